namespace Tombfang.Game.World;

public sealed partial class GameActor
{
    // Stat modifiers, rebuilt by loadProperty; hit resolution, enemies, pets and the HUD read them.
    public float m_shotDis = -1;
    public float m_hit = -1;
    public float m_armor_dis;
    public float m_cost_bullet_pct = 1;
    public float m_coin_pct = 1;
    public float m_exp_pct = 1;
    public float m_crit_pct;
    public float m_blood_pct;
    public float m_atk_pct = 1;
    public bool m_indes;
    public float m_shot_delay = 1;
    public float m_evd;
    public float m_def = 1;
    public float m_recover = 1;
    public float m_head_shot_pct = 1.4f;
    public float m_double_shot_pct;
    public float m_cold;
    public float m_cure_pct = 1;
    public float m_cure_cd;
    public int m_unlock_level = 1;
    public bool m_speed_down;
    public float m_t_coin;
    public float m_t_exp;
    public bool m_snake_buf;
    public float m_lightning;
    public float m_fire;
    public float m_posion_pct;
    public float m_posion_time;
    public float m_black;
    public float m_hate = 1;
    public float m_identify;
    public float m_beast = 1;
    public float m_blast_fire;
    public float m_pick_up_range = 1;
    public float m_endure_reduce = 1;
    public float m_bullet_skip_change;
    public float m_rune_cd_reduce = 1;
    public float endSpeedUpTime = 1;
}
