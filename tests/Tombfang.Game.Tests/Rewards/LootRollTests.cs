using System.Numerics;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Rewards;

/// <summary>The loot and coin rolls of one kill, each roll scripted so that it sits on its threshold.</summary>
[Collection(StaticsCollection.Name)]
public sealed class LootRollTests
{
    private static readonly Vector3 Far = new(30, 0, 30);

    public static TheoryData<string, int[], string> Rolls => new()
    {
        // place, the integer rolls in order, the pick-ups that lie afterwards
        // Tomb level: loot below 2 of 100 from the normal table; coins on 0 to 12 of 100 (13 in 100).
        { "tomb", new[] { 1, 0, 15, 4, 13 }, "item 101x15" },
        { "tomb", new[] { 2, 4, 12 }, "coin 24" },
        { "tomb", new[] { 2, 11, 12 }, "coin 31" },
        { "tomb", new[] { 2, 4, 13 }, "" },
        // Death cave: below 5 of 100.
        { "cave", new[] { 4, 0, 20, 4, 50 }, "item 101x20" },
        { "cave", new[] { 5, 4, 50 }, "" },
        // Boss room: below 25 of 100 from the room's list (bullets), coins twice as rich.
        { "boss room", new[] { 24, 0, 20, 4, 50 }, "item 102x20" },
        { "boss room", new[] { 25, 4, 0 }, "coin 44" },
        // Treasure room: below 2 again.
        { "treasure", new[] { 1, 650, 4, 50 }, "item 911x1" },
    };

    [Theory]
    [MemberData(nameof(Rolls))]
    public void A_common_beasts_loot_and_coins_follow_their_thresholds(string place, int[] rolls, string expected)
    {
        var rig = new RewardRig(level: 1);
        switch (place)
        {
            case "cave": SceneManager.isDeathCave = 1; break;
            case "boss room": SceneManager.bossLevelId = 101; SceneManager.bossLevel = 1; break;
            case "treasure": SceneManager.isTreasureRoom = 1; break;
        }
        var e = rig.Spawn(1, Far);
        rig.Kill(e);
        var script = RewardRig.Script(rolls);

        rig.Sweep();

        Assert.Equal(0, script.IntsLeft);
        Assert.Equal(expected, describe(rig.Drops()));
    }

    private static string describe(List<DropedItem> drops) => string.Join(", ", drops.Select(d => d.mode switch
    {
        DropedItem.MODE_ITEM => $"item {d.itm!.id}x{d.itm.num}",
        DropedItem.MODE_COIN => $"coin {d.coin}",
        DropedItem.MODE_GUN => $"gun {d.g!.modelId}",
        _ => "rune",
    }));

    [Theory]
    [InlineData(799, 0, 1)]
    [InlineData(800, 0, 2)]
    [InlineData(999, 0, 2)]
    [InlineData(0, 2, 2)]
    [InlineData(839, 2, 2)]
    [InlineData(840, 2, 3)]
    [InlineData(979, 2, 3)]
    [InlineData(980, 2, 4)]
    public void An_altar_bosss_rune_grade_grows_with_the_wave(int roll, int wave, int grade) =>
        Assert.Equal(grade, EnemyRewards.altarBossQuality(roll, wave));

    [Fact]
    public void A_rune_is_made_from_the_last_matching_row_with_values_cut_to_a_tenth()
    {
        _ = new RewardRig();
        // The grade-4 row: cooldown 28 to 38, strength 6 to 8, duration 8 to 10.
        var reals = new Tombfang.Game.Tests.Store.ScriptedRandom(new[] { 30 }, new[] { 7.99f, 9.96f });
        Tombfang.Engine.Services.Platform.Random = reals;

        var rune = EnemyRewards.setRune(801, 4)!;

        Assert.Equal((801, 4, 30, false), (rune.id, rune.num, rune.p0, rune.eqp));
        Assert.Equal(7.9, rune.eft, 6);
        Assert.Equal(9.9, rune.endure, 6);
        Assert.Null(EnemyRewards.setRune(801, 9));
    }

    [Theory]
    [InlineData(true, 804)]
    [InlineData(false, 0)]
    public void The_first_altar_elite_always_leaves_the_promised_rune(bool firstRune, int runeId)
    {
        var rig = new RewardRig(level: 2);
        SceneManager.isPuzzle = 1;
        StoreManager.actorInfo.pz1 = firstRune;
        var e = rig.Spawn(1, Far, elite: true);
        rig.Kill(e);
        // coin chance 50 (none), elite table draw 0 (bullets 102, count 30); then the promised rune's
        // cooldown 50, or the rune chance 50 (none)
        int[] rolls = firstRune ? new[] { 50, 0, 30, 50 } : new[] { 50, 0, 30, 50 };
        RewardRig.Script(rolls);

        rig.Sweep();

        var item = Assert.Single(rig.Drops()).itm!;
        if (firstRune) Assert.Equal((runeId, 0), (item.id, item.num));
        else Assert.Equal(102, item.id);
        Assert.False(StoreManager.actorInfo.pz1);
    }

    [Fact]
    public void An_empty_loot_table_leaves_nothing_instead_of_failing()
    {
        var rig = new RewardRig(level: 1);
        DEF.normalMoster = new WeightItems();
        DEF.mazeBoss201 = new WeightItems();
        var common = rig.Spawn(1, Far);
        rig.Kill(common);
        RewardRig.Script(0, 4, 50);

        rig.Sweep();

        Assert.Empty(rig.Drops());
        Assert.Contains(HeadlessPlatform.Log.Lines, l => l.Message.StartsWith("Drop null", StringComparison.Ordinal));

        // In the altar the first-rune promise still holds when the boss's table is empty.
        SceneManager.isPuzzle = 1;
        StoreManager.actorInfo.pz2 = true;
        Tombfang.Engine.Services.Platform.Random = new SeededRandom(3);
        var boss = rig.Spawn(201, Far, boss: true);
        rig.Kill(boss);
        RewardRig.Script(0, 40);   // grade roll 0 (grade 1), rune cooldown 40 of 37..47
        rig.Sweep();
        var rune = Assert.IsType<Rune>(Assert.Single(rig.Drops()).itm);
        Assert.Equal((801, 1), (rune.id, rune.num));
        Assert.False(StoreManager.actorInfo.pz2);
    }
}
