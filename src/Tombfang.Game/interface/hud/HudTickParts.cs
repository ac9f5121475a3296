using Tombfang.Engine.Objects;

namespace Tombfang.Game.Interface;

/// <summary>
/// The HUD parts that come with later features: the steps they add to the 0.1 s tick, the
/// treasure spot of a level and the worn artifacts. Each does nothing (or answers "none") until its
/// feature installs itself.
/// </summary>
public static class HudTickParts
{
    /// <summary>The cure button's countdown.</summary>
    public static Action cure = static () => { };
    /// <summary>The radar redraw.</summary>
    public static Action radar = static () => { };
    /// <summary>The rune skill's countdown.</summary>
    public static Action rune = static () => { };
    /// <summary>The pet heads' life bars.</summary>
    public static Action petHeads = static () => { };
    /// <summary>The level's treasure spot for the held treasure map, or none.</summary>
    public static Func<GameObject?> treasurePos = static () => null;
    /// <summary>The lowest endurance among the worn artifacts; 100 with none worn.</summary>
    public static Func<double> lowestArtifactEndure = static () => 100;

    public static void reset()
    {
        cure = static () => { };
        radar = static () => { };
        rune = static () => { };
        petHeads = static () => { };
        treasurePos = static () => null;
        lowestArtifactEndure = static () => 100;
    }
}
