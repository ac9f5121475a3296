using System.Runtime.InteropServices;

namespace Tombfang.RaylibBackend.Input;

/// <summary>
/// Every press and release of the main mouse button, in order and with whether the pointer moved between
/// them, read as XInput2 raw events on a connection of
/// our own. raylib keeps only the button's state at the end of its poll, so a click that goes down and up
/// between two frames leaves no trace there; the X server still sends both edges here. Raw events are the
/// only button events several clients may select at once, so the window's own input is left as it was.
/// </summary>
internal sealed unsafe class XRawButtons : IDisposable
{
    private const int GenericEvent = 35;
    private const int XIAllMasterDevices = 1;
    private const int XIRawButtonPress = 15, XIRawButtonRelease = 16, XIRawMotion = 17;
    private const int MainButton = 1;
    // An XEvent is a union of 24 longs; the cookie and the raw event are read at their fixed offsets.
    private const int EventSize = 24 * 8;
    private const int CookieExtension = 32, CookieEvtype = 36, CookieData = 48, RawDetail = 56;

    private readonly nint x11, xi, display;
    private readonly int opcode;
    private readonly delegate* unmanaged<nint, int> pending;
    private readonly delegate* unmanaged<nint, byte*, int> nextEvent;
    private readonly delegate* unmanaged<nint, byte*, int> getEventData;
    private readonly delegate* unmanaged<nint, byte*, void> freeEventData;
    private readonly delegate* unmanaged<nint, int> closeDisplay;

    private XRawButtons(nint x11, nint xi, nint display, int opcode)
    {
        this.x11 = x11;
        this.xi = xi;
        this.display = display;
        this.opcode = opcode;
        pending = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XPending");
        nextEvent = (delegate* unmanaged<nint, byte*, int>)NativeLibrary.GetExport(x11, "XNextEvent");
        getEventData = (delegate* unmanaged<nint, byte*, int>)NativeLibrary.GetExport(x11, "XGetEventData");
        freeEventData = (delegate* unmanaged<nint, byte*, void>)NativeLibrary.GetExport(x11, "XFreeEventData");
        closeDisplay = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
    }

    /// <summary>The reader for the window's X display, or null where there is none (Wayland alone, no XInput2).</summary>
    public static XRawButtons? TryOpen()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return null;
        if (!NativeLibrary.TryLoad("libXi.so.6", out var xi))
        {
            NativeLibrary.Free(x11);
            return null;
        }
        var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var display = open(null);
        if (display == 0 || !TrySelect(x11, xi, display, out int opcode))
        {
            if (display != 0) ((delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay"))(display);
            NativeLibrary.Free(xi);
            NativeLibrary.Free(x11);
            return null;
        }
        return new XRawButtons(x11, xi, display, opcode);
    }

    private static bool TrySelect(nint x11, nint xi, nint display, out int opcode)
    {
        var queryExtension = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
        int op, firstEvent, firstError;
        fixed (byte* name = "XInputExtension\0"u8)
            if (queryExtension(display, name, &op, &firstEvent, &firstError) == 0)
            {
                opcode = 0;
                return false;
            }
        opcode = op;
        var queryVersion = (delegate* unmanaged<nint, int*, int*, int>)NativeLibrary.GetExport(xi, "XIQueryVersion");
        // From 2.1 on raw events reach every client that asked, also while the window holds the pointer grab
        // that a press starts; under 2.0 the release would go to the window alone.
        int major = 2, minor = 2;
        if (queryVersion(display, &major, &minor) != 0 || major < 2 || (major == 2 && minor < 1)) return false;

        var defaultRoot = (delegate* unmanaged<nint, nuint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow");
        var select = (delegate* unmanaged<nint, nuint, XIEventMask*, int, int>)NativeLibrary.GetExport(xi, "XISelectEvents");
        byte* bits = stackalloc byte[3];
        bits[0] = bits[1] = bits[2] = 0;
        bits[XIRawButtonPress >> 3] |= 1 << (XIRawButtonPress & 7);
        bits[XIRawButtonRelease >> 3] |= 1 << (XIRawButtonRelease & 7);
        bits[XIRawMotion >> 3] |= 1 << (XIRawMotion & 7);
        var mask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 3, Mask = bits };
        select(display, defaultRoot(display), &mask, 1);
        ((delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XFlush"))(display);
        return true;
    }

    /// <summary>Queues the main button's edges that arrived since the last call, oldest first, and the moves between them; presses only when asked.</summary>
    public void Drain(ClickPacer into, bool takePresses)
    {
        byte* ev = stackalloc byte[EventSize];
        while (pending(display) > 0)
        {
            nextEvent(display, ev);
            if (*(int*)ev != GenericEvent || *(int*)(ev + CookieExtension) != opcode) continue;
            if (getEventData(display, ev) == 0) continue;
            int type = *(int*)(ev + CookieEvtype);
            var raw = *(byte**)(ev + CookieData);
            bool main = *(int*)(raw + RawDetail) == MainButton;
            if (type == XIRawMotion) into.Moved();
            else if (main && type == XIRawButtonRelease) into.Add(false);
            else if (main && type == XIRawButtonPress && takePresses) into.Add(true);
            freeEventData(display, ev);
        }
    }

    public void Dispose()
    {
        closeDisplay(display);
        NativeLibrary.Free(xi);
        NativeLibrary.Free(x11);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }
}
