/*
 * Checks how StoreManager.load treats a record that decrypts and parses but has null where a list
 * or a list entry belongs. Cases supplies pairs of store key and path, and Spoiled decrypts that
 * stored record, puts the null in and encrypts it again. Both theories first write a returning
 * player's save, because Spoiled edits what is already in the preference store. They differ in
 * whether prefs.Previous holds a good value: with one the record is restored, without one only
 * that record falls back to a fresh state.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Store;

/// <summary>A stored record that decodes but holds <c>null</c> for a list (or an empty entry in one) is not run
/// on: it is kept aside and handled as an unreadable one, so the start never stops on it.</summary>
[Collection(StaticsCollection.Name)]
public sealed class NullListTests
{
    /// <summary>
    /// xUnit builds a new instance for each case, so this initializer gives each one freshly
    /// installed services and an empty slate of notices.
    /// </summary>
    private readonly MemoryPreferenceStore prefs = StoreFixture.Install();

    /// <summary>
    /// Drives both the generated cases and the final check of the second theory. A type added here
    /// also needs its own arm in Current, whose default arm returns skillInfo.
    /// </summary>
    private static readonly (string Key, Type Record)[] Records =
    {
        (StoreManager.STORE_KEY_ACTOR, typeof(ActorInfo)), (StoreManager.STORE_KEY_EQUIP, typeof(equipInfo)),
        (StoreManager.STORE_KEY_SHOP, typeof(ShopInfo)), (StoreManager.STORE_KEY_ACHI, typeof(AchiInfo)),
        (StoreManager.STORE_KEY_PET, typeof(PetInfo)), (StoreManager.STORE_KEY_TALENT, typeof(TalentInfo)),
        (StoreManager.STORE_KEY_BAG, typeof(BagInfo)), (StoreManager.STORE_KEY_SKILL, typeof(SkillInfo)),
    };

    /// <summary>Every list of every record set to null, one case each, plus empty entries and lists inside entries.</summary>
    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        // Reflection sees just the public instance fields of the record itself, so a new list
        // field gets its case without an edit here. For BagInfo.itemList the case is
        // "itemList=null".
        foreach (var (key, type) in Records)
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
                if (field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(List<>))
                    cases.Add(key, field.Name + "=null");
        // Reflection does not go inside entries, so these paths are written by hand. They address
        // entry 0, so the save made by StoreReturningPlayer must hold at least one gun, one item
        // and one pet.
        cases.Add(StoreManager.STORE_KEY_EQUIP, "gunList[0].extInfoList=null");
        cases.Add(StoreManager.STORE_KEY_BAG, "itemList[0]=null");
        cases.Add(StoreManager.STORE_KEY_PET, "petList[0]=null");
        return cases;
    }

    /// <summary>The stored value of <paramref name="key"/> with the JSON at <paramref name="path"/> made null.</summary>
    private string Spoiled(string key, string path)
    {
        var json = JsonNode.Parse(StoreManager.DecryptDES(prefs.GetString(key)))!;
        // For "gunList[0].extInfoList=null" the steps are "gunList[0]" and "extInfoList": the loop
        // walks to the first gun and the last step names what becomes null. "itemList[0]=null" has
        // a single step, so the loop does not run and the bracket at index 8 selects the array
        // branch.
        string[] steps = path[..^"=null".Length].Split('.');
        JsonNode node = json;
        for (int i = 0; i < steps.Length - 1; i++) node = Step(node, steps[i]);
        string last = steps[^1];
        int bracket = last.IndexOf('[', StringComparison.Ordinal);
        // The key stays in the JSON with an explicit null. Removing it would test something else,
        // since an absent key keeps the constructor's default.
        if (bracket < 0) node.AsObject()[last] = null;
        else node[last[..bracket]]!.AsArray()[0] = null;
        return StoreManager.EncryptDES(json.ToJsonString())!;
    }

    /// <summary>
    /// Index 0 is the only one understood, and the slice drops the three characters of "[0]".
    /// </summary>
    private static JsonNode Step(JsonNode node, string step) =>
        step.EndsWith("[0]", StringComparison.Ordinal) ? node[step[..^3]]![0]! : node[step]!;

    private void StoreReturningPlayer()
    {
        // Loading first fills the static records that the next lines change. NewStart comes last,
        // so that the load in the test has to read the written save back.
        StoreManager.load();
        StoreManager.actorInfo.coin = 4321;
        StoreManager.actorInfo.storyList.Add(1);
        StoreManager.equipInfo.gunList[0].extInfoList.Add(new ExtInfo(4, 2));
        StoreManager.save();
        StoreManager.writeIfFlagged();
        StoreFixture.NewStart();
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_null_list_is_taken_from_the_previous_save(string key, string path)
    {
        StoreReturningPlayer();
        // Read before the entry is overwritten, as it serves both as the previous save and as the
        // expected result.
        string good = prefs.GetString(key);
        prefs.Previous[key] = good;
        string spoiled = Spoiled(key, path);
        prefs.SetString(key, spoiled);

        StoreManager.load();

        // Checked for each key: when the profile was spoiled these values prove the restore,
        // otherwise they prove that the other records loaded untouched.
        Assert.False(StoreManager.actorInfo.isNew);
        Assert.Equal(4321, StoreManager.actorInfo.coin);
        Assert.Equal(new[] { 1 }, StoreManager.actorInfo.storyList);
        Assert.Equal(good, prefs.GetString(key));
        Assert.Equal(spoiled, prefs.GetString(key + ".unreadable"));
        // Assert.Single also fails on a second notice, so one bad record must give exactly one
        // message.
        Assert.Contains("restored", Assert.Single(SaveNotices.Pending));
        Assert.True(HeadlessPlatform.Log.Contains("cannot be used: "));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_null_list_without_a_previous_save_is_kept_aside_and_the_start_goes_on(string key, string path)
    {
        StoreReturningPlayer();
        string spoiled = Spoiled(key, path);
        prefs.SetString(key, spoiled);

        StoreManager.load();

        // The profile carries the rest: without it a new game begins; without another record, that record starts afresh.
        bool profile = key == StoreManager.STORE_KEY_ACTOR;
        Assert.Equal(profile, StoreManager.actorInfo.isNew);
        // A new game starts with 2000 coins, so 4321 can only come from the stored profile.
        Assert.Equal(profile ? 2000 : 4321, StoreManager.actorInfo.coin);
        Assert.Equal(spoiled, prefs.GetString(key + ".unreadable"));
        Assert.Contains(profile ? "new game" : "starts afresh", Assert.Single(SaveNotices.Pending));
        // Goes over the live records, not the stored text: after the load none may still hold a
        // null that later code would trip on.
        foreach (var (_, type) in Records) Assert.Null(RecordCheck.faultOf(Current(type)));
    }

    private static object Current(Type type) => type.Name switch
    {
        nameof(ActorInfo) => StoreManager.actorInfo, nameof(equipInfo) => StoreManager.equipInfo,
        nameof(ShopInfo) => StoreManager.shopInfo, nameof(AchiInfo) => StoreManager.achiInfo,
        nameof(PetInfo) => StoreManager.petInfo, nameof(TalentInfo) => StoreManager.talentInfo,
        nameof(BagInfo) => StoreManager.bagInfo, _ => StoreManager.skillInfo,
    };
}
