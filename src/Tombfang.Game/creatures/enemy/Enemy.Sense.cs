using System.Numerics;
using Tombfang.Engine.Navigation;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

public sealed partial class Enemy
{
    public const int SCOPE_CHECK_PERIOD = 4;

    /// <summary>The sensing test, run on every fifth call: the player or the nearest-first pet within range.</summary>
    public bool inScope(Enemy e)
    {
        if (scopeCheckTime < SCOPE_CHECK_PERIOD)
        {
            scopeCheckTime++;
            return false;
        }
        scopeCheckTime = 0;
        if (isTemple) return senseTower();
        var player = Root.actor;
        if (player == null || player.isDead) return false;
        var p = Transform.Position;
        var pp = player.Transform.Position;
        float d = Vector3.Distance(p, pp);
        if (!(d < scope) || !(MathF.Abs(p.Y - pp.Y) < enemyHigh)) return false;
        GameObj prey = player;
        if (enemyId != SENTINEL_ID)
        {
            var pets = Root.petList;
            for (int i = 0; i < pets.Count; i++)
            {
                var pet = pets[i].gameObject.GetComponent<GameObj>();
                if (isLive(pet) && Vector3.Distance(p, pet!.Transform.Position) <= d)
                {
                    prey = pet;
                    break;
                }
            }
        }
        atkPoint = p;
        tgt.addHate(this, prey, 1);
        return true;
    }

    private bool senseTower()
    {
        var tower = CreatureLinks.modes.getEnemyTower(this);
        if (tower == null)
        {
            changeStateIdle();
            return false;
        }
        hateMap.Remove(tower);
        tgt.addHate(this, tower, 0.5f);
        return true;
    }

    /// <summary>The leash: true when the enemy should give up its chase.</summary>
    public bool outScope(Enemy e)
    {
        if (!isLive(tgt.tgt)) tgt.selectTarget(this);
        if (!isLive(tgt.tgt)) return true;
        if (isTemple) return false;
        var reference = enemyId == SENTINEL_ID ? tgt.tgt!.Transform.Position : atkPoint;
        if (Vector3.Distance(Transform.Position, reference) > outDis)
        {
            tgt.tgt = null;
            return true;
        }
        return false;
    }

    public bool inArenaScope(Enemy e)
    {
        var pet = CreatureLinks.modes.getArenaPet(this);
        if (!isLive(pet)) return false;
        tgt.addHate(this, pet!, 1);
        return true;
    }

    public bool outArenaScope(Enemy e)
    {
        if (!isLive(tgt.tgt)) tgt.selectTarget(this);
        return !isLive(tgt.tgt);
    }

    /// <summary>Arrival: within <paramref name="dis"/> along x and z separately, and within 3 in height unless ignored.</summary>
    public static bool onNavEnd(NavAgent agent, Vector3 destination, float dis, bool disHigh)
    {
        var p = agent.NextPosition;
        if (MathF.Abs(p.X - destination.X) > dis || MathF.Abs(p.Z - destination.Z) > dis) return false;
        return disHigh || MathF.Abs(p.Y - destination.Y) <= 3;
    }

    /// <summary>
    /// The pack alarm: resting beasts of the same family near the crier turn on <paramref name="obj"/>.
    /// Without anyone to turn on (a sense that found no prey) nobody is alarmed.
    /// </summary>
    public void onCry(GameObj? obj)
    {
        if (isTemple || !isLive(obj)) return;
        var map = SceneMap.inst;
        if (map == null) return;
        float r = me.cryRange * (enemyLv < 3 ? 0.7f : enemyLv < 5 ? 0.8f : 1f);
        var p = Transform.Position;
        var all = map.enemyMap;
        for (int i = 0; i < all.Count; i++)
        {
            var o = all.GetAt(i).Value;
            if (o.isDead || o.onCold || o.me.div != me.div) continue;
            if (o.tstate != STATE_IDLE && o.tstate != STATE_WALK_RANDOM && o.tstate != STATE_WATCH) continue;
            if (Vector3.Distance(o.Transform.Position, p) > r) continue;
            o.tgt.addHate(o, obj!, 1);
            o.changeStateCatchEnemy();
        }
    }

    /// <summary>The slow enrage: every 20 s of chasing adds 0.2 to the strike and run factor, up to 1.4.</summary>
    public bool cacufightUp()
    {
        if (isTemple || fightUp >= 1.4f) return false;
        if (now - fightUpTime <= 20) return false;
        fightUpTime = now;
        fightUp = Math.Min(fightUp + 0.2f, 1.4f);
        return true;
    }
}
