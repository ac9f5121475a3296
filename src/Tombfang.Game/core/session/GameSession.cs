namespace Tombfang.Game.Core;

/// <summary>
/// One run of the game: the records, the level state, the links between the subsystems and every
/// manager's state. The managers keep their static names as the way in and forward here, so that
/// starting a new run (the composition root, a restart, a test) is one call that replaces all of it
/// and nothing can be forgotten.
/// </summary>
/// <remarks>
/// Each subsystem keeps its own state in a small class of its own folder, made fresh by its field
/// initialisers the first time the session is asked for it (<see cref="part{T}"/>), so the session
/// never has to know the types of the folders above core.
/// </remarks>
public sealed class GameSession
{
    private static GameSession running = new();

    /// <summary>The run that the static managers forward to.</summary>
    public static GameSession current => running;

    /// <summary>Starts a new run with every manager back at its first-start values.</summary>
    public static GameSession begin()
    {
        running.end();
        running = new GameSession();
        return running;
    }

    /// <summary>Where the player is and how he arrived.</summary>
    public readonly LevelState level = new();

    private object?[] parts = new object?[SessionSlots.count + 8];

    // The old run's keys and handles go with it.
    private void end()
    {
        foreach (var part in parts) (part as IDisposable)?.Dispose();
    }

    /// <summary>This run's state of type <typeparamref name="T"/>, made on first use.</summary>
    public T part<T>() where T : class, new()
    {
        int slot = SessionSlot<T>.index;
        if (slot >= parts.Length) Array.Resize(ref parts, slot + 8);
        return (T)(parts[slot] ??= new T());
    }
}
