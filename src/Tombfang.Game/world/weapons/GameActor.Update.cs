/*
 * Advances the actor by one frame: the flash, boosts and health first, then one step of the
 * current weapon state. Holster leads to draw and draw to idle by clip time, while the fire state
 * tries a shot each frame.
 */
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

public sealed partial class GameActor
{
    public const float FLASH_SECONDS = 0.04f;

    /// <summary>The per-frame step, driven by the root's world tick.</summary>
    public void update()
    {
        float dt = World.Time.DeltaTime;
        updateSpeedBoost();
        if (gunFire != null && gunFire.isShown && now - gunFire.lastTime > FLASH_SECONDS) gunFire.hide();
        updateSuperFire(dt);
        fs?.step();
        recHp();
        checkPosion();
        switch (state)
        {
            case STATE_HOLSTER: updateHolster(dt); break;
            case STATE_DRAW: updateDraw(dt); break;
            case STATE_FIRE:
                if (gunMode == GUN_MODE_RIFLE) shot();
                else shotOne();
                break;
            default: updateIdle(dt); break;
        }
    }

    private void updateHolster(float dt)
    {
        aniTime += dt;
        if (aniTime < maxAniTime) return;
        // Set before initGun, which reads this index to pick the gun. The draw clip starts after
        // it, because rig and clip name follow the new gunMode.
        StoreManager.equipInfo.curentGunId = nextGunId;
        StoreManager.save();
        initGun();
        ActorLinks.sound.playSound(SoundManager.SOUND_PICK_UP, Transform.Position);
        ChangeStateDraw();
    }

    private void updateDraw(float dt)
    {
        setHideArm();
        aniTime += dt;
        if (aniTime >= maxAniTime) ChangeStateIdle();
    }

    private void updateIdle(float dt)
    {
        // The count pauses here without a reset: 20 s, a move and 15 s more add up to 35 s.
        if (fs != null && fs.onMove) return;
        idleTime += dt;
        if (idleTime <= idledeay) return;
        idleTime = 0;
        idledeay = DEF.randomInt(30, 50);
        int breath = StoreManager.actorInfo.gender == 1 ? SoundManager.SOUND_BREATH_MAN : SoundManager.SOUND_BREATH_WOMAN;
        ActorLinks.sound.playSound(breath, Transform.Position);
    }
}
