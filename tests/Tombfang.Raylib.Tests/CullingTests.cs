/*
 * Checks the decisions made before anything is drawn: which renderers a camera sees, which spheres
 * its frustum touches, which light serves a layer, and which cameras draw in what order. The tests
 * build a small RenderTestWorld, change one property at a time and query RenderWorld or
 * ViewFrustum, so no pixels are read. Layers are bit positions in an int mask, for cameras and
 * lights alike.
 */
using Tombfang.Engine.Objects;
using Tombfang.Engine.Rendering;
using System.Numerics;
using Tombfang.Raylib.Tests.Fixtures;
using Tombfang.RaylibBackend.Rendering;

namespace Tombfang.Raylib.Tests;

/// <summary>Which renderers a camera draws, and in which order cameras draw.</summary>
[Collection(StaticsCollection.Name)]
public sealed class CullingTests
{
    /// <summary>
    /// A name listed here is matched by the switch in the test below; one without a case there,
    /// such as "plain", leaves the renderer as created.
    /// </summary>
    public static TheoryData<string, bool> Cases => new()
    {
        { "plain", true },
        { "hidden", false },
        { "disabled", false },
        { "inactive", false },
        { "under inactive parent", false },
        { "layer outside the mask", false },
        { "layer 31 inside the mask", true },
        { "destroyed", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void CameraDrawsOnlyVisibleLiveRenderersOnLayersItSees(string situation, bool drawn)
    {
        var t = new RenderTestWorld();
        var cam = t.AddCamera();
        // The camera sees layers 0 and 31. Layer 31 is the sign bit, which makes the mask
        // negative, so a test of the form "greater than zero" would lose it.
        cam.CullingMask = (1 << 0) | (1 << 31);
        var r = t.AddRenderer("thing");
        switch (situation)
        {
            case "hidden": r.Visible = false; break;
            case "disabled": r.Enabled = false; break;
            case "inactive": r.GameObject.SetActive(false); break;
            case "under inactive parent":
                // The child's own active flag stays set; it must be skipped because of its parent
                // alone.
                var parent = new GameObject("parent", t.World);
                r.Transform.SetParent(parent.Transform);
                parent.SetActive(false);
                break;
            case "layer outside the mask": r.GameObject.Layer = 5; break;
            case "layer 31 inside the mask": r.GameObject.Layer = 31; break;
            case "destroyed": GameObject.Destroy(r.GameObject); t.World.Step(1f / 60f); break;
        }
        var seen = new List<MeshRenderer>();
        t.Render.CollectVisible(cam, seen);
        Assert.Equal(drawn, seen.Contains(r));
    }

    [Theory]
    [InlineData(0f, 0f, -10f, 0.5f, true)]     // straight ahead
    [InlineData(0f, 0f, 5f, 0.5f, false)]      // behind
    [InlineData(0f, 0f, 0.5f, 0.6f, true)]     // around the camera itself
    [InlineData(40f, 0f, -10f, 0.5f, false)]   // far to the right
    [InlineData(10.6f, 0f, -10f, 0.5f, true)]  // centre just past the right edge (x = 10.26 at this depth), sphere over it
    [InlineData(11.2f, 0f, -10f, 0.5f, false)] // a little further: wholly outside
    [InlineData(0f, -20f, -10f, 1f, false)]    // far below
    [InlineData(0f, 0f, -60f, 1f, false)]      // beyond the far plane at 50
    public void ObjectsWhollyOutsideTheViewAreSkipped(float x, float y, float z, float radius, bool drawn)
    {
        // The right edge plane leans at about 46 degrees, so the distance to it is about 0.7 of
        // the overshoot in X: 10.6 lies some 0.23 outside, less than the radius of 0.5, while 11.2
        // lies some 0.65 outside.
        var cam = new RenderTestWorld().AddCamera();
        cam.FarClip = 50f;
        Assert.Equal(drawn, ViewFrustum.Of(cam).Intersects(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void BoundsFollowTheLargestScaleAndTheCapsuleIsTaller()
    {
        // Scale comes first and translation last, so the centre lands exactly on (4, 5, 6)
        // whatever the rotation.
        var world = Matrix4x4.CreateScale(1, 3, 2) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(4, 5, 6);
        var (centre, radius) = ViewFrustum.BoundsOf(MeshKind.Box, world);
        Assert.Equal(new Vector3(4, 5, 6), centre);
        // 0.87 is just over half the diagonal of a unit cube, and the largest scale, 3, gives
        // 2.61. The capsule reaches one unit from its centre, which gives 3.
        Assert.Equal(0.87f * 3f, radius, 3);
        Assert.Equal(3f, ViewFrustum.BoundsOf(MeshKind.Capsule, world).Radius, 3);
    }

    [Fact]
    public void GunCameraOnItsOwnLayerDrawsOnlyTheGunAndAfterTheMainCamera()
    {
        const int gunLayer = 8;
        var t = new RenderTestWorld();
        // Added before the main camera on purpose: depth 1 must still place it second.
        var gunCam = t.AddCamera("Gun Camera", tag: "Untagged", depth: 1);
        gunCam.ClearFlags = CameraClearFlags.DepthOnly;
        gunCam.CullingMask = 1 << gunLayer;
        var main = t.AddCamera();
        main.CullingMask = ~(1 << gunLayer);
        var gun = t.AddRenderer("gun", gunLayer);
        var wall = t.AddRenderer("wall");

        var order = new List<Camera>();
        t.Render.CamerasInDrawOrder(order);
        Assert.Equal(new[] { main, gunCam }, order);
        var seen = new List<MeshRenderer>();
        t.Render.CollectVisible(gunCam, seen);
        Assert.Equal(new[] { gun }, seen);
        // The list still holds the gun from the previous call, so the exact match below also shows
        // that CollectVisible empties it first.
        t.Render.CollectVisible(main, seen);
        Assert.Equal(new[] { wall }, seen);
    }

    [Fact]
    public void EachLayerIsLitByTheFirstLightWhoseMaskHasIt()
    {
        const int stageLayer = 9;
        var t = new RenderTestWorld();
        Light AddLight(string name, int mask)
        {
            var l = new GameObject(name, t.World).AddComponent<Light>();
            l.CullingMask = mask;
            return l;
        }
        // The sun covers each layer but 9, the stage light covers layer 9 alone, and the fill's
        // mask of -1 has all bits set. The fill comes last, so it serves a layer only once the
        // earlier light for it is disabled or inactive.
        var sun = AddLight("sun", ~(1 << stageLayer));
        var stage = AddLight("stage light", 1 << stageLayer);
        var everything = AddLight("fill", -1);
        Assert.Same(sun, t.Render.LightFor(0));
        Assert.Same(stage, t.Render.LightFor(stageLayer));
        sun.Enabled = false;
        Assert.Same(everything, t.Render.LightFor(0));
        stage.GameObject.SetActive(false);
        Assert.Same(everything, t.Render.LightFor(stageLayer));
        everything.Enabled = false;
        Assert.Null(t.Render.LightFor(0));
    }

    [Fact]
    public void CamerasOfEqualDepthKeepTheOrderTheyWereEnabledIn()
    {
        var t = new RenderTestWorld();
        // Both a and c have depth 2, so the sort must be stable to keep a ahead of c.
        var a = t.AddCamera("a", depth: 2);
        var b = t.AddCamera("b", depth: -1);
        var c = t.AddCamera("c", depth: 2);
        var d = t.AddCamera("d", depth: 0);
        var order = new List<Camera>();
        t.Render.CamerasInDrawOrder(order);
        Assert.Equal(new[] { b, d, a, c }, order);
    }

    /// <summary>
    /// Skybox and SolidColor clear the colour, so the last camera with either makes those before it
    /// pointless. DepthOnly and Nothing keep the picture, which is why the second row keeps all
    /// three cameras.
    /// </summary>
    [Theory]
    [InlineData("overview:SolidColor main:Skybox gun:DepthOnly", "main gun")]
    [InlineData("overview:SolidColor main:DepthOnly gun:Nothing", "overview main gun")]
    [InlineData("a:Skybox b:SolidColor", "b")]
    [InlineData("gun:DepthOnly", "gun")]
    [InlineData("", "")]
    public void WindowCamerasWipedOutByALaterClearAreNotDrawn(string cameras, string drawn)
    {
        var t = new RenderTestWorld();
        var list = new List<Camera>();
        foreach (var spec in cameras.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = spec.Split(':');
            // The running count serves as depth, so the list order is also the draw order.
            var cam = t.AddCamera(parts[0], tag: "Untagged", depth: list.Count);
            cam.ClearFlags = Enum.Parse<CameraClearFlags>(parts[1]);
            list.Add(cam);
        }
        RenderWorld.DropWipedOut(list);
        Assert.Equal(drawn, string.Join(' ', list.Select(c => c.GameObject.Name)));
    }

    [Fact]
    public void RenderersComeAndGoWithTheirObjects()
    {
        var t = new RenderTestWorld();
        var r = t.AddRenderer("thing");
        Assert.Contains(r, t.Render.Renderers);
        r.GameObject.SetActive(false);
        Assert.DoesNotContain(r, t.Render.Renderers);
        r.GameObject.SetActive(true);
        // Single also rules out a second registration after the object is switched back on.
        Assert.Single(t.Render.Renderers, r);
    }
}
