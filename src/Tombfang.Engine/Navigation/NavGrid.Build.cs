/*
 * Turns walkable areas and obstacles into a graph of numbered nodes. Build samples each area at
 * the cell centres, keeping one node per distinct height in a column, and chains the nodes of a
 * column through nextInColumn from the head stored in columns. The stages must run in order: Block
 * reads the finished node arrays, LinkNeighbours skips what Block marked, and MarkRegions floods
 * along the links. Node numbers are indexes into arrays that each build replaces, so a number from
 * an earlier build means nothing afterwards.
 */
using System.Numerics;

namespace Tombfang.Engine.Navigation;

internal sealed partial class NavGrid
{
    /// <summary>Fills the grid from the areas, then blocks the obstacles' cells, links neighbours and marks regions.</summary>
    public void Build(IReadOnlyList<NavArea> areas, IReadOnlyList<NavObstacle> obstacles, float agentRadius, float agentHeight)
    {
        columns.Clear();
        var pos = new List<Vector3>();
        var surf = new List<(Vector3, Vector3)>();
        var surfOf = new List<int>();
        var next = new List<int>();
        var cx = new List<int>();
        var cz = new List<int>();
        Span<Vector3> corners = stackalloc Vector3[4];

        foreach (var area in areas)
        {
            var plane = area.Plane();
            // Plane gives upward normals, so this compares the tilt alone: faces steeper than
            // about 78 degrees are left out. It also keeps n.Y well away from zero for the
            // divisions in the height formula.
            if (plane.Normal.Y < 0.2f) continue; // a wall is not a floor
            int surface = surf.Count;
            surf.Add(plane);
            area.Corners(corners);
            var min = Vector3.Min(Vector3.Min(corners[0], corners[1]), Vector3.Min(corners[2], corners[3]));
            var max = Vector3.Max(Vector3.Max(corners[0], corners[1]), Vector3.Max(corners[2], corners[3]));
            for (int x = CellOf(min.X); x <= CellOf(max.X); x++)
                for (int z = CellOf(min.Z); z <= CellOf(max.Z); z++)
                {
                    float wx = (x + 0.5f) * CellSize, wz = (z + 0.5f) * CellSize;
                    var (p, n) = plane;
                    // Solves the plane equation for y at the cell centre. With p at the origin and
                    // n = (-0.6, 0.8, 0), the centre x = 1 gives 0 + 0.6 / 0.8 = 0.75. A cell gets
                    // a node only if this centre point is covered, however much of its edge the
                    // face overlaps.
                    var onFace = new Vector3(wx, p.Y - (n.X * (wx - p.X) + n.Z * (wz - p.Z)) / n.Y, wz);
                    if (!area.Covers(onFace)) continue;
                    long key = Key(x, z);
                    // Overlapping areas at about the same height make one node, not two layers.
                    bool merged = false;
                    // The area listed first keeps the node, and its surface then sets the height
                    // there. With a climb of 0.4, faces less than 0.2 apart merge.
                    if (columns.TryGetValue(key, out int head))
                        for (int k = head; k != NoNode; k = next[k])
                            if (MathF.Abs(pos[k].Y - onFace.Y) < MaxClimb * 0.5f) { merged = true; break; }
                    if (merged) continue;
                    int id = pos.Count;
                    pos.Add(onFace);
                    surfOf.Add(surface);
                    cx.Add(x); cz.Add(z);
                    // The new node goes in front of the column's chain. A failed lookup leaves
                    // head at 0, which is a real node number, so the end of the chain has to be
                    // written as NoNode.
                    next.Add(columns.TryGetValue(key, out head) ? head : NoNode);
                    columns[key] = id;
                }
        }

        positions = pos.ToArray();
        surfaces = surf.ToArray();
        surfaceOf = surfOf.ToArray();
        nextInColumn = next.ToArray();
        columnX = cx.ToArray();
        columnZ = cz.ToArray();
        NodeCount = positions.Length;
        blocked = new bool[NodeCount];
        foreach (var o in obstacles) Block(o, agentRadius, agentHeight);
        LinkNeighbours();
        MarkRegions();
    }

