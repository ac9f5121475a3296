using System.Numerics;
using Tombfang.Engine.Objects;

namespace Tombfang.Game.Creatures;

/// <summary>
/// The weak-point rings shown this frame, as the aim test sees them. The bosses refill it every frame;
/// a ring offered in an earlier frame is never taken, so a stale list cannot be aimed at.
/// </summary>
public static class BossAim
{
    public static readonly List<BindPart> bossAim = new();
    private static int frame = -1;
    private static GameWorld? world;

    public static void add(BindPart ring)
    {
        int now = ring.e.World.Time.FrameCount;
        if (frame != now || world != ring.e.World) bossAim.Clear();
        frame = now;
        world = ring.e.World;
        bossAim.Add(ring);
    }

    public static void clearBossAim() => bossAim.Clear();

    /// <summary>The first active ring of this frame whose radius reaches the canvas point (the crosshair).</summary>
    public static BindPart? onAimBossRing(Vector2 centre)
    {
        if (world == null || frame != world.Time.FrameCount) return null;
        foreach (var ring in bossAim)
            if (ring.act && ring.radio > 0 && Vector2.Distance(ring.screenPos, centre) < ring.radio) return ring;
        return null;
    }

    public static void reset()
    {
        bossAim.Clear();
        frame = -1;
        world = null;
    }
}
