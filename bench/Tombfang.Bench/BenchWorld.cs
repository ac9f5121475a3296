using System.Runtime.CompilerServices;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Scenes;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.World;

namespace Tombfang.Bench;

/// <summary>A fresh headless run on the repository's assets with the shipped tables, for the creature benchmarks.</summary>
internal static class BenchWorld
{
    public static GameWorld NewRun(int level)
    {
        HeadlessPlatform.Install(99);
        GameSession.begin();
        GameComponents.RegisterAll();
        CreatureComponents.Register();
        string assets = AssetsFolder;
        DataTableManager.init(Path.Combine(assets, "data"));
        StoreManager.actorInfo.wp = false;
        SceneManager.curLevel = level;
        var world = new GameWorld(new AssetLibrary(assets)) { ThrowOnError = true };
        GameWorld.Current = world;
        return world;
    }

    public static string AssetsFolder => FindAssets();

    // Found from this source file, so the copy BenchmarkDotNet builds elsewhere still reads the repository's assets.
    private static string FindAssets([CallerFilePath] string here = "")
    {
        for (var dir = new DirectoryInfo(Path.GetDirectoryName(here)!); dir != null; dir = dir.Parent)
        {
            string assets = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(assets, "templates", "enemy"))) return assets;
        }
        throw new DirectoryNotFoundException("no assets folder with enemy templates above " + here);
    }
}