    private void Block(NavObstacle obstacle, float radius, float height)
    {
        var (localCenter, localSize) = obstacle.LocalBox();
        var t = obstacle.Transform;
        var center = t.TransformPoint(localCenter);
        var half = Vector3.Abs(localSize * t.LossyScale) * 0.5f;
        var rot = t.Rotation;
        var inv = Quaternion.Conjugate(rot);
        // World vertical span and horizontal reach of the box.
        var r = Matrix4x4.CreateFromQuaternion(rot);
        // The rows of the matrix are the box's own axes in world space, so summing their absolute
        // parts gives the half size of the upright box around it. Half sizes 2 in x and 1 in z,
        // yawed 45 degrees, reach (2 + 1) * 0.707 = 2.12 along world x.
        var ext = new Vector3(
            MathF.Abs(r.M11) * half.X + MathF.Abs(r.M21) * half.Y + MathF.Abs(r.M31) * half.Z,
            MathF.Abs(r.M12) * half.X + MathF.Abs(r.M22) * half.Y + MathF.Abs(r.M32) * half.Z,
            MathF.Abs(r.M13) * half.X + MathF.Abs(r.M23) * half.Y + MathF.Abs(r.M33) * half.Z);
        float bottom = center.Y - ext.Y, top = center.Y + ext.Y;
        // The agent's radius widens the search, since a cell outside the box can still be too
        // close for the agent's centre.
        for (int x = CellOf(center.X - ext.X - radius); x <= CellOf(center.X + ext.X + radius); x++)
            for (int z = CellOf(center.Z - ext.Z - radius); z <= CellOf(center.Z + ext.Z + radius); z++)
            {
                if (!columns.TryGetValue(Key(x, z), out int n)) continue;
                for (; n != NoNode; n = nextInColumn[n])
                {
                    var p = positions[n];
                    if (top <= p.Y + 0.05f || bottom >= p.Y + height) continue; // below the feet or above the head
                    // The upright box takes in too many cells when the obstacle is turned, so the
                    // final test is made in the obstacle's own axes. Height was already settled in
                    // world space, so only x and z count here.
                    var local = Vector3.Transform(p - center, inv);
                    if (MathF.Abs(local.X) <= half.X + radius && MathF.Abs(local.Z) <= half.Z + radius) blocked[n] = true;
                }
            }
    }

    private void LinkNeighbours()
    {
        // Each node owns eight slots, at node * 8 + direction. They start as NoNode because 0 is a
        // valid node.
        neighbours = new int[NodeCount * 8];
        Array.Fill(neighbours, NoNode);
        for (int n = 0; n < NodeCount; n++)
        {
            if (blocked[n]) continue;
            // Straight links come first, because the diagonals below read those slots.
            for (int d = 0; d < 4; d++) neighbours[n * 8 + d] = Step(n, DirX[d], DirZ[d]);
            for (int d = 4; d < 8; d++)
            {
                // A diagonal needs both straight steps free, so corners are never cut.
                int viaX = neighbours[n * 8 + Direction(DirX[d], 0)], viaZ = neighbours[n * 8 + Direction(0, DirZ[d])];
                if (viaX == NoNode || viaZ == NoNode) continue;
                int diag = Step(n, DirX[d], DirZ[d]);
                // Both ways round must end on the same node as the direct step; otherwise, with
                // stacked floors, a diagonal could join two different layers.
                if (diag != NoNode && Step(viaX, 0, DirZ[d]) == diag && Step(viaZ, DirX[d], 0) == diag) neighbours[n * 8 + d] = diag;
            }
        }
    }

    /// <summary>The walkable node of the next column whose height is within the climb of this one's.</summary>
    private int Step(int n, int dx, int dz)
    {
        if (!columns.TryGetValue(Key(columnX[n] + dx, columnZ[n] + dz), out int k)) return NoNode;
        int best = NoNode;
        // Starting at MaxClimb makes the search for the nearest height double as the climb limit;
        // a difference of exactly MaxClimb still passes.
        float bestDy = MaxClimb;
        for (; k != NoNode; k = nextInColumn[k])
        {
            if (blocked[k]) continue;
            float dy = MathF.Abs(positions[k].Y - positions[n].Y);
            if (dy <= bestDy) { bestDy = dy; best = k; }
        }
        return best;
    }

    /// <summary>
    /// Floods breadth first from each walkable node not yet marked, giving each flood the next
    /// number. Blocked nodes keep -1.
    /// </summary>
    private void MarkRegions()
    {
        region = new int[NodeCount];
        Array.Fill(region, -1);
        var queue = new Queue<int>();
        int next = 0;
        WalkableCount = 0;
        for (int s = 0; s < NodeCount; s++)
        {
            if (blocked[s] || region[s] >= 0) continue;
            region[s] = next;
            queue.Enqueue(s);
            while (queue.Count > 0)
            {
                int n = queue.Dequeue();
                WalkableCount++;
                for (int d = 0; d < 8; d++)
                {
                    int m = neighbours[n * 8 + d];
                    // Marking on entry to the queue, not on leaving it, keeps a node from being
                    // queued twice and counted twice in WalkableCount.
                    if (m != NoNode && region[m] < 0) { region[m] = next; queue.Enqueue(m); }
                }
            }
            next++;
        }
    }
}
