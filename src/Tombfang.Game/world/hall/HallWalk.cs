using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Services;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

/// <summary>The wandering walk the hall's dragon and pet share: a random point near home, then straight there.</summary>
internal static class HallWalk
{
    /// <summary>A target within <paramref name="range"/> of home on each ground axis, and the time to reach it.</summary>
    public static (Vector3 target, float time, Vector3 forward) newTarget(IRandomSource rng, Vector3 from, Vector3 born, float range, float speed)
    {
        var target = new Vector3(rng.Range(born.X - range, born.X + range), born.Y, rng.Range(born.Z - range, born.Z + range));
        var way = target - from;
        float d = way.Length();
        return (target, d / speed, d > 1e-5f ? way / d : Vector3.Zero);
    }

    /// <summary>
    /// A generator of the creature's own, seeded from the clock: the ambient creatures roll every few seconds for
    /// as long as the hall is open, and drawing those rolls from the shared generator would move every roll the
    /// game makes after them (loot, spawns) with the time spent in the hall.
    /// </summary>
    public static IRandomSource ownRandom() => new SeededRandom((int)(GameClock.GetTimeStamp() % int.MaxValue));

    /// <summary>One frame along the walk: forward at the speed, turning a tenth of the way to face it.</summary>
    public static void step(Transform t, Vector3 forward, float speed, float dt)
    {
        t.Position += forward * speed * dt;
        if (forward.LengthSquared() < 1e-8f) return;
        // Our models face -z: the yaw that turns -z onto the walk's direction.
        var look = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-forward.X, -forward.Z));
        t.Rotation = Quaternion.Lerp(t.Rotation, look, 0.1f);
    }
}
