/*
 * Checks what a kill pays: experience for the player and pets, dropped items and coins, and the
 * progress a boss kill records. Most tests spawn a creature through RewardRig, kill it, optionally
 * script the random rolls, and call Sweep, which does the paying. The results are read from the
 * static StoreManager, from the drops lying in the world and from the recorded analytics events.
 * Place flags such as isPuzzle or isDeathCave are static and must be set before the sweep that
 * uses them.
 */
using System.Numerics;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Rewards;

[Collection(StaticsCollection.Name)]
public sealed class DeathPayOutTests
{
    /// <summary>
    /// About 42 units from the origin, well outside pick-up reach, so the drops stay on the ground
    /// to be counted.
    /// </summary>
    private static readonly Vector3 Far = new(30, 0, 30);

    [Fact]
    public void A_dead_beast_is_paid_on_the_first_sweep_and_never_again()
    {
        var rig = new RewardRig(level: 3);
        var e = rig.Spawn(1, Far);
        rig.Kill(e);
        RewardRig.Script(1, 0, 15, 4, 12);   // loot roll 1 (< 2): item 101 × 15; coin add 4, chance 12 (<= 12)

        // Repeated sweeps must not pay again: there are still two drops, one kill's experience and
        // a dead count of 1.
        for (int i = 0; i < 6; i++) rig.Sweep();

        // Experience grows with the full level, coins with the level less one. At level 3 that is
        // 9 × 1.295 = 11.66 experience, and 8 × 2.5 × 1.1025 + 4 = 26.05, rounded up to 27 coins.
        double expected = 9 * Math.Pow(1.09, 3);
        Assert.Equal(expected, StoreManager.actorInfo.exp, 3);
        var drops = rig.Drops();
        Assert.Equal(2, drops.Count);
        Assert.Contains(drops, d => d.mode == DropedItem.MODE_ITEM && d.itm!.id == 101 && d.itm.num == 15);
        // ceil(8 × 2.5 × 1.05²) + 4
        Assert.Contains(drops, d => d.mode == DropedItem.MODE_COIN && d.coin == (int)Math.Ceiling(8 * 2.5 * 1.05 * 1.05 + 4));
        Assert.True(e.hadeDrop);
        Assert.Equal(1, rig.Map.deadNum);
    }

    /// <summary>
    /// The rows come to about 9.81, 142.57 and 5.35. The last two share level 2, so they differ by
    /// the base of 60 against 9 and by the place's factor.
    /// </summary>
    public static TheoryData<string, bool, int, float> Experience => new()
    {
        // place, boss, level, expected experience of one kill
        { "tomb", false, 1, 9 * 1.09f },
        { "boss room", true, 2, 2 * 60 * 1.09f * 1.09f },
        { "altar", false, 2, 9 * 1.09f * 1.09f / 2 },
    };

    [Theory]
    [MemberData(nameof(Experience))]
    public void Experience_doubles_in_a_boss_room_and_halves_in_the_altar(string place, bool boss, int level, float expected)
    {
        var rig = new RewardRig(level);
        if (place == "boss room") SceneManager.bossLevelId = 101;
        if (place == "altar") SceneManager.isPuzzle = 1;
        var e = rig.Spawn(boss ? 101 : 1, Far, boss: boss);
        StoreManager.actorInfo.level = 20;   // no level-up in between

        // The doubling is passed in by the caller as the third argument, while the altar's halving
        // happens inside experienceOf, which gets a plain 1 and goes by isPuzzle.
        Assert.Equal(expected, EnemyRewards.experienceOf(e, level, boss && place == "boss room" ? 2 : 1, rig.Player), 3);
    }

    [Fact]
    public void A_player_who_died_first_gets_nothing_but_the_pets_are_paid_by_their_slot()
    {
        var rig = new RewardRig(level: 1);
        StoreManager.actorInfo.level = 10;
        var pets = new[] { RewardPet.Add(rig, 0), RewardPet.Add(rig, 1), RewardPet.Add(rig, 2) };
        // This pet is in the list but has no body in the scene, so it earns the resting share of
        // 0.3.
        var resting = new Pet { level = 1 };
        StoreManager.petInfo.petList.Add(resting);
        var e = rig.Spawn(1, Far);
        rig.Kill(e);
        rig.Player.isDead = true;
        // Loot roll 50 misses, the coin amount roll is 4 and coin chance 50 misses, so nothing
        // drops.
        RewardRig.Script(50, 4, 50);

        rig.Sweep();

        // One kill is worth 9.81. Slots 0, 1 and 2 get 24.53, 14.72 and 4.91, and the resting pet
        // 2.94; the shares are not parts of one whole.
        float exp = 9 * 1.09f;
        Assert.Equal(0, StoreManager.actorInfo.exp);
        Assert.Equal(2.5 * exp, pets[0].petInfo.exp, 3);
        Assert.Equal(1.5 * exp, pets[1].petInfo.exp, 3);
        Assert.Equal(0.5 * exp, pets[2].petInfo.exp, 3);
        Assert.Equal(0.3 * exp, resting.exp, 3);
    }

