using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;

namespace Tombfang.Game.Creatures;

/// <summary>
/// The weak-point rings shown this frame, as the aim test sees them, here and in the HUD's list. The
/// bosses refill both every frame; the first ring of a new frame empties them, so the lists never
/// carry an earlier frame's rings even where nothing empties them at the frame's start.
/// </summary>
public static class BossAim
{
    public static List<BindPart> bossAim => bossAimState.bossAim;
    private static int frame { get => bossAimState.frame; set => bossAimState.frame = value; }
    private static GameWorld? world { get => bossAimState.world; set => bossAimState.world = value; }

    public static void add(BindPart ring)
    {
        int now = ring.e.World.Time.FrameCount;
        var hud = Interface.UIManager.inst?.bossAim;
        if (frame != now || world != ring.e.World)
        {
            bossAim.Clear();
            hud?.Clear();
        }
        frame = now;
        world = ring.e.World;
        if (bossAim.Contains(ring)) return;
        bossAim.Add(ring);
        hud?.Add(ring);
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

    private static BossAimState bossAimState => GameSession.current.part<BossAimState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class BossAimState
    {
        public readonly List<BindPart> bossAim = new();
        public int frame = -1;
        public GameWorld? world;
    }
}
