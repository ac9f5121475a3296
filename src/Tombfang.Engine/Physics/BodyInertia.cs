/*
 * Picks a box, sphere or capsule formula for a body from the colliders on its object and returns
 * the inverse inertia as a diagonal matrix in the body's own axes.
 */
using System.Numerics;

namespace Tombfang.Engine.Physics;

/// <summary>Inertia of a body from its first collider's shape, as a solid of uniform density.</summary>
internal static class BodyInertia
{
    public static Matrix4x4 InverseLocal(Rigidbody body)
    {
        float m = body.Mass;
        var scale = Vector3.Abs(body.Transform.LossyScale);
        Vector3 inertia;
        var box = body.GetComponent<BoxCollider>();
        var sphere = box == null ? body.GetComponent<SphereCollider>() : null;
        var capsule = box == null && sphere == null ? body.GetComponent<CapsuleCollider>() : null;
        if (box != null)
        {
            var s = box.Size * scale;
            inertia = m / 12f * new Vector3(s.Y * s.Y + s.Z * s.Z, s.X * s.X + s.Z * s.Z, s.X * s.X + s.Y * s.Y);
        }
        else if (capsule != null)
        {
            float r = capsule.Radius * MathF.Max(scale.X, scale.Z), h = capsule.Height * scale.Y;
            // The capsule is weighed as a solid cylinder of its full height, without rounding off
            // the caps.
            float side = m * (3f * r * r + h * h) / 12f;
            inertia = new Vector3(side, m * r * r / 2f, side);
        }
        else
        {
            // With none of the three colliders the body counts as a sphere of radius 0.5: mass 1
            // gives 0.1, so the inverse is 10.
            float r = sphere != null ? sphere.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)) : 0.5f;
            inertia = new Vector3(0.4f * m * r * r);
        }
        // The floor keeps zero mass or size from dividing by zero below.
        inertia = Vector3.Max(inertia, new Vector3(1e-6f));
        return Matrix4x4.CreateScale(Vector3.One / inertia);
    }
}
