namespace Tombfang.Engine.Services;

/// <summary>
/// The analytics event service. <see cref="LogEvent"/> may throw when the service fails; the game's
/// analytics facade swallows that, so no failure here ever changes the game.
/// </summary>
public interface IAnalyticsService
{
    /// <summary>Name of the service's own login event.</summary>
    const string LoginEvent = "login";

    /// <summary>Records a named event. Parameter values are strings, numbers or flags.</summary>
    void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters = null);
}
