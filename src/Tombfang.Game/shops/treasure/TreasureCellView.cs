using System.Globalization;
using System.Numerics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using L = Tombfang.Game.Shops.TreasureCellLayout;

namespace Tombfang.Game.Shops;

/// <summary>
/// One treasure of the treasure bag (mode 0), one artifact of the artifact bag (mode 1) or one artifact
/// slot (mode 2): the picture in its quality frame, the count, the level mark and, on cells made with
/// one, a durability bar.
/// </summary>
public sealed partial class TreasureCellView
{
    public const int MODE_TREASURE = 0, MODE_ARTI_BAG = 1, MODE_ARTI_SLOT = 2;

    public readonly UiButton root;
    public readonly UiText num, level;
    public readonly UiImage icon, bg, frame;
    public readonly UiSlider? endureSlider;
    /// <summary>The icon's blinker, when the owner gave the cell one (it is a component of a scene object).</summary>
    public FlashImage? flash;
    public Item? treasure;
    public int tmode = MODE_TREASURE;
    public int actLevel = 1;
    /// <summary>Starts in the far past, so that the first click is never taken for the second of a double click.</summary>
    public double lastClickTime = double.NegativeInfinity;
    public bool isactive;
    public bool isEquipMent;
    /// <summary>Where a click of an artifact cell goes (modes 1 and 2).</summary>
    public IArtifactCellOwner? artifactPanel;

    public TreasureCellView(UiElement parent, Vector2 at, float size = 72, bool withEndure = false)
    {
        root = parent.Add(new UiButton("TreasureCell") { Color = L.CellColor });
        root.PlaceAt(Vector2.Zero, at, new Vector2(size));
        bg = L.image(root, "Frame", 0, 0, size, size, "image/icon/q0");
        icon = L.image(root, "Icon", 6, 6, size - 12, size - 12);
        icon.SetActive(false);
        frame = L.image(root, "Select", 0, 0, size, size);
        frame.Color = L.FrameColor;
        frame.SetActive(false);
        level = L.mark(root, "Level", 3, 3, 28, 17, 14, TextAlignment.MiddleLeft);
        num = L.mark(root, "Num", size - 33, size - (withEndure ? 25 : 20), 30, 17, 15, TextAlignment.MiddleRight);
        // The marks show with an entry only; a slot never shows them.
        num.Parent!.SetActive(false);
        level.Parent!.SetActive(false);
        if (withEndure) endureSlider = L.bar(root, 4, size - 6, size - 8, 4);
        root.Clicked += _ => onClick();
    }

    public void setTreasure(Item? item, bool worn)
    {
        treasure = item;
        isEquipMent = worn;
        if (item != null && DataTableManager.itemTable.TryGetValue(item.id, out var row)) show(item, row);
        else hideEntry();
        setFlash();
    }

    private void show(Item item, ModelItem row)
    {
        if (tmode != MODE_ARTI_SLOT)
        {
            num.Text = item.num <= 0 ? DEF.getRedText("0") : DEF.getWhiteText(item.num.ToString(CultureInfo.InvariantCulture));
            num.Parent!.SetActive(true);
            level.Text = "R" + row.level.ToString(CultureInfo.InvariantCulture);
            level.Parent!.SetActive(true);
        }
        if (endureSlider != null)
        {
            endureSlider.SetActive(true);
            endureSlider.Value = (float)(item.endure / fullEndure(item.id));
        }
        icon.SpritePath = "image/icon/item/" + row.icon.ToString(CultureInfo.InvariantCulture);
        bg.SpritePath = "image/icon/q" + row.quality.ToString(CultureInfo.InvariantCulture);
        bg.Color = L.qualityTint(row.quality);
        icon.SetActive(true);
    }

    private void hideEntry()
    {
        num.Parent!.SetActive(false);
        level.Parent!.SetActive(false);
        icon.SetActive(false);
        endureSlider?.SetActive(false);
    }

    /// <summary>A row without a durability is treated as one of 1, so the bar reads the raw value instead of dividing by zero.</summary>
    private static double fullEndure(int id) =>
        DataTableManager.treasuretable.TryGetValue(id, out var t) && t.endure > 0 ? t.endure : 1;

    /// <summary>Empties the cell; a slot shows itself free or locked.</summary>
    public void setDisable(bool open)
    {
        isactive = open;
        treasure = null;
        if (tmode != MODE_ARTI_SLOT) return;
        bg.SpritePath = "image/icon/q4";
        bg.Color = L.qualityTint(4);
        if (open) icon.SetActive(false);
        else
        {
            icon.SpritePath = "image/icon/noopen";
            icon.SetActive(true);
        }
        endureSlider?.SetActive(false);
    }

    public void reload() => setTreasure(treasure, isEquipMent);
    public void unSelect() => frame.SetActive(false);
}
