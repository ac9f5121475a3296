using Tombfang.Engine.Objects;
using Tombfang.Engine.Services;

namespace Tombfang.Desktop.Demo;

/// <summary>Plays one clip of the audio device from the start of the scene, as the demo hall's music.</summary>
public sealed class DemoSound : Component
{
    public string Clip = "";
    public float Volume = 1f;
    public bool Loop = true;

    private IAudioSource? source;

    protected override void Start()
    {
        var clip = Platform.Audio.GetClip(Clip);
        if (clip == null)
        {
            Platform.Log.Warn($"demo: no sound clip '{Clip}'");
            return;
        }
        source = Platform.Audio.CreateSource();
        source.Clip = clip;
        source.Volume = Volume;
        source.Loop = Loop;
        source.Play();
    }

    protected override void OnDestroy() => source?.Stop();
}
