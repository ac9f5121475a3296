namespace Tombfang.Game.Core;

/// <summary>Integer-keyed multicast event bus; one instance for the run, made on first use.</summary>
public sealed class EventManager
{
    /// <summary>Coins or diamonds changed; the HUD redraws money, level, life and experience.</summary>
    public const int EVENT_REF_USER_INFO = 0;

    private static EventManager? instance { get => eventManagerState.instance; set => eventManagerState.instance = value; }

    public readonly Dictionary<int, EventDelegate> eventListerners = new();

    private EventManager() { }

    public static EventManager getInstance() => instance ??= new EventManager();

    /// <summary>Appends the listener; adding it twice makes it run twice.</summary>
    public void addEventListener(int type, EventDelegate listener)
    {
        eventListerners[type] = eventListerners.TryGetValue(type, out var all)
            ? (EventDelegate)Delegate.Combine(all, listener)
            : listener;
    }

    /// <summary>Removes one occurrence of the listener. The type keeps its entry even when no
    /// listener is left, so <see cref="hasEventListener"/> still answers true.</summary>
    public void removeEventListener(int type, EventDelegate listener)
    {
        if (!eventListerners.TryGetValue(type, out var all)) return;
        var rest = (EventDelegate?)Delegate.Remove(all, listener);
        eventListerners[type] = rest ?? (_ => { });
    }

    /// <summary>Removes the type's entry with all its listeners.</summary>
    public void removeEventListener(int type) => eventListerners.Remove(type);

    /// <summary>Runs the type's listeners in the order they were added.</summary>
    public void dispatchEvent(int type, object? note = null)
    {
        if (eventListerners.TryGetValue(type, out var all)) all(note);
    }

    public bool hasEventListener(int type) => eventListerners.ContainsKey(type);

    private static EventManagerState eventManagerState => GameSession.current.part<EventManagerState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class EventManagerState
    {
        public EventManager? instance;
    }
}
