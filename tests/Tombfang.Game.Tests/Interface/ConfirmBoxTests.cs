/*
 * Exercises the shared yes/no confirm box and what sits beside it: the rating box, the exit
 * dialog, the store page address, saving on quit and the gun bag limit. Most tests build a rig
 * through rigWithTexts, put a counter in a static ConfirmTargets action, open a box through
 * PopupManager, press yes or no, and then read the counter and the box. The state under test is
 * largely static, so the class belongs to the statics collection, and statics are set only after
 * the rig exists, because creating it starts from fresh ones.
 */
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Def;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Root;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Interface;

[Collection(StaticsCollection.Name)]
public sealed class ConfirmBoxTests
{
    /// <summary>
    /// Installs the texts after Create, which begins a new run with fresh statics. S% marks where a
    /// value goes: row 1133 opened with 30 reads "Sell it for 30 coins?".
    /// </summary>
    private static InterfaceRig rigWithTexts()
    {
        var rig = InterfaceRig.Create();
        LocalTexts.Install(
            LocalTexts.Row(1133, "Sell it for S% coins?"),
            LocalTexts.Row(1134, "Revive with S%?"),
            LocalTexts.Row(1138, "Back to the hall?"),
            LocalTexts.Row(1305, "Buy an entry with S%?"),
            LocalTexts.Row(5917, "a cave pass"),
            LocalTexts.Row(1128, "The bag is full."));
        return rig;
    }

    [Fact]
    public void Yes_tapped_twice_acts_once_and_closes_the_box()
    {
        var rig = rigWithTexts();
        int sold = 0;
        ConfirmTargets.confirmSellGun = () => sold++;
        rig.Popups.showConfirmSell(120);
        Assert.True(rig.Popups.confirmBox.IsVisible);

        rig.Tap(rig.Popups.confirmYes);
        // Each tap takes two frames, so this one starts after the first yes has closed the box. It
        // presses the same spot and must reach nothing that sells again.
        rig.Tap(rig.Popups.confirmYes);

        Assert.Equal(1, sold);
        Assert.False(rig.Popups.confirmBox.ActiveSelf);
    }

    [Fact]
    public void Two_presses_of_yes_delivered_in_one_frame_act_once()
    {
        var rig = rigWithTexts();
        int released = 0;
        ConfirmTargets.confirmReleasePet = () => released++;
        rig.Popups.showConfirmReleasePet(40);

        // Click is called directly with no frame stepped in between, so hiding the box from the
        // pointer is not enough here: the first press itself has to use up the action before the
        // second arrives.
        rig.Popups.confirmYes.Click();
        rig.Popups.confirmYes.Click();

        Assert.Equal(1, released);
    }

    [Fact]
    public void Yes_acts_on_the_box_opened_last()
    {
        var rig = rigWithTexts();
        var acted = new List<string>();
        ConfirmTargets.confirmSellGun = () => acted.Add("sell gun");
        ConfirmTargets.confirmReleasePet = () => acted.Add("release pet");
        rig.Popups.showConfirmSell(100);
        // One box serves both questions, so opening the second replaces the mode and the text of
        // the first. Only "release pet" may be recorded, and the sale at 100 is dropped without
        // acting.
        rig.Popups.showConfirmReleasePet(30);

        rig.Tap(rig.Popups.confirmYes);

        Assert.Equal(new[] { "release pet" }, acted);
        // Releasing a pet asks with the sale row, so the amount shown is the 30 of the later call
        // and not the 100 of the earlier one.
        Assert.Equal("Sell it for 30 coins?", rig.Popups.confirmText.Text);
    }

    [Fact]
    public void No_closes_the_box_without_acting_and_a_later_box_still_works()
    {
        var rig = rigWithTexts();
        int sold = 0;
        ConfirmTargets.confirmSellGun = () => sold++;
        rig.Popups.showConfirmSell(100);

        rig.Tap(rig.Popups.confirmNo);
        Assert.False(rig.Popups.confirmBox.ActiveSelf);
        Assert.Equal(0, sold);

        // Opening and accepting a second box shows that no leaves nothing behind that would block
        // a later yes: the count goes from 0 to 1.
        rig.Popups.showConfirmSell(100);
        rig.Tap(rig.Popups.confirmYes);
        Assert.Equal(1, sold);
    }

