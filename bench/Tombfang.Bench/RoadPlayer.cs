using System.Numerics;
using Tombfang.Engine.Hosting;
using Tombfang.Engine.Input;
using Tombfang.Engine.Navigation;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Physics;
using Tombfang.Game.Creatures;
using Tombfang.Game.Interface;
using Tombfang.Game.World;
using GameRoot = Tombfang.Game.Core.Root;

namespace Tombfang.Bench;

/// <summary>
/// A headless player of the road, fed through the same input a person uses: each frame he turns toward the
/// nearest beast he can see (at a hand's pace, not at once), lets auto-fire press as the aim test allows, and
/// walks with w, a, s, d along the walkable path toward the level's way down, standing his ground when a beast
/// is close and stepping back from one at his feet that the view cannot look down to; hurt, he taps the cure. A talk that a story event starts he reads and taps through, half a second a line.
/// </summary>
internal sealed class RoadPlayer
{
    /// <summary>How fast a drag turns the view, in degrees a second: a steady drag, not a flick.</summary>
    public const float TurnDegreesPerSecond = 150;
    /// <summary>Frames between a new beast coming into sight and the hand starting to turn to it.</summary>
    public const int ReactionFrames = 24;
    /// <summary>Within this distance of a beast he stops walking and fights.</summary>
    public const float StandDistance = 6;
    public const float SightDistance = 25;

    private readonly GameWorld world;
    private readonly HostInterface screen;
    private readonly List<Vector3> path = new();
    private readonly bool[] held = new bool[4];
    private static readonly Key[] walkKeys = { Key.W, Key.S, Key.A, Key.D };
    private int framesToRepath, framesSeen;

    public RoadPlayer(GameWorld world, HeadlessHost host)
    {
        this.world = world;
        screen = world.GetSystem<HostInterface>();
        host.BeforeFrame += _ => feed();
    }

    /// <summary>Where he walks to; none stands still.</summary>
    public Vector3? Goal { get; set; }

    /// <summary>The beast he last turned to.</summary>
    public Enemy? Target { get; private set; }

    private static GameActor? player => GameRoot.actor;

    /// <summary>Frames a line of a talk is read before the tap that shows the next.</summary>
    public const int ReadFrames = 30;
    private int talkFrames;

    private void feed()
    {
        // The wall clock runs with the frames: the pets' revive and the other stamped timers read it.
        if (Tombfang.Engine.Services.Platform.Clock is Tombfang.Engine.Services.Headless.ManualClock clock) clock.Advance(HeadlessHost.FrameSeconds);
        var input = screen.Input;
        input.BeginFrame();
        if (StoryUIManager.talkMode)
        {
            readTalk(input);
            screen.Events.Process(input, HeadlessHost.FrameSeconds);
            return;
        }
        talkFrames = 0;
        var walk = Vector3.Zero;
        if (player is { isDead: false } p && MouseControl.inst is { } look && SceneMap.inst is { } map)
        {
            var seen = nearestSeen(map, look.Transform.Position);
            framesSeen = seen == Target ? framesSeen + 1 : 0;
            Target = seen;
            var next = nextCorner(p.Transform.Position);
            if (Target != null)
            {
                if (framesSeen >= ReactionFrames) turnToward(look, Target.getLoseBloodPos());
            }
            else if (next is { } corner) turnToward(look, corner + new Vector3(0, look.Transform.Position.Y - p.Transform.Position.Y, 0));
            bool close = Target != null && flat(Target.Transform.Position - p.Transform.Position).Length() < StandDistance;
            // A beast at his feet lies below the lowest the view can look: he steps back until he can aim at it.
            if (Target != null && belowReach(look.Transform.Position, Target.getLoseBloodPos()))
                walk = roundObstacles(p.Transform.Position, Vector3.Normalize(flat(p.Transform.Position - Target.Transform.Position) + new Vector3(1e-3f, 0, 0)));
            else if (!close && next is { } to) walk = roundObstacles(p.Transform.Position, clearOfPortals(p.Transform.Position, flat(to - p.Transform.Position)));
            press(input, look, walk);
            cureWhenHurt(input, p);
        }
        else press(input, null, walk);
        screen.Events.Process(input, HeadlessHost.FrameSeconds);
    }

    /// <summary>Frames of walking without getting anywhere before he steps aside, and how long he sidesteps.</summary>
    public const int StuckFrames = 30, SidestepFrames = 45;
    private Vector3 lastPlace;
    private int framesStuck, framesSidestep, sidestepSign = 1;

    /// <summary>
    /// A thing the paths do not know stands in his way (a chest the boss left at the stairs, a beast's body):
    /// when walking has not moved him for half a second he steps aside at an angle for a while, the other way
    /// each time, as a person walks round it.
    /// </summary>
    private Vector3 roundObstacles(Vector3 at, Vector3 walk)
    {
        if (walk.LengthSquared() < 1e-6f)
        {
            framesStuck = 0;
            lastPlace = at;
            return walk;
        }
        if (framesSidestep > 0)
        {
            framesSidestep--;
            var dir = Vector3.Normalize(walk);
            var side = new Vector3(-dir.Z, 0, dir.X) * sidestepSign;
            return Vector3.Normalize(side * 2 + dir * 0.5f);
        }
        framesStuck = flat(at - lastPlace).Length() < 0.02f ? framesStuck + 1 : 0;
        lastPlace = at;
        if (framesStuck < StuckFrames) return walk;
        framesStuck = 0;
        framesSidestep = SidestepFrames;
        sidestepSign = -sidestepSign;
        return walk;
    }

    /// <summary>Portals he does not mean to take (an altar's) are walked round, as a person steps round them.</summary>
    public List<(Vector3 At, float Reach)> Avoid { get; } = new();

