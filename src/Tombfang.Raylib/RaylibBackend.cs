using System.Numerics;
using Raylib_cs;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Rendering;
using Tombfang.Engine.Services;
using Tombfang.Engine.UI;
using Tombfang.RaylibBackend.Fonts;
using Tombfang.RaylibBackend.Input;
using Tombfang.RaylibBackend.Rendering;
using Tombfang.RaylibBackend.UI;
using Camera = Tombfang.Engine.Rendering.Camera;

namespace Tombfang.RaylibBackend;

/// <summary>
/// Draws a world and its interface into the open window, one call a frame. Cameras go in depth order; a camera
/// with image effects sends the picture through render textures, otherwise it draws straight into the
/// letterboxed view. World labels and the canvas come last, in canvas units scaled to the window.
/// </summary>
public sealed class RaylibBackend : IDisposable
{
    private readonly GameWorld world;
    private readonly UiCanvas canvas;
    private readonly ILog? log;
    private readonly TextureCache textures;
    private readonly SceneRenderer scene;
    private readonly PostEffects post;
    private readonly UiRenderer ui;
    private readonly RenderTargets targets = new();
    private readonly List<Camera> cameras = new();
    private readonly List<ImageEffect> effects = new();

    /// <summary>Needs an open window: <c>Raylib.IsWindowReady()</c>. Installs the fonts' measurer on the canvas.</summary>
    public RaylibBackend(GameWorld world, UiCanvas canvas, FontLibrary fonts, ILog? log = null)
    {
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("open the window before creating the renderer");
        this.world = world;
        this.canvas = canvas;
        this.log = log;
        Fonts = fonts;
        canvas.TextMeasurer = fonts.Measurer;
        textures = new TextureCache(world.Assets, log);
        scene = new SceneRenderer(world.Assets, textures);
        post = new PostEffects(new EffectShaders(world.Assets, log));
        ui = new UiRenderer(fonts, textures, targets);
    }

    public FontLibrary Fonts { get; }
    public RaylibInput Input { get; } = new();

    /// <summary>Mesh draw calls of the last frame, for the benchmark and the smoke test.</summary>
    public int LastDrawCount { get; private set; }

    /// <summary>Draws the frame (BeginDrawing to EndDrawing); with a path, also writes the frame as a PNG.</summary>
    public void RenderFrame(string? screenshotPath = null)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        var view = PixelRect.ViewportOf(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var renderWorld = world.FindSystem<RenderWorld>();
        var main = renderWorld?.MainCamera;
        if (main != null) main.ApplyTo(canvas);
        else canvas.ClearCamera();

        LastDrawCount = 0;
        if (renderWorld != null) DrawCameras(renderWorld, view);

        var scale = view.Width / UiCanvas.ReferenceWidth;
        Raylib.BeginScissorMode(view.X, view.Y, view.Width, view.Height);
        Raylib.BeginMode2D(new Camera2D(new Vector2(view.X, view.Y), Vector2.Zero, 0f, scale));
        if (renderWorld != null) ui.DrawLabels(renderWorld, main);
        ui.Draw(canvas);
        Raylib.EndMode2D();
        Raylib.EndScissorMode();

        if (screenshotPath != null) WriteScreenshot(screenshotPath);
        Raylib.EndDrawing();
    }

    private void DrawCameras(RenderWorld renderWorld, PixelRect view)
    {
        renderWorld.CamerasInDrawOrder(cameras);
        // Stage cameras first, so the interface shows this frame's picture of them.
        foreach (var cam in cameras)
        {
            if (!cam.DrawsToTexture) continue;
            var target = targets.Get(cam.TargetTexture!, cam.TargetWidth, cam.TargetHeight);
            Raylib.BeginTextureMode(target);
            DrawOne(renderWorld, cam, target.Texture.Height);
            Raylib.EndTextureMode();
        }
        cameras.RemoveAll(c => c.DrawsToTexture);
        RenderWorld.DropWipedOut(cameras);
        int lastWithEffects = -1;
        for (int i = 0; i < cameras.Count; i++)
        {
            ImageEffect.CollectActive(cameras[i], effects);
            if (effects.Count > 0) lastWithEffects = i;
        }
        if (lastWithEffects >= 0)
        {
            // Cameras up to the last with image effects draw off screen, each one's effects on the picture so far;
            // that last camera's final effect draws the picture into the window.
            post.EnsureSize(view.Width, view.Height);
            for (int i = 0; i <= lastWithEffects; i++)
            {
                Raylib.BeginTextureMode(post.Current);
                DrawOne(renderWorld, cameras[i], view.Height);
                Raylib.EndTextureMode();
                ImageEffect.CollectActive(cameras[i], effects);
                if (i < lastWithEffects) { if (effects.Count > 0) post.Apply(effects); }
                else post.ApplyAndPresent(effects, view);
            }
        }
        // The cameras after it (the gun's) draw straight into the window, over that picture.
        if (lastWithEffects + 1 < cameras.Count) DrawInWindow(renderWorld, view, lastWithEffects + 1);
    }

    private void DrawInWindow(RenderWorld renderWorld, PixelRect view, int first)
    {
        int fbHeight = Raylib.GetRenderHeight();
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(view.X, fbHeight - view.Y - view.Height, view.Width, view.Height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(view.X, fbHeight - view.Y - view.Height, view.Width, view.Height);
        for (int i = first; i < cameras.Count; i++) DrawOne(renderWorld, cameras[i], view.Height);
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), fbHeight);
    }

    private void DrawOne(RenderWorld renderWorld, Camera cam, int pixelHeight)
    {
        scene.DrawCamera(world, renderWorld, cam, pixelHeight);
        LastDrawCount += scene.LastDrawCount;
    }

    private void WriteScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            if (!Raylib.ExportImage(image, path)) throw new IOException($"could not write the screenshot '{path}'");
            log?.Info($"screenshot written to {path}");
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>Frees the input's X connection and the GPU objects; call before closing the window (afterwards there are no GPU objects left to free).</summary>
    public void Dispose()
    {
        Input.Dispose();
        if (!Raylib.IsWindowReady()) return;
        targets.Dispose();
        post.Dispose();
        scene.Dispose();
        textures.Dispose();
    }
}
