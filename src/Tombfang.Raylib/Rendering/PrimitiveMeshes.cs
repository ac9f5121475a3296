using System.Numerics;
using Raylib_cs;
using Tombfang.Engine.Rendering;

namespace Tombfang.RaylibBackend.Rendering;

/// <summary>
/// The primitive meshes, built once on the GPU: raylib's cube, plane and sphere, our own cylinder, cone and
/// capsule (<see cref="LatheGeometry"/>). The sphere's shared corners are welded (<see cref="MeshWelding"/>), so
/// each is shaded once. The round ones come in three levels of detail: a
/// software rasteriser pays for every triangle, and a beast far off is a few pixels across.
/// </summary>
public sealed class PrimitiveMeshes : IDisposable
{
    public const int Details = 3;

    // Sphere rings and slices, and cylinder and cone slices, of each level of detail; the first is the full one.
    private static readonly (int Sphere, int Round)[] Tessellation = { (16, 20), (10, 12), (6, 8) };

    private readonly Dictionary<MeshKind, Mesh>[] byDetail = new Dictionary<MeshKind, Mesh>[Details];
    private readonly List<Mesh> owned = new();

    public PrimitiveMeshes()
    {
        var cube = Own(Raylib.GenMeshCube(1, 1, 1));
        var plane = Own(Raylib.GenMeshPlane(1, 1, 1, 1));
        for (int d = 0; d < Details; d++)
        {
            var (rings, slices) = Tessellation[d];
            var sphere = Own(MeshWelding.Welded(Raylib.GenMeshSphere(0.5f, rings, rings)));
            var cylinder = Own(Upload(LatheGeometry.Cylinder(slices)));
            var cone = Own(Upload(LatheGeometry.Cone(slices)));
            var capsule = Own(Upload(LatheGeometry.Capsule(rings, rings)));
            byDetail[d] = new Dictionary<MeshKind, Mesh>
            {
                [MeshKind.Box] = cube,
                [MeshKind.Sphere] = sphere,
                [MeshKind.Plane] = plane,
                [MeshKind.Cylinder] = cylinder,
                [MeshKind.Cone] = cone,
                [MeshKind.Capsule] = capsule,
            };
        }
    }

    /// <summary>The mesh of a primitive at a level of detail, 0 (full) to <see cref="Details"/> - 1.</summary>
    public Mesh MeshOf(MeshKind kind, int detail = 0)
    {
        var level = byDetail[Math.Clamp(detail, 0, Details - 1)];
        return level.TryGetValue(kind, out var m) ? m : level[MeshKind.Box];
    }

    /// <summary>
    /// The level of detail of a primitive whose round outline has this radius in pixels on screen (boxes and
    /// planes have one level), chosen so that a coarser
    /// outline stays within about a pixel of the full one: the middle level's ten segments below 20 px, the
    /// coarsest level's six below 8 px.
    /// </summary>
    private static int DetailFor(MeshKind kind, float pixelRadius) =>
        kind is MeshKind.Box or MeshKind.Plane || pixelRadius >= 20f ? 0 : pixelRadius >= 8f ? 1 : 2;

    /// <summary>
    /// The level of detail of a primitive under its world matrix, the centre of its bounds
    /// <paramref name="distance"/> from the eye and <paramref name="reach"/> their radius; <paramref name="focal"/>
    /// is pixels on screen per unit of size at unit distance. What the segments cut off is the round outline, so
    /// the radius of the roundness decides, not the length (a beast's thin leg is not as round as it is long),
    /// seen from the nearest its bounds come.
    /// </summary>
    public static int DetailAt(MeshKind kind, in Matrix4x4 localToWorld, float distance, float reach, float focal)
    {
        if (kind is MeshKind.Box or MeshKind.Plane) return 0;
        float nearest = distance - reach;
        if (nearest <= 0) return 0;
        var scales = ViewFrustum.AxisScales(localToWorld);
        // Cylinders, cones and capsules turn about their local Y axis; a sphere is round every way.
        float across = kind == MeshKind.Sphere ? MathF.Max(scales.Y, MathF.Max(scales.X, scales.Z)) : MathF.Max(scales.X, scales.Z);
        return DetailFor(kind, 0.5f * across * focal / nearest);
    }

    private static Mesh Upload(LatheGeometry.Arrays a) => MeshArrays.Upload(a.Positions, a.Normals, a.TexCoords, a.Indices);

    private Mesh Own(Mesh m)
    {
        owned.Add(m);
        return m;
    }

    public void Dispose()
    {
        foreach (var m in owned) Raylib.UnloadMesh(m);
        owned.Clear();
        Array.Clear(byDetail);
    }
}
