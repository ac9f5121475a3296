using Tombfang.Engine.Objects;

namespace Tombfang.Engine.Hosting;

/// <summary>Steps a world in exact 1/60 s frames, so tests and scripted runs repeat exactly.</summary>
public sealed class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    public HeadlessHost(GameWorld world)
    {
        World = world;
        GameWorld.Current = world;
    }

    public GameWorld World { get; }

    /// <summary>Called before each frame is stepped (scripted input feeds itself here).</summary>
    public event Action<int>? BeforeFrame;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            BeforeFrame?.Invoke(World.Time.FrameCount + 1);
            World.Step(FrameSeconds);
        }
    }

    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds / FrameSeconds));

    /// <summary>Steps until <paramref name="done"/> holds; false if it never did within the limit.</summary>
    public bool StepUntil(Func<bool> done, int maxFrames = 6000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }
}
