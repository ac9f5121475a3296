using System.Numerics;
using Tombfang.Engine.Hosting;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Services;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Data;
using Tombfang.Game.Tests.Fixtures;
using GameRoot = Tombfang.Game.Core.Root;

namespace Tombfang.Game.Tests.Root;

/// <summary>
/// A headless run of the real game: fresh services, the shipped assets, the first scene loaded and the
/// root on it, stepped one 1/60 s frame at a time. A returning player is a profile stored before the run.
/// </summary>
internal sealed class GameRun
{
    public static readonly SaveCipherSettings Cipher = new("Fixed#K1", "0123456789ABCDEF");

    public GameWorld World { get; }
    public HeadlessHost Host { get; }

    private GameRun(GameWorld world)
    {
        World = world;
        Host = new HeadlessHost(world);
    }

    public GameRoot Root => GameRoot.inst ?? throw new InvalidOperationException("no root");
    public string Scene => World.Scenes.ActiveScene;
    public MemoryLog Log => HeadlessPlatform.Log;

    /// <summary>Fresh statics and services with nothing stored yet.</summary>
    public static void ResetAll(int seed = 12345)
    {
        TestGame.NewRun(seed);
        HeadlessPlatform.System.UserDataDir = Path.Combine(Path.GetTempPath(), "tombfang-root-tests");
        StoreManager.useCipher(Cipher);
        GameComponents.RegisterAll();
    }

    /// <summary>Stores the profile of a player who has played before (a story seen), at a given level.</summary>
    public static void StoreReturningPlayer(int level = 1, Action<ActorInfo>? edit = null)
    {
        // A new profile draws its first guns from the tables; the run itself loads them again after the logo.
        DataTableManager.init(Path.Combine(ShippedData.RepoRoot, "assets", "data"));
        StoreManager.load();
        // The opening talk and the hall's first-arrival cutscene: both are behind a player who has played before.
        StoreManager.actorInfo.storyList.AddRange(new[] { 0, 1 });
        StoreManager.actorInfo.level = level;
        edit?.Invoke(StoreManager.actorInfo);
        Assert.True(StoreManager.saveByRoot());
        var prefs = Platform.Prefs;
        GameSession.begin();
        Platform.Prefs = prefs;
        StoreManager.useCipher(Cipher);
    }

    /// <summary>
    /// A world on the shipped assets with the first scene live; nothing stepped yet. Without the interface the
    /// HUD, popups and sound components are taken out, so that a test's recorder stands in their links.
    /// </summary>
    public static GameRun Boot(bool throwOnError = true, bool withInterface = false)
    {
        var world = TestGame.NewWorld(throwOnError);
        var run = new GameRun(world);
        var links = (InterfaceLinks.hud, InterfaceLinks.popups, InterfaceLinks.sound);
        GameEntry.installLinks();
        world.Scenes.LoadImmediate(GameEntry.FIRST_SCENE);
        if (withInterface) return run;
        var managers = new List<Component>();
        foreach (var r in world.Roots) r.GetComponentsInChildren(managers, includeInactive: true);
        foreach (var c in managers)
            if (c is Tombfang.Game.Interface.UIManager or Tombfang.Game.Interface.PopupManager
                  or Tombfang.Game.Interface.MaskManager or SoundManager)
            {
                // Disabled first, so that they never start (and never take the links back).
                c.Enabled = false;
                GameObject.Destroy(c);
            }
        (InterfaceLinks.hud, InterfaceLinks.popups, InterfaceLinks.sound) = links;
        return run;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(double seconds) => Host.StepSeconds(seconds);

    public void StepUntil(Func<bool> done, string what, int maxFrames = 2000) =>
        Assert.True(Host.StepUntil(done, maxFrames), "never reached: " + what);

    /// <summary>Steps through the logo and the loading scene until the player stands in a scene.</summary>
    public void StepUntilArrivedIn(string scene) =>
        StepUntil(() => Scene == scene && Root.nextScene == scene && Root.async?.IsDone == true && Root.camera!.Enabled,
            "arrival in " + scene);

    public Vector3 PlayerPosition => Root.player!.Transform.Position;

    /// <summary>The player stands at a born point and looks its way. The frame of the arrival also runs his
    /// first movement step, so his position may have settled a little.</summary>
    public void AssertArrivedAt(string bornPath)
    {
        var born = Find(bornPath);
        Assert.InRange(Vector3.Distance(born.Position, PlayerPosition), 0f, 0.3f);
        Assert.True(MathF.Abs(Quaternion.Dot(born.Rotation, Root.camera!.Transform.Rotation)) > 0.9999f,
            $"facing {Root.camera.Transform.Rotation}, not {born.Rotation}");
    }

    /// <summary>An object of the live scene by its root name or a slash path below one.</summary>
    public Transform Find(string path)
    {
        foreach (var r in World.Roots)
        {
            if (r.Name == path) return r.Transform;
            int slash = path.IndexOf('/');
            if (slash > 0 && r.Name == path[..slash] && r.Transform.Find(path[(slash + 1)..]) is { } t) return t;
        }
        throw new InvalidOperationException("no object " + path + " in " + Scene);
    }
}
