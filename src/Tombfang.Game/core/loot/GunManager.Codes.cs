/*
 * Names the numbers that tell one gun bonus from another. setGunWeightEft copies the id of a drawn
 * gunEft row into the gun's ExtInfo, so these values must stay equal to the table's ids;
 * renumbering one here alone would make code that compares against it miss the bonus. The draw
 * itself works from the rows and does not consult these constants.
 */
namespace Tombfang.Game.Core;

/// <summary>The bonus codes of guns: ids of the table gunEft and of a gun's <see cref="ExtInfo"/>.</summary>
public static partial class GunManager
{
    public const int GUN_EXT_P1_吸血 = 1;
    public const int GUN_EXT_P2_减速 = 2;
    public const int GUN_EXT_P3_击昏 = 3;
    public const int GUN_EXT_P4_攻击力 = 4;
    public const int GUN_EXT_P5_射击频率 = 5;
    public const int GUN_EXT_P6_命中 = 6;
    public const int GUN_EXT_P7_射程 = 7;
    public const int GUN_EXT_P8_防御 = 8;
    public const int GUN_EXT_P9_移动速度 = 9;
    public const int GUN_EXT_P10_躲闪 = 10;
    public const int GUN_EXT_P11_护甲穿透 = 11;
    public const int GUN_EXT_P12_钱币增益 = 12;
    public const int GUN_EXT_P13_经验增益 = 13;
    public const int GUN_EXT_P14_致死 = 14;
    public const int GUN_EXT_P15_消耗减少 = 15;
    public const int GUN_EXT_P16_永不磨损 = 16;
    public const int GUN_EXT_P17_生命恢复 = 17;
    public const int GUN_EXT_P18_爆头概率 = 18;
    public const int GUN_EXT_P19_爆头伤害 = 19;
    public const int GUN_EXT_P20_寒冷 = 20;
    public const int GUN_EXT_P21_雷电 = 21;
    public const int GUN_EXT_P22_火焰 = 22;
    public const int GUN_EXT_P23_仇恨降低 = 23;
    public const int GUN_EXT_P24_黑暗 = 24;
    public const int GUN_EXT_P25_爆裂火焰 = 25;
    /// <summary>
    /// The numbering jumps from 25 to 101. Some name endings occur in both ranges, such as 减速 at 2
    /// and 101 or 雷电 at 21 and 105, but the codes are distinct, so a check for one does not match
    /// the other.
    /// </summary>
    public const int GUN_EXT_P101_减速 = 101;
    public const int GUN_EXT_P102_屠杀 = 102;
    public const int GUN_EXT_P103_精准 = 103;
    public const int GUN_EXT_P104_剧毒 = 104;
    public const int GUN_EXT_P105_雷电 = 105;
    public const int GUN_EXT_P106_寒冷 = 106;
    public const int GUN_EXT_P107_黑暗 = 107;
    public const int GUN_EXT_P108_死亡 = 108;
    public const int GUN_EXT_P109_命运 = 109;
    public const int GUN_EXT_P110_金钱 = 110;
    public const int GUN_EXT_P111_鲜血 = 111;
    public const int GUN_EXT_P112_新手 = 112;
    public const int GUN_EXT_P113_复仇 = 113;
}
