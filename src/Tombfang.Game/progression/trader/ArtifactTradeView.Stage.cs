/*
 * Connects the trader to its preview stage and writes the value lines for a pet. buildStage makes
 * the stage under the name TARGET, which the panel's picture also reads, and has to run before
 * stage or stageLight is used.
 */
using System.Globalization;
using Tombfang.Engine.Rendering;
using Tombfang.Game.Core;

namespace Tombfang.Game.Progression;

public sealed partial class ArtifactTradeView
{
    public PreviewStage stage = null!;
    public Light stageLight => stage.stageLight;
    public const string TARGET = "tradeStage";
    private const int STAGE_SPOT = 0;

    private void buildStage() => stage = new PreviewStage(GameObject, TARGET, STAGE_SPOT);

    /// <summary>Seven lines of a pet row's fighting values, the way the trader shows them.</summary>
    public static string getpetInfo(int id)
    {
        // The values come from the pet's table row, not from the pet a trade creates, whose level
        // is set from the player's.
        var row = DataTableManager.petTable[id];
        static string line(int label, string value) => DEF.getLLStr(label) + " : " + value;
        return string.Join("\n",
            line(1072, DEF.formatFloat(row.atk, 1)),
            line(1073, DEF.formatFloat(row.def, 1)),
            line(1074, DEF.formatFloat(row.runSpeed * 20, 0)),
            line(1075, DEF.formatFloat(row.crit * 100, 1) + "%"),
            line(1076, DEF.formatFloat(row.hate * 100, 1) + "%"),
            line(1077, DEF.formatFloat(row.hp, 0)),
            line(1068, row.level.ToString(CultureInfo.InvariantCulture)));
    }
}
