/*
 * Moves a lightning bolt towards its target, aiming anew each frame so that it follows a moving
 * enemy. setTarget must supply the first enemy, as Update destroys a bolt without one. On arrival
 * strike deals the damage through SceneManager, then asks it for the next enemy; the bolt ends
 * when none is found or its strikes are used up.
 */
using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

/// <summary>
/// Chain lightning: flies to an enemy, strikes it, then hops to the next one near it; three
/// strikes at most, and its strikes set off no further chains.
/// </summary>
public sealed class BulletLightning : Component
{
    public const float STRIKE_SHARE = 0.7f, HOP_RANGE = 6, SOUND_GAP = 4;

    public IShotTarget? target;
    public Vector3 _newPos;
    public float spd = 5;
    /// <summary>Hops after the first strike.</summary>
    public int life = 2;
    public int loop;
    public float dmgPct;
    public float d;
    public float soundDealy = SOUND_GAP;

    public void setTarget(IShotTarget t, float share)
    {
        target = t;
        _newPos = Transform.Position;
        dmgPct = share;
    }

    protected override void Update()
    {
        if (ActorLinks.hud.talkMode) return;
        float dt = World.Time.DeltaTime;
        if (target == null || !GameObject.IsAlive(target.body))
        {
            GameObject.Destroy(GameObject);
            return;
        }
        var aim = target.body.getLoseBloodPos();
        if (Vector3.DistanceSquared(aim, Transform.Position) > 1e-8f) Transform.LookAt(aim);
        d = Vector3.Distance(aim, Transform.Position);
        // Strikes once the remaining distance is less than this frame's step, so the bolt does not
        // overshoot.
        if (d < dt * spd) strike();
        else Transform.Position += Transform.Forward * (dt * spd);
        _newPos = Transform.Position;

        soundDealy += dt;
        if (soundDealy > SOUND_GAP)
        {
            soundDealy = 0;
            ActorLinks.sound.playSound(SoundManager.SOUND_LIGHTNING, Transform.Position);
        }
    }

    private void strike()
    {
        loop++;
        var t = target!;
        // An enemy that died while the bolt was on its way takes no damage, but the strike still
        // counts and the chain hops on from it.
        if (!t.body.isDead) SceneManager.inst?.chainShotTarget(t.body.GameObject, Transform.Position, dmgPct * STRIKE_SHARE);
        // With life 2, loop 1 and 2 hop on and loop 3 ends the bolt.
        if (loop > life)
        {
            target = null;
            GameObject.Destroy(GameObject);
            return;
        }
        target = SceneManager.inst?.getRangeEnemy(t, (int)HOP_RANGE);
        if (target == null) GameObject.Destroy(GameObject);
    }
}