    [Theory]
    [InlineData(PopupManager.CONFIRM_MODE_RESET_GUN_EXTINFO, "Do you want to cost 7 diamonds to reset the gun's extinfo?")]
    [InlineData(PopupManager.CONFIRM_MODE_RESET_GUN_RANK, "Do you want to cost 7 diamonds to reset the gun's rank?")]
    [InlineData(PopupManager.CONFIRM_MODE_RESET_PET_RANK, "Do you want to cost 7 diamonds to reset the pet's rank?")]
    public void The_reset_boxes_ask_in_fixed_english_and_their_yes_only_sounds(int mode, string question)
    {
        var rig = rigWithTexts();
        int acted = 0;
        // The sale counter is a tripwire: it has to stay at 0, so a reset mode that fell through
        // to the sale action would be caught.
        ConfirmTargets.confirmSellGun = () => acted++;
        var p = rig.Popups;
        // The default arm stands for CONFIRM_MODE_RESET_PET_RANK, the one remaining case in the
        // data above. A new mode added there needs its own arm, or it would open the pet rank box
        // and fail on the mode check.
        Action open = mode switch
        {
            PopupManager.CONFIRM_MODE_RESET_GUN_EXTINFO => () => p.showResetGunExtinfo(7),
            PopupManager.CONFIRM_MODE_RESET_GUN_RANK => () => p.showConfirmResetGunRank(7),
            _ => () => p.showConfirmResetPetRank(7),
        };
        open();
        Assert.Equal((mode, question), (p.confirmMode, p.confirmText.Text));

        // Calls the yes handler directly and steps no frame, so the button sound it starts is
        // still playing when the sources are read.
        p.confirmBuy();

        Assert.Equal(0, acted);
        Assert.Contains(rig.Sound.source, so => so.IsPlaying && so.Clip!.Id == "SOUND_BUTTON");
        Assert.Empty(HeadlessPlatform.System.OpenedUrls);
    }

    [Fact]
    public void Questions_put_their_value_at_the_marker_and_colour_the_item_and_pass_names()
    {
        var p = rigWithTexts().Popups;

        p.showConfirmRelife("Stone of Life");
        // The expected text is built with the same DEF helper, so the test pins which colouring
        // applies, and where, without repeating the markup.
        Assert.Equal("Revive with " + DEF.getQualityString("Stone of Life", 3) + "?", p.confirmText.Text);
        p.showConfirmIncDailyCave();
        // Two rows are combined here: the pass name comes from row 5917, gets the gold colouring,
        // and then takes the place of S% in row 1305.
        Assert.Equal("Buy an entry with " + DEF.getGoldText("a cave pass") + "?", p.confirmText.Text);
        Assert.Equal(PopupManager.CONFIRM_MODE_INC_DAILY_CAVE, p.confirmMode);
    }

    [Fact]
    public void The_spend_question_sets_no_mode_so_yes_runs_the_box_before()
    {
        var rig = rigWithTexts();
        int sold = 0;
        ConfirmTargets.confirmSellGun = () => sold++;
        // The sale box comes first to give yes an action to run. The spend question then changes
        // the text but not the mode, so the tap still sells once.
        rig.Popups.showConfirmSell(10);
        PopupManager.showCostDimond(5, 1, 2);

        Assert.Equal("Do you really want to spend 5 diamonds?", rig.Popups.confirmText.Text);
        rig.Tap(rig.Popups.confirmYes);
        Assert.Equal(1, sold);
    }

    [Fact]
    public void The_rating_accept_and_the_house_ad_open_the_same_store_page()
    {
        var rig = rigWithTexts();
        rig.Tap(rig.Ui.btnGoodEvaluation);
        Assert.True(rig.Popups.ratingObj.IsVisible);
        // The rating question has a box of its own, and showing it opens no page yet; the address
        // goes out only on accept.
        Assert.False(rig.Popups.confirmBox.ActiveSelf);
        Assert.Empty(HeadlessPlatform.System.OpenedUrls);

        rig.Tap(rig.Popups.ratingAccept);
        rig.Tap(rig.Ui.btnMyAD);

        // Two entries are expected, one from the accept button and one from the ad. Comparing with
        // StorePage.address instead of a literal keeps the test valid when the environment
        // replaces the page.
        Assert.Equal(new[] { StorePage.address, StorePage.address }, HeadlessPlatform.System.OpenedUrls);
        Assert.False(rig.Popups.ratingObj.IsVisible);
        Assert.Equal(PopupManager.CONFIRM_MODE_GOOD_EVALUATION, rig.Popups.confirmMode);
    }

