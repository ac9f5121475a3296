using System.Numerics;
using Tombfang.Engine.Services;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Battle;

/// <summary>A fighting pet as the battle services see it; counts the hits it takes.</summary>
internal sealed class TestBattlePet : GameObj, IBattlePet, IPetAttacker
{
    public readonly List<(GameObj? from, float atk)> hits = new();
    public Pet petInfo { get; } = new() { crit = 0 };
    public ModelPet? mp { get; set; } = new();
    public bool isArena { get; set; }
    public GameObj? myTower { get; set; }
    public bool skill_12 { get; set; }
    public bool skill_13 { get; set; }
    public bool skill_14 { get; set; }
    public bool skill_15 { get; set; }
    public float rowHate => 1;
    public bool skill_16 => false;
    public bool skill_19 => false;

    public override void underAttack(GameObj? e, float atk, bool isPosion) => hits.Add((e, atk));
    public override Vector3 getLoseBloodPos() => Transform.Position + Vector3.UnitY;
}

/// <summary>Any other combat object: the player's stand-in as a receiver, or a tower.</summary>
internal sealed class TestTarget : GameObj, IBattleTower
{
    public readonly List<(GameObj? from, float atk)> hits = new();
    public Vector3 shotPos => Transform.Position + new Vector3(0, 3, 0);

    public override void underAttack(GameObj? e, float atk, bool isPosion) => hits.Add((e, atk));
    public override Vector3 getLoseBloodPos() => Transform.Position + Vector3.UnitY;
}

/// <summary>Floating numbers shown, in order; the talk flag is settable.</summary>
internal sealed class BattleHud : SilentActorHud
{
    public bool talk { get; set; }
    public readonly List<(int kind, int value, bool grey)> numbers = new();

    public override bool talkMode => talk;
    public override void setLoseBlootEft(int kind, int value, Vector3 pos, bool grey) => numbers.Add((kind, value, grey));
}

internal sealed class BattleSound : SilentActorSound
{
    public readonly List<int> played = new();
    public override void playSound(int soundId, Vector3 at) => played.Add(soundId);
}

/// <summary>Records pet heals; holds the arena's list when a case opens an arena.</summary>
internal sealed class BattleLinkLog : IBattleLinks
{
    public readonly List<(GameObj pet, float hp)> heals = new();
    public List<Enemy>? arena;
    public void addPetHp(GameObj pet, float hp, bool showHint) => heals.Add((pet, hp));
    public IReadOnlyList<Enemy>? arenaEnemies => arena;
}

/// <summary>
/// Rolls by fraction of their range: each real roll takes the next queued fraction (then the default),
/// min + f x (max - min); integer rolls likewise, kept below max.
/// </summary>
internal sealed class FractionRolls : IRandomSource
{
    private readonly Queue<float> queue;
    public float fallback;

    public FractionRolls(float fallback, params float[] queued)
    {
        this.fallback = fallback;
        queue = new Queue<float>(queued);
    }

    private float next() => queue.Count > 0 ? queue.Dequeue() : fallback;

    public float Range(float min, float max) => min >= max ? max : min + next() * (max - min);
    public int Range(int min, int max) => max <= min ? min : Math.Min(min + (int)(next() * (max - min)), max - 1);
    public double NextDouble() => next();
    public void Reseed(int seed) { }
}
