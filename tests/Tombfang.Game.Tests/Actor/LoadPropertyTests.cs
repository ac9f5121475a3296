/*
 * Checks GameActor.loadProperty, which derives the actor's modifiers from the gun in hand, worn
 * artifacts, learned skills, owned items, gender and mode. Each Case holds a setup action and the
 * field values expected after one recompute; the helpers put equipment into the static tables and
 * stores that the recompute reads. The theory neutralises the gender, runs the setup, recomputes
 * and reads the fields by name through reflection. The remaining tests cover what a table row
 * cannot show: repetition, a gun taken away, lowered life and a missing level row.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Actor;

/// <summary>The recompute as a table: one piece of equipment or state against the modifiers it must give.</summary>
[Collection(StaticsCollection.Name)]
public sealed class LoadPropertyTests
{
    // A gender outside 0 to 2 adds nothing, so each row shows its own source alone.
    private const int NoGender = 3;

    /// <summary>
    /// Expect names public fields of GameActor as text, so renaming one there breaks its rows when
    /// they run, not when they compile.
    /// </summary>
    public sealed record Case(string Name, Action<GameActor> Setup, (string Field, double Value)[] Expect)
    {
        /// <summary>
        /// The short name keeps a row recognisable in the test runner, where a record would
        /// otherwise print its members.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// A shot speed of 4 gives the delay of 1 / 4 = 0.25 s expected in the rows. Bonuses keep their
    /// given order, which matters for codes where a later one replaces an earlier one.
    /// </summary>
    private static Gun GunWith(params (int Code, double Value)[] bonuses)
    {
        var g = new Gun(ActorWorld.Pistol) { shotDis = 30, hitRate = 0.8, shotSpd = 4, rank = 1 };
        foreach (var (code, value) in bonuses) g.extInfoList.Add(new ExtInfo(code, value));
        return g;
    }

    /// <summary>
    /// An artifact needs both halves: the table row with its effects and the worn item that refers
    /// to it by id.
    /// </summary>
    private static void Wear(params ModelTreasure[] artifacts)
    {
        foreach (var t in artifacts)
        {
            DataTableManager.treasuretable[t.id] = t;
            StoreManager.bagInfo.artiEquipList.Add(new Item(t.id, 1) { endure = 50 });
        }
    }

    /// <summary>
    /// The effect counts per level, in percent for most skills: level 5 with effect 2 on skill 1
    /// raises life by 10 percent, from 1000 to 1100.
    /// </summary>
    private static void Learn(int id, int level, float eft)
    {
        DataTableManager.skillTable[id] = new ModelSkill { id = id, eft = eft, maxRank = 10 };
        StoreManager.skillInfo.skillList.Add(new Skill(id, level));
    }

    /// <summary>
    /// Mere presence in the bag is enough for these items; they are not equipped.
    /// </summary>
    private static void Own(int item) => StoreManager.bagInfo.itemList.Add(new Item(item, 1));

    /// <summary>
    /// The bare row gives the starting values that the others build on. Codes combine differently:
    /// two defence bonuses of 10 and 20 leave 1 - 0.2 = 0.8 because the last one replaces, while
    /// blood bonuses of 10 and 5 add up to 0.15. Some results are capped: a speed bonus of 25 and a
    /// walk skill of 5 * 5 both give a factor of 1.2, and poison at rank 30 stays at 80 percent and
    /// 8 seconds.
    /// </summary>
    public static TheoryData<Case> Cases() => new()
    {
        new("bare", a => { }, new[] { ("m_crit_pct", 0.01), ("m_def", 1.0), ("m_head_shot_pct", 1.4), ("m_atk_pct", 1.0),
            ("m_beast", 1.0), ("m_cost_bullet_pct", 1.0), ("m_t_exp", 0.0), ("maxHp", 1000.0), ("m_walk_speed", 4.0) }),
        new("gun range, hit and cadence", a => a.curGun = GunWith(), new[] { ("m_shotDis", 30.0), ("m_hit", 0.8), ("m_shot_delay", 0.25) }),
        new("two defence bonuses: the last replaces", a => a.curGun = GunWith((8, 10), (8, 20)), new[] { ("m_def", 0.8) }),
        new("defence bonus then defence skill and artifact multiply", a =>
        {
            // The gun sets defence to 0.8, the skill takes off 5 * 2 = 10 percent and the artifact
            // another 10, so the result is 0.8 * 0.9 * 0.9 = 0.648, not 1 - 0.4.
            a.curGun = GunWith((8, 20));
            Learn(4, 5, 2);
            Wear(new ModelTreasure { id = 501, def = 10 });
        }, new[] { ("m_def", 0.8 * 0.9 * 0.9) }),
        new("adding bonuses accumulate", a => a.curGun = GunWith((1, 10), (1, 5), (14, 3), (24, 2), (24, 3), (21, 1)),
            new[] { ("m_blood_pct", 0.15), ("m_crit_pct", 0.04), ("m_black", 5.0), ("m_lightning", 1.0) }),
        new("setting bonuses", a => a.curGun = GunWith((10, 30), (11, 40), (12, 50), (17, 20), (23, 25), (16, 1), (101, 1)),
            new[] { ("m_evd", 0.3), ("m_armor_dis", 0.4), ("m_coin_pct", 1.5), ("m_recover", 1.2), ("m_hate", 0.75),
                    ("m_indes", 1.0), ("m_speed_down", 1.0) }),
        new("burst chance is kept", a => a.curGun = GunWith((18, 30), (19, 50)), new[] { ("m_double_shot_pct", 0.3), ("m_head_shot_pct", 1.9) }),
        new("poison at rank 5", a => { a.curGun = GunWith((104, 1)); a.curGun.rank = 5; }, new[] { ("m_posion_pct", 40.0), ("m_posion_time", 5.0) }),
        new("poison capped at rank 30", a => { a.curGun = GunWith((104, 1)); a.curGun.rank = 30; }, new[] { ("m_posion_pct", 80.0), ("m_posion_time", 8.0) }),
        new("speed bonus", a => a.curGun = GunWith((9, 25)), new[] { ("m_walk_speed", 4 * 1.2) }),
        new("model 252 is cold", a => { a.curGun = GunWith(); a.curGun.modelId = 252; }, new[] { ("m_cold", 3.0) }),
        new("model 352 is lightning", a => { a.curGun = GunWith(); a.curGun.modelId = 352; }, new[] { ("m_lightning", 4.0) }),
        new("model 153 is black", a => { a.curGun = GunWith(); a.curGun.modelId = 153; }, new[] { ("m_black", 8.0) }),
        new("artifact sums", a => Wear(new ModelTreasure { id = 501, identify = 5, beast = 10, cold = 5, saving = 20, atkPct = 10 },
                                      new ModelTreasure { id = 502, exp = 30, blood = 4, snake = 1, cureCD = 3, cureEft = 50, unlock = 2 }),
            new[] { ("m_identify", 5.0), ("m_beast", 1.1), ("m_cold", 6.0), ("m_cost_bullet_pct", 0.8), ("m_atk_pct", 1.1),
                    ("m_exp_pct", 1.3), ("m_blood_pct", 0.04), ("m_snake_buf", 1.0), ("m_cure_cd", 3.0), ("m_cure_pct", 1.5),
                    ("m_unlock_level", 3.0) }),
        new("items 602 to 608", a => { foreach (int i in new[] { 602, 603, 604, 605, 606, 607, 608 }) Own(i); },
            new[] { ("m_endure_reduce", 0.9), ("m_pick_up_range", 1.5), ("m_bullet_skip_change", 10.0), ("m_walk_speed", 4.4),
                    ("m_crit_pct", 0.02), ("m_black", 1.0), ("m_blast_fire", 1.0) }),
        new("life skill", a => Learn(1, 5, 2), new[] { ("maxHp", 1100.0) }),
        new("walk skill", a => Learn(2, 5, 5), new[] { ("m_walk_speed", 4 * 1.2) }),
        new("attack, critical, coin, head and hit skills", a =>
        {
            // The gun supplies the hit rate of 0.8 to which the hit skill adds 0.1. Attack and
            // coin scale from 1, while critical and head shot add to 0.01 and 1.4: 0.01 + 0.03 =
            // 0.04 and 1.4 + 0.2 = 1.6.
            a.curGun = GunWith();
            Learn(3, 2, 5); Learn(5, 1, 3); Learn(6, 4, 5); Learn(7, 2, 10); Learn(8, 1, 10);
        }, new[] { ("m_atk_pct", 1.1), ("m_crit_pct", 0.04), ("m_coin_pct", 1.2), ("m_head_shot_pct", 1.6), ("m_hit", 0.9) }),
        new("saving, recovery, cure and lock skills", a => { Learn(9, 2, 5); Learn(10, 3, 10); Learn(11, 4, 5); Learn(12, 6, 1); },
            new[] { ("m_cost_bullet_pct", 0.9), ("m_recover", 1.3), ("m_cure_pct", 1.2), ("m_cure_cd", 4.0), ("m_unlock_level", 6.0) }),
        new("gender 0", a => StoreManager.actorInfo.gender = 0, new[] { ("m_coin_pct", 1.15), ("m_walk_speed", 4 * 1.08), ("m_rune_cd_reduce", 1.0) }),
        new("gender 1", a => { a.curGun = GunWith(); StoreManager.actorInfo.gender = 1; },
            new[] { ("m_atk_pct", 1.05), ("m_hit", 0.83), ("m_exp_pct", 1.1), ("m_rune_cd_reduce", 1.0) }),
        new("gender 2", a => StoreManager.actorInfo.gender = 2, new[] { ("maxHp", 1030.0), ("m_walk_speed", 4 * 1.13), ("m_rune_cd_reduce", 0.9) }),
        new("run mode", a => ((TestControls)a.fs!).isWalkMode = false, new[] { ("m_walk_speed", 5.6) }),
        new("forgotten temple", a => SceneManager.isForgetTemple = 1, new[] { ("m_walk_speed", 5.6) }),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Recompute_gives_the_modifiers_of_each_source(Case c)
    {
        var w = ActorWorld.Create();
        var a = w.Actor;
        // Must come before the setup, because the gender rows put their own value in its place.
        StoreManager.actorInfo.gender = NoGender;
        c.Setup(a);
        a.loadProperty();
        // The tolerance absorbs float rounding, as the fields are mostly floats and the expected
        // values doubles.
        foreach (var (field, value) in c.Expect)
            Assert.True(Math.Abs(Read(a, field) - value) < 1e-4, $"{c.Name}: {field} is {Read(a, field)}, expected {value}");
    }

    /// <summary>
    /// Brings a field of whatever numeric type to double so that one table can hold them all; a
    /// bool reads as 1 or 0. GetField finds public fields only, and an unknown name fails at once
    /// with a null reference.
    /// </summary>
    private static double Read(GameActor a, string field)
    {
        var v = typeof(GameActor).GetField(field)!.GetValue(a)!;
        return v switch { bool b => b ? 1 : 0, int i => i, float f => f, _ => Convert.ToDouble(v, System.Globalization.CultureInfo.InvariantCulture) };
    }

    [Fact]
    public void Repeated_recomputes_give_the_same_values()
    {
        var w = ActorWorld.Create();
        Wear(new ModelTreasure { id = 501, identify = 5, beast = 10 });
        w.Actor.curGun = GunWith((1, 10), (24, 3));
        // Summed modifiers must start afresh in each pass. Without that, three passes would give
        // 15 for identify, 1.3 for beast and 9 for black.
        for (int i = 0; i < 3; i++) w.Actor.loadProperty();
        Assert.Equal(5, w.Actor.m_identify);
        Assert.Equal(1.1f, w.Actor.m_beast, 5);
        Assert.Equal(0.1f, w.Actor.m_blood_pct, 5);
        Assert.Equal(3, w.Actor.m_black);
    }

    [Fact]
    public void Without_a_gun_the_previous_range_hit_and_delay_stay()
    {
        var w = ActorWorld.Create();
        StoreManager.actorInfo.gender = NoGender;
        w.Actor.curGun = GunWith();
        w.Actor.loadProperty();
        // The first recompute took range, hit and delay from the gun; the second finds none and
        // must leave those three alone.
        w.Actor.curGun = null;
        w.Actor.loadProperty();
        Assert.Equal((30f, 0.8f, 0.25f), (w.Actor.m_shotDis, w.Actor.m_hit, w.Actor.m_shot_delay));
    }

    [Fact]
    public void Lower_life_lowers_hp_and_the_controller_takes_the_speed()
    {
        var w = ActorWorld.Create();
        StoreManager.actorInfo.gender = NoGender;
        // Far above the maximum of 1000, so the recompute has to cut it down.
        w.Actor.hp = 5000;
        // The boost reaches the controller as 4 * 1.5 = 6.
        w.Actor.speedPct = 1.5f;
        w.Actor.loadProperty();
        Assert.Equal(1000, w.Actor.hp);
        Assert.Equal(6f, w.Controls.m_WalkSpeed, 4);
        Assert.Contains("hp", w.StoreHud.Calls);
    }

    [Fact]
    public void Nothing_happens_before_the_level_row_is_known()
    {
        var w = ActorWorld.Create();
        w.Actor.ml = null;
        // A marker value: a recompute that ran would replace it with 0.01.
        w.Actor.m_crit_pct = 0.5f;
        w.Actor.loadProperty();
        Assert.Equal(0.5f, w.Actor.m_crit_pct);
    }
}
