/*
 * Registers gunfire, explosion and lightning as short layered bursts. Shot adds one crack and
 * thump to a given builder at a given time, so single shots use it once and the gatling repeats
 * it. The heavier sounds layer their own noise and tones instead.
 */
using Tombfang.Engine.Audio;

namespace Tombfang.Game.Core;

public static partial class SoundRecipes
{
    private static void AddWeapons()
    {
        // The single shot and the shotgun-like third mode; the automatic one is a short crack that the
        // gun source loops for as long as the trigger is held.
        Add("SOUND_GUN1", seed => Shot(new SoundBuilder(0.35f, seed), 0, 1f, 5200, 140).Build("SOUND_GUN1", false));
        // Played back to back, 0.11 s clips give about nine cracks a second.
        Add("SOUND_GUN2", seed => Shot(new SoundBuilder(0.11f, seed), 0, 0.7f, 6500, 170).Build("SOUND_GUN2", false));
        Add("SOUND_GUN3", seed => new SoundBuilder(0.6f, seed)
            .Noise(0, 0.55f, 3800, 180, gain: 1.2f, curve: 2.5f)
            .Tone(0, 0.3f, 95, 35, gain: 0.9f, curve: 2f)
            .Noise(0.03f, 0.2f, 1500, 400, gain: 0.4f, curve: 3f)
            .Build("SOUND_GUN3", false));
        Add("SOUND_GATLING_GUN", seed =>
        {
            var b = new SoundBuilder(0.48f, seed);
            // Eight starts 0.06 s apart span the 0.48 s. At gain 0.8 the noise lasts 0.3 × 0.8 +
            // 0.02 = 0.26 s, so it overlaps the shots after it.
            for (int i = 0; i < 8; i++) Shot(b, i * 0.06f, 0.8f, 7000, 190);
            return b.Tone(0, 0.48f, 220, 220, Waveform.Saw, gain: 0.08f, curve: 0f).Build("SOUND_GATLING_GUN", false);
        });
        Add("SOUND_BLAST", seed => new SoundBuilder(1.4f, seed)
            .Noise(0, 1.35f, 3000, 60, gain: 1.3f, attack: 0.004f, curve: 2f)
            .Tone(0, 0.9f, 70, 24, gain: 1f, curve: 1.6f)
            .Noise(0.05f, 0.6f, 8000, 1200, gain: 0.25f, curve: 3f, highPassHz: 900)
            .Build("SOUND_BLAST", false));
        Add("SOUND_LIGHTNING", seed =>
        {
            var b = new SoundBuilder(1.6f, seed);
            // Crackles start every 0.045 s but last 0.12 s, so they overlap. The rumble enters at
            // 0.1 s, under them, and ends with the builder at 1.6 s.
            for (int i = 0; i < 5; i++) b.Noise(i * 0.045f, 0.12f, 9000, 3000, gain: 0.7f, curve: 2f, highPassHz: 1500);
            return b.Noise(0.1f, 1.5f, 900, 70, gain: 1.1f, attack: 0.05f, curve: 1.5f).Build("SOUND_LIGHTNING", false);
        });
    }

    // A crack of bright noise over a falling low thump.
    private static SoundBuilder Shot(SoundBuilder b, float at, float gain, float brightHz, float thumpHz) => b
        .Noise(at, 0.3f * gain + 0.02f, brightHz, 350, gain: gain, attack: 0.001f, curve: 3f)
        .Tone(at, 0.12f, thumpHz, 45, gain: 0.8f * gain, attack: 0.001f, curve: 2f);
}
