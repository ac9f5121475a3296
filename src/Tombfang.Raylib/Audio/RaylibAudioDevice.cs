using Raylib_cs;
using Tombfang.Engine.Audio;
using Tombfang.Engine.Services;
using Tombfang.Engine.Services.Headless;

namespace Tombfang.RaylibBackend.Audio;

/// <summary>
/// The game's audio on raylib's device, every clip of the banks it is given synthesised at start-up. <see cref="Open"/> falls back to
/// silence when the machine has no sound device, so the game runs on without sound rather than failing.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<string, RaylibClip> clips = new(StringComparer.Ordinal);
    private readonly List<RaylibSource> sources = new();
    private bool closed;

    private RaylibAudioDevice(IEnumerable<SynthClip> synthesised)
    {
        foreach (var s in synthesised) clips[s.Name] = new RaylibClip(s);
    }

    /// <summary>Opens the device with every clip of the banks, or a silent stand-in holding the same
    /// clip ids and lengths when raylib finds no device.</summary>
    public static IAudioDevice Open(ILog log, params ISoundBank[] banks)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var synthesised = SoundBanks.MakeAll(banks);
        long synthesisMs = watch.ElapsedMilliseconds;
        bool ready = SoundOutputProbe.Likely(Environment.GetEnvironmentVariable);
        if (ready)
        {
            Raylib.InitAudioDevice();
            ready = Raylib.IsAudioDeviceReady();
        }
        if (!ready)
        {
            log.Warn("no audio device could be opened; the game runs on without sound");
            var silent = new SilentAudio();
            foreach (var s in synthesised) silent.AddClip(s.Name, s.Length);
            return silent;
        }
        log.Info($"audio device open with {synthesised.Count} clips, synthesised in {synthesisMs} ms");
        return new RaylibAudioDevice(synthesised);
    }

    public IAudioClip? GetClip(string id) => clips.TryGetValue(id, out var c) ? c : null;

    public IAudioSource CreateSource()
    {
        ObjectDisposedException.ThrowIf(closed, this);
        var s = new RaylibSource();
        sources.Add(s);
        return s;
    }

    public void Update(float deltaTime)
    {
        for (int i = 0; i < sources.Count; i++) sources[i].Update();
    }

    /// <summary>Stops every voice, frees the clips and closes raylib's device.</summary>
    public void Dispose()
    {
        if (closed) return;
        closed = true;
        foreach (var s in sources) s.Dispose();
        foreach (var c in clips.Values) c.Dispose();
        sources.Clear();
        clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
