using System.Numerics;

namespace Tombfang.Engine.Navigation;

/// <summary>
/// Straightens a route of cells in one pass (a funnel without looking back): the directions from the last
/// corner that pass every crossing between the route's cells so far are kept as a wedge; when the next
/// crossing falls outside it, a corner goes where the wedge's edge meets the crossing before, and the wedge
/// starts again from there. Each crossing is looked at once, so the work grows with the route's length.
/// A straight step crosses the cells' shared edge; a diagonal step, which the grid allows only where both
/// cells beside it are free, crosses between the centres of those two cells.
/// </summary>
internal static class PathSmoother
{
    private const float Eps = 1e-6f, Inset = 0.002f, EndInset = 0.05f;

    public static void Smooth(NavGrid grid, List<int> route, Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        float cell = grid.CellSize;
        var anchor = new Vector2(from.X, from.Z) / cell;
        bool open = false;
        Vector2 left = default, right = default, lastLeft = default, lastRight = default;
        for (int i = 0; i + 1 < route.Count; i++)
        {
            Crossing(grid, route[i], route[i + 1], out var pl, out var pr);
            var l = Toward(anchor, pl, pr);
            var r = Toward(anchor, pr, pl);
            if (!open)
            {
                (left, right, open) = (l, r, true);
            }
            else if (LeftOf(left, r) || LeftOf(l, right))
            {
                // The crossing lies wholly to one side: turn at the wedge's edge on that side.
                bool turnLeft = LeftOf(left, r);
                var corner = Meet(anchor, turnLeft ? left : right, lastLeft, lastRight);
                corners.Add(OnFloor(grid, route[i], corner * cell));
                anchor = corner;
                left = Toward(anchor, pl, pr);
                right = Toward(anchor, pr, pl);
            }
            else
            {
                if (Cross(left, l) < 0) left = l;
                if (Cross(right, r) > 0) right = r;
            }
            (lastLeft, lastRight) = (pl, pr);
        }
        var end = new Vector2(to.X, to.Z) / cell;
        var e = end - anchor;
        if (open && (LeftOf(left, e) || LeftOf(e, right)))
        {
            var corner = Meet(anchor, LeftOf(left, e) ? left : right, lastLeft, lastRight);
            corners.Add(OnFloor(grid, route[^1], corner * cell));
        }
        corners.Add(to);
    }

    /// <summary>The two ends of the crossing from node a to node b, left and right as seen walking from a to b.</summary>
    private static void Crossing(NavGrid grid, int a, int b, out Vector2 left, out Vector2 right)
    {
        int ax = grid.ColumnX(a), az = grid.ColumnZ(a);
        int dx = grid.ColumnX(b) - ax, dz = grid.ColumnZ(b) - az;
        Vector2 p, q;
        if (dx != 0 && dz != 0)
        {
            p = new Vector2(ax + dx + 0.5f, az + 0.5f);
            q = new Vector2(ax + 0.5f, az + dz + 0.5f);
        }
        else
        {
            // An edge between two cells; an end that touches a blocked or missing cell is drawn in a little,
            // so no leg runs along that cell's side or through its corner.
            int sx = dz != 0 ? 1 : 0, sz = dx != 0 ? 1 : 0; // along the edge
            var a0 = dx != 0 ? new Vector2(dx > 0 ? ax + 1 : ax, az) : new Vector2(ax, dz > 0 ? az + 1 : az);
            p = a0;
            q = a0 + new Vector2(sx, sz);
            bool pShut = Shut(grid, a, b, -sx, -sz), qShut = Shut(grid, a, b, sx, sz);
            var (p0, q0) = (p, q);
            if (pShut) p = Vector2.Lerp(p0, q0, EndInset);
            if (qShut) q = Vector2.Lerp(q0, p0, EndInset);
        }
        bool pLeft = Cross(new Vector2(dx, dz), p - q) > 0;
        (left, right) = pLeft ? (p, q) : (q, p);
    }

    private static bool Shut(NavGrid grid, int a, int b, int sx, int sz)
    {
        int dir = NavGrid.Direction(sx, sz);
        return grid.Neighbour(a, dir) == NavGrid.NoNode || grid.Neighbour(b, dir) == NavGrid.NoNode;
    }

    // From the anchor to a crossing's end; an anchor on that end looks along the crossing instead.
    private static Vector2 Toward(Vector2 anchor, Vector2 end, Vector2 other)
    {
        var v = end - anchor;
        return v.LengthSquared() > Eps ? v : other - end;
    }

    /// <summary>Where the ray from the anchor meets the crossing (p, q), kept on it.</summary>
    private static Vector2 Meet(Vector2 anchor, Vector2 ray, Vector2 p, Vector2 q)
    {
        var edge = q - p;
        float denom = Cross(ray, edge);
        if (MathF.Abs(denom) < Eps)
            return Vector2.DistanceSquared(anchor, p) < Vector2.DistanceSquared(anchor, q) ? Vector2.Lerp(p, q, Inset) : Vector2.Lerp(q, p, Inset);
        float s = Math.Clamp(Cross(anchor - p, ray) / -denom, Inset, 1f - Inset);
        return p + edge * s;
    }

    private static Vector3 OnFloor(NavGrid grid, int node, Vector2 world) =>
        new(world.X, grid.HeightAt(node, world.X, world.Y), world.Y);

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    // b turns left of a by more than rounding: a line along a cell edge must not count as leaving the wedge.
    private static bool LeftOf(Vector2 a, Vector2 b) => Cross(a, b) > 1e-5f * (a.LengthSquared() + b.LengthSquared());
}
