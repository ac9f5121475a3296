using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Services;
using Tombfang.Game.World;

namespace Tombfang.Game.Core;

/// <summary>
/// The game's one sound component: short sounds by id on a fixed pool of sources, faded with the
/// emitter's distance from the player; the gun, boss, background and main-music sources; and the
/// 0.1 s tick that restarts the main music, fades the background and drops in tomb ambience.
/// </summary>
public sealed partial class SoundManager : Component, ISoundLink
{
    public static SoundManager? inst { get => soundManagerState.inst; set => soundManagerState.inst = value; }

    /// <summary>Size of the short-sound pool; set in the scene.</summary>
    public int poolSize = 8;

    /// <summary>Clips by sound id (null where the device has none).</summary>
    public IAudioClip?[] sounds = Array.Empty<IAudioClip?>();
    public IAudioSource[] source = Array.Empty<IAudioSource>();
    public IAudioSource BG = null!;
    public IAudioSource BG_MAIN = null!;
    public IAudioSource GUN = null!;
    public IAudioSource BOSS = null!;
    /// <summary>The sources whose volume follows an emitter: the boss source and the pool.</summary>
    public readonly Dictionary<IAudioSource, GameObject?> fadeDict = new();
    /// <summary>Pool sources playing a sound from a fixed world point rather than an object.</summary>
    private readonly Dictionary<IAudioSource, Vector3> fixedPoints = new();
    private ActorSound? actorSound;

    public int sid;
    public bool onstop;
    public int mainBGDelay = 200;
    public int randomTime;

    private static ActorInfo settings => StoreManager.actorInfo;

    protected override void Awake()
    {
        var device = Platform.Audio;
        sounds = new IAudioClip?[SoundCatalog.Count];
        for (int id = 0; id < SoundCatalog.Count; id++) sounds[id] = device.GetClip(SoundCatalog.NameOf(id));
        source = new IAudioSource[Math.Max(1, poolSize)];
        for (int i = 0; i < source.Length; i++) source[i] = device.CreateSource();
        // Every source may come to play at a fixed point: room for all now, so the first breath mid-fight adds none.
        fixedPoints.EnsureCapacity(source.Length);
        BG = device.CreateSource();
        BG_MAIN = device.CreateSource();
        GUN = device.CreateSource();
        BOSS = device.CreateSource();
    }

    protected override void Start()
    {
        fadeDict[BOSS] = null;
        foreach (var s in source) fadeDict[s] = null;
        mainBGDelay = DEF.randomInt(50, 70);
        inst = this;
        InterfaceLinks.sound = this;
        actorSound = new ActorSound(this);
        ActorLinks.sound = actorSound;
        randomTime = DEF.randomInt(500, 2000);
    }

    protected override void OnDestroy()
    {
        foreach (var s in fadeDict.Keys) s.Stop();
        BG?.Stop();
        BG_MAIN?.Stop();
        GUN?.Stop();
        if (inst != this) return;
        inst = null;
        if (InterfaceLinks.sound == this) InterfaceLinks.sound = null;
        if (ActorLinks.sound == actorSound) ActorLinks.sound = ActorLinks.NoSoundLink;
    }

    /// <summary>A short sound by id on the next pool source; a busy source drops it.</summary>
    public void play(GameObject? g, int id) => playClip(g, sounds[id]);

    /// <summary>A short sound from a fixed world point (shots and effects that leave no object behind).</summary>
    public void playAt(int id, Vector3 at)
    {
        var so = playClip(null, sounds[id]);
        if (so == null) return;
        fixedPoints[so] = at;
        so.Volume = distanceVolume(at);
    }

    /// <summary>A footstep: the given clip by the same rules as <see cref="play"/>.</summary>
    public void playFoot(GameObject? g, IAudioClip? clip) => playClip(g, clip);

    /// <summary>The source that took the sound, or null when sound is off or the source was busy.</summary>
    private IAudioSource? playClip(GameObject? g, IAudioClip? clip)
    {
        if (!settings.soundOn) return null;
        sid += 1;
        if (sid >= source.Length) sid = 0;
        var so = source[sid];
        // The pool never grows and never cuts a sound short: a busy source drops the new one.
        if (so.IsPlaying) return null;
        fadeDict[so] = g;
        fixedPoints.Remove(so);
        setValume(so, g);
        so.Clip = clip;
        so.Loop = false;
        so.Play();
        return so;
    }

    public static void playButton() => inst?.play(null, SOUND_BUTTON);

    public static void playSuccess() => inst?.play(null, SOUND_SUCCESS);

    void ISoundLink.playButton() => playButton();

    /// <summary>Full at the player, 0.03 less per unit of distance, silent from about 33.3 units.</summary>
    public void setValume(IAudioSource so, GameObject? g) => so.Volume = distanceVolume(g);

    public static float distanceVolume(GameObject? g) =>
        GameObject.IsAlive(g) ? distanceVolume(g!.Transform.Position) : 1f;

    public static float distanceVolume(Vector3 at)
    {
        var actor = Root.actor;
        if (actor == null || !actor.Exists) return 1f;
        float d = Vector3.Distance(at, actor.Transform.Position);
        return Math.Max(0f, 1f - 0.03f * d);
    }

    public void checkVolumn()
    {
        foreach (var (so, g) in fadeDict)
        {
            if (fixedPoints.TryGetValue(so, out var at)) so.Volume = distanceVolume(at);
            else setValume(so, g);
        }
    }

    private static SoundManagerState soundManagerState => GameSession.current.part<SoundManagerState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class SoundManagerState
    {
        public SoundManager? inst;
    }
}
