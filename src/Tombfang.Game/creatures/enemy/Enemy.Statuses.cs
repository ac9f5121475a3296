/*
 * Applies timed statuses and lasting stat changes to an enemy. Poison, cold and fire each pair a
 * set method, which rolls the chance and stores start and length, with a check method that the
 * tick calls to end the status and, for poison and fire, to deal damage about once a second. Stun
 * is only started here and ends in stepIdle. Slows and weakenings multiply the live values and are
 * undone when changeStateGoBack copies the bak values back; the runes overwrite the bak attack and
 * defence as well, so their effect outlasts a retreat.
 */
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

/// <summary>Poison, cold, fire, stun, slow and weakening, and the death-cave boss's runes.</summary>
public sealed partial class Enemy
{
    public const int NUMBER_DOT = 98, LABEL_SLOWED = 6, LABEL_WEAKENED = 7;
    public static readonly Color POISON_TINT = new(0.2f, 0.85f, 0.2f);
    public static readonly Color COLD_TINT = new(0.3f, 0.5f, 1f);

    /// <summary>
    /// The chance is in percent and equality counts: a roll of 30 passes a chance of 30.
    /// </summary>
    private static bool statusRoll(float chance) => DEF.randomInt(0, 100) <= chance;

    public void setPosion(GameObj? o, float posiAtk, float ratio, float dmgpct)
    {
        // A frozen enemy cannot be poisoned, but a poisoned one can be again: that restarts the
        // clock and takes over the new share and spender.
        if (isDead || posiAtk == 0 || onCold || !statusRoll(ratio)) return;
        onPosion = true;
        startPosionTime = now;
        rend?.blend(POISON_TINT, 0.75f);
        posionDmgPct = dmgpct;
        // Two seconds per point, so a posiAtk of 3 lasts 6 s.
        posionDealy = 2 * posiAtk;
        posionSpender = o;
    }

    public void checkPosion()
    {
        if (ActorLinks.hud.talkMode || isDead || !onPosion) return;
        // Expiry does not return, so a last damage tick can still fall in the call that ends the
        // poison.
        if (now - startPosionTime > posionDealy)
        {
            onPosion = false;
            rend?.restore();
        }
        if (now - lastPosionHurtTime > 1)
        {
            lastPosionHurtTime = now;
            dotTick(posionSpender, posionDmgPct);
        }
    }

    private void dotTick(GameObj? spender, float share)
    {
        // A share of maximum life with a floor of 1: at 0.01, 200 life loses 2 and 50 life loses
        // 1.
        float d = Math.Max(maxHp * share, 1);
        var at = getLoseBloodPos();
        underAttack(spender, d, true);
        ActorLinks.hud.setLoseBlootEft(NUMBER_DOT, (int)d, at, false);
    }

    /// <param name="delay">Below 0 the shooter's talent: the chance and the time follow the rank.</param>
    public void setCold(float ratio, float delay)
    {
        if (isDead || onCold) return;
        // With a negative delay, a ratio of 50 gives a boss a chance of 15 and 1 s, an elite 25
        // and 2 s, others 50 and 3 s. A delay of 0 or more is used as given, with the chance
        // unscaled.
        float chance = delay < 0 ? ratio * (isBoss ? 0.3f : isElite ? 0.5f : 1f) : ratio;
        if (!statusRoll(chance)) return;
        onCold = true;
        startColdTime = now;
        coldDealy = delay >= 0 ? delay : isBoss ? 1 : isElite ? 2 : 3;
        rend?.blend(COLD_TINT, 0.75f);
        // tstate is left alone while agent and clips stop; update() skips the state step during
        // the freeze, and checkCold has to enter a state anew to start both again.
        setAgent(false);
        ani?.Stop();
        CreatureLinks.effects.playIceEft(GameObject, coldDealy);
    }

    public void checkCold()
    {
        if (ActorLinks.hud.talkMode || isDead || !onCold) return;
        if (now - startColdTime <= coldDealy) return;
        onCold = false;
        rend?.restore();
        if (tgt.tgt != null) changeStateCatchEnemy();
        else changeStateIdle();
    }

