using Tombfang.Game.Core;
namespace Tombfang.Game.Interface;

/// <summary>
/// What the HUD's scene reset and death screen ask of features that are not built yet: the radar, the
/// rune skill button, the artifact panel, the login-day gifts and the revive video. Each does nothing
/// (or answers "none") until its feature installs itself.
/// </summary>
public static class LifecycleSeams
{
    /// <summary>Empties the radar of every mark.</summary>
    public static Action radarReset { get => lifecycleSeamsState.radarReset; set => lifecycleSeamsState.radarReset = value; }
    /// <summary>Redraws the rune skill button from the worn rune.</summary>
    public static Action checkRune { get => lifecycleSeamsState.checkRune; set => lifecycleSeamsState.checkRune = value; }
    /// <summary>Redraws the artifact panel, when it exists, after worn artifacts broke.</summary>
    public static Action artifactPanelReset { get => lifecycleSeamsState.artifactPanelReset; set => lifecycleSeamsState.artifactPanelReset = value; }
    /// <summary>The free login-day gifts still on offer; none until the offers panel exists.</summary>
    public static Func<IReadOnlyList<int>> freeGiftList { get => lifecycleSeamsState.freeGiftList; set => lifecycleSeamsState.freeGiftList = value; }
    /// <summary>The death screen's video button: asks for a revive video, which calls back <c>UIManager.relife</c>.</summary>
    public static Action loadRelifeAD { get => lifecycleSeamsState.loadRelifeAD; set => lifecycleSeamsState.loadRelifeAD = value; }

    private static LifecycleSeamsState lifecycleSeamsState => GameSession.current.part<LifecycleSeamsState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class LifecycleSeamsState
    {
        public Action radarReset = static () => { };
        public Action checkRune = static () => { };
        public Action artifactPanelReset = static () => { };
        public Func<IReadOnlyList<int>> freeGiftList = static () => Array.Empty<int>();
        public Action loadRelifeAD = static () => { };
    }
}
