using System.Numerics;
using Raylib_cs;

namespace Tombfang.RaylibBackend.Rendering;

/// <summary>Writes one vertex into the CPU arrays of a mesh that is about to be uploaded.</summary>
internal static unsafe class MeshArrays
{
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
