/*
 * Runs StoreManager.load over stored records in older shapes and checks the state it leaves. Each
 * named case holds the JSON to store, a check to run after the load and whether the save flag
 * should be up. The theory encrypts and stores the records, loads once and then runs the check.
 * Some repairs raise the flag, while others stay in memory and are made again at the next load
 * until something else causes a save.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Store;

/// <summary>Each loader's repairs of older data, as a table: what was stored, what the load leaves,
/// and whether it asks for a save.</summary>
[Collection(StaticsCollection.Name)]
public sealed class LoadRepairTests
{
    /// <summary>
    /// Check runs after the load and reads StoreManager's statics at that moment, which is why the
    /// cases can be built once, before any load.
    /// </summary>
    private sealed record Case((string Key, string Json)[] Stored, Action Check, bool SaveRequested);

    private const string Profile = StoreManager.STORE_KEY_ACTOR;
    private const string Bag = StoreManager.STORE_KEY_BAG;
    private const string Pets = StoreManager.STORE_KEY_PET;
    private const string Skills = StoreManager.STORE_KEY_SKILL;
    private const string Achis = StoreManager.STORE_KEY_ACHI;
    /// <summary>
    /// The four entries the loader adds to a bag that lacks them. Cases about other repairs store
    /// them already, so that this repair stays out of their result.
    /// </summary>
    private const string DisplayEntries = "{\"id\":101,\"num\":100},{\"id\":102,\"num\":100},{\"id\":103,\"num\":100},{\"id\":1,\"num\":1}";

    /// <summary>
    /// A save is asked for when ids are dropped from the bag, when an artifact stack is split and
    /// when a worn artifact gets its durability. Splitting 3 artifacts with durability 20 gives one
    /// that keeps 20 and two at the row's full 50.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["old gift pack 1 joins the gift list"] = new(new[] { (Profile, "{\"buySpet1\":true}") },
            () => Assert.Equal(new[] { 1 }, StoreManager.actorInfo.limitGift), false),
        ["gift pack 1 already listed stays once"] = new(new[] { (Profile, "{\"buySpet1\":true,\"limitGift\":[3,1]}") },
            () => Assert.Equal(new[] { 3, 1 }, StoreManager.actorInfo.limitGift), false),
        ["profile without later keys reads their defaults"] = new(new[] { (Profile, "{\"coin\":7}") },
            () => Assert.Equal((7, -1, -1, 8), (StoreManager.actorInfo.coin, StoreManager.actorInfo.trnum,
                                                StoreManager.actorInfo.tg2, StoreManager.actorInfo.maxDC)), false),
        ["bag without display entries gets them"] = new(new[] { (Bag, "{\"itemList\":[{\"id\":905,\"num\":2}]}") },
            () => Assert.Equal(new[] { (905, 2), (101, 100), (102, 100), (103, 100), (1, 1) }, Items()), false),
        ["retired ids and repeated ids leave the bag"] = new(
            new[] { (Bag, "{\"itemList\":[" + DisplayEntries + ",{\"id\":112,\"num\":3},{\"id\":905,\"num\":2},{\"id\":905,\"num\":9}]}") },
            () => Assert.Equal(new[] { (101, 100), (102, 100), (103, 100), (1, 1), (905, 2) }, Items()), true),
        ["a stack of artifacts becomes single artifacts"] = new(
            new[] { (Bag, "{\"itemList\":[" + DisplayEntries + "],\"artiList\":[{\"id\":501,\"num\":3,\"endure\":20}]}") },
            () => Assert.Equal(new[] { (501, 1, 20.0), (501, 1, 50.0), (501, 1, 50.0) },
                StoreManager.bagInfo.artiList.Select(a => (a.id, a.num, a.endure))), true),
        ["a worn artifact without durability takes its row's"] = new(
            new[] { (Bag, "{\"itemList\":[" + DisplayEntries + "],\"artiEquipList\":[{\"id\":502,\"num\":1,\"endure\":-1}]}") },
            () => Assert.Equal(80, StoreManager.bagInfo.artiEquipList[0].endure), true),
        ["a bagged artifact without durability is repaired without a save"] = new(
            new[] { (Bag, "{\"itemList\":[" + DisplayEntries + "],\"artiList\":[{\"id\":502,\"num\":1}]}") },
            () => Assert.Equal(80, StoreManager.bagInfo.artiList[0].endure), false),
        ["a pet from before skills takes skills and base stats from its row"] = new(
            new[] { (Pets, "{\"petList\":[{\"modelId\":2,\"skill1\":0,\"_atk\":1},{\"modelId\":2,\"skill1\":14,\"skill2\":11,\"_atk\":3}]}") },
            () =>
            {
                // A skill1 of 0 marks the pet as old, so skills and stats come from its row and
                // even the stored _atk of 1 becomes 10. With skill1 at 14 the second pet is left
                // alone, its empty skill3 included.
                var pets = StoreManager.petInfo.petList;
                Assert.Equal((11, 12, 13, 10.0, 5.0, 100.0), (pets[0].skill1, pets[0].skill2, pets[0].skill3, pets[0]._atk, pets[0]._def, pets[0]._maxHp));
                Assert.Equal((14, 11, 0, 3.0), (pets[1].skill1, pets[1].skill2, pets[1].skill3, pets[1]._atk));
            }, false),
        ["missing base skills are added at level 1"] = new(new[] { (Skills, "{\"skillList\":[{\"id\":13,\"level\":4,\"exp\":2}]}") },
            () => Assert.Equal(new[] { (13, 4), (12, 1), (14, 1), (15, 1) }, StoreManager.skillInfo.skillList.Select(s => (s.id, s.level))), false),
        ["a stored achievement record is not completed from the table"] = new(new[] { (Achis, "{\"achiList\":[{\"id\":2,\"comp\":true}]}") },
            () => Assert.Equal(new[] { 2 }, StoreManager.achiInfo.achiList.Select(a => a.id)), false),
    };

    /// <summary>
    /// The theory gets names rather than cases, since a case holds a delegate; the name also shows
    /// which repair failed.
    /// </summary>
    public static TheoryData<string> CaseNames() => new(Cases.Keys);

    /// <summary>
    /// Order counts in these comparisons: missing display entries are appended after the stored
    /// items, and of a repeated id the first entry stays, so 905 with 2 and then 9 leaves 2, not
    /// 11.
    /// </summary>
    private static IEnumerable<(int, int)> Items() => StoreManager.bagInfo.itemList.Select(i => (i.id, i.num));

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void The_load_repairs_older_data(string name)
    {
        var prefs = StoreFixture.Install();
        var c = Cases[name];
        // A stored player: the profile is always there; the other records as the case stores them.
        if (!c.Stored.Any(s => s.Key == Profile)) prefs.SetString(Profile, StoreManager.EncryptDES("{}")!);
        // Encrypted with StoreManager's own routine, because the load expects its records in that
        // form.
        foreach (var (key, json) in c.Stored) prefs.SetString(key, StoreManager.EncryptDES(json)!);

        StoreManager.load();

        c.Check();
        Assert.False(StoreManager.actorInfo.isNew);
        Assert.Equal(c.SaveRequested, StoreManager.saveFlag);
    }

    [Fact]
    public void An_absent_record_of_a_stored_player_is_written_at_once_without_a_flush()
    {
        var prefs = StoreFixture.Install();
        // An empty profile object is enough to count as a returning player; the other records are
        // missing.
        prefs.SetString(Profile, StoreManager.EncryptDES("{}")!);

        StoreManager.load();

        Assert.True(prefs.HasKey(Achis));
        Assert.Equal(new[] { 1, 2, 3 }, StoreManager.achiInfo.achiList.Select(a => a.id));
        Assert.Equal(new[] { 12, 13, 14, 15 }, StoreManager.skillInfo.skillList.Select(s => s.id));
        // The records built by the load are set in the preferences but not flushed, and the flag
        // stays down, so they reach durable storage only with a later save.
        Assert.Equal(0, prefs.SaveCount);
        Assert.False(StoreManager.saveFlag);
    }
}
