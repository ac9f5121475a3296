using Tombfang.Engine.Objects;

namespace Tombfang.Game.World;

/// <summary>
/// The player actor on the first scene's player object. This first form carries only the entry points
/// the root drives; the player's stats, guns, firing and aim assist fill them in with the player
/// actor's own work, and the root's calls stay as they are.
/// </summary>
public class GameActor : Component
{
    /// <summary>Readies the player for a run; called once by the root when the game proper starts.</summary>
    public virtual void initPlayer() { }

    /// <summary>The per-frame step (weapon states, regeneration, poison), driven by the root's world tick.</summary>
    public virtual void update() { }

    /// <summary>The 0.1 s target test (aim assist and auto-fire).</summary>
    public virtual void testTarget() { }

    /// <summary>Releases the fire button.</summary>
    public virtual void fireBtnUp() { }

    /// <summary>Recomputes every modifier from equipment, talents, artifacts and level.</summary>
    public virtual void loadProperty() { }
}
