/*
 * Sets up an assets folder, a world over it and a headless host that steps the world, and makes
 * that world the static current one. Dispose undoes both the static and the folder, so each test
 * must dispose its instance.
 */
using Tombfang.Engine.Hosting;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Scenes;

namespace Tombfang.Engine.Tests.Fixtures;

/// <summary>A fresh world with its own temporary assets folder; files can be added per test.</summary>
public sealed class TestWorld : IDisposable
{
    public TestWorld()
    {
        AssetsRoot = Path.Combine(Path.GetTempPath(), "tombfang-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(AssetsRoot, "scenes"));
        World = new GameWorld(new AssetLibrary(AssetsRoot)) { ThrowOnError = true };
        GameWorld.Current = World;
        Host = new HeadlessHost(World);
    }

    public string AssetsRoot { get; }
    public GameWorld World { get; }
    public HeadlessHost Host { get; }

    /// <summary>
    /// Creates missing folders on the way and overwrites an existing file.
    /// </summary>
    public void WriteAsset(string relative, string text)
    {
        var full = Path.Combine(AssetsRoot, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    public void Dispose()
    {
        // Clears the static only if it still points here, so a world made later stays current.
        if (GameWorld.Current == World) GameWorld.Current = null;
        // A folder that cannot be removed is left behind and does not fail the test.
        try { Directory.Delete(AssetsRoot, true); } catch (IOException) { }
    }
}
