using System.Globalization;
using System.Numerics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using L = Tombfang.Game.Shops.TreasureCellLayout;

namespace Tombfang.Game.Shops;

/// <summary>One cost line of a trade: the item in its quality frame, its rank mark and owned/needed,
/// red while the player is short and green once he has enough.</summary>
public sealed class TreasureTradeCellView
{
    public readonly UiImage root;
    public readonly UiText num, level;
    public readonly UiImage icon, bg;

    public TreasureTradeCellView(UiElement parent, Vector2 at, float size = 72)
    {
        root = parent.Add(new UiImage("TradeCell") { Color = L.CellColor });
        root.PlaceAt(Vector2.Zero, at, new Vector2(size));
        bg = L.image(root, "Frame", 0, 0, size, size, "image/icon/q0");
        icon = L.image(root, "Icon", 6, 6, size - 12, size - 12);
        level = L.mark(root, "Level", 3, 3, 28, 17, 14, TextAlignment.MiddleLeft);
        num = L.mark(root, "Num", size - 51, size - 20, 48, 17, 15, TextAlignment.MiddleRight);
        root.SetActive(false);
    }

    public void setTreasure(Item cost, int owned)
    {
        string text = owned.ToString(CultureInfo.InvariantCulture) + "/" + cost.num.ToString(CultureInfo.InvariantCulture);
        num.Text = owned < cost.num ? DEF.getRedText(text) : DEF.getGreenText(text);
        if (DataTableManager.itemTable.TryGetValue(cost.id, out var row))
        {
            // A map's rank is its level in p0; a treasure's is its own level; other items keep the mark they had.
            if (row.type == 4) level.Text = "R" + row.p0.ToString(CultureInfo.InvariantCulture);
            else if (row.type == 5) level.Text = "R" + row.level.ToString(CultureInfo.InvariantCulture);
            icon.SpritePath = "image/icon/item/" + row.icon.ToString(CultureInfo.InvariantCulture);
            bg.SpritePath = "image/icon/q" + row.quality.ToString(CultureInfo.InvariantCulture);
            bg.Color = L.qualityTint(row.quality);
        }
        root.SetActive(true);
    }

    /// <summary>Hides the cell whatever the flag says: the trader hides every cost cell before it fills them.</summary>
    public void setDisable(bool flag)
    {
        _ = flag;
        root.SetActive(false);
    }
}
