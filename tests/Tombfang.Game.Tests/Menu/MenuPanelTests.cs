/*
 * Checks the settings menu on a full interface with the shipped data tables. Open prepares the
 * texts, opens the menu and steps a frame; the tests then tap its buttons and compare the static
 * StoreManager record, the save flag, the labels and the popups. The language of the texts depends
 * on both the device language and the record's uml choice, which DEF reads through umlChoice.
 */
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Data;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Interface;

namespace Tombfang.Game.Tests.Menu;

[Collection(StaticsCollection.Name)]
public sealed class MenuPanelTests
{
    private static (InterfaceRig rig, MenuPanelView menu) Open(string language = "en")
    {
        var rig = InterfaceRig.Create();
        DataTableManager.init(ShippedData.Folder);
        // The device language is set before resetLanguage, and both come before the menu opens, so
        // its first drawing already has the right texts.
        HeadlessPlatform.System.Language = language;
        DEF.resetLanguage();
        // As the loaded save does: the texts follow the record's choice.
        DEF.umlChoice = static () => StoreManager.actorInfo.uml;
        rig.Ui.clickMenuButton(false);
        rig.Host.Step();
        return (rig, rig.Ui.menuView!);
    }

    /// <summary>
    /// Any source still playing the button sound counts, so a click from an earlier press would be
    /// taken for a new one.
    /// </summary>
    private static bool ButtonSounded(InterfaceRig rig) => rig.Sound.source.Any(s => s.IsPlaying && s.Clip?.Id == "SOUND_BUTTON");

    public static TheoryData<string, Func<ActorInfo, bool>> Switches => new()
    {
        { "BtnSound", a => a.soundOn },
        { "BtnMusic", a => a.musicOn },
        { "BtnManual", a => a.wp },
        { "BtnAutoSide", a => a.ar },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void Each_switch_flips_its_setting_and_saves_at_once(string button, Func<ActorInfo, bool> setting)
    {
        var (rig, menu) = Open();
        bool before = setting(StoreManager.actorInfo);
        StoreManager.saveFlag = false;

        rig.Tap(menu.panel.content.Find(button)!);

        Assert.NotEqual(before, setting(StoreManager.actorInfo));
        Assert.True(StoreManager.saveFlag);
        // The second tap shows that the button toggles and puts the setting back where it was.
        rig.Tap(menu.panel.content.Find(button)!);
        Assert.Equal(before, setting(StoreManager.actorInfo));
    }

    [Fact]
    public void Turning_sound_off_makes_no_click_and_turning_it_on_makes_one()
    {
        var (rig, menu) = Open();
        // Stepping 120 frames lets a click from before die away, so that ButtonSounded hears only
        // the taps below.
        rig.Host.Step(120);

        rig.Tap(menu.btnSound);
        Assert.False(StoreManager.actorInfo.soundOn);
        // The click follows the new setting, not the old one: the press that turns sound off is
        // silent and the one that turns it on is heard.
        Assert.False(ButtonSounded(rig));

        rig.Tap(menu.btnSound);
        Assert.True(ButtonSounded(rig));
    }

    [Fact]
    public void Quality_stays_within_its_three_steps_and_each_press_applies_and_saves()
    {
        var (rig, menu) = Open();
        var steps = new List<(int qh, string label)>();
        // Two steps down reach 0 from any of the three steps, so the starting quality does not
        // matter. The last press up is made at the top, where the value stays 2 but a save is
        // still asked for.
        foreach (var b in new[] { menu.btnDec, menu.btnDec, menu.btnAdd, menu.btnAdd, menu.btnAdd })
        {
            StoreManager.saveFlag = false;
            rig.Tap(b);
            Assert.True(StoreManager.saveFlag);
            // The step's name is the second line of the button's text.
            steps.Add((StoreManager.actorInfo.qh3, menu.qhText.Text.Split('\n')[1]));
        }
        Assert.Equal(new[] { 0, 0, 1, 2, 2 }, steps.Select(s => s.qh));
        Assert.Equal(new[] { 1167, 1167, 1166, 1310, 1310 }.Select(DEF.getLLStr), steps.Select(s => s.label));
        // At the top step the plus button is faded, while the minus button stays at full strength.
        Assert.Equal(0.3f, menu.btnAdd.Alpha);
        Assert.Equal(1f, menu.btnDec.Alpha);
    }

    [Fact]
    public void The_slider_keeps_the_look_sensitivity()
    {
        var (_, menu) = Open();
        menu.sens.Value = 0.8f;
        Assert.Equal(0.8, StoreManager.actorInfo.sens, 5);
    }

    [Theory]
    [InlineData("de", false)]
    [InlineData("ru", true)]
    [InlineData("ja", true)]
    public void The_language_buttons_show_only_for_a_device_language_the_texts_serve(string language, bool shown)
    {
        // The device language decides this: for German neither button is offered, not even the
        // English one.
        var (_, menu) = Open(language);
        Assert.Equal(shown, menu.btnEnglish.ActiveSelf);
        Assert.Equal(shown, menu.btnMyLan.ActiveSelf);
    }

    [Fact]
    public void Choosing_english_redraws_the_menu_in_english_and_keeps_the_choice()
    {
        var (rig, menu) = Open("ru");
        string russian = menu.soundsText.Text;

        rig.Tap(menu.btnEnglish);

        // With uml off the texts turn English although the device language is still Russian,
        // because DEF asks the record for the choice.
        Assert.False(StoreManager.actorInfo.uml);
        Assert.NotEqual(russian, menu.soundsText.Text);
        Assert.StartsWith("Sound", menu.soundsText.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_edit_button_hides_while_auto_fire_is_on()
    {
        // Set before Open, so that the menu finds it when it is first drawn.
        StoreManager.actorInfo.fireModeAuto = true;
        var (_, menu) = Open();
        Assert.False(menu.btnEdit.ActiveSelf);
    }

    [Theory]
    [InlineData(2, 1242)]
    [InlineData(3, 1241)]
    public void The_cloud_button_asks_before_loading_or_saving(int level, int label)
    {
        var (rig, menu) = Open();
        StoreManager.actorInfo.level = level;
        Tombfang.Game.Core.Root.inited = true;
        // The level and the sign-in flag change after the menu was drawn, so it has to be
        // refreshed before its label is read.
        menu.setFlag();
        Assert.Equal(DEF.getLLStr(label), menu.cloudText.Text);

        rig.Tap(menu.btnCloud);

        Assert.True(rig.Popups.confirmBox.ActiveSelf);
        // Below level 3 the button offers to load, from level 3 on to save. The tap only opens the
        // box; the mode tells what its yes would do.
        Assert.Equal(level < 3 ? PopupManager.CONFIRM_LOAD_CLOUD : PopupManager.CONFIRM_SAVE_CLOUD, rig.Popups.confirmMode);
    }

    [Fact]
    public void Without_a_sign_in_the_cloud_button_only_says_so()
    {
        var (rig, menu) = Open();
        Tombfang.Game.Core.Root.inited = false;

        rig.Tap(menu.btnCloud);

        Assert.False(rig.Popups.confirmBox.ActiveSelf);
    }
}
