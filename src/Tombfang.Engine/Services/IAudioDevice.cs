namespace Tombfang.Engine.Services;

/// <summary>A clip the device can play, addressed by its id.</summary>
public interface IAudioClip
{
    string Id { get; }
    float Length { get; }
}

/// <summary>One playing voice: a clip with volume, loop and position.</summary>
public interface IAudioSource
{
    IAudioClip? Clip { get; set; }
    float Volume { get; set; }
    bool Loop { get; set; }
    System.Numerics.Vector3 Position { get; set; }
    bool IsPlaying { get; }
    void Play();
    void Stop();
}

/// <summary>The audio device: clips by id and sources to play them on.</summary>
public interface IAudioDevice
{
    /// <summary>The clip with this id, or null when none exists.</summary>
    IAudioClip? GetClip(string id);
    IAudioSource CreateSource();
    /// <summary>Advances streams and voices; called once a frame by the host.</summary>
    void Update(float deltaTime);
}