    private Vector3 clearOfPortals(Vector3 from, Vector3 walk)
    {
        if (walk.LengthSquared() < 1e-6f) return walk;
        var dir = Vector3.Normalize(walk);
        foreach (var (at, reach) in Avoid)
        {
            var away = flat(from - at);
            float d = away.Length(), keep = reach + 1.5f;
            if (d >= keep || d < 1e-3f) continue;
            // Sideways round it, and outward the closer he is.
            var side = new Vector3(-away.Z, 0, away.X) / d;
            if (Vector3.Dot(side, dir) < 0) side = -side;
            dir = Vector3.Normalize(side + away / d * (1 - d / keep) * 2);
        }
        return dir;
    }

    private Enemy? nearestSeen(SceneMap map, Vector3 eye)
    {
        var physics = world.GetSystem<PhysicsWorld>();
        Enemy? best = null;
        float bestDistance = SightDistance;
        foreach (var e in map.enemyMap.Values)
        {
            if (e.isDead || e.onEvent) continue;
            var to = e.getLoseBloodPos() - eye;
            float d = to.Length();
            if (d >= bestDistance || d < 1e-3f) continue;
            if (!physics.Raycast(eye, to / d, d + 1, SceneManager.SHOT_MASK, out var hit) || hit.Transform.Root != e.Transform) continue;
            best = e;
            bestDistance = d;
        }
        return best;
    }

    /// <summary>The next corner of the walkable path to the goal, found again twice a second.</summary>
    private Vector3? nextCorner(Vector3 from)
    {
        if (Goal is not { } goal) return null;
        if (--framesToRepath <= 0)
        {
            framesToRepath = 30;
            if (!world.GetSystem<NavigationWorld>().CalculatePath(from, goal, path)) path.Clear();
        }
        while (path.Count > 1 && flat(path[0] - from).Length() < 0.6f) path.RemoveAt(0);
        return path.Count > 0 ? path[0] : goal;
    }

    /// <summary>Below this share of his life he taps the cure button whenever it is ready and he holds medicine.</summary>
    public const float CureBelow = 0.45f;
    private bool cureHeld;

    /// <summary>Uses the cure as a player does in a hard fight: a tap on the button once it shows ready.</summary>
    private void cureWhenHurt(InputState input, GameActor p)
    {
        if (UIManager.inst is not { } ui) return;
        var at = ui.cure.btnCure.CanvasRect.Center;
        if (cureHeld)
        {
            input.MouseRelease(at);
            cureHeld = false;
            return;
        }
        if (p.hp >= CureBelow * p.maxHp || !ui.cureImage.ActiveInHierarchy || !ui.cure.btnCure.ActiveInHierarchy) return;
        if (Tombfang.Game.Core.StoreManager.ownItemNum(CureButton.ITEM_MEDICINE) <= 0) return;
        input.MousePress(at);
        cureHeld = true;
    }

    /// <summary>Degrees above the view's lowest pitch that he keeps when aiming down.</summary>
    public const float PitchMargin = 3;

    private static bool belowReach(Vector3 eye, Vector3 at)
    {
        var d = at - eye;
        return MathF.Atan2(d.Y, flat(d).Length()) * 180 / MathF.PI < MouseControl.MIN_PITCH + PitchMargin;
    }

    private static void turnToward(MouseControl look, Vector3 at)
    {
        var d = at - look.Transform.Position;
        float yaw = MathF.Atan2(d.X, -d.Z) * 180 / MathF.PI;
        float pitch = Math.Clamp(MathF.Atan2(d.Y, flat(d).Length()) * 180 / MathF.PI, MouseControl.MIN_PITCH, MouseControl.MAX_PITCH);
        float step = TurnDegreesPerSecond * HeadlessHost.FrameSeconds;
        look.xang = ((look.xang + Math.Clamp(wrap(yaw - look.xang), -step, step)) % 360 + 360) % 360;
        look.yangle += Math.Clamp(pitch - look.yangle, -step, step);
        look.Transform.Rotation = MouseControl.lookRotation(look.xang, look.yangle);
    }

    // While a talk runs, nothing else answers: a tap on its frame shows the next line.
    private void readTalk(InputState input)
    {
        press(input, null, Vector3.Zero);
        talkFrames++;
        var frame = UIManager.inst?.storyUIManager.talkFrame;
        if (frame == null) return;
        var at = frame.CanvasRect.Center;
        if (talkFrames % ReadFrames == ReadFrames - 2) input.MousePress(at);
        else if (talkFrames % ReadFrames == 0) input.MouseRelease(at);
    }

    /// <summary>The keys of the eight ways nearest the wanted direction, taken against the view's heading.</summary>
    private void press(InputState input, MouseControl? look, Vector3 walk)
    {
        bool w = false, s = false, a = false, d = false;
        if (look != null && walk.LengthSquared() > 0.04f)
        {
            var fwd = flat(look.Transform.Forward);
            if (fwd.LengthSquared() > 1e-6f)
            {
                fwd = Vector3.Normalize(fwd);
                var right = new Vector3(-fwd.Z, 0, fwd.X);
                var want = Vector3.Normalize(walk);
                float y = Vector3.Dot(want, fwd), x = Vector3.Dot(want, right);
                w = y > 0.38f;
                s = y < -0.38f;
                d = x > 0.38f;
                a = x < -0.38f;
            }
        }
        bool[] wanted = { w, s, a, d };
        for (int k = 0; k < walkKeys.Length; k++)
        {
            if (wanted[k] == held[k]) continue;
            input.SetKey(walkKeys[k], wanted[k]);
            held[k] = wanted[k];
        }
    }

    private static float wrap(float degrees) => ((degrees % 360) + 540) % 360 - 180;

    private static Vector3 flat(Vector3 v) => new(v.X, 0, v.Z);
}
