/*
 * Builds the wording shown for a gun: its stat lines and the list of its bonuses. getGunInfo
 * prints fields that getCurGunProp must have refreshed beforehand, while getGunExtInfo turns a
 * bonus list into lines through the ExtLabels table. Neither method changes the gun, so outdated
 * derived fields simply appear as outdated text. The words themselves are looked up by number
 * through DEF.getLLStr.
 */
using Tombfang.Game.Core;

namespace Tombfang.Game.Progression;

public static partial class GunRules
{
    /// <summary>
    /// Percent prints the value as it stands before a percent sign, Whole prints it cut to an
    /// integer, and LabelOnly leaves the value out.
    /// </summary>
    private enum ExtForm { Percent, Whole, LabelOnly }

    // Label text and form of every bonus code the bonus text shows.
    private static readonly Dictionary<int, (int Text, ExtForm Form)> ExtLabels = new()
    {
        [1] = (1092, ExtForm.Percent), [2] = (1093, ExtForm.Percent), [3] = (1094, ExtForm.Percent),
        [4] = (1095, ExtForm.Percent), [5] = (1096, ExtForm.Percent), [6] = (1105, ExtForm.Percent),
        [7] = (1098, ExtForm.Percent), [8] = (1099, ExtForm.Percent), [9] = (1100, ExtForm.Percent),
        [10] = (1101, ExtForm.Percent), [11] = (1102, ExtForm.Percent), [12] = (1103, ExtForm.Percent),
        [13] = (1104, ExtForm.Percent), [14] = (1097, ExtForm.Percent), [15] = (1106, ExtForm.Percent),
        [16] = (1107, ExtForm.LabelOnly), [17] = (1108, ExtForm.Percent), [18] = (1109, ExtForm.Percent),
        [19] = (1110, ExtForm.Percent), [20] = (1227, ExtForm.Whole), [21] = (1245, ExtForm.Whole),
        [22] = (1254, ExtForm.Whole), [23] = (1270, ExtForm.Percent), [24] = (1261, ExtForm.Whole),
        [25] = (1291, ExtForm.Whole),
        [101] = (1204, ExtForm.LabelOnly), [102] = (1233, ExtForm.LabelOnly), [103] = (1234, ExtForm.LabelOnly),
        [104] = (1250, ExtForm.LabelOnly), [105] = (1268, ExtForm.LabelOnly), [106] = (1269, ExtForm.LabelOnly),
        [107] = (1271, ExtForm.LabelOnly), [108] = (1273, ExtForm.LabelOnly), [109] = (1274, ExtForm.LabelOnly),
        [110] = (1285, ExtForm.LabelOnly), [111] = (1288, ExtForm.LabelOnly), [112] = (1290, ExtForm.LabelOnly),
        [113] = (1292, ExtForm.LabelOnly),
    };

    /// <summary>The six-line stat text of a gun (after <see cref="getCurGunProp"/>).</summary>
    public static string getGunInfo(Gun g)
    {
        var row = DataTableManager.gunTable[g.modelId];
        // Endurance and range are shown at twice their stored value, so the limit of 10 below is
        // on the shown scale: a stored 5 becomes 10 and turns red, a stored 5.5 becomes 11 and
        // does not.
        string endure = DEF.formatFloat(g.endure * 2, 0);
        if (g.endure * 2 <= 10) endure = DEF.getRedText(endure);
        // The bracketed bonus is already inside the figure before it, because applyBonuses adds
        // these underscore fields into their totals; it must not be added again.
        return DEF.getLLStr(1072) + " : " + DEF.formatFloat(g.minAtk, 0) + "-" + DEF.formatFloat(g.maxAtk, 0) + tail(g._maxAtk, g._maxAtk)
             + DEF.getLLStr(1087) + " : " + DEF.formatFloat(g.hitRate * 100, 0) + "%" + tail(g._hitRate, g._hitRate * 100)
             + DEF.getLLStr(1088) + " : " + DEF.formatFloat(g.shotDis * 2, 0) + tail(g._shotDis, g._shotDis * 2)
             + DEF.getLLStr(1089) + " : " + DEF.formatFloat(g.shotSpd, 1) + tail(g._shotSpd, g._shotSpd)
             + DEF.getLLStr(1090) + " : " + endure + "/" + DEF.formatFloat(g.maxEndure * 2, 0) + tail(g._maxEndure, g._maxEndure * 2)
             + DEF.getLLStr(1255) + " : " + DEF.formatFloat(row.bullet, 1);
    }

    /// <summary>
    /// The sign test uses the stored bonus and the text uses the scaled one. Zero or less gives
    /// just the line break, so the next stat still starts on its own line.
    /// </summary>
    private static string tail(double bonus, double shown) =>
        bonus > 0 ? "<color=#60C972>(+" + DEF.formatFloat(shown, 1) + ")</color>\n" : "\n";

    /// <summary>One line per bonus in list order; codes without a label are left out.</summary>
    public static string getGunExtInfo(List<ExtInfo> list)
    {
        var text = new System.Text.StringBuilder();
        foreach (var e in list)
        {
            if (!ExtLabels.TryGetValue(e.id, out var label)) continue;
            text.Append(DEF.getLLStr(label.Text));
            switch (label.Form)
            {
                case ExtForm.Percent: text.Append('+').Append(DEF.formatFloat(e.value, 1)).Append("%\n"); break;
                // The value is truncated but never shown below 1: 2.7 gives +2 and 0.4 gives +1.
                case ExtForm.Whole: text.Append('+').Append(Math.Max(1, (int)e.value)).Append('\n'); break;
                default: text.Append('\n'); break;
            }
        }
        return text.ToString();
    }
}
