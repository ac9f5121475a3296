/*
 * Draws one square of the item grid and passes on its clicks. The constructor lays out frame,
 * picture, marks and count for an empty cell; setModel fills it with an item, and setRune calls
 * setModel and then overrides the count, the frame and the worn mark. itm tells a filled cell from
 * an empty one: while it is null, doSelect shows no mark and a click is dropped.
 */
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Progression;

/// <summary>One cell of the item bag's grid: an item's picture in its quality frame and its count; empty cells show only the frame.</summary>
public sealed class BagCellView
{
    public const float SIZE = 44;
    public ModelItem? model;
    public Item? itm;
    public readonly UiButton root;
    public readonly UiImage icon, bg, selectIcon, flgEqp;
    public readonly UiText txtCount;
    /// <summary>Where a click on a cell holding an item goes.</summary>
    public Action<BagCellView>? selected;

    public BagCellView(UiElement parent, Vector2 at)
    {
        root = parent.Add(new UiButton("ItemCell") { Color = new Color(0.16f, 0.14f, 0.12f, 1f) });
        root.PlaceAt(Vector2.Zero, at, new Vector2(SIZE));
        bg = image("Frame", 0, SIZE, "image/icon/q0");
        icon = image("Icon", 4, SIZE - 8, null);
        icon.SetActive(false);
        selectIcon = image("Select", 0, SIZE, null);
        selectIcon.Color = new Color(1f, 0.75f, 0.2f, 0.35f);
        selectIcon.SetActive(false);
        flgEqp = image("Worn", SIZE - 12, 10, null);
        flgEqp.Color = DEF.COLOR_GREEN;
        flgEqp.SetActive(false);
        txtCount = root.Add(new UiText("Count", "") { FontSize = 13, Alignment = TextAlignment.LowerRight });
        txtCount.Stretch(2, 2, 3, 1);
        root.Clicked += _ => onClick();
    }

    private UiImage image(string name, float inset, float size, string? sprite)
    {
        // The pictures take no clicks themselves, which leaves them to the root button below.
        var i = root.Add(new UiImage(name, sprite) { RaycastTarget = false });
        // The inset serves as both left and top margin, except for the worn mark, which sits near
        // the right edge at x 32, y 2.
        i.PlaceAt(Vector2.Zero, new Vector2(inset, name == "Worn" ? 2 : inset), new Vector2(size));
        return i;
    }

    public void setModel(ModelItem row, Item item, bool select, int shownCount)
    {
        itm = item;
        model = row;
        icon.SetActive(true);
        icon.SpritePath = "image/icon/item/" + row.icon;
        selectIcon.SetActive(select);
        // A row whose pile is 1 shows no number.
        txtCount.Text = row.pile == 1 ? "" : shownCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        bg.SpritePath = "image/icon/q" + row.quality;
        bg.Color = frameColour(row.quality);
        // Cleared here, so setRune must set the mark after its call to setModel.
        flgEqp.SetActive(false);
    }

    /// <summary>A rune: no count, framed by its grade, with the worn mark.</summary>
    public void setRune(ModelItem row, Rune rune, bool select)
    {
        setModel(row, rune, select, 0);
        txtCount.Text = "";
        // The frame picture is held to 0 to 5, so a num of 7 uses q5.
        bg.SpritePath = "image/icon/q" + Math.Clamp(rune.num, 0, 5);
        bg.Color = frameColour(rune.num);
        flgEqp.SetActive(rune.eqp);
    }

    // The frames are drawn light grey so that the quality's colour tints them.
    private static Color frameColour(int quality)
    {
        // qualityHex has to give bare hex digits; int.Parse throws on a leading "#".
        int rgb = int.Parse(DEF.qualityHex(quality), System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture);
        // Splits the number into bytes from the top: FF8000 gives 255, 128 and 0, so about 1, 0.5
        // and 0.
        return new Color((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, 1f);
    }

    public void doSelect() => selectIcon.SetActive(itm != null);
    public void unSelect() => selectIcon.SetActive(false);

    public void onClick()
    {
        if (itm == null) return;
        SoundManager.playButton();
        selected?.Invoke(this);
    }
}
