using Raylib_cs;
using Xunit.Abstractions;
using RL = Raylib_cs.Raylib;

namespace Tombfang.Raylib.Tests.Fixtures;

/// <summary>
/// One raylib window for the whole test run (raylib can open a window only once per process). Without a
/// display the window is not opened and <see cref="Available"/> says why; TOMBFANG_REQUIRE_DISPLAY=1 turns
/// that into a failure, so a machine that should run these tests cannot skip them silently.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    public const int Width = 1280, Height = 720;

    public WindowFixture()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Problem = "no display (DISPLAY is not set); run the tests under xvfb-run to include the windowed ones";
            return;
        }
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(Width, Height, "renderer tests");
        if (!RL.IsWindowReady())
        {
            Problem = "the window did not open on display " + Environment.GetEnvironmentVariable("DISPLAY");
            return;
        }
        Open = true;
    }

    public bool Open { get; }
    public string? Problem { get; }

    /// <summary>True when windowed checks can run; otherwise says why, or fails when a display is required.</summary>
    public bool Available(ITestOutputHelper output)
    {
        if (Open) return true;
        if (Environment.GetEnvironmentVariable("TOMBFANG_REQUIRE_DISPLAY") == "1")
            Assert.Fail("a display is required (TOMBFANG_REQUIRE_DISPLAY=1): " + Problem);
        output.WriteLine("windowed renderer test not run: " + Problem);
        Console.Error.WriteLine("windowed renderer test not run: " + Problem);
        return false;
    }

    public void Dispose()
    {
        if (Open) RL.CloseWindow();
    }
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "window";
}