    [Fact]
    public void The_sentinel_gives_experience_but_leaves_no_loot_and_no_coins()
    {
        var rig = new RewardRig(level: 1);
        var e = rig.Spawn(Enemy.SENTINEL_ID, Far);
        rig.Kill(e);
        RewardRig.Script();   // any roll would be a fault

        rig.Sweep();

        Assert.True(StoreManager.actorInfo.exp > 0);
        Assert.Empty(rig.Drops());
    }

    [Theory]
    [InlineData(1, 1, true)]    // first tomb boss of level 1: the deepest level becomes 2
    [InlineData(1, 5, false)]   // already deeper: counted and the way opens, the record stays
    public void A_first_tomb_boss_kill_opens_the_way_and_may_raise_the_deepest_level(int level, int deepest, bool raises)
    {
        var rig = new RewardRig(level);
        var a = StoreManager.actorInfo;
        // The deepest level is raised when the boss falls on the current deepest level: 1 becomes
        // 2, while 5 stays 5. The rgs flag is cleared first so that the raise can be seen to set
        // it.
        a.maxDarkTombLevel = deepest;
        a.rgs = false;
        var e = rig.Spawn(101, Far, boss: true);
        rig.Kill(e);

        rig.Sweep();

        Assert.Equal(new List<int> { 101 }, a.killBossList);
        Assert.True(SceneManager.levelPass);
        Assert.Equal(raises ? level + 1 : deepest, a.maxDarkTombLevel);
        Assert.Equal(raises, a.rgs);
        Assert.Contains("killBoss_101", rig.Analytics.Events);
        // The event carries the deepest level from before the raise, so the first row expects
        // passTomb_1_1 although the stored level is already 2.
        Assert.Contains("passTomb_1_" + deepest, rig.Analytics.Events);
        Assert.Contains(rig.Drops(), d => d.mode == DropedItem.MODE_GUN && d.g!.modelId == 102);
        Assert.Contains(rig.Drops(), d => d.mode == DropedItem.MODE_COIN && d.coin == 120);
        Assert.Contains("dropGun_2", rig.Analytics.Events);
    }

    [Fact]
    public void Boss_101s_gun_carries_lightning_first_and_102s_the_blast()
    {
        // The guns are asked for directly, without a kill or sweep. Order matters here: the boss's
        // own effect must be entry 0 of extInfoList.
        var rig = new RewardRig(level: 2);
        var g101 = EnemyRewards.tombBossGun(rig.Spawn(101, Far, boss: true));
        var g102 = EnemyRewards.tombBossGun(rig.Spawn(102, Far, boss: true));

        Assert.Equal(2, g101.quality);
        Assert.Equal((GunManager.GUN_EXT_P21_雷电, 1.0), (g101.extInfoList[0].id, g101.extInfoList[0].value));
        Assert.Equal(GunManager.GUN_EXT_P25_爆裂火焰, g102.extInfoList[0].id);
    }

    [Fact]
    public void A_death_cave_boss_counts_for_the_caves_and_first_leaves_a_blood_gem()
    {
        var rig = new RewardRig(level: 4);
        // With this flag set the kill goes to the cave counters, and killBossList stays empty even
        // though the victim is a boss.
        SceneManager.isDeathCave = 1;
        var e = rig.Spawn(105, Far, boss: true);
        rig.Kill(e);

        rig.Sweep();

        var a = StoreManager.actorInfo;
        Assert.Equal((1, 1, false), (a.dailyCave, a.dcnum, a.firstDC));
        Assert.Empty(a.killBossList);
        Assert.Contains(rig.Drops(), d => d.mode == DropedItem.MODE_ITEM && d.itm!.id == 2);
        Assert.Contains("killDeathCaveBoss", rig.Analytics.Events);
    }
}
