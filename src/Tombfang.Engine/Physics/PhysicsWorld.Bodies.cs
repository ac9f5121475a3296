/*
 * Moves the rigid bodies of one world, finishing one body before starting the next. StepBodies
 * takes an awake, non-kinematic body through Integrate, Collide and UpdateSleep, in that order, so
 * the sleep test sees the speed left after contacts. Collide fills the shared contact list through
 * GatherContacts, then corrects speeds, then position. The scratch lists are reused from body to
 * body, so a step must not be started from inside another.
 */
using System.Numerics;

namespace Tombfang.Engine.Physics;

/// <summary>The fixed step of rigid bodies: integrate, then push out of and bounce off what they touch.</summary>
public sealed partial class PhysicsWorld
{
    private const int VelocityIterations = 4;
    private const float SleepSpeed = 0.05f, SleepAfter = 0.5f;

    /// <summary>
    /// A body's bodyIndex is its slot in this list, and -1 means it is not listed; AddBody and
    /// RemoveBody keep the two in agreement.
    /// </summary>
    private readonly List<Rigidbody> bodies = new();
    private readonly List<Collider> ownColliders = new();
    private readonly List<Collider> nearby = new();
    private readonly List<Contact> contacts = new();

    /// <summary>
    /// Normal is the direction in which the body gets pushed out, and Depth is positive, since
    /// GatherContacts adds only overlaps.
    /// </summary>
    private struct Contact
    {
        public Vector3 Point, Normal;
        public float Depth;
    }

    internal void AddBody(Rigidbody b)
    {
        if (b.bodyIndex >= 0) return;
        b.bodyIndex = bodies.Count;
        bodies.Add(b);
        // Runs on adding and on removal because colliders on this object or below it cache the
        // body they belong to, and Collide reads that cache.
        RefreshAttachedBodies(b.GameObject);
    }

    internal void RemoveBody(Rigidbody b)
    {
        int i = b.bodyIndex;
        if (i < 0) return;
        int last = bodies.Count - 1;
        // The last body fills the gap, so removal shifts nothing else: taking slot 1 out of five
        // moves the body in slot 4 to slot 1. If b is itself last, the next line writes its index
        // back, which is why -1 is set only afterwards.
        bodies[i] = bodies[last];
        bodies[i].bodyIndex = i;
        bodies.RemoveAt(last);
        b.bodyIndex = -1;
        RefreshAttachedBodies(b.GameObject);
    }

    /// <summary>Wakes every body, for instance after the floor under one went away.</summary>
    public void WakeAllBodies()
    {
        for (int i = 0; i < bodies.Count; i++) bodies[i].WakeUp();
    }

