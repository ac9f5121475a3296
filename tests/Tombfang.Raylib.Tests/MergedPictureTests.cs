/*
 * Renders a level twice through the real backend, with merging asked for in the written scene and
 * without it, then compares the two images and their draw counts. Picture writes the scene to a
 * folder, loads it, points a camera at the middle that Centre works out, renders two frames and
 * returns the saved picture with the draw count of the last frame. The test method owns both
 * images and unloads them once the checks are done.
 */
using System.Numerics;
using Tombfang.Engine.Rendering;
using Tombfang.Engine.Scenes;
using Tombfang.Engine.Services.Headless;
using Tombfang.Engine.UI;
using Tombfang.Game.World;
using Tombfang.Raylib.Tests.Fixtures;
using Tombfang.RaylibBackend.Fonts;
using Xunit.Abstractions;
using RL = Raylib_cs.Raylib;

namespace Tombfang.Raylib.Tests;

/// <summary>
/// A shipped tomb level drawn with its scenery merged by its <see cref="CombineShader"/> and its stairwell packed by
/// its <see cref="PackTexture"/>, and drawn as authored,
/// piece by piece: the pictures must agree, and the merged one must take fewer draws.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MergedPictureTests
{
    private readonly WindowFixture window;
    private readonly ITestOutputHelper output;

    public MergedPictureTests(WindowFixture window, ITestOutputHelper output)
    {
        this.window = window;
        this.output = output;
    }

    [Theory]
    [InlineData("level_3_1")]
    [InlineData("n_1_3")]
    public void A_tomb_level_looks_the_same_with_its_scenery_merged(string scene)
    {
        // With no window available the test ends here and counts as passed, with nothing compared.
        if (!window.Available(output)) return;
        // Both types are registered before Picture loads a scene, because scene files refer to
        // components by name.
        ComponentRegistry.Register<CombineShader>();
        ComponentRegistry.Register<PackTexture>();
        var (plain, plainDraws) = Picture(scene, merging: false);
        var (merged, mergedDraws) = Picture(scene, merging: true);
        try
        {
            // This black is also the background Picture gives its camera. The two must stay equal
            // for the covered share to mean scenery and not backdrop.
            var diff = PictureDifference.Of(plain, merged, new Raylib_cs.Color(0, 0, 0, 255));
            output.WriteLine($"{scene}: {plainDraws} draws as authored, {mergedDraws} merged; {diff}");
            // Two blank pictures would agree perfectly, so the match below counts for something
            // only once enough of the view is covered.
            Assert.True(diff.Covered > 0.3, $"the scenery fills the view: {diff}");
            Assert.True(diff.MeanDifference < 0.5 && diff.ShareOff < 0.0005, $"the merged picture matches the authored one: {diff}");
            Assert.True(mergedDraws < plainDraws, $"merged {mergedDraws} draws, authored {plainDraws}");
        }
        finally
        {
            RL.UnloadImage(plain);
            RL.UnloadImage(merged);
        }
    }

    /// <summary>
    /// The caller must unload the returned image. It is read into memory before the folder holding
    /// the file is deleted.
    /// </summary>
    private static (Raylib_cs.Image Picture, int Draws) Picture(string scene, bool merging)
    {
        string assets = TombScenery.Write(scene, Array.Empty<(string, Vector3, float)>(), merging);
        try
        {
            var t = new RenderTestWorld(assets);
            t.World.Scenes.LoadImmediate("tomb");
            var centre = Centre(t);
            // 26 up and 24 back puts the eye about 35 units from the centre, looking down at
            // roughly 47 degrees, well inside the far clip of 400.
            var camera = t.AddCamera(at: centre + new Vector3(0, 26, 24));
            camera.ClearFlags = CameraClearFlags.SolidColor;
            camera.BackgroundColor = Tombfang.Engine.Mathematics.Color.Black;
            camera.FarClip = 400;
            camera.Transform.LookAt(centre);
            using var fonts = FontLibrary.Load(Array.Empty<int>(), HeadlessPlatform.Log);
            using var backend = new RaylibBackend.RaylibBackend(t.World, new UiCanvas(), fonts, HeadlessPlatform.Log);
            string path = Path.Combine(assets, "picture.png");
            // The merger runs on the first frame; the second shows what it left.
            t.World.Step(1 / 60f);
            backend.RenderFrame();
            t.World.Step(1 / 60f);
            backend.RenderFrame(path);
            // Proves the two runs really differ: a renderer with its own geometry must exist when
            // merging was asked for, and must not exist otherwise.
            Assert.Equal(merging, t.Render.Renderers.Any(r => r.Geometry != null));
            return (RL.LoadImage(path), backend.LastDrawCount);
        }
        finally { Directory.Delete(assets, recursive: true); }
    }

    /// <summary>
    /// Averages the positions of renderers that have no geometry of their own. With none to count
    /// it gives the origin, which avoids dividing by zero.
    /// </summary>
    private static Vector3 Centre(RenderTestWorld t)
    {
        var sum = Vector3.Zero;
        int n = 0;
        foreach (var r in t.Render.Renderers)
        {
            if (r.Geometry != null) continue;
            sum += r.Transform.Position;
            n++;
        }
        return n == 0 ? Vector3.Zero : sum / n;
    }
}
