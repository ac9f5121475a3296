using System.Runtime.InteropServices;
using System.Text;

namespace Tombfang.Desktop;

/// <summary>Opens and closes a connection to an X display, through the same client library the window uses.</summary>
internal static unsafe class X11Probe
{
    // The X client library is not made thread-safe before a window opens: callers on several threads (the
    // windowed tests check the display side by side) take turns, or one of them may be refused.
    private static readonly Lock Gate = new();

    // A loaded server (many windows opening at once on a busy machine) may refuse a connection for a moment:
    // a display is given up only after a few tries.
    private const int Tries = 3, PauseMilliseconds = 150;

    public static bool CanConnect(string display)
    {
        lock (Gate) return Tried(() => Connect(display), () => Thread.Sleep(PauseMilliseconds));
    }

    /// <summary>Whether <paramref name="connect"/> succeeds within <see cref="Tries"/> tries, pausing between them.</summary>
    internal static bool Tried(Func<bool> connect, Action pause)
    {
        for (int attempt = 1; ; attempt++)
        {
            if (connect()) return true;
            if (attempt == Tries) return false;
            pause();
        }
    }

    private static bool Connect(string display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib)) return false; // the window could not load it either
        try
        {
            var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(lib, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(lib, "XCloseDisplay");
            byte[] name = Encoding.UTF8.GetBytes(display + "\0");
            nint connection;
            fixed (byte* p = name) connection = open(p);
            if (connection == 0) return false;
            close(connection);
            return true;
        }
        finally { NativeLibrary.Free(lib); }
    }
}