    [Theory]
    [InlineData("https://example.org/other-game", "https://example.org/other-game")]
    [InlineData("file:///etc/passwd", StorePage.DEFAULT_ADDRESS)]
    [InlineData("not an address", StorePage.DEFAULT_ADDRESS)]
    public void Only_a_web_address_from_the_environment_replaces_the_store_page(string value, string opened)
    {
        // Environment variables belong to the whole process, so the old value is kept and put back
        // in the finally block even when the assertion fails.
        var before = Environment.GetEnvironmentVariable(StorePage.ENV_NAME);
        try
        {
            Environment.SetEnvironmentVariable(StorePage.ENV_NAME, value);
            // The address has to follow the variable as it is now, since the three cases share a
            // process and expect different results. A file address is well formed but not a web
            // one, so it gives the default, as does text that is no address.
            Assert.Equal(opened, StorePage.address);
        }
        finally { Environment.SetEnvironmentVariable(StorePage.ENV_NAME, before); }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Quit_writes_a_pending_save_first_and_quits_without_writing_otherwise(bool pending)
    {
        var rig = rigWithTexts();
        // The cipher is set before the tap because the pending case writes the actor record during
        // it.
        StoreManager.useCipher(GameRun.Cipher);
        StoreManager.saveFlag = pending;
        rig.Popups.showConfirmQuitGame();

        rig.Tap(rig.Popups.confirmYes);

        Assert.True(HeadlessPlatform.System.QuitRequested);
        // The input doubles as the expectation: a pending save leaves the actor key in durable
        // storage, and without one the key is absent. The flag ends up false either way.
        Assert.Equal(pending, HeadlessPlatform.Prefs.Durable.ContainsKey(StoreManager.STORE_KEY_ACTOR));
        Assert.False(StoreManager.saveFlag);
    }

    [Fact]
    public void The_exit_dialog_quits_at_once_and_drops_a_pending_save()
    {
        var rig = rigWithTexts();
        StoreManager.saveFlag = true;
        PopupManager.showExit();
        // With no close button on show, the exit button is the way out that the test takes.
        Assert.False(rig.Popups.exitObj.closeButton.ActiveSelf);

        rig.Tap(rig.Popups.exitButton);

        Assert.True(HeadlessPlatform.System.QuitRequested);
        // A cleared flag together with empty storage shows the save was dropped, not written,
        // unlike the quit question, which writes first.
        Assert.False(StoreManager.saveFlag);
        Assert.Empty(HeadlessPlatform.Prefs.Durable);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void The_back_to_hall_button_asks_only_outside_the_hall(int level, bool asks)
    {
        var rig = rigWithTexts();
        SceneManager.curLevel = level;

        rig.Tap(rig.Ui.btnExit);

        // Level 0 is the hall, so the tap there opens no box, while level 3 asks first. The button
        // sound is expected in both cases.
        Assert.Equal(asks, rig.Popups.confirmBox.ActiveSelf);
        if (asks) Assert.Equal((PopupManager.CONFIRM_MODE_GOTO_HALL, "Back to the hall?"), (rig.Popups.confirmMode, rig.Popups.confirmText.Text));
        Assert.Contains(rig.Sound.source, so => so.Clip?.Id == "SOUND_BUTTON");
    }

    [Theory]
    [InlineData(24, true)]
    [InlineData(25, false)]
    public void The_gun_bag_has_room_below_25_guns(int guns, bool room)
    {
        var rig = rigWithTexts();
        for (int i = 0; i < guns; i++) StoreManager.equipInfo.gunList.Add(new Gun());

        Assert.Equal(room, PopupManager.canAddGun());
        // Nothing but canAddGun has run since the bag was filled, so the query itself raises the
        // tip. With 24 guns it answers true and stays quiet; with 25 it answers false and shows
        // the message.
        Assert.Equal(!room, rig.Popups.tipsTop.isUp);
        if (!room) Assert.Equal("The bag is full.", rig.Popups.tipsTop.msgTxt.Text);
    }
}
