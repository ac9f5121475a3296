
/*
 * Start and Repeat append to one list, which Tick walks by index, running what is due and then
 * removing what has ended. A body yields a RoutineWait, which TickBody turns into the fields that
 * Ready tests on later passes; a repeating action keeps its next due time in ResumeAt. Times and
 * frame numbers come from the shared GameTime.
 */
namespace Tombfang.Engine.Timing;

/// <summary>
/// Runs timed routines on the main thread once a frame, after the per-frame updates, in the order
/// they were started. A routine that throws is logged and ends; a repeating action that throws is
/// logged and keeps its schedule.
/// </summary>
public sealed class RoutineScheduler
{
    /// <summary>
    /// Absorbs rounding in summed frame times: a wait due at 1.0 s already runs at 0.9999995 s
    /// instead of a frame late.
    /// </summary>
    private const double Epsilon = 1e-6;
    private readonly List<Routine> routines = new();
    private readonly GameTime time;
    private readonly Action<Exception, string> onError;
    private bool ticking;

    internal RoutineScheduler(GameTime time, Action<Exception, string> onError)
    {
        this.time = time;
        this.onError = onError;
    }

    public int Count => routines.Count;

    public Routine Start(IEnumerator<RoutineWait> body, object? owner = null)
    {
        var r = new Routine(body, owner);
        routines.Add(r);
        return r;
    }

    /// <summary>Calls <paramref name="action"/> at the next routine pass and then every <paramref name="interval"/> seconds.</summary>
    public Routine Repeat(double interval, Action action, object? owner = null)
    {
        if (interval <= 0) throw new ArgumentOutOfRangeException(nameof(interval), "a repeat needs a positive interval");
        var r = new Routine(action, interval, owner);
        routines.Add(r);
        return r;
    }

    public void CancelOwnedBy(object owner)
    {
        // Only flags are cleared, since a routine may call this during Tick, where removing
        // entries would shift the indexes of the running loop.
        foreach (var r in routines) if (ReferenceEquals(r.Owner, owner)) r.IsRunning = false;
    }

    public void CancelAll()
    {
        foreach (var r in routines) r.IsRunning = false;
    }

    internal void Tick()
    {
        // A routine that calls Tick gets no nested pass, whose RemoveAll would shift the list
        // under the outer loop.
        if (ticking) return;
        ticking = true;
        try
        {
            // Routines started during this pass wait for the next one, except their first step.
            int count = routines.Count;
            // Count is read anew each turn so that routines started during the pass are reached; a
            // foreach would throw once the list grew.
            for (int i = 0; i < routines.Count; i++)
            {
                var r = routines[i];
                // Tested before the wait, so a routine whose owner is gone ends without another
                // step, even if it was due.
                if (!r.IsRunning || r.OwnerGone) { r.IsRunning = false; continue; }
                if (i >= count && !r.FirstRunPending) continue;
                if (r.RepeatAction != null) TickRepeat(r); else TickBody(r);
            }
            routines.RemoveAll(static r => !r.IsRunning);
        }
        finally { ticking = false; }
    }

    private void TickRepeat(Routine r)
    {
        if (!r.FirstRunPending && time.Time + Epsilon < r.ResumeAt) return;
        if (r.FirstRunPending) { r.FirstRunPending = false; r.ResumeAt = time.Time; }
        // Counts from the due time, not from now, so lateness does not add up. With an interval of
        // 2 and a first call at 10, a call at 12.1 sets 14, and a frame reaching 17 calls once and
        // sets 18. This comes before the action, so a throw leaves the schedule intact.
        r.ResumeAt += r.Interval;
        while (r.ResumeAt + Epsilon <= time.Time) r.ResumeAt += r.Interval; // a long frame skips, never bursts
        try { r.RepeatAction!(); }
        catch (Exception e) { onError(e, "repeating routine"); }
    }

    private void TickBody(Routine r)
    {
        // The first step skips Ready, because no wait has been set yet.
        if (!r.FirstRunPending && !Ready(r)) return;
        r.FirstRunPending = false;
        bool more;
        try { more = r.Body!.MoveNext(); }
        catch (Exception e) { onError(e, "routine"); r.IsRunning = false; return; }
        if (!more) { r.IsRunning = false; return; }
        var wait = r.Body!.Current;
        // Ready looks at Condition first and ResumeFrame second, so a leftover from the previous
        // wait would hide the new one. That is also why the time cases set ResumeFrame to 0.
        r.Condition = null;
        r.Unscaled = false;
        switch (wait.Kind)
        {
            case RoutineWait.WaitKind.Seconds: r.ResumeAt = time.Time + wait.Amount; r.ResumeFrame = 0; break;
            case RoutineWait.WaitKind.UnscaledSeconds: r.ResumeAt = time.UnscaledTime + wait.Amount; r.Unscaled = true; r.ResumeFrame = 0; break;
            // At frame 100 an amount of 3 resumes at frame 103; the cast drops any fraction.
            case RoutineWait.WaitKind.Frames: r.ResumeFrame = time.FrameCount + (int)wait.Amount; r.ResumeAt = 0; break;
            case RoutineWait.WaitKind.Until: r.Condition = wait.Condition; r.ResumeFrame = 0; r.ResumeAt = 0; break;
            default: r.ResumeFrame = time.FrameCount + 1; r.ResumeAt = 0; break;
        }
    }

    private bool Ready(Routine r)
    {
        if (r.Condition != null)
        {
            // A condition that throws ends the routine, and its body is not resumed.
            try { return r.Condition(); }
            catch (Exception e) { onError(e, "routine condition"); r.IsRunning = false; return false; }
        }
        // A positive ResumeFrame marks a wait in frames; zero means that ResumeAt decides, on the
        // clock chosen by Unscaled.
        if (r.ResumeFrame > 0) return time.FrameCount >= r.ResumeFrame;
        double now = r.Unscaled ? time.UnscaledTime : time.Time;
        return now + Epsilon >= r.ResumeAt;
    }
}
