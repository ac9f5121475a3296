/*
 * Checks the camera's mapping between world and canvas, the projection handed to OpenGL, and the
 * choice of the main camera. Each test builds its own RenderTestWorld, whose default camera sits
 * at the origin, looks along -Z and has its canvas centre at (640, 360). Expected values are
 * worked out from that pose, so changing the fixture's defaults would break them. Camera.Main is
 * static, hence the statics collection.
 */
using System.Numerics;
using Tombfang.Engine.Rendering;
using Tombfang.Raylib.Tests.Fixtures;
using Tombfang.RaylibBackend.Rendering;

namespace Tombfang.Raylib.Tests;

[Collection(StaticsCollection.Name)]
public sealed class CameraTests
{
    [Theory]
    [InlineData(0f, 0f, 0, 0)]   // straight ahead: the canvas centre
    [InlineData(3f, 0f, 1, 0)]   // to the right: right of centre
    [InlineData(0f, 3f, 0, -1)]  // above: above centre, as canvas y grows downward
    public void WorldToScreenPutsPointsWhereTheCameraLooks(float x, float y, int sideOfCentreX, int sideOfCentreY)
    {
        var cam = new RenderTestWorld().AddCamera();
        var p = cam.WorldToScreen(new Vector3(x, y, -10));
        Assert.True(p.InFront);
        Assert.Equal(10f, p.Depth, 3);
        // Rounding to two decimals first keeps float noise at the centre from being read as a
        // side, since Math.Sign would turn 0.0001 into 1.
        Assert.Equal(sideOfCentreX, Math.Sign(MathF.Round(p.X - 640f, 2)));
        Assert.Equal(sideOfCentreY, Math.Sign(MathF.Round(p.Y - 360f, 2)));
    }

    [Fact]
    public void PointsBehindTheCameraAreNotInFront()
    {
        var cam = new RenderTestWorld().AddCamera();
        Assert.False(cam.WorldToScreen(new Vector3(0, 0, 5)).InFront);
    }

    [Fact]
    public void ScreenPointToRayFollowsTheCameraTurn()
    {
        var cam = new RenderTestWorld().AddCamera(at: new Vector3(1, 2, 3));
        cam.Transform.EulerAngles = new Vector3(0, 90, 0); // a yaw of 90 faces -X
        var ray = cam.ScreenPointToRay(new Vector2(640, 360));
        Assert.Equal(-1f, ray.Direction.X, 3);
        Assert.Equal(0f, ray.Direction.Z, 3);
        // The round trip closes the loop: a point seven units along the ray through the centre
        // pixel must project back to that pixel.
        var hit = cam.WorldToScreen(ray.PointAt(7));
        Assert.Equal(640f, hit.X, 1);
        Assert.Equal(360f, hit.Y, 1);
    }

    [Theory]
    [InlineData(60f, 0.1f, 1000f)]
    [InlineData(35f, 0.01f, 50f)]
    public void DrawingProjectionAgreesWithTheEngineOnScreenPositionAndSpansOpenGlDepth(float fov, float near, float far)
    {
        var cam = new RenderTestWorld().AddCamera();
        cam.FieldOfView = fov; cam.NearClip = near; cam.FarClip = far;
        var gl = GlMatrices.Projection(cam);
        var engine = cam.ProjectionMatrix;
        // The two matrices may differ in depth, so only X and Y are compared, each after the
        // division by W.
        foreach (var v in new[] { new Vector3(1, 2, -5), new Vector3(-3, 0.5f, -20), new Vector3(0.2f, -1, -1) })
        {
            var a = Vector4.Transform(new Vector4(v, 1), gl);
            var b = Vector4.Transform(new Vector4(v, 1), engine);
            Assert.Equal(b.X / b.W, a.X / a.W, 4);
            Assert.Equal(b.Y / b.W, a.Y / a.W, 4);
        }
        // OpenGL's clip range runs from -1 at the near plane to 1 at the far plane; the points
        // have negative Z because the camera looks along -Z.
        var atNear = Vector4.Transform(new Vector4(0, 0, -near, 1), gl);
        var atFar = Vector4.Transform(new Vector4(0, 0, -far, 1), gl);
        Assert.Equal(-1f, atNear.Z / atNear.W, 3);
        Assert.Equal(1f, atFar.Z / atFar.W, 3);
    }

    [Fact]
    public void MainIsTheFirstEnabledCameraTaggedMainCamera()
    {
        var t = new RenderTestWorld();
        // Added first but untagged, so it must be passed over in favour of the first tagged
        // camera.
        t.AddCamera("Gun Camera", tag: "Untagged", depth: 1);
        var first = t.AddCamera("First");
        var second = t.AddCamera("Second");
        Assert.Same(first, Camera.Main);
        first.Enabled = false;
        Assert.Same(second, Camera.Main);
        // Deactivating the object must count the same as disabling the camera, which leaves no
        // candidate and a null Main.
        second.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
    }
}
