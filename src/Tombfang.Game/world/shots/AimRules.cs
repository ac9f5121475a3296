using Tombfang.Engine.Objects;
using Tombfang.Engine.Physics;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

/// <summary>What counts as an aimable enemy under the crosshair; the HUD's aim test asks it.</summary>
public static class AimRules
{
    public const string TAG_ENEMY = "enemy", TAG_HEAD = "head", TAG_TROCH = "troch";

    public static bool isEnemyTag(string tag) => tag == TAG_ENEMY || tag == TAG_HEAD;

    /// <summary>The enemy on the root of a hit object, or none.</summary>
    public static IShotTarget? enemyOf(GameObject obj) => obj.Transform.Root.GameObject.GetComponent<IShotTarget>();

    /// <summary>
    /// A collider tagged "enemy" or "head" whose root carries a live enemy outside an event, while the
    /// player lives and no story or talk runs.
    /// </summary>
    public static bool isAimable(RaycastHit hit)
    {
        var hud = ActorLinks.hud;
        if (Root.actor is not { isDead: false } || hud.storyMode || hud.talkMode) return false;
        if (!isEnemyTag(hit.Tag)) return false;
        var e = enemyOf(hit.GameObject);
        return e != null && GameObject.IsAlive(e.body) && !e.body.isDead && !e.onEvent;
    }
}
