/*
 * Checks the generated sound clips against the catalogue that lists them. SoundCatalog supplies
 * names, ids and loop flags, SoundRecipes.Make builds the samples for a name, and
 * GameSounds.MakeAll builds the whole bank. Two theories run once per catalogue name, so a new
 * entry is tested without a change here. The facts cover the numbering, repeatability and the
 * order of the bank.
 */
using Tombfang.Game.Core;

namespace Tombfang.Game.Tests.Audio;

public class SoundRecipeTests
{
    /// <summary>
    /// Hands out names rather than clips, so each case builds its own clip and a failure shows the
    /// name of the sound.
    /// </summary>
    public static TheoryData<string> EveryClip()
    {
        var data = new TheoryData<string>();
        foreach (var e in SoundCatalog.All) data.Add(e.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryClip))]
    public void Every_sound_has_an_audible_clip_within_full_scale(string name)
    {
        var clip = SoundRecipes.Make(name);

        Assert.Equal(name, clip.Name);
        // Also guards the division below: a clip of at least 0.05 s has samples, so the mean is
        // never taken over zero of them.
        Assert.True(clip.Length >= 0.05f, $"{name} lasts only {clip.Length:0.000} s");
        double sumSquares = 0;
        float peak = 0;
        foreach (float s in clip.Samples)
        {
            // Tested before the sample enters the sum and the peak, since a NaN would spread
            // through both and fail later with a misleading message.
            Assert.True(float.IsFinite(s), $"{name} holds a sample that is not a number");
            sumSquares += s * s;
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        double rms = Math.Sqrt(sumSquares / clip.Samples.Length);
        // The rms catches a clip that is one short spike in silence, which the peak alone would
        // let through.
        Assert.True(rms > 0.02, $"{name} is nearly silent (rms {rms:0.0000})");
        Assert.True(peak <= 1f, $"{name} clips (peak {peak})");
        Assert.True(peak > 0.3f, $"{name} is far too quiet (peak {peak})");
    }

    [Theory]
    [MemberData(nameof(EveryClip))]
    public void Looping_clips_meet_themselves_without_a_click(string name)
    {
        var entry = SoundCatalog.All.Single(e => e.Name == name);
        var clip = SoundRecipes.Make(name);
        Assert.Equal(entry.Loops, clip.Loops);
        // One-shot clips are done once their flag matches the catalogue, as their last sample
        // never runs into the first.
        if (!clip.Loops) return;

        // The jump across the seam should be no bigger than the clip's ordinary sample-to-sample steps.
        float largestStep = 0;
        for (int i = 1; i < clip.Samples.Length; i++)
            largestStep = MathF.Max(largestStep, MathF.Abs(clip.Samples[i] - clip.Samples[i - 1]));
        float seam = MathF.Abs(clip.Samples[0] - clip.Samples[^1]);
        // The small constant leaves room for very smooth clips. With a largest step of 0.1 inside
        // the clip, the seam may jump by up to 0.151.
        Assert.True(seam <= largestStep * 1.5f + 1e-3f, $"{name} jumps {seam:0.000} at its loop point (largest step inside {largestStep:0.000})");
    }

    [Fact]
    public void The_numbered_table_runs_from_0_to_48_with_unique_names()
    {
        Assert.Equal(SoundCatalog.Count, SoundCatalog.Sounds.Count);
        // An entry's Id must equal its position, so a gap, a swap or a repeated number fails at
        // the first wrong index.
        for (int i = 0; i < SoundCatalog.Count; i++) Assert.Equal(i, SoundCatalog.Sounds[i].Id);
        Assert.Equal(SoundCatalog.All.Count(), SoundCatalog.All.Select(e => e.Name).Distinct().Count());
        Assert.Equal("SOUND_BG_HALL", SoundCatalog.NameOf(3));
        Assert.Equal("SOUND_GATLING_GUN", SoundCatalog.NameOf(31));
        Assert.Equal("SOUND_ZHISHNEGJI", SoundCatalog.NameOf(48));
        Assert.Throws<ArgumentOutOfRangeException>(() => SoundCatalog.NameOf(49));
        Assert.Throws<ArgumentOutOfRangeException>(() => SoundCatalog.NameOf(-1));
    }

    [Fact]
    public void A_clip_comes_out_the_same_every_time()
    {
        // Two separate builds are compared sample by sample, so a recipe that drew on changing
        // shared state would fail.
        Assert.Equal(SoundRecipes.Make("SOUND_BLAST").Samples, SoundRecipes.Make("SOUND_BLAST").Samples);
    }

    [Fact]
    public void The_bank_the_host_hands_the_device_holds_every_catalogue_clip_in_order()
    {
        // A sound added to the catalogue without a recipe, or a recipe the catalogue never lists, shows here.
        var names = new GameSounds().MakeAll().Select(c => c.Name);
        Assert.Equal(SoundCatalog.All.Select(e => e.Name), names);
    }
}
