using Tombfang.Engine.Objects;

namespace Tombfang.Game.Core;

/// <summary>
/// A fighting pet's live object as the root sees it. The pet component on a pet template implements
/// it; the root binds it to its record, steps it each frame and recomputes it with the player.
/// </summary>
public interface IFightPet
{
    GameObject gameObject { get; }
    /// <summary>The saved record the object is bound to.</summary>
    Pet petInfo { get; }
    /// <summary>Its radar mark, when it has one.</summary>
    GameObject? mapIcon { get; }
    void setPetInfo(Pet p);
    void update();
    void loadProperty();
}
