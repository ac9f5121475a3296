/*
 * Builds the small world that the battle tests run in. The constructor starts a run, puts the
 * recording doubles into the static seams, registers the components and then creates the player,
 * the scene service and an inactive map. Tests add enemies, pets and targets by hand, call
 * Service, and read the results from Hud, Sound and Links or from the objects themselves. Because
 * the seams are static, a new scene replaces the one before it, and tests that use it must not run
 * at the same time.
 */
using System.Numerics;
using Tombfang.Engine.Hosting;
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;
using GameRoot = Tombfang.Game.Core.Root;

namespace Tombfang.Game.Tests.Battle;

/// <summary>
/// A headless level for the battle services: the player at the origin, the scene service with a
/// registered map, and enemies made by hand (no tables, no model) so each case places exactly what it needs.
/// The map itself never starts: nothing populates it behind the test's back.
/// </summary>
internal sealed class BattleScene
{
    public GameWorld World { get; }
    public HeadlessHost Host { get; }
    public GameActor Player { get; }
    public SceneManager Service { get; }
    public SceneMap Map { get; }
    public BattleHud Hud { get; } = new();
    public BattleSound Sound { get; } = new();
    public BattleLinkLog Links { get; } = new();
    /// <summary>
    /// Filled by Add; nameOf looks names up here and throws for an enemy that was not made through
    /// Add.
    /// </summary>
    public readonly Dictionary<Enemy, string> names = new();

    public BattleScene(bool registerMap = true)
    {
        TestGame.NewRun(11);
        // The doubles go in before any object is created, so the components made below find them
        // in place.
        ActorLinks.hud = Hud;
        ActorLinks.sound = Sound;
        BattleLinks.links = Links;
        GameComponents.RegisterAll();
        BattleComponents.RegisterAll();

        World = TestGame.NewWorld();
        Host = new HeadlessHost(World);

        Player = new GameObject("Player", World).AddComponent<GameActor>();
        Player.isActor = true;
        Player.maxHp = Player.hp = 1000;
        // The player is reachable through two statics, and both must point to the same object.
        GameRoot.actor = Player;
        ActorSeam.actor = Player;

        Service = new GameObject("Services", World).AddComponent<SceneManager>();
        SceneManager.inst = Service;
        var mapObj = new GameObject("Map", World);
        // Has to come before AddComponent: on an inactive object the map component is created but
        // does not start.
        mapObj.SetActive(false);
        Map = mapObj.AddComponent<SceneMap>();
        // Without registration the service has no map, although Map still exists and Add goes on
        // filling it.
        if (registerMap) Service.sceneMap = Map;
    }

    public Enemy Add(string name, Vector3 at, int id = 1, int state = Enemy.STATE_IDLE, float life = 1000,
        bool boss = false, bool dead = false, GameObj? target = null)
    {
        var go = new GameObject(name, World);
        go.Transform.Position = at;
        var e = go.AddComponent<Enemy>();
        e.isEnemy = true;
        e.enemyId = id;
        e.me = new ModelEnemy { id = id };
        // Both start equal, even for a dead enemy, so any loss of hp can be read as damage.
        e.maxHp = e.hp = life;
        e.bakSpd = e.run_speed = 1;
        e.tstate = state;
        e.isBoss = boss;
        e.isDead = dead;
        e.halfPos = new Vector3(0, 1, 0);
        e.tgt.tgt = target;
        // Enters the enemy by its object's instance id, since the map never starts and would not
        // collect it by itself.
        Map.enemyMap[go.InstanceId] = e;
        names[e] = name;
        return e;
    }

    /// <summary>
    /// A pet does not go into enemyMap; tests pass it to the service as the attacker.
    /// </summary>
    public TestBattlePet AddPet(Vector3 at, double atk = 100)
    {
        var go = new GameObject("Pet", World);
        go.Transform.Position = at;
        var pet = go.AddComponent<TestBattlePet>();
        pet.isPet = true;
        pet.maxHp = pet.hp = 1000;
        pet.petInfo.atk = atk;
        return pet;
    }

    public TestTarget AddTarget(string name, Vector3 at, bool tower = false)
    {
        var go = new GameObject(name, World);
        go.Transform.Position = at;
        var t = go.AddComponent<TestTarget>();
        t.isTower = tower;
        return t;
    }

    /// <summary>
    /// Null gives an empty string, so a test can compare "no target" as text.
    /// </summary>
    public string nameOf(Enemy? e) => e == null ? "" : names[e];

    public string namesOf(IEnumerable<Enemy> list) => string.Join(",", list.Select(nameOf));

    public void Step(int frames = 1) => Host.Step(frames);

    public double now => World.Time.Time;

    /// <summary>
    /// Steps whole frames until the clock reaches the given time, and does nothing if it is already
    /// there. The tolerance of 1e-6 stops a rounding error in the summed frame times from costing
    /// one frame too many.
    /// </summary>
    public void StepTo(double seconds)
    {
        while (now < seconds - 1e-6) Step();
    }
}
