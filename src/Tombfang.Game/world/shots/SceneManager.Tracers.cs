using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

public sealed partial class SceneManager
{
    // Tracer templates of modes 0 plain, 1 black and 2 blue (super fire).
    public string bulletPref = "guns/fx/tracer";
    public string bulletPref_black = "guns/fx/tracerBlack";
    public string bulletPref_blue = "guns/fx/tracerBlue";
    public const float MIN_TRACER_LENGTH = 3;

    /// <summary>The tracer pool; it only grows within a scene (tracers of a scene left behind are dropped).</summary>
    public readonly List<ActorBullet> actorBulletList = new();

    /// <summary>Shows a tracer. A player's shows only with the graphics setting on, off a shotgun and at 3 units or more.</summary>
    public void actorBulletShot(Vector3 start, Vector3 end, int mode, bool isTower)
    {
        if (!isTower)
        {
            var actor = Root.actor;
            if (StoreManager.actorInfo.qh3 == 0 || actor?.gm?.type == 3 || Vector3.Distance(start, end) < MIN_TRACER_LENGTH) return;
            if (mode == 0 && actor is { onSuperFire: true }) mode = 2;
        }
        else if (mode == 0 && Root.actor is { onSuperFire: true }) mode = 2;

        actorBulletList.RemoveAll(b => !Engine.Objects.GameObject.IsAlive(b));
        foreach (var b in actorBulletList)
        {
            if (!b.isFree || b.mode != mode) continue;
            b.setTarget(start, end, isTower);
            return;
        }
        var template = World.LoadTemplate(mode switch { 1 => bulletPref_black, 2 => bulletPref_blue, _ => bulletPref });
        // Not under this object: the scene service outlives the scene, its tracers should not.
        var obj = template?.Instantiate() ?? new GameObject("tracer", World);
        var tracer = obj.GetComponent<ActorBullet>() ?? obj.AddComponent<ActorBullet>();
        tracer.mode = mode;
        tracer.setTarget(start, end, isTower);
        actorBulletList.Add(tracer);
    }
}
