/*
 * Checks the warnings that minorUpdate raises for bullets, gun wear, artifact wear and the reward
 * video. Each test sets the record or swaps a static hook, calls minorUpdate once or twice and
 * reads the icons. The rig's HUD must first be switched online, because the bullet warning stays
 * off until then.
 */
using Tombfang.Engine.Mathematics;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Hud;

[Collection(StaticsCollection.Name)]
public sealed class WarningTests
{
    private static HudRig online()
    {
        var rig = HudRig.Create();
        rig.Ui.online = true;
        return rig;
    }

    /// <summary>
    /// 299 gives orange and 99 red, and both blink; the blinking ends at 300, as the next test
    /// shows.
    /// </summary>
    [Theory]
    [InlineData(299, false, true)]
    [InlineData(99, true, true)]
    public void Few_bullets_colour_the_icon_and_blink_it(double bullets, bool red, bool blinking)
    {
        var rig = online();
        StoreManager.actorInfo.bulletA = bullets;
        StoreManager.actorInfo.isFB = true;
        rig.Ui.minorUpdate();
        var c = rig.Ui.bulletIcon.Color;
        // Blinking changes the alpha, so it is set to 1 here and the comparison is left to the
        // colour itself.
        Assert.Equal(red ? new Color(1, 0, 0) : DEF.COLOR_ORANGE, c.WithAlpha(1));
        Assert.Equal(blinking, rig.Ui.bulletFlashIcon!.Enabled);
        Assert.True(rig.Ui.firstBuyBulletGuide.ActiveSelf);
    }

    [Fact]
    public void Three_hundred_bullets_stop_the_blinking_at_full_alpha()
    {
        var rig = online();
        StoreManager.actorInfo.bulletA = 10;
        rig.Ui.minorUpdate();
        // Lets the blink lower the alpha first; without that, the return to full white below would
        // prove nothing about the alpha being restored.
        rig.W.Frames(5);
        Assert.True(rig.Ui.bulletIcon.Alpha < 1);
        StoreManager.actorInfo.bulletA = 300;
        rig.Ui.minorUpdate();
        Assert.False(rig.Ui.bulletFlashIcon!.Enabled);
        Assert.Equal(Color.White, rig.Ui.bulletIcon.Color);
        Assert.False(rig.Ui.firstBuyBulletGuide.ActiveSelf);
    }

    /// <summary>
    /// Both limits are strict: 5.0 shows nothing yet, 4.9 shows orange and 1.9 turns red.
    /// </summary>
    [Theory]
    [InlineData(5.0, false, false)]
    [InlineData(4.9, true, false)]
    [InlineData(1.9, true, true)]
    public void A_worn_gun_shows_its_hint_below_5_and_red_below_2(double endure, bool shown, bool red)
    {
        var rig = online();
        rig.Actor.curGun!.endure = endure;
        rig.Ui.minorUpdate();
        Assert.Equal(shown, rig.Ui.gunEndureHintIcon.ActiveSelf);
        if (shown) Assert.Equal(red ? new Color(1, 0, 0) : DEF.COLOR_ORANGE, rig.Ui.gunEndureHintIcon.Color.WithAlpha(1));
    }

    [Theory]
    [InlineData(100, false)]
    [InlineData(9.5, true)]
    public void Worn_artifacts_show_their_hint_below_10(double lowest, bool shown)
    {
        var rig = online();
        // Replaces the source of the lowest value, so this test covers the limit alone; the next
        // one goes through the artifacts actually worn.
        HudTickParts.lowestArtifactEndure = () => lowest;
        rig.Ui.minorUpdate();
        Assert.Equal(shown, rig.Ui.artEndureHintIcon.ActiveSelf);
        GameSession.begin();
    }

    /// <summary>
    /// Red begins earlier than for guns: 3.9 is red here, where a gun turns red below 2.
    /// </summary>
    [Theory]
    [InlineData(new double[0], false, false)]            // none worn: the lowest counts as 100
    [InlineData(new[] { 80.0, 9.9 }, true, false)]       // the lowest of several, not the first
    [InlineData(new[] { 3.9, 50.0 }, true, true)]
    [InlineData(new[] { 10.0, 12.0 }, false, false)]     // exactly 10 is not worn yet
    public void The_artifact_hint_follows_the_most_worn_artifact_the_player_wears(double[] endures, bool shown, bool red)
    {
        var rig = online();
        foreach (var e in endures) StoreManager.bagInfo.artiEquipList.Add(new Item(501, 1) { endure = e });
        rig.Ui.minorUpdate();
        Assert.Equal(shown, rig.Ui.artEndureHintIcon.ActiveSelf);
        if (shown) Assert.Equal(red ? new Color(1, 0, 0) : DEF.COLOR_ORANGE, rig.Ui.artEndureHintIcon.Color.WithAlpha(1));
    }

    [Fact]
    public void Nothing_warns_before_the_hud_is_online()
    {
        // Created without the online helper: 10 bullets would otherwise make the icon blink.
        var rig = HudRig.Create();
        StoreManager.actorInfo.bulletA = 10;
        rig.Ui.minorUpdate();
        Assert.False(rig.Ui.bulletFlashIcon!.Enabled);
    }

    /// <summary>
    /// Stands in for the video service with a fixed cooldown of 300 seconds and a readiness that
    /// each case chooses.
    /// </summary>
    private sealed class Video : IRewardVideoState
    {
        public bool ready = true;
        public bool isOnReady => ready;
        public int getRewardCD() => 300;
    }

    /// <summary>
    /// After 100 seconds 200 of the 300 are left, so the button is grey; after 301 it is white. Not
    /// being ready hides it, and the colour is then not checked.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false, false)]
    [InlineData(true, 100, true, true)]
    [InlineData(true, 301, true, false)]
    public void The_video_button_hides_when_not_ready_and_greys_while_cooling_down(bool ready, double secondsAgo, bool shown, bool grey)
    {
        var rig = online();
        RewardVideoSeam.state = new Video { ready = ready };
        // Counted back from the current time, so the elapsed seconds come out the same whenever
        // the test runs.
        StoreManager.actorInfo.lrt_99 = GameClock.GetTimeStamp() - secondsAgo;
        rig.Ui.minorUpdate();
        Assert.Equal(shown, rig.Ui.btnRewardVedio.ActiveSelf);
        if (shown) Assert.Equal(grey ? new Color(0.4f, 0.4f, 0.4f, 1) : Color.White, rig.Ui.btnRewardVedio.Color);
        GameSession.begin();
    }
}
