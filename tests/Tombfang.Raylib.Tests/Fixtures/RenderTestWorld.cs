/*
 * Sets up the headless platform, the component registry and a world that serves as the current
 * one, so engine rendering code can be tested without a window. The constructor does the whole
 * setup, and the Add methods then place objects in that world. The current world is static, so
 * each new instance takes over from the last.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Rendering;
using Tombfang.Engine.Scenes;
using Tombfang.Engine.Services.Headless;

namespace Tombfang.Raylib.Tests.Fixtures;

/// <summary>A fresh headless world on the repository's assets folder, made current, with helpers to add things.</summary>
public sealed class RenderTestWorld
{
    public RenderTestWorld(string? assets = null)
    {
        HeadlessPlatform.Install();
        EngineComponents.RegisterAll();
        World = new GameWorld(new AssetLibrary(assets ?? RepositoryAssets())) { ThrowOnError = true };
        GameWorld.Current = World;
    }

    public GameWorld World { get; }
    public RenderWorld Render => World.GetSystem<RenderWorld>();

    /// <summary>
    /// The compiler fills in the calling source file's path, so the search climbs from the sources,
    /// not from the build output, and needs them on disk.
    /// </summary>
    public static string RepositoryAssets([CallerFilePath] string here = "")
    {
        // An assets folder without shaders inside is passed over and the climb goes on.
        for (var dir = new DirectoryInfo(Path.GetDirectoryName(here)!); dir != null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "assets", "shaders"))) return Path.Combine(dir.FullName, "assets");
        throw new DirectoryNotFoundException("no assets folder above the tests");
    }

    public Camera AddCamera(string name = "Main Camera", string tag = Camera.MainCameraTag, float depth = 0, Vector3? at = null)
    {
        var o = new GameObject(name, World) { Tag = tag };
        o.Transform.Position = at ?? Vector3.Zero;
        var c = o.AddComponent<Camera>();
        c.Depth = depth;
        return c;
    }

    public MeshRenderer AddRenderer(string name, int layer = 0, MeshKind mesh = MeshKind.Box, GameObject? parent = null)
    {
        var o = new GameObject(name, World) { Layer = layer };
        if (parent != null) o.Transform.SetParent(parent.Transform, false);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        return r;
    }
}
