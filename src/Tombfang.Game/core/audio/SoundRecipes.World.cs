/*
 * Registers interface, item, skill and footstep sounds. Most recipes are a single builder chain
 * whose start times place one layer after another. Footsteps are generated from the catalogue's
 * list, so a step added there gets a recipe without a change here.
 */
using Tombfang.Engine.Audio;

namespace Tombfang.Game.Core;

public static partial class SoundRecipes
{
    private static void AddWorld()
    {
        Add("SOUND_BUTTON", seed => new SoundBuilder(0.07f, seed)
            .Tone(0, 0.06f, 1300, 900, Waveform.Triangle, curve: 3f)
            .Noise(0, 0.015f, 6000, 3000, gain: 0.3f)
            .Build("SOUND_BUTTON", false, 0.7f));
        // A rising major chord, C5 E5 G5 C6. Notes start 0.09 s apart and last 0.5 s, so they ring
        // together; the last ends at 0.77 s.
        Add("SOUND_SUCCESS", seed =>
        {
            var b = new SoundBuilder(0.9f, seed);
            int[] chime = { 72, 76, 79, 84 };
            for (int i = 0; i < chime.Length; i++)
                b.Tone(i * 0.09f, 0.5f, Note(chime[i]), Note(chime[i]), Waveform.Triangle, gain: 0.6f, curve: 2f)
                 .Tone(i * 0.09f, 0.3f, Note(chime[i] + 12), Note(chime[i] + 12), gain: 0.2f, curve: 3f);
            return b.Build("SOUND_SUCCESS", false, 0.75f);
        });
        Add("SOUND_PICK_UP", seed => new SoundBuilder(0.25f, seed)
            .Tone(0, 0.1f, 650, 1300, Waveform.Square, gain: 0.35f, curve: 1.5f)
            .Tone(0.08f, 0.16f, 1000, 1900, Waveform.Triangle, gain: 0.6f, curve: 2f)
            .Build("SOUND_PICK_UP", false, 0.7f));
        // The wavering creak runs to 0.45 s and the thud lands at 0.42 s, so no gap opens between
        // them.
        Add("SOUND_OPEN_BOX", seed => new SoundBuilder(0.7f, seed)
            .Tone(0, 0.45f, 190, 140, Waveform.Saw, gain: 0.35f, attack: 0.04f, vibratoHz: 23, vibratoDepth: 0.04f)
            .Noise(0.42f, 0.25f, 900, 150, gain: 1f, curve: 3f)
            .Tone(0.42f, 0.2f, 110, 60, gain: 0.6f, curve: 2f)
            .Build("SOUND_OPEN_BOX", false));
        // Two clicks, then a ring of two notes seven semitones apart, about 1319 and 1976 Hz.
        Add("SOUND_UNLOCK", seed => new SoundBuilder(0.6f, seed)
            .Noise(0, 0.03f, 7000, 4000, gain: 0.8f, highPassHz: 1500)
            .Noise(0.12f, 0.04f, 7000, 3000, gain: 0.9f, highPassHz: 1200)
            .Tone(0.14f, 0.45f, Note(88), Note(88), gain: 0.35f, curve: 2.5f)
            .Tone(0.14f, 0.45f, Note(95), Note(95), gain: 0.2f, curve: 3f)
            .Build("SOUND_UNLOCK", false, 0.75f));
        // The sine starts and ends at half the saw's pitch, keeping it an octave below.
        Add("SOUND_DEAD", seed => new SoundBuilder(0.9f, seed)
            .Tone(0, 0.85f, 420, 70, Waveform.Saw, gain: 0.5f, curve: 1.4f)
            .Tone(0, 0.85f, 210, 35, Waveform.Sine, gain: 0.6f, curve: 1.2f)
            .Build("SOUND_DEAD", false));
        // Both tones climb two octaves from a fifth apart, 300 and 450 Hz; the enemy's version
        // falls instead.
        Add("SOUND_ACTOR_SKILL", seed => new SoundBuilder(0.8f, seed)
            .Noise(0, 0.75f, 400, 5000, gain: 0.8f, attack: 0.3f, curve: 2f)
            .Tone(0, 0.7f, 300, 1200, Waveform.Triangle, gain: 0.5f, attack: 0.2f, curve: 1.5f)
            .Tone(0, 0.7f, 450, 1800, Waveform.Sine, gain: 0.3f, attack: 0.2f, curve: 1.5f)
            .Build("SOUND_ACTOR_SKILL", false));
        Add("SOUND_ENEMY_SKILL", seed => new SoundBuilder(0.9f, seed)
            .Tone(0, 0.85f, 600, 140, Waveform.Square, gain: 0.3f, attack: 0.05f, vibratoHz: 9, vibratoDepth: 0.06f)
            .Noise(0, 0.85f, 2500, 300, gain: 0.7f, attack: 0.1f, curve: 1.5f)
            .Build("SOUND_ENEMY_SKILL", false));
        // Catalogue names must differ from each other and from the other recipes, because adding a
        // duplicate key throws.
        for (int i = 0; i < SoundCatalog.Footsteps.Count; i++)
        {
            string name = SoundCatalog.Footsteps[i].Name;
            // Each step is 7% brighter than the one before: at index 3 the factor is 1.21, so the
            // noise starts at 1331 Hz instead of 1100.
            float tone = 1f + 0.07f * i;
            // The lambda runs long after the loop, so it captures name and tone, which are new on
            // each pass. The counter i is shared by all passes and must not be captured.
            Add(name, seed => new SoundBuilder(0.16f, seed)
                .Noise(0, 0.14f, 1100 * tone, 220, gain: 1f, attack: 0.003f, curve: 2.5f)
                .Tone(0, 0.08f, 95 * tone, 55, gain: 0.5f, curve: 2f)
                .Build(name, false, 0.6f));
        }
    }
}
