/*
 * Builds a beast's working state from its table row. init finds the agent, clips and colliders,
 * then derives ranges, stats and looks, and last copies the run speed, attack and defence into the
 * bak fields. The order matters: rings and ranges read the row, and makeRankedExtras needs the
 * body box and the row's attack values already in place.
 */
using System.Numerics;
using Tombfang.Engine.Animation;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Navigation;
using Tombfang.Engine.Physics;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

public sealed partial class Enemy
{
    private BoxCollider? body;
    /// <summary>Body and head colliders: a fallen beast takes no more rays and blocks none.</summary>
    private readonly List<Collider> colliders = new();

    /// <summary>Makes the enemy from its row: rank, level, place and spawn height decide its values.</summary>
    public void init(int id, bool isElite, bool isBoss, int level, bool isFT, float adp, float high)
    {
        // A random start spreads the sensing of beasts spawned together over different ticks,
        // since inScope only counts up until it reaches its period.
        scopeCheckTime = DEF.randomInt(0, 6);
        isEnemy = true;
        aget = GetComponent<NavAgent>() ?? AddComponent<NavAgent>();
        aget.StoppingDistance = 0.3f;
        aget.AngularSpeed = 720;
        var father = aniFatherName.Length > 0 ? Transform.Find(aniFatherName)?.GameObject : null;
        ani = (father ?? GameObject).GetComponent<AnimationPlayer>() ?? GameObject.GetComponentInChildren<AnimationPlayer>();
        setClipLoops();
        changeStateIdle();
        idleTime = DEF.randomInt(0, 100) >= 30 ? DEF.randomInt(0, 300) : 0;

        tgt = new TargetEnemy();
        var renderObj = Transform.Find(renderName)?.GameObject ?? GameObject;
        rend = new EnemyTint(renderObj);
        this.isElite = isElite;
        this.isBoss = isBoss;
        if (isElite) Transform.LocalScale *= new Vector3(1.2f, 1.1f, 1.2f);

        enemyId = id;
        me = DataTableManager.enemyTable[id];
        // Must follow the row lookup, because bindPart reads the row's switches to decide which
        // rings to make.
        if (StoreManager.actorInfo.wp) bl.bindPart(this);

        atkDist = me.atkDist;
        scope = (int)me.scope;
        if (SceneManager.isPuzzle >= 1) scope = 1000;
        poisonRate = me.posionRate;
        if (isElite)
        {
            poisonRate *= 3;
            scope *= 1.2f;
        }
        enemyLv = level;
        // Taken after the elite widening: a row scope of 10 becomes 12 for an elite, giving a
        // leash of 72, or 1200 if it is also a boss.
        outDis = 6 * scope;
        if (isBoss)
        {
            bossId = id;
            outDis = 100 * scope;
        }
        maxAtkDelay = me.atkDealy;
        isTemple = isTemple || isFT;

        bool deathCaveBoss = SceneManager.isDeathCave >= 1 && isBoss;
        var s = EnemyStats.compute(me, level, isElite, isBoss, isFT, adp, deathCaveBoss);
        maxHp = s.maxHp; m_def = s.m_def; m_atk = s.m_atk;
        run_speed = s.run_speed; move_speed = s.move_speed; pct = s.pct;
        hp = maxHp;

        body = GetComponent<BoxCollider>();
        colliders.Clear();
        GameObject.GetComponentsInChildren(colliders);
        halfPos = new Vector3(0, body?.Center.Y ?? 0.5f, 0);
        // The height difference within which inScope still notices the player.
        enemyHigh = high + 3;
        dish = false;
        if (id == SENTINEL_ID)
        {
            // The sentinel ignores height on arrival, and its leash is its row's attack distance,
            // which outScope measures to the target instead of atkPoint. This replaces the boss
            // leash too.
            dish = true;
            outDis = me.atkDist;
        }
        if (deathCaveBoss) CreatureLinks.effects.addWudiEft(this);
        if (isElite) rend.blend(Color.Yellow, 0.7f);
        if (isElite || isBoss) makeRankedExtras(level);

        rend.remember();
        bakSpd = run_speed;
        bakAtk = m_atk;
        bakDef = m_def;
        inited = true;
    }

    /// <summary>
    /// Ranged bosses and ranged elites from level 6 get a longer reach and their own bolt speed and
    /// attack delay. The boss case is tested first, so an elite boss gets only the boss values.
    /// </summary>
    private void makeRankedExtras(int level)
    {
        bool ranged = me.atkMode == 1;
        if (isBoss && ranged)
        {
            atkDist *= 2;
            bulletSpeed = 10;
            maxAtkDelay = 0.8f;
            isGreatSpider = true;
        }
        else if (isElite && ranged && level >= 6)
        {
            atkDist *= 1.3f;
            bulletSpeed = 8;
            maxAtkDelay = 0.9f;
            isGreatSpider = true;
        }
        // The box top is its centre plus half its height: size 2 around centre 1 gives 2, so an
        // elite's bar sits at 2.2 and a plain boss's at 2.15.
        float boxTop = body != null ? body.Size.Y * 0.5f + body.Center.Y : 1;
        float height = boxTop + (isElite ? 0.2f : 0.15f);
        bloodBar = EnemyLifeBar.make(this, me.name, isBoss, height);
    }

    /// <summary>Every clip loops but the death clip, which plays once.</summary>
    private void setClipLoops()
    {
        if (ani == null) return;
        foreach (var c in ani.clips) c.loop = c.name != ANI_DIE;
    }
}
