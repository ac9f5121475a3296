using System.Numerics;

namespace Tombfang.Engine.Navigation;

/// <summary>
/// A* over the grid's nodes for a goal that no other agent is heading for. Scratch arrays are kept
/// between searches, so a search allocates nothing.
/// </summary>
internal sealed class NavPathfinder
{
    // The octile distance is exact on an open floor, so every shortest route ties; ties are broken towards
    // the goal (fewer cells opened) and towards the straight line from the start (the route hugs the line
    // the smoother draws).
    private const float TieBreak = 1.001f, LineBias = 1e-3f;
    private float[] cost = Array.Empty<float>();
    private int[] parent = Array.Empty<int>(), seen = Array.Empty<int>(), closed = Array.Empty<int>();
    private readonly NodeHeap heap = new();
    private int generation;

    /// <summary>The nodes from <paramref name="start"/> to <paramref name="goal"/> into <paramref name="route"/>.</summary>
    public bool Search(NavGrid grid, int start, Vector3 from, int goal, Vector3 to, List<int> route)
    {
        Prepare(grid.NodeCount);
        route.Clear();
        heap.Clear();
        int gen = ++generation;
        var target = grid.Position(goal);
        var line = target - grid.Position(start);
        Open(start, 0f, -1, gen);
        heap.Push(start, Octile(grid.Position(start), target));
        while (heap.Count > 0)
        {
            int n = heap.Pop();
            if (closed[n] == gen) continue;
            closed[n] = gen;
            if (n == goal)
            {
                if (!RouteTrace.Descend(grid, goal, start, to, from, cost, closed, gen, route))
                {
                    route.Clear();
                    for (int k = goal; k >= 0; k = parent[k]) route.Add(k);
                }
                route.Reverse();
                return true;
            }
            var p = grid.Position(n);
            for (int d = 0; d < 8; d++)
            {
                int m = grid.Neighbour(n, d);
                if (m < 0 || closed[m] == gen) continue;
                var q = grid.Position(m);
                float g = cost[n] + Vector3.Distance(p, q);
                if (seen[m] == gen && g >= cost[m]) continue;
                Open(m, g, n, gen);
                var off = q - target;
                heap.Push(m, g + Octile(q, target) * TieBreak + MathF.Abs(off.X * line.Z - off.Z * line.X) * LineBias);
            }
        }
        return false;
    }

    private static float Octile(Vector3 a, Vector3 b)
    {
        float dx = MathF.Abs(a.X - b.X), dz = MathF.Abs(a.Z - b.Z);
        return MathF.Max(dx, dz) + (MathF.Sqrt(2f) - 1f) * MathF.Min(dx, dz);
    }

    private void Prepare(int nodes)
    {
        if (cost.Length >= nodes) return;
        cost = new float[nodes];
        parent = new int[nodes];
        seen = new int[nodes];
        closed = new int[nodes];
        generation = 0;
    }

    private void Open(int n, float g, int from, int gen)
    {
        seen[n] = gen;
        cost[n] = g;
        parent[n] = from;
    }
}
