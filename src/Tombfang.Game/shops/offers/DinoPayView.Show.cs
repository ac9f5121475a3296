/*
 * Redraws the panel for one gift. setMode and the two arrows set curgiftID and then call reset,
 * which clears the old preview, updates the arrows, looks up the gift, fills up to four cells,
 * writes the day counter and hands the main reward to the matching show method. The curGift set
 * here is what paySpicialPet later claims.
 */
using System.Globalization;
using Tombfang.Game.Core;
using L = Tombfang.Game.Shops.TreasureLayout;

namespace Tombfang.Game.Shops;

public sealed partial class DinoPayView
{
    public const int TEXT_CLAIM = 1154, TEXT_DAYS = 1156;

    /// <summary>Shows the gift at <see cref="curgiftID"/>: its cells, the day counter and its preview.</summary>
    public void reset()
    {
        cryBtn.SetActive(false);
        clearStage();
        btnLeft.SetActive(curgiftID > 0);
        // With three gifts, index 0 hides the left arrow and index 2 the right one; a single gift
        // hides both.
        btnRight.SetActive(curgiftID < maxGift - 1);
        if (curgiftID < 0 || curgiftID >= gftList.Count) return;
        curGift = gftList[curgiftID];
        var gift = FreeGift.byId(curGift);
        txtBtnBuy.Text = DEF.getLLStr(TEXT_CLAIM);
        var views = new[] { b0, b1, b2, b3 };
        for (int i = 0; i < views.Length; i++)
        {
            // Gift 8 has two cells, so b2 and b3 are hidden.
            bool shown = i < gift.cells.Length;
            views[i].root.SetActive(shown);
            if (shown) fill(views[i], gift.cells[i]);
        }
        if (gift.preview.kind == FreeGift.Cell.Pet) cryBtn.SetActive(true);
        showDays(threshold(curGift));
        switch (gift.preview.kind)
        {
            case FreeGift.Cell.Item: showItem(gift.preview.id); break;
            case FreeGift.Cell.Gun: showGun(gift.preview.id, gift.scale); break;
            default: showPet(gift.preview.id, gift.scale); break;
        }
        txtLowerTitle.Text = "";
    }

    private static void fill(SaleItemView view, FreeGift.Shown c)
    {
        switch (c.kind)
        {
            case FreeGift.Cell.Item: view.setItem(c.id, c.num); break;
            case FreeGift.Cell.Gun: view.setGun(c.id); break;
            default: view.setPet(c.id, DEF.getLLStr(FreeGift.PET_TEXT)); break;
        }
    }

    /// <summary>"S%" of the counter becomes the login days over the gift's day, red while too early.</summary>
    private void showDays(int n)
    {
        int days = StoreManager.actorInfo.logDays;
        string day = n.ToString(CultureInfo.InvariantCulture);
        bool early = days < n;
        // The grey text does not disable the button: paySpicialPet tests the days again and
        // refuses with a tip.
        txtBtnBuy.Color = early ? L.Grey : L.Green;
        // Three login days towards day 5 read 3/5. Once the day is reached the count stops there,
        // so nine days read 5/5.
        string count = early
            ? DEF.getRedText(days.ToString(CultureInfo.InvariantCulture) + "/" + day)
            : DEF.getGreenText(day + "/" + day);
        txtTopTitle.Text = DEF.getLLStr(TEXT_DAYS).Replace("S%", count, StringComparison.Ordinal);
    }
}
