/*
 * Takes ArenaManager through fights on an ArenaRig and checks its states, rewards, stories and
 * placing. A paid fight starts in STATE_END, passes STATE_OVER to STATE_READY, where both sides
 * already stand, goes on to STATE_FIGHT, and then comes back through STATE_END to STATE_NONE.
 * Those changes come as frames pass, so tests step the scene or call StepUntilState, which returns
 * at once if the wanted state is already there. The player's stores and onFight are static and
 * outlast a controller, which lets a broken-off fight be resumed.
 */
using System.Numerics;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Modes;

[Collection(StaticsCollection.Name)]
public sealed class ArenaTests
{
    /// <summary>
    /// Gives the table's own row, looked up by stage number.
    /// </summary>
    private static ModelArena Stage(int id) => DataTableManager.arenaTable[id];

    [Fact]
    public void A_paid_fight_shuts_the_cover_builds_behind_it_and_opens_in_about_150_frames()
    {
        var rig = new ArenaRig();
        var pet = rig.Own();
        rig.Scene.Step();
        rig.Arena.startArena(new List<Pet> { pet }, Stage(1));
        Assert.Equal(ArenaManager.STATE_END, rig.Arena.state);
        Assert.True(ArenaManager.onFight);
        rig.Scene.Step();
        Assert.Equal(ArenaManager.STATE_OVER, rig.Arena.state);
        rig.Scene.Step(2);
        Assert.Equal(ArenaManager.STATE_READY, rig.Arena.state);
        Assert.Single(rig.Arena.petList);
        Assert.Equal(Stage(1).enemyNum, rig.Arena.enemyList.Count);
        // Taken when the cover has shut, so that the last check measures only how far it opens.
        var closed = rig.Cover.Transform.Position;
        int frames = 0;
        // The limit of 400 frames keeps a fight that never opens from hanging the test.
        while (rig.Arena.state == ArenaManager.STATE_READY && frames < 400)
        {
            rig.Scene.Step();
            frames++;
        }
        Assert.InRange(frames, 149, 152);
        Assert.Equal(ArenaManager.STATE_FIGHT, rig.Arena.state);
        // 15 units in about 150 frames, roughly 0.1 a frame.
        Assert.InRange(rig.Cover.Transform.Position.X - closed.X, 14.9f, 15.1f);
    }

    [Fact]
    public void The_fight_runs_on_copies_and_the_chosen_records_come_back_whole()
    {
        var rig = new ArenaRig();
        var pet = rig.Own();
        // Sent in nearly spent and marked dead, so that a healthy fighter proves the copy was
        // restored.
        pet.hp = 1;
        pet.dead = true;
        rig.Arena.startArena(new List<Pet> { pet }, Stage(1));
        rig.StepUntilState(ArenaManager.STATE_FIGHT);
        var fighter = rig.Arena.petList[0];
        Assert.NotSame(pet, fighter.petInfo);
        Assert.False(fighter.petInfo.dead);
        Assert.Equal(fighter.petInfo.maxHp, fighter.petInfo.hp);
        // Far more damage than any life, so the only pet falls and the fight is lost.
        fighter.underAttack(rig.Arena.enemyList[0], 1e9f, false);
        Assert.True(fighter.isDead);
        rig.StepUntilState(ArenaManager.STATE_END);
        // Even after a defeat the player's own record is alive with full life, and the controller
        // has let go of the squad.
        Assert.False(pet.dead);
        Assert.Equal(pet.maxHp, pet.hp);
        Assert.Null(rig.Arena.tempPet);
    }

    /// <summary>
    /// Only a win with pets left standing pays and moves the stage on. When both sides fall there
    /// is no reward and no tip, which the tip of 0 stands for.
    /// </summary>
    [Theory]
    // pets fall, beasts fall -> tip, next stage, item paid
    [InlineData(true, false, 1119, 1, false)]
    [InlineData(false, true, 1118, 2, true)]
    [InlineData(true, true, 0, 1, false)]
    public void The_end_is_judged_on_both_sides_101_frames_after_the_first_fell(bool petsFall, bool beastsFall, int tip, int nextStage, bool paid)
    {
        var rig = new ArenaRig();
        var row = Stage(1);
        var pet = rig.Own();
        rig.Arena.startArena(new List<Pet> { pet }, row);
        rig.StepUntilState(ArenaManager.STATE_FIGHT);
        int before = StoreManager.ownItemNum(row.rewardID);
        rig.Fell(petsFall, beastsFall);
        // Still undecided after 100 frames; the single step below is the 101st and brings the
        // verdict.
        rig.Scene.Step(100);
        Assert.Equal(ArenaManager.STATE_FIGHT, rig.Arena.state);
        Assert.Empty(rig.Effects.tips);
        rig.Scene.Step();
        Assert.Equal(ArenaManager.STATE_END, rig.Arena.state);
        Assert.False(ArenaManager.onFight);
        Assert.Equal(tip == 0 ? Array.Empty<string>() : new[] { DEF.getLLStr(tip) }, rig.Effects.tips);
        Assert.Equal(nextStage, StoreManager.actorInfo.arenaID);
        Assert.Equal(paid ? before + row.rewardNum : before, StoreManager.ownItemNum(row.rewardID));
        Assert.Equal(paid, HeadlessPlatform.Analytics.Names.Contains("arenaWin_1"));
        Assert.Equal(petsFall && !beastsFall, HeadlessPlatform.Analytics.Names.Contains("arenaLoose1"));
    }