    public void setFire(float ratio)
    {
        if (isDead || onFire) return;
        // q is both the chance and, capped at 10, the base of the burning time: a ratio of 5 gives
        // an ordinary enemy q 6 and 12 s, an elite 5 and 5 s, a boss 3 and 1.8 s.
        float q = ratio * (isBoss ? 0.6f : isElite ? 1f : 1.2f);
        if (!statusRoll(q)) return;
        onFire = true;
        startFireTime = now;
        fireDealy = Math.Min(q, 10) * (isBoss ? 0.6f : isElite ? 1f : 2f);
        fireSpender = Root.actor;
        CreatureLinks.effects.playBornEft(GameObject, fireDealy);
    }

    public void checkFire()
    {
        if (ActorLinks.hud.talkMode || isDead || !onFire) return;
        if (now - startFireTime > fireDealy) onFire = false;
        if (now - lastFireHurtTime > 1)
        {
            lastFireHurtTime = now;
            dotTick(fireSpender, 0.02f);
        }
    }

    /// <summary>Stands the enemy idle for 3 s of game time; the length asked for does not change that.</summary>
    public void setStun(float time)
    {
        if (onCold || isDead) return;
        onStun = true;
        stunTime = now;
        // Entering idle breaks off a chase or attack, and stepIdle holds the enemy there while
        // onStun is set; the target is kept.
        changeStateIdle();
    }

    /// <summary>The head-shot slow, once until the enemy goes home.</summary>
    public void causeSlow(Vector3 pos)
    {
        if (onCauseSlow) return;
        onCauseSlow = true;
        run_speed *= isBoss ? 0.88f : 0.7f;
        if (aget != null) aget.Speed = run_speed;
        ActorLinks.hud.setLoseBlootEft(LABEL_SLOWED, 0, pos, false);
    }

    /// <summary>
    /// Unlike causeSlow this stacks: two calls with 0.8 leave 0.64 of the speed. The parameter
    /// hides the clip-speed field pct.
    /// </summary>
    public void makeSlow(Vector3 pos, float pct)
    {
        run_speed *= pct;
        if (aget != null) aget.Speed = run_speed;
        ActorLinks.hud.setLoseBlootEft(LABEL_SLOWED, 0, pos, false);
    }

    public void makeWeak(Vector3 pos, float pct)
    {
        m_atk *= pct;
        ActorLinks.hud.setLoseBlootEft(LABEL_WEAKENED, 0, pos, false);
    }

    /// <summary>A pet skill's weakening step; only the first 20 count.</summary>
    public void weak()
    {
        // The count runs on past 20, but the values stop at 0.99 to the 20th power, about 0.82 of
        // where they began.
        weakTime++;
        if (weakTime > 20) return;
        m_def *= 0.99f;
        m_atk *= 0.99f;
        run_speed *= 0.99f;
    }

    /// <summary>A rune the player picked up in a death cave: the third brings the boss down to the level's strength.</summary>
    public void eatRune()
    {
        runeTime++;
        int level = SceneManager.curLevel;
        switch (runeTime)
        {
            case 1:
                runeStep(MathF.Pow(1.2f, level + 30), 5);
                CreatureLinks.effects.showTips(DEF.getLLStr(1144, "2"));
                break;
            case 2:
                // The exponent is 10 lower than at the first rune, which leaves about 0.16 of that
                // step's values.
                runeStep(MathF.Pow(1.2f, level + 20), 5);
                CreatureLinks.effects.showTips(DEF.getLLStr(1144, "1"));
                break;
            case 3:
                float k = MathF.Pow(1.2f, level);
                maxHp = (me.hp + 5) * k;
                m_def = (me.def + 2) * k;
                m_atk = (me.atk + 2) * k;
                bakDef = m_def;
                bakAtk = m_atk;
                CreatureLinks.effects.showTips(DEF.getLLStr(1145));
                if (wudi != null) Tombfang.Engine.Objects.GameObject.Destroy(wudi);
                wudi = null;
                break;
        }
        // Damage taken is not rescaled: hp is only cut to the new maximum, so a boss already below
        // it keeps its hp and shows a fuller bar.
        if (hp > maxHp) hp = maxHp;
    }

    private void runeStep(float k, float add)
    {
        maxHp = (me.hp + add) * k;
        m_def = (me.def + add) * k;
        m_atk = (me.atk + add) * k;
        // Without these copies a retreat would bring back the strength from before the rune.
        bakDef = m_def;
        bakAtk = m_atk;
    }
}
