using System.Numerics;
using Tombfang.Engine.Hosting;
using Tombfang.Engine.Input;
using Tombfang.Engine.Physics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Root;
using Tombfang.Game.World;
using GameRoot = Tombfang.Game.Core.Root;

namespace Tombfang.Game.Tests.FightRun;

/// <summary>
/// The shipped game with its interface, reached tomb level 1 by the hall's way down, fed input the way the
/// desktop frame loop feeds it: each frame starts the input, applies this frame's keys and pointer moves,
/// runs the interface's pointer events, then steps the world.
/// </summary>
internal sealed class LevelFight
{
    public const float EYE_HEIGHT = 1.6f;

    public GameRun Run { get; }
    public HostInterface Screen { get; }
    private Action<InputState>? next;

    private LevelFight(GameRun run)
    {
        Run = run;
        Screen = run.World.GetSystem<HostInterface>();
        run.Host.BeforeFrame += feed;
    }

    public GameActor Player => Run.Root.player!;
    public MouseControl Look => MouseControl.inst!;
    public UIManager Hud => UIManager.inst!;
    public SceneMap Map => SceneMap.inst!;

    /// <summary>A returning player with the given fire mode, standing in tomb level 1 with its beasts spawned.</summary>
    public static LevelFight EnterTombLevel1(int seed, bool autoFire)
    {
        GameRun.ResetAll(seed);
        GameRun.StoreReturningPlayer(edit: a => a.fireModeAuto = autoFire);
        var fight = new LevelFight(GameRun.Boot(withInterface: true));
        fight.Run.StepUntilArrivedIn("hall");
        SceneManager.goDown();
        fight.Run.StepUntilArrivedIn("level_1");
        fight.Run.StepUntil(() => SceneMap.inst is { initEnemy: true }, "the level's beasts");
        return fight;
    }

