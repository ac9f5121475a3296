using System.Numerics;
using Tombfang.Engine.Objects;

namespace Tombfang.Engine.Animation;

/// <summary>
/// Plays named clips on a model's parts: from the start, unless already playing, cross-faded over a
/// duration, or queued after the current one. Parts without a track keep their rest pose.
/// </summary>
public sealed class AnimationPlayer : Component
{
    public List<AnimationClip> clips = new();
    public string defaultClip = "";
    public bool playAutomatically = true;

    private readonly Dictionary<string, AnimationState> states = new(StringComparer.Ordinal);
    private readonly Queue<string> queued = new();
    private PartBinding[] parts = Array.Empty<PartBinding>();
    private AnimationState? current, previous;
    private float fade = 1f, fadeDuration;

    public AnimationState? Current => current;
    public IEnumerable<string> ClipNames => states.Keys;

    protected override void OnLoaded()
    {
        foreach (var c in clips) c.Validate();
    }

    protected override void Awake()
    {
        foreach (var c in clips)
        {
            c.Validate();
            states[c.name] = new AnimationState(c);
        }
        parts = PartBinding.Bind(Transform, clips);
    }

    protected override void Start()
    {
        if (playAutomatically && defaultClip.Length > 0 && states.ContainsKey(defaultClip)) Play(defaultClip);
    }

    public bool HasClip(string name) => states.ContainsKey(name);
    public AnimationState? this[string name] => states.TryGetValue(name, out var s) ? s : null;

    /// <summary>The clip's length in seconds, or 0 when there is no such clip.</summary>
    public float GetClipLength(string name) => states.TryGetValue(name, out var s) ? s.Length : 0f;

    /// <summary>Plays from the start, at once. False when there is no such clip.</summary>
    public bool Play(string name)
    {
        if (!states.TryGetValue(name, out var s)) return false;
        queued.Clear();
        Switch(s, 0f);
        return true;
    }

    /// <summary>Plays unless this clip is already playing, in which case it carries on.</summary>
    public bool PlayUnlessPlaying(string name) => IsPlaying(name) || Play(name);

    /// <summary>Blends from the current pose into the clip over <paramref name="duration"/> seconds.</summary>
    public bool CrossFade(string name, float duration = 0.3f)
    {
        if (!states.TryGetValue(name, out var s)) return false;
        queued.Clear();
        if (current == s && s.Enabled) return true;
        Switch(s, duration);
        return true;
    }

    /// <summary>Plays after the current clip ends (at once when nothing plays).</summary>
    public bool PlayQueued(string name)
    {
        if (!states.ContainsKey(name)) return false;
        if (current == null || !current.Enabled) return Play(name);
        queued.Enqueue(name);
        return true;
    }

    public void Stop()
    {
        queued.Clear();
        if (current != null) current.Enabled = false;
        previous = null;
    }

    public bool IsPlaying(string name) => current != null && current.Enabled && current.Name == name;
    public bool IsPlayingAny => current != null && current.Enabled;

    private void Switch(AnimationState next, float duration)
    {
        previous = duration > 0f && current != null && current != next ? current : null;
        if (previous == null && current != null && current != next) current.Enabled = false;
        current = next;
        next.Time = 0f;
        next.Enabled = true;
        fadeDuration = duration;
        fade = previous == null ? 1f : 0f;
    }

    protected override void Update()
    {
        if (current == null || !current.Enabled) return;
        float dt = World.Time.DeltaTime;
        current.Time += dt * current.Speed;
        if (previous != null)
        {
            previous.Time += dt * previous.Speed;
            fade = fadeDuration > 0f ? Math.Min(1f, fade + dt / fadeDuration) : 1f;
            if (fade >= 1f) { previous.Enabled = false; previous = null; }
        }
        Apply();
        if (current.Finished)
        {
            current.Enabled = false;
            if (queued.Count > 0) Switch(states[queued.Dequeue()], 0f);
        }
    }

    /// <summary>Samples the clips (blending during a fade) onto the parts.</summary>
    private void Apply()
    {
        for (int i = 0; i < parts.Length; i++)
        {
            ref var p = ref parts[i];
            if (!GameObject.IsAlive(p.Target.GameObject)) continue;
            p.Sample(current!, out var pos, out var rot, out var scale);
            if (previous != null)
            {
                p.Sample(previous, out var pPos, out var pRot, out var pScale);
                pos = Vector3.Lerp(pPos, pos, fade);
                rot = Quaternion.Slerp(pRot, rot, fade);
                scale = Vector3.Lerp(pScale, scale, fade);
            }
            p.Target.LocalPosition = pos;
            p.Target.LocalRotation = rot;
            p.Target.LocalScale = scale;
        }
    }
}
