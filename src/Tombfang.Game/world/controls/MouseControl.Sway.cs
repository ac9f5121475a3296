using Tombfang.Game.Core;

namespace Tombfang.Game.World;

public sealed partial class MouseControl
{
    // Sway states: 2 at rest, 1 out to the negative side, 0 back from it, 3 out to the positive side, 4 back from it.
    public const int SWAY_REST = 2, SWAY_OUT_NEG = 1, SWAY_BACK_NEG = 0, SWAY_OUT_POS = 3, SWAY_BACK_POS = 4;

    public int bstate = SWAY_REST;
    public float bangle;
    public float rspeed = 0.005f;
    public float spdinc = 0.006f;
    public float startrspeed = 0.01f;
    public float range = 0.1f;
    public float spdpct = 1;
    /// <summary>Walking (true) or running, as the stick was at the last turn of the sway.</summary>
    public bool moveMode = true;

    /// <summary>The rig's bob and rock for this frame's sway; runs at the end of the input routine.</summary>
    public void fixedUpdate()
    {
        if (storyMode) return;
        bool walking = moveMode;
        yaobai();
        var actor = Root.actor;
        if (actor == null) return;
        if (walking) actor.updateWalk(-MathF.Abs(bangle * 0.13f));
        else
        {
            actor.updateWalk(-MathF.Abs(bangle * 0.21f));
            actor.updateRot(bangle * 16);
        }
    }

    /// <summary>The walk sway of one frame, with a footstep at each end of a swing.</summary>
    public void yaobai()
    {
        if (UIJoyStick.inst == null) return;
        if (swayStep(UIJoyStick.onMove, UIJoyStick.inst.speedPct, UIJoyStick.moveMode))
            (Root.actor?.fs as FirstPersonController)?.PlayFootStepAudio();
    }

    /// <summary>One step of the sway for the stick's state; answers whether a footstep falls.</summary>
    public bool swayStep(bool held, float speedPct, bool stickMoveMode)
    {
        if (!held)
        {
            rspeed = 0;
            bangle = 0;
            bstate = SWAY_REST;
            return false;
        }
        spdpct = speedPct;
        // A held stick that does not move freezes the sway where it is.
        if (spdpct == 0) return false;
        if (spdpct < 0.5f) spdpct = 0.5f;
        float p = spdpct;
        switch (bstate)
        {
            case SWAY_REST:
                bangle = 0;
                rspeed = startrspeed;
                moveMode = stickMoveMode;
                bstate = DEF.randomInt(0, 100) < 50 ? SWAY_OUT_NEG : SWAY_OUT_POS;
                return false;
            case SWAY_OUT_NEG:
                rspeed = MathF.Max(rspeed - spdinc, spdinc);
                bangle -= rspeed * p;
                if (bangle > -range) return false;
                bstate = SWAY_BACK_NEG;
                return true;
            case SWAY_BACK_NEG:
                rspeed = MathF.Min(rspeed + spdinc, startrspeed);
                bangle += rspeed * p;
                if (bangle < 0) return false;
                bstate = SWAY_OUT_POS;
                moveMode = stickMoveMode;
                return false;
            case SWAY_OUT_POS:
                rspeed = MathF.Max(rspeed - spdinc, spdinc);
                bangle += rspeed * p;
                if (bangle < range) return false;
                bstate = SWAY_BACK_POS;
                return true;
            default:
                rspeed = MathF.Min(rspeed + spdinc, startrspeed);
                bangle -= rspeed * p;
                if (bangle > 0) return false;
                bstate = SWAY_OUT_NEG;
                moveMode = stickMoveMode;
                return false;
        }
    }
}
