namespace Tombfang.Game.World;

public sealed partial class GameActor
{
    // Stat modifiers, rebuilt by loadProperty; hit resolution, enemies, pets and the HUD read them.
    // The ones loadProperty starts again from take their values from clearModifiers, so a fresh actor
    // and a rebuild start from the same numbers.
    public float m_shotDis = -1;
    public float m_hit = -1;
    public float m_armor_dis;
    public float m_cost_bullet_pct;
    public float m_coin_pct;
    public float m_exp_pct;
    public float m_crit_pct;
    public float m_blood_pct;
    public float m_atk_pct;
    public bool m_indes;
    public float m_shot_delay = 1;
    public float m_evd;
    public float m_def;
    public float m_recover;
    public float m_head_shot_pct;
    public float m_double_shot_pct;
    public float m_cold;
    public float m_cure_pct;
    public float m_cure_cd;
    public int m_unlock_level;
    public bool m_speed_down;
    public float m_t_coin;
    public float m_t_exp;
    public bool m_snake_buf;
    public float m_lightning;
    public float m_fire;
    public float m_posion_pct;
    public float m_posion_time;
    public float m_black;
    public float m_hate;
    public float m_identify;
    public float m_beast;
    public float m_blast_fire;
    public float m_pick_up_range = 1;
    public float m_endure_reduce = 1;
    public float m_bullet_skip_change;
    public float m_rune_cd_reduce = 1;
    public float endSpeedUpTime = 1;

    public GameActor() => clearModifiers();

    /// <summary>The modifiers of a player with no artifact, item, gun, skill or gender bonus.</summary>
    private void clearModifiers()
    {
        m_cure_cd = 0;
        m_cure_pct = 1;
        m_unlock_level = 1;
        m_blast_fire = 0;
        m_t_coin = 0;
        m_t_exp = 0;
        m_cold = 0;
        m_fire = 0;
        m_black = 0;
        m_identify = 0;
        m_beast = 1;
        m_armor_dis = 0;
        m_cost_bullet_pct = 1;
        m_coin_pct = 1;
        m_exp_pct = 1;
        m_crit_pct = 0;
        m_blood_pct = 0;
        m_snake_buf = false;
        m_lightning = 0;
        m_posion_pct = 0;
        m_posion_time = 0;
        m_atk_pct = 1;
        m_indes = false;
        m_speed_down = false;
        m_evd = 0;
        m_def = 1;
        m_recover = 1;
        m_head_shot_pct = 1.4f;
        m_hate = 1;
        m_double_shot_pct = 0;
        m_bullet_skip_change = 0;
    }
}
