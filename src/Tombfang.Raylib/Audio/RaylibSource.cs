using System.Numerics;
using Raylib_cs;
using Tombfang.Engine.Services;

namespace Tombfang.RaylibBackend.Audio;

/// <summary>
/// One voice on raylib's device. An effect plays through its own alias of the clip's sound, so many
/// sources can play one clip at their own volumes; a streamed clip plays through its own music stream.
/// Position is kept for the game, which turns distance into volume itself.
/// </summary>
internal sealed class RaylibSource : IAudioSource, IDisposable
{
    private RaylibClip? clip;
    private Sound alias;
    private Music stream;
    private bool hasAlias, hasStream, playing, loop;
    private float volume = 1f;

    public IAudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(value, clip)) return;
            Stop();
            Release();
            // Clips from another device (or none) cannot play here; the source just stays quiet.
            clip = value as RaylibClip;
        }
    }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (hasAlias) Raylib.SetSoundVolume(alias, volume);
            if (hasStream) Raylib.SetMusicVolume(stream, volume);
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (hasStream) stream.Looping = value;
        }
    }

    public Vector3 Position { get; set; }
    public bool IsPlaying => playing;

    public void Play()
    {
        if (clip is not { Loaded: true }) return; // not synthesised yet: quiet, and free to try again
        if (clip.Streamed)
        {
            if (!hasStream) { stream = clip.OpenStream(); hasStream = true; }
            stream.Looping = loop;
            Raylib.StopMusicStream(stream);
            Raylib.SetMusicVolume(stream, volume);
            Raylib.PlayMusicStream(stream);
        }
        else
        {
            if (!hasAlias) { alias = Raylib.LoadSoundAlias(clip.Sound); hasAlias = true; }
            Raylib.SetSoundVolume(alias, volume);
            Raylib.PlaySound(alias);
        }
        playing = true;
    }

    public void Stop()
    {
        if (hasAlias) Raylib.StopSound(alias);
        if (hasStream) Raylib.StopMusicStream(stream);
        playing = false;
    }

    /// <summary>Feeds the stream and notices the end of a one-shot; a looping effect starts over.</summary>
    public void Update()
    {
        if (!playing) return;
        if (hasStream)
        {
            Raylib.UpdateMusicStream(stream);
            if (!Raylib.IsMusicStreamPlaying(stream)) playing = false;
        }
        else if (hasAlias && !Raylib.IsSoundPlaying(alias))
        {
            if (loop) Raylib.PlaySound(alias);
            else playing = false;
        }
    }

    public void Dispose()
    {
        Stop();
        Release();
    }

    private void Release()
    {
        if (hasAlias) Raylib.UnloadSoundAlias(alias);
        if (hasStream) Raylib.UnloadMusicStream(stream);
        hasAlias = hasStream = false;
    }
}
