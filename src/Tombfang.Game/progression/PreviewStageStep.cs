using Tombfang.Engine.Objects;

namespace Tombfang.Game.Progression;

/// <summary>Runs the display pet of a shown preview stage each frame, so it walks in place.</summary>
public sealed class PreviewStageStep : Component
{
    public PreviewStage? stage;

    protected override void Update() => stage?.update();
}
