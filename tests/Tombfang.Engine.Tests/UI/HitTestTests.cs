/*
 * Checks which elements lie under a point and in what order elements are drawn. Both follow the
 * same stacking: Order first, then the place among siblings, with children above their parent.
 * HitTest lists the topmost element first, while CollectDrawList lists the bottom one first, so
 * that later items cover earlier ones. The draw list also has to follow changes made between two
 * calls, and do so without allocating when a leaf is shown.
 */
using System.Numerics;
using Tombfang.Engine.UI;

namespace Tombfang.Engine.Tests.UI;

public class HitTestTests
{
    /// <summary>
    /// The middle of the 1280x720 canvas, where an element with a size but no placement is centred.
    /// </summary>
    private static readonly Vector2 Centre = new(640, 360);

    /// <summary>
    /// Two images of equal size in the same place, so nothing but their stacking decides the order
    /// in the results.
    /// </summary>
    private static UiCanvas Canvas(out UiImage first, out UiImage second)
    {
        var canvas = new UiCanvas();
        first = canvas.Add(new UiImage("first") { Size = new(200, 200) });
        second = canvas.Add(new UiImage("second") { Size = new(200, 200) });
        return canvas;
    }

    private static string[] Names(UiCanvas canvas, Vector2 point) => canvas.HitTest(point).Select(e => e.Name).ToArray();

    [Fact]
    public void Overlapping_siblings_list_the_later_one_first()
    {
        var canvas = Canvas(out _, out _);
        Assert.Equal(["second", "first"], Names(canvas, Centre));
    }

    [Fact]
    public void Explicit_order_lifts_an_earlier_sibling_above_a_later_one()
    {
        var canvas = Canvas(out var first, out _);
        first.Order = 1;
        Assert.Equal(["first", "second"], Names(canvas, Centre));

        var drawn = new List<UiDrawItem>();
        canvas.CollectDrawList(drawn);
        // The same stacking read from the bottom up: the lifted element is drawn last and so
        // covers the other.
        Assert.Equal(["second", "first"], drawn.Select(d => d.Element.Name));
    }

    // The draw order is kept between frames: every change after it was taken must show in the next one.
    [Fact]
    public void The_draw_order_follows_each_change_of_order_sibling_place_and_children()
    {
        var canvas = Canvas(out var first, out var second);
        var third = canvas.Add(new UiImage("third") { Size = new(200, 200) });
        var drawn = new List<UiDrawItem>();
        string[] Drawn()
        {
            // The same list is filled again on each call, so CollectDrawList must replace the old
            // items and not add to them.
            canvas.CollectDrawList(drawn);
            return drawn.Select(d => d.Element.Name).ToArray();
        }

        Assert.Equal(["first", "second", "third"], Drawn());
        first.Order = 2;
        second.Order = 2;
        Assert.Equal(["third", "first", "second"], Drawn()); // equal orders keep their sibling order
        first.SetAsLastSibling();
        Assert.Equal(["third", "second", "first"], Drawn());
        second.Order = 0;
        third.RemoveFromParent();
        Assert.Equal(["second", "first"], Drawn());
        // Added again, it comes after its sibling "second" of equal order 0, but stays below
        // "first", whose order is still 2.
        canvas.Add(third);
        Assert.Equal(["second", "third", "first"], Drawn());
        // A leaf that gains a child draws it, and drops it again.
        var badge = third.Add(new UiImage("badge") { Size = new(20, 20) });
        Assert.Equal(["second", "third", "badge", "first"], Drawn());
        badge.RemoveFromParent();
        Assert.Equal(["second", "third", "first"], Drawn());
    }

