/*
 * Holds the state of one routine that RoutineScheduler steps: an iterator body or an action
 * repeated at an interval, and what it waits for. The scheduler rewrites the wait fields after a
 * step. Cancelling only clears IsRunning; the list entry goes at the end of a Tick.
 */
using Tombfang.Engine.Objects;

namespace Tombfang.Engine.Timing;

/// <summary>A running timed routine; its owner or anyone holding it may cancel it.</summary>
public sealed class Routine
{
    internal readonly IEnumerator<RoutineWait>? Body;
    internal readonly Action? RepeatAction;
    internal readonly double Interval;
    internal readonly object? Owner;
    internal double ResumeAt;
    internal int ResumeFrame;
    internal Func<bool>? Condition;
    internal bool Unscaled;
    internal bool FirstRunPending = true;

    internal Routine(IEnumerator<RoutineWait> body, object? owner) { Body = body; Owner = owner; }
    internal Routine(Action action, double interval, object? owner)
    {
        RepeatAction = action; Interval = interval; Owner = owner;
    }

    public bool IsRunning { get; internal set; } = true;
    public void Cancel() => IsRunning = false;

    /// <summary>
    /// Only a Component owner can end its routine by ceasing to exist; with another owner, or null,
    /// this stays false.
    /// </summary>
    internal bool OwnerGone => Owner is Component c && !c.Exists;
}
