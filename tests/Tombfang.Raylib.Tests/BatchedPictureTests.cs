using System.Numerics;
using Tombfang.Engine.Rendering;
using Tombfang.Engine.Services.Headless;
using Tombfang.Engine.UI;
using Tombfang.Raylib.Tests.Fixtures;
using Tombfang.RaylibBackend.Fonts;
using Xunit.Abstractions;
using RL = Raylib_cs.Raylib;

namespace Tombfang.Raylib.Tests;

/// <summary>
/// A tomb with a pack of beasts, drawn by the renderer in its few batched draws and drawn object by object as
/// it was before batching: the two pictures must agree but for a few pixels along the outlines of round parts
/// that are small on screen (far beasts, and the thin limbs of near ones), drawn with fewer triangles: about
/// 0.07 % of the pixels. Lighting a thin limb with the wrong normals already shows as 0.15 % of the pixels off.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class BatchedPictureTests
{
    private static readonly string[] BeastTemplates = { "1", "3", "10", "12", "20", "22" };
    private readonly WindowFixture window;
    private readonly ITestOutputHelper output;

    public BatchedPictureTests(WindowFixture window, ITestOutputHelper output)
    {
        this.window = window;
        this.output = output;
    }

    [Fact]
    public void A_tomb_with_its_beasts_looks_the_same_in_a_few_batched_draws_as_drawn_object_by_object()
    {
        if (!window.Available(output)) return;
        // Near, middle and far beasts, so every level of detail is on screen.
        var pack = Enumerable.Range(0, 12).Select(i =>
            (BeastTemplates[i % BeastTemplates.Length], new Vector3(-3 - 2.2f * i, 0, -22 - i % 3 * 1.5f), 60f + 25 * i));
        string assets = TombScenery.Write("level_3_1", pack);
        try { Compare(new RenderTestWorld(assets)); }
        finally { Directory.Delete(assets, recursive: true); }
    }

    private void Compare(RenderTestWorld t)
    {
        t.World.Scenes.LoadImmediate("tomb");
        var camera = t.AddCamera(at: new Vector3(0, 1.6f, -23));
        camera.ClearFlags = CameraClearFlags.Skybox;
        camera.FarClip = 400;
        camera.Transform.LookAt(new Vector3(-24, 1, -26));
        int parts = 0;
        foreach (var r in t.Render.Renderers) parts += r.Mesh == MeshKind.Capsule ? 3 : 1;

        using var fonts = FontLibrary.Load(Array.Empty<int>(), HeadlessPlatform.Log);
        using var backend = new RaylibBackend.RaylibBackend(t.World, new UiCanvas(), fonts, HeadlessPlatform.Log);
        using var reference = new ObjectByObjectPicture(t.World);
        string path = Path.Combine(t.World.Assets.Root, "batched.png");
        backend.RenderFrame();
        backend.RenderFrame(path);
        var batched = RL.LoadImage(path);
        var before = reference.Take(t.World, camera);
        try
        {
            var diff = PictureDifference.Of(before, batched, Background(t));
            output.WriteLine($"{parts} mesh parts in {backend.LastDrawCount} draws; {diff}");
            Assert.True(diff.Covered > 0.5, $"the tomb fills the view: {diff}");
            Assert.True(diff.MeanDifference < 0.1 && diff.ShareOffBeyondAPixel < 0.0002, $"the batched picture matches the one drawn object by object: {diff}");
            Assert.True(backend.LastDrawCount * 10 < parts, $"{parts} mesh parts took {backend.LastDrawCount} draws");
        }
        finally
        {
            RL.UnloadImage(batched);
            RL.UnloadImage(before);
        }
    }

    private static Raylib_cs.Color Background(RenderTestWorld t)
    {
        var b = t.World.Scenes.Settings.Background;
        return new Raylib_cs.Color((byte)MathF.Round(b.R * 255), (byte)MathF.Round(b.G * 255), (byte)MathF.Round(b.B * 255), (byte)255);
    }
}
