using System.Numerics;
using Raylib_cs;
using Tombfang.Engine.Rendering;

namespace Tombfang.RaylibBackend.Rendering;

/// <summary>
/// The primitive meshes, built once on the GPU. raylib's cylinder and cone stand on y = 0, so they carry an
/// offset that centres them; the capsule is our own (<see cref="CapsuleGeometry"/>). Shared corners are welded
/// (<see cref="MeshWelding"/>), so each is shaded once. The round ones come in three levels of detail: a
/// software rasteriser pays for every triangle, and a beast far off is a few pixels across.
/// </summary>
public sealed class PrimitiveMeshes : IDisposable
{
    /// <summary>One mesh of a primitive, with the local matrix (row-vector convention) that places it.</summary>
    public readonly record struct Part(Mesh Mesh, Matrix4x4 Local, bool HasLocal);

    public const int Details = 3;

    // Sphere rings and slices, and cylinder and cone slices, of each level of detail; the first is the full one.
    private static readonly (int Sphere, int Round)[] Tessellation = { (16, 20), (10, 12), (6, 8) };

    private readonly Dictionary<MeshKind, Part[]>[] parts = new Dictionary<MeshKind, Part[]>[Details];
    private readonly List<Mesh> owned = new();

    public PrimitiveMeshes()
    {
        var cube = Own(Raylib.GenMeshCube(1, 1, 1));
        var plane = Own(Raylib.GenMeshPlane(1, 1, 1, 1));
        var down = Matrix4x4.CreateTranslation(0, -0.5f, 0);
        for (int d = 0; d < Details; d++)
        {
            var (rings, slices) = Tessellation[d];
            var sphere = Own(MeshWelding.Welded(Raylib.GenMeshSphere(0.5f, rings, rings)));
            var cylinder = Own(MeshWelding.Welded(Raylib.GenMeshCylinder(0.5f, 1f, slices)));
            var cone = Own(MeshWelding.Welded(Raylib.GenMeshCone(0.5f, 1f, slices)));
            var capsule = Own(Upload(CapsuleGeometry.Build(rings, rings)));
            parts[d] = new Dictionary<MeshKind, Part[]>
            {
                [MeshKind.Box] = new[] { new Part(cube, Matrix4x4.Identity, false) },
                [MeshKind.Sphere] = new[] { new Part(sphere, Matrix4x4.Identity, false) },
                [MeshKind.Plane] = new[] { new Part(plane, Matrix4x4.Identity, false) },
                [MeshKind.Cylinder] = new[] { new Part(cylinder, down, true) },
                [MeshKind.Cone] = new[] { new Part(cone, down, true) },
                [MeshKind.Capsule] = new[] { new Part(capsule, Matrix4x4.Identity, false) },
            };
        }
    }

    /// <summary>The parts of a primitive at a level of detail, 0 (full) to <see cref="Details"/> - 1.</summary>
    public ReadOnlySpan<Part> PartsOf(MeshKind kind, int detail = 0)
    {
        var level = parts[Math.Clamp(detail, 0, Details - 1)];
        return level.TryGetValue(kind, out var p) ? p : level[MeshKind.Box];
    }

    /// <summary>
    /// The level of detail of a primitive whose bounding sphere has this radius in pixels on screen (boxes and
    /// planes have one level), chosen so that a coarser
    /// outline stays within about a pixel of the full one: the middle level's ten segments below 20 px, the
    /// coarsest level's six below 8 px.
    /// </summary>
    public static int DetailFor(MeshKind kind, float pixelRadius) =>
        kind is MeshKind.Box or MeshKind.Plane || pixelRadius >= 20f ? 0 : pixelRadius >= 8f ? 1 : 2;

    private static unsafe Mesh Upload(CapsuleGeometry.Arrays a)
    {
        var mesh = new Mesh(a.Positions.Length, a.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        for (int v = 0; v < a.Positions.Length; v++) MeshArrays.Put(mesh, v, a.Positions[v], a.Normals[v], a.TexCoords[v]);
        for (int i = 0; i < a.Indices.Length; i++) mesh.Indices[i] = a.Indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private Mesh Own(Mesh m)
    {
        owned.Add(m);
        return m;
    }

    public void Dispose()
    {
        foreach (var m in owned) Raylib.UnloadMesh(m);
        owned.Clear();
        Array.Clear(parts);
    }
}
