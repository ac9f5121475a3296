/*
 * Runs the game until a frame limit, a closed window or a quit request ends it, then returns an
 * exit code. Each pass of Run fills the shared input state first, so that interface events and the
 * world step see this frame's input, and draws last, so that the picture shows the finished step.
 * ScreenshotPath is asked only on the ending frame, and Run checks for its file after drawing.
 */
using System.Diagnostics;
using Raylib_cs;
using Tombfang.Engine.Hosting;
using Tombfang.Engine.Input;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Services;
using Backend = Tombfang.RaylibBackend.RaylibBackend;

namespace Tombfang.Desktop;

/// <summary>
/// One frame: input (the --input script replaces live input when given), interface events, the platform
/// services, one world step, audio, then drawing. The frame that ends the run is drawn with the screenshot.
/// </summary>
internal sealed class FrameLoop
{
    private readonly GameWorld world;
    private readonly HostInterface ui;
    private readonly Backend backend;
    private readonly InputScript? script;
    private readonly HostOptions options;
    private readonly FrameClock clock;

    public FrameLoop(GameWorld world, HostInterface ui, Backend backend, InputScript? script, HostOptions options)
    {
        this.world = world;
        this.ui = ui;
        this.backend = backend;
        this.script = script;
        this.options = options;
        clock = new FrameClock(options.FixedFrames);
    }

    public int Run()
    {
        // Timed from the end of the first frame, which also pays for shaders, textures and first calls.
        var watch = new Stopwatch();
        int frame = 0;
        while (true)
        {
            float dt = clock.Next(Raylib.GetFrameTime());
            var input = ui.Input;
            input.BeginFrame();
            // The script sees a zero-based index, because the counter goes up only after the world
            // has stepped.
            if (script != null) script.Apply(frame, input);
            else backend.Input.Poll(input);
            ui.Events.Process(input, dt);
            Platform.UpdateServices(dt);
            world.Step(dt);
            Platform.Audio.Update(dt);
            frame++;

            // Tested after the increment: a limit of 3 draws three frames, scripted as 0, 1 and 2,
            // and a limit of 0 still draws one.
            bool last = (options.Frames is int limit && frame >= limit) || Raylib.WindowShouldClose() || Platform.System.QuitRequested;
            string? shot = last ? ScreenshotPath() : null;
            backend.RenderFrame(shot);
            if (frame == 1)
            {
                watch.Start();
                Platform.Log.Info($"first game frame shown {StartUp.SinceProcessStart().TotalMilliseconds:0} ms after the process started");
            }
            if (!last) continue;

            watch.Stop();
            if (options.Frames.HasValue)
            {
                double seconds = watch.Elapsed.TotalSeconds;
                // The first frame is left out of the count as it is of the time: 61 frames with 2
                // s on the watch give 30 fps. A single frame reports 0, and the tiny floor
                // prevents a division by zero.
                double fps = frame > 1 ? (frame - 1) / Math.Max(seconds, 1e-9) : 0;
                Console.Out.WriteLine($"tombfang: {frame} frames, {fps:0.0} fps after the first");
            }
            if (shot != null && !File.Exists(shot))
            {
                Console.Error.WriteLine($"tombfang: the screenshot '{shot}' could not be written");
                return ExitCodes.Failure;
            }
            return ExitCodes.Ok;
        }
    }

    private string? ScreenshotPath()
    {
        if (options.ScreenshotPath == null) return null;
        var full = Path.GetFullPath(options.ScreenshotPath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // An older picture at this path would otherwise pass the existence check in Run even if
        // this run wrote nothing.
        if (File.Exists(full)) File.Delete(full);
        return full;
    }
}
