using System.Numerics;

namespace Tombfang.Engine.Navigation;

/// <summary>
/// Walks a route down a search's settled costs, from a node to the node whose cost is 0. Of the steps that
/// stay on a shortest way, it takes the one nearest the straight line between the two ends, so a route
/// across an open floor keeps to the line instead of going diagonally first and straight after.
/// </summary>
internal static class RouteTrace
{
    /// <summary>The line runs from <paramref name="origin"/> to <paramref name="end"/>, the points the path joins.</summary>
    public static bool Descend(NavGrid grid, int from, int to, Vector3 origin, Vector3 end, float[] cost, int[] settled, int gen, List<int> route)
    {
        var line = end - origin;
        int n = from;
        route.Add(n);
        while (n != to)
        {
            int best = NavGrid.NoNode;
            float bestOff = float.MaxValue;
            var p = grid.Position(n);
            for (int d = 0; d < 8; d++)
            {
                int m = grid.Neighbour(n, d);
                if (m < 0 || settled[m] != gen) continue;
                var q = grid.Position(m);
                if (cost[m] + Vector3.Distance(p, q) > cost[n] + 1e-3f) continue; // not on a shortest way
                var v = q - origin;
                float off = MathF.Abs(v.X * line.Z - v.Z * line.X);
                if (off < bestOff) { best = m; bestOff = off; }
            }
            if (best < 0) return false; // a one-way step: the caller searches instead
            n = best;
            route.Add(n);
        }
        return true;
    }
}
