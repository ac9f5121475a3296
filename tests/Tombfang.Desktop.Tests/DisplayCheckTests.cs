namespace Tombfang.Desktop.Tests;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, true, false)]           // nothing named
    [InlineData(":1", null, true, true)]            // an X display that answers
    [InlineData(":1", null, false, false)]          // named but nobody serves it: the window must not be tried
    [InlineData(null, "wayland-0", true, false)]    // Wayland alone: the window library speaks X only
    [InlineData(":0", "wayland-0", true, true)]     // a Wayland desktop with its X server
    public void A_window_is_tried_only_on_an_X_display_that_answers(string? display, string? wayland, bool answers, bool expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        using var held = DisplayCheck.Reach(k => env.GetValueOrDefault(k), _ => answers ? new MemoryStream() : null);
        Assert.Equal(expected, held != null);
    }

    // A busy X server may refuse a connection for a moment; a display that never answers is given up.
    [Theory]
    [InlineData(1, true, 1)]
    [InlineData(3, true, 3)]
    [InlineData(99, false, 3)]
    public void A_display_is_tried_a_few_times_before_it_is_given_up(int answersOnTry, bool expected, int tries)
    {
        int calls = 0, pauses = 0;
        Assert.Equal(expected, Tombfang.Desktop.X11Probe.Tried(() => ++calls >= answersOnTry, () => pauses++));
        Assert.Equal((tries, tries - 1), (calls, pauses));
    }
}
