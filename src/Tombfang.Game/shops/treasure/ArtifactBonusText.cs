using System.Globalization;
using System.Text;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Shops;

/// <summary>The artifact helpers the treasure panel needs: the bonus text of a treasure row and the bag-full
/// test of crafting. They are the artifact bag's rules, written here as the bag's panel gives them.</summary>
public static class ArtifactBonusText
{
    public const int TEXT_ENDURE = 1090;

    /// <summary>Each bonus column in the order the text lists them: its label, and whether it is a percentage.</summary>
    private static readonly (Func<ModelTreasure, int> value, int label, bool pct)[] Lines =
    {
        (t => t.watch, 1226, false), (t => t.coin, 1103, false), (t => t.exp, 1104, true), (t => t.atk, 1072, false),
        (t => t.def, 1073, false), (t => t.cold, 1227, false), (t => t.hit, 1087, true), (t => t.unlock, 8012, false),
        (t => t.blood, 1092, true), (t => t.saving, 1106, true), (t => t.lighting, 1245, false), (t => t.speed, 1100, true),
        (t => t.snake, 1246, false), (t => t.blastFire, 1291, false), (t => t.fire, 1254, false), (t => t.cureCD, 1259, false),
        (t => t.cureEft, 1260, true), (t => t.black, 1261, false), (t => t.atkPct, 1095, true), (t => t.identify, 1276, true),
        (t => t.beast, 1287, true),
    };

    /// <summary>One line per bonus above 0 ("-" for the cure cooldown it shortens), then the full endurance,
    /// with no line break after it. An id without a treasure row has no bonus: the text is empty.</summary>
    public static string getTreasureInfoByID(int id)
    {
        if (!DataTableManager.treasuretable.TryGetValue(id, out var t)) return "";
        var s = new StringBuilder();
        foreach (var (value, label, pct) in Lines)
        {
            int v = value(t);
            if (v <= 0) continue;
            s.Append(DEF.getLLStr(label)).Append(label == 1259 ? " -" : " +").Append(v.ToString(CultureInfo.InvariantCulture));
            s.Append(pct ? "%\n" : "\n");
        }
        string endure = t.endure.ToString(CultureInfo.InvariantCulture);
        return s.Append(DEF.getLLStr(TEXT_ENDURE)).Append(':').Append(endure).Append('/').Append(endure).ToString();
    }

    /// <summary>True, with the bag-full tip, when the artifact bag holds its 60 places or more.</summary>
    public static bool checkArtiBagFull()
    {
        if (StoreManager.bagInfo.artiList.Count < DEF.MAX_ARTIFACT_BAG_SIZE) return false;
        PopupManager.showBagFull();
        return true;
    }
}
