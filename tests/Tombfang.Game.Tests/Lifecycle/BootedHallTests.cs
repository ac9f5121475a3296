using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Root;
using GameRoot = Tombfang.Game.Core.Root;

namespace Tombfang.Game.Tests.Lifecycle;

/// <summary>The HUD brought up by the real first arrival of a returning player in the hall.</summary>
[Collection(StaticsCollection.Name)]
public sealed class BootedHallTests
{
    [Fact]
    public void After_the_first_hall_arrival_the_readouts_show_the_players_coins_and_level()
    {
        GameRun.ResetAll();
        foreach (var e in SoundCatalog.All) HeadlessPlatform.Audio.AddClip(e.Name, 60f);
        GameRun.StoreReturningPlayer(level: 7, edit: a =>
        {
            a.coin = 4321;
            a.diamond = 65;
        });
        var run = GameRun.Boot(withInterface: true);
        run.StepUntilArrivedIn("hall");
        run.Step(5);

        var ui = Assert.IsType<UIManager>(UIManager.inst);
        Assert.True(ui.online);
        Assert.Equal(("4321", "65", "LV.7"), (ui.txtCoin.Text, ui.txtDiamond.Text, ui.txtLevel.Text));
        var actor = GameRoot.actor!;
        Assert.Equal(actor.maxHp, actor.hp);
        Assert.Contains("/", ui.txtHp.Text);
        Assert.True(ui.hudBody.IsVisible);
        Assert.True(ui.fightUI.IsVisible);
        Assert.False(ui.deadMask.IsVisible);
        Assert.False(ui.genderPanel.IsVisible);
        // The hall: no way out to confirm, the rating button from level 4.
        Assert.False(ui.btnExit.IsVisible);
        Assert.True(ui.btnGoodEvaluation.IsVisible);

        // A money change after the arrival redraws through the listener the arrival added.
        StoreManager.addCoin(79);
        Assert.Equal("4400", ui.txtCoin.Text);
    }
}
