using Tombfang.Game.Core;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Shops;

/// <summary>
/// The offer panel in its free login-day mode: it pages through the gift packs not yet claimed, one at a time,
/// with their cells, the login-day counter, the claim button and a large preview of the pack's main reward.
/// </summary>
public sealed partial class DinoPayView
{
    public const int MODE_FREE_GIFTS = 1, PET_GIFT_DAY = 7;

    public readonly HudPanel panel;
    private readonly UIManager hud;
    public List<int> gftList = new();
    public int curgiftID, maxGift, curGift, curPetId;
    // The day from which each gift may be claimed; the panel's settings.
    public int free1Day = 1, free505Day = 2, freeMK23Day = 3, freeLeopardDay = 5;

    public DinoPayView(UIManager hud, HudPanel panel)
    {
        this.hud = hud;
        this.panel = panel;
        build(panel.content);
        panel.ActiveChanged += (_, on) => { if (on) onShow(); else onHide(); };
    }

    /// <summary>The free gifts still on offer, in listing order; claimed ones never return.</summary>
    public static List<int> getGiftList(int mode)
    {
        var list = new List<int>();
        if (mode != MODE_FREE_GIFTS) return list;
        foreach (var g in FreeGift.All)
            if (!StoreManager.actorInfo.limitGift.Contains(g.id)) list.Add(g.id);
        return list;
    }

    public void setMode(int mode)
    {
        curgiftID = 0;
        gftList = getGiftList(mode);
        maxGift = gftList.Count;
        if (maxGift == 0)
        {
            panel.SetActive(false);
            return;
        }
        reset();
    }

    /// <summary>The login day from which a gift may be claimed.</summary>
    public int threshold(int giftId) => giftId switch
    {
        8 => free1Day,
        7 => free505Day,
        6 => freeMK23Day,
        3 => freeLeopardDay,
        _ => PET_GIFT_DAY,
    };

    public void clickLeft()
    {
        if (curgiftID > 0)
        {
            SoundManager.playButton();
            curgiftID--;
        }
        reset();
    }

    public void clickRight()
    {
        if (curgiftID < maxGift - 1)
        {
            SoundManager.playButton();
            curgiftID++;
        }
        reset();
    }
}
