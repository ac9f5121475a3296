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
        Assert.Equal(expected, DisplayCheck.HasDisplay(k => env.GetValueOrDefault(k), _ => answers));
    }
}
