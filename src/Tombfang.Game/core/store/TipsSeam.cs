namespace Tombfang.Game.Core;

public enum TipLine { Top, Middle }

/// <summary>Where the store's refusal tips go: the popup service, once it exists.</summary>
public interface ITipSink
{
    void showTip(TipLine line, string text, bool red);
}

/// <summary>
/// The one place the store hands its tips over. Until the popup service installs itself it
/// drops them (the store's result still says what happened); tests install a recorder.
/// </summary>
public static class TipsSeam
{
    private sealed class Dropped : ITipSink
    {
        public void showTip(TipLine line, string text, bool red) { }
    }

    public static readonly ITipSink None = new Dropped();
    public static ITipSink sink { get => tipsSeamState.sink; set => tipsSeamState.sink = value; }

    public static void showTipsTop(string text, bool red = false) => sink.showTip(TipLine.Top, text, red);
    public static void showTips(string text) => sink.showTip(TipLine.Middle, text, false);

    private static TipsSeamState tipsSeamState => GameSession.current.part<TipsSeamState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class TipsSeamState
    {
        public ITipSink sink = None;
    }
}
