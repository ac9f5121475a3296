using Tombfang.Engine.Objects;

namespace Tombfang.Game.World;

/// <summary>An object that waits for the popup progress bar; told when the bar completes.</summary>
public abstract class PrograssItem : Component
{
    public virtual void OnGrassOver() { }
}
