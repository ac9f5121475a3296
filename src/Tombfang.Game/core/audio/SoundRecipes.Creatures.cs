/*
 * Defines the synthesised voices of the animals, zombies and bosses. AddCreatures registers a
 * recipe per clip name, each a function that takes a seed and layers tones and noise on a
 * SoundBuilder. Roar, Screech and Groan hold the layers that similar creatures share, while wolf,
 * snake and mouse are written out in place. The names must equal those in SoundCatalog, since
 * SoundManager fetches its clips by them.
 */
using Tombfang.Engine.Audio;

namespace Tombfang.Game.Core;

public static partial class SoundRecipes
{
    private static void AddCreatures()
    {
        // Big cats: a rough falling roar; each cry of one kind differs in pitch and length.
        Roar("SOUND_TIGER_CRY", 1.3f, 120, 70);
        // Within one kind, the shorter cry is also the higher one: 1.0 s starts at 135 Hz here,
        // 1.5 s at 110 Hz below.
        Roar("SOUND_TIGER_CRY2", 1.0f, 135, 80);
        Roar("SOUND_TIGER_CRY3", 1.5f, 110, 60);
        Roar("SOUND_LEOPARD_CRY_1", 0.8f, 190, 120);
        Roar("SOUND_LEOPARD_CRY_2", 0.65f, 210, 140);
        Roar("SOUND_TREX_CRY", 2.0f, 75, 42);
        Roar("SOUND_TREX_CRY1", 1.7f, 85, 48);
        Roar("SOUND_TREX_CRY2", 2.3f, 68, 38);
        Roar("SOUND_BOSS_CRY", 2.6f, 60, 40);
        // The howl rises to 620 Hz by 0.7 s, and the falling tone starts at that pitch at 0.6 s,
        // so the overlap hides the join.
        Add("SOUND_WOLF_CRY", seed => new SoundBuilder(1.8f, seed)
            .Tone(0, 0.7f, 380, 620, gain: 0.8f, attack: 0.15f, curve: 0.4f, vibratoHz: 5, vibratoDepth: 0.015f)
            .Tone(0.6f, 1.15f, 620, 400, gain: 0.8f, attack: 0.05f, curve: 1.2f, vibratoHz: 5, vibratoDepth: 0.02f)
            .Tone(0, 1.75f, 760, 800, gain: 0.12f, attack: 0.3f)
            .Build("SOUND_WOLF_CRY", false));
        Screech("SOUND_RAPTOR_CRY", 0.6f, 950, 520);
        Screech("SOUND_RAPTOR_CRY1", 0.45f, 1100, 700);
        Screech("SOUND_RAPTOR_CRY2", 0.75f, 850, 450);
        Add("SOUND_SNAKE_CRY", seed => new SoundBuilder(1.1f, seed)
            .Noise(0, 1.05f, 9000, 6000, gain: 1f, attack: 0.08f, curve: 1.3f, highPassHz: 2500)
            .Build("SOUND_SNAKE_CRY", false, 0.7f));
        // Two chirps with a 0.06 s gap: the first ends at 0.12 s, the second runs from 0.18 to
        // 0.33 s.
        Add("SOUND_MOUSE_CRY", seed => new SoundBuilder(0.4f, seed)
            .Tone(0, 0.12f, 2100, 2700, Waveform.Triangle, gain: 0.7f, attack: 0.01f)
            .Tone(0.18f, 0.15f, 2300, 2900, Waveform.Triangle, gain: 0.7f, attack: 0.01f)
            .Build("SOUND_MOUSE_CRY", false, 0.6f));
        // The slow attack lets the idle moan swell, while the attack cries below start almost at
        // once with 0.02.
        Groan("SOUND_ZOMBIE_IDLE", 1.6f, 125, 110, attack: 0.3f);
        Groan("SOUND_ZOMBIE_ATTACK_1", 0.45f, 170, 120, attack: 0.02f);
        Groan("SOUND_ZOMBIE_ATTACK_2", 0.5f, 150, 100, attack: 0.02f);
        Groan("SOUND_ZOMBIE_ATTACK_3", 0.4f, 190, 130, attack: 0.02f);
        Groan("SOUND_ZOMBIE_DEAD", 1.1f, 160, 55, attack: 0.05f);
    }

    /// <summary>
    /// The square tone runs an octave under the saw: 120 to 70 Hz gets 60 to 35 Hz beneath it. The
    /// extra 0.05 s leaves room after the layers end.
    /// </summary>
    private static void Roar(string name, float length, float fromHz, float toHz) => Add(name, seed => new SoundBuilder(length + 0.05f, seed)
        .Tone(0, length, fromHz, toHz, Waveform.Saw, gain: 0.6f, attack: 0.08f, curve: 1.3f, vibratoHz: 31, vibratoDepth: 0.08f)
        .Tone(0, length, fromHz * 0.5f, toHz * 0.5f, Waveform.Square, gain: 0.25f, attack: 0.1f, curve: 1.3f, vibratoHz: 17, vibratoDepth: 0.05f)
        .Noise(0, length, 1400, 350, gain: 0.9f, attack: 0.06f, curve: 1.2f)
        .Build(name, false));

    /// <summary>
    /// The second tone sits at 1.5 times the pitch, so 950 Hz is joined by 1425 Hz. Noise stops at
    /// 80% of the length, leaving the tones to finish alone.
    /// </summary>
    private static void Screech(string name, float length, float fromHz, float toHz) => Add(name, seed => new SoundBuilder(length + 0.05f, seed)
        .Tone(0, length, fromHz, toHz, Waveform.Square, gain: 0.35f, attack: 0.02f, curve: 1.5f, vibratoHz: 40, vibratoDepth: 0.05f)
        .Tone(0, length, fromHz * 1.5f, toHz * 1.5f, Waveform.Saw, gain: 0.2f, attack: 0.02f, curve: 2f)
        .Noise(0, length * 0.8f, 5000, 1500, gain: 0.4f, curve: 2f, highPassHz: 800)
        .Build(name, false));

    /// <summary>
    /// The factor 2.01 puts the upper tone just off the octave, so it beats slowly against the
    /// saw's overtone: 125 Hz gives 251.25 rather than 250.
    /// </summary>
    private static void Groan(string name, float length, float fromHz, float toHz, float attack) => Add(name, seed => new SoundBuilder(length + 0.05f, seed)
        .Tone(0, length, fromHz, toHz, Waveform.Saw, gain: 0.45f, attack: attack, curve: 1.1f, vibratoHz: 7, vibratoDepth: 0.05f)
        .Tone(0, length, fromHz * 2.01f, toHz * 2.01f, Waveform.Triangle, gain: 0.25f, attack: attack, curve: 1.4f)
        .Noise(0, length, 700, 300, gain: 0.5f, attack: attack, curve: 1.2f)
        .Build(name, false));
}
