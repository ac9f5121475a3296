using Raylib_cs;
using Tombfang.Engine.Hosting;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.RaylibBackend.Fonts;

namespace Tombfang.Bench;

/// <summary>
/// Garbage of a warm frame in the window: tomb level 5 at its fullest, as in level-frame, drawn by the raylib
/// backend with the real fonts, so text is measured and drawn as a player sees it. Bytes are counted with
/// GC.GetAllocatedBytesForCurrentThread over the frames, the world's step and the drawing apart; frames that
/// write a save are left out (saves are periodic writes, not frame work). Target: 0 bytes a frame.
/// Run under a display: xvfb-run -a dotnet run -c Release --project bench/Tombfang.Bench -- window-frame [frames]
/// </summary>
public static class WindowFrameBench
{
    public static int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out var f) && f > 0 ? f : 600;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "window frame benchmark");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("window-frame: no window could be opened (run under a display or xvfb-run)");
            return 3;
        }
        try
        {
            var fight = TombFight.Enter();
            var world = fight.Host.World;
            var ui = world.GetSystem<HostInterface>();
            var local = File.ReadAllText(Path.Combine(BenchWorld.AssetsFolder, "data", "local.txt"));
            using var fonts = FontLibrary.Load(FontLibrary.CodepointsOf(local), HeadlessPlatform.Log);
            using var backend = new RaylibBackend.RaylibBackend(world, ui.Canvas, fonts, HeadlessPlatform.Log);
            // Long enough for the pack to close in, every pool to fill and every text on screen to settle.
            for (int i = 0; i < 1200; i++) Frame(fight.Host, backend);
            long step = 0, draw = 0;
            int counted = 0;
            for (int i = 0; i < frames; i++)
            {
                bool pending = StoreManager.saveFlag;
                long a = GC.GetAllocatedBytesForCurrentThread();
                fight.Host.Step();
                long b = GC.GetAllocatedBytesForCurrentThread();
                backend.RenderFrame();
                long c = GC.GetAllocatedBytesForCurrentThread();
                if (pending && !StoreManager.saveFlag) continue; // a save was written in this frame
                step += b - a;
                draw += c - b;
                counted++;
            }
            double perFrame = (double)(step + draw) / counted;
            Console.WriteLine($"window-frame: tomb level {LevelFrameBench.TombLevel}, {counted} frames without a save: {perFrame:F1} B/frame "
                + $"(world step {(double)step / counted:F1}, drawing {(double)draw / counted:F1}), {backend.LastDrawCount} draws: {(perFrame == 0 ? "met" : "MISSED")}");
            return perFrame == 0 ? 0 : 1;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void Frame(HeadlessHost host, RaylibBackend.RaylibBackend backend)
    {
        host.Step();
        backend.RenderFrame();
    }
}
