using System.Numerics;

namespace Tombfang.Engine.Navigation;

/// <summary>
/// A* over the grid's nodes, then string pulling: from each corner the path runs straight to the
/// farthest later node it can see. Scratch arrays are kept between searches, so a search allocates nothing.
/// </summary>
internal sealed class NavPathfinder
{
    private float[] cost = Array.Empty<float>();
    private int[] parent = Array.Empty<int>(), seen = Array.Empty<int>(), closed = Array.Empty<int>();
    private int[] heapNode = Array.Empty<int>();
    private float[] heapKey = Array.Empty<float>();
    private int heapCount, generation;
    private readonly List<int> route = new(256);

    /// <summary>Corners from <paramref name="from"/> to <paramref name="to"/>; the caller has checked both lie in one region.</summary>
    public bool FindPath(NavGrid grid, int start, Vector3 from, int goal, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        if (!Search(grid, start, goal)) return false;
        // Smooth: from each corner, run to the farthest later node in sight.
        var anchor = from;
        int anchorNode = start, i = 0;
        while (i < route.Count - 1 && !grid.LineOfSight(anchorNode, anchor, to, goal))
        {
            int j = i + 1;
            while (j + 1 < route.Count - 1 && grid.LineOfSight(anchorNode, anchor, grid.Position(route[j + 1]), route[j + 1])) j++;
            anchorNode = route[j];
            anchor = grid.Position(anchorNode);
            corners.Add(anchor);
            i = j;
        }
        corners.Add(to);
        return true;
    }

    private bool Search(NavGrid grid, int start, int goal)
    {
        Prepare(grid.NodeCount);
        route.Clear();
        heapCount = 0;
        int gen = ++generation;
        var target = grid.Position(goal);
        Open(start, 0f, Vector3.Distance(grid.Position(start), target), -1, gen);
        while (heapCount > 0)
        {
            int n = Pop();
            if (closed[n] == gen) continue;
            closed[n] = gen;
            if (n == goal)
            {
                for (int k = goal; k >= 0; k = parent[k]) route.Add(k);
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
                Open(m, g, g + Vector3.Distance(q, target), n, gen);
            }
        }
        return false;
    }

    private void Prepare(int nodes)
    {
        if (cost.Length >= nodes) return;
        cost = new float[nodes];
        parent = new int[nodes];
        seen = new int[nodes];
        closed = new int[nodes];
        heapNode = new int[nodes * 2 + 16];
        heapKey = new float[nodes * 2 + 16];
        generation = 0;
    }

    private void Open(int n, float g, float f, int from, int gen)
    {
        seen[n] = gen;
        cost[n] = g;
        parent[n] = from;
        if (heapCount == heapNode.Length)
        {
            Array.Resize(ref heapNode, heapNode.Length * 2);
            Array.Resize(ref heapKey, heapKey.Length * 2);
        }
        int i = heapCount++;
        while (i > 0)
        {
            int up = (i - 1) >> 1;
            if (heapKey[up] <= f) break;
            heapNode[i] = heapNode[up];
            heapKey[i] = heapKey[up];
            i = up;
        }
        heapNode[i] = n;
        heapKey[i] = f;
    }

    private int Pop()
    {
        int top = heapNode[0];
        int lastNode = heapNode[--heapCount];
        float lastKey = heapKey[heapCount];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= heapCount) break;
            if (child + 1 < heapCount && heapKey[child + 1] < heapKey[child]) child++;
            if (heapKey[child] >= lastKey) break;
            heapNode[i] = heapNode[child];
            heapKey[i] = heapKey[child];
            i = child;
        }
        if (heapCount > 0)
        {
            heapNode[i] = lastNode;
            heapKey[i] = lastKey;
        }
        return top;
    }
}
