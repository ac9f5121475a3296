/*
 * Shows one reward at a time. The constructor assembles the panel: it holds the quality background
 * and two texts, and the icon sits inside the background. fill turns a notification into a picture
 * path, name, count and quality, and set writes all four over the previous reward. The panel
 * starts hidden and fill does not show it, so the caller has to activate it and slide it by
 * setting x.
 */
using System.Globalization;
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>The one reward panel that slides across the screen: background, icon, name and count.</summary>
public sealed class NotifyPanel
{
    public static readonly Vector2 SIZE = new(360, 96);
    /// <summary>Its height on the canvas (from the top), kept while it slides.</summary>
    public const float ROW_Y = 150;

    public readonly UiImage popItem = new("PopItem");
    public readonly UiImage popItemBg = new("PopItemBg");
    public readonly UiImage popItemIcon = new("PopItemIcon");
    public readonly UiText popItemName = new("PopItemName");
    public readonly UiText popItemNum = new("PopItemNum");

    public NotifyPanel()
    {
        popItem.PlaceAt(Vector2.Zero, new Vector2(0, ROW_Y), SIZE);
        popItem.Pivot = new Vector2(0.5f, 0.5f);
        popItem.Color = new Color(0.08f, 0.07f, 0.06f, 0.85f);
        popItem.RaycastTarget = false;
        popItemBg.PlaceAt(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(76, 76));
        popItemIcon.PlaceAt(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64, 64));
        popItemBg.Add(popItemIcon);
        popItemName.PlaceAt(new Vector2(0, 0.5f), new Vector2(100, -16), new Vector2(240, 32));
        popItemNum.PlaceAt(new Vector2(0, 0.5f), new Vector2(100, 18), new Vector2(240, 32));
        popItemName.FontSize = 24;
        popItemNum.FontSize = 22;
        // A long name stays on one line instead of running into the count below it.
        foreach (var t in new[] { popItemName, popItemNum }) t.Wrap = false;
        foreach (var i in new[] { popItemBg, popItemIcon }) i.RaycastTarget = false;
        popItem.Add(popItemBg);
        popItem.Add(popItemName);
        popItem.Add(popItemNum);
        popItem.SetActive(false);
    }

    /// <summary>
    /// Only the horizontal place changes; Y is carried over, so the panel stays at ROW_Y.
    /// </summary>
    public float x
    {
        get => popItem.AnchoredPosition.X;
        set => popItem.AnchoredPosition = new Vector2(value, popItem.AnchoredPosition.Y);
    }

    /// <summary>Fills the panel for a notification from the item, pet and gun tables.</summary>
    public void fill(PopItem p)
    {
        // A mode that matches no branch below leaves the previous contents standing.
        string count = p.num.ToString(CultureInfo.InvariantCulture);
        if (p.mode == PopItem.MODE_ITEM) fillItem(p, count);
        else if (p.mode == PopItem.MODE_DIAMOND) set("image/icon/rewardIcon/diamond", DEF.getLLStr(5001), count, 3);
        else if (p.mode == PopItem.MODE_COIN) set("image/icon/rewardIcon/coin", DEF.getLLStr(1086), count, 0);
        else if (p.mode == PopItem.MODE_EXP) set("image/icon/rewardIcon/exp", DEF.getLLStr(1330), count, 0);
        else if (p.mode == PopItem.MODE_PET)
        {
            // An unknown id gives a null row: the picture path then ends in a bare "p" and the
            // name is empty, but the panel is still filled.
            var row = DataTableManager.petTable.GetValueOrDefault(p.id);
            set("image/icon/rewardIcon/p" + row?.modelID, row?.name ?? "", "", 4);
        }
        else if (p.mode == PopItem.MODE_GUN)
        {
            // For a gun, num is the quality and not a count: num 4 gives the gold q4 background,
            // and no number is shown.
            var row = DataTableManager.gunTable.GetValueOrDefault(p.id);
            set("image/icon/rewardIcon/g" + row?.type, row?.name ?? "", "", p.num);
        }
    }

    private void fillItem(PopItem p, string count)
    {
        // A gain whose row is missing still shows, without picture or name.
        var row = DataTableManager.itemTable.GetValueOrDefault(p.id);
        // A rune with num 3 shows "1" on the purple q3 background, while another item with num 3
        // shows "3" on its own row's quality. A missing row does not count as a rune and gets
        // quality 0.
        bool rune = row?.type == 8;
        // Id 2 takes its picture from the reward icons, so its row's icon is not used.
        string icon = p.id == 2 ? "image/icon/rewardIcon/bloodGem" : "image/icon/item/" + row?.icon;
        // A rune's grade travels in its count: it shows as one piece on the grade's background.
        set(icon, row?.name ?? "", rune ? "1" : count, rune ? p.num : row?.quality ?? 0);
    }

    private void set(string icon, string name, string count, int quality)
    {
        popItemIcon.SpritePath = icon;
        popItemName.Text = name;
        popItemNum.Text = count;
        popItemBg.SpritePath = "image/icon/q" + quality.ToString(CultureInfo.InvariantCulture);
        // Drawn where the background picture is missing.
        popItemBg.Color = qualityColour(quality);
    }

    /// <summary>
    /// Quality 0 and values outside 1 to 5 come out white.
    /// </summary>
    private static Color qualityColour(int q) => q switch
    {
        1 => Color.Green,
        2 => DEF.COLOR_BLUE,
        3 => DEF.COLOR_PURPLE,
        4 => DEF.COLOR_GOLD,
        5 => DEF.COLOR_ORANGE,
        _ => Color.White,
    };
}
