using Tombfang.Engine.Services;

namespace Tombfang.Game.Core;

/// <summary>
/// Plain-words messages about the player's saves (a save kept aside, a save that cannot be
/// written). The popups show and take them; until then they wait here and in the log.
/// </summary>
public static class SaveNotices
{
    private static List<string> pending => saveNoticesState.pending;

    public static IReadOnlyList<string> Pending => pending;

    /// <summary>Raised for every new message, for a popup that is already up.</summary>
    public static event Action<string>? Told
    {
        add => saveNoticesState.told += value;
        remove => saveNoticesState.told -= value;
    }

    public static void tell(string message)
    {
        pending.Add(message);
        Platform.Log.Warn(message);
        saveNoticesState.told?.Invoke(message);
    }

    /// <summary>The waiting messages, removed from the list.</summary>
    public static List<string> takeAll()
    {
        var all = new List<string>(pending);
        pending.Clear();
        return all;
    }


    private static SaveNoticesState saveNoticesState => GameSession.current.part<SaveNoticesState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class SaveNoticesState
    {
        public readonly List<string> pending = new();
        public Action<string>? told;
    }
}
