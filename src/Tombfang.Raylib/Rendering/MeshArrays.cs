using System.Numerics;
using Raylib_cs;

namespace Tombfang.RaylibBackend.Rendering;

/// <summary>Writes vertices into the CPU arrays of a mesh that is about to be uploaded.</summary>
internal static unsafe class MeshArrays
{
    /// <summary>A mesh of positions, normals and texture points with 16-bit indices, uploaded.</summary>
    public static Mesh Upload(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<ushort> indices)
    {
        var mesh = new Mesh(positions.Length, indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        for (int v = 0; v < positions.Length; v++) Put(mesh, v, positions[v], normals[v], uvs[v]);
        indices.CopyTo(new Span<ushort>(mesh.Indices, indices.Length));
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public static void Put(in Mesh mesh, int v, Vector3 p, Vector3 n, Vector2 t)
    {
        mesh.Vertices[3 * v] = p.X;
        mesh.Vertices[3 * v + 1] = p.Y;
        mesh.Vertices[3 * v + 2] = p.Z;
        mesh.Normals[3 * v] = n.X;
        mesh.Normals[3 * v + 1] = n.Y;
        mesh.Normals[3 * v + 2] = n.Z;
        mesh.TexCoords[2 * v] = t.X;
        mesh.TexCoords[2 * v + 1] = t.Y;
    }
}
