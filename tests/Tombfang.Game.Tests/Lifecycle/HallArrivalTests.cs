/*
 * Checks what the HUD sets up when the player arrives somewhere: healing, buttons, the opening
 * story and the event listeners. The usual pattern is a first arrival through LifecycleRig.Arrive,
 * a change to the static store state, and a second arrival that must pick the change up. Place 0
 * is the hall, where ArriveIn calls gobackHall after sceneChange; for other places it calls
 * sceneChange alone.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Lifecycle;

[Collection(StaticsCollection.Name)]
public sealed class HallArrivalTests
{
    [Fact]
    public void The_hall_heals_the_living_pets_and_clears_poison_while_dead_pets_stay_dead()
    {
        var rig = LifecycleRig.Arrive(curLevel: 4);
        var pets = StoreManager.petInfo.petList;
        var hurt = new Pet { hp = 10, maxHp = 300, onPosion = true };
        var dead = new Pet { hp = 0, maxHp = 200, dead = true, onPosion = true };
        pets.Add(hurt);
        pets.Add(dead);
        rig.Actor.onPosion = true;
        // The blood is painted green first, so finding it red afterwards shows that the arrival
        // repainted it.
        rig.Ui.blood.Color = new Tombfang.Engine.Mathematics.Color(0, 1, 0);

        rig.ArriveIn(0);

        Assert.Equal((300.0, false), (hurt.hp, hurt.onPosion));
        // A dead pet is passed over as a whole: it keeps its life of 0 and even its poison, while
        // the hurt pet goes from 10 to 300.
        Assert.Equal((0.0, true, true), (dead.hp, dead.dead, dead.onPosion));
        Assert.False(rig.Actor.onPosion);
        Assert.Equal(new Tombfang.Engine.Mathematics.Color(1, 0, 0), rig.Ui.blood.Color);
    }

    [Theory]
    // place (0 the hall), player level, rating button, exit button
    [InlineData(0, 3, false, false)]
    [InlineData(0, 4, true, false)]
    [InlineData(0, 30, true, false)]
    [InlineData(5, 4, false, true)]
    [InlineData(5, 30, false, true)]
    public void The_rating_button_shows_in_the_hall_from_level_four_and_never_in_a_level(int place, int level, bool rating, bool exit)
    {
        // The first arrival is in the hall, where a player of level 4 gets the rating button, so
        // the cases for place 5 also show that it is taken away again.
        var rig = LifecycleRig.Arrive(curLevel: 0, playerLevel: level);
        rig.ArriveIn(place);
        Assert.Equal(rating, rig.Ui.btnGoodEvaluation.ActiveSelf);
        Assert.Equal(exit, rig.Ui.btnExit.ActiveSelf);
        Assert.True(rig.Ui.btnGoShop.ActiveSelf);
        Assert.False(rig.Ui.btnMyAD.ActiveSelf);
    }

    [Fact]
    public void The_opening_story_starts_at_a_hall_arrival_while_it_is_not_recorded()
    {
        var rig = LifecycleRig.Arrive(curLevel: 2);
        var story = StoreManager.actorInfo.storyList;
        // LifecycleRig.Arrive records the opening story as seen, so it has to be removed before an
        // arrival can start it. Starting it puts the id back in the list.
        story.Remove(StoryUIManager.OPENING_STORY_ID);
        rig.ArriveIn(2);
        Assert.DoesNotContain(StoryUIManager.OPENING_STORY_ID, story);
        rig.ArriveIn(0);
        Assert.Contains(StoryUIManager.OPENING_STORY_ID, story);
    }

    [Fact]
    public void The_first_arrival_brings_the_player_online_once_at_full_life_with_the_fight_layer_up()
    {
        var rig = LifecycleRig.Arrive(curLevel: 2);
        Assert.True(rig.Ui.online);
        Assert.Equal(rig.Actor.maxHp, rig.Actor.hp);
        Assert.True(rig.Ui.fightUI.ActiveSelf);
        Assert.False(rig.Ui.storyUI.ActiveSelf);

        // Later arrivals do not add the money listener again: one redraw per change.
        int redraws = 0;
        EventManager.getInstance().addEventListener(EventManager.EVENT_REF_USER_INFO, _ => redraws++);
        rig.ArriveIn(3);
        rig.ArriveIn(0);
        StoreManager.actorInfo.coin = 777;
        EventManager.getInstance().dispatchEvent(EventManager.EVENT_REF_USER_INFO);
        Assert.Equal("777", rig.Ui.txtCoin.Text);
        Assert.Equal(1, redraws);
        // The text would read 777 even if the HUD listened twice, and the counter above counts
        // only the test's own handler. Looking for the HUD among the delegates is what shows a
        // single subscription.
        Assert.Single(EventManager.getInstance().eventListerners[EventManager.EVENT_REF_USER_INFO].GetInvocationList(), d => d.Target == rig.Ui);
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void The_treasure_icon_follows_the_held_map(int mapId, bool shown)
    {
        // Both 0 and -1 count as no map held.
        var rig = LifecycleRig.Arrive(curLevel: 2);
        StoreManager.actorInfo.treasureMapId = mapId;
        rig.ArriveIn(2);
        Assert.Equal(shown, rig.Ui.treasureIcon.ActiveSelf);
    }

    [Fact]
    public void The_free_gift_button_shows_while_gifts_remain()
    {
        var rig = LifecycleRig.Arrive(curLevel: 2);
        LifecycleSeams.freeGiftList = () => new[] { 8, 7 };
        rig.ArriveIn(0);
        Assert.True(rig.Ui.btnFreeItem.ActiveSelf);
        LifecycleSeams.freeGiftList = () => Array.Empty<int>();
        // checkPetGift reads the list again by itself, so the button can go without a new arrival.
        rig.Ui.checkPetGift();
        Assert.False(rig.Ui.btnFreeItem.ActiveSelf);
    }

    [Fact]
    public void The_tomb_hooks_log_place_one_and_the_level()
    {
        var rig = LifecycleRig.Arrive(curLevel: 2);
        rig.Ui.enterTombLevel(7);
        rig.Ui.passTombLevel(6);
        // The level in the event comes from the argument (7 and 6), not from the current level,
        // which is 2 here.
        Assert.Equal(new[] { "enterTomb_1_7", "passTomb_1_6" }, rig.Analytics.Events);
    }
}
