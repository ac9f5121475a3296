using System.Runtime.CompilerServices;
using Tombfang.Engine.Hosting;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Scenes;
using Tombfang.Engine.Services;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using GameRoot = Tombfang.Game.Core.Root;

namespace Tombfang.Bench;

/// <summary>The shipped game booted headless on the repository's assets, with a profile stored before the run.</summary>
internal sealed class ShippedGame
{
    public GameWorld World { get; }
    public HeadlessHost Host { get; }

    private ShippedGame(GameWorld world)
    {
        World = world;
        Host = new HeadlessHost(world);
    }

    /// <summary>Stores a player who has seen the opening (edited by <paramref name="edit"/>), starts the game and waits in
    /// the hall; <paramref name="beforeStart"/> sees the world before the game opens (a window's benchmark hooks in there).</summary>
    public static ShippedGame Boot(int seed, Action<ActorInfo> edit, Action<GameWorld, HostInterface>? beforeStart = null)
    {
        string repo = FindRepository();
        string assets = Path.Combine(repo, "assets");
        HeadlessPlatform.Install(seed);
        HeadlessPlatform.System.UserDataDir = Directory.CreateTempSubdirectory("tombfang-bench-").FullName;
        GameSession.begin();
        var cipher = SaveCipherSettings.Load(repo);
        StoreManager.useCipher(cipher);
        DataTableManager.init(Path.Combine(assets, "data"));
        StoreManager.load();
        StoreManager.actorInfo.storyList.Add(0);
        edit(StoreManager.actorInfo);
        if (!StoreManager.saveByRoot()) throw new InvalidOperationException("the stored player's save failed");
        var prefs = Platform.Prefs;
        GameSession.begin();
        Platform.Prefs = prefs;
        StoreManager.useCipher(cipher);

        var game = new ShippedGame(new GameWorld(new AssetLibrary(assets)) { ThrowOnError = true });
        var ui = game.World.GetSystem<HostInterface>();
        beforeStart?.Invoke(game.World, ui);
        new GameEntry().Start(new HostContext(game.World, ui.Canvas, ui.Input, ui.Events));
        game.StepUntil(() => game.ArrivedIn("hall"), "the hall");
        return game;
    }

    /// <summary>The scene is up, the loading hand-over done and the player's camera on again.</summary>
    public bool ArrivedIn(string scene) =>
        World.Scenes.ActiveScene == scene && GameRoot.inst is { } r && r.nextScene == scene && r.async?.IsDone == true
        && r.camera!.Enabled;

    public void StepUntil(Func<bool> done, string what, int maxFrames = 3000)
    {
        if (!Host.StepUntil(done, maxFrames)) throw new InvalidOperationException("the game never reached " + what);
    }

    // Found from this source file, so the copy BenchmarkDotNet builds elsewhere still reads the repository.
    private static string FindRepository([CallerFilePath] string here = "")
    {
        for (var dir = new DirectoryInfo(Path.GetDirectoryName(here)!); dir != null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "assets", "scenes"))) return dir.FullName;
        throw new DirectoryNotFoundException("no repository with assets above " + here);
    }
}
