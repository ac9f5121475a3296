using System.Numerics;
using Tombfang.Engine.Hosting;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Services.Headless;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Interface;

/// <summary>
/// A headless world holding the HUD, the popup service with the panel mask, and the sound service, as
/// the first scene places them, stepped in 1/60 s frames with the interface's pointer events run
/// before each frame. Every catalogue clip exists on the silent device: effects last
/// <see cref="EffectSeconds"/>, music and ambience a minute.
/// </summary>
internal sealed class InterfaceRig
{
    public const float EffectSeconds = 0.5f;

    public GameWorld World { get; }
    public HeadlessHost Host { get; }
    public UIManager Ui { get; }
    public PopupManager Popups { get; }
    public SoundManager Sound { get; }
    public HostInterface Screen => World.GetSystem<HostInterface>();

    private Action<Tombfang.Engine.Input.InputState>? nextInput;

    private InterfaceRig(int poolSize)
    {
        World = TestGame.NewWorld();
        Host = new HeadlessHost(World);
        Host.BeforeFrame += _ => feedInput();
        var sound = new GameObject("Sound", World);
        Sound = addWithField(sound, poolSize);
        Ui = new GameObject("GameUI", World).AddComponent<UIManager>();
        var popups = new GameObject("Popups", World);
        Popups = popups.AddComponent<PopupManager>();
        popups.AddComponent<MaskManager>();
        Host.Step();
    }

    /// <summary>Fresh services and statics, then the rig. Call inside the statics collection.</summary>
    /// <param name="beforeItWakes">Runs in the new run before the interface wakes (what the start-up did first).</param>
    public static InterfaceRig Create(int poolSize = 4, int seed = 12345, Action? beforeItWakes = null)
    {
        TestGame.NewRun(seed);
        beforeItWakes?.Invoke();
        foreach (var e in SoundCatalog.All)
            HeadlessPlatform.Audio.AddClip(e.Name, e.Kind == SoundKind.Effect ? EffectSeconds : 60f);
        return new InterfaceRig(poolSize);
    }

    // The pool is sized before the component wakes, as a scene file would set it.
    private SoundManager addWithField(GameObject holder, int poolSize)
    {
        holder.SetActive(false);
        var s = holder.AddComponent<SoundManager>();
        s.poolSize = poolSize;
        holder.SetActive(true);
        return s;
    }

    /// <summary>A finger press and release on the element's centre, over two frames.</summary>
    public void Tap(UiElement target)
    {
        var at = target.CanvasRect.Center;
        nextInput = i => i.MousePress(at);
        Host.Step();
        nextInput = i => i.MouseRelease(at);
        Host.Step();
    }

    /// <summary>Places a player actor in the world at a point; distance volume measures from it.</summary>
    public GameActor PlacePlayer(Vector3 at)
    {
        var actor = new GameObject("Player", World).AddComponent<GameActor>();
        actor.Transform.Position = at;
        Tombfang.Game.Core.Root.actor = actor;
        return actor;
    }

    private void feedInput()
    {
        var ui = Screen;
        ui.Input.BeginFrame();
        nextInput?.Invoke(ui.Input);
        nextInput = null;
        ui.Events.Process(ui.Input, HeadlessHost.FrameSeconds);
    }
}
