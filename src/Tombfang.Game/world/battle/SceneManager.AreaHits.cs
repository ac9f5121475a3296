using System.Numerics;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;

namespace Tombfang.Game.World;

public sealed partial class SceneManager
{
    /// <summary>Area hits reach enemies less than this above or below their centre.</summary>
    public const float AREA_HEIGHT = 4;
    public const int STUN_CHANCE = 30;
    public const float STUN_SECONDS = 3;

    /// <summary>Is the enemy a victim of an area hit: alive, less than 4 off in height, within the radius horizontally.</summary>
    public static bool inArea(Enemy e, Vector3 pos, float r)
    {
        if (!isCandidate(e)) return false;
        var q = e.Transform.Position;
        return MathF.Abs(q.Y - pos.Y) < AREA_HEIGHT && horizontalDistanceSq(q, pos) <= r * r;
    }

    /// <summary>A pet's area hit of fixed damage (x 0.9..1.1 each), shown in the style <paramref name="crit"/>; with stun a 30 % chance each of 3 s.</summary>
    public void attrangeTarget(GameObj pet, Vector3 pos, float r, float dam, int crit, bool stun)
    {
        var hud = ActorLinks.hud;
        var all = petEnemies(pet);
        for (int i = 0; i < all.Count; i++)
        {
            var e = all[i];
            if (!inArea(e, pos, r)) continue;
            float d = Math.Max(dam * DEF.random(0.9f, 1.1f), 1);
            hud.setLoseBlootEft(crit == 1 ? NUM_CRIT : NUM_PLAIN, (int)d, e.getLoseBloodPos(), false);
            e.underAttack(pet, d, false);
            if (stun && DEF.randomInt(0, 100) < STUN_CHANCE) e.setStun(STUN_SECONDS);
        }
    }

    /// <summary>A pet's area hit by a share of each victim's life: 2 to 4 %, a boss 1.5 to 2 %; greyed numbers.</summary>
    public void attrangeTargetPct(GameObj pet, Vector3 pos, float r)
    {
        var hud = ActorLinks.hud;
        var all = petEnemies(pet);
        for (int i = 0; i < all.Count; i++)
        {
            var e = all[i];
            if (!inArea(e, pos, r)) continue;
            float share = e.isBoss ? DEF.random(0.015f, 0.02f) : DEF.random(0.02f, 0.04f);
            float d = Math.Max(e.maxHp * share, 1);
            hud.setLoseBlootEft(NUM_PLAIN, (int)d, e.getLoseBloodPos(), true);
            e.underAttack(pet, d, false);
        }
    }

    /// <summary>
    /// An area hit in the player's name (blast fire, the fire rune): each victim takes its life x
    /// <paramref name="pct"/> plus <paramref name="dmg"/>, x 0.9..1.1, x <paramref name="bossPct"/> on a boss, at least 1.
    /// </summary>
    public void attrangeTargetPctByActor(Vector3 pos, float pct, float dmg, float distance, float bossPct) =>
        hitAreaByActor(mapEnemies, pos, pct, dmg, distance, bossPct);

    /// <summary>The same area hit over a given map's enemies; the beasts' blast fire strikes through it too.</summary>
    internal static void hitAreaByActor(EnemyScan all, Vector3 pos, float pct, float dmg, float distance, float bossPct)
    {
        var hud = ActorLinks.hud;
        var player = Root.actor;
        for (int i = 0; i < all.Count; i++)
        {
            var e = all[i];
            if (!inArea(e, pos, distance)) continue;
            float d = (e.maxHp * pct + dmg) * DEF.random(0.9f, 1.1f);
            if (e.isBoss) d *= bossPct;
            d = Math.Max(d, 1);
            hud.setLoseBlootEft(NUM_PLAIN, (int)d, e.getLoseBloodPos(), false);
            e.underAttack(player, d, false);
        }
    }
}
