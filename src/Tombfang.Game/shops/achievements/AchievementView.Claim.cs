using Tombfang.Game.Core;

namespace Tombfang.Game.Shops;

public sealed partial class AchievementView
{
    public const int TEXT_CLAIM = 1154;

    /// <summary>Grants the selected row's reward once: only a complete row not yet rewarded, and the
    /// row is marked before the tab is listed again without it.</summary>
    public void clickRewardButton()
    {
        if (!canReward || selectedArch is not { } cell) return;
        var achi = cell.achi;
        if (!achi.comp || achi.reward) return;
        canReward = false;
        SoundManager.playButton();
        SoundManager.playSuccess();
        AchievementRewards.grant(cell.model);
        achi.reward = true;
        StoreManager.save();
        AnalyticsManager.getAchiReward(cell.model.id);
        selectedArch = null;
        initAchi();
    }
}