    /// <summary>
    /// Type 0 adds the item to the bags, 3 of item 221; type 1 makes a pet of the given kind; type
    /// 7 pays nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 221, 3, 3, 0)]
    [InlineData(1, 5, 1, 0, 1)]
    [InlineData(7, 221, 3, 0, 0)]
    public void A_win_routes_its_reward_to_the_bags_or_to_a_new_pet(int type, int id, int num, int items, int pets)
    {
        // payReward is static, so a fresh run with the shipped tables is enough and no arena is
        // built.
        TestGame.NewRun(shippedTables: true);
        var row = new ModelArena { id = 1, rewardType = type, rewardID = id, rewardNum = num };
        int petsBefore = StoreManager.petInfo.petList.Count;
        ArenaManager.payReward(row);
        Assert.Equal(items, StoreManager.ownItemNum(221));
        Assert.Equal(pets, StoreManager.petInfo.petList.Count - petsBefore);
        // A new pet goes to the end of the list.
        if (pets > 0) Assert.Equal(id, StoreManager.petInfo.petList[^1].modelId);
    }

    /// <summary>
    /// Stage 3 is the last with eased beasts and stage 4 the first at full strength. The -1 only
    /// asks for a defence above zero.
    /// </summary>
    [Theory]
    [InlineData(3, 0f, 0.6f)]
    [InlineData(4, -1f, 1f)]
    public void The_first_three_stages_send_beasts_without_defence_at_60_percent_life(int stage, float def, float life)
    {
        var rig = new ArenaRig();
        rig.Arena.startArena(new List<Pet> { rig.Own() }, Stage(stage));
        // Life is read before the fight opens, while no beast has been hurt.
        rig.StepUntilState(ArenaManager.STATE_READY);
        foreach (var e in rig.Arena.enemyList)
        {
            Assert.InRange(e.hp / e.maxHp, life - 0.001f, life + 0.001f);
            if (def == 0) Assert.Equal(0, e.m_def);
            else Assert.True(e.m_def > 0);
            Assert.True(e.isArena);
        }
    }

    [Fact]
    public void A_pet_goes_for_a_boss_only_when_no_common_beast_lives()
    {
        var rig = new ArenaRig();
        rig.Arena.startArena(new List<Pet> { rig.Own() }, Stage(10));
        rig.StepUntilState(ArenaManager.STATE_READY);
        var boss = rig.Arena.enemyList.Single(e => e.isBoss);
        // Asked 20 times, since a choice that varies between calls could avoid the boss once by
        // luck.
        for (int i = 0; i < 20; i++) Assert.False(rig.Arena.getEnemy()!.isBoss);
        foreach (var e in rig.Arena.enemyList) if (!e.isBoss) e.isDead = true;
        Assert.Same(boss, rig.Arena.getEnemy());
        boss.isDead = true;
        Assert.Null(rig.Arena.getEnemy());
    }

    [Fact]
    public void The_master_starts_his_story_once_when_the_player_comes_near_and_it_ends_in_a_free_demonstration()
    {
        var rig = new ArenaRig();
        // The rig's constructor marks the story as seen, so it is cleared and the controller built
        // anew, with the master 2 units from the middle.
        StoreManager.actorInfo.storyList.Clear();
        rig.Leave();
        rig.Build(masterAt: new Vector3(0, 0, 2));
        rig.Scene.Step(3);
        // Three frames near him and still one entry: the story is not asked for again.
        Assert.Equal(new[] { ArenaManager.STORY_ARENA }, rig.Stories);
        // The demonstration stands in STATE_READY at once, with no frame stepped.
        rig.Arena.gotoDemoArena();
        Assert.Equal(ArenaManager.STATE_READY, rig.Arena.state);
        Assert.Equal(3, rig.Arena.petList.Count);
        Assert.Equal(12, rig.Arena.enemyList.Count);
        Assert.Equal(0, rig.Arena.enemyList[^1].m_atk);
        // A second call must not add another squad to the one already there.
        rig.Arena.gotoDemoArena();
        Assert.Equal(3, rig.Arena.petList.Count);
        int coins = StoreManager.actorInfo.coin;
        rig.StepUntilState(ArenaManager.STATE_FIGHT);
        // A win here plays the closing story but leaves the stage, the coins and the tips
        // untouched.
        rig.Fell(pets: false, beasts: true);
        rig.StepUntilState(ArenaManager.STATE_END);
        Assert.Equal(new[] { ArenaManager.STORY_ARENA, ArenaManager.STORY_ARENA_END }, rig.Stories);
        Assert.Equal(1, StoreManager.actorInfo.arenaID);
        Assert.Equal(coins, StoreManager.actorInfo.coin);
        Assert.Empty(rig.Effects.tips);
        Assert.Contains("storyArena", HeadlessPlatform.Analytics.Names);
    }

