using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>
/// Reward notifications: gains are queued and slide across the screen one at a time, in booking order.
/// Every count here is in frames, so the pace follows the frame rate.
/// </summary>
public sealed partial class PopupManager
{
    public const int POP_HOLD_FRAMES = 90;
    public const float POP_SLIDE = 0.15f, POP_START_PAST_RIGHT = 100, POP_END_X = -200, POP_GONE_X = -100;

    public readonly List<PopItem> popItemList = new();
    public PopItem? curPopItem;
    public int popState;
    public int popDelay;
    private NotifyPanel? notifyPanel;

    /// <summary>The sliding panel, hung on the popup layer the first time a reward shows.</summary>
    public NotifyPanel popItem
    {
        get
        {
            if (notifyPanel != null) return notifyPanel;
            notifyPanel = new NotifyPanel();
            layer.Add(notifyPanel.popItem);
            return notifyPanel;
        }
    }

    public void addPopitem(Item item) => popItemList.Add(new PopItem(PopItem.MODE_ITEM, item.id, item.num));

    /// <summary>Ammunition shows as its item, 101 to 103 for gun types 1 to 3.</summary>
    public void addPopBullet(int type, int count) => popItemList.Add(new PopItem(PopItem.MODE_ITEM, 100 + type, count));

    public void addPopPet(int modelId) => popItemList.Add(new PopItem(PopItem.MODE_PET, modelId, 0));

    public void addPopGun(Gun g) => addPopGun(g.modelId, g.quality);

    public void addPopGun(int modelId, int quality) => popItemList.Add(new PopItem(PopItem.MODE_GUN, modelId, quality));

    public void addPopDiamond(int amount) => popItemList.Add(new PopItem(PopItem.MODE_DIAMOND, 0, amount));

    public void addPopCoin(int amount) => popItemList.Add(new PopItem(PopItem.MODE_COIN, 0, amount));

    public void addPopExp(int amount) => popItemList.Add(new PopItem(PopItem.MODE_EXP, 0, amount));

    /// <summary>
    /// Per-frame work of the notifications, the banners, the progress bar and the floating numbers,
    /// in that order.
    /// </summary>
    public void updateNotices()
    {
        showPopItem();
        stepBanners();
        updatePrograss();
        updateLoseBlood();
    }

    /// <summary>One frame of the queue: take the next, place it off screen, slide it in and hold, slide it out.</summary>
    public void showPopItem()
    {
        if (curPopItem == null)
        {
            if (popItemList.Count == 0) return;
            curPopItem = popItemList[0];
            popItemList.RemoveAt(0);
            popState = 0;
            return;
        }
        var panel = popItem;
        float width = Screen.width;
        switch (popState)
        {
            case 0:
                panel.x = width + POP_START_PAST_RIGHT;
                panel.fill(curPopItem);
                panel.popItem.SetActive(true);
                popState = 1;
                popDelay = 0;
                SoundManager.playSuccess();
                break;
            case 1:
                popDelay++;
                panel.x += ((int)width / 2 - panel.x) * POP_SLIDE;
                if (popDelay > POP_HOLD_FRAMES) popState = 2;
                break;
            case 2:
                panel.x += (POP_END_X - panel.x) * POP_SLIDE;
                if (panel.x < POP_GONE_X)
                {
                    panel.popItem.SetActive(false);
                    curPopItem = null;
                }
                break;
        }
    }
}
