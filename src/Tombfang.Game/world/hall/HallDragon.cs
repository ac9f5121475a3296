using System.Numerics;
using Tombfang.Engine.Animation;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Services;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

/// <summary>
/// The dragon that wanders the hall: it idles, sometimes roars, and walks to a random point within 7 of where it
/// stood. Its rests count the physics step once a frame; its walk the frame time.
/// </summary>
public sealed class HallDragon : Component
{
    public const int STATE_IDLE = 0, STATE_ROAR = 1, STATE_WALK = 4;
    public const float RANGE = 7f;

    public IClipPlayer? _ani;
    public Vector3 born, tgtPos, forward;
    public int tstate;
    public float restTime, idleTime = 3f, moveSpeed = 1.2f, moveTime;
    public int cryTime;
    public bool up = true;
    /// <summary>The creature's own rolls: scenery that moves must not shift the game's shared rolls.</summary>
    public IRandomSource? rng;

    protected override void Start()
    {
        _ani ??= new AnimationClips(GetComponent<AnimationPlayer>());
        born = Transform.Position;
        rng ??= HallWalk.ownRandom();
        cryTime = rng.Range(300, 4000);
    }

    protected override void Update() => step(World.Time.FixedDeltaTime, World.Time.DeltaTime);

    /// <summary>One frame: rests grow by the physics step, the walk moves by the frame time.</summary>
    public void step(float physicsStep, float dt)
    {
        switch (tstate)
        {
            case STATE_IDLE:
                _ani?.crossFade("idle");
                restTime += physicsStep;
                if (restTime <= idleTime) break;
                restTime = 0;
                if (rng!.Range(0, 100) < 40)
                {
                    tstate = STATE_ROAR;
                    idleTime = rng!.Range(5f, 6f);
                }
                else walk();
                break;
            case STATE_ROAR:
                if (restTime == 0)
                {
                    _ani?.crossFade("roar");
                    _ani?.playQueued("idle");
                    SoundManager.inst?.play(GameObject, SoundManager.SOUND_TREX_CRY2);
                }
                restTime += physicsStep;
                if (restTime <= idleTime) break;
                restTime = 0;
                walk();
                break;
            case STATE_WALK:
                _ani?.crossFade("walk");
                moveTime -= dt;
                HallWalk.step(Transform, forward, moveSpeed, dt);
                if (moveTime >= 0) break;
                restTime = 0;
                tstate = STATE_IDLE;
                idleTime = rng!.Range(4f, 5f);
                break;
        }
    }

    private void walk()
    {
        tstate = STATE_WALK;
        (tgtPos, moveTime, forward) = HallWalk.newTarget(rng!, Transform.Position, born, RANGE, moveSpeed);
    }
}
