using System.Numerics;

namespace Tombfang.Engine.Navigation;

/// <summary>
/// Distances to one goal node, grown outwards from the goal only as far as the agents asking have needed
/// (a Dijkstra search that pauses once an asker's node is settled and goes on for the next one). Every agent
/// heading for the goal follows the same field down to it, so a pack chasing one target pays for one search.
/// </summary>
internal sealed class NavField
{
    private float[] distance = Array.Empty<float>();
    private int[] settled = Array.Empty<int>(), seen = Array.Empty<int>();
    private readonly NodeHeap heap = new();
    private NavGrid? grid;
    private int generation;

    public int Goal { get; private set; } = NavGrid.NoNode;
    public long LastUsed { get; set; }

    public bool Serves(NavGrid g, int goal) => grid == g && Goal == goal;

    public void Reset(NavGrid g, int goal)
    {
        if (distance.Length < g.NodeCount)
        {
            distance = new float[g.NodeCount];
            settled = new int[g.NodeCount];
            seen = new int[g.NodeCount];
            generation = 0;
        }
        grid = g;
        Goal = goal;
        generation++;
        heap.Clear();
        seen[goal] = generation;
        distance[goal] = 0f;
        heap.Push(goal, 0f);
    }

    /// <summary>The nodes from <paramref name="start"/> down the field to the goal into <paramref name="route"/>.</summary>
    public bool Route(int start, Vector3 from, Vector3 to, List<int> route)
    {
        route.Clear();
        return Reach(start) && RouteTrace.Descend(grid!, start, Goal, from, to, distance, settled, generation, route);
    }

    private bool Reach(int start)
    {
        var g = grid!;
        int gen = generation;
        while (settled[start] != gen)
        {
            if (heap.Count == 0) return false;
            int n = heap.Pop();
            if (settled[n] == gen) continue;
            settled[n] = gen;
            var p = g.Position(n);
            for (int d = 0; d < 8; d++)
            {
                int m = g.Neighbour(n, d);
                if (m < 0 || settled[m] == gen) continue;
                float c = distance[n] + Vector3.Distance(p, g.Position(m));
                if (seen[m] == gen && c >= distance[m]) continue;
                seen[m] = gen;
                distance[m] = c;
                heap.Push(m, c);
            }
        }
        return true;
    }
}