    public void Frame(Action<InputState>? input = null)
    {
        next = input;
        Run.Step();
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    /// <summary>Holds a key for a number of frames, then lets it go.</summary>
    public void HoldKey(Key key, int frames)
    {
        Frame(i => i.KeyDown(key));
        Frames(frames - 1);
        Frame(i => i.KeyUp(key));
    }

    /// <summary>A finger pressed on an interface element and held there for some frames before it lifts.</summary>
    public void HoldOn(UiElement element, int frames)
    {
        Assert.True(element.ActiveInHierarchy, element.Name + " is shown");
        var at = element.CanvasRect.Center;
        Frame(i => i.MousePress(at));
        Frames(frames - 1);
        Frame(i => i.MouseRelease(at));
    }

    /// <summary>
    /// A look drag from a free point of the screen: each frame moves the finger by what <paramref name="move"/>
    /// asks (canvas pixels, y down) until it answers null, then lifts it. Fails after the frame limit.
    /// </summary>
    public void Drag(Vector2 from, Func<Vector2?> move, int maxFrames = 180)
    {
        Assert.False(DEF.IsPointerOverControl(from), $"the drag starts on a control at {from}");
        var at = from;
        Frame(i => i.MousePress(at));
        for (int f = 0; ; f++)
        {
            Assert.True(f < maxFrames, "the drag never reached its goal");
            var d = move();
            if (d == null) break;
            at += d.Value;
            var p = at;
            Frame(i => i.MouseMove(p));
        }
        var end = at;
        Frame(i => i.MouseRelease(end));
    }

    /// <summary>
    /// Drags the view toward a point, as a player does: big moves while far off, smaller ones near it,
    /// until the centre of the screen lies on the given beast.
    /// </summary>
    public void DragOnto(Enemy beast)
    {
        float perPixel = Look.maxTurnSpd * ((float)StoreManager.actorInfo.sens * 1.8f + 0.7f);
        var (yaw, _) = LookAngles(beast.getLoseBloodPos());
        float turn = wrap(yaw - cameraYaw);
        var from = new Vector2(turn > 0 ? 300 : 980, 330);
        Drag(from, () =>
        {
            if (CentreBeast() == beast) return null;
            var (y, p) = LookAngles(beast.getLoseBloodPos());
            float dYaw = wrap(y - cameraYaw), dPitch = p - cameraPitch;
            return new Vector2(step(dYaw / perPixel), -step(dPitch / perPixel));
        });
    }

    private static float step(float pixels) => pixels == 0 ? 0 : MathF.Sign(pixels) * Math.Clamp(MathF.Abs(pixels), 1, 24);

    private static float wrap(float degrees) => ((degrees % 360) + 540) % 360 - 180;

    private float cameraYaw => MouseControl.yawOf(Look.Transform.Rotation);

    private float cameraPitch
    {
        get
        {
            var f = Look.Transform.Forward;
            return MathF.Atan2(f.Y, new Vector2(f.X, f.Z).Length()) * 180 / MathF.PI;
        }
    }

    /// <summary>The look's yaw and pitch that point the eye at a point.</summary>
    public (float yaw, float pitch) LookAngles(Vector3 at)
    {
        var d = at - Look.Transform.Position;
        return (MathF.Atan2(d.X, -d.Z) * 180 / MathF.PI, MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * 180 / MathF.PI);
    }

    /// <summary>The live beast the aim test would find under the screen centre, if any.</summary>
    public Enemy? CentreBeast()
    {
        var cam = GameRoot.mainCamera!;
        var ray = cam.ScreenPointToRay(new Vector2(GameRoot.HALF_WIDTH, GameRoot.HALF_HEIGHT));
        var physics = Run.World.GetSystem<PhysicsWorld>();
        if (!physics.Raycast(ray, DEF.SHOT_RANGE, SceneManager.SHOT_MASK, out var hit) || !AimRules.isAimable(hit)) return null;
        return AimRules.enemyOf(hit.GameObject) as Enemy;
    }

    /// <summary>
    /// Puts the player on the beast's floor with his back to it, <paramref name="distance"/> metres off, in
    /// the first of sixteen directions where he sees the beast past every wall from there and from
    /// <paramref name="walkBack"/> metres further, and where a floor lies under both.
    /// </summary>
    public void StandWithBackTo(Enemy beast, float distance, float walkBack)
    {
        var physics = Run.World.GetSystem<PhysicsWorld>();
        var centre = beast.Transform.Position;
        for (int k = 0; k < 16; k++)
        {
            float a = k * MathF.PI / 8;
            var dir = new Vector3(MathF.Sin(a), 0, -MathF.Cos(a));
            var near = centre + dir * distance;
            var far = centre + dir * (distance + walkBack);
            if (!onFloor(physics, near) || !onFloor(physics, far) || !sees(physics, far, beast)) continue;
            Player.Transform.Position = far;
            float yaw = MathF.Atan2(dir.X, -dir.Z) * 180 / MathF.PI;
            Look.xang = yaw;
            Look.yangle = 0;
            Look.Transform.Rotation = MouseControl.lookRotation(yaw, 0);
            return;
        }
        throw new InvalidOperationException("no open ground around " + beast.GameObject.Name);
    }

    private static bool onFloor(PhysicsWorld physics, Vector3 p) =>
        physics.Raycast(p + Vector3.UnitY, -Vector3.UnitY, 1.3f, Layers.DefaultRaycastLayers, out var hit) && hit.Point.Y > p.Y - 0.2f;

    private static bool sees(PhysicsWorld physics, Vector3 from, Enemy beast)
    {
        var eye = from + Vector3.UnitY * 1.2f;
        var to = beast.getLoseBloodPos() - eye;
        return physics.Raycast(eye, Vector3.Normalize(to), to.Length() + 1, SceneManager.SHOT_MASK, out var hit)
               && hit.Transform.Root == beast.Transform;
    }

    /// <summary>The live beast nearest the player, bosses aside.</summary>
    public Enemy NearestBeast()
    {
        Enemy? best = null;
        var from = Player.Transform.Position;
        foreach (var e in Map.enemyMap.Values)
            if (!e.isDead && !e.isBoss && (best == null || Vector3.Distance(e.Transform.Position, from) < Vector3.Distance(best.Transform.Position, from)))
                best = e;
        return best ?? throw new InvalidOperationException("level 1 has no beast");
    }

    private void feed(int frame)
    {
        var input = Screen.Input;
        input.BeginFrame();
        next?.Invoke(input);
        next = null;
        Screen.Events.Process(input, HeadlessHost.FrameSeconds);
    }
}
