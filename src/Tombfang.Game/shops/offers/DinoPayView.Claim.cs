using System.Globalization;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Shops;

public sealed partial class DinoPayView
{
    public const int TIP_TOO_EARLY = 1157;

    /// <summary>The claim button: too early says how many days are missing; otherwise the whole pack is
    /// granted, recorded for good and the panel closes. Both are logged with the gift's tag.</summary>
    public void paySpicialPet()
    {
        SoundManager.playButton();
        if (curgiftID < 0 || curgiftID >= gftList.Count) return;
        var gift = FreeGift.byId(curGift);
        int n = threshold(gift.id), days = StoreManager.actorInfo.logDays;
        if (days < n)
        {
            PopupManager.showRedTips(DEF.getLLStr(TIP_TOO_EARLY, (n - days).ToString(CultureInfo.InvariantCulture)));
            AnalyticsManager.freeGiftRefused(gift.tag);
            return;
        }
        // Recorded before it is handed out, so a pack can never be granted twice.
        if (StoreManager.actorInfo.limitGift.Contains(gift.id)) return;
        StoreManager.actorInfo.limitGift.Add(gift.id);
        gift.grant();
        StoreManager.save();
        hud.checkPetGift();
        AnalyticsManager.freeGiftClaimed(gift.tag);
        panel.SetActive(false);
    }
}
