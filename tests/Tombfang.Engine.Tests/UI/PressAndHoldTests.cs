/*
 * Checks how a button tells a click from a hold by driving a headless pointer frame by frame.
 * HoldButton builds the harness, a button and one log that both the Clicked and Held handlers
 * write to, so a test can read the order of events as well as their number. The tests press on the
 * button, step frames and then compare the log.
 */
using Tombfang.Engine.UI;

namespace Tombfang.Engine.Tests.UI;

public class PressAndHoldTests
{
    private static (PointerHarness, UiButton, List<string>) HoldButton(float holdSeconds, bool repeat)
    {
        var h = new PointerHarness();
        var button = h.Canvas.Add(new UiButton("plus") { Size = new(100, 100), HoldSeconds = holdSeconds, RepeatWhileHeld = repeat, RepeatInterval = 0.1f });
        var log = new List<string>();
        button.Clicked += _ => log.Add("click");
        button.Held += _ => log.Add("held");
        return (h, button, log);
    }

    // Held 0.5 s fires on the 30th frame after the press, not the 29th; repeats every 0.1 s (6 frames) after that.
    [Theory]
    [InlineData(false, 29, 0)]
    [InlineData(false, 30, 1)]
    [InlineData(false, 120, 1)]
    [InlineData(true, 35, 1)]
    [InlineData(true, 36, 2)]
    [InlineData(true, 42, 3)]
    public void Hold_fires_after_its_time_and_repeats_if_asked(bool repeat, int framesHeld, int expectedHolds)
    {
        var (h, _, log) = HoldButton(0.5f, repeat);
        h.Press(640, 360);
        h.Frames(framesHeld);
        Assert.Equal(expectedHolds, log.Count(e => e == "held"));
    }

    [Fact]
    public void A_release_after_the_hold_fired_is_not_a_click_but_a_quick_one_is()
    {
        var (h, _, log) = HoldButton(0.5f, repeat: false);
        h.Press(640, 360);
        // Thirty frames reach the 0.5 s hold, so this release must log nothing; the second press
        // lasts only 10 frames and ends as the click.
        h.Frames(30);
        h.Release(640, 360);
        h.Press(640, 360);
        h.Frames(10);
        h.Release(640, 360);
        Assert.Equal(["held", "click"], log);
    }

    [Fact]
    public void A_button_hidden_while_held_lets_go_without_up_or_hold()
    {
        var (h, button, log) = HoldButton(0.5f, repeat: true);
        int ups = 0;
        button.PointerUp += _ => ups++;
        h.Press(640, 360);
        h.Frames(10);
        button.SetActive(false);
        // Ten frames held plus these 60 would pass the 30-frame mark and several repeats if the
        // press still counted. The release comes only once the button is showing again, so an
        // empty log proves that hiding dropped the press.
        h.Frames(60);
        button.SetActive(true);
        h.Release(640, 360);

        Assert.Empty(log);
        Assert.Equal(0, ups);
        Assert.False(button.IsPressed);
    }
}
