/*
 * Rebuilds the player's stat modifiers from scratch, so a repeated call doesn't stack bonuses.
 * loadProperty runs the steps in a fixed order: the reset with artifact bonuses, owned items, base
 * speed and life, gun, skills, gender, then the closing factors. Later steps add to or multiply
 * what earlier ones left in the shared m_ fields and maxHp, so moving a step can change or wipe a
 * result.
 */
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

public sealed partial class GameActor
{
    // Owned items that carry a passive bonus.
    public const int ITEM_ENDURE = 602, ITEM_PICK_UP = 603, ITEM_BULLET_SKIP = 604, ITEM_SPEED = 605,
                     ITEM_CRIT = 606, ITEM_BLACK = 607, ITEM_BLAST_FIRE = 608;

    /// <summary>
    /// Rebuilds every modifier from the artifacts worn, the owned items, the level row, the gun in
    /// hand with its bonuses, the skills and the gender. Nothing before the level row is known.
    /// </summary>
    public void loadProperty()
    {
        if (ml == null) return;
        resetFromArtifacts();
        applyOwnedItems();
        applyMovementAndLife();
        if (curGun != null) applyGun(curGun);
        foreach (var s in StoreManager.skillInfo.skillList) applySkill(s);
        applyGender(StoreManager.actorInfo.gender);

        // Multiplies what skill 4 left: k = 0.1 and P_DEF = 20 give 0.9 * 0.8 = 0.72.
        m_def *= 1 - S(DEF.P_DEF) * 0.01f;
        // Must follow the skills, because skill 12 assigns the level: skill level 3 and P_UNLOCK 2
        // give 5.
        m_unlock_level += (int)S(DEF.P_UNLOCK);
        // Only lowers hp once maxHp is final; a raised maxHp does not heal.
        if (hp > maxHp) hp = maxHp;
        // speedPct goes only into the controller's speed, so m_walk_speed stays free of it.
        if (fs != null) fs.m_WalkSpeed = m_walk_speed * speedPct;
        HudSeam.hud.refHp();
    }

    private static float S(int code) => DEF.getTreaurePro(code);

    private void resetFromArtifacts()
    {
        // Has to come first, since the lines below add to the cleared values.
        clearModifiers();
        m_cure_cd += S(DEF.P_CURE_CD);
        m_cure_pct += S(DEF.P_CURE_EFT) * 0.01f;
        m_blast_fire += S(DEF.P_BLAST_FIRE);
        m_t_coin += S(DEF.P_COIN);
        m_cold += S(DEF.P_COLD) * 1.2f;
        m_fire += S(DEF.P_FIRE);
        m_black += S(DEF.P_BLACK);
        m_identify += S(DEF.P_IDENTIFY);
        m_beast += S(DEF.P_BEAST) * 0.01f;
        m_cost_bullet_pct -= S(DEF.P_SAVING) * 0.01f;
        m_exp_pct += S(DEF.P_EXP) * 0.01f;
        // Every player's shots crit 1 % of the time before any bonus.
        m_crit_pct = 0.01f;
        m_blood_pct += S(DEF.P_BLOOD) * 0.01f;
        m_snake_buf = S(DEF.P_SNAKE) > 0;
        m_lightning += S(DEF.P_LIGHTNING);
        m_atk_pct += S(DEF.P_ATK_PCT) * 0.01f;
    }

    private void applyOwnedItems()
    {
        // Without items 602 and 603 their two modifiers keep what they had.
        if (StoreManager.ownItemID(ITEM_ENDURE)) m_endure_reduce = 0.9f;
        if (StoreManager.ownItemID(ITEM_PICK_UP)) m_pick_up_range = 1.5f;
        if (StoreManager.ownItemID(ITEM_BULLET_SKIP)) m_bullet_skip_change = 10;
        if (StoreManager.ownItemID(ITEM_CRIT)) m_crit_pct += 0.01f;
        if (StoreManager.ownItemID(ITEM_BLACK)) m_black += 1;
        if (StoreManager.ownItemID(ITEM_BLAST_FIRE)) m_blast_fire += 1;
    }

    private void applyMovementAndLife()
    {
        m_walk_speed = baseMoveSpeed;
        if (fs != null && !fs.isWalkMode) m_walk_speed *= 1.4f;
        // Item and artifact bonuses add up before multiplying: the item with P_SPEED 10 gives 1.1
        // + 0.08 = 1.18.
        m_walk_speed *= (StoreManager.ownItemID(ITEM_SPEED) ? 1.1f : 1f) + S(DEF.P_SPEED) * 0.008f;
        // Restarts from the level row, so the skill and gender factors don't compound over
        // rebuilds.
        maxHp = ml!.hp;
        if (SceneManager.isForgetTemple > 0) m_walk_speed *= 1.4f;
    }

    private void applySkill(Skill s)
    {
        if (!DataTableManager.skillTable.TryGetValue(s.id, out var row)) return;
        // Level 3 with eft 5 gives k = 0.15, which case 2 turns into a speed factor of 1.12.
        float k = s.level * row.eft * 0.01f;
        switch (s.id)
        {
            case 1: maxHp *= 1 + k; break;
            case 2: m_walk_speed *= 1 + 0.8f * k; break;
            case 3: m_atk_pct += k; break;
            case 4: m_def *= 1 - k; break;
            case 5: m_crit_pct += k; break;
            case 6: m_coin_pct += k; break;
            case 7: m_head_shot_pct += k; break;
            case 8: m_hit += k; break;
            case 9: m_cost_bullet_pct -= k; break;
            case 10: m_recover += k; break;
            // The cooldown part takes the plain level, not the percentage k.
            case 11: m_cure_pct += k; m_cure_cd += s.level; break;
            case 12: m_unlock_level = s.level; break;
        }
    }

    private void applyGender(int gender)
    {
        // clearModifiers leaves m_rune_cd_reduce alone, so each case sets it; any other gender
        // changes nothing.
        switch (gender)
        {
            case 0:
                m_coin_pct += 0.15f;
                m_walk_speed *= 1.08f;
                m_rune_cd_reduce = 1;
                break;
            case 1:
                m_atk_pct += 0.05f;
                m_hit += 0.03f;
                m_exp_pct += 0.1f;
                m_rune_cd_reduce = 1;
                break;
            case 2:
                m_rune_cd_reduce = 0.9f;
                maxHp *= 1.03f;
                m_walk_speed *= 1.13f;
                break;
        }
    }
}
