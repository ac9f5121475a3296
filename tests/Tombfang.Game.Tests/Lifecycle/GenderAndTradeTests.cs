/*
 * Checks two choices made on the HUD: the player's form and the trade of diamonds for coins. A
 * test arrives through LifecycleRig, sets up the static StoreManager record, calls the HUD method
 * behind a button and compares the record, the display, the save flag and the logged events. Each
 * arrival ends by clearing the save flag and the events, so what is found there was caused by the
 * steps after it.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Lifecycle;

[Collection(StaticsCollection.Name)]
public sealed class GenderAndTradeTests
{
    [Theory]
    // button (0 male, 1 female, 2 second female), player level, gender after, portrait
    [InlineData(0, 1, 1, "image/icon/head/0")]
    [InlineData(1, 1, 0, "image/icon/head/99")]
    [InlineData(2, 15, 2, "image/icon/head/97")]
    public void A_gender_choice_is_stored_drawn_saved_and_logged(int button, int level, int gender, string portrait)
    {
        var rig = LifecycleRig.Arrive(curLevel: 0, playerLevel: level);
        // 5 is none of the values a choice stores, so the later check cannot pass on a value left
        // from before.
        StoreManager.actorInfo.gender = 5;
        rig.Ui.showGender();

        // The button number is not the stored value: button 0 stores 1, button 1 stores 0, and
        // only button 2 stores its own number.
        select(rig.Ui, button);

        Assert.Equal(gender, StoreManager.actorInfo.gender);
        Assert.Equal(portrait, rig.Ui.headIcon.SpritePath);
        Assert.False(rig.Ui.genderPanel.ActiveSelf);
        Assert.True(StoreManager.saveFlag);
        Assert.Equal(new[] { "selectGender_" + gender }, rig.Analytics.Events);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(14)]
    public void The_second_female_form_is_locked_up_to_level_14_and_the_button_does_nothing(int level)
    {
        var rig = LifecycleRig.Arrive(curLevel: 0, playerLevel: level);
        rig.Ui.showGender();
        Assert.True(rig.Ui.r2lockTxt.ActiveSelf);

        rig.Ui.selectGenderFemale2();

        // The test sets no gender itself, so 1 is the value from before the press; the panel also
        // stays open for another choice.
        Assert.Equal(1, StoreManager.actorInfo.gender);
        Assert.True(rig.Ui.genderPanel.ActiveSelf);
        Assert.False(StoreManager.saveFlag);
        Assert.Empty(rig.Analytics.Events);
    }

    [Fact]
    public void Above_level_14_the_lock_note_hides()
    {
        var rig = LifecycleRig.Arrive(curLevel: 0, playerLevel: 15);
        rig.Ui.showGender();
        Assert.False(rig.Ui.r2lockTxt.ActiveSelf);
    }

    [Fact]
    public void A_hall_arrival_without_a_gender_opens_the_choice()
    {
        var rig = LifecycleRig.Arrive(curLevel: 2);
        StoreManager.actorInfo.gender = -1;
        // The arrival at level 2 shows that a gender of -1 alone does not open the panel; it takes
        // the hall.
        rig.ArriveIn(2);
        Assert.False(rig.Ui.genderPanel.ActiveSelf);
        rig.ArriveIn(0);
        Assert.True(rig.Ui.genderPanel.IsVisible);
    }

    private static void select(UIManager ui, int button)
    {
        switch (button)
        {
            case 0: ui.selectGenderMale(); break;
            case 1: ui.selectGenderFemale(); break;
            default: ui.selectGenderFemale2(); break;
        }
    }

    [Theory]
    // diamonds held, diamonds offered, coins gained, diamonds left
    [InlineData(4, 5, 0, 4)]
    [InlineData(5, 5, 200, 0)]
    [InlineData(60, 50, 2000, 10)]
    [InlineData(499, 500, 0, 499)]
    [InlineData(500, 500, 20000, 0)]
    public void The_coin_trade_pays_forty_coins_a_diamond_or_changes_nothing(int held, int offered, int gained, int left)
    {
        var rig = LifecycleRig.Arrive(curLevel: 0);
        var info = StoreManager.actorInfo;
        info.diamond = held;
        info.coin = 1000;

        // Anything but 5 or 50 falls to the 500 button, here and in the switch below, so a new
        // amount needs its own case in both.
        var button = offered switch { 5 => rig.Ui.btnTradeCoin5, 50 => rig.Ui.btnTradeCoin50, _ => rig.Ui.btnTradeCoin500 };
        rig.Ui.clickCoinTrade();
        Assert.True(button.IsVisible);
        switch (offered)
        {
            case 5: rig.Ui.tradeCoin5(); break;
            case 50: rig.Ui.tradeCoin50(); break;
            default: rig.Ui.tradeCoin500(); break;
        }

        // With 60 held and 50 offered, 50 * 40 = 2000 coins come in and 10 diamonds stay. Holding
        // exactly the price is enough; one diamond less leaves both numbers as they were.
        Assert.Equal((1000 + gained, left), (info.coin, info.diamond));
        bool paid = gained > 0;
        Assert.Equal(paid, rig.Analytics.Events.Contains("tradeCoin_" + offered));
        Assert.Equal(paid, StoreManager.saveFlag);
        if (!paid) Assert.True(Assert.Single(rig.Tips.Shown).Red);
        else Assert.Equal((1000 + gained).ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Ui.txtCoin.Text);
    }
}