    [Fact]
    public void A_fight_left_half_way_is_built_again_when_the_player_comes_back()
    {
        var rig = new ArenaRig();
        var pet = rig.Own();
        rig.Arena.startArena(new List<Pet> { pet }, Stage(2));
        rig.StepUntilState(ArenaManager.STATE_FIGHT);
        // Destroys the controller in mid-fight; inst is cleared while onFight stays set, and that
        // tells the next controller to build the fight again.
        rig.Leave();
        Assert.Null(ArenaManager.inst);
        Assert.True(ArenaManager.onFight);
        rig.Build();
        rig.Scene.Step(2);
        Assert.Equal(ArenaManager.STATE_READY, rig.Arena.state);
        Assert.Equal(pet.modelId, rig.Arena.petList.Single().petInfo.modelId);
        rig.StepUntilState(ArenaManager.STATE_FIGHT);
        rig.Fell(pets: false, beasts: true);
        // Waits past STATE_END to STATE_NONE, by when the win is counted and the flag is down.
        rig.StepUntilState(ArenaManager.STATE_NONE);
        Assert.Equal(2, StoreManager.actorInfo.arenaID);
        Assert.False(ArenaManager.onFight);
    }

    /// <summary>
    /// The limits are half the area's scale: 2 by 4 gives 1 and 2. A yaw of 90 swaps them, 185
    /// counts as unswapped, and a scale of 0 leaves no spread on that axis.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 4f, 1f, 2f)]
    [InlineData(90f, 2f, 4f, 2f, 1f)]
    [InlineData(185f, 2f, 4f, 1f, 2f)]
    [InlineData(0f, 0f, 4f, 0f, 2f)]
    public void A_creature_lands_within_its_area_with_the_spread_turned_by_the_area(float yaw, float sx, float sz, float maxX, float maxZ)
    {
        var rig = new ArenaRig();
        var area = new Tombfang.Engine.Objects.GameObject("Area", rig.Scene.World);
        area.Transform.Position = new Vector3(10, -2, 10);
        area.Transform.EulerAngles = new Vector3(0, yaw, 0);
        area.Transform.LocalScale = new Vector3(sx, 1, sz);
        var o = new Tombfang.Engine.Objects.GameObject("Creature", rig.Scene.World);
        float seenX = 0, seenZ = 0;
        // 200 placings, enough for the widest ones to come within 80 percent of each limit.
        for (int i = 0; i < 200; i++)
        {
            ArenaManager.place(o, area, 180);
            var d = o.Transform.Position - area.Transform.Position;
            // The creature takes the area's own height, here -2.
            Assert.Equal(0, d.Y, 3);
            Assert.InRange(MathF.Abs(d.X), 0, maxX + 1e-3f);
            Assert.InRange(MathF.Abs(d.Z), 0, maxZ + 1e-3f);
            seenX = MathF.Max(seenX, MathF.Abs(d.X));
            seenZ = MathF.Max(seenZ, MathF.Abs(d.Z));
        }
        Assert.True(seenX >= maxX * 0.8f && seenZ >= maxZ * 0.8f, "the creatures use the whole area");
    }

    [Fact]
    public void A_first_stage_fight_runs_to_its_end_and_the_pets_win_it()
    {
        var rig = new ArenaRig();
        var pet = rig.Own(level: 10);
        var row = Stage(1);
        rig.Arena.startArena(new List<Pet> { pet }, row);
        rig.StepUntilState(ArenaManager.STATE_FIGHT);
        // Held on to here, because petList is empty once the arena reaches STATE_NONE.
        var fighter = rig.Arena.petList[0];
        // A real fight takes its time, so the limit is 10800 frames in place of the usual 7200.
        rig.StepUntilState(ArenaManager.STATE_END, maxFrames: 60 * 180);
        Assert.All(rig.Arena.enemyList, e => Assert.True(e.isDead));
        Assert.False(fighter.isDead);
        // Guards against a win in which the beasts never land a blow.
        Assert.True(fighter.petInfo.hp < fighter.petInfo.maxHp, "the beasts fought back");
        rig.StepUntilState(ArenaManager.STATE_NONE);
        Assert.Empty(rig.Arena.petList);
        Assert.Equal(2, StoreManager.actorInfo.arenaID);
        Assert.Equal(row.rewardNum, StoreManager.ownItemNum(row.rewardID));
        Assert.Equal(new[] { DEF.getLLStr(ArenaManager.TEXT_WIN) }, rig.Effects.tips);
    }
}
