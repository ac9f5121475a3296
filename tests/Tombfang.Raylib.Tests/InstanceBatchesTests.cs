/*
 * Checks that objects added in any order come out of InstanceBatches grouped by key, nearest
 * first, and that steady use allocates nothing. Each frame runs Clear, Add for each object, then
 * Arrange, after which Used lists the batches as ranges into the shared Instances array. The tests
 * recover each object's distance from its packed instance, since distance is also its x position.
 */
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Rendering;
using Tombfang.RaylibBackend.Rendering;

namespace Tombfang.Raylib.Tests;

public sealed class InstanceBatchesTests
{
    private static InstanceBatches.Key Key(MeshKind kind, int detail = 0, bool emissive = false) =>
        new(kind, detail, 1, Vector2.One, emissive, null);

    // Each object is told apart by its place: x is its distance.
    private static void Add(InstanceBatches batches, MeshKind kind, float distance, int detail = 0, bool emissive = false) =>
        batches.Add(Key(kind, detail, emissive), Matrix4x4.CreateTranslation(distance, 0, 0), Color.White, distance);

    /// <summary>
    /// The index in this table is the distance, so Drawn can only name white objects at whole
    /// distances from 0 to 19; others would show as -1.
    /// </summary>
    private static readonly Matrix4x4[] PackedAt =
        Enumerable.Range(0, 20).Select(d => InstanceBatches.Pack(Matrix4x4.CreateTranslation(d, 0, 0), Color.White)).ToArray();

    /// <summary>The distances of a batch's objects, in the order they are drawn.</summary>
    private static float[] Drawn(InstanceBatches batches, InstanceBatches.Batch batch) =>
        Enumerable.Range(batch.Start, batch.Count).Select(i => (float)Array.IndexOf(PackedAt, batches.Instances[i])).ToArray();

    [Fact]
    public void Objects_are_grouped_by_batch_batches_and_objects_nearest_first()
    {
        var batches = new InstanceBatches();
        Add(batches, MeshKind.Box, 5);
        Add(batches, MeshKind.Sphere, 2);
        Add(batches, MeshKind.Box, 1);
        Add(batches, MeshKind.Box, 9, detail: 1);
        Add(batches, MeshKind.Sphere, 7);
        Add(batches, MeshKind.Box, 3);
        batches.Arrange();

        // Batches are ordered by their nearest object: 1 for the boxes, 2 for the spheres, 9 for
        // the finer-keyed box. Their counts of 3, 2 and 1 give the starts 0, 3 and 5.
        Assert.Equal([Key(MeshKind.Box), Key(MeshKind.Sphere), Key(MeshKind.Box, 1)], batches.Used.Select(b => b.BatchKey));
        Assert.Equal([[1f, 3, 5], [2f, 7], [9f]], batches.Used.Select(b => Drawn(batches, b)));
        Assert.Equal([0, 3, 5], batches.Used.Select(b => b.Start));

        // The next frame shows only its own objects.
        batches.Clear();
        Add(batches, MeshKind.Sphere, 4);
        batches.Arrange();
        Assert.Equal([[4f]], batches.Used.Select(b => Drawn(batches, b)));
    }

    // A pack closing in moves its parts to finer levels of detail and into fuller batches, frame after frame,
    // and the beasts hit flash.
    [Fact]
    public void A_pack_closing_in_fills_its_batches_without_garbage()
    {
        var batches = new InstanceBatches();
        // Twenty beasts of three parts each make 60 objects a frame.
        batches.Reserve(60);
        void Frame(int step)
        {
            batches.Clear();
            for (int beast = 0; beast < 20; beast++)
            {
                float distance = 40 - step - beast * 0.5f;
                int detail = distance > 30 ? 2 : distance > 15 ? 1 : 0;
                // Flashing splits the capsules into two batches, and which beasts flash changes
                // with each step.
                Add(batches, MeshKind.Capsule, distance, detail, emissive: step % 7 == beast % 7);
                Add(batches, MeshKind.Sphere, distance, detail);
                Add(batches, MeshKind.Box, distance, detail);
            }
            batches.Arrange();
        }

        // The first frame runs before the measurement starts, with distances from 40 to 30.5, so
        // all at detail 2.
        Frame(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int step = 1; step < 30; step++) Frame(step);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(60, batches.Used.Sum(b => b.Count));
        // By step 29 distances run from 11 down to 1.5, so all are at detail 0 and batches of the
        // earlier levels must no longer be listed.
        Assert.All(batches.Used, b => Assert.Equal(0, b.BatchKey.Detail));
    }
}
