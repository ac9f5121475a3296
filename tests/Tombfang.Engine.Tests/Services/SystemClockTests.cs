/*
 * Checks that the uptime text is parsed to seconds or null, and that the clock's time since boot
 * matches what the Linux kernel reports.
 */
using Tombfang.Engine.Services.Desktop;

namespace Tombfang.Engine.Tests.Services;

public sealed class SystemClockTests
{
    /// <summary>
    /// The first field alone decides the result: a second field may be missing, while an empty,
    /// unreadable or negative first one gives null.
    /// </summary>
    [Theory]
    [InlineData("12345.67 98765.43\n", 12345.67)]
    [InlineData("0.01 0.00", 0.01)]
    [InlineData("42", 42.0)]
    [InlineData("", null)]
    [InlineData("garbage 1.0", null)]
    [InlineData("-5.0 1.0", null)]
    public void Uptime_text_gives_seconds_or_nothing(string text, double? expected) =>
        Assert.Equal(expected, SystemClock.ParseUptime(text));

    [Fact]
    public void Time_since_boot_agrees_with_the_kernels_uptime()
    {
        if (!OperatingSystem.IsLinux()) return;
        double? before = SystemClock.ReadProcUptime();
        // Taken between two readings of the kernel's uptime, so the value must lie between them
        // however long the calls take.
        double? boot = new SystemClock().SecondsSinceBoot;
        double? after = SystemClock.ReadProcUptime();

        Assert.NotNull(boot);
        // /proc/uptime shows hundredths, so allow that rounding on either side.
        Assert.InRange(boot!.Value, before!.Value - 0.01, after!.Value + 0.02);
    }

    [Fact]
    public void An_unreadable_uptime_file_gives_nothing() =>
        Assert.Null(SystemClock.ReadProcUptime("/nonexistent/uptime"));
}
