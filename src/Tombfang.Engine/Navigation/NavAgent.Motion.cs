/*
 * Moves the agent along its corner list. Step drives it: it syncs with the transform, picks a
 * speed, lets Advance walk the corners through MoveTo, then takes velocity and turning from the
 * distance really covered. The simulated point stays at foot level, and BaseOffset is added only
 * when the transform is written. lastWritten lets the next sync tell the agent's own move from an
 * outside one.
 */
using System.Numerics;
using Tombfang.Engine.Mathematics;

namespace Tombfang.Engine.Navigation;

public sealed partial class NavAgent
{
    private bool Place(Vector3 position)
    {
        nav ??= World.GetSystem<NavigationWorld>();
        var grid = nav.Grid;
        var feet = position - new Vector3(0, BaseOffset, 0);
        node = grid.NodeAt(feet);
        // NodeAt sets no limit on the height difference, so a hit more than two climbs away, such
        // as a floor far below, gives way to the nearest cell within SampleDistance.
        if (node < 0 || MathF.Abs(grid.HeightAt(node, feet.X, feet.Z) - feet.Y) > grid.MaxClimb * 2f) node = grid.Nearest(feet, nav.SampleDistance);
        simulated = node >= 0 ? grid.ClosestInCell(node, feet) : feet;
        placed = true;
        lastWritten = Transform.Position;
        return node >= 0;
    }

    /// <summary>Something else moved the object: take its new place as the agent's.</summary>
    private void SyncWithTransform()
    {
        if (!placed || Vector3.DistanceSquared(Transform.Position, lastWritten) > 1e-8f) Place(Transform.Position);
    }

    internal void OnGridRebuilt()
    {
        // The node number belongs to the old grid, so the agent is placed again before its path is
        // searched afresh; if that search fails, the path is dropped.
        placed = false;
        SyncWithTransform();
        if (HasPath) SetDestination(destination);
    }

    internal void Step(float dt)
    {
        if (dt <= 0f) return;
        SyncWithTransform();
        if (!HasPath || IsStopped || node < 0 || cornerIndex >= corners.Count)
        {
            currentSpeed = 0f;
            Velocity = Vector3.Zero;
            return;
        }
        float remaining = RemainingDistance;
        float room = remaining - StoppingDistance;
        float target = Speed;
        // Braking follows sqrt(2 * acceleration * room): with acceleration 8 and 0.25 left, the
        // cap is 2 + 0.05.
        if (room <= 1e-4f) target = 0f;
        else if (AutoBraking && Acceleration > 0f) target = MathF.Min(target, MathF.Sqrt(2f * Acceleration * room) + 0.05f);
        currentSpeed = Acceleration > 0f ? MathUtil.MoveTowards(currentSpeed, target, Acceleration * dt) : target;
        float travel = MathF.Min(currentSpeed * dt, MathF.Max(room, 0f));
        var start = simulated;
        Advance(travel);
        Velocity = (simulated - start) / dt;
        if (UpdateRotation) Turn(simulated - start, dt);
        Transform.Position = NextPosition;
        lastWritten = Transform.Position;
    }

    private void Advance(float travel)
    {
        var grid = nav!.Grid;
        while (travel > 1e-6f && cornerIndex < corners.Count)
        {
            var corner = corners[cornerIndex];
            var to = corner - simulated;
            float d = to.Length();
            // Leftover travel carries into the next leg: with 0.5 to go and a corner 0.3 away, 0.2
            // is spent beyond it.
            if (d <= travel)
            {
                MoveTo(grid, corner);
                travel -= d;
                // Keep the last corner so the remaining distance and path end still read right.
                if (cornerIndex < corners.Count - 1) cornerIndex++;
                else break;
            }
            else
            {
                MoveTo(grid, simulated + to * (travel / d));
                travel = 0f;
            }
        }
    }

    /// <summary>Moves to a point on the path, following the floor under it from cell to cell.</summary>
    private void MoveTo(NavGrid grid, Vector3 p)
    {
        if (!grid.InColumn(node, p))
        {
            // The linked neighbour is tried first, so with stacked floors the agent keeps to the
            // one it can step to. A move across several cells falls back to the column lookup by
            // height.
            int dx = Math.Sign(grid.CellOf(p.X) - grid.CellOf(simulated.X)), dz = Math.Sign(grid.CellOf(p.Z) - grid.CellOf(simulated.Z));
            int next = (dx != 0 || dz != 0) ? grid.Neighbour(node, NavGrid.Direction(dx, dz)) : NavGrid.NoNode;
            if (next < 0 || !grid.InColumn(next, p)) next = grid.NodeAt(p);
            if (next < 0) return; // never step off the walkable cells
            node = next;
        }
        simulated = new Vector3(p.X, grid.HeightAt(node, p.X, p.Z), p.Z);
    }

    private void Turn(Vector3 moved, float dt)
    {
        var flat = new Vector3(moved.X, 0, moved.Z);
        // LookRotation answers identity for a near-zero direction, which would swing a still agent
        // round to it.
        if (flat.LengthSquared() < 1e-10f) return;
        var want = MathUtil.LookRotation(flat, Vector3.UnitY);
        Transform.Rotation = MathUtil.RotateTowards(Transform.Rotation, want, AngularSpeed * dt);
    }
}
