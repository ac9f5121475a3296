namespace Tombfang.Game.Core;

/// <summary>The fixed index of one kind of session state, handed out once per process.</summary>
internal static class SessionSlot<T>
{
    public static readonly int index = SessionSlots.next();
}

internal static class SessionSlots
{
    private static int taken;

    public static int count => Volatile.Read(ref taken);

    public static int next() => Interlocked.Increment(ref taken) - 1;
}
