using System.Numerics;

namespace Tombfang.RaylibBackend.Rendering;

/// <summary>
/// The triangles of one merged scenery mesh sorted into square cells of the ground, so that each frame the
/// cells in view are drawn nearest first and the rest not at all, in the same single draw. A tomb's merged
/// walls arrive in the order they were placed, so the far ones were often shaded before the near ones hid
/// them: twice the screen's pixels a frame. Floors (faces turned up) follow everything else, since whatever
/// stands on them hides them and they hide nothing above the ground.
/// </summary>
public sealed class SceneryCells
{
    public const float CellSize = 8f;

    private readonly Cell[] cells;
    private readonly ushort[] triangles;
    private readonly float[] keys;
    private readonly int[] order;
    private readonly int[] lastOrder;
    private int lastCount = -1;

    private readonly record struct Cell(Vector3 Centre, float Radius, int Start, int Count, bool Floor);

    /// <summary>Sorts the triangles of <paramref name="indices"/> (threes into <paramref name="positions"/>).</summary>
    public SceneryCells(IReadOnlyList<Vector3> positions, IReadOnlyList<int> indices)
    {
        if (indices.Count % 3 != 0) throw new ArgumentException("indices must come in threes", nameof(indices));
        var groups = new Dictionary<(int X, int Z, bool Floor), List<int>>();
        for (int t = 0; t < indices.Count / 3; t++)
        {
            Vector3 a = positions[indices[3 * t]], b = positions[indices[3 * t + 1]], c = positions[indices[3 * t + 2]];
            var centroid = (a + b + c) / 3;
            var face = Vector3.Cross(b - a, c - a);
            bool floor = face.Y > 0.7f * face.Length();
            var key = ((int)MathF.Floor(centroid.X / CellSize), (int)MathF.Floor(centroid.Z / CellSize), floor);
            if (!groups.TryGetValue(key, out var list)) groups[key] = list = new List<int>();
            list.Add(t);
        }
        cells = new Cell[groups.Count];
        triangles = new ushort[indices.Count];
        int next = 0, k = 0;
        // Cells in a fixed order, so that equal distances always resolve the same way.
        foreach (var (key, list) in groups.OrderBy(g => g.Key.Floor).ThenBy(g => g.Key.X).ThenBy(g => g.Key.Z))
        {
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            int start = next;
            foreach (int t in list)
            {
                for (int j = 0; j < 3; j++)
                {
                    int v = indices[3 * t + j];
                    min = Vector3.Min(min, positions[v]);
                    max = Vector3.Max(max, positions[v]);
                    triangles[next++] = (ushort)v;
                }
            }
            cells[k++] = new Cell((min + max) / 2, Vector3.Distance(min, max) / 2, start, next - start, key.Floor);
        }
        keys = new float[cells.Length];
        order = new int[cells.Length];
        lastOrder = new int[cells.Length];
    }

    public int CellCount => cells.Length;

    public int IndexCount => triangles.Length;

    /// <summary>
    /// Writes the indices of the cells in view into <paramref name="into"/>: the cells that are not floors
    /// nearest first, then the floors nearest first. Returns how many indices it wrote, and whether the order
    /// differs from the last call's: rewriting an index buffer the rasteriser may still be reading makes the
    /// driver wait for it, so an unchanged order is left as it is.
    /// </summary>
    public int Order(in Matrix4x4 localToWorld, Vector3 eye, in ViewFrustum view, Span<ushort> into, out bool changed)
    {
        if (into.Length < triangles.Length) throw new ArgumentException("the index buffer is too small", nameof(into));
        float scale = ViewFrustum.MaxScale(localToWorld);
        int n = 0;
        for (int i = 0; i < cells.Length; i++)
        {
            var centre = Vector3.Transform(cells[i].Centre, localToWorld);
            float radius = cells[i].Radius * scale;
            if (!view.Intersects(centre, radius)) continue;
            // Floors sort after every other cell: no distance in a level reaches a million.
            keys[n] = MathF.Max(0, Vector3.Distance(centre, eye) - radius) + (cells[i].Floor ? 1e6f : 0);
            order[n++] = i;
        }
        Array.Sort(keys, order, 0, n);
        changed = n != lastCount || !order.AsSpan(0, n).SequenceEqual(lastOrder.AsSpan(0, n));
        order.AsSpan(0, n).CopyTo(lastOrder);
        lastCount = n;
        int written = 0;
        for (int i = 0; i < n; i++)
        {
            var cell = cells[order[i]];
            triangles.AsSpan(cell.Start, cell.Count).CopyTo(into[written..]);
            written += cell.Count;
        }
        return written;
    }
}
