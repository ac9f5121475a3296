/*
 * Checks that messages told through SaveNotices reach the popups' message box, whether they come
 * before the popups exist or while they are up. InterfaceRig builds the interface and taps its
 * controls. SaveNotices is static, so the class runs in the statics collection, apart from the
 * other tests that share such state.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Interface;

/// <summary>What the store tells the player about his saves reaches the screen and can be closed.</summary>
[Collection(StaticsCollection.Name)]
public sealed class SaveNoticePopupTests
{
    [Fact]
    public void A_message_told_before_the_popups_are_up_shows_when_they_come_and_closes_by_its_button()
    {
        var rig = InterfaceRig.Create(beforeItWakes: () => SaveNotices.tell("Your latest save could not be read."));
        var p = rig.Popups;

        Assert.True(p.msgBox.IsVisible);
        Assert.Equal("Your latest save could not be read.", p.msgText.Text);
        Assert.Empty(SaveNotices.Pending);

        rig.Tap(p.msgBox.closeButton);
        Assert.False(p.msgBox.ActiveSelf);
    }

    [Fact]
    public void Messages_told_while_one_is_up_join_it_and_a_later_one_opens_the_box_again()
    {
        var rig = InterfaceRig.Create();
        var p = rig.Popups;

        SaveNotices.tell("first");
        SaveNotices.tell("second");
        Assert.Equal("first\n\nsecond", p.msgText.Text);

        // Closing must also drop the joined text, or the box would come back with all three
        // messages.
        rig.Tap(p.msgBox.closeButton);
        SaveNotices.tell("third");
        Assert.True(p.msgBox.IsVisible);
        Assert.Equal("third", p.msgText.Text);
    }
}
