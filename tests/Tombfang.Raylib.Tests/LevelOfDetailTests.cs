using System.Numerics;
using Tombfang.Engine.Rendering;
using Tombfang.RaylibBackend.Rendering;

namespace Tombfang.Raylib.Tests;

/// <summary>Which tessellation a round primitive is drawn with: its roundness on screen decides, seen from its nearest.</summary>
public class LevelOfDetailTests
{
    // A 720-pixel-high view with a 60 degree field: pixels per unit of size at unit distance.
    private static readonly float Focal = 360f / MathF.Tan(MathF.PI / 6);

    [Theory]
    [InlineData(MeshKind.Capsule, 0.3f, 0.6f, 10f, 1)]   // a beast's leg across the room: 10 px round, though 0.6 long
    [InlineData(MeshKind.Capsule, 0.3f, 0.6f, 40f, 2)]   // the same leg far off
    [InlineData(MeshKind.Capsule, 0.3f, 0.6f, 2f, 0)]    // the same leg at arm's length
    [InlineData(MeshKind.Cylinder, 0.2f, 3f, 8f, 1)]     // a thin pole: 12 px round, though 200 px long
    [InlineData(MeshKind.Sphere, 2f, 2f, 30f, 0)]        // a ball a metre round, 30 m off: 22 px
    [InlineData(MeshKind.Sphere, 2f, 2f, 50f, 1)]
    [InlineData(MeshKind.Box, 1f, 1f, 500f, 0)]          // boxes have one level
    [InlineData(MeshKind.Sphere, 2f, 2f, 1f, 0)]         // the eye inside its bounds
    public void Round_primitives_are_tessellated_by_the_size_of_their_roundness(MeshKind kind, float across, float length, float distance, int expected)
    {
        var world = Matrix4x4.CreateScale(across, length, across) * Matrix4x4.CreateTranslation(0, 0, -distance);
        var (centre, reach) = ViewFrustum.BoundsOf(kind, world);
        Assert.Equal(expected, PrimitiveMeshes.DetailAt(kind, world, centre.Length(), reach, Focal));
    }

    [Fact]
    public void A_long_capsule_pointing_at_the_eye_keeps_its_full_detail_for_its_near_end()
    {
        // Lying along the view, 5 m each way from a centre 6 m off: its near end is a metre from the eye.
        var world = Matrix4x4.CreateScale(0.3f, 5f, 0.3f) * Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0, -6);
        var (centre, reach) = ViewFrustum.BoundsOf(MeshKind.Capsule, world);
        Assert.Equal(0, PrimitiveMeshes.DetailAt(MeshKind.Capsule, world, centre.Length(), reach, Focal));
        // Across the view at the same distance, the whole of it is as far as its centre, and coarser.
        var across = Matrix4x4.CreateScale(0.3f, 5f, 0.3f) * Matrix4x4.CreateTranslation(0, 0, -60);
        Assert.Equal(2, PrimitiveMeshes.DetailAt(MeshKind.Capsule, across, 60f, ViewFrustum.BoundsOf(MeshKind.Capsule, across).Radius, Focal));
    }
}
