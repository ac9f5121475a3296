using Tombfang.Engine.Objects;
using Tombfang.Engine.Rendering;
using Tombfang.Raylib.Tests.Fixtures;

namespace Tombfang.Raylib.Tests;

/// <summary>Which renderers a camera draws, and in which order cameras draw.</summary>
[Collection(StaticsCollection.Name)]
public sealed class CullingTests
{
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
        cam.CullingMask = (1 << 0) | (1 << 31);
        var r = t.AddRenderer("thing");
        switch (situation)
        {
            case "hidden": r.Visible = false; break;
            case "disabled": r.Enabled = false; break;
            case "inactive": r.GameObject.SetActive(false); break;
            case "under inactive parent":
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

    [Fact]
    public void GunCameraOnItsOwnLayerDrawsOnlyTheGunAndAfterTheMainCamera()
    {
        const int gunLayer = 8;
        var t = new RenderTestWorld();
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
        t.Render.CollectVisible(main, seen);
        Assert.Equal(new[] { wall }, seen);
    }

    [Fact]
    public void CamerasOfEqualDepthKeepTheOrderTheyWereEnabledIn()
    {
        var t = new RenderTestWorld();
        var a = t.AddCamera("a", depth: 2);
        var b = t.AddCamera("b", depth: -1);
        var c = t.AddCamera("c", depth: 2);
        var d = t.AddCamera("d", depth: 0);
        var order = new List<Camera>();
        t.Render.CamerasInDrawOrder(order);
        Assert.Equal(new[] { b, d, a, c }, order);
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
        Assert.Single(t.Render.Renderers, r);
    }
}
