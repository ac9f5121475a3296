using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>The got-item log: the last six lines of gains and losses, oldest first.</summary>
public sealed partial class UIManager
{
    public UiText txtGotItem2 { get; } = new("TxtGotItem2");

    public void showGotItem(int quality, string name, int count) => addGotLine(gainLine(1124, quality, name, count));

    public void showLostItem(int quality, string name, int count) => addGotLine(gainLine(1265, quality, name, count));

    public void showGotSkillExp(string name, int amount) =>
        addGotLine(DEF.getGoldText(name) + " exp +" + DEF.getWhiteText(amount.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>An item lost (a worn artifact that broke), in red.</summary>
    public void showItemLost(Item item)
    {
        if (!DataTableManager.itemTable.TryGetValue(item.id, out var row)) return;
        addGotLine(DEF.getRedText(DEF.getLLStr(1225, DEF.getQualityString(row.name, row.quality))));
    }

    /// <summary>Empties the log (the first arrival in a scene).</summary>
    public void clearGotItems()
    {
        for (int i = 0; i < tempTextGot.Length; i++) tempTextGot[i] = "";
        txtGotItem2.Text = "";
    }

    private static string gainLine(int textId, int quality, string name, int count) =>
        DEF.getLLStr(textId) + " " + (count > 0 ? count.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " : "")
        + DEF.getQualityString(name, quality);

    private void addGotLine(string line)
    {
        for (int i = 0; i < tempTextGot.Length - 1; i++) tempTextGot[i] = tempTextGot[i + 1];
        tempTextGot[^1] = line;
        txtGotItem2.Text = string.Join("\n", tempTextGot);
    }
}
