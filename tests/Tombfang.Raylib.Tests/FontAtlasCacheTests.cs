using Tombfang.Raylib.Tests.Fixtures;
using Tombfang.RaylibBackend.Fonts;
using Xunit.Abstractions;

namespace Tombfang.Raylib.Tests;

/// <summary>
/// A face's atlas is kept in the cache folder and read back the next time; a cache that is broken or belongs
/// to other characters is built again. Needs the window (atlases are textures) and a system Latin font.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FontAtlasCacheTests : IDisposable
{
    private static readonly int[] Wanted = "AaBbÄßЖж?".EnumerateRunes().Select(r => r.Value).Order().ToArray();
    private readonly WindowFixture window;
    private readonly ITestOutputHelper output;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tombfang-atlas-" + Guid.NewGuid().ToString("N"));

    public FontAtlasCacheTests(WindowFixture window, ITestOutputHelper output)
    {
        this.window = window;
        this.output = output;
    }

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private static string? LatinFont() => FontSources.System.Latin.FirstOrDefault(File.Exists);

    private static float[] Advances(RaylibFontFace face) => Wanted.Select(c => face.Advance(c, 40)).ToArray();

    public static TheoryData<string> Damage => new() { "cut short", "glyphs of other characters", "a picture of another size", "missing" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_kept_atlas_is_read_back_and_a_damaged_one_is_built_again(string damage)
    {
        if (!window.Available(output) || LatinFont() is not { } font) return;
        float[] built;
        using (var first = RaylibFontFace.Load(font, 40, Wanted, folder)) built = Advances(first);
        var glyphs = Directory.GetFiles(folder, "*.atlas").Single();
        var kept = File.ReadAllBytes(glyphs);
        File.SetLastWriteTimeUtc(glyphs, new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc));

        using (var again = RaylibFontFace.Load(font, 40, Wanted, folder)) Assert.Equal(built, Advances(again));
        Assert.Equal(2001, File.GetLastWriteTimeUtc(glyphs).Year); // read back, not built and written again

        switch (damage)
        {
            case "cut short": File.WriteAllBytes(glyphs, kept[..(kept.Length / 2)]); break;
            case "glyphs of other characters":
                var other = (byte[])kept.Clone();
                other[28] ^= 0x01; // the first glyph's character
                File.WriteAllBytes(glyphs, other);
                break;
            case "a picture of another size":
                var wider = (byte[])kept.Clone();
                wider[16] ^= 0x02; // the atlas's width
                File.WriteAllBytes(glyphs, wider);
                break;
            case "missing": File.Delete(glyphs); break;
        }
        using (var rebuilt = RaylibFontFace.Load(font, 40, Wanted, folder))
        {
            Assert.Equal(built, Advances(rebuilt));
            Assert.True(rebuilt.Font.Texture.Id != 0);
        }
        // Written over with a good one.
        Assert.True(FontAtlasCache.Matches(File.ReadAllBytes(glyphs), 40, Wanted));
        using var last = RaylibFontFace.Load(font, 40, Wanted, folder);
        Assert.Equal(built, Advances(last));
    }
}
