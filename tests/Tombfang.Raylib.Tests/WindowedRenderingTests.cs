/*
 * Builds a small scene with two cameras, a panel and a label, renders it through a new backend and
 * samples pixels of the saved picture at places worked out from the layout. Build makes the shared
 * scene and each test adds what it needs, such as effects, an off-screen camera or a hidden image.
 * Render returns an image that the caller must unload. Two tests look at other things: one counts
 * the memory allocated by a frame, and one loads fonts from chosen sources.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Tombfang.Engine.Rendering;
using Tombfang.Engine.Services.Headless;
using Tombfang.Engine.UI;
using Tombfang.Raylib.Tests.Fixtures;
using Tombfang.RaylibBackend.Fonts;
using Xunit.Abstractions;
using Camera = Tombfang.Engine.Rendering.Camera;
using EngineColor = Tombfang.Engine.Mathematics.Color;

namespace Tombfang.Raylib.Tests;

/// <summary>
/// Draws small scenes in a real window and reads the pixels back from the written screenshot. The window is
/// shared by every test here; nothing else may open one.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowedRenderingTests : IDisposable
{
    private const int GunLayer = 8;
    private static readonly EngineColor Background = EngineColor.ParseHex("#203040");
    private readonly WindowFixture window;
    private readonly ITestOutputHelper output;
    private readonly string shots = Path.Combine(Path.GetTempPath(), "tombfang-shots-" + Guid.NewGuid().ToString("N"));

    public WindowedRenderingTests(WindowFixture window, ITestOutputHelper output)
    {
        this.window = window;
        this.output = output;
    }

    /// <summary>
    /// Holds the parts a test may change before rendering. It disposes nothing itself, so the font
    /// library is left to the test.
    /// </summary>
    private sealed class Scene
    {
        public required RenderTestWorld Test;
        public required Camera Main;
        public required UiCanvas Canvas;
        public required FontLibrary Fonts;
    }

    private static Scene Build()
    {
        var t = new RenderTestWorld();
        var main = t.AddCamera();
        main.BackgroundColor = Background;
        // The main camera sees every layer except 8, including layer 9 used by the stage tests.
        main.CullingMask = ~(1 << GunLayer);
        var red = t.AddRenderer("red box");
        red.Color = EngineColor.Red;
        // Emissive keeps the box at its plain colour, so the pixel checks do not depend on
        // lighting.
        red.Emissive = true;
        red.Transform.Position = new Vector3(0, 0, -5);
        var gunCam = t.AddCamera("Gun Camera", tag: "Untagged", depth: 1);
        // Only depth is cleared, so the main camera's picture stays behind the gun. Depth 1 puts
        // this camera after the main one.
        gunCam.ClearFlags = CameraClearFlags.DepthOnly;
        gunCam.CullingMask = 1 << GunLayer;
        // Behind the red box, yet drawn over it: the gun camera starts from a cleared depth buffer.
        var green = t.AddRenderer("gun", GunLayer);
        green.Color = EngineColor.Green;
        green.Emissive = true;
        green.Transform.Position = new Vector3(0, 0, -8);
        green.Transform.LocalScale = new Vector3(0.5f);
        var canvas = new UiCanvas();
        var panel = canvas.Add(new UiImage("panel") { Color = EngineColor.Yellow });
        // Covers x 20 to 120 and y 20 to 70, so the sample at (70, 45) is its exact centre.
        panel.PlaceAt(Vector2.Zero, new Vector2(20, 20), new Vector2(100, 50));
        var text = canvas.Add(new UiText("label", "<color=#FFFFFF>HP 中文</color>") { FontSize = 40 });
        // The box spans x 20 to 420 and y 600 to 660, the same area the glyph count scans. Moving
        // it means changing that scan too.
        text.PlaceAt(Vector2.Zero, new Vector2(20, 600), new Vector2(400, 60));
        var fonts = FontLibrary.Load(FontLibrary.CodepointsOf("HP 中文"), HeadlessPlatform.Log);
        return new Scene { Test = t, Main = main, Canvas = canvas, Fonts = fonts };
    }

    private Image Render(Scene s, string name)
    {
        Directory.CreateDirectory(shots);
        var path = Path.Combine(shots, name + ".png");
        // A new backend for each call means that nothing held by it carries over between two
        // renders in one test.
        using var backend = new RaylibBackend.RaylibBackend(s.Test.World, s.Canvas, s.Fonts, HeadlessPlatform.Log);
        backend.RenderFrame();
        // The saved picture is the second frame. The image loaded from it outlives the backend and
        // belongs to the caller.
        backend.RenderFrame(path);
        Assert.True(File.Exists(path), "the screenshot was written");
        return RL.LoadImage(path);
    }

    private static void AssertNear(EngineColor expected, Raylib_cs.Color actual, string where)
    {
        static int Diff(float e, byte a) => Math.Abs((int)MathF.Round(e * 255) - a);
        // Each channel may be off by 12 of 255, which allows for small rounding or blending but
        // not for a different test colour.
        Assert.True(Diff(expected.R, actual.R) <= 12 && Diff(expected.G, actual.G) <= 12 && Diff(expected.B, actual.B) <= 12,
            $"{where}: expected {expected.ToHex()}, found ({actual.R}, {actual.G}, {actual.B})");
    }

    [Fact]
    public void CamerasInterfaceAndTextLandWhereTheyShould()
    {
        if (!window.Available(output)) return;
        var s = Build();
        using var fonts = s.Fonts;
        var image = Render(s, "scene");
        try
        {
            Assert.Equal((WindowFixture.Width, WindowFixture.Height), (image.Width, image.Height));
            AssertNear(EngineColor.Green, RL.GetImageColor(image, 640, 360), "gun camera over the main view");
            // The box reaches 0.5 each way from its centre, so its front face is at z -4.5 and
            // this point lies just inside that face's corner, clear of the smaller green box in
            // the middle.
            var redEdge = s.Main.WorldToScreen(new Vector3(0.4f, 0.4f, -4.5f));
            AssertNear(EngineColor.Red, RL.GetImageColor(image, (int)redEdge.X, (int)redEdge.Y), "red box corner");
            AssertNear(Background, RL.GetImageColor(image, 1200, 700), "background");
            AssertNear(EngineColor.Yellow, RL.GetImageColor(image, 70, 45), "interface panel");
            int lit = 0;
            for (int x = 20; x < 420; x++)
                for (int y = 600; y < 660; y++)
                    if (RL.GetImageColor(image, x, y).R > 200) lit++;
            // The area holds 400 * 60 = 24,000 pixels, so this asks only that some glyphs were
            // drawn, not which ones.
            Assert.True(lit > 200, $"the label's glyphs are drawn ({lit} bright pixels)");
            // Checked in one direction only: without this file another CJK font may still be
            // found, so nothing is claimed.
            if (File.Exists("/usr/share/fonts/truetype/wqy/wqy-microhei.ttc")) Assert.True(s.Fonts.HasCjk);
        }
        finally { RL.UnloadImage(image); }
    }

    [Fact]
    public void TheGreyViewDrainsTheMainCameraButNotTheGunDrawnAfterIt()
    {
        if (!window.Available(output)) return;
        var s = Build();
        using var fonts = s.Fonts;
        var grey = s.Main.AddComponent<ImageEffect>();
        grey.ShaderName = ShaderNames.Grayscale;
        grey.SetFloat(ShaderNames.LuminosityAmount, 1f);
        // A second effect with an unknown shader sits beside the working one, to show that it
        // neither stops the frame nor undoes the grey.
        var missing = s.Main.AddComponent<ImageEffect>();
        missing.ShaderName = "Custom/No Such Shader";
        var image = Render(s, "grey");
        try
        {
            var redEdge = s.Main.WorldToScreen(new Vector3(0.4f, 0.4f, -4.5f));
            var c = RL.GetImageColor(image, (int)redEdge.X, (int)redEdge.Y);
            // Grey means nearly equal channels. The untouched red box would differ by about 255
            // between red and green.
            Assert.True(Math.Abs(c.R - c.G) < 8 && Math.Abs(c.G - c.B) < 8, $"grey box, found ({c.R}, {c.G}, {c.B})");
            AssertNear(EngineColor.Green, RL.GetImageColor(image, 640, 360), "gun stays in colour");
            Assert.True(missing.Unsupported && !missing.Enabled, "an unknown shader switches its effect off");
        }
        finally { RL.UnloadImage(image); }
    }

    [Fact]
    public void AStageCameraDrawsOffScreenAndAnInterfaceImageShowsItUpright()
    {
        if (!window.Available(output)) return;
        const int stageLayer = 9;
        var s = Build();
        using var fonts = s.Fonts;
        // The main camera's mask does not exclude layer 9, so it is the distance of 100 units that
        // keeps the pet out of the main view.
        var stageCam = s.Test.AddCamera("Stage Camera", tag: "Untagged", at: new Vector3(100, 0, 0));
        stageCam.TargetTexture = "stage";
        stageCam.TargetWidth = stageCam.TargetHeight = 256;
        stageCam.CullingMask = 1 << stageLayer;
        stageCam.BackgroundColor = EngineColor.ParseHex("#102010");
        var blue = s.Test.AddRenderer("pet", stageLayer);
        blue.Color = EngineColor.Blue;
        blue.Emissive = true;
        blue.Transform.Position = new Vector3(100, 0.6f, -3);
        blue.Transform.LocalScale = new Vector3(0.5f);
        // The image names the camera's target as its sprite, which links the off-screen picture to
        // the interface.
        var view = s.Canvas.Add(new UiImage("stage view", Camera.TargetSpritePath("stage")));
        view.PlaceAt(Vector2.Zero, new Vector2(1100, 20), new Vector2(160, 160));
        var image = Render(s, "stage");
        try
        {
            // Above the stage's centre in the world, so in the upper half of the image: y 62 to 84 of 20 to 180.
            AssertNear(EngineColor.Blue, RL.GetImageColor(image, 1180, 73), "the pet, upright");
            // The view's middle is y 100, and 73 and 127 lie 27 pixels either side of it. A
            // picture drawn upside down would swap the two colours and fail both checks.
            AssertNear(stageCam.BackgroundColor, RL.GetImageColor(image, 1180, 127), "the stage below it");
            AssertNear(EngineColor.Green, RL.GetImageColor(image, 640, 360), "the main view is unchanged");
        }
        finally { RL.UnloadImage(image); }
    }

    // A round part's detail follows the size of the picture it is drawn into, not the last small target drawn.
    [Fact]
    public void AStageCameraDrawnFirstLeavesTheMainViewsRoundPartsWhole()
    {
        if (!window.Available(output)) return;
        var s = Build();
        using var fonts = s.Fonts;
        var ball = s.Test.AddRenderer("ball", mesh: MeshKind.Sphere);
        ball.Color = EngineColor.White;
        ball.Emissive = true;
        // Forty pixels round in the 720-pixel view: drawn in full.
        ball.Transform.Position = new Vector3(-3, 0, -8.66f);
        // The ball is measured before the stage camera exists, which gives the size to compare
        // against.
        int alone = BallPixels(Render(s, "ball"));
        var stageCam = s.Test.AddCamera("Stage Camera", tag: "Untagged", at: new Vector3(100, 0, 0));
        stageCam.TargetTexture = "small stage";
        stageCam.TargetWidth = stageCam.TargetHeight = 32;
        // No renderer in this test is put on layer 9 by name; what matters is the small 32-pixel
        // target, not what it shows.
        stageCam.CullingMask = 1 << 9;
        int withStage = BallPixels(Render(s, "ball-and-stage"));
        // A ball taken for two pixels round would be drawn as a hexagon, a sixth smaller.
        Assert.InRange(withStage, alone * 0.99, alone * 1.01);

        // Counts near-white pixels in the left half, in rows 200 to 519, which leaves out the
        // white label at row 600. A radius of 40 pixels gives about 5,027. A hexagon of that
        // radius gives about 4,157, which passes the floor of 3,000 but not the one per cent
        // comparison above. The image is unloaded here.
        static int BallPixels(Image image)
        {
            try
            {
                int n = 0;
                for (int x = 0; x < 640; x++)
                    for (int y = 200; y < 520; y++)
                        if (RL.GetImageColor(image, x, y) is { R: > 240, G: > 240, B: > 240 }) n++;
                Assert.True(n > 3000, $"the ball is in view ({n} pixels)");
                return n;
            }
            finally { RL.UnloadImage(image); }
        }
    }

    // A radar mark waits hidden until its beast comes into range; the frame it first shows must load nothing.
    [Fact]
    public void AHiddenMarkShowsWithoutLoadingItsPictureThen()
    {
        if (!window.Available(output)) return;
        HeadlessPlatform.Install();
        var s = Build();
        var radar = s.Canvas.Add(new UiImage("radar", "image/icon/map/radar"));
        radar.PlaceAt(Vector2.Zero, new Vector2(1000, 20), new Vector2(160, 160));
        var mark = radar.Add(new UiImage("boss", "image/icon/map/bossIcon") { Size = new(14, 14) });
        // Hidden before the backend exists, so the three frames below run with the mark inactive
        // and must already have prepared its picture.
        mark.SetActive(false);
        using var backend = new RaylibBackend.RaylibBackend(s.Test.World, s.Canvas, s.Fonts, HeadlessPlatform.Log);
        for (int i = 0; i < 3; i++) backend.RenderFrame();

        mark.SetActive(true);
        // The counter covers this thread only and is exact, so nothing but the frame may stand
        // between the two readings; even building a message string there would count.
        long before = GC.GetAllocatedBytesForCurrentThread();
        backend.RenderFrame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void WithoutACjkFontTheLibrarySaysSoAndKeepsTheLatinFace()
    {
        if (!window.Available(output)) return;
        HeadlessPlatform.Install();
        // A Latin font offered as the CJK one is refused: it has no ideographs.
        var latinOnly = new FontSources(FontLocator.Candidates(FontLocator.LatinFamily, FontLocator.LatinFallbacks),
            FontLocator.Candidates(FontLocator.LatinFamily, FontLocator.LatinFallbacks));
        using (var fonts = FontLibrary.Load(FontLibrary.CodepointsOf("HP 中文"), HeadlessPlatform.Log, shots, latinOnly))
        {
            Assert.False(fonts.HasCjk);
            Assert.True(HeadlessPlatform.Log.Contains("no CJK font"));
            // The refused font leaves no second entry behind, and the Cyrillic letter shows that
            // the remaining face is a real Latin font.
            Assert.Single(fonts.Faces);
            Assert.True(fonts.Faces[0].Covers('Ж'));
        }
        // With no sources at all there is still one face, and it must give text a width, so layout
        // keeps working.
        using var none = FontLibrary.Load(Array.Empty<int>(), HeadlessPlatform.Log, shots, new FontSources(Array.Empty<string>(), Array.Empty<string>()));
        Assert.Equal("built-in", Assert.Single(none.Faces).Source);
        Assert.True(none.Measurer.MeasureWidth("abc", 20f) > 0);
    }

    public void Dispose()
    {
        // The folder exists only if a test wrote to it, and tests that return early do not.
        if (Directory.Exists(shots)) Directory.Delete(shots, true);
    }
}
