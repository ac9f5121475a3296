using System.Globalization;
using System.Text;
using Tombfang.Game.Core;

namespace Tombfang.Game.Progression;

public sealed partial class ArtifactPanelView
{
    public const int TEXT_ENDURE = 1090;

    /// <summary>The bonus columns in the order they are listed: the column, its label and the ending after the value.</summary>
    private static readonly (Func<ModelTreasure, int> value, int label, string ending)[] BonusLines =
    {
        (t => t.watch, 1226, "\n"), (t => t.coin, 1103, "\n"), (t => t.exp, 1104, "%\n"), (t => t.atk, 1072, "\n"),
        (t => t.def, 1073, "\n"), (t => t.cold, 1227, "\n"), (t => t.hit, 1087, "%\n"), (t => t.unlock, 8012, "\n"),
        (t => t.blood, 1092, "%\n"), (t => t.saving, 1106, "%\n"), (t => t.lighting, 1245, "\n"), (t => t.speed, 1100, "%\n"),
        (t => t.snake, 1246, "\n"), (t => t.blastFire, 1291, "\n"), (t => t.fire, 1254, "\n"), (t => t.cureCD, 1259, "\n"),
        (t => t.cureEft, 1260, "%\n"), (t => t.black, 1261, "\n"), (t => t.atkPct, 1095, "%\n"), (t => t.identify, 1276, "%\n"),
        (t => t.beast, 1287, "%\n"),
    };

    /// <summary>The bonus text of an owned artifact: its endurance left, rounded up, against the full one.</summary>
    public static string getTreasureInfo(Item arti) =>
        bonusText(DataTableManager.treasuretable[arti.id], (int)Math.Ceiling(arti.endure));

    /// <summary>The bonus text of a treasure row, at its full endurance.</summary>
    public static string getTreasureInfoByID(int id)
    {
        var row = DataTableManager.treasuretable[id];
        return bonusText(row, row.endure);
    }

    private static string bonusText(ModelTreasure row, int endure)
    {
        var inv = CultureInfo.InvariantCulture;
        var s = new StringBuilder();
        foreach (var (value, label, ending) in BonusLines)
        {
            int v = value(row);
            if (v <= 0) continue;
            // The cure cooldown is a bonus that shortens.
            s.Append(DEF.getLLStr(label)).Append(label == 1259 ? " -" : " +").Append(v.ToString(inv)).Append(ending);
        }
        s.Append(DEF.getLLStr(TEXT_ENDURE)).Append(':').Append(endure.ToString(inv)).Append('/').Append(row.endure.ToString(inv));
        return s.ToString();
    }
}
