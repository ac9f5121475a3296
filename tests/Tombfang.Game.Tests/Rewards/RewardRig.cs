using System.Numerics;
using Tombfang.Engine.Hosting;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Rendering;
using Tombfang.Engine.Services;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Store;
using Tombfang.Game.World;
using GameRoot = Tombfang.Game.Core.Root;

namespace Tombfang.Game.Tests.Rewards;

/// <summary>
/// A headless level for the death pay-out and the pick-ups: the shipped tables and beast templates, the
/// player standing at the origin, a scene map owning the beasts, and recorders for the tips, the
/// analytics events and the HUD's gains. Beasts die by a real hit and are paid by the real sweep.
/// </summary>
internal sealed class RewardRig
{
    public GameWorld World { get; }
    public HeadlessHost Host { get; }
    public GameActor Player { get; }
    public SceneMap Map { get; }
    public TipRecorder Tips { get; } = new();
    public EventLog Analytics { get; } = new();
    public TestHud Hud { get; } = new();

    public RewardRig(int level = 1, bool rings = false)
    {
        TestGame.NewRun(7, shippedTables: true);
        CreatureComponents.Register();
        StoreManager.actorInfo.wp = rings;
        SceneManager.curLevel = level;
        TipsSeam.sink = Tips;
        AnalyticsSeam.sink = Analytics;
        HudSeam.hud = Hud;

        World = TestGame.NewWorld();
        Host = new HeadlessHost(World);
        Player = new GameObject("Player", World).AddComponent<GameActor>();
        Player.isActor = true;
        Player.maxHp = Player.hp = 1000;
        GameRoot.actor = Player;
        var sm = new GameObject("Services", World).AddComponent<SceneManager>();
        Map = new GameObject("Map", World).AddComponent<SceneMap>();
        SceneMap.inst = Map;
        sm.sceneMap = Map;
        Host.Step();
    }

    /// <summary>From now on each frame runs the map's enemies first, as the root does.</summary>
    public void RunEnemies() => Host.BeforeFrame += _ => Map.updateEnemy();

    /// <summary>The main camera at the point, looking down -Z.</summary>
    public Camera AddCamera(Vector3 at)
    {
        var cam = new GameObject("MainCamera", World).AddComponent<Camera>();
        cam.Transform.Position = at;
        GameRoot.mainCamera = cam;
        return cam;
    }

    /// <summary>A beast from its shipped template at the point, registered with the map.</summary>
    public Enemy Spawn(int id, Vector3 at, bool elite = false, bool boss = false)
    {
        var row = DataTableManager.enemyTable[id];
        string path = boss ? SceneMap.BOSS_FOLDER + row.model : SceneMap.ENEMY_FOLDER + id;
        var obj = World.LoadTemplate(path)!.Instantiate();
        obj.Transform.Position = at;
        var e = obj.GetComponent<Enemy>()!;
        e.init(id, elite, boss, SceneManager.curLevel, false, 0, 0);
        e.setBornPoint(at, 1, 1);
        Map.addEnemy(e);
        return e;
    }

    /// <summary>Fells the beast with one shot of the player, as a kill in the field does.</summary>
    public void Kill(Enemy e) => e.underAttack(Player, e.hp + 1, false);

    /// <summary>One dead-enemy sweep, as the root's 0.1 s tick runs it.</summary>
    public void Sweep() => Map.updateDeadEnemy();

    /// <summary>From here on every integer roll comes from the script, in order.</summary>
    public static ScriptedRandom Script(params int[] ints)
    {
        var r = new ScriptedRandom(ints);
        Platform.Random = r;
        return r;
    }

    public List<DropedItem> Drops()
    {
        var list = new List<DropedItem>();
        foreach (var root in World.Roots)
        {
            var d = root.GetComponent<DropedItem>();
            if (d != null && !root.IsDestroyed) list.Add(d);
        }
        return list;
    }

    public void Step(int frames = 1) => Host.Step(frames);
}
