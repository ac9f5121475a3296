/*
 * Checks when routines resume, repeat, stop and fail, counted in frames of a test world. A routine
 * is an enumerator that yields waits; starting it queues it, and the host's steps advance it. The
 * first step runs a routine up to its first wait, so a wait's own frames are counted from there.
 * The world is created per test and disposed after it.
 */
using Tombfang.Engine.Objects;
using Tombfang.Engine.Tests.Fixtures;
using Tombfang.Engine.Timing;

namespace Tombfang.Engine.Tests.Timing;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which keeps those that
/// touch shared static state apart.
/// </summary>
[Collection(StaticsCollection.Name)]
public sealed class RoutineTests : IDisposable
{
    private readonly TestWorld tw = new();
    public void Dispose() => tw.Dispose();

    private sealed class Owner : Component { }

    /// <summary>
    /// Calls done when the routine is resumed after its one wait, so the flag it sets marks the
    /// exact frame of resumption.
    /// </summary>
    private static IEnumerator<RoutineWait> WaitThen(RoutineWait wait, Action done)
    {
        yield return wait;
        done();
    }

    // 1.5 s at 60 frames a second is 90 frames after the wait began: not one frame early nor late.
    [Theory]
    [InlineData(88, false)]
    [InlineData(89, false)]
    [InlineData(90, true)]
    [InlineData(91, true)]
    public void Seconds_wait_resumes_exactly_at_its_bound(int frames, bool expectDone)
    {
        bool done = false;
        tw.World.Routines.Start(WaitThen(RoutineWait.Seconds(1.5), () => done = true));
        tw.Host.Step(1); // the first step runs up to the wait
        tw.Host.Step(frames);
        Assert.Equal(expectDone, done);
    }

    /// <summary>
    /// One step reaches the wait and the wait then takes its own frames: a wait of 3 is still
    /// pending after 3 steps and done after 4.
    /// </summary>
    [Theory]
    [InlineData(1, 2, true)]
    [InlineData(3, 3, false)]
    [InlineData(3, 4, true)]
    public void Frame_wait_counts_frames(int waitFrames, int steppedFrames, bool expectDone)
    {
        bool done = false;
        tw.World.Routines.Start(WaitThen(RoutineWait.Frames(waitFrames), () => done = true));
        tw.Host.Step(steppedFrames);
        Assert.Equal(expectDone, done);
    }

    [Fact]
    public void Repeat_runs_at_once_then_every_interval_without_drift()
    {
        var calls = new List<int>();
        tw.World.Routines.Repeat(0.1, () => calls.Add(tw.World.Time.FrameCount));
        tw.Host.Step(60); // one second
        Assert.Equal(10, calls.Count);
        Assert.Equal(1, calls[0]);
        // An interval of 0.1 s is 6 frames, so calls fall on 1, 7, 13 and so on to 55; the next
        // would be 61, past the 60 stepped. Rounding that piled up would shift the later numbers.
        Assert.Equal(new[] { 1, 7, 13, 19, 25, 31, 37, 43, 49, 55 }, calls);
    }

    [Fact]
    public void Cancelled_and_orphaned_routines_stop()
    {
        int a = 0, b = 0;
        var r = tw.World.Routines.Repeat(0.1, () => a++);
        var go = new GameObject("o", tw.World);
        var owner = go.AddComponent<Owner>();
        // This repeat belongs to the component, so destroying its object has to end it without a
        // Cancel.
        owner.Repeat(0.1f, () => b++);
        tw.Host.Step(1);
        r.Cancel();
        GameObject.Destroy(go);
        tw.Host.Step(30);
        Assert.Equal(1, a);
        Assert.Equal(1, b);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void Time_scale_slows_waits_and_fixed_steps_are_capped()
    {
        var time = tw.World.Time;
        time.TimeScale = 0.5f;
        bool done = false;
        tw.World.Routines.Start(WaitThen(RoutineWait.Seconds(1), () => done = true));
        // At half speed one scaled second takes 120 frames, plus the step that reaches the wait.
        // After 119 steps it is pending; after 121 it is done.
        tw.Host.Step(119);
        Assert.False(done);
        tw.Host.Step(2);
        Assert.True(done);

        time.TimeScale = 1f;
        int fixedSteps = 0;
        var go = new GameObject("f", tw.World);
        go.AddComponent<FixedCounter>().OnStep = () => fixedSteps++;
        tw.World.Step(0.02f); // starts it and runs one
        // Drops the step run while the component was starting, so the count covers the long frame
        // alone.
        fixedSteps = 0;
        tw.World.Step(1.0f); // a one-second hitch holds 50 steps; only 5 may run
        Assert.Equal(5, fixedSteps);
    }

    private sealed class FixedCounter : Component
    {
        public Action? OnStep;
        protected override void FixedUpdate() => OnStep?.Invoke();
    }

    [Fact]
    public void A_throwing_routine_ends_and_is_reported_while_others_go_on()
    {
        // With this off, the exception is counted in ErrorCount and does not escape from Step.
        tw.World.ThrowOnError = false;
        Tombfang.Engine.Services.Headless.HeadlessPlatform.Install();
        int ticks = 0;
        tw.World.Routines.Start(Throwing());
        tw.World.Routines.Repeat(0.1, () => ticks++);
        tw.Host.Step(12);
        Assert.Equal(1, tw.World.ErrorCount);
        // The repeat ticks on frames 1 and 7, with 13 out of reach. The other routine throws on
        // frame 3, so the second tick proves that the world went on.
        Assert.Equal(2, ticks);
    }

    private static IEnumerator<RoutineWait> Throwing()
    {
        yield return RoutineWait.Frames(2);
        throw new InvalidOperationException("boom");
    }
}
