/*
 * Paces, pays for and fires the shots of the gun in hand while the fire state lasts. The frame
 * step calls shot for the rifle rig and shotOne otherwise. Both wait out m_shot_delay, pay through
 * gunCanShot, set where the tracer starts and then hand the shot to the scene manager.
 */
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

public sealed partial class GameActor
{
    public const float SMOKE_SECONDS = 1f;

    /// <summary>One shot of the pistol or shotgun rig, tried every frame in the fire state.</summary>
    public void shotOne()
    {
        if (ActorLinks.hud.talkMode) return;
        if (now - shotTime < m_shot_delay) return;
        // Stamped before the payment, so a refused shot also waits out the delay and its tip is
        // not raised every frame.
        shotTime = now;
        if (!gunCanShot(false))
        {
            ActorLinks.hud.restAimObject();
            return;
        }
        startFire();
        ActorLinks.sound.playGun(gunMode - 1, gm!.id);
        // Either branch can move bulletStartPos, where the scene starts the tracer, so this comes
        // before fireAtTarget.
        if (gm.type != 1) spawnSmoke();
        else showFlash();
        fireAtTarget();
    }

    /// <summary>One shot of the rifle rig: its burst clip runs on while the shots are paid.</summary>
    public void shot()
    {
        if (now - shotTime < m_shot_delay || ActorLinks.hud.talkMode) return;
        shotTime = now;
        if (!gunCanShot(false))
        {
            ActorLinks.hud.restAimObject();
            // With manual fire a refused shot ends the burst: fireBtnUp returns to idle and stops
            // the looping sound.
            if (!StoreManager.actorInfo.fireModeAuto) fireBtnUp();
            return;
        }
        showFlash();
        startFire();
        fireAtTarget();
    }

    private void fireAtTarget()
    {
        var target = StoreManager.actorInfo.fireModeAuto ? autoHitObj : null;
        SceneManager.inst?.shotTarget(target, autoHitPoint, 1f);
        ActorLinks.hud.setAimCD(m_shot_delay);
    }

    private void showFlash()
    {
        if (gunFire == null) return;
        gunFire.show(now);
        bulletStartPos = gunFire.muzzle.Position;
    }

    private void spawnSmoke()
    {
        if (gunObj == null || SceneManager.inst is not { } scene) return;
        var gun = gunObj.Transform;
        var at = gun.TransformPoint(new(gm!.bornx, gm.borny, gm.bornz));
        var smoke = scene.effects.spawn(World, shotSmokeTemplate, at, gun.Rotation, SMOKE_SECONDS);
        if (smoke == null) return;
        smoke.Transform.SetParent(Transform, true);
        bulletStartPos = smoke.Transform.Position;
    }
}
