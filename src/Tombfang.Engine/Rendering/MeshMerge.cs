using System.Numerics;
using Tombfang.Engine.Mathematics;

namespace Tombfang.Engine.Rendering;

/// <summary>Builds merged meshes: many placed pieces into one, and the texture points of a mesh moved into an atlas.</summary>
public static class MeshMerge
{
    /// <summary>
    /// The pieces as meshes of one sub-mesh each, in order, a new mesh started whenever the next piece would pass
    /// <see cref="StaticMesh.MaxVertices"/>. Only the vertices a piece's sub-mesh uses are copied.
    /// </summary>
    public static List<StaticMesh> Combine(IReadOnlyList<MergeInstance> pieces)
    {
        var meshes = new List<StaticMesh>();
        var b = new Builder();
        var remap = new Dictionary<int, int>();
        foreach (var piece in pieces)
        {
            var (start, end) = piece.Mesh.SubMesh(Math.Clamp(piece.SubMesh, 0, piece.Mesh.SubMeshCount - 1));
            remap.Clear();
            for (int i = start; i < end; i++) remap.TryAdd(piece.Mesh.Indices[i], remap.Count);
            if (b.Count + remap.Count > StaticMesh.MaxVertices && b.Count > 0) meshes.Add(b.Build());
            // Normals follow the inverse transpose, so a box stretched along one axis keeps its faces' normals.
            var normalMatrix = Matrix4x4.Invert(piece.Transform, out var inv) ? Matrix4x4.Transpose(inv) : piece.Transform;
            int first = b.Count;
            foreach (var (source, _) in remap.OrderBy(p => p.Value))
            {
                var n = Vector3.TransformNormal(piece.Mesh.Normals[source], normalMatrix);
                b.Add(Vector3.Transform(piece.Mesh.Vertices[source], piece.Transform),
                      n.LengthSquared() > 0 ? Vector3.Normalize(n) : n,
                      piece.Mesh.Uvs[source] * piece.Tiling,
                      Multiply(piece.Mesh.Colors[source], piece.Color));
            }
            for (int i = start; i < end; i++) b.Indices.Add(first + remap[piece.Mesh.Indices[i]]);
        }
        if (b.Count > 0) meshes.Add(b.Build());
        return meshes;
    }

    /// <summary>
    /// The mesh with the texture point (u, v) of every vertex of sub-mesh k moved to (x + u w, y + v h) of
    /// rectangle k, (x, y) its corner and (w, h) its size, all in atlas units of 0 to 1. A vertex is in the
    /// sub-mesh whose indices name it; one that two sub-meshes share is copied, so each keeps its own
    /// rectangle. Sub-meshes beyond the rectangles, and vertices no index names, keep their points.
    /// </summary>
    public static StaticMesh PackUvs(StaticMesh mesh, IReadOnlyList<(Vector2 Corner, Vector2 Size)> rectangles)
    {
        var b = new Builder();
        for (int v = 0; v < mesh.Vertices.Length; v++) b.Add(mesh.Vertices[v], mesh.Normals[v], mesh.Uvs[v], mesh.Colors[v]);
        var owner = new int[mesh.Vertices.Length];
        Array.Fill(owner, -1);
        var copies = new Dictionary<(int Vertex, int SubMesh), int>();
        var starts = new int[mesh.SubMeshCount];
        for (int k = 0; k < mesh.SubMeshCount; k++)
        {
            var (start, end) = mesh.SubMesh(k);
            starts[k] = start;
            for (int i = start; i < end; i++)
            {
                int v = mesh.Indices[i];
                if (k >= rectangles.Count) { b.Indices.Add(v); continue; }
                var (corner, size) = rectangles[k];
                if (owner[v] < 0 || owner[v] == k)
                {
                    if (owner[v] < 0) b.Uvs[v] = corner + mesh.Uvs[v] * size;
                    owner[v] = k;
                    b.Indices.Add(v);
                    continue;
                }
                if (!copies.TryGetValue((v, k), out int copy))
                {
                    copy = b.Count;
                    copies[(v, k)] = copy;
                    b.Add(mesh.Vertices[v], mesh.Normals[v], corner + mesh.Uvs[v] * size, mesh.Colors[v]);
                }
                b.Indices.Add(copy);
            }
        }
        return b.Build(starts);
    }

    private static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    private sealed class Builder
    {
        public readonly List<Vector3> Vertices = new();
        public readonly List<Vector3> Normals = new();
        public readonly List<Vector2> Uvs = new();
        public readonly List<Color> Colors = new();
        public readonly List<int> Indices = new();

        public int Count => Vertices.Count;

        public void Add(Vector3 p, Vector3 n, Vector2 uv, Color c)
        {
            Vertices.Add(p);
            Normals.Add(n);
            Uvs.Add(uv);
            Colors.Add(c);
        }

        public StaticMesh Build(int[]? subMeshStarts = null)
        {
            var mesh = new StaticMesh(Vertices.ToArray(), Normals.ToArray(), Uvs.ToArray(), Colors.ToArray(), Indices.ToArray(), subMeshStarts);
            Vertices.Clear(); Normals.Clear(); Uvs.Clear(); Colors.Clear(); Indices.Clear();
            return mesh;
        }
    }
}
