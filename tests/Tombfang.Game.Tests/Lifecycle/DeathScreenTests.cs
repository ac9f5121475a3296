/*
 * Checks the HUD's death screen and its revive paths on a LifecycleRig. A test arrives at a level,
 * ends the player's life through rig.Die or by calling onDead directly, and then reads the HUD,
 * the player, the bag and the event log. Much of this state is static (StoreManager,
 * UIManager.relifeTime, Platform.Random), so the class joins the statics collection, whose test
 * classes xUnit does not run in parallel. ArriveIn clears the save flag and the event log, so what
 * is found there came after the last arrival.
 */
using Tombfang.Engine.Services;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Store;

namespace Tombfang.Game.Tests.Lifecycle;

[Collection(StaticsCollection.Name)]
public sealed class DeathScreenTests
{
    /// <summary>An artifact of the store fixture's treasure rows.</summary>
    private const int Artifact = 501;

    /// <summary>
    /// True only when both buttons show. Its negation would also hold with one button still up, so
    /// the second-death test checks each button by itself.
    /// </summary>
    private static bool ReviveButtonsUp(UIManager ui) => ui.btnRelife.IsVisible && ui.btnRelifeVideo.IsVisible;

    [Fact]
    public void Dying_hides_the_controls_and_shows_the_death_screen_with_both_revives_and_a_save()
    {
        var rig = LifecycleRig.Arrive(curLevel: 3);
        rig.Die();

        Assert.False(rig.Ui.hudBody.IsVisible);
        Assert.False(rig.Ui.btnFire.IsVisible);
        Assert.True(rig.Ui.deadMask.IsVisible);
        Assert.True(ReviveButtonsUp(rig.Ui));
        Assert.True(rig.Ui.btnDeadGoHall.IsVisible);
        Assert.True(StoreManager.saveFlag);
    }

    public static TheoryData<string> Revives => new() { "stone", "video" };

    [Theory]
    [MemberData(nameof(Revives))]
    public void After_one_revive_a_second_death_in_the_trip_leaves_only_the_way_to_the_hall(string how)
    {
        var rig = LifecycleRig.Arrive(curLevel: 3);
        // Two stones leave one after a stone revive, so an empty bag cannot explain the missing
        // buttons at the second death.
        rig.GiveStones(2);
        rig.Die();
        if (how == "stone") rig.Ui.confirmRelife();
        else rig.Ui.relife();
        Assert.Equal(1, UIManager.relifeTime);
        Assert.False(rig.Actor.isDead);
        Assert.True(rig.Ui.hudBody.IsVisible);
        Assert.False(rig.Ui.deadMask.IsVisible);
        Assert.Contains("relife", rig.Analytics.Events);

        rig.Die();
        Assert.True(rig.Ui.deadMask.IsVisible);
        Assert.False(rig.Ui.btnRelife.IsVisible);
        Assert.False(rig.Ui.btnRelifeVideo.IsVisible);
        Assert.True(rig.Ui.btnDeadGoHall.IsVisible);

        // The hall starts the count again: the next trip's first death may revive.
        rig.ArriveIn(0);
        Assert.Equal(0, UIManager.relifeTime);
        Assert.False(rig.Actor.isDead);
        Assert.True(rig.Ui.hudBody.IsVisible);
        rig.ArriveIn(2);
        rig.Die();
        Assert.True(ReviveButtonsUp(rig.Ui));
    }

    [Fact]
    public void A_stone_revive_costs_one_stone_heals_by_the_level_row_and_ends_the_poison()
    {
        var rig = LifecycleRig.Arrive(curLevel: 3);
        rig.GiveStones(2);
        rig.Die();
        // The maximum is raised well above the level row's life, so a heal by the row (1000) and a
        // heal to the maximum (5000) give different results.
        rig.Actor.maxHp = 5000;
        rig.Actor.onPosion = true;

        rig.Ui.confirmRelife();

        Assert.Equal(1, StoreManager.bagInfo.itemList.Find(i => i.id == DEF.ITEM_ID_905_STONE_OF_LIFE)!.num);
        // The level row's life (1000), not the maximum.
        Assert.Equal(1000, rig.Actor.hp);
        Assert.False(rig.Actor.onPosion);
        Assert.True(StoreManager.saveFlag);
    }

