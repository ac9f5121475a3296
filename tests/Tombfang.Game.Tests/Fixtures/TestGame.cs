using Tombfang.Engine.Objects;
using Tombfang.Engine.Scenes;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Data;

namespace Tombfang.Game.Tests.Fixtures;

/// <summary>
/// The one way a test gets a game: fresh deterministic headless services and a new run of the game, and,
/// for tests that play in a scene, a world on the shipped assets. Rigs build on it and add only what their
/// cases need (a player, a HUD, recorders in the links). Call it inside the statics collection.
/// </summary>
internal static class TestGame
{
    /// <summary>Fresh services seeded with <paramref name="seed"/>, a new run and the game's components.</summary>
    public static void NewRun(int seed = 12345, bool shippedTables = false)
    {
        HeadlessPlatform.Install(seed);
        GameSession.begin();
        GameComponents.RegisterAll();
        if (shippedTables) DataTableManager.init(ShippedData.Folder);
    }

    /// <summary>A world on the shipped assets that scene code finds as the current one.</summary>
    public static GameWorld NewWorld(bool throwOnError = true)
    {
        var world = new GameWorld(new AssetLibrary(Path.Combine(ShippedData.RepoRoot, "assets"))) { ThrowOnError = throwOnError };
        GameWorld.Current = world;
        return world;
    }
}
