namespace Tombfang.Engine.Animation;

/// <summary>Playback of one clip: its time, its speed and whether it runs.</summary>
public sealed class AnimationState
{
    internal AnimationState(AnimationClip clip)
    {
        Clip = clip;
        Speed = clip.speed;
    }

    public AnimationClip Clip { get; }
    public string Name => Clip.name;
    public float Length => Clip.length;
    /// <summary>Seconds into the clip (before wrapping for a looping clip).</summary>
    public float Time { get; set; }
    public float Speed { get; set; }
    public bool Enabled { get; internal set; }

    /// <summary>0..1 of the way through the current cycle.</summary>
    public float NormalizedTime => Clip.loop ? (Time % Length) / Length : Math.Min(Time / Length, 1f);

    internal float SampleTime => Clip.loop ? Time % Length : Math.Min(Time, Length);
    internal bool Finished => !Clip.loop && Time >= Length;
}
