using System.Numerics;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

/// <summary>An enemy's hate front: who it fights, chosen from its hate table, and the delivery of its strikes.</summary>
public sealed class TargetEnemy
{
    public GameObj? tgt;
    public GameObj? temp;
    /// <summary>Scratch list of entries to purge during a selection.</summary>
    public readonly List<GameObj> tlist = new(4);
    public float maxHate;

    public void addHate(Enemy e, GameObj o, float hate)
    {
        bool noPlayerHate = SceneManager.isForgetTemple >= 1 || SceneManager.isLostPlace >= 1;
        if (o.isActor && noPlayerHate) return;
        if (o.isPet && e.enemyId == Enemy.SENTINEL_ID) return;
        e.hateMap.add(o, hate);
        selectTarget(e);
    }

    /// <summary>The live entry of highest hate (the earlier one on a tie); dead and vanished entries are purged.</summary>
    public GameObj? selectTarget(Enemy e)
    {
        var map = e.hateMap;
        if (map.Count == 0) return null;
        temp = null;
        maxHate = 0;
        for (int i = 0; i < map.Count; i++)
        {
            var o = map.KeyAt(i);
            if (!Enemy.isLive(o))
            {
                tlist.Add(o);
                continue;
            }
            float h = map.ValueAt(i);
            if (temp == null || h > maxHate)
            {
                temp = o;
                maxHate = h;
            }
        }
        for (int i = 0; i < tlist.Count; i++) map.Remove(tlist[i]);
        tlist.Clear();
        if (!e.onCold && temp != null && temp != tgt)
        {
            tgt = temp;
            e.changeStateCatchEnemy();
        }
        tgt = temp;
        return tgt;
    }

    /// <summary>One strike: melee straight onto the target, ranged as a projectile toward its aim point.</summary>
    public void underAttack(Enemy e, float dmg, int atkMode, Vector3 pos)
    {
        if (!Enemy.isLive(tgt) || ActorLinks.hud.talkMode) return;
        if (atkMode != 1)
        {
            tgt!.underAttack(e, dmg, false);
            return;
        }
        if (e.enemyId == Enemy.SENTINEL_ID) EnemySounds.play(e, EnemySounds.SOUND_ENEMY_SKILL);
        var shots = CreatureLinks.projectiles;
        shots.bulletShot(e, pos, dmg, tgt!, e.bulletSpeed, e.atkDist, Vector3.Zero);
        if (e.enemyId == Enemy.SENTINEL_ID && DEF.randomInt(0, 100) < 50)
        {
            for (int i = 0; i < 2; i++)
            {
                var off = new Vector3(DEF.random(-5, 5), 0, DEF.random(-5, 5));
                shots.bulletShot(e, pos, dmg, tgt!, e.bulletSpeed, e.atkDist, off);
            }
        }
    }
}
