/*
 * Checks two timed popups, the progress bar and the level-up banner, by stepping a NotifyRig whose
 * frames also run the popup service. A Chest stands in the world as the object waiting for the bar
 * and records its callbacks. Times are read from the world's clock, so the results depend on
 * stepped frames and not on real time.
 */
using Tombfang.Engine.Objects;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Notify;

[Collection(StaticsCollection.Name)]
public sealed class BannerAndProgressTests
{
    /// <summary>
    /// Notes at the moment of the callback whether the fight layer is already back, which could not
    /// be told apart afterwards.
    /// </summary>
    private sealed class Chest : PrograssItem
    {
        public readonly List<(double time, bool fightMode)> calls = new();
        public override void OnGrassOver() => calls.Add((World.Time.Time, UIManager.inst!.fightUI.ActiveSelf));
    }

    [Fact]
    public void A_three_second_bar_calls_back_once_at_three_seconds_after_the_fight_layer_returns()
    {
        var rig = new NotifyRig();
        var chest = new GameObject("Chest", rig.World).AddComponent<Chest>();
        double start = rig.World.Time.Time;
        rig.Popups.showPrograss(chest, 3);
        Assert.False(rig.Ui.fightUI.ActiveSelf);

        rig.Host.StepSeconds(2.9);
        Assert.Empty(chest.calls);
        // After 2.9 of 3 seconds the slider should be near 0.97.
        Assert.InRange(rig.Popups.prograssBar.prograssSlider.Value, 0.9f, 1f);
        rig.Host.StepSeconds(1);

        var call = Assert.Single(chest.calls);
        // The callback falls on a frame, so up to one and a half frames of 1/60 second, 0.025 in
        // all, are allowed past the third second. Stepping on to 3.9 seconds would expose a second
        // call.
        Assert.InRange(call.time - start, 3, 3 + 1.5 / 60);
        Assert.True(call.fightMode);
        Assert.False(rig.Popups.prograssBar.root.ActiveSelf);
    }

    [Fact]
    public void A_bar_whose_waiting_object_went_does_nothing()
    {
        var rig = new NotifyRig();
        var chest = new GameObject("Chest", rig.World).AddComponent<Chest>();
        rig.Popups.showPrograss(chest, 1);
        GameObject.Destroy(chest.GameObject);

        rig.Host.StepSeconds(2);

        Assert.Empty(chest.calls);
    }

    [Fact]
    public void A_level_up_banner_shown_again_stays_three_seconds_after_the_second_showing()
    {
        var rig = new NotifyRig();
        var banner = rig.Popups.levelUpView.root;
        rig.Popups.showLevelUp();
        rig.Host.StepSeconds(2);
        rig.Popups.showLevelUp();

        // This is 4.9 seconds after the first showing, when a timer that had not been restarted
        // would have hidden the banner at 3.
        rig.Host.StepSeconds(2.9);
        Assert.True(banner.ActiveSelf);
        rig.Host.StepSeconds(0.2);
        Assert.False(banner.ActiveSelf);
    }
}
