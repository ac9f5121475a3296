using System.Diagnostics;
using Raylib_cs;
using Tombfang.Engine.Audio;
using Tombfang.Engine.Services;
using Tombfang.Engine.Services.Headless;

namespace Tombfang.RaylibBackend.Audio;

/// <summary>
/// The game's audio on raylib's device. Clips are known by name from the start; they are synthesised only
/// once the first frame is on screen, off the main thread, and loaded into the device a few a frame, so
/// neither the window nor the game waits for them. <see cref="Open"/> falls back to silence when the machine
/// has no sound device, and then nothing is synthesised at all.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private const int LoadsPerFrame = 8;
    private readonly Dictionary<string, RaylibClip> clips = new(StringComparer.Ordinal);
    private readonly List<RaylibSource> sources = new();
    private readonly ISoundBank[] banks;
    private readonly ILog log;
    private readonly Stopwatch watch = new();
    private Task<IReadOnlyList<SynthClip>>? synthesis;
    private IReadOnlyList<SynthClip>? made;
    private int updates, loaded;
    private bool closed;

    private RaylibAudioDevice(IReadOnlyList<string> names, ISoundBank[] banks, ILog log)
    {
        this.banks = banks;
        this.log = log;
        foreach (var n in names) clips[n] = new RaylibClip(n);
    }

    /// <summary>Opens the device with the banks' clips to come, or a silent stand-in holding the same clip
    /// ids (with no length, since nothing is made for it) when raylib finds no device.</summary>
    public static IAudioDevice Open(ILog log, params ISoundBank[] banks)
    {
        var names = SoundBanks.NamesOf(banks);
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
            foreach (var n in names) silent.AddClip(n, 0f);
            return silent;
        }
        return new RaylibAudioDevice(names, banks, log);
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
        // The host updates audio before it draws, so the second update is the first after a frame is shown.
        if (++updates == 2) StartSynthesis();
        if (synthesis is { IsCompleted: true } && made == null) TakeSynthesised();
        if (made != null && loaded < made.Count) LoadSome();
        for (int i = 0; i < sources.Count; i++) sources[i].Update();
    }

    private void StartSynthesis()
    {
        watch.Start();
        var all = banks;
        synthesis = Task.Run(() => SoundBanks.MakeAll(all));
    }

    private void TakeSynthesised()
    {
        if (synthesis!.IsCompletedSuccessfully) made = synthesis.Result;
        else
        {
            log.Error(synthesis.Exception!.GetBaseException(), "synthesising the sounds");
            made = Array.Empty<SynthClip>();
        }
    }

    private void LoadSome()
    {
        for (int n = 0; n < LoadsPerFrame && loaded < made!.Count; n++, loaded++)
            if (clips.TryGetValue(made[loaded].Name, out var clip)) clip.Load(made[loaded]);
        if (loaded == made!.Count) log.Info($"audio device open with {loaded} clips, ready {watch.ElapsedMilliseconds} ms after the first frame");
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
