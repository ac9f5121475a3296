using System.Numerics;
using Tombfang.Engine.Physics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

public sealed partial class SceneManager
{
    /// <summary>The aim rings: lists of screen offsets tried in order.</summary>
    public readonly List<List<Vector2>> aimPoint = AimRings.build();
    public float offx, offy;
    public float aimReward = 1;

    /// <summary>Layers a shot can hit: everything but the gun camera's own and the ignored.</summary>
    public static readonly int SHOT_MASK = Layers.DefaultRaycastLayers & ~Layers.Mask(GameActor.GUN_LAYER);

    private readonly List<RaycastHit> rayHits = new();

    /// <summary>
    /// The 0.1 s aim test: a boss ring under the crosshair first, else rays through the aim rings
    /// (all five with a shotgun in auto-fire, the centre only otherwise) until the HUD accepts one.
    /// </summary>
    public void testTarget()
    {
        var hud = ActorLinks.hud;
        var actor = Root.actor;
        if (actor == null || actor.isDead)
        {
            hud.restAimObject();
            return;
        }
        var ring = hud.onAimBossRing();
        if (ring != null)
        {
            hud.testBossAimObject(ring);
            return;
        }
        if (StoreManager.actorInfo.fireModeAuto)
        {
            bool allRings = actor.gm?.type == 3;
            for (int r = 0; r < aimPoint.Count && (r == 0 || allRings); r++)
            {
                aimReward = AimRings.rewardOf(r);
                foreach (var off in aimPoint[r])
                {
                    offx = off.X;
                    offy = off.Y;
                    if (aimRay(out var hit) && hud.testAimObject(hit)) return;
                }
            }
        }
        else
        {
            offx = offy = 0;
            if (aimRay(out var hit) && hud.testAimObject(hit)) return;
        }
        hud.restAimObject();
    }

    /// <summary>The ray from the main camera through the current aim point.</summary>
    public bool aimCameraRay(out CameraRay ray) => rayThrough(offx, offy, out ray);

    /// <summary>The ray through the screen centre itself, whatever ring the aim test used.</summary>
    private static bool centreRay(out CameraRay ray) => rayThrough(0, 0, out ray);

    private static bool rayThrough(float dx, float dy, out CameraRay ray)
    {
        ray = default;
        var cam = Root.mainCamera;
        if (cam == null || !Engine.Objects.GameObject.IsAlive(cam)) return false;
        ray = cam.ScreenPointToRay(new Vector2(Root.HALF_WIDTH + dx, Root.HALF_HEIGHT + dy));
        return true;
    }

    private bool aimRay(out RaycastHit hit)
    {
        hit = default;
        var physics = World.FindSystem<PhysicsWorld>();
        return physics != null && aimCameraRay(out var ray) && physics.Raycast(ray, DEF.SHOT_RANGE, SHOT_MASK, out hit);
    }

    /// <summary>True when a collider tagged "head" under the same root as <paramref name="e"/> lies on the current aim ray.</summary>
    public bool shootHead(Engine.Objects.GameObject e)
    {
        var physics = World.FindSystem<PhysicsWorld>();
        if (physics == null || !aimCameraRay(out var ray)) return false;
        var root = e.Transform.Root;
        physics.RaycastAll(ray, DEF.SHOT_RANGE, SHOT_MASK, rayHits);
        foreach (var h in rayHits)
            if (h.Tag == AimRules.TAG_HEAD && h.Collider.Transform.Root == root) return true;
        return false;
    }
}
