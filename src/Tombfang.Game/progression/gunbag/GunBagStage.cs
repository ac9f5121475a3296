using Tombfang.Engine.Objects;

namespace Tombfang.Game.Progression;

/// <summary>Runs the gun bag's stage light each frame while the panel is up.</summary>
public sealed class GunBagStage : Component
{
    protected override void Update()
    {
        if (GunBagView.inst is { } bag && bag.panel.ActiveInHierarchy) bag.updateLight();
    }
}
