using System.Numerics;
using Tombfang.Engine.Hosting;
using Tombfang.Engine.Input;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Root;
using Tombfang.Game.World;
using S = Tombfang.Game.World.SceneManager;

namespace Tombfang.Game.Tests.Controls;

/// <summary>
/// Long look drags in a tomb level, through the input model of the whole game: sideways sweeps with a little
/// vertical slop, the stick held at a run (so the sway rocks the rig), after an arrival that faces the view
/// sideways. The view never gathers roll beyond what one halfway blend leaves, and settles on the look's pitch.
/// </summary>
[Collection(StaticsCollection.Name)]
public sealed class TombLookTests
{
    private static readonly Vector2 Stick = new(200, 560);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]   // the body the camera hangs on turns as well, as any parent of a view may
    public void Long_drags_in_a_tomb_keep_the_horizon_level_and_the_pitch_on_the_look(bool bodyTurns)
    {
        var run = InLevelOneFromBelow();
        var input = run.World.GetSystem<HostInterface>().Input;
        var ui = run.World.GetSystem<HostInterface>();
        var cam = Core.Root.mainCamera!.Transform;
        var body = cam.Parent!;
        var look = MouseControl.inst!;
        var random = new Random(7);
        Action<InputState>? next = null;
        run.Host.BeforeFrame += frame =>
        {
            input.BeginFrame();
            next?.Invoke(input);
            next = null;
            ui.Events.Process(input, HeadlessHost.FrameSeconds);
            if (bodyTurns) body.LocalRotation = MathUtil.FromEuler(new Vector3(0, 3 * MathF.Sin(frame * 0.05f), 0));
        };
        void frame(Action<InputState>? feed = null)
        {
            next = feed;
            run.Step();
        }

        frame(i => i.TouchDown(2, Stick));
        frame(i => i.TouchMove(2, Stick + new Vector2(0, -60)));
        float worstRoll = 0;
        for (int sweep = 0; sweep < 40; sweep++)
        {
            var p = new Vector2(640, 300);
            frame(i => i.MousePress(p));
            float side = sweep % 3 == 0 ? -1 : 1;
            for (int m = 0; m < 25; m++)
            {
                p += new Vector2(side * random.Next(10, 40), random.Next(-4, 7));
                var at = p;
                frame(i => i.MouseMove(at));
                worstRoll = MathF.Max(worstRoll, MathF.Abs(rollOf(cam)));
            }
            frame(i => i.MouseRelease(p));
        }
        Assert.True(UIJoyStick.onMove);
        Assert.InRange(look.yangle, MouseControl.MIN_PITCH, -10f);

        // While a sweep runs the camera trails the look by about one move; what that halfway blend leaves
        // as roll is small, and it never adds up.
        Assert.InRange(worstRoll, 0f, 1f);

        // A few small moves take the residue out: level, and at the look's pitch and yaw.
        var q = new Vector2(640, 300);
        frame(i => i.MousePress(q));
        for (int m = 0; m < 16; m++)
        {
            var at = q + new Vector2(m % 2, 0);
            frame(i => i.MouseMove(at));
        }
        Assert.InRange(MathF.Abs(rollOf(cam)), 0f, 0.01f);
        Assert.Equal(look.yangle, pitchOf(cam), 0.05f);
    }

    /// <summary>A player who comes up from level 2 arrives at level 1's way down, turned sideways.</summary>
    private static GameRun InLevelOneFromBelow()
    {
        GameRun.ResetAll();
        GameRun.StoreReturningPlayer(1, a => a.maxDarkTombLevel = 3);
        var run = GameRun.Boot(withInterface: true);
        run.StepUntilArrivedIn("hall");
        S.gotoLevel(2);
        run.StepUntilArrivedIn("n_2_1");
        S.goUp();
        run.StepUntilArrivedIn("level_1");
        Assert.NotEqual(0f, MouseControl.inst!.xang, 1f);
        return run;
    }

    private static float rollOf(Transform t) => MathUtil.Wrap180(MathUtil.ToEuler(t.Rotation).Z);

    private static float pitchOf(Transform t) => MathUtil.Wrap180(MathUtil.ToEuler(t.Rotation).X);
}
