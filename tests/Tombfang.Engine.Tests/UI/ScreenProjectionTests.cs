/*
 * Checks the mapping between world points and canvas positions on a 1280x720 canvas, in both
 * directions. The tests share one fixed view and projection, so the expected numbers follow from a
 * camera at height 2 and z = 10. The last test passes the same matrices to a canvas and checks
 * that an element tied to a world point is placed and hidden accordingly.
 */
using System.Numerics;
using Tombfang.Engine.UI;

namespace Tombfang.Engine.Tests.UI;

public class ScreenProjectionTests
{
    // A camera at (0, 2, 10) looking towards -Z, 60 degrees tall, 16:9.
    private static readonly Matrix4x4 View = Matrix4x4.CreateLookAt(new Vector3(0, 2, 10), new Vector3(0, 2, 0), Vector3.UnitY);
    private static readonly Matrix4x4 Projection = Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3, 1280f / 720f, 0.1f, 500f);

    [Fact]
    public void A_point_straight_ahead_lands_in_the_centre_at_its_distance()
    {
        var p = ScreenProjection.WorldToCanvas(View, Projection, new Vector3(0, 2, 0));
        Assert.True(p.InFront);
        Assert.Equal(640f, p.X, 3);
        Assert.Equal(360f, p.Y, 3);
        // Depth is measured from the camera: it stands at z = 10 and the point at z = 0, which
        // gives 10.
        Assert.Equal(10f, p.Depth, 4);
    }

    [Fact]
    public void Up_in_the_world_is_up_on_the_canvas_and_right_is_right()
    {
        var above = ScreenProjection.WorldToCanvas(View, Projection, new Vector3(0, 3, 0));
        var right = ScreenProjection.WorldToCanvas(View, Projection, new Vector3(1, 2, 0));
        // Canvas Y grows downwards, so a point one unit above the camera's height has to come out
        // below 360.
        Assert.True(above.Y < 360f);
        Assert.True(right.X > 640f);
    }

    [Fact]
    public void A_point_behind_the_camera_is_not_in_front()
    {
        var p = ScreenProjection.WorldToCanvas(View, Projection, new Vector3(0, 2, 20));
        Assert.False(p.InFront);
        Assert.True(p.Depth < 0);
    }

    [Theory]
    [InlineData(640, 360)]
    [InlineData(0, 0)]
    [InlineData(1280, 720)]
    [InlineData(100, 600)]
    public void The_ray_through_a_projected_point_passes_through_the_world_point(float x, float y)
    {
        var ray = ScreenProjection.ScreenToRay(View, Projection, new Vector2(x, y));
        // Points along the ray share one canvas position, so the distance of 7 doesn't affect the
        // expected result as long as it stays in front of the camera.
        var world = ray.PointAt(7f);
        var back = ScreenProjection.WorldToCanvas(View, Projection, world);
        Assert.Equal(x, back.X, 1);
        Assert.Equal(y, back.Y, 1);
        Assert.Equal(1f, ray.Direction.Length(), 4);
        // The round trip alone may not reveal a reversed ray, since a perspective divide can put
        // points on opposite sides of the camera at the same place. The camera looks along -Z, so
        // the dot product must be positive.
        Assert.True(Vector3.Dot(ray.Direction, -Vector3.UnitZ) > 0);
    }

    [Fact]
    public void World_space_elements_follow_their_point_and_hide_behind_the_camera()
    {
        var canvas = new UiCanvas();
        var label = canvas.Add(new UiText("hp", "120") { Size = new(80, 20), Pivot = new(0.5f, 1f), AnchoredPosition = new(0, -10) });
        label.WorldPosition = new Vector3(0, 2, 0);
        Assert.False(label.IsVisible); // no camera yet

        canvas.SetCamera(View, Projection);
        Assert.True(label.IsVisible);
        var rect = label.CanvasRect;
        Assert.Equal(640f, rect.Center.X, 2);
        // Pivot (0.5, 1) puts the middle of the label's bottom edge on the projected point (640,
        // 360), and the offset of -10 lifts it to 350.
        Assert.Equal(350f, rect.Bottom, 2);

        label.WorldPosition = new Vector3(0, 2, 30);
        Assert.False(label.IsVisible);
        var drawn = new List<UiDrawItem>();
        canvas.CollectDrawList(drawn);
        Assert.Empty(drawn);
    }
}
