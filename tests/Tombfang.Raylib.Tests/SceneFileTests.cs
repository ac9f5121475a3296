/*
 * Writes a small scene to a temporary folder, loads it into a new world and reads the resulting
 * components back through RenderWorld and the world's root objects. It covers fields given in the
 * file and one left to its preset. The platform and component names must be set up before the
 * load, and Dispose removes the folder afterwards.
 */
using Tombfang.Engine.Objects;
using Tombfang.Engine.Rendering;
using Tombfang.Engine.Scenes;
using Tombfang.Raylib.Tests.Fixtures;

namespace Tombfang.Raylib.Tests;

/// <summary>The rendering components as scene files write them.</summary>
[Collection(StaticsCollection.Name)]
public sealed class SceneFileTests : IDisposable
{
    /// <summary>
    /// The random part gives each test instance its own folder, so runs side by side can't delete
    /// each other's files.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "tombfang-render-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void ComponentsAndTheirFieldsLoadFromAScene()
    {
        _ = new RenderTestWorld(); // installs the platform and registers component names
        // The scene name "look" passed to the loader below stands for scenes/look.json under the
        // library's root.
        Directory.CreateDirectory(Path.Combine(root, "scenes"));
        File.WriteAllText(Path.Combine(root, "scenes", "look.json"), """
        { "objects": [
          { "name": "Main Camera", "tag": "MainCamera", "components": [
            { "type": "Camera", "fieldOfView": 50, "clearFlags": "depthOnly", "cullingMask": 5, "depth": 2 },
            { "type": "ImageEffect", "shaderName": "Custom/Grayscale", "parameters": { "_LuminosityAmount": 0.5 } } ] },
          { "name": "Sun", "components": [ { "type": "Light", "color": "#FFEEDD", "intensity": 1.5 } ] },
          { "name": "Ball", "components": [ { "type": "MeshRenderer", "mesh": "sphere", "color": "#FF0000", "texture": "stone", "emissive": true } ] },
          { "name": "Fire", "components": [ { "type": "ParticleEmitter", "effect": "fire", "rate": 10, "color": "#00FF00" } ] },
          { "name": "Boss", "components": [ { "type": "WorldBar", "fill": 0.25 }, { "type": "WorldLabel", "text": "Boss" } ] } ] }
        """);
        var world = new GameWorld(new AssetLibrary(root)) { ThrowOnError = true };
        GameWorld.Current = world;
        world.Scenes.LoadImmediate("look");

        var render = world.GetSystem<RenderWorld>();
        var cam = Assert.Single(render.Cameras);
        Assert.Same(cam, Camera.Main);
        // Enum values are written in camel case in the file, so "depthOnly" must load as
        // DepthOnly. The mask 5 has bits 0 and 2 set.
        Assert.Equal((50f, CameraClearFlags.DepthOnly, 5, 2f), (cam.FieldOfView, cam.ClearFlags, cam.CullingMask, cam.Depth));
        Assert.Equal(0.5f, cam.GetComponent<ImageEffect>()!.GetFloat(ShaderNames.LuminosityAmount));
        Assert.Equal(1.5f, render.MainLight!.Intensity);
        var ball = Assert.Single(render.Renderers);
        Assert.Equal((MeshKind.Sphere, "stone", true), (ball.Mesh, ball.Texture, ball.Emissive));
        // The emitter is found by its object's name among the roots, where the other components
        // are read from the render world's lists.
        var fire = world.Roots.Single(o => o.Name == "Fire").GetComponent<ParticleEmitter>()!;
        Assert.Equal(10f, fire.Settings.Rate);
        // The file gives a rate but no lifetime, so the rate is overridden while the lifetime must
        // still come from the fire preset.
        Assert.Equal(ParticlePreset.For(ParticleEffect.Fire).Lifetime, fire.Settings.Lifetime);
        Assert.Equal(0.25f, Assert.Single(render.Bars).Fill);
        Assert.Equal("Boss", Assert.Single(render.Labels).Text);
    }

    /// <summary>
    /// The test framework calls this even when the test fails, possibly before the folder was made,
    /// hence the check that it exists.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(root)) Directory.Delete(root, true);
    }
}
