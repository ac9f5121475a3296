using Raylib_cs;
using Tombfang.Engine.Rendering;
using EngineColor = Tombfang.Engine.Mathematics.Color;

namespace Tombfang.RaylibBackend.Rendering;

/// <summary>
/// The meshes of their own (merged scenery) on the GPU: each uploaded the first time it is drawn and kept
/// while it is drawn; one not drawn for a few seconds (its scene has gone) is unloaded.
/// </summary>
internal sealed unsafe class StaticMeshUploads : IDisposable
{
    private const int ForgetAfterFrames = 300;
    private readonly Dictionary<StaticMesh, (Mesh Mesh, long LastFrame)> uploaded = new();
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

    public Mesh Get(StaticMesh source)
    {
        if (!uploaded.TryGetValue(source, out var entry)) entry = (Upload(source), frame);
        uploaded[source] = (entry.Mesh, frame);
        return entry.Mesh;
    }

    private static Mesh Upload(StaticMesh s)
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
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static Color ToBytes(EngineColor c) => c.ToRaylib();

    public void Dispose()
    {
        foreach (var (mesh, _) in uploaded.Values) Raylib.UnloadMesh(mesh);
        uploaded.Clear();
    }
}
