/*
 * Builds a playable actor without a window and lets tests move it through time. The constructor
 * installs services and table rows, links the recorders and creates the player with its cameras,
 * controls, actor and scene service; Create then hands out guns and runs the actor's set-up calls
 * in order. After that a test acts on Actor, advances with Frames or Seconds and reads Hud, Sound
 * or the actor itself. Much of the state is static, so a new world takes over the links of the one
 * before and two can't be used side by side.
 */
using System.Numerics;
using Tombfang.Engine.Hosting;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Rendering;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Store;
using Tombfang.Game.World;
using GameRoot = Tombfang.Game.Core.Root;

namespace Tombfang.Game.Tests.Actor;

/// <summary>
/// A small headless world for the player: fresh services and table rows, a player object with the
/// two cameras, the actor with the shipped arm rigs and gun models, and the scene service.
/// </summary>
internal sealed class ActorWorld
{
    public const int Pistol = 101, Carbine = 102, Smg = 201, Shotgun = 301, HandZero = 103, HandFour = 104;

    public GameWorld World { get; }
    public HeadlessHost Host { get; }
    public GameActor Actor { get; }
    public SceneManager Scene { get; }
    public Camera Camera { get; }
    public TestControls Controls { get; }
    public ActorHudLog Hud { get; } = new();
    public SoundLog Sound { get; } = new();
    public TestHud StoreHud => StoreFixture.Hud;
    public TipRecorder Tips => StoreFixture.Tips;

    private ActorWorld()
    {
        StoreFixture.Install();
        InstallRows();
        ActorLinks.hud = Hud;
        ActorLinks.sound = Sound;
        GameComponents.RegisterAll();
        // Half of a 1280x720 screen, the size the aim and screen positions are worked out against.
        GameRoot.HALF_WIDTH = 640;
        GameRoot.HALF_HEIGHT = 360;

        World = TestGame.NewWorld();
        Host = new HeadlessHost(World);

        var player = new GameObject("Player", World);
        new GameObject("GunCamera", World).Transform.SetParent(player.Transform, false);
        var cam = new GameObject("MainCamera", World) { Tag = Camera.MainCameraTag };
        cam.Transform.SetParent(player.Transform, false);
        cam.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        Camera = cam.AddComponent<Camera>();
        GameRoot.mainCamera = Camera;
        Controls = player.AddComponent<TestControls>();
        Actor = player.AddComponent<GameActor>();
        // ActorHudLog reaches the actor through this static when it presses fire, so it must point
        // to the actor of the newest world.
        GameRoot.actor = Actor;
        Scene = new GameObject("SceneService", World).AddComponent<SceneManager>();
    }

    /// <summary>The world with the player online: rigs found, the given guns owned and the first in hand.</summary>
    public static ActorWorld Create(params int[] guns)
    {
        var w = new ActorWorld();
        var equip = StoreManager.equipInfo;
        // The equipment is shared static state, so guns already listed have to go before the given
        // ones are added.
        equip.gunList.Clear();
        foreach (int id in guns) equip.gunList.Add(new Gun(id) { isEquip = true, endure = 100, quality = 1 });
        equip.curentGunId = 0;
        // Starts in manual mode, so the HUD recorder presses no fire until a test turns auto-fire
        // on.
        StoreManager.actorInfo.fireModeAuto = false;
        w.Actor.initPlayer();
        w.Actor.initGun();
        w.Actor.ChangeStateIdle();
        // Health is filled only after the set-up calls, so that it takes the maxHp they leave
        // behind.
        w.Actor.hp = w.Actor.maxHp;
        w.Host.Step();
        return w;
    }

    public static void InstallRows()
    {
        // The gun table is replaced whole, which discards changes a test made to a row. The text
        // and level rows below are only set by key, so other entries in those tables stay.
        DataTableManager.gunTable = new()
        {
            [Pistol] = Gun(Pistol, type: 1, hand: 1),
            [Carbine] = Gun(Carbine, type: 1, hand: 2),
            [HandZero] = Gun(HandZero, type: 1, hand: 0),
            [HandFour] = Gun(HandFour, type: 1, hand: 4),
            [Smg] = Gun(Smg, type: 2, hand: 2),
            [Shotgun] = Gun(Shotgun, type: 3, hand: 3),
        };
        foreach (var (id, en) in new[] { (1129, "No ammunition"), (1130, "Gun worn out"), (1164, "No gun of that kind") })
            DataTableManager.localTable[id] = new ModelLocal { id = id, en = en };
        DataTableManager.levelTable[1] = new ModelLevel { id = 1, hp = 1000 };
    }

    /// <summary>
    /// Rows differ only in id, type and hand, and in the model and name taken from the id. A test
    /// that needs another value changes the row after Create.
    /// </summary>
    private static ModelGun Gun(int id, int type, int hand) => new()
    {
        id = id, modelId = id, name = "gun" + id, type = type, hand = hand, level = 1, minAtk = 10, maxAtk = 50,
        hit = 1, shotDist = 30, shotSpd = 4, endure = 100, bullet = 1, costEndure = 1,
    };

    public float Now => (float)World.Time.Time;

    public void Frames(int n = 1)
    {
        for (int i = 0; i < n; i++)
        {
            Host.Step();
            // The actor's update is called by hand after each host step, so a frame ends with the
            // actor having acted on it.
            Actor.update();
        }
    }

    /// <summary>
    /// Rounds to the nearest frame, so a quotient just under a whole number doesn't lose one. Less
    /// than half a frame gives no frames at all.
    /// </summary>
    public void Seconds(double s) => Frames((int)Math.Round(s / HeadlessHost.FrameSeconds));
}
