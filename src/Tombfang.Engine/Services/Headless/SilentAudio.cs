using System.Numerics;

namespace Tombfang.Engine.Services.Headless;

/// <summary>An audio device that plays nothing but keeps every source's state honest:
/// a one-shot clip stops after its length, a looping one plays until stopped.</summary>
public sealed class SilentAudio : IAudioDevice
{
    private readonly Dictionary<string, SilentClip> clips = new();
    private readonly List<SilentSource> sources = new();

    /// <summary>Registers a clip so that <see cref="GetClip"/> finds it.</summary>
    public void AddClip(string id, float length) => clips[id] = new SilentClip(id, length);

    public IAudioClip? GetClip(string id) => clips.TryGetValue(id, out var c) ? c : null;

    public IAudioSource CreateSource()
    {
        var s = new SilentSource();
        sources.Add(s);
        return s;
    }

    public void Update(float deltaTime)
    {
        for (int i = 0; i < sources.Count; i++) sources[i].Advance(deltaTime);
    }

    private sealed record SilentClip(string Id, float Length) : IAudioClip;

    private sealed class SilentSource : IAudioSource
    {
        private float played;
        public IAudioClip? Clip { get; set; }
        public float Volume { get; set; } = 1f;
        public bool Loop { get; set; }
        public Vector3 Position { get; set; }
        public bool IsPlaying { get; private set; }
        public void Play() { if (Clip != null) { IsPlaying = true; played = 0; } }
        public void Stop() => IsPlaying = false;

        public void Advance(float dt)
        {
            if (!IsPlaying || Clip == null || Loop) return;
            played += dt;
            if (played >= Clip.Length) IsPlaying = false;
        }
    }
}
