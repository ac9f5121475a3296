using System.Numerics;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;

namespace Tombfang.Game.World;

public sealed partial class SceneManager
{
    /// <summary>The rune skills reach enemies nearer than this and less than 4 above or below the player.</summary>
    public const float RUNE_RANGE = 10, RUNE_HEIGHT = 4;
    public const float CERTAIN = 100;

    private static bool nearPlayer(Enemy e, Vector3 p)
    {
        var q = e.Transform.Position;
        return MathF.Abs(q.Y - p.Y) < RUNE_HEIGHT && Vector3.Distance(q, p) < RUNE_RANGE;
    }

    /// <summary>Poison rune: a certain poison of <paramref name="delay"/> seconds costing <paramref name="dmgPct"/> of life a second.</summary>
    public void rangePosion(float delay, float dmgPct)
    {
        if (Root.actor is not { } player) return;
        var p = player.Transform.Position;
        var all = mapEnemies;
        for (int i = 0; i < all.Count; i++)
        {
            var e = all[i];
            if (isCandidate(e) && nearPlayer(e, p)) e.setPosion(player, delay * 0.5f, CERTAIN, dmgPct);
        }
    }

    /// <summary>Ice rune: a certain freeze of <paramref name="delay"/> seconds, and their hate of the player x <paramref name="dmgPct"/>.</summary>
    public void rangeIce(float delay, float dmgPct)
    {
        if (Root.actor is not { } player) return;
        var p = player.Transform.Position;
        var all = mapEnemies;
        for (int i = 0; i < all.Count; i++)
        {
            var e = all[i];
            if (!isCandidate(e) || !nearPlayer(e, p)) continue;
            e.setCold(CERTAIN, delay);
            if (e.hateMap.TryGetValue(player, out float hate)) e.hateMap.set(player, hate * dmgPct);
        }
    }

    /// <summary>Calming rune: every enemy's hate of the player x <paramref name="dmgPct"/>, at any distance; each then chooses again.</summary>
    public void clearTheat(float dmgPct)
    {
        if (Root.actor is not { } player) return;
        var all = mapEnemies;
        for (int i = 0; i < all.Count; i++)
        {
            var e = all[i];
            if (!isCandidate(e) || !e.hateMap.TryGetValue(player, out float hate)) continue;
            e.hateMap.set(player, hate * dmgPct);
            e.tgt.selectTarget(e);
        }
    }

    /// <summary>A rune power-up was touched: every boss of the map eats one.</summary>
    public void eatRune()
    {
        var all = mapEnemies;
        for (int i = 0; i < all.Count; i++)
        {
            var e = all[i];
            if (isCandidate(e) && e.isBoss) e.eatRune();
        }
    }

    /// <summary>Enemies more than <paramref name="high"/> above or below the player, and not dying, give up and go home.</summary>
    public void clearHightHate(int high)
    {
        if (Root.actor is not { } player) return;
        float y = player.Transform.Position.Y;
        var all = mapEnemies;
        for (int i = 0; i < all.Count; i++)
        {
            var e = all[i];
            if (isCandidate(e) && e.tstate != Enemy.STATE_ON_DIE && MathF.Abs(e.Transform.Position.Y - y) > high)
                e.changeStateGoBack();
        }
    }
}
