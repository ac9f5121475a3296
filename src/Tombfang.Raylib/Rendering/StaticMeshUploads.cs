using System.Numerics;
using Raylib_cs;
using Tombfang.Engine.Rendering;
using EngineColor = Tombfang.Engine.Mathematics.Color;

namespace Tombfang.RaylibBackend.Rendering;

/// <summary>
/// The meshes of their own (merged scenery) on the GPU: each uploaded the first time it is drawn and kept
/// while it is drawn; one not drawn for a few seconds (its scene has gone) is unloaded. Each frame a mesh's
/// index buffer is rewritten with its triangles in view, nearest first (<see cref="SceneryCells"/>).
/// </summary>
internal sealed unsafe class StaticMeshUploads : IDisposable
{
    private const int ForgetAfterFrames = 300;
    // Where raylib keeps a mesh's index buffer among its vertex buffers.
    private const int IndexBuffer = 6;

    private sealed record Upload(Mesh Mesh, SceneryCells Cells, ushort[] Indices)
    {
        public long LastFrame;
    }

    private readonly Dictionary<StaticMesh, Upload> uploaded = new();
    private readonly List<StaticMesh> stale = new();
    private long frame;

    /// <summary>Called once a frame, before drawing.</summary>
    public void NextFrame()
    {
        frame++;
        if (frame % 60 != 0) return;
        stale.Clear();
        foreach (var (key, value) in uploaded)
            if (frame - value.LastFrame > ForgetAfterFrames) stale.Add(key);
        foreach (var key in stale)
        {
            Raylib.UnloadMesh(uploaded[key].Mesh);
            uploaded.Remove(key);
        }
    }

    /// <summary>
    /// The mesh ready to draw from <paramref name="eye"/>: its index buffer holds the triangles in view, nearest
    /// first, and its triangle count says how many (none when nothing of it is in view).
    /// </summary>
    public Mesh InView(StaticMesh source, in Matrix4x4 localToWorld, Vector3 eye, in ViewFrustum view)
    {
        if (!uploaded.TryGetValue(source, out var entry))
        {
            entry = new Upload(Load(source), new SceneryCells(source.Vertices, source.Indices), new ushort[source.Indices.Length]);
            uploaded[source] = entry;
        }
        entry.LastFrame = frame;
        int count = entry.Cells.Order(localToWorld, eye, view, entry.Indices, out bool changed);
        var mesh = entry.Mesh;
        if (count > 0 && changed)
            fixed (ushort* data = entry.Indices) Raylib.UpdateMeshBuffer(mesh, IndexBuffer, data, count * sizeof(ushort), 0);
        mesh.TriangleCount = count / 3;
        return mesh;
    }

    private static Mesh Load(StaticMesh s)
    {
        var mesh = new Mesh(s.Vertices.Length, s.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        for (int v = 0; v < s.Vertices.Length; v++)
        {
            MeshArrays.Put(mesh, v, s.Vertices[v], s.Normals[v], s.Uvs[v]);
            var c = ToBytes(s.Colors[v]);
            mesh.Colors[4 * v] = c.R;
            mesh.Colors[4 * v + 1] = c.G;
            mesh.Colors[4 * v + 2] = c.B;
            mesh.Colors[4 * v + 3] = c.A;
        }
        for (int i = 0; i < s.Indices.Length; i++) mesh.Indices[i] = (ushort)s.Indices[i];
        Raylib.UploadMesh(ref mesh, dynamic: true);
        return mesh;
    }

    private static Color ToBytes(EngineColor c) => c.ToRaylib();

    public void Dispose()
    {
        foreach (var entry in uploaded.Values) Raylib.UnloadMesh(entry.Mesh);
        uploaded.Clear();
    }
}
