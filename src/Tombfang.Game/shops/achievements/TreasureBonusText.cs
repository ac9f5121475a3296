/*
 * Turns a treasure row into display text by walking a fixed table that pairs each bonus field with
 * its label's text number and line ending. An id without a row gives an empty string.
 */
using System.Globalization;
using System.Text;
using Tombfang.Game.Core;

namespace Tombfang.Game.Shops;

/// <summary>The bonus lines of a treasure-table row, as an artifact reward shows them: each bonus above 0
/// with its label, then the full endurance.</summary>
public static class TreasureBonusText
{
    /// <summary>
    /// The order here is the order of the lines in the text.
    /// </summary>
    private static readonly (Func<ModelTreasure, int> value, int label, string ending)[] Lines =
    {
        (t => t.watch, 1226, "\n"), (t => t.coin, 1103, "\n"), (t => t.exp, 1104, "%\n"), (t => t.atk, 1072, "\n"),
        (t => t.def, 1073, "\n"), (t => t.cold, 1227, "\n"), (t => t.hit, 1087, "%\n"), (t => t.unlock, 8012, "\n"),
        (t => t.blood, 1092, "%\n"), (t => t.saving, 1106, "%\n"), (t => t.lighting, 1245, "\n"), (t => t.speed, 1100, "%\n"),
        (t => t.snake, 1246, "\n"), (t => t.blastFire, 1291, "\n"), (t => t.fire, 1254, "\n"), (t => t.cureCD, 1259, "\n"),
        (t => t.cureEft, 1260, "%\n"), (t => t.black, 1261, "\n"), (t => t.atkPct, 1095, "%\n"), (t => t.identify, 1276, "%\n"),
        (t => t.beast, 1287, "%\n"),
    };

    public static string ofRow(int id)
    {
        if (!DataTableManager.treasuretable.TryGetValue(id, out var row)) return "";
        var sb = new StringBuilder();
        foreach (var (value, label, ending) in Lines)
        {
            int v = value(row);
            if (v <= 0) continue;
            // Label 1259 alone gets a minus: a cureCD of 5 is written as -5, an atk of 5 as +5.
            // The test is on the label number, so a change to it in Lines must be made here too.
            sb.Append(DEF.getLLStr(label)).Append(label == 1259 ? " -" : " +").Append(v.ToString(CultureInfo.InvariantCulture)).Append(ending);
        }
        // Each bonus brought its own line break, so this part starts on a fresh line; an endure of
        // 50 gives 50/50.
        sb.Append(DEF.getLLStr(1090)).Append(':').Append(row.endure.ToString(CultureInfo.InvariantCulture))
          .Append('/').Append(row.endure.ToString(CultureInfo.InvariantCulture));
        return sb.ToString();
    }
}
