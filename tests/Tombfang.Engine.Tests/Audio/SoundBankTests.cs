/*
 * Checks how several sound banks are joined into one list and that noise depends on its seed. Each
 * row of bank names goes through both MakeAll and NamesOf, which must agree on the order and on
 * what they refuse.
 */
using Tombfang.Engine.Audio;

namespace Tombfang.Engine.Tests.Audio;

public class SoundBankTests
{
    /// <summary>
    /// Gives each name the same short tone, since the joining tests look at names and not at
    /// samples.
    /// </summary>
    private sealed class Bank(params string[] names) : ISoundBank
    {
        public IReadOnlyList<string> Names => names;

        public IReadOnlyList<SynthClip> MakeAll() =>
            names.Select(n => new SoundBuilder(0.05f, 1).Tone(0, 0.05f, 440, 440).Build(n, false)).ToList();
    }

    /// <summary>
    /// An empty bank adds nothing and breaks nothing. A repeat is refused within one bank as well
    /// as across two, and names are compared by case, so "click" and "Click" may stand together.
    /// </summary>
    public static TheoryData<string[][], string[]?> Banks() => new()
    {
        // banks (each a list of clip names), then the clips the device gets, or null when it must refuse
        { new[] { new[] { "A", "B" } }, new[] { "A", "B" } },
        { new[] { new[] { "A", "B" }, new[] { "C" } }, new[] { "A", "B", "C" } },
        { new[] { new[] { "A" }, System.Array.Empty<string>(), new[] { "B" } }, new[] { "A", "B" } },
        { new[] { new[] { "A", "B" }, new[] { "B" } }, null },
        { new[] { new[] { "A", "A" } }, null },
        { new[] { new[] { "click" }, new[] { "Click" } }, new[] { "click", "Click" } },
    };

    [Theory]
    [MemberData(nameof(Banks))]
    public void Banks_join_in_order_and_a_name_given_twice_is_refused(string[][] banks, string[]? expected)
    {
        // This query is lazy: each call below enumerates it again and gets new Bank objects, which
        // hold no state but their names.
        var given = banks.Select(names => (ISoundBank)new Bank(names));
        if (expected == null)
        {
            Assert.Throws<InvalidOperationException>(() => SoundBanks.MakeAll(given));
            Assert.Throws<InvalidOperationException>(() => SoundBanks.NamesOf(given));
            return;
        }
        Assert.Equal(expected, SoundBanks.MakeAll(given).Select(c => c.Name));
        Assert.Equal(expected, SoundBanks.NamesOf(given));
    }

    [Fact]
    public void A_seed_gives_the_same_noise_every_time_and_another_seed_other_noise()
    {
        // Each call starts a new builder, so equal samples can come only from an equal seed.
        static SynthClip Make(int seed) => new SoundBuilder(0.1f, seed).Noise(0, 0.1f, 4000, 1000).Build("n", false);
        Assert.Equal(Make(7).Samples, Make(7).Samples);
        Assert.NotEqual(Make(7).Samples, Make(8).Samples);
    }
}
