using System.Globalization;
using System.Runtime.InteropServices;

namespace Tombfang.Engine.Services.Desktop;

/// <summary>
/// The operating system's clocks. Time since boot must keep counting while the machine sleeps
/// (the game clock is built on it), so it comes from the boot-time clock, not from a process timer.
/// </summary>
public sealed partial class SystemClock : IClock
{
    // Linux CLOCK_BOOTTIME counts suspend; on macOS CLOCK_MONOTONIC does.
    private const int LinuxClockBootTime = 7;
    private const int MacClockMonotonic = 6;

    private bool nativeClockBroken;

    public DateTime UtcNow => DateTime.UtcNow;
    public DateTime LocalNow => DateTime.Now;

    public double? SecondsSinceBoot
    {
        get
        {
            // GetTickCount64 counts from boot and includes sleep.
            if (OperatingSystem.IsWindows()) return Environment.TickCount64 / 1000.0;
            if (OperatingSystem.IsLinux()) return ReadNative(LinuxClockBootTime) ?? ReadProcUptime();
            if (OperatingSystem.IsMacOS()) return ReadNative(MacClockMonotonic);
            return null;
        }
    }

    private double? ReadNative(int clockId)
    {
        if (nativeClockBroken) return null;
        try
        {
            if (clock_gettime(clockId, out var ts) == 0) return ts.Seconds + ts.Nanoseconds * 1e-9;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            nativeClockBroken = true;
        }
        return null;
    }

    /// <summary>The first field of /proc/uptime: seconds since boot, suspend included.</summary>
    internal static double? ReadProcUptime(string path = "/proc/uptime")
    {
        try { return ParseUptime(File.ReadAllText(path)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    internal static double? ParseUptime(string text)
    {
        var first = text.AsSpan().Trim();
        int space = first.IndexOf(' ');
        if (space >= 0) first = first[..space];
        return double.TryParse(first, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) && s >= 0 ? s : null;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public nint Seconds;
        public nint Nanoseconds;
    }

    [LibraryImport("libc", SetLastError = false)]
    private static partial int clock_gettime(int clockId, out TimeSpec value);
}
