/*
 * Checks how gains are queued, drawn and slid across the screen by the popup service. The addPop
 * methods put PopItems into popItemList, and the per-frame work run by NotifyRig takes them one at
 * a time into the single shared panel. The tests look at that path at three points: the queue
 * before any frame, one filled panel, and the panel's text and position over 400 frames.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Notify;

[Collection(StaticsCollection.Name)]
public sealed class NotificationQueueTests
{
    [Fact]
    public void Rewards_booked_together_slide_in_one_at_a_time_in_booking_order()
    {
        var rig = new NotifyRig();
        var p = rig.Popups;
        p.addPopCoin(120);
        p.addPopExp(45);
        var panel = p.popItem;

        // One panel serves both rewards, so its state is copied on every frame and sorted out by
        // name later; 400 frames are enough for both to come and go.
        var shown = new List<(int frame, string name, float x, bool visible)>();
        for (int frame = 1; frame <= 400; frame++)
        {
            rig.Step();
            shown.Add((frame, panel.popItemName.Text, panel.x, panel.popItem.ActiveSelf));
        }

        // Hidden frames are dropped because the panel may still carry the last reward's text while
        // out of sight.
        var coin = shown.Where(s => s.visible && s.name == DEF.getLLStr(1086)).ToList();
        var exp = shown.Where(s => s.visible && s.name == DEF.getLLStr(1330)).ToList();
        Assert.NotEmpty(coin);
        Assert.NotEmpty(exp);
        Assert.True(coin[^1].frame < exp[0].frame, "the second waits until the first has gone");
        Assert.Equal(1380, coin[0].x);                           // placed off screen at the right first
        Assert.True(exp[0].frame - coin[^1].frame >= 2, "one frame to take the next, one to place it");
        Assert.InRange(coin.Count, 92, 92 + 30);                 // 91 frames in and holding, then out
        // Index 90 is the 91st visible frame, the last one of sliding in and holding.
        Assert.True(coin[90].x > 600 && coin[90].x < 660, "it holds near the middle of the screen");
        Assert.Null(p.curPopItem);
        Assert.Empty(p.popItemList);
    }

    /// <summary>
    /// What the third value means depends on the gain: for rune 803 the 3 is its grade, so the
    /// count reads 1, while for item 911 the 4 is a real count and is printed. Guns and pets print
    /// none.
    /// </summary>
    public static TheoryData<PopItem, string, string> Fills => new()
    {
        // a rune of grade 3 shows one piece on the grade's background
        { new PopItem(PopItem.MODE_ITEM, 803, 3), "1", "image/icon/q3" },
        // a gun of quality 5: no count, the quality's background
        { new PopItem(PopItem.MODE_GUN, 101, 5), "", "image/icon/q5" },
        { new PopItem(PopItem.MODE_ITEM, 911, 4), "4", "image/icon/q2" },
        { new PopItem(PopItem.MODE_DIAMOND, 0, 30), "30", "image/icon/q3" },
        { new PopItem(PopItem.MODE_COIN, 0, 99), "99", "image/icon/q0" },
        { new PopItem(PopItem.MODE_PET, 1, 0), "", "image/icon/q4" },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void The_panel_is_filled_by_the_kind_of_gain(PopItem item, string count, string background)
    {
        // The rig itself is not used, but creating it starts a run with the shipped tables, which
        // must be in place before the panel is filled.
        _ = new NotifyRig();
        var panel = new NotifyPanel();

        panel.fill(item);

        Assert.Equal((count, background), (panel.popItemNum.Text, panel.popItemBg.SpritePath));
    }

    [Fact]
    public void Bullets_of_type_2_show_as_item_102_with_their_count()
    {
        var rig = new NotifyRig();

        rig.Popups.addPopBullet(2, 35);

        // No frame is stepped after the booking, so the item is still in the queue and not yet
        // taken by the panel.
        var item = Assert.Single(rig.Popups.popItemList);
        Assert.Equal((PopItem.MODE_ITEM, 102, 35), (item.mode, item.id, item.num));
    }
}
