using Tombfang.Engine.Audio;

namespace Tombfang.Desktop.Demo;

/// <summary>
/// The demonstration scene's own two clips, so that it plays the same whatever the game does to its
/// sounds: a slow pad under the scene and the button's click.
/// </summary>
public sealed class DemoSounds : ISoundBank
{
    public const string Music = "DEMO_MUSIC";
    public const string Click = "DEMO_CLICK";

    public IReadOnlyList<string> Names { get; } = [Music, Click];

    public IReadOnlyList<SynthClip> MakeAll() => [MakeMusic(), MakeClick()];

    private static SynthClip MakeMusic()
    {
        // Two held chords, A minor then F, with their tail played into the start across the loop point.
        const float chord = 2.5f, tail = 0.5f;
        var b = new SoundBuilder(2 * chord + tail, seed: 11);
        float[][] chords = { new[] { 220f, 261.63f, 329.63f }, new[] { 174.61f, 220f, 261.63f } };
        for (int c = 0; c < chords.Length; c++)
            foreach (float hz in chords[c])
                b.Tone(c * chord, chord + tail, hz, hz, Waveform.Triangle, gain: 0.3f, attack: 0.4f, curve: 0.8f);
        return b.BuildLoop(Music, tail, 0.6f);
    }

    private static SynthClip MakeClick() => new SoundBuilder(0.07f, seed: 12)
        .Tone(0, 0.06f, 1200, 800, Waveform.Triangle, curve: 3f)
        .Noise(0, 0.015f, 6000, 3000, gain: 0.3f)
        .Build(Click, false, 0.7f);
}
