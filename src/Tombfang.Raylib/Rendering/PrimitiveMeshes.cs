using System.Numerics;
using Raylib_cs;
using Tombfang.Engine.Rendering;

namespace Tombfang.RaylibBackend.Rendering;

/// <summary>
/// The primitive meshes, built once on the GPU. raylib's cylinder and cone stand on y = 0, so they carry an
/// offset that centres them; the capsule is a cylinder with a sphere at each end.
/// </summary>
public sealed class PrimitiveMeshes : IDisposable
{
    /// <summary>One mesh of a primitive, with the local matrix (row-vector convention) that places it.</summary>
    public readonly record struct Part(Mesh Mesh, Matrix4x4 Local, bool HasLocal);

    private readonly Dictionary<MeshKind, Part[]> parts = new();
    private readonly List<Mesh> owned = new();

    public PrimitiveMeshes()
    {
        var cube = Own(Raylib.GenMeshCube(1, 1, 1));
        var sphere = Own(Raylib.GenMeshSphere(0.5f, 16, 16));
        var cylinder = Own(Raylib.GenMeshCylinder(0.5f, 1f, 20));
        var plane = Own(Raylib.GenMeshPlane(1, 1, 1, 1));
        var cone = Own(Raylib.GenMeshCone(0.5f, 1f, 20));
        var down = Matrix4x4.CreateTranslation(0, -0.5f, 0);
        parts[MeshKind.Box] = new[] { new Part(cube, Matrix4x4.Identity, false) };
        parts[MeshKind.Sphere] = new[] { new Part(sphere, Matrix4x4.Identity, false) };
        parts[MeshKind.Plane] = new[] { new Part(plane, Matrix4x4.Identity, false) };
        parts[MeshKind.Cylinder] = new[] { new Part(cylinder, down, true) };
        parts[MeshKind.Cone] = new[] { new Part(cone, down, true) };
        parts[MeshKind.Capsule] = new[]
        {
            new Part(cylinder, down, true),
            new Part(sphere, Matrix4x4.CreateTranslation(0, 0.5f, 0), true),
            new Part(sphere, Matrix4x4.CreateTranslation(0, -0.5f, 0), true),
        };
    }

    public ReadOnlySpan<Part> PartsOf(MeshKind kind) => parts.TryGetValue(kind, out var p) ? p : parts[MeshKind.Box];

    private Mesh Own(Mesh m)
    {
        owned.Add(m);
        return m;
    }

    public void Dispose()
    {
        foreach (var m in owned) Raylib.UnloadMesh(m);
        owned.Clear();
        parts.Clear();
    }
}
