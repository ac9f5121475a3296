using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Root;

[Collection(StaticsCollection.Name)]
public sealed class GameSessionTests
{
    private static readonly Assembly Game = typeof(GameSession).Assembly;

    // Statics that are not a run's state, each with the reason it may outlive a run.
    private static readonly Dictionary<string, string> NotRunState = new()
    {
        ["GameSession.running"] = "the way to the run itself",
        ["SessionSlots.taken"] = "slot numbers are the same for every run",
        ["SessionSlot`1.index"] = "slot numbers are the same for every run",
        ["GameComponents.done"] = "the component registry is the engine's, filled once per process",
        ["ActorComponents.done"] = "the component registry is the engine's, filled once per process",
        ["RowFormat`1.TableHead"] = "parser scratch, cleared at the start of every table load",
        ["RowFormat`1.ColumnType"] = "parser scratch, cleared at the start of every table load",
        ["RowFormat`1.ColumnKeyDeclare"] = "parser scratch, cleared at the start of every table load",
        ["RowFormat`1.positions"] = "parser scratch, cleared at the start of every table load",
        ["RowFormat`1.table"] = "parser scratch, cleared at the start of every table load",
        ["DEF.pointerHits"] = "a hit-test buffer cleared on every use",
        ["GunRules.ExtLabels"] = "a fixed table of texts, never written",
        ["SoundRecipes.Recipes"] = "the recipes of the game's sounds, filled once when the type is first used",
    };

    [Fact]
    public void A_new_session_leaves_nothing_of_the_previous_run()
    {
        HeadlessPlatform.Install();
        StoreManager.actorInfo.coin = 999;
        StoreManager.save();
        SceneManager.curLevel = 7;
        UIJoyStick.onMove = true;
        StoryUIManager.storyMode = true;
        UIManager.relifeTime = 2;

        GameSession.begin();

        Assert.NotEqual(999, StoreManager.actorInfo.coin);
        Assert.False(StoreManager.saveFlag);
        Assert.Equal(0, SceneManager.curLevel);
        Assert.False(UIJoyStick.onMove);
        Assert.False(StoryUIManager.storyMode);
        Assert.Equal(0, UIManager.relifeTime);
        Assert.Null(Tombfang.Game.Core.Root.inst);
    }

    /// <summary>Whatever a run changes lives in its session: a static field that holds state of its own
    /// would survive a new run, as the quality level and the born scene's name once did.</summary>
    [Fact]
    public void Every_static_field_that_can_change_is_held_by_the_session()
    {
        var outside = MutableStaticFields()
            .Select(f => $"{f.DeclaringType!.Name}.{f.Name}")
            .Where(name => !NotRunState.ContainsKey(name))
            .ToList();

        Assert.Empty(outside);
    }

    /// <summary>The session tests itself against a whole run: a returning player boots, walks the hall and
    /// goes down into a tomb level, and then a new session must read, static by static, what the first one
    /// read before the run began.</summary>
    [Fact]
    public void A_second_session_starts_exactly_as_the_first_one_did()
    {
        GameRun.ResetAll();
        var fresh = ReadEveryStatic();

        GameRun.StoreReturningPlayer(level: 5, edit: a => a.maxDarkTombLevel = 3);
        var run = GameRun.Boot(withInterface: true);
        run.StepUntilArrivedIn("hall");
        SceneManager.goDown();
        run.StepUntilArrivedIn(SceneChoice.sceneOfLevel(1)!);
        Screen.qualityLevel = 2;
        SceneMap.BORN_SCENE_NAME = "T2";
        var played = ReadEveryStatic();
        Assert.NotEqual(fresh["SceneManager.curLevel"], played["SceneManager.curLevel"]);

        GameRun.ResetAll();
        var again = ReadEveryStatic();

        var differ = fresh.Keys.Where(k => !Equals(fresh[k], again[k]))
            .Select(k => $"{k}: {fresh[k]} then {again[k]}").ToList();
        Assert.Empty(differ);
        Assert.Equal(fresh.Count, again.Count);
    }

    private static IEnumerable<FieldInfo> MutableStaticFields() =>
        Game.GetTypes()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !t.Name.StartsWith('<'))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.Name.StartsWith('<'))
            .Where(f => !f.IsInitOnly || !IsFixedValue(f));

    // A read-only field whose value cannot change once set: a value type, a text, a delegate, a
    // read-only list of values, or one of the do-nothing stand-ins that the links start with.
    private static bool IsFixedValue(FieldInfo f)
    {
        var type = f.FieldType;
        if (type.IsValueType || type == typeof(string) || typeof(Delegate).IsAssignableFrom(type)) return true;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IReadOnlyList<>)) return true;
        if (f.DeclaringType!.ContainsGenericParameters) return false;
        var value = f.GetValue(null);
        if (value == null) return true;
        if (value is System.Text.Json.JsonSerializerOptions) return true;
        var own = value.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        return own.Length == 0;
    }

    /// <summary>Every public static value of the game, as text that compares by content.</summary>
    private static Dictionary<string, string> ReadEveryStatic()
    {
        var all = new Dictionary<string, string>();
        foreach (var t in Game.GetTypes().Where(t => !t.IsGenericTypeDefinition && !t.Name.StartsWith('<')))
        {
            foreach (var p in t.GetProperties(BindingFlags.Static | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                if (p.GetIndexParameters().Length > 0 || p.GetMethod == null) continue;
                all[$"{t.Name}.{p.Name}"] = Describe(p.GetValue(null));
            }
            foreach (var f in t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.DeclaredOnly))
                if (!f.IsLiteral) all[$"{t.Name}.{f.Name}"] = Describe(f.GetValue(null));
        }
        all.Remove("GameSession.current");
        all.Remove("SessionSlots.count");
        return all;
    }

    private static string Describe(object? value) => value switch
    {
        null => "none",
        string s => '"' + s + '"',
        IFormattable or bool or char => value.ToString()!,
        Delegate d => "a delegate in " + d.Method.DeclaringType?.Name,
        ICollection c => $"{value.GetType().Name} of {c.Count}",
        ActorInfo or equipInfo or ShopInfo or AchiInfo or PetInfo or TalentInfo or BagInfo or SkillInfo => RecordJson.Write(value),
        _ => "a " + value.GetType().Name,
    };
}
