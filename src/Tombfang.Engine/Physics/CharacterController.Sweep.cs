using System.Numerics;
using Tombfang.Engine.Mathematics;

namespace Tombfang.Engine.Physics;

public sealed partial class CharacterController
{
    private enum Pass { Up, Side, Down }

    private const int MaxSteps = 64, PushIterations = 4;

    /// <summary>
    /// Moves the capsule along <paramref name="delta"/> in steps of at most half its radius, pushing it
    /// out of whatever it overlaps after each step and taking the blocked part off the motion, so it
    /// slides along what it meets. Answers the new position of the object.
    /// </summary>
    private Vector3 Sweep(Vector3 pos, Vector3 delta, Pass pass, ref CollisionFlags flags)
    {
        RefreshPose();
        var origin = Transform.Position;
        Vector3 a = worldA - origin, b = worldB - origin;
        float radius = worldRadius;
        float stepLen = MathF.Max(radius * 0.5f, 0.01f);
        var remaining = delta;
        var direction = delta.LengthSquared() > 0 ? Vector3.Normalize(delta) : Vector3.Zero;
        float length = delta.Length();
        for (int step = 0; step < MaxSteps; step++)
        {
            float left = remaining.Length();
            if (left < 1e-6f) break;
            var move = left > stepLen ? remaining * (stepLen / left) : remaining;
            pos += move;
            remaining -= move;
            Depenetrate(ref pos, a, b, radius, pass, ref remaining, ref flags, direction, length);
        }
        return pos;
    }

    private void Depenetrate(ref Vector3 pos, Vector3 a, Vector3 b, float radius, Pass pass, ref Vector3 remaining, ref CollisionFlags flags, Vector3 direction, float length)
    {
        float walkableY = MathF.Cos(SlopeLimit * MathUtil.Deg2Rad);
        var physics = World.GetSystem<PhysicsWorld>();
        for (int iter = 0; iter < PushIterations; iter++)
        {
            Vector3 sa = pos + a, sb = pos + b;
            var reach = new Vector3(radius + SkinWidth);
            physics.QueryBounds(new Aabb(Vector3.Min(sa, sb) - reach, Vector3.Max(sa, sb) + reach), nearby);
            bool pushed = false;
            for (int i = 0; i < nearby.Count; i++)
            {
                var other = nearby[i];
                if (other == this || other.IsTrigger || other.GameObject == GameObject) continue;
                other.SegmentContact(sa, sb, out _, out var point, out var normal, out float dist);
                if (dist >= radius + SkinWidth) continue;
                // Within the skin, only what the move heads into counts as touched.
                if (dist >= radius && Vector3.Dot(direction, normal) > -1e-3f) continue;
                RecordHit(other, point, normal, direction, length);
                flags |= Classify(point, normal, sa, sb);
                bool walkable = normal.Y >= walkableY;
                var push = normal;
                if (pass == Pass.Side && !walkable && normal.Y > 0f)
                {
                    // Too steep to walk up: block it like a wall.
                    var flat = new Vector3(normal.X, 0, normal.Z);
                    if (flat.LengthSquared() > 1e-8f) push = Vector3.Normalize(flat);
                }
                if (dist < radius)
                {
                    float along = MathF.Max(Vector3.Dot(push, normal), 0.3f);
                    pos += push * ((radius - dist) / along);
                    sa = pos + a; sb = pos + b;
                    pushed = true;
                }
                if (pass == Pass.Down && walkable)
                {
                    walkableLanding = true;
                    // Landed once actually touching (not just within the skin): no creeping down slopes.
                    if (dist < radius) remaining = Vector3.Zero;
                }
                else
                {
                    float into = Vector3.Dot(remaining, push);
                    if (into < 0f) remaining -= push * into;
                }
            }
            if (!pushed) break;
        }
    }

    private static CollisionFlags Classify(Vector3 point, Vector3 normal, Vector3 bottom, Vector3 top)
    {
        float low = MathF.Min(bottom.Y, top.Y), high = MathF.Max(bottom.Y, top.Y);
        if (normal.Y > 0.1f && point.Y <= low + 1e-3f) return CollisionFlags.Below;
        if (normal.Y < -0.1f && point.Y >= high - 1e-3f) return CollisionFlags.Above;
        return CollisionFlags.Sides;
    }
}
