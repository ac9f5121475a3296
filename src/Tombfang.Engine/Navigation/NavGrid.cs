using System.Numerics;

namespace Tombfang.Engine.Navigation;

/// <summary>
/// The walkable cells: a world-aligned grid in x and z, with one node per walkable surface in a column,
/// so floors above floors work. Each node knows its up to eight neighbours (a step up or down of at
/// most <see cref="MaxClimb"/>; diagonals only where both straight neighbours exist, so paths never cut
/// a blocked corner) and which connected region it belongs to.
/// </summary>
internal sealed partial class NavGrid
{
    public const int NoNode = -1;
    internal static readonly int[] DirX = { 1, -1, 0, 0, 1, 1, -1, -1 };
    internal static readonly int[] DirZ = { 0, 0, 1, -1, 1, -1, 1, -1 };

    private readonly Dictionary<long, int> columns = new();
    private Vector3[] positions = Array.Empty<Vector3>();
    private (Vector3 Point, Vector3 Normal)[] surfaces = Array.Empty<(Vector3, Vector3)>();
    private int[] surfaceOf = Array.Empty<int>();
    private int[] nextInColumn = Array.Empty<int>();
    private int[] columnX = Array.Empty<int>(), columnZ = Array.Empty<int>();
    private bool[] blocked = Array.Empty<bool>();
    private int[] neighbours = Array.Empty<int>();
    private int[] region = Array.Empty<int>();

    public NavGrid(float cellSize, float maxClimb)
    {
        CellSize = cellSize;
        MaxClimb = maxClimb;
    }

    public float CellSize { get; }
    public float MaxClimb { get; }
    public int NodeCount { get; private set; }
    public int WalkableCount { get; private set; }

    public Vector3 Position(int node) => positions[node];
    public bool IsWalkable(int node) => node >= 0 && !blocked[node];
    public int Neighbour(int node, int dir) => neighbours[node * 8 + dir];
    public int Region(int node) => region[node];
    public int ColumnX(int node) => columnX[node];
    public int ColumnZ(int node) => columnZ[node];

    public int CellOf(float v) => (int)MathF.Floor(v / CellSize);
    public static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    /// <summary>The surface height under (x, z) of the face the node stands on.</summary>
    public float HeightAt(int node, float x, float z)
    {
        var (p, n) = surfaces[surfaceOf[node]];
        return p.Y - (n.X * (x - p.X) + n.Z * (z - p.Z)) / n.Y;
    }

    /// <summary>The walkable node of the column under a point whose height is nearest the point's, within the climb tolerance above.</summary>
    public int NodeAt(Vector3 p)
    {
        if (!columns.TryGetValue(Key(CellOf(p.X), CellOf(p.Z)), out int n)) return NoNode;
        int best = NoNode;
        float bestDy = float.MaxValue;
        for (; n != NoNode; n = nextInColumn[n])
        {
            if (blocked[n]) continue;
            float dy = MathF.Abs(HeightAt(n, p.X, p.Z) - p.Y);
            if (dy < bestDy) { bestDy = dy; best = n; }
        }
        return best;
    }

    /// <summary>The walkable node nearest a point, looking at most <paramref name="maxDistance"/> away.</summary>
    public int Nearest(Vector3 p, float maxDistance)
    {
        int cx = CellOf(p.X), cz = CellOf(p.Z);
        int rings = (int)MathF.Ceiling(maxDistance / CellSize) + 1;
        int best = NoNode;
        float bestD = maxDistance * maxDistance;
        for (int r = 0; r <= rings; r++)
        {
            // Nothing on this ring can beat a node found nearer than the ring's inner edge.
            float inner = MathF.Max(0, (r - 1) * CellSize);
            if (best != NoNode && inner * inner > bestD) break;
            for (int x = cx - r; x <= cx + r; x++)
                for (int z = cz - r; z <= cz + r; z++)
                {
                    if (Math.Abs(x - cx) != r && Math.Abs(z - cz) != r) continue;
                    if (!columns.TryGetValue(Key(x, z), out int n)) continue;
                    for (; n != NoNode; n = nextInColumn[n])
                    {
                        if (blocked[n]) continue;
                        float d = Vector3.DistanceSquared(ClosestInCell(n, p), p);
                        if (d <= bestD) { bestD = d; best = n; }
                    }
                }
        }
        return best;
    }

    /// <summary>The point of a node's cell nearest p, on its surface.</summary>
    public Vector3 ClosestInCell(int node, Vector3 p)
    {
        float x = ClampIn(p.X, columnX[node] * CellSize), z = ClampIn(p.Z, columnZ[node] * CellSize);
        return new Vector3(x, HeightAt(node, x, z), z);
    }

    // Kept just inside the cell, so the point's column is the node's own.
    private float ClampIn(float v, float lo)
    {
        float inset = CellSize * 1e-3f;
        if (v < lo) return lo + inset;
        return v >= lo + CellSize ? lo + CellSize - inset : v;
    }

    public bool InColumn(int node, Vector3 p) => columnX[node] == CellOf(p.X) && columnZ[node] == CellOf(p.Z);

    private static readonly int[] DirectionTable = { 7, 1, 6, 3, -1, 2, 5, 0, 4 };

    /// <summary>The neighbour slot of a step of (dx, dz), each -1, 0 or 1 and not both 0.</summary>
    internal static int Direction(int dx, int dz) => DirectionTable[(dx + 1) * 3 + dz + 1];
}
