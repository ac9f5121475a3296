using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

/// <summary>Projectiles of ranged enemies. The battle services take this over once they fly their own.</summary>
public interface IEnemyProjectiles
{
    void bulletShot(GameObj shooter, Vector3 from, float atk, GameObj receiver, float speed, float reach, Vector3 aimOffset);
}

/// <summary>The looks the creatures ask for: bursts, ice, burning, the invincibility aura, tips.</summary>
public interface IEnemyEffects
{
    void playBlastFireEft(Enemy e);
    void addWudiEft(Enemy e);
    void playIceEft(GameObject o, float time);
    void playBornEft(GameObject o, float time);
    /// <summary>A self-hiding tip on the middle line.</summary>
    void showTips(string text);
    /// <summary>Heals a live pet by a share of its maximum life (and redraws its head).</summary>
    void addPetHpPct(GameObj pet, float pct);
    /// <summary>Extra burn of the flame rune skill while it deals its area damage.</summary>
    int tempFire { get; }
}

/// <summary>What the mode controllers answer an enemy: the tower a temple beast goes for, the arena's pet.</summary>
public interface IEnemyModes
{
    GameObj? getEnemyTower(Enemy e);
    GameObj? getArenaPet(Enemy e);
}

/// <summary>What a pet attacker tells the enemy it hits; the fighting pets implement it.</summary>
public interface IPetAttacker
{
    /// <summary>The hate factor of the pet's row.</summary>
    float rowHate { get; }
    /// <summary>Hate bonus skill.</summary>
    bool skill_16 { get; }
    /// <summary>Heal-on-kill skill.</summary>
    bool skill_19 { get; }
}

/// <summary>
/// Where other parts of the game plug into the creatures. Each link has a working stand-in, so beasts
/// fight headless and before those parts exist: ranged beasts fly their own simple bolt, looks do nothing.
/// </summary>
public static class CreatureLinks
{
    private sealed class NoEffects : IEnemyEffects
    {
        public void playBlastFireEft(Enemy e) { }
        public void addWudiEft(Enemy e) { }
        public void playIceEft(GameObject o, float time) { }
        public void playBornEft(GameObject o, float time) { }
        public void showTips(string text) { }
        public void addPetHpPct(GameObj pet, float pct) { }
        public int tempFire => 0;
    }

    private sealed class NoModes : IEnemyModes
    {
        public GameObj? getEnemyTower(Enemy e) => null;
        public GameObj? getArenaPet(Enemy e) => null;
    }

    /// <summary>The beasts' own bolts, pooled per run.</summary>
    public static IEnemyProjectiles OwnBolts => creatureLinksState.ownBolts;
    public static readonly IEnemyEffects NoEffectsLink = new NoEffects();
    public static readonly IEnemyModes NoModesLink = new NoModes();

    public static IEnemyProjectiles projectiles { get => creatureLinksState.linked ?? OwnBolts; set => creatureLinksState.linked = value; }
    public static IEnemyEffects effects { get => creatureLinksState.effects; set => creatureLinksState.effects = value; }
    public static IEnemyModes modes { get => creatureLinksState.modes; set => creatureLinksState.modes = value; }

    private static CreatureLinksState creatureLinksState => GameSession.current.part<CreatureLinksState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class CreatureLinksState
    {
        public readonly IEnemyProjectiles ownBolts = new EnemyBoltShooter();
        public IEnemyProjectiles? linked;
        public IEnemyEffects effects = NoEffectsLink;
        public IEnemyModes modes = NoModesLink;
    }
}
