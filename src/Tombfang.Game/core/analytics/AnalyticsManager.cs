using Tombfang.Engine.Services;

namespace Tombfang.Game.Core;

/// <summary>
/// The one way game events reach the analytics service: plain names, a value joined to its prefix as a
/// decimal. It keeps no state and never fails towards its callers: a failing service only loses the event.
/// </summary>
public static partial class AnalyticsManager
{
    public static void log(string name)
    {
        try { Platform.Analytics.LogEvent(name); }
        catch (Exception) { /* analytics must never change the game */ }
    }

    /// <summary>Routes the store's and the rules' events (the analytics seam) through this facade.</summary>
    public static void install() => AnalyticsSeam.sink = Sink.Instance;

    private sealed class Sink : IAnalyticsSink
    {
        public static readonly Sink Instance = new();
        public void gotItem(int id) => AnalyticsManager.gotItem(id);
        public void useItem(int id) => AnalyticsManager.useItem(id);
        public void log(string eventName) => AnalyticsManager.log(eventName);
    }
}