    // A radar mark or a damage number is shown for the first time in the middle of a fight.
    [Fact]
    public void A_leaf_shown_for_the_first_time_is_listed_without_garbage()
    {
        var canvas = Canvas(out _, out _);
        var marks = Enumerable.Range(0, 8).Select(i => canvas.Add(new UiImage("mark" + i) { Size = new(14, 14) })).ToArray();
        // The marks are hidden before the first collection, so the measured loop is the first time
        // any of them is listed.
        foreach (var m in marks) m.SetActive(false);
        // Room for 16 items exceeds the 10 listed at the end, so growth of the list itself cannot
        // add to the measured bytes.
        var drawn = new List<UiDrawItem>(16);
        canvas.CollectDrawList(drawn);

        // Taken after one collection has run, so the cost of building the list for the first time
        // is left out.
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var m in marks)
        {
            m.SetActive(true);
            canvas.CollectDrawList(drawn);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(10, drawn.Count);
    }

    [Fact]
    public void Nested_elements_list_innermost_first_and_answer_by_name()
    {
        var canvas = new UiCanvas();
        var panel = canvas.Add(new UiImage("panel") { Size = new(600, 400) });
        var button = panel.Add(new UiButton("btnFire") { Size = new(100, 100) });
        button.Add(new UiImage("icon") { Size = new(50, 50) });

        Assert.Equal(["icon", "btnFire", "panel"], Names(canvas, Centre));
        Assert.True(canvas.IsOver(Centre, "btnFire"));
        // The point moves to x 840: outside the button, which spans 590 to 690, but inside the
        // panel, which spans 340 to 940.
        Assert.False(canvas.IsOver(Centre + new Vector2(200, 0), "btnFire"));
        Assert.Equal(["panel"], Names(canvas, Centre + new Vector2(200, 0)));
    }

    [Fact]
    public void Hidden_parent_hides_its_children_from_hits_and_drawing()
    {
        var canvas = new UiCanvas();
        var panel = canvas.Add(new UiElement("panel"));
        var child = panel.Add(new UiImage("child"));
        panel.SetActive(false);

        Assert.Empty(canvas.HitTest(Centre));
        var drawn = new List<UiDrawItem>();
        canvas.CollectDrawList(drawn);
        Assert.Empty(drawn);
        // Hiding the parent leaves the child's own flag set; IsVisible also takes the parents into
        // account. That is why showing the panel brings the child back without touching it.
        Assert.True(child.ActiveSelf);
        Assert.False(child.IsVisible);

        panel.SetActive(true);
        Assert.Equal(["child"], Names(canvas, Centre));
    }

    [Fact]
    public void Elements_that_are_no_raycast_targets_are_skipped_but_their_children_are_not()
    {
        var canvas = new UiCanvas();
        var button = canvas.Add(new UiButton("button"));
        var label = button.Add(new UiText("label", "Fire") { Size = new(100, 100) });
        // Added after the button, the glow lies above it at the centre, and must let the point
        // through to it.
        var glow = canvas.Add(new UiImage("glow") { RaycastTarget = false });
        // A plain element is not hit itself, yet its image child is, so the search must go on
        // below elements that do not count.
        var holder = canvas.Add(new UiElement("holder"));
        holder.Add(new UiImage("badge") { Size = new(10, 10) });

        Assert.Equal(["badge", "button"], Names(canvas, Centre));
        Assert.False(label.RaycastTarget);
        Assert.False(glow.RaycastTarget);
    }

    /// <summary>
    /// The 200x200 box spans x 540 to 740 and y 260 to 460. Left and top edges count as inside,
    /// right and bottom ones do not, so two boxes side by side never both claim a point on their
    /// shared edge.
    /// </summary>
    [Theory]
    [InlineData(540, 260, true)]   // top-left corner is inside
    [InlineData(739.9f, 459.9f, true)]
    [InlineData(740, 360, false)]  // right edge is outside
    [InlineData(640, 460, false)]  // bottom edge is outside
    [InlineData(539.9f, 360, false)]
    public void Edges_belong_to_one_side_only(float x, float y, bool hit)
    {
        var canvas = new UiCanvas();
        canvas.Add(new UiImage("box") { Size = new(200, 200) });
        Assert.Equal(hit, canvas.HitTest(new Vector2(x, y)).Count == 1);
    }
}
