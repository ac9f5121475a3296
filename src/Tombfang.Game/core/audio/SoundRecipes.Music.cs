/*
 * Registers the looping backgrounds, each rendered only when its stored lambda is run with a seed.
 * Song builds tracks from chord progressions, Tomb builds drone-and-wind ambiences, and one recipe
 * is written out in place. Each fills a SoundBuilder slightly longer than the loop and hands the
 * surplus to BuildLoop as the tail. A name is both the lookup key and the clip's name, so keep the
 * two alike.
 */
using Tombfang.Engine.Audio;

namespace Tombfang.Game.Core;

public static partial class SoundRecipes
{
    private static void AddMusic()
    {
        // The hall: a calm minor progression with a soft arpeggio. Each loop's tail is played into its
        // start, so the pad sounds across the seam.
        Add("SOUND_BG_HALL", seed => Song(seed, "SOUND_BG_HALL", beat: 0.625f,
            chords: new[] { new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 48, 52, 55 }, new[] { 55, 59, 62 } },
            melody: null));
        // Two rounds of 4 chords at 4 beats each make 32 beats, so the melody needs its 32 notes
        // to fill the 16 s loop.
        Add("SOUND_BG_MAIN", seed => Song(seed, "SOUND_BG_MAIN", beat: 0.5f,
            chords: new[] { new[] { 50, 53, 57 }, new[] { 46, 50, 53 }, new[] { 53, 57, 60 }, new[] { 48, 52, 55 } },
            melody: new[] { 74, 72, 69, 72, 74, 77, 74, 72, 70, 69, 67, 65, 67, 69, 72, 69, 65, 67, 69, 72, 76, 74, 72, 69, 67, 64, 65, 67, 69, 67, 64, 62 }));
        Add("SOUND_TOMB_1", seed => Tomb(seed, "SOUND_TOMB_1", drone: 55f, wind: 500f));
        Add("SOUND_TOMB_2", seed => Tomb(seed, "SOUND_TOMB_2", drone: 49f, wind: 750f));
        Add("SOUND_ZHISHNEGJI", seed =>
        {
            // Whole-hertz rotor and whine rates repeat exactly every second, so the 4 s loop meets itself in phase.
            var b = new SoundBuilder(4.5f, seed)
                .Noise(0, 4.5f, 700, 700, gain: 1.2f, attack: 0.01f, curve: 0f, pulseHz: 6)
                .Noise(0, 4.5f, 3000, 3000, gain: 0.15f, attack: 0.01f, curve: 0f, highPassHz: 1200)
                .Tone(0, 4.5f, 42, 42, Waveform.Square, gain: 0.12f, attack: 0.01f, curve: 0f)
                .Tone(0, 4.5f, 1750, 1750, gain: 0.05f, attack: 0.01f, curve: 0f);
            return b.BuildLoop("SOUND_ZHISHNEGJI", 0.5f);
        });
    }

    private static SynthClip Song(int seed, string name, float beat, int[][] chords, int[]? melody)
    {
        const int beatsPerChord = 4;
        float bar = beat * beatsPerChord;
        int rounds = melody == null ? 1 : 2;
        float length = bar * chords.Length * rounds;
        const float tail = 0.4f;
        // The last pad ends exactly at length + tail. The last arpeggio note ends 0.4 beat past
        // the loop, so it fits the tail for beats up to 1 s.
        var b = new SoundBuilder(length + tail, seed);
        for (int r = 0; r < rounds; r++)
            for (int c = 0; c < chords.Length; c++)
            {
                float at = (r * chords.Length + c) * bar;
                var chord = chords[c];
                foreach (int n in chord)
                    b.Tone(at, bar + tail, Note(n), Note(n), Waveform.Triangle, gain: 0.18f, attack: 0.25f, curve: 0.8f);
                // The chord's first note an octave down, struck on the half bar and again more
                // softly.
                b.Tone(at, bar * 0.5f, Note(chord[0] - 12), Note(chord[0] - 12), gain: 0.5f, attack: 0.02f, curve: 1.5f);
                b.Tone(at + bar * 0.5f, bar * 0.5f, Note(chord[0] - 12), Note(chord[0] - 12), gain: 0.4f, attack: 0.02f, curve: 1.5f);
                for (int e = 0; e < beatsPerChord * 2; e++)
                {
                    // Eight half-beat steps wrap over the chord: a triad plays 0 1 2 0 1 2 0 1, an
                    // octave up.
                    int n = chord[e % chord.Length] + 12;
                    b.Tone(at + e * beat * 0.5f, beat * 0.9f, Note(n), Note(n), gain: 0.12f, attack: 0.01f, curve: 2.5f);
                }
            }
        if (melody != null)
            for (int i = 0; i < melody.Length; i++)
                b.Tone(i * beat, beat * 0.95f, Note(melody[i]), Note(melody[i]), Waveform.Square, gain: 0.09f, attack: 0.02f,
                    curve: 1.2f, vibratoHz: 5, vibratoDepth: 0.004f);
        return b.BuildLoop(name, tail);
    }

    private static SynthClip Tomb(int seed, string name, float drone, float wind)
    {
        const float length = 12f, tail = 1f;
        // Drone, fifth and vibrato all finish whole cycles in 12 s (55 Hz gives 660, 82.5 Hz gives
        // 990, 0.25 Hz gives 3), so the seam stays in phase. The second gust starts 1 s before the
        // first ends and runs to the end of the tail.
        var b = new SoundBuilder(length + tail, seed)
            .Tone(0, length + tail, drone, drone, gain: 0.5f, attack: 0.01f, curve: 0f)
            .Tone(0, length + tail, drone * 1.5f, drone * 1.5f, Waveform.Triangle, gain: 0.15f, attack: 0.01f, curve: 0f, vibratoHz: 0.25f, vibratoDepth: 0.003f)
            .Noise(0, 6.5f, wind * 0.5f, wind, gain: 0.5f, attack: 3f, curve: 1f)
            .Noise(5.5f, 7.5f, wind, wind * 0.4f, gain: 0.5f, attack: 3f, curve: 1f);
        // Water dripping somewhere in the dark.
        float[] drips = { 1.7f, 4.1f, 4.5f, 8.3f, 10.6f };
        // The last drip ends at 10.78 s, clear of the tail.
        foreach (float t in drips) b.Tone(t, 0.18f, 1700, 900, gain: 0.25f, attack: 0.002f, curve: 3f);
        return b.BuildLoop(name, tail, 0.7f);
    }
}
