using Tombfang.Engine.Objects;
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>
/// The HUD parts that come with later features: the steps they add to the 0.1 s tick, the
/// treasure spot of a level and the worn artifacts. Each does nothing (or answers "none") until its
/// feature installs itself.
/// </summary>
public static class HudTickParts
{
    /// <summary>The cure button's countdown.</summary>
    public static Action cure { get => hudTickPartsState.cure; set => hudTickPartsState.cure = value; }
    /// <summary>The radar redraw.</summary>
    public static Action radar { get => hudTickPartsState.radar; set => hudTickPartsState.radar = value; }
    /// <summary>The rune skill's countdown.</summary>
    public static Action rune { get => hudTickPartsState.rune; set => hudTickPartsState.rune = value; }
    /// <summary>The pet heads' life bars.</summary>
    public static Action petHeads { get => hudTickPartsState.petHeads; set => hudTickPartsState.petHeads = value; }
    /// <summary>The level's treasure spot for the held treasure map, or none.</summary>
    public static Func<GameObject?> treasurePos { get => hudTickPartsState.treasurePos; set => hudTickPartsState.treasurePos = value; }
    /// <summary>The lowest endurance among the worn artifacts; 100 with none worn.</summary>
    public static Func<double> lowestArtifactEndure { get => hudTickPartsState.lowestArtifactEndure; set => hudTickPartsState.lowestArtifactEndure = value; }

    private static HudTickPartsState hudTickPartsState => GameSession.current.part<HudTickPartsState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class HudTickPartsState
    {
        public Action cure = static () => { };
        public Action radar = static () => { };
        public Action rune = static () => { };
        public Action petHeads = static () => { };
        public Func<GameObject?> treasurePos = static () => null;
        public Func<double> lowestArtifactEndure = static () => 100;
    }
}
