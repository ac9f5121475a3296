using System.Runtime.InteropServices;
using System.Text;

namespace Tombfang.Desktop;

/// <summary>Connects to an X display through the same client library the window uses.</summary>
internal static unsafe class X11Probe
{
    // The X client library is not made thread-safe before a window opens: callers on several threads (the
    // windowed tests check the display side by side) take turns, or one of them may be refused.
    private static readonly Lock Gate = new();

    // A loaded server (many windows opening at once on a busy machine) may refuse a connection for a moment:
    // a display is given up only after a few tries.
    private const int Tries = 3, PauseMilliseconds = 150;

    /// <summary>A connection to <paramref name="display"/>, or null when it does not answer within a few tries.</summary>
    public static IDisposable? Connect(string display)
    {
        lock (Gate)
        {
            Connection? made = null;
            Tried(() => (made = Open(display)) != null, () => Thread.Sleep(PauseMilliseconds));
            return made;
        }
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

    private static Connection? Open(string display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib)) return null; // the window could not load it either
        var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(lib, "XOpenDisplay");
        byte[] name = Encoding.UTF8.GetBytes(display + "\0");
        nint connection;
        fixed (byte* p = name) connection = open(p);
        if (connection != 0) return new Connection(lib, connection);
        NativeLibrary.Free(lib);
        return null;
    }

    private sealed class Connection(nint lib, nint display) : IDisposable
    {
        private bool closed;

        public void Dispose()
        {
            lock (Gate)
            {
                if (closed) return;
                closed = true;
                ((delegate* unmanaged<nint, int>)NativeLibrary.GetExport(lib, "XCloseDisplay"))(display);
                NativeLibrary.Free(lib);
            }
        }
    }
}
