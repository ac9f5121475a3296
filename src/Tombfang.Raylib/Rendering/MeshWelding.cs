using System.Numerics;
using Raylib_cs;

namespace Tombfang.RaylibBackend.Rendering;

/// <summary>
/// raylib's spheres, cylinders and cones come as separate triangles, every shared corner repeated for each
/// triangle that meets there (a sphere of 16 x 16 has 1,536 vertices for 289 distinct corners). A software
/// rasteriser shades each vertex it is given, and beasts are mostly spheres and capsules, so the frame was
/// bound by vertex work. Welding gives the same triangles through an index list, each corner shaded once.
/// </summary>
internal static unsafe class MeshWelding
{
    /// <summary>The same surface with identical corners (position, normal, texture point) shared; uploaded.</summary>
    public static Mesh Welded(Mesh source)
    {
        if (source.Indices != null || source.VertexCount > ushort.MaxValue) return source;
        var corners = new Dictionary<(Vector3, Vector3, Vector2), ushort>();
        var order = new List<(Vector3 P, Vector3 N, Vector2 T)>();
        var indices = new ushort[source.VertexCount];
        for (int i = 0; i < source.VertexCount; i++)
        {
            var p = new Vector3(source.Vertices[3 * i], source.Vertices[3 * i + 1], source.Vertices[3 * i + 2]);
            var n = source.Normals == null ? Vector3.Zero : new Vector3(source.Normals[3 * i], source.Normals[3 * i + 1], source.Normals[3 * i + 2]);
            var t = source.TexCoords == null ? Vector2.Zero : new Vector2(source.TexCoords[2 * i], source.TexCoords[2 * i + 1]);
            if (!corners.TryGetValue((p, n, t), out var index))
            {
                index = (ushort)order.Count;
                corners[(p, n, t)] = index;
                order.Add((p, n, t));
            }
            indices[i] = index;
        }
        var mesh = MeshArrays.Upload(order.Select(c => c.P).ToArray(), order.Select(c => c.N).ToArray(), order.Select(c => c.T).ToArray(), indices);
        Raylib.UnloadMesh(source);
        return mesh;
    }
}
