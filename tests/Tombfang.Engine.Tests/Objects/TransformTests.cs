/*
 * Checks how transforms combine position, rotation and scale through a parent, in both directions
 * between local and world space. Expected values come from hand-worked poses or from the child's
 * own matrix, and most comparisons go through one distance check. The conventions relied on
 * throughout are angles in degrees, Y up and forward along -Z.
 */
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Tests.Fixtures;

namespace Tombfang.Engine.Tests.Objects;

[Collection(StaticsCollection.Name)]
public sealed class TransformTests : IDisposable
{
    private readonly TestWorld tw = new();
    public void Dispose() => tw.Dispose();

    /// <summary>
    /// The tolerance is the length of the difference, so it covers the three axes together. It
    /// serves for Euler angles too, where it means 0.0001 degrees.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_pose_composes_parent_rotation_scale_and_position()
    {
        var parent = new GameObject("p", tw.World).Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2);
        var child = new GameObject("c", tw.World).Transform;
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(0, 0, -1); // one unit ahead of the parent

        // A yaw of 90 turns forward to -X and the scale doubles the one unit, so the child stands
        // at (10 - 2, 0, 0) = (8, 0, 0).
        Near(parent.Position + parent.Forward * 2, child.Position);
        Near(child.Position, parent.TransformPoint(new Vector3(0, 0, -1)));
        Near(new Vector3(0, 0, -1), parent.InverseTransformPoint(child.Position));

        // The setter has to undo the parent's pose: the offset (-9, 2, 3) turned back and halved
        // gives a local position of (-1.5, 1, -4.5).
        child.Position = new Vector3(1, 2, 3);
        Near(new Vector3(1, 2, 3), child.Position);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_when_asked()
    {
        var a = new GameObject("a", tw.World).Transform;
        a.Position = new Vector3(5, 1, 0);
        a.EulerAngles = new Vector3(0, 45, 0);
        var b = new GameObject("b", tw.World).Transform;
        b.Position = new Vector3(1, 1, 1);
        b.SetParent(a, keepWorld: true);
        Near(new Vector3(1, 1, 1), b.Position);
        // Here b is already a child of a, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    /// <summary>
    /// Yaw turns counter-clockwise seen from above, from -Z at 0 to -X at 90. Positive pitch looks
    /// up, so -90 points straight down.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, -1)]
    [InlineData(0, 90, 0, -1, 0, 0)]
    [InlineData(0, 180, 0, 0, 0, 1)]
    [InlineData(-90, 0, 0, 0, -1, 0)]
    public void Forward_follows_euler_yaw_and_pitch(float x, float y, float z, float fx, float fy, float fz)
    {
        var t = new GameObject("t", tw.World).Transform;
        t.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), t.Forward);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target_and_euler_round_trips()
    {
        var t = new GameObject("t", tw.World).Transform;
        t.Position = new Vector3(1, 0, 1);
        t.LookAt(new Vector3(4, 0, 5));
        // The target is (3, 0, 4) away, 5 units, so forward should be (0.6, 0, 0.8).
        Near(Vector3.Normalize(new Vector3(3, 0, 4)), t.Forward);

        var e = new Vector3(20, 130, 0);
        t.EulerAngles = e;
        // Angles are compared as plain numbers, so the getter must return 20 and 130 themselves,
        // not another triple for the same rotation.
        Near(e, t.EulerAngles);
        Assert.Equal(350f, MathUtil.Wrap360(-10f), 3);
        Assert.Equal(-170f, MathUtil.Wrap180(190f), 3);
    }

    public static TheoryData<Vector3, Vector3> ParentAndChildTurns => new()
    {
        // parent's Euler angles, child's own: the pairs that do not commute are the ones that show the order
        { new(0, 2, 0), new(-30, 0, 0) },      // a small yaw of the body under a view pitched down
        { new(0, 90, 0), new(-30, 0, 0) },
        { new(0, -135, 0), new(45, 10, 0) },
        { new(20, 0, 0), new(0, 60, 0) },
        { new(0, 0, 30), new(-50, 200, 0) },
        { new(10, 70, -5), new(-20, 15, 8) },
    };

    [Theory]
    [MemberData(nameof(ParentAndChildTurns))]
    public void World_rotation_turns_by_the_own_rotation_then_the_parents_as_the_matrix_does(Vector3 parentEuler, Vector3 childEuler)
    {
        var parent = new GameObject("p", tw.World).Transform;
        parent.EulerAngles = parentEuler;
        var child = new GameObject("c", tw.World).Transform;
        child.SetParent(parent, false);
        child.LocalEulerAngles = childEuler;

        var m = child.LocalToWorld;
        // Forward alone would not show a roll about itself; checking up as well fixes the whole
        // rotation.
        Near(Vector3.Normalize(Vector3.TransformNormal(-Vector3.UnitZ, m)), child.Forward);
        Near(Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, m)), child.Up);

        // Setting a world rotation under a turned parent shows that rotation, roll-free when it was.
        var wanted = MathUtil.FromEuler(new Vector3(-30, 40, 0));
        child.Rotation = wanted;
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product of 0.99999 allows about half a degree of difference.
        Assert.True(MathF.Abs(Quaternion.Dot(wanted, child.Rotation)) > 0.99999f, $"got {child.EulerAngles}");
        Near(Vector3.Transform(-Vector3.UnitZ, wanted), Vector3.Normalize(Vector3.TransformNormal(-Vector3.UnitZ, child.LocalToWorld)));
        Near(Vector3.Transform(Vector3.UnitY, wanted), Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, child.LocalToWorld)));
    }

    [Fact]
    public void A_yaw_of_the_parent_under_a_pitched_view_does_not_roll_it()
    {
        var body = new GameObject("body", tw.World).Transform;
        var view = new GameObject("view", tw.World).Transform;
        view.SetParent(body, false);
        view.LocalEulerAngles = new Vector3(-30, 0, 0);
        // Composed in the wrong order, these two turns would tilt the view by about one degree,
        // which the roll check below would catch.
        body.EulerAngles = new Vector3(0, 2, 0);
        var e = view.EulerAngles;
        // Wrapping to the range around zero lets an angle reported as 330 compare equal to -30.
        Assert.Equal(0f, MathUtil.Wrap180(e.Z), 3);
        Assert.Equal(-30f, MathUtil.Wrap180(e.X), 3);
        Assert.Equal(2f, MathUtil.Wrap180(e.Y), 3);
    }
}