    private void StepBodies(float dt)
    {
        if (dt <= 0) return;
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            // Pushes gathered before a body became kinematic or was put to sleep are dropped here,
            // so they cannot act later when it moves again.
            if (b.IsKinematic || b.IsSleeping) { b.force = b.torque = Vector3.Zero; continue; }
            Integrate(b, dt);
            Collide(b);
            UpdateSleep(b, dt);
        }
    }

    private void Integrate(Rigidbody b, float dt)
    {
        var t = b.Transform;
        // Speed is updated first and the new speed then moves the body (semi-implicit Euler),
        // which is steadier than moving by the old one.
        var v = b.Velocity + (b.force / b.Mass + (b.UseGravity ? Gravity : Vector3.Zero)) * dt;
        var w = b.AngularVelocity + Vector3.Transform(b.torque, b.InverseInertiaWorld()) * dt;
        b.force = b.torque = Vector3.Zero;
        // Dividing keeps the factor between 0 and 1 for any drag that is not negative: drag 100 at
        // dt 0.02 gives 1/3, where 1 - drag * dt would give -1 and reverse the motion.
        v *= 1f / (1f + b.Drag * dt);
        w *= 1f / (1f + b.AngularDrag * dt);
        // The Velocity and AngularVelocity setters would call WakeUp and zero restTime each step,
        // and the body would never fall asleep.
        b.SetVelocities(v, w);

        var rot = t.Rotation;
        // Must be read before the rotation is written. The body turns about its centre of mass, so
        // the object's position is worked back from that point at the end.
        var com = b.WorldCenterOfMass + v * dt;
        var spin = new Quaternion(w * (0.5f * dt), 0f) * rot;
        // Adding the small spin quaternion leaves the length slightly off 1, so it is normalised
        // before use.
        var newRot = Quaternion.Normalize(new Quaternion(rot.X + spin.X, rot.Y + spin.Y, rot.Z + spin.Z, rot.W + spin.W));
        var offset = Vector3.Transform(b.CenterOfMass * t.LossyScale, newRot);
        t.Rotation = newRot;
        t.Position = com - offset;
    }

    private void Collide(Rigidbody b)
    {
        contacts.Clear();
        ownColliders.Clear();
        b.GameObject.GetComponents(ownColliders);
        for (int k = 0; k < ownColliders.Count; k++)
        {
            var own = ownColliders[k];
            if (own.IsTrigger || !own.IsActiveAndEnabled || own is MeshCollider) continue;
            // Integrate has just moved the transform, and Bounds is read before QueryBounds does
            // its own sync.
            own.RefreshPose();
            QueryBounds(own.Bounds.Expanded(0.05f), nearby);
            for (int j = 0; j < nearby.Count; j++)
            {
                var other = nearby[j];
                if (other.IsTrigger || other.GameObject == b.GameObject) continue;
                var ob = other.AttachedRigidbody;
                // Also skips colliders on child objects attached to b itself, because b is not
                // kinematic here.
                if (ob != null && !ob.IsKinematic) continue;
                GatherContacts(own, other);
            }
        }
        if (contacts.Count == 0) return;
        // Speeds come first because the contact points were measured at the present pose; pushing
        // the body out would change their arms from the centre of mass.
        ResolveVelocities(b);
        ResolvePositions(b);
    }

    private void GatherContacts(Collider own, Collider other)
    {
        switch (own)
        {
            case SphereCollider s:
                other.PointContact(s.worldCenter, out var cp, out var n, out float d);
                if (d < s.worldRadius) contacts.Add(new Contact { Point = cp, Normal = n, Depth = s.worldRadius - d });
                break;
            case CapsuleCollider c:
                other.SegmentContact(c.worldA, c.worldB, out _, out var cc, out var cn, out float cd);
                if (cd < c.worldRadius) contacts.Add(new Contact { Point = cc, Normal = cn, Depth = c.worldRadius - cd });
                break;
            case BoxCollider box:
                // The three low bits of i choose the signs: i = 5 gives +X, -Y, +Z. A corner
                // counts only when its distance is negative, that is, inside the other shape.
                for (int i = 0; i < 8; i++)
                {
                    var corner = new Vector3((i & 1) != 0 ? box.half.X : -box.half.X, (i & 2) != 0 ? box.half.Y : -box.half.Y, (i & 4) != 0 ? box.half.Z : -box.half.Z);
                    var p = box.worldCenter + Vector3.Transform(corner, box.rotation);
                    other.PointContact(p, out _, out var bn, out float bd);
                    if (bd < 0f) contacts.Add(new Contact { Point = p, Normal = bn, Depth = -bd });
                }
                break;
        }
    }

    private void ResolveVelocities(Rigidbody b)
    {
        var invI = b.InverseInertiaWorld();
        float invM = 1f / b.Mass;
        var com = b.WorldCenterOfMass;
        // Solving one contact disturbs the others, so the list is gone through several times, each
        // contact starting from the speeds the previous one left.
        for (int iter = 0; iter < VelocityIterations; iter++)
            for (int i = 0; i < contacts.Count; i++)
            {
                var c = contacts[i];
                var r = c.Point - com;
                var vel = b.Velocity + Vector3.Cross(b.AngularVelocity, r);
                float vn = Vector3.Dot(vel, c.Normal);
                if (vn >= 0f) continue;
                float bounce = -vn > 1f ? b.Bounciness : 0f; // slow contacts settle instead of jittering
                // Example: mass 2, contact straight below the centre, vn = -3 and bounciness 0.1
                // give j = 1.1 * 3 / 0.5 = 6.6, a change of 3.3, so the body leaves at 0.3.
                float j = -(1f + bounce) * vn / EffectiveMass(invM, invI, r, c.Normal);
                b.ApplyImpulse(c.Normal * j, r);
                vel = b.Velocity + Vector3.Cross(b.AngularVelocity, r);
                var vt = vel - c.Normal * Vector3.Dot(vel, c.Normal);
                float speed = vt.Length();
                if (speed < 1e-5f) continue;
                var tangent = vt / speed;
                // Friction never exceeds what stops the sliding, so it cannot reverse it, nor
                // Friction times the normal impulse.
                float jt = MathF.Min(speed / EffectiveMass(invM, invI, r, tangent), b.Friction * j);
                b.ApplyImpulse(-tangent * jt, r);
            }
    }

    /// <summary>
    /// Gives the speed gained along n at arm r per unit of impulse, an inverse mass, which is why
    /// callers divide by it. With r parallel to n only invM remains.
    /// </summary>
    private static float EffectiveMass(float invM, in Matrix4x4 invI, Vector3 r, Vector3 n)
    {
        var rn = Vector3.Cross(r, n);
        return invM + Vector3.Dot(n, Vector3.Cross(Vector3.Transform(rn, invI), r));
    }

    private void ResolvePositions(Rigidbody b)
    {
        // Each contact pushes only what the pushes before it have not already covered.
        var push = Vector3.Zero;
        for (int i = 0; i < contacts.Count; i++)
        {
            // Two floor contacts with the same normal and depths 0.1 and 0.08 move the body 0.1,
            // not 0.18: the second has -0.02 left.
            float left = contacts[i].Depth - Vector3.Dot(push, contacts[i].Normal);
            if (left > 0f) push += contacts[i].Normal * left;
        }
        b.Transform.Position += push;
    }

    private static void UpdateSleep(Rigidbody b, float dt)
    {
        // Both speeds must stay low for SleepAfter seconds without a break, about 25 steps at dt
        // 0.02; one faster step starts the count again.
        if (b.Velocity.LengthSquared() < SleepSpeed * SleepSpeed && b.AngularVelocity.LengthSquared() < SleepSpeed * SleepSpeed)
        {
            b.restTime += dt;
            if (b.restTime >= SleepAfter) b.Sleep();
        }
        else b.restTime = 0;
    }
}
