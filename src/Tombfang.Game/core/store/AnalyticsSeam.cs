namespace Tombfang.Game.Core;

/// <summary>The analytics events the store and the rules log.</summary>
public interface IAnalyticsSink
{
    void gotItem(int id);
    void useItem(int id);
    void log(string eventName);
}

/// <summary>Where those events go; the analytics service installs itself here.</summary>
public static class AnalyticsSeam
{
    private sealed class Dropped : IAnalyticsSink
    {
        public void gotItem(int id) { }
        public void useItem(int id) { }
        public void log(string eventName) { }
    }

    public static readonly IAnalyticsSink None = new Dropped();
    public static IAnalyticsSink sink { get => analyticsSeamState.sink; set => analyticsSeamState.sink = value; }

    private static AnalyticsSeamState analyticsSeamState => GameSession.current.part<AnalyticsSeamState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class AnalyticsSeamState
    {
        public IAnalyticsSink sink = None;
    }
}
