using System.Numerics;
using Tombfang.Game.Creatures;

namespace Tombfang.Game.World;

public sealed partial class SceneManager
{
    public const float TAUNT_RANGE = 30;
    /// <summary>The taunt stops pulling once more than this many enemies are on the pet.</summary>
    public const int TAUNT_HOLD = 2;

    /// <summary>
    /// A pet's howl: enemies already on the pet (and within 30) gain <paramref name="hateDec"/> for it;
    /// while no more than two are on it, others that fight someone else nearby are pulled, one by one.
    /// An arena pet reaches the arena's enemies at any distance. Always answers true.
    /// </summary>
    public bool setTargetToPet(GameObj p, float hateDec)
    {
        bool arena = petOf(p)?.isArena == true;
        var all = petEnemies(p);
        var at = p.Transform.Position;
        int count = 0;
        for (int i = 0; i < all.Count; i++)
        {
            var e = all[i];
            if (!isCandidate(e) || e.tgt.tgt != p) continue;
            count++;
            if (arena || inTauntRange(e, at)) e.tgt.addHate(e, p, hateDec);
        }
        for (int i = 0; i < all.Count && count <= TAUNT_HOLD; i++)
        {
            var e = all[i];
            if (!isCandidate(e) || (!arena && !inTauntRange(e, at))) continue;
            var target = e.tgt.tgt;
            if (target == null || target == p) continue;
            e.tgt.addHate(e, p, hateDec);
            count++;
        }
        return true;
    }

    private static bool inTauntRange(Enemy e, Vector3 at) => Vector3.Distance(e.Transform.Position, at) <= TAUNT_RANGE;
}
