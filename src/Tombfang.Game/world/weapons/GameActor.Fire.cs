using System.Numerics;
using Tombfang.Engine.Objects;

namespace Tombfang.Game.World;

public sealed partial class GameActor
{
    public void shotBtnDown()
    {
        if (onVice || !gunCanShot(true)) return;
        fs?.stopDrag();
        onMain = true;
        ActorLinks.hud.setViceFireBtnActive(false);
        fireBtnDown();
    }

    public void shotBtnDownVice()
    {
        if (onMain || !gunCanShot(true)) return;
        onVice = true;
        ActorLinks.hud.setFireBtnActive(false);
        fireBtnDown();
    }

    public void shotBtnUp()
    {
        ActorLinks.hud.setViceFireBtnActive(true);
        fireBtnUp();
    }

    public void shotBtnUpVice()
    {
        ActorLinks.hud.setFireBtnActive(true);
        fireBtnUp();
    }

    /// <summary>The aim test's trigger in auto-fire mode, every 0.1 s while it sees a target.</summary>
    public void autoFire()
    {
        if (!gunCanShot(true)) return;
        onVice = false;
        onMain = true;
        fireBtnDown();
    }

    /// <summary>Enters the fire state from idle only; the rifle starts its burst and looping sound at once.</summary>
    public void fireBtnDown()
    {
        if (state != STATE_IDLE) return;
        if (gunMode == GUN_MODE_RIFLE)
        {
            startFire();
            ActorLinks.sound.playGun(gunMode - 1, gm!.id);
        }
        else state = STATE_FIRE;
    }

    public void fireBtnUp()
    {
        onMain = false;
        onVice = false;
        if (state != STATE_FIRE) return;
        if (gunMode == GUN_MODE_RIFLE)
        {
            ChangeStateIdle();
            ActorLinks.sound.stopGun();
        }
        else state = STATE_IDLE;
    }

    public void startFire()
    {
        var ani = rigAni;
        if (ani == null) return;
        aniTime = 0;
        state = STATE_FIRE;
        if (gunMode == GUN_MODE_RIFLE)
        {
            ani.PlayUnlessPlaying("shotBurst");
            return;
        }
        string clip = gunMode == GUN_MODE_PISTOL ? "fire2" : "fire";
        ani.Play(clip);
        ani.PlayQueued("idle");
        maxAniTime = ani.GetClipLength(clip);
    }

    /// <summary>The aim tests hand over no target and the zero point, so each shot casts its own ray.</summary>
    public void autoShotEnemy(GameObject? e, Vector3 point)
    {
        autoHitObj = e;
        autoHitPoint = point;
    }

    /// <summary>Damage factor of distance: full within range, then 0.9 to the power of the excess.</summary>
    public float getShotDamPct(float dis) => dis <= m_shotDis ? 1f : MathF.Pow(0.9f, dis - m_shotDis);
}
