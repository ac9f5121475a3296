/*
 * Opens the item, skill, message, rules and video loading boxes through PopupManager's static
 * calls and reads the outcome from the rig's instance. The rig therefore has to exist before the
 * first static call.
 */
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Interface;

[Collection(StaticsCollection.Name)]
public sealed class InfoBoxTests
{
    /// <summary>
    /// An unknown icon, a path that climbs out of the folder and an empty path must all end the
    /// same way: no sprite, but the box still shows its name and text.
    /// </summary>
    [Theory]
    [InlineData("image/icon/item/9999")]
    [InlineData("../../../etc/hostname")]
    [InlineData("")]
    public void The_item_box_shows_without_a_picture_when_the_path_has_none(string icon)
    {
        var p = InterfaceRig.Create().Popups;

        PopupManager.showSaleItemInfo(icon, "Relic key", "Opens one relic chest.");

        Assert.True(p.saleItemObj.IsVisible);
        Assert.Null(p.saleItemIcon.SpritePath);
        Assert.Equal(("Relic key", "Opens one relic chest."), (p.saleItemName.Text, p.saleItemDesc.Text));
        PopupManager.hideSaleItemInfo();
        Assert.False(p.saleItemObj.ActiveSelf);
    }

    [Fact]
    public void The_skill_box_shows_while_held_and_the_message_box_closes_by_its_button()
    {
        var rig = InterfaceRig.Create();
        var p = rig.Popups;

        PopupManager.showSkillInfo("Bite: 12% more damage");
        Assert.True(p.skillInfoObj.IsVisible);
        Assert.Equal("Bite: 12% more damage", p.skillInfo.Text);
        PopupManager.hideSkillInfo();
        Assert.False(p.skillInfoObj.ActiveSelf);

        PopupManager.showMsg("Video loading failed!");
        Assert.Equal("Video loading failed!", p.msgText.Text);
        rig.Tap(p.msgBox.closeButton);
        Assert.False(p.msgBox.ActiveSelf);

        PopupManager.showDCRules();
        PopupManager.showVideoAdLoading();
        // Both are checked after both calls, so opening the loading panel must not close the
        // rules.
        Assert.True(p.DCDesc.IsVisible);
        Assert.True(p.videoAdLoadingPanel.IsVisible);
    }
}
