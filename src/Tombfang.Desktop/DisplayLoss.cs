using System.Runtime.InteropServices;
using Tombfang.Engine.Services;
using Tombfang.Engine.Services.Desktop;

namespace Tombfang.Desktop;

/// <summary>
/// A display that goes away under a running window (the X server stopped, the session ended) ends the process
/// inside the window library's next call: the X client library calls its fatal-error handler and exits. The
/// handler installed here writes the game's pending saves first and says what happened, then leaves with its
/// own exit code: no display (3) while the window is still opening, the display lost (5) once the game runs.
/// </summary>
internal static unsafe class DisplayLoss
{
    private static Func<bool>? writePending;

    /// <summary>Takes the X client library's fatal-error handler; without that library nothing can be lost this way.</summary>
    public static void Install()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib)) return;
        // The window library loads the same library, so the handler is the one its connection reports to.
        var set = (delegate* unmanaged<delegate* unmanaged<nint, int>, nint>)NativeLibrary.GetExport(lib, "XSetIOErrorHandler");
        set(&OnFatal);
    }

    /// <summary>From now on a lost display first runs <paramref name="save"/> (true when everything was written).</summary>
    public static void WriteBeforeLeaving(Func<bool> save) => writePending = save;

    [UnmanagedCallersOnly]
    private static int OnFatal(nint display)
    {
        var save = writePending;
        writePending = null; // once: a second report while saving must not save again
        Console.Error.WriteLine("tombfang: the connection to the display was lost");
        try { Platform.Log.Error("the connection to the display was lost" + (save != null ? "; writing the saves and leaving" : " while the window opened")); }
        catch (InvalidOperationException) { }
        int code = ExitCodes.NoDisplay;
        if (save != null)
        {
            code = ExitCodes.DisplayLost;
            try { if (!save()) code = ExitCodes.Unsaved; }
            catch (Exception e) when (e is not OutOfMemoryException) { code = ExitCodes.Unsaved; Console.Error.WriteLine($"tombfang: {e.Message}"); }
        }
        DesktopPlatform.Shutdown();
        Environment.Exit(code);
        return 0; // never reached: the library would exit itself if the handler came back
    }
}
