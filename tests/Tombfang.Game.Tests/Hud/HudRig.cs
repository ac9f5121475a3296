using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Physics;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Actor;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Hud;

/// <summary>The player's small world with the HUD on it and its fight controls laid out.</summary>
internal sealed class HudRig
{
    public ActorWorld W { get; }
    public UIManager Ui { get; }
    public GameActor Actor => W.Actor;

    private HudRig(ActorWorld w)
    {
        W = w;
        Ui = new GameObject("GameUI", w.World).AddComponent<UIManager>();
        w.Host.Step();
        Ui.buildFightHud();
        // The player's calls reach this HUD as they will in the game.
        ActorLinks.hud = new HudActorLink(Ui);
        foreach (var (id, en) in new[] { (1124, "Got"), (1265, "Lost"), (1225, "S% broke"), (1162, "Manual fire"), (1163, "Auto fire") })
            DataTableManager.localTable[id] = new ModelLocal { id = id, en = en };
    }

    public static HudRig Create(params int[] guns) =>
        new(ActorWorld.Create(guns.Length == 0 ? new[] { ActorWorld.Pistol } : guns));

    public void Ticks(int n)
    {
        for (int i = 0; i < n; i++) Ui.fixedUpdate();
    }

    /// <summary>An enemy standing at a distance straight ahead, with one collider of the given tag.</summary>
    public (DummyEnemy enemy, RaycastHit hit) Enemy(float distance, string tag = "enemy", float lifePct = 1)
    {
        var root = new GameObject("Raptor", W.World);
        root.Transform.Position = Actor.Transform.Position + new Vector3(0, 0, -distance);
        var e = root.AddComponent<DummyEnemy>();
        e.maxHp = 1000;
        e.hp = 1000 * lifePct;
        var part = new GameObject("Body", W.World) { Tag = tag };
        part.Transform.SetParent(root.Transform, false);
        var c = part.AddComponent<BoxCollider>();
        return (e, new RaycastHit(c, root.Transform.Position, Vector3.UnitZ, distance));
    }
}

/// <summary>An enemy as the aim tests see it.</summary>
internal sealed class DummyEnemy : GameObj, IShotTarget
{
    public bool inEvent;
    public GameObj body => this;
    public bool isBoss => false;
    public bool isArena => false;
    public bool onEvent => inEvent;
    public float m_def => 0;
    public float evd => 0;
    public bool isFighting => false;
    public void setPosion(GameObj o, float posiAtk, float ratio, float dmgpct) { }
    public void causeSlow(Vector3 point) { }
    public void onHitEvent(IWeakPointRing ring) { }
}

/// <summary>A weak-point ring placed on screen.</summary>
internal sealed class TestRing : IAimRing
{
    public TestRing(Vector2 at, float radius, bool active = true)
    {
        screenPos = at;
        radio = radius;
        act = active;
    }

    public bool act { get; }
    public float radio { get; }
    public Vector2 screenPos { get; }
    public GameObject bindObj => null!;
    public IShotTarget e => null!;
    public int part => 0;
}
