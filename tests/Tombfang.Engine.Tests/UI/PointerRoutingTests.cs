/*
 * Checks which element receives pointer events, feeding mouse and touch input through
 * PointerHarness one frame at a time. A press picks the topmost element under the point, and that
 * element, or a listening parent, owns the pointer until release. A click needs press and release
 * over the same element. Watched elements write to the harness's log, so the tests compare both
 * the events and their order.
 */
using System.Numerics;
using Tombfang.Engine.UI;

namespace Tombfang.Engine.Tests.UI;

public class PointerRoutingTests
{
    [Fact]
    public void The_pressed_element_keeps_the_finger_through_drag_and_release_outside_it()
    {
        var h = new PointerHarness();
        var stick = h.Watch(h.Canvas.Add(new UiImage("stick")));
        // The stick covers x 0 to 400 in the lower half and the other image x 600 to 1200, so
        // (700, 400) lies over the other one.
        stick.PlaceAt(Vector2.Zero, new(0, 360), new(400, 360));
        h.Watch(h.Canvas.Add(new UiImage("other"))).PlaceAt(Vector2.Zero, new(600, 0), new(600, 720));

        h.Press(100, 500);
        h.Move(102, 500);   // under the drag threshold: no drag yet
        h.Move(120, 500);
        h.Frame();          // held still: nothing
        h.Move(700, 400);   // over the other element: still the stick's
        // The up event comes before the end of the drag, and no click follows because the release
        // is outside the stick.
        h.Release(700, 400);

        Assert.Equal(
            ["stick:down", "stick:begindrag", "stick:drag 120,500", "stick:drag 700,400", "stick:up", "stick:enddrag"],
            h.Log);
    }

    [Fact]
    public void Release_over_the_pressed_element_is_a_click_and_elsewhere_is_not()
    {
        var h = new PointerHarness();
        var button = h.Canvas.Add(new UiButton("ok") { Size = new(100, 100) });
        int clicks = 0;
        button.Clicked += _ => clicks++;

        h.Press(640, 360);
        // Still inside the button, which spans 590 to 690 across and 310 to 410 down, so a small
        // slip of the pointer keeps the click.
        h.Release(650, 370);
        Assert.Equal(1, clicks);

        h.Press(640, 360);
        h.Move(900, 360);
        h.Release(900, 360);
        Assert.Equal(1, clicks);

        h.Press(900, 360); // down outside, up inside
        h.Move(640, 360);
        h.Release(640, 360);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Events_bubble_from_a_child_to_the_parent_that_listens()
    {
        var h = new PointerHarness();
        var area = h.Watch(h.Canvas.Add(new UiImage("area") { Size = new(300, 300) }));
        // The knob is the element hit but has no listeners, so the events climb to the area, which
        // logs them under its own name.
        area.Add(new UiImage("knob") { Size = new(50, 50) });

        h.Press(640, 360);
        h.Release(640, 360);
        Assert.Equal(["area:down", "area:up", "area:click"], h.Log);
    }

    [Fact]
    public void A_disabled_button_swallows_the_press_instead_of_passing_it_behind()
    {
        var h = new PointerHarness();
        // The panel lies behind the button at the pressed point. An empty log proves that the
        // press did not fall through to it.
        h.Watch(h.Canvas.Add(new UiImage("panel") { Size = new(600, 600) }));
        var button = h.Canvas.Add(new UiButton("buy") { Size = new(100, 100), Interactable = false });
        int clicks = 0;
        button.Clicked += _ => clicks++;

        h.Press(640, 360);
        h.Release(640, 360);
        Assert.Empty(h.Log);
        Assert.Equal(0, clicks);
        // A disabled button still counts as UI under the pointer. The second point is outside the
        // panel, whose left edge is at 340.
        Assert.True(h.Events.IsPointerOverUi(new Vector2(640, 360)));
        Assert.False(h.Events.IsPointerOverUi(new Vector2(10, 10)));
    }

    [Fact]
    public void Two_fingers_press_two_elements_independently()
    {
        var h = new PointerHarness();
        h.Watch(h.Canvas.Add(new UiImage("left"))).PlaceAt(Vector2.Zero, Vector2.Zero, new(640, 720));
        h.Watch(h.Canvas.Add(new UiImage("right"))).PlaceAt(Vector2.Zero, new(640, 0), new(640, 720));

        // Both touches begin in the same frame and are told apart by id. They are lifted in the
        // reverse order, so a mix-up of the two would show in the log.
        h.Frame(i => { i.TouchDown(1, new(100, 100)); i.TouchDown(2, new(1000, 100)); });
        h.Frame(i => i.TouchUp(2, new(1000, 100)));
        h.Frame(i => i.TouchUp(1, new(100, 100)));

        Assert.Equal(["left:down", "right:down", "right:up", "right:click", "left:up", "left:click"], h.Log);
    }

    [Fact]
    public void Slider_follows_the_pointer_in_whole_numbers()
    {
        var h = new PointerHarness();
        var slider = h.Canvas.Add(new UiSlider("sens") { MinValue = 0, MaxValue = 10, WholeNumbers = true });
        slider.PlaceAt(Vector2.Zero, new(100, 100), new(200, 20));
        var fill = slider.Add(new UiImage("fill") { FillMethod = FillMethod.Horizontal });
        // Linking the image makes the slider keep its fill at the value's share of the range.
        slider.FillImage = fill;
        var values = new List<float>();
        slider.ValueChanged += values.Add;

        h.Press(151, 110);   // 25.5 % -> 2.55 -> 3
        h.Move(350, 110);    // past the end -> 10
        h.Move(40, 110);     // before the start -> 0
        h.Release(40, 110);

        // Releasing where the last move ended changes nothing, so no fourth value is reported.
        Assert.Equal([3f, 10f, 0f], values);
        Assert.Equal(0f, fill.FillAmount);
        // A value set from code moves the fill as well: 5 of 10 gives 0.5.
        slider.Value = 5;
        Assert.Equal(0.5f, fill.FillAmount);
    }
}
