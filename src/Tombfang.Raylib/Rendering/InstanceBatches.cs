using System.Numerics;
using Tombfang.Engine.Rendering;
using EngineColor = Tombfang.Engine.Mathematics.Color;

namespace Tombfang.RaylibBackend.Rendering;

/// <summary>
/// One camera's visible primitives, gathered into batches that share everything but the matrix and the colour
/// (primitive at its level of detail, texture, tiling, emissive switch, light), each drawn in one instanced call. Under a software
/// rasteriser a draw call costs about as much as a thousand small triangles, so a frame of a tomb's scenery,
/// props and beasts comes down from hundreds of calls to a few dozen. Batches are kept from frame to frame,
/// so a warm frame allocates nothing.
/// </summary>
internal sealed class InstanceBatches
{
    /// <summary>What the objects of one batch share.</summary>
    public readonly record struct Key(MeshKind Kind, int Detail, uint Texture, Vector2 Tiling, bool Emissive, Light? Light);

    public sealed class Batch
    {
        public Batch(Key key) => BatchKey = key;

        public Key BatchKey { get; }
        public Matrix4x4[] Instances = new Matrix4x4[16];
        public float[] Distances = new float[16];
        public int Count;
        public float Nearest;

        public void Add(in Matrix4x4 modelForRaylib, float distance)
        {
            if (Count == Instances.Length)
            {
                Array.Resize(ref Instances, Count * 2);
                Array.Resize(ref Distances, Count * 2);
            }
            Nearest = Count == 0 ? distance : MathF.Min(Nearest, distance);
            Distances[Count] = distance;
            Instances[Count++] = modelForRaylib;
        }
    }

    private readonly Dictionary<Key, Batch> byKey = new();
    private readonly List<Batch> used = new();
    private readonly List<Key> stale = new();
    private const int ForgetAbove = 512;

    /// <summary>The batches filled since the last <see cref="Clear"/>, in the order they were first used.</summary>
    public IReadOnlyList<Batch> Used => used;

    public void Clear()
    {
        // Keys hold the scene's lights: after scene changes, forget batches the last frame did not use.
        if (byKey.Count > ForgetAbove)
        {
            stale.Clear();
            foreach (var (key, batch) in byKey)
                if (batch.Count == 0) stale.Add(key);
            foreach (var key in stale) byKey.Remove(key);
        }
        foreach (var b in used) b.Count = 0;
        used.Clear();
    }

    public void Add(in Key key, in Matrix4x4 model, EngineColor color, float distance)
    {
        if (!byKey.TryGetValue(key, out var batch)) byKey[key] = batch = new Batch(key);
        if (batch.Count == 0) used.Add(batch);
        batch.Add(Pack(model, color), distance);
    }

    /// <summary>
    /// Nearest first, batches by their nearest object and objects within each: the pixels of what lies behind
    /// then fail the depth test before they are shaded, and pixel shading is most of a software frame.
    /// </summary>
    public void SortFrontToBack()
    {
        foreach (var b in used) Array.Sort(b.Distances, b.Instances, 0, b.Count);
        used.Sort(ByNearest);
    }

    private static readonly Comparison<Batch> ByNearest = static (a, b) => a.Nearest.CompareTo(b.Nearest);

    /// <summary>
    /// The model matrix in raylib's layout with the colour in the bottom row of its column-vector form (row-vector
    /// M14, M24, M34, M44), which an affine transform leaves at (0, 0, 0, 1); the shader reads it back from there.
    /// </summary>
    public static Matrix4x4 Pack(in Matrix4x4 model, EngineColor color)
    {
        // Rounded to bytes as a material colour would be, so the picture matches one drawn object by object.
        var c = color.ToRaylib();
        var m = model;
        m.M14 = c.R / 255f;
        m.M24 = c.G / 255f;
        m.M34 = c.B / 255f;
        m.M44 = c.A / 255f;
        return GlMatrices.ToRaylib(m);
    }
}
