using Tombfang.Game.Core;

namespace Tombfang.Game.World;

/// <summary>
/// The pet-only fields the battle services read of a fighting pet. The pet component implements it
/// beside <see cref="GameObj"/>; a combat object without it has no record to hit with.
/// </summary>
public interface IBattlePet
{
    /// <summary>The saved record the pet fights with: attack, critical chance, life steal, model.</summary>
    Pet petInfo { get; }
    /// <summary>Its pet-table row (poison of its hits), when bound.</summary>
    ModelPet? mp { get; }
    /// <summary>It fights in the pet arena, against the arena's enemies.</summary>
    bool isArena { get; }
    /// <summary>The temple tower it guards, when it is one of the temple's pets.</summary>
    GameObj? myTower { get; }
    /// <summary>Poisoning hits.</summary>
    bool skill_12 { get; }
    /// <summary>Poisoning hits, stronger rank.</summary>
    bool skill_13 { get; }
    /// <summary>Weakening hits.</summary>
    bool skill_14 { get; }
    /// <summary>Slowing hits.</summary>
    bool skill_15 { get; }
}

/// <summary>The tower-only field the battle services read of a temple tower.</summary>
public interface IBattleTower
{
    /// <summary>The world point its shots start from.</summary>
    System.Numerics.Vector3 shotPos { get; }
}
