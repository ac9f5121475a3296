using System.Numerics;
using Tombfang.Engine.Mathematics;

namespace Tombfang.Engine.Rendering;

/// <summary>
/// A mesh of its own, built once and never changed: scenery merged into one draw. Indices come in threes,
/// counter-clockwise seen from the front; sub-mesh k is the index range from <see cref="SubMeshStarts"/>[k] to
/// the next start. Colours are per vertex, multiplied with the renderer's colour.
/// </summary>
public sealed class StaticMesh
{
    /// <summary>The most vertices one mesh may hold: the renderer indexes them with 16 bits.</summary>
    public const int MaxVertices = ushort.MaxValue;

    public StaticMesh(Vector3[] vertices, Vector3[] normals, Vector2[] uvs, Color[] colors, int[] indices, int[]? subMeshStarts = null)
    {
        if (normals.Length != vertices.Length || uvs.Length != vertices.Length || colors.Length != vertices.Length)
            throw new ArgumentException("every vertex needs a normal, a texture point and a colour");
        if (vertices.Length > MaxVertices) throw new ArgumentException($"a mesh holds at most {MaxVertices} vertices");
        if (indices.Length % 3 != 0) throw new ArgumentException("indices must come in threes");
        foreach (int i in indices)
            if (i < 0 || i >= vertices.Length) throw new ArgumentException($"index {i} is out of range");
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Colors = colors;
        Indices = indices;
        SubMeshStarts = subMeshStarts ?? new[] { 0 };
        (Centre, Radius) = Bounds(vertices);
    }

    public Vector3[] Vertices { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public Color[] Colors { get; }
    public int[] Indices { get; }
    public int[] SubMeshStarts { get; }

    /// <summary>A sphere round every vertex, in the mesh's own space, for culling.</summary>
    public Vector3 Centre { get; }
    public float Radius { get; }

    public int SubMeshCount => SubMeshStarts.Length;

    /// <summary>The index range of one sub-mesh.</summary>
    public (int Start, int End) SubMesh(int k) =>
        (SubMeshStarts[k], k + 1 < SubMeshStarts.Length ? SubMeshStarts[k + 1] : Indices.Length);

    private static (Vector3, float) Bounds(Vector3[] vertices)
    {
        if (vertices.Length == 0) return (Vector3.Zero, 0f);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return ((min + max) * 0.5f, Vector3.Distance(min, max) * 0.5f);
    }
}
