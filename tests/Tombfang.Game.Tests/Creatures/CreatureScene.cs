using System.Numerics;
using Tombfang.Engine.Hosting;
using Tombfang.Engine.Navigation;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Physics;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;
using GameRoot = Tombfang.Game.Core.Root;

namespace Tombfang.Game.Tests.Creatures;

/// <summary>
/// A headless fight scene: a wide floor the agents walk, the player standing on it, a scene map that
/// owns the beasts, and the shipped tables and beast templates. Each frame runs the map's enemies
/// first, as the root does, then the world.
/// </summary>
internal sealed class CreatureScene
{
    public GameWorld World { get; }
    public HeadlessHost Host { get; }
    public GameActor Player { get; }
    public SceneMap Map { get; }
    public HudRecorder Hud { get; } = new();

    public CreatureScene(int seed = 7, int level = 3, bool registerMap = true)
    {
        TestGame.NewRun(seed, shippedTables: true);
        CreatureComponents.Register();
        EnemyModelManager.init();
        StoreManager.actorInfo.wp = false;
        SceneManager.curLevel = level;
        ActorLinks.hud = Hud;

        World = TestGame.NewWorld();
        Host = new HeadlessHost(World);

        var floor = new GameObject("Floor", World);
        floor.Transform.Position = new Vector3(0, -0.25f, 0);
        floor.Transform.LocalScale = new Vector3(90, 0.5f, 90);
        floor.AddComponent<BoxCollider>();
        floor.AddComponent<NavArea>();

        var p = new GameObject("Player", World);
        Player = p.AddComponent<GameActor>();
        Player.isActor = true;
        Player.maxHp = Player.hp = 1e6f;
        GameRoot.actor = Player;
        ActorSeam.actor = Player;

        var sm = new GameObject("Services", World).AddComponent<SceneManager>();
        Map = new GameObject("Map", World).AddComponent<SceneMap>();
        if (registerMap)
        {
            SceneMap.inst = Map;
            sm.sceneMap = Map;
        }
        Host.BeforeFrame += _ => Map.updateEnemy();
    }

    public float now => (float)World.Time.Time;

    /// <summary>A beast from its shipped template, made and registered as the level population does.</summary>
    public Enemy Spawn(int id, Vector3 at, bool elite = false, bool boss = false, int? level = null, float high = 0)
    {
        var row = DataTableManager.enemyTable[id];
        string path = boss ? SceneMap.BOSS_FOLDER + row.model : SceneMap.ENEMY_FOLDER + id;
        var obj = World.LoadTemplate(path)!.Instantiate();
        obj.Transform.Position = at;
        var e = obj.GetComponent<Enemy>()!;
        e.init(id, elite, boss, level ?? SceneManager.curLevel, false, 0, high);
        e.setBornPoint(at, 1, 1);
        Map.addEnemy(e);
        return e;
    }

    /// <summary>A fighting pet stand-in: a combat object the beasts can sense and hate.</summary>
    public TestPet AddPet(Vector3 at)
    {
        var go = new GameObject("Pet", World);
        go.Transform.Position = at;
        var pet = go.AddComponent<TestPet>();
        pet.isPet = true;
        pet.maxHp = pet.hp = 1e6f;
        GameRoot.petList.Add(pet);
        return pet;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(double seconds) => Host.StepSeconds(seconds);
}

/// <summary>A pet or other combat object that only counts the hits it takes.</summary>
internal sealed class TestPet : GameObj, IFightPet, IPetAttacker
{
    public int hits;
    public float rowHate { get; set; } = 1;
    public bool skill_16 { get; set; }
    public bool skill_19 { get; set; }

    public GameObject gameObject => GameObject;
    public Pet petInfo { get; } = new();
    public GameObject? mapIcon => null;
    public void setPetInfo(Pet p) { }
    public void update() { }
    public void loadProperty() { }

    public override void underAttack(GameObj? e, float atk, bool isPosion) => hits++;

    public override Vector3 getLoseBloodPos() => Transform.Position + Vector3.UnitY;
}

internal static class CreatureSceneSteps
{
    /// <summary>Steps until the beast is in the state; one state needs no array, so a run measuring garbage can use it.</summary>
    public static void StepUntilState(this CreatureScene scene, Enemy e, int state)
    {
        for (int i = 0; i < 60 * 60; i++)
        {
            if (e.tstate == state) return;
            scene.Step();
        }
        Assert.Fail($"never reached state {state}; stuck in {e.tstate}");
    }

    public static void StepUntilState(this CreatureScene scene, Enemy e, params int[] states)
    {
        for (int i = 0; i < 60 * 60; i++)
        {
            if (Array.IndexOf(states, e.tstate) >= 0) return;
            scene.Step();
        }
        Assert.Fail($"never reached state {string.Join("/", states)}; stuck in {e.tstate}");
    }

    public static void StepTo(this CreatureScene scene, double time)
    {
        while (scene.now < time - 1e-6) scene.Step();
    }
}
