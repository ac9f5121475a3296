using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tombfang.Engine.Services;

namespace Tombfang.Desktop;

/// <summary>
/// Opens the window. When its window library cannot reach the display after all (a display that went away or
/// refuses clients between the host's check and this call), raylib goes on and dies inside the same call. So
/// while the window opens the host reads raylib's log itself and, on that failure, leaves with the no-display
/// exit before raylib goes further. Nothing is pending then: the game has not started.
/// </summary>
internal static unsafe class WindowOpening
{
    private static readonly string[] Fatal = { "Failed to initialize GLFW", "Failed to initialize Platform", "Failed to initialize Window" };

    public static void Open(int width, int height, string title)
    {
        Raylib.SetTraceLogCallback(&OnTrace);
        try { Raylib.InitWindow(width, height, title); }
        finally { Raylib.SetTraceLogCallback((delegate* unmanaged[Cdecl]<int, sbyte*, sbyte*, void>)null); }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnTrace(int level, sbyte* format, sbyte* args)
    {
        // The arguments are a C va_list; the message's own words are enough to tell what failed.
        string text = Marshal.PtrToStringUTF8((nint)format) ?? "";
        Console.Error.WriteLine(text);
        if (!Array.Exists(Fatal, f => text.Contains(f, StringComparison.Ordinal))) return;
        Console.Error.WriteLine($"tombfang: the window could not be opened ({DisplayCheck.NoDisplayMessage})");
        try { Platform.Log.Error("the window could not be opened: " + text); }
        catch (InvalidOperationException) { }
        Environment.Exit(ExitCodes.NoDisplay);
    }
}
