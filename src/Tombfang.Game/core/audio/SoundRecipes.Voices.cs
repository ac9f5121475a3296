/*
 * Registers breaths, death cries and greetings, all voiced from a few pitch numbers. Cry is the
 * shared voice: it adds its layers to the builder it is given and returns it, so a death is one
 * long Cry and a greeting is several in a row. Breath uses noise alone.
 */
using Tombfang.Engine.Audio;

namespace Tombfang.Game.Core;

public static partial class SoundRecipes
{
    private static void AddVoices()
    {
        // The two numbers bound the noise sweep: it rises between them for 0.75 s, rests 0.15 s,
        // then falls back for 0.85 s.
        Breath("SOUND_BREATH_MAN", 500, 1400);
        Breath("SOUND_BREATH_WOMAN", 800, 2400);
        Add("SOUND_ACTOR_DEAD", seed => Cry(new SoundBuilder(1.0f, seed), 0, 0.95f, 190, 85).Build("SOUND_ACTOR_DEAD", false));
        Add("SOUND_ACTOR_DEAD_FEMALE", seed => Cry(new SoundBuilder(1.0f, seed), 0, 0.95f, 390, 190).Build("SOUND_ACTOR_DEAD_FEMALE", false));
        // Greetings: two or three voiced syllables, a rising or falling tune per speaker.
        Greeting("SOUND_HELLO_F_1", 230, new[] { 1f, 1.25f });
        Greeting("SOUND_HELLO_F_2", 250, new[] { 1.2f, 1f, 1.12f });
        Greeting("SOUND_HELLO_M_1", 115, new[] { 1f, 1.2f });
        Greeting("SOUND_HELLO_M_2", 105, new[] { 1.15f, 0.95f });
        Greeting("SOUND_HELLO_M_3", 125, new[] { 1f, 1.1f, 0.9f });
        Greeting("SOUND_HELLO_M_UD_1", 95, new[] { 0.9f, 1.05f });
    }

    private static void Breath(string name, float fromHz, float toHz) => Add(name, seed => new SoundBuilder(1.8f, seed)
        .Noise(0, 0.75f, fromHz, toHz, gain: 0.8f, attack: 0.35f, curve: 1.5f, highPassHz: 250)
        .Noise(0.9f, 0.85f, toHz, fromHz, gain: 1f, attack: 0.2f, curve: 1.8f, highPassHz: 250)
        .Build(name, false, 0.6f));

    // A voiced sound: a buzzing fundamental with a few softer overtones and a breathy edge.
    private static SoundBuilder Cry(SoundBuilder b, float at, float length, float fromHz, float toHz) => b
        .Tone(at, length, fromHz, toHz, Waveform.Saw, gain: 0.4f, attack: 0.04f, curve: 1.3f, vibratoHz: 6, vibratoDepth: 0.03f)
        .Tone(at, length, fromHz * 2, toHz * 2, Waveform.Sine, gain: 0.35f, attack: 0.04f, curve: 1.5f)
        .Tone(at, length, fromHz * 3, toHz * 3, Waveform.Sine, gain: 0.2f, attack: 0.04f, curve: 1.8f)
        .Noise(at, length, 3000, 1200, gain: 0.15f, attack: 0.04f, curve: 1.5f, highPassHz: 600);

    private static void Greeting(string name, float pitch, float[] tune) => Add(name, seed =>
    {
        const float syllable = 0.22f;
        // Each syllable takes 0.27 s with its gap, so two need 0.64 s and three 0.91 s, including
        // 0.1 s at the end.
        var b = new SoundBuilder(tune.Length * (syllable + 0.05f) + 0.1f, seed);
        for (int i = 0; i < tune.Length; i++)
        {
            float hz = pitch * tune[i];
            // Inner syllables drift up 2% and the last drops 10%: for pitch 230 and tune 1, 1.25
            // that is 230 to 234.6 Hz, then 287.5 to 258.75 Hz.
            Cry(b, i * (syllable + 0.05f), syllable, hz, hz * (i == tune.Length - 1 ? 0.9f : 1.02f));
        }
        return b.Build(name, false, 0.75f);
    });
}
