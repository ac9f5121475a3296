using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Physics;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Shots;

/// <summary>A target that takes shots as an enemy would and records every hit, poison and slow it gets.</summary>
internal sealed class TestEnemy : GameObj, IShotTarget
{
    /// <summary>
    /// Holds misses too, with their MISS_DAMAGE, in the order they arrived.
    /// </summary>
    public readonly List<(GameObj? From, float Damage, bool Poison)> Hits = new();
    public readonly List<IWeakPointRing> RingHits = new();
    public readonly List<(float Seconds, float Chance, float Share)> Poisons = new();
    public int Slows;

    /// <summary>
    /// The enemy is its own body, so the isDead that the registry reads through body is the one set
    /// in underAttack.
    /// </summary>
    public GameObj body => this;
    public bool isBoss { get; set; }
    public bool isArena { get; set; }
    public bool onEvent { get; set; }
    public float m_def { get; set; }
    public float evd { get; set; }
    public bool isFighting { get; set; }

    /// <summary>
    /// Entries of 0.01 or less are skipped so that a recorded miss adds nothing.
    /// </summary>
    public float Damage => Hits.Where(h => h.Damage > 0.01f).Sum(h => h.Damage);

    public override void underAttack(GameObj? e, float atk, bool isPosion)
    {
        // Recorded before hp changes, and without a check for death, so a hit on a dead enemy
        // would show up in the list. hp is not held at zero: a life of 50 hit for 55 ends at -5
        // and dead.
        Hits.Add((e, atk, isPosion));
        hp -= atk;
        if (hp <= 0) isDead = true;
    }

    public override Vector3 getLoseBloodPos() => Transform.Position + new Vector3(0, 1, 0);
    public void setPosion(GameObj o, float posiAtk, float ratio, float dmgpct) => Poisons.Add((posiAtk, ratio, dmgpct));
    public void causeSlow(Vector3 point) => Slows++;
    public void onHitEvent(IWeakPointRing ring) => RingHits.Add(ring);

    /// <summary>
    /// An enemy standing at a point: a body box tagged "enemy" (0.6 wide, 1.4 high) and, unless left
    /// out, a head sphere tagged "head" above it.
    /// </summary>
    public static TestEnemy At(GameWorld world, Vector3 feet, float life = 1000, bool withHead = true, float width = 0.6f)
    {
        // The component sits on the root and the colliders on its children, so moving the root
        // moves body and head together.
        var root = new GameObject("Enemy", world) { Tag = "enemy" };
        root.Transform.Position = feet;
        var e = root.AddComponent<TestEnemy>();
        e.isEnemy = true;
        e.hp = e.maxHp = life;
        var bodyObj = new GameObject("Body", world) { Tag = "enemy" };
        bodyObj.Transform.SetParent(root.Transform, false);
        // Half the height of 1.4, so the box stands on the feet and ends where the head sphere
        // begins (1.6 less half of 0.4).
        bodyObj.Transform.LocalPosition = new Vector3(0, 0.7f, 0);
        bodyObj.Transform.LocalScale = new Vector3(width, 1.4f, 0.6f);
        bodyObj.AddComponent<BoxCollider>();
        if (withHead)
        {
            var head = new GameObject("Head", world) { Tag = "head" };
            head.Transform.SetParent(root.Transform, false);
            head.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
            head.Transform.LocalScale = new Vector3(0.4f, 0.4f, 0.4f);
            head.AddComponent<SphereCollider>();
        }
        return e;
    }
}

/// <summary>A boss ring for the shot tests.</summary>
internal sealed class TestRing : IWeakPointRing
{
    /// <summary>
    /// The shot tests use part 2 for a fatal ring and part 0 for a weakening one.
    /// </summary>
    public TestRing(GameObject bindObj, IShotTarget e, int part)
    {
        this.bindObj = bindObj;
        this.e = e;
        this.part = part;
    }

    public GameObject bindObj { get; }
    public IShotTarget e { get; }
    public int part { get; }
}

/// <summary>The level's registry in insertion order, for the chain hops.</summary>
internal sealed class TestRegistry : ISceneMap, IEnemyRegistry
{
    /// <summary>
    /// Insertion order matters: the chain search takes the first enemy that qualifies, not the
    /// nearest.
    /// </summary>
    public readonly List<IShotTarget> Enemies = new();
    public bool initEnemy => true;
    /// <summary>
    /// True for an empty registry as well.
    /// </summary>
    public bool allEnemiesDead() => Enemies.All(e => e.body.isDead);
    public void update() { }
    /// <summary>
    /// Does nothing, so dead enemies stay listed and keep their index.
    /// </summary>
    public void updateDeadEnemy() { }
    public int enemyCount => Enemies.Count;
    public IShotTarget enemyAt(int index) => Enemies[index];
}
