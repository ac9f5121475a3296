/*
 * Boots the game headless and checks that the interface placed by the first scene is wired to the
 * live singletons. Two tests go through arriveInHall, which prepares sounds and a stored player
 * before booting; the other boots without a player to reach the first-run screen. After that the
 * run is stepped, and panels are opened and hidden through the same calls the game uses.
 */
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Root;

namespace Tombfang.Game.Tests.Interface;

/// <summary>The interface as the first scene places it, in a real headless run of a returning player.</summary>
[Collection(StaticsCollection.Name)]
public sealed class BootedInterfaceTests
{
    private static GameRun arriveInHall()
    {
        GameRun.ResetAll();
        // Gives every catalogue sound a clip of 60 seconds before the boot, so the hall music has
        // something to play when its state is checked.
        foreach (var e in SoundCatalog.All) HeadlessPlatform.Audio.AddClip(e.Name, 60f);
        GameRun.StoreReturningPlayer();
        var run = GameRun.Boot(withInterface: true);
        run.StepUntilArrivedIn("hall");
        return run;
    }

    [Fact]
    public void The_hud_stays_hidden_over_the_logo_and_the_first_run_screen()
    {
        // No returning player is stored after this reset, which is why the first-run screen opens
        // instead of the hall.
        GameRun.ResetAll();
        var run = GameRun.Boot(withInterface: true);
        run.StepSeconds(3);

        Assert.True(run.Root.firstRun!.isOpen);
        Assert.False(UIManager.inst!.gameUI.IsVisible);
        Assert.NotNull(PopupManager.inst);
    }

    [Fact]
    public void In_the_hall_the_hud_popups_and_hall_music_are_up()
    {
        var run = arriveInHall();

        var ui = Assert.IsType<UIManager>(UIManager.inst);
        Assert.True(ui.gameUI.IsVisible);
        Assert.True(ui.fightUI.IsVisible);
        Assert.NotNull(PopupManager.inst);
        var sound = Assert.IsType<SoundManager>(SoundManager.inst);
        Assert.True(sound.BG.IsPlaying);
        Assert.Equal("SOUND_BG_HALL", sound.BG.Clip!.Id);

        PopupManager.showTips("welcome back");
        run.StepSeconds(4.1);
        Assert.False(PopupManager.inst!.tips.isUp);
    }

    [Fact]
    public void The_tomb_guide_entry_shows_the_scene_view_and_hiding_panels_puts_it_away()
    {
        var run = arriveInHall();
        var ui = UIManager.inst!;
        // A new profile still plays the thief's story, so it has the second guide.
        Assert.Equal(1, StoreManager.actorInfo.ver);
        // The panels must hold the very objects found in the scene, not copies, or opening a panel
        // would leave the placed view untouched.
        var view = run.Find("Root/GameUI/TombGuidePanelV1").GameObject;
        Assert.Same(view, ui.tombGuidePanelV1.sceneView);
        Assert.Same(run.Find("Root/GameUI/TombGuidePanel").GameObject, ui.tombGuidePanel.sceneView);

        ui.showTombGuide();
        run.Step();
        Assert.True(view.ActiveInHierarchy);

        MaskManager.hidePanels();
        // The scene view and the panel that holds it are separate, so both are checked for being
        // put away.
        Assert.False(view.ActiveSelf);
        Assert.False(ui.tombGuidePanelV1.ActiveSelf);

        // A view that put itself away comes back on the next opening.
        ui.showTombGuide();
        // Imitates a view that closes by disabling its components while its object stays active;
        // opening has to enable them again, as activating the object would not.
        foreach (var c in view.Components) c.Enabled = false;
        ui.showTombGuide();
        Assert.All(view.Components, c => Assert.True(c.Enabled));
    }
}
