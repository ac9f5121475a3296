/*
 * Folds the gun in hand into the actor's modifiers. applyGun adds the extras of certain models,
 * copies the gun's basic figures and passes each entry of extInfoList to applyGunBonus. Several
 * modifiers are added to or multiplied in place, so they must be back at their base values before
 * a call, or the same gun counts twice.
 */
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

public sealed partial class GameActor
{
    /// <summary>The gun in hand: its model's own extras, range, hit and cadence, then its bonuses in list order.</summary>
    private void applyGun(Gun g)
    {
        // These go into the same fields as some of the bonuses below, so the two add up.
        switch (g.modelId)
        {
            case 252: m_cold += 3; break;
            case 352: m_lightning += 4; break;
            case 153: m_black += 8; break;
        }
        m_shotDis = (float)g.shotDis;
        m_hit = (float)g.hitRate;
        // The delay is the reciprocal of the speed: 4 gives 0.25.
        m_shot_delay = 1 / (float)g.shotSpd;
        foreach (var e in g.extInfoList) applyGunBonus(e, g);
    }

    /// <summary>A bonus that sets a modifier replaces it (the last one wins); one that adds accumulates.</summary>
    private void applyGunBonus(ExtInfo e, Gun g)
    {
        // v reads the value as a percentage, 25 becoming 0.25; cases that use value take the raw
        // number.
        float value = (float)e.value, v = value * 0.01f;
        switch (e.id)
        {
            case GunManager.GUN_EXT_P1_吸血: m_blood_pct += v; break;
            // The share of a hit that gets through: 20 gives 0.8, and underAttack lifts anything
            // below 0.5 to 0.5.
            case GunManager.GUN_EXT_P8_防御: m_def = 1 - v; break;
            // A point is worth 0.8 percent and repeats compound: two bonuses of 10 give 1.08 ×
            // 1.08, about 1.166.
            case GunManager.GUN_EXT_P9_移动速度: m_walk_speed *= 1 + value * 0.008f; break;
            case GunManager.GUN_EXT_P10_躲闪: m_evd = v; break;
            case GunManager.GUN_EXT_P11_护甲穿透: m_armor_dis = v; break;
            case GunManager.GUN_EXT_P12_钱币增益: m_coin_pct = 1 + v; break;
            case GunManager.GUN_EXT_P13_经验增益: m_exp_pct += v; break;
            case GunManager.GUN_EXT_P14_致死: m_crit_pct += v; break;
            case GunManager.GUN_EXT_P15_消耗减少: m_cost_bullet_pct -= v; break;
            case GunManager.GUN_EXT_P16_永不磨损: m_indes = true; break;
            case GunManager.GUN_EXT_P17_生命恢复: m_recover = 1 + v; break;
            case GunManager.GUN_EXT_P18_爆头概率: m_double_shot_pct += v; break;
            case GunManager.GUN_EXT_P19_爆头伤害: m_head_shot_pct += v; break;
            case GunManager.GUN_EXT_P20_寒冷: m_cold += value; break;
            case GunManager.GUN_EXT_P21_雷电: m_lightning += value; break;
            case GunManager.GUN_EXT_P22_火焰: m_fire += value; break;
            case GunManager.GUN_EXT_P23_仇恨降低: m_hate = 1 - v; break;
            case GunManager.GUN_EXT_P24_黑暗: m_black += value; break;
            case GunManager.GUN_EXT_P25_爆裂火焰: m_blast_fire += value; break;
            case GunManager.GUN_EXT_P101_减速: m_speed_down = true; break;
            case GunManager.GUN_EXT_P104_剧毒:
                // Rank decides here, not the bonus value: rank 10 gives 50 and 6. The caps are
                // reached at rank 25 and rank 20.
                m_posion_pct = Math.Min(30 + 2 * g.rank, 80);
                m_posion_time = Math.Min(4 + 0.2f * g.rank, 8);
                break;
        }
    }
}
