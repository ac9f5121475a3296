using System.Numerics;
using Tombfang.Engine.Animation;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Services;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

/// <summary>
/// The pet that wanders the hall: it idles, now and then lies down for a long rest, and walks to a random point
/// within 3 of where it stood, crying now and then on the way. Its rests count frames.
/// </summary>
public sealed class HallPet : Component
{
    public const int STATE_IDLE = 0, STATE_START_REST = 1, STATE_REST = 2, STATE_END_REST = 3, STATE_WALK = 4;
    public const float RANGE = 3f;

    public IClipPlayer? _ani;
    public Vector3 born, tgtPos, forward;
    public int tstate, restTime, idleTime = 100, cryTime;
    public float moveSpeed = 1.2f, moveTime;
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

    protected override void Update() => step(World.Time.DeltaTime);

    public void step(float dt)
    {
        switch (tstate)
        {
            case STATE_IDLE:
                _ani?.crossFade("Idle");
                if (++restTime <= idleTime) break;
                restTime = 0;
                if (rng!.Range(0, 100) < 10) tstate = STATE_START_REST;
                else
                {
                    tstate = STATE_WALK;
                    (tgtPos, moveTime, forward) = HallWalk.newTarget(rng!, Transform.Position, born, RANGE, moveSpeed);
                }
                break;
            // The clip's name has two blanks between its words.
            case STATE_START_REST: rest("Start  Rest", 32, STATE_REST); break;
            case STATE_REST: rest("Rest", 800, STATE_END_REST); break;
            case STATE_END_REST:
                rest("End Rest", 32, STATE_IDLE);
                if (tstate == STATE_IDLE) idleTime = rng!.Range(20, 150);
                break;
            case STATE_WALK:
                _ani?.crossFade("Walk");
                moveTime -= dt;
                HallWalk.step(Transform, forward, moveSpeed, dt);
                cry();
                if (moveTime >= 0) break;
                restTime = 0;
                tstate = STATE_IDLE;
                idleTime = rng!.Range(20, 150);
                break;
        }
    }

    private void rest(string clip, int frames, int next)
    {
        _ani?.crossFade(clip);
        if (++restTime <= frames) return;
        restTime = 0;
        tstate = next;
    }

    private void cry()
    {
        if (cryTime <= 0) return;
        if (--cryTime > 0) return;
        SoundManager.inst?.play(GameObject, SoundManager.SOUND_TIGER_CRY);
        cryTime = rng!.Range(700, 4000);
    }
}
