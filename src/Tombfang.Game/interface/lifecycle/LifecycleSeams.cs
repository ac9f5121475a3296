namespace Tombfang.Game.Interface;

/// <summary>
/// What the HUD's scene reset and death screen ask of features that are not built yet: the radar, the
/// rune skill button, the artifact panel, the login-day gifts and the revive video. Each does nothing
/// (or answers "none") until its feature installs itself.
/// </summary>
public static class LifecycleSeams
{
    /// <summary>Empties the radar of every mark.</summary>
    public static Action radarReset = static () => { };
    /// <summary>Redraws the rune skill button from the worn rune.</summary>
    public static Action checkRune = static () => { };
    /// <summary>Redraws the artifact panel, when it exists, after worn artifacts broke.</summary>
    public static Action artifactPanelReset = static () => { };
    /// <summary>The free login-day gifts still on offer; none until the offers panel exists.</summary>
    public static Func<IReadOnlyList<int>> freeGiftList = static () => Array.Empty<int>();
    /// <summary>The death screen's video button: asks for a revive video, which calls back <c>UIManager.relife</c>.</summary>
    public static Action loadRelifeAD = static () => { };

    public static void reset()
    {
        radarReset = static () => { };
        checkRune = static () => { };
        artifactPanelReset = static () => { };
        freeGiftList = static () => Array.Empty<int>();
        loadRelifeAD = static () => { };
    }
}
