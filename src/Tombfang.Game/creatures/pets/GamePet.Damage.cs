/*
 * Takes life from a pet through hits and poison and gives it back through the healing pulse.
 * underAttack and checkPosion's ticks both lower petInfo.hp, copy it to the float hp and end in
 * die at zero. A hit may also start poison through setPosion, which checkPosion then works off
 * second by second. The dead flag in petInfo stops further hits, poisonings and poison damage.
 */
using System.Numerics;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

public sealed partial class GamePet
{
    /// <summary>A hit never costs less than this share of the maximum life; half as much for a tower's guard.</summary>
    public const double DAMAGE_FLOOR = 0.005, TEMPLE_DAMAGE_FLOOR = 0.0025;

    private static readonly Vector3 numberLift = new(0, 0.5f, 0);

    public override void underAttack(GameObj? e, float dam, bool isPosion)
    {
        var hud = ActorLinks.hud;
        if (hud.talkMode || petInfo.dead) return;
        var p = petInfo;
        if (DEF.random(0, 1) < p.evd)
        {
            hud.setLoseBlootEft(SceneManager.NUM_MISS, 1, Transform.Position + numberLift, false);
            return;
        }
        // With 1000 maximum life, a hit of 50 against defence 48 leaves 2, which the floor lifts
        // to 5, or 2.5 for a guard. The random factor comes after the floor, so the 5 ends between
        // 4.25 and 6.25, and no hit that lands costs less than 1.
        double d = dam - p.def;
        double floor = p.maxHp * (isTemple ? TEMPLE_DAMAGE_FLOOR : DAMAGE_FLOOR);
        if (d < floor) d = floor;
        d = Math.Max(d * DEF.random(0.85f, 1.25f), 1);
        p.hp -= d;
        hp = (float)p.hp;
        hud.setLoseBlootEft(SceneManager.NUM_PLAIN, (int)d, Transform.Position + numberLift, false);
        // A true argument skips the save. A tower's guard is a copy of the player's pet, so its
        // fall to a hit is nothing to record.
        if (p.hp <= 0) die(saveUnless: isArena || isTemple);
        if (e is Enemy attacker)
        {
            setPosion(attacker.me.posionAtk, attacker.poisonRate);
            if (enemy == null && attacker.enemyId != Enemy.SENTINEL_ID) enemy = attacker;
        }
    }

    private void die(bool saveUnless)
    {
        var p = petInfo;
        p.hp = 0;
        hp = 0;
        p.dead = true;
        p.deadTime = GameClock.GetTimeStamp();
        isDead = true;
        changeStateOnDie();
        AnalyticsManager.petDead();
        if (!saveUnless) StoreManager.save();
    }

    public void setPosion(int posiAtk, float ratio)
    {
        // A ratio of 30 lets rolls 0 to 30 through.
        if (posiAtk == 0 || petInfo.dead || ratio < DEF.randomInt(0, 100)) return;
        petInfo.onPosion = true;
        startPosionTime = now;
        tint?.setColor(Engine.Mathematics.Color.Green);
        // The poison's strength serves as its length in seconds; a new dose replaces it and
        // restarts the clock.
        posionDealy = posiAtk;
    }

    // Long ago, so that a fresh poison bites at once however early in the run it comes.
    public float startPosionTime, lastPosionHurtTime = -1e6f, posionDealy, lastCureTime;

    public void checkPosion()
    {
        if (ActorLinks.hud.talkMode || !petInfo.onPosion) return;
        if (now - startPosionTime > posionDealy)
        {
            petInfo.onPosion = false;
            tint?.restore();
        }
        // Reached even in the frame the poison ends, so a tick that is due still lands. It takes 2
        // % of maximum life, 20 of 1000, whatever the defence.
        if (now - lastPosionHurtTime > 1)
        {
            lastPosionHurtTime = now;
            float d = Math.Max((float)petInfo.maxHp * 0.02f, 1);
            underPosion(d);
            ActorLinks.hud.setLoseBlootEft(NUM_POISON, (int)d, Transform.Position + numberLift, false);
        }
    }

    /// <summary>The floating number kind of a poison tick.</summary>
    public const int NUM_POISON = 98;

    public void underPosion(float d)
    {
        if (petInfo.dead) return;
        if (d <= 0) d = (float)petInfo.maxHp * 0.01f;
        petInfo.hp -= d;
        hp = (float)petInfo.hp;
        if (petInfo.hp <= 0) die(saveUnless: isArena);
    }

    /// <summary>The healing pulse: every 10 s at most, and only once the pet or the player needs it.</summary>
    public void checkCure()
    {
        if (!skill_10 || now - lastCureTime < 10) return;
        var p = petInfo;
        var player = Root.actor;
        // In the arena the pulse goes off on time alone, and the player gets no share of it.
        if (!isArena)
        {
            bool petWhole = p.hp >= p.maxHp && !p.onPosion;
            bool playerWhole = player == null || (player.hp >= player.maxHp && !player.onPosion);
            if (petWhole && playerWhole) return;
        }
        SceneManager.inst?.playCureEft(GameObject);
        // Stamped only when a pulse goes off, so a pet that stayed whole past the 10 s heals as
        // soon as it is needed.
        lastCureTime = now;
        float amount = (float)p.maxHp * 0.08f * DEF.random(0.8f, 1.1f) + 5;
        if (!isArena)
        {
            StoreManager.addHp(amount);
            if (player != null) player.onPosion = false;
            ActorLinks.hud.onPosionEnd();
        }
        BattleLinks.links.addPetHp(this, amount, true);
        p.onPosion = false;
    }
}
