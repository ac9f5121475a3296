using System.Numerics;
using Tombfang.Engine.Hosting;
using Tombfang.Engine.Input;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Physics;
using Tombfang.Engine.Rendering;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;
using GameRoot = Tombfang.Game.Core.Root;

namespace Tombfang.Game.Tests.Controls;

/// <summary>
/// A headless place for the controls: a floor, the player object with its movement controller,
/// the main camera with the look control, and the move stick on the canvas. Each frame feeds the
/// queued or scripted input, runs the interface's pointer events, steps the world and then the
/// movement step, as the player's tick would.
/// </summary>
internal sealed class ControlsRig
{
    public GameWorld World { get; }
    public HeadlessHost Host { get; }
    public GameObject Player { get; }
    public FirstPersonController Mover { get; }
    public MouseControl Look { get; }
    public Camera Camera { get; }
    public UIJoyStick Stick { get; }
    public TapLog Taps { get; } = new();
    public HostInterface Screen => World.GetSystem<HostInterface>();

    private Action<InputState>? next;

    private ControlsRig()
    {
        World = TestGame.NewWorld();
        Host = new HeadlessHost(World);
        Host.BeforeFrame += feed;

        var floor = new GameObject("Floor", World);
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.Transform.LocalScale = new Vector3(60, 1, 60);
        floor.AddComponent<BoxCollider>();

        Player = new GameObject("Player", World);
        Mover = Player.AddComponent<FirstPersonController>();
        Mover.initPlayer();
        var cam = new GameObject("MainCamera", World) { Tag = Camera.MainCameraTag };
        cam.Transform.SetParent(Player.Transform, false);
        cam.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        Camera = cam.AddComponent<Camera>();
        GameRoot.mainCamera = Camera;
        Look = cam.AddComponent<MouseControl>();
        Stick = new GameObject("Stick", World).AddComponent<UIJoyStick>();
        DEF.eventCanvas = Screen.Canvas;
        HallTaps.targets = Taps;
        Host.Step();
    }

    public static ControlsRig Create(int seed = 12345)
    {
        TestGame.NewRun(seed);
        ControlsComponents.RegisterAll();
        return new ControlsRig();
    }

    public float Now => (float)World.Time.Time;

    /// <summary>One frame with this input, then the movement step.</summary>
    public void Frame(Action<InputState>? input = null)
    {
        next = input;
        Host.Step();
        Mover.fixedUpdate();
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    /// <summary>Runs a script's frames from <paramref name="from"/> on, for the given number of frames.</summary>
    public void Run(InputScript script, int frames, int from = 0)
    {
        for (int i = 0; i < frames; i++)
        {
            int f = from + i;
            Frame(inp => script.Apply(f, inp));
        }
    }

    private void feed(int frame)
    {
        var ui = Screen;
        ui.Input.BeginFrame();
        next?.Invoke(ui.Input);
        next = null;
        ui.Events.Process(ui.Input, HeadlessHost.FrameSeconds);
    }
}

/// <summary>What the taps opened, in order.</summary>
internal sealed class TapLog : IHallTapTargets
{
    public readonly List<string> calls = new();
    public readonly List<NpcMenu> menus = new();

    public void openNpcMenu(NpcMenu menu)
    {
        menus.Add(menu);
        calls.Add("menu " + menu.npcID);
    }

    public void gotoStory(int storyId) => calls.Add("story " + storyId);
}