    [Fact]
    public void A_revive_heal_stops_at_the_maximum()
    {
        var rig = LifecycleRig.Arrive(curLevel: 3);
        rig.Die();
        // 600 lies below the 1000 the level row would heal, so the result can only be 600 if the
        // heal is capped.
        rig.Actor.maxHp = 600;
        rig.Ui.relife();
        Assert.Equal(600, rig.Actor.hp);
    }

    [Fact]
    public void Without_a_stone_the_revive_is_refused_by_the_cost_tip_and_the_death_screen_stays()
    {
        var rig = LifecycleRig.Arrive(curLevel: 3);
        rig.Die();

        rig.Ui.confirmRelife();

        Assert.True(rig.Actor.isDead);
        Assert.True(rig.Ui.deadMask.IsVisible);
        // A refused revive leaves the count at 0, so it does not use up the one revive the trip
        // allows.
        Assert.Equal(0, UIManager.relifeTime);
        Assert.DoesNotContain("relife", rig.Analytics.Events);
        Assert.Single(rig.Tips.Shown);
    }

    [Fact]
    public void The_confirm_box_yes_after_the_stone_button_revives_once()
    {
        var rig = LifecycleRig.Arrive(curLevel: 3);
        var popups = new Tombfang.Engine.Objects.GameObject("Popups", rig.Hud.W.World).AddComponent<PopupManager>();
        // The popups are added after the rig has arrived, so a frame is stepped before the HUD's
        // button needs them.
        rig.Hud.W.Host.Step();
        rig.GiveStones(3);
        rig.Die();

        rig.Ui.clickDeadRilfe();
        Assert.Equal(PopupManager.CONFIRM_MODE_RELIFE, popups.confirmMode);
        popups.confirmBuy();

        Assert.False(rig.Actor.isDead);
        // Three stones down to two shows that the button and the box's yes together spend one
        // stone, not one each.
        Assert.Equal(2, StoreManager.bagInfo.itemList.Find(i => i.id == DEF.ITEM_ID_905_STONE_OF_LIFE)!.num);
    }

    [Theory]
    // endurance before, the drawn loss (between 1 and 2), lost?
    [InlineData(1.5, 1.0f, false)]
    [InlineData(1.5, 1.49f, false)]
    [InlineData(1.5, 1.5f, true)]
    [InlineData(1.5, 2.0f, true)]
    [InlineData(1.0, 1.0f, true)]
    [InlineData(0.4, 1.0f, true)]
    [InlineData(2.5, 2.0f, false)]
    public void A_death_wears_each_worn_artifact_by_the_drawn_loss(double endure, float loss, bool lost)
    {
        var rig = LifecycleRig.Arrive(curLevel: 3);
        var arti = new Item(Artifact, 1) { endure = endure };
        StoreManager.bagInfo.artiEquipList.Add(arti);
        rig.Actor.hp = 1;
        Platform.Random = new ScriptedRandom(Array.Empty<int>(), new[] { loss });

        rig.Ui.onDead();

        // The artifact stays only while something is left after the loss: 1.5 - 1.49 leaves 0.01
        // and it is kept, 1.5 - 1.5 leaves 0 and it is gone.
        Assert.Equal(lost, !StoreManager.bagInfo.artiEquipList.Contains(arti));
        if (!lost) Assert.Equal(endure - loss, arti.endure, 5);
        else Assert.Contains("broke", rig.Ui.txtGotItem2.Text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(12345)]
    public void With_a_seeded_random_each_artifact_loses_between_one_and_two_in_list_order(int seed)
    {
        var rig = LifecycleRig.Arrive(curLevel: 3);
        var worn = StoreManager.bagInfo.artiEquipList;
        // Starting at 10 to 13, no item can be worn out by a loss of at most 2, so all four can
        // still be compared.
        var items = Enumerable.Range(0, 4).Select(i => new Item(Artifact, 1) { endure = 10 + i }).ToList();
        worn.AddRange(items);
        // A second generator with the same seed replays the draws. The two stay in step only if
        // onDead takes one Range(1, 2) per artifact in list order; an extra draw before or between
        // them makes the comparison fail.
        var expected = new Engine.Services.Headless.SeededRandom(seed);
        Platform.Random = new Engine.Services.Headless.SeededRandom(seed);

        rig.Ui.onDead();

        for (int i = 0; i < items.Count; i++)
        {
            double loss = 10 + i - items[i].endure;
            Assert.InRange(loss, 1.0, 2.0);
            Assert.Equal(expected.Range(1f, 2f), loss, 5);
        }
    }
}
