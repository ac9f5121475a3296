using System.Numerics;
using Tombfang.Engine.Rendering;
using EngineColor = Tombfang.Engine.Mathematics.Color;

namespace Tombfang.RaylibBackend.Rendering;

/// <summary>
/// One camera's visible primitives, gathered into batches that share everything but the matrix and the colour
/// (primitive at its level of detail, texture, tiling, emissive switch, light), each drawn in one instanced call. Under a software
/// rasteriser a draw call costs about as much as a thousand small triangles, so a frame of a tomb's scenery,
/// props and beasts comes down from hundreds of calls to a few dozen. Batches and their store are kept from
/// frame to frame, so a warm frame allocates nothing.
/// </summary>
internal sealed class InstanceBatches
{
    /// <summary>What the objects of one batch share.</summary>
    public readonly record struct Key(MeshKind Kind, int Detail, uint Texture, Vector2 Tiling, bool Emissive, Light? Light);

    public sealed class Batch
    {
        public Batch(Key key) => BatchKey = key;

        public Key BatchKey { get; }

        /// <summary>Where the batch's objects start in <see cref="Instances"/> once arranged.</summary>
        public int Start;
        public int Count;
        public float Nearest;
        internal int placed;
    }

    private readonly Dictionary<Key, Batch> byKey = new();
    private readonly List<Batch> used = new();
    private readonly List<Key> stale = new();
    // Each key seen makes six batches (three levels of detail, lit and glowing): the limit leaves room for a
    // scene's worth of them, so forgetting comes only after scene changes, not frame after frame.
    private const int ForgetAbove = 4096;

    // The objects as they were added: each one's batch, packed matrix and distance.
    private Batch[] addedBatch = new Batch[64];
    private Matrix4x4[] addedModel = new Matrix4x4[64];
    private float[] addedDistance = new float[64];
    private int added;

    // The same objects grouped by batch, each batch's run nearest first. One store for every batch, sized to
    // the scene's objects: a batch that gains objects as a pack closes in takes room from it, not a new array.
    private Matrix4x4[] instances = new Matrix4x4[64];
    private float[] distances = new float[64];

    /// <summary>The batches filled since the last <see cref="Clear"/>; after <see cref="Arrange"/>, nearest first.</summary>
    public IReadOnlyList<Batch> Used => used;

    /// <summary>Every batch's matrices, batch by batch: a batch's are <c>[Start, Start + Count)</c>.</summary>
    public Matrix4x4[] Instances => instances;

    /// <summary>Room for this many objects a frame, so filling the batches allocates nothing.</summary>
    public void Reserve(int objects)
    {
        if (addedModel.Length >= objects) return;
        int size = Math.Max(objects, addedModel.Length * 2);
        Array.Resize(ref addedBatch, size);
        Array.Resize(ref addedModel, size);
        Array.Resize(ref addedDistance, size);
        instances = new Matrix4x4[size];
        distances = new float[size];
    }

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
        // Let go of the batches' references: a forgotten batch must not be held here.
        Array.Clear(addedBatch, 0, added);
        added = 0;
    }

    public void Add(in Key key, in Matrix4x4 model, EngineColor color, float distance)
    {
        var batch = BatchOf(key);
        if (batch.Count == 0)
        {
            used.Add(batch);
            batch.Nearest = distance;
        }
        else batch.Nearest = MathF.Min(batch.Nearest, distance);
        batch.Count++;
        Reserve(added + 1);
        addedBatch[added] = batch;
        addedModel[added] = Pack(model, color);
        addedDistance[added++] = distance;
    }

    /// <summary>A key first seen makes the batches of all its levels of detail, lit and glowing: a beast coming
    /// closer moves its parts to a finer level, a hit makes them flash, and neither may be the frame that allocates.</summary>
    private Batch BatchOf(in Key key)
    {
        if (byKey.TryGetValue(key, out var batch)) return batch;
        for (int d = 0; d < PrimitiveMeshes.Details; d++)
            foreach (bool emissive in (ReadOnlySpan<bool>)[false, true])
            {
                var k = key with { Detail = d, Emissive = emissive };
                byKey.TryAdd(k, new Batch(k));
            }
        if (!byKey.TryGetValue(key, out batch)) byKey[key] = batch = new Batch(key);
        // Room for every batch in one frame, so a frame that uses more of them than the last grows nothing.
        if (used.Capacity < byKey.Count) used.Capacity = byKey.Count;
        return batch;
    }

    /// <summary>
    /// Groups the objects by batch, nearest first, batches by their nearest object and objects within each: the
    /// pixels of what lies behind then fail the depth test before they are shaded, and pixel shading is most of
    /// a software frame.
    /// </summary>
    public void Arrange()
    {
        used.Sort(ByNearest);
        int start = 0;
        foreach (var b in used)
        {
            b.Start = start;
            b.placed = 0;
            start += b.Count;
        }
        for (int i = 0; i < added; i++)
        {
            var b = addedBatch[i];
            int at = b.Start + b.placed++;
            instances[at] = addedModel[i];
            distances[at] = addedDistance[i];
        }
        foreach (var b in used) Array.Sort(distances, instances, b.Start, b.Count);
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
