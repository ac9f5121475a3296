/*
 * Checks the two tip lines, the middle one (tips) and the top one (tipsTop): how long a tip stays,
 * how a new one replaces it, and how text and colour arrive. Tips go in through PopupManager or
 * TipsSeam, and the host's frames then run each line's clock. One test steps a Tips object by hand
 * to reach the exact limit.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Interface;

[Collection(StaticsCollection.Name)]
public sealed class TipsTests
{
    [Fact]
    public void A_tip_stays_up_for_4_s_of_frames_and_then_hides()
    {
        var rig = InterfaceRig.Create();
        PopupManager.showTips("Out of bullets");
        Assert.True(rig.Popups.tips.line.IsVisible);

        // The two checks fall at 3.9 s and 4.1 s, on either side of the limit, so the exact frame
        // on which it hides doesn't matter.
        rig.Host.StepSeconds(3.9);
        Assert.True(rig.Popups.tips.isUp);
        rig.Host.StepSeconds(0.2);
        Assert.False(rig.Popups.tips.isUp);
    }

    [Fact]
    public void The_line_hides_only_once_its_time_is_strictly_above_4_s()
    {
        var line = new Tips("Line", 0);
        line.setTips("x");

        // Stepped by hand because frames could not land on exactly 4.0 s reliably; at the limit
        // itself the line is still up.
        line.step(4.0f);
        Assert.True(line.isUp);
        line.step(0.001f);
        Assert.False(line.isUp);
    }

    [Fact]
    public void A_second_tip_on_the_line_replaces_the_first_and_gets_its_own_4_s()
    {
        var rig = InterfaceRig.Create();
        var tips = rig.Popups.tips;
        PopupManager.showTips("first");
        rig.Host.StepSeconds(3);
        PopupManager.showRedTips("second");

        // The first tip would be 6.5 s old here and long gone, while the second is 3.5 s old; 0.6
        // s later it has passed its own limit.
        rig.Host.StepSeconds(3.5);
        Assert.True(tips.isUp);
        Assert.Equal(DEF.getRedText("second"), tips.msgTxt.Text);
        rig.Host.StepSeconds(0.6);
        Assert.False(tips.isUp);
    }

    [Fact]
    public void The_middle_and_top_lines_time_themselves_apart()
    {
        var rig = InterfaceRig.Create();
        PopupManager.showTipsTop("top");
        rig.Host.StepSeconds(2);
        PopupManager.showRedTipsTop("top again");
        PopupManager.showTips("middle");
        rig.Host.StepSeconds(3);
        PopupManager.showTips("middle again");

        // The top line was renewed 4.2 s ago and is down, the middle one 1.2 s ago and is up. With
        // a shared clock the late middle tip would have kept the top line up too.
        rig.Host.StepSeconds(1.2);
        Assert.False(rig.Popups.tipsTop.isUp);
        Assert.True(rig.Popups.tips.isUp);
        Assert.Equal(DEF.getRedText("top again"), rig.Popups.tipsTop.msgTxt.Text);
    }

    [Fact]
    public void Tips_keep_their_colour_tags_and_the_store_tips_reach_their_lines()
    {
        var rig = InterfaceRig.Create();
        string tagged = "<color=#00FF00>Saved</color> to the cloud";
        PopupManager.showTips(tagged);
        Assert.Equal(tagged, rig.Popups.tips.msgTxt.Text);
        Assert.Equal("Saved to the cloud", rig.Popups.tips.msgTxt.VisibleText);

        TipsSeam.showTipsTop("Not enough coins", red: true);
        TipsSeam.showTips("Not enough keys");

        Assert.Equal(DEF.getRedText("Not enough coins"), rig.Popups.tipsTop.msgTxt.Text);
        Assert.Equal("Not enough keys", rig.Popups.tips.msgTxt.Text);
    }

    [Fact]
    public void Tips_still_show_while_the_hud_is_hidden_for_a_scene_load()
    {
        var rig = InterfaceRig.Create();
        // Only the HUD's object is switched off, so a tip that hung below it would vanish as well.
        rig.Ui.GameObject.SetActive(false);

        PopupManager.showTips("Loading");

        Assert.False(rig.Ui.gameUI.IsVisible);
        Assert.True(rig.Popups.tips.line.IsVisible);
    }
}
