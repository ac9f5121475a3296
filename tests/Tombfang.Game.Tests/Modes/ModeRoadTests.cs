/*
 * Plays the boss re-challenge, the arena and the devil altar through a fully booted game with its
 * interface. HallWith stores a player, boots and steps until the hall is reached; the tests then
 * act through the UI or the managers and use StepUntil to wait for a state before checking the
 * store. Singletons such as UIManager.inst and ArenaManager.inst belong to the current run, so
 * they are read after arrival, and again after a second boot.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Root;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Modes;

/// <summary>The modes played on the real game from the hall: the panels, the scene changes and the fights in their scenes.</summary>
[Collection(StaticsCollection.Name)]
public sealed class ModeRoadTests
{
    /// <summary>
    /// The edit goes into the stored player before booting, so it passes through the game's own
    /// loading and start-up. A value that start-up resets, such as the day's boss tries, has to be
    /// set after this returns.
    /// </summary>
    private static GameRun HallWith(Action<ActorInfo> edit)
    {
        GameRun.ResetAll();
        GameRun.StoreReturningPlayer(level: 10, edit);
        var run = GameRun.Boot(withInterface: true);
        run.StepUntilArrivedIn("hall");
        return run;
    }

    [Fact]
    public void A_re_challenge_spends_its_try_before_the_scene_change_and_the_boss_waits_in_its_room()
    {
        var run = HallWith(a => a.killBossList.Add(101));
        // The day's reset at the start gives five free tries; four are spent already.
        Assert.Equal(5, StoreManager.actorInfo.maxBossTime);
        StoreManager.actorInfo.curBossTime = 4;
        var ui = UIManager.inst!;
        ui.showBossPanel();
        ui.bossView!.cells.Single().onClick();
        // The try is checked before any further frame is stepped, which proves it is spent at the
        // click and not on arrival in the boss room.
        Assert.Equal(5, StoreManager.actorInfo.curBossTime);
        Assert.False(ui.bossPanel.ActiveSelf);
        run.StepUntilArrivedIn("bossRoom");
        Assert.Equal(101, SceneManager.bossLevelId);
        // SceneMap.inst may be null, in which case the comparison with true makes the condition
        // false and the wait goes on.
        run.StepUntil(() => SceneMap.inst?.enemyMap.Values.Any(e => e.isBoss && e.bossId == 101) == true, "boss 101 in the room");
    }

    [Fact]
    public void An_arena_stage_is_chosen_paid_and_fought_in_the_hall_pit_to_its_end()
    {
        var run = HallWith(a =>
        {
            // The arena panel opens only for a player whose storyList holds STORY_ARENA; without
            // it showArena leaves the panel hidden.
            a.storyList.Add(ArenaManager.STORY_ARENA);
            a.coin = 1000;
        });
        var arena = ArenaManager.inst!;
        Assert.NotNull(arena.t0);
        Assert.NotNull(arena.arenaCaver);
        var pet = StoreManager.petInfo.petList[0];
        pet.level = 12;
        // The level is written straight into the pet, so resetPetInfo has to follow to bring the
        // rest of its data in line before it is chosen and fights.
        GunManager.resetPetInfo(pet);
        var ui = UIManager.inst!;
        ui.showArena();
        var view = ui.arenaView!;
        Assert.True(ui.arenaPanel.ActiveSelf);
        // Stage 1 opens one of the three slots, so a single pet is enough to start.
        Assert.Equal(new[] { true, false, false }, view.selectCellList.Select(c => c.enabled));
        view.cells[0].onClick();
        Assert.Same(pet, view.selectCellList[0].pet);
        int price = DataTableManager.arenaTable[1].price;
        view.startArena();
        Assert.Equal(1000 - price, StoreManager.actorInfo.coin);
        Assert.False(ui.arenaPanel.ActiveSelf);
        run.StepUntil(() => arena.state == ArenaManager.STATE_FIGHT, "the cover open", 600);
        // Reaching STATE_FIGHT means the cover is open and the pets are already down in the pit,
        // below -1 in height.
        Assert.All(arena.petList, p => Assert.True(p.Transform.Position.Y < -1, "the pets stand in the pit"));
        int frames = 0;
        // The condition doubles as a frame counter because StepUntil evaluates it as it steps.
        // More than 150 frames shows that the fight was really played out and not settled at once.
        run.StepUntil(() => { frames++; return arena.state == ArenaManager.STATE_NONE; }, "the fight over", 60 * 240);
        Assert.True(frames > 150, "the fight took " + frames + " frames");
        // Winning moves the player on to stage 2, and the reopened panel must show that stage's
        // row.
        Assert.Equal(2, StoreManager.actorInfo.arenaID);
        Assert.False(ArenaManager.onFight);
        ui.showArena();
        Assert.Equal(2, view.model!.id);
    }

    [Fact]
    public void A_paid_fight_the_run_ended_in_is_fought_again_on_the_next_start_without_a_second_price()
    {
        var run = HallWith(a =>
        {
            a.storyList.Add(ArenaManager.STORY_ARENA);
            a.coin = 1000;
        });
        var pet = StoreManager.petInfo.petList[0];
        pet.level = 12;
        GunManager.resetPetInfo(pet);
        var ui = UIManager.inst!;
        ui.showArena();
        ui.arenaView!.cells[0].onClick();
        int price = DataTableManager.arenaTable[1].price;
        ui.arenaView.startArena();
        run.StepUntil(() => ArenaManager.inst!.state == ArenaManager.STATE_FIGHT, "the cover open", 600);

        // The program ends mid-fight: what was written is all the next start has.
        Assert.True(StoreManager.saveByRoot());
        // Only the saved preferences are carried over. They are held across GameSession.begin and
        // put back, and the cipher is set again, before Boot reads the save. HallWith can't be
        // used here, as its ResetAll and new stored player would replace the saved one.
        var prefs = Tombfang.Engine.Services.Platform.Prefs;
        GameSession.begin();
        Tombfang.Engine.Services.Platform.Prefs = prefs;
        StoreManager.useCipher(GameRun.Cipher);
        var again = GameRun.Boot(withInterface: true);
        again.StepUntilArrivedIn("hall");

        // The second start is already in a fight on reaching the hall, with no panel opened and no
        // call to startArena.
        Assert.True(ArenaManager.onFight);
        var arena = ArenaManager.inst!;
        again.StepUntil(() => arena.state == ArenaManager.STATE_FIGHT, "the resumed fight's cover open", 600);
        // Model ids are compared rather than references, because the pets now come from the loaded
        // save.
        Assert.Equal(StoreManager.petInfo.petList[0].modelId, arena.petList.Single().petInfo.modelId);
        again.StepUntil(() => arena.state == ArenaManager.STATE_NONE, "the resumed fight over", 60 * 240);
        // One price is missing after two fights, so the resumed one was free. The paid stage and
        // its pets are cleared at the end, leaving nothing to resume.
        Assert.Equal(1000 - price, StoreManager.actorInfo.coin);
        Assert.Equal(2, StoreManager.actorInfo.arenaID);
        Assert.Equal(0, StoreManager.actorInfo.arenaPaid);
        Assert.Empty(StoreManager.actorInfo.arenaPaidPets);
    }

    [Fact]
    public void The_arena_masters_story_plays_the_demonstration_and_then_opens_the_arena()
    {
        var run = HallWith(_ => { });
        var ui = UIManager.inst!;
        ui.showArena();
        Assert.False(ui.arenaPanel.ActiveSelf);
        var arena = ArenaManager.inst!;
        // Standing two units from the arena master is what starts his story once frames are
        // stepped; nothing is clicked.
        run.Root.player!.Transform.Position = arena.npcArena!.Transform.Position + new System.Numerics.Vector3(0, 0, 2);
        run.StepUntil(() => StoryUIManager.talkMode, "the master's story", 60);
        ui.storyUIManager.skipTalk();
        // Skipping the talk still has its effect: the demonstration fight begins from it straight
        // away.
        Assert.True(arena.isStoryArena);
        run.StepUntil(() => arena.state == ArenaManager.STATE_FIGHT, "the demonstration's cover open", 600);
        run.StepUntil(() => StoryUIManager.talkMode, "the closing story", 60 * 240);
        ui.storyUIManager.skipTalk();
        // The story is recorded when the closing talk ends, and that record unlocks the panel. The
        // demonstration is no stage win, so arenaID stays at 1.
        Assert.Contains(ArenaManager.STORY_ARENA, StoreManager.actorInfo.storyList);
        Assert.Equal(1, StoreManager.actorInfo.arenaID);
        run.StepUntil(() => arena.state == ArenaManager.STATE_NONE, "the demonstration cleared", 600);
        ui.showArena();
        Assert.True(ui.arenaPanel.ActiveSelf);
    }

    [Fact]
    public void The_devil_altar_sends_three_waves_once_its_own_beasts_are_cleared()
    {
        var run = HallWith(_ => { });
        SceneManager.goPuzzle(1);
        run.StepUntilArrivedIn("devilAltar");
        var altar = DevilAltar.inst!;
        Assert.True(UIManager.inst!.devilAltarState.ActiveSelf);
        var player = run.Root.player!;
        var waves = new List<int>();
        // A pass clears one group, and the scene's own beasts come before wave 1, so at least four
        // passes are needed. The limit of 12 stops the loop if waves fail to come.
        for (int guard = 0; guard < 12 && waves.Count < 3; guard++)
        {
            run.StepUntil(() => SceneMap.inst!.enemyMap.Values.Any(e => !e.isDead), "beasts to fight", 60 * 30);
            // While boshu is 0 the living beasts are the scene's own and are not counted. Bosses
            // are left out because they come by chance and their towerGroup counts bosses, not
            // waves.
            if (altar.boshu > 0) waves.Add(SceneMap.inst!.enemyMap.Values.Count(e => !e.isDead && !e.isBoss && e.towerGroup == altar.boshu));
            // Leaving before the kill keeps the third wave alive, so no fourth can start and boshu
            // is still 3 below.
            if (waves.Count == 3) break;
            // The values are copied first, since a kill may change enemyMap during the loop.
            foreach (var e in SceneMap.inst!.enemyMap.Values.ToList())
                if (!e.isDead) e.underAttack(player, 1e9f, false);
        }
        Assert.Equal(3, altar.boshu);
        Assert.Equal(3, waves.Count);
        Assert.All(waves, n => Assert.InRange(n, 2, 3));
        // The altar line is refreshed once a second, so a little more than a second guarantees it
        // has caught up with wave 3.
        run.StepSeconds(1.1);
        Assert.Equal("3", UIManager.inst!.devilAltarState.Text);
    }
}
