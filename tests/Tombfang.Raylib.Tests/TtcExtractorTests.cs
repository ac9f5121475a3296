/*
 * Checks how a single font face is taken out of a TrueType collection, and how its character map
 * is then read. Most cases run on a small collection built in memory, whose two faces share some
 * tables but differ in their character maps, so a mix-up of faces shows. Two further tests read
 * fonts installed on the machine and return early when these are absent. Files go to a folder
 * unique to each test instance, which Dispose removes.
 */
using Tombfang.Raylib.Tests.Fixtures;
using Tombfang.RaylibBackend.Fonts;

namespace Tombfang.Raylib.Tests;

public sealed class TtcExtractorTests : IDisposable
{
    private const string WenQuanYi = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc";
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private readonly string cache = Path.Combine(Path.GetTempPath(), "tombfang-fonts-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The bytes count up from 0 to 53, so a shifted or shortened copy cannot match.
    /// </summary>
    private static readonly byte[] Head = Enumerable.Range(0, 54).Select(i => (byte)i).ToArray();
    private static readonly byte[] Glyphs = { 1, 2, 3, 4, 5, 6, 7 }; // odd length: the copy must pad it
    private static readonly byte[] Cmap0 = SyntheticFonts.CmapFormat4();
    private static readonly byte[] Cmap1 = SyntheticFonts.CmapFormat12();

    /// <summary>
    /// The second face lists its tables in another order, so the sorted directory expected below
    /// cannot come from copying the first face's order.
    /// </summary>
    private static byte[] TwoFaceCollection() => SyntheticFonts.Collection(
        new[] { ("head", Head), ("glyf", Glyphs), ("cmap", Cmap0) },
        new[] { ("cmap", Cmap1), ("glyf", Glyphs), ("head", Head) });

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AFaceComesOutAsAStandaloneFontWithItsOwnTablesUnchanged(int face)
    {
        var font = TtcExtractor.ExtractFace(TwoFaceCollection(), face);

        Assert.False(SfntTables.IsCollection(font));
        Assert.Equal(new[] { 0 }, SfntTables.FaceOffsets(font));
        var (flavour, tables) = SfntTables.ReadDirectory(font, 0);
        Assert.Equal(SyntheticFonts.TrueTypeFlavour, flavour);
        Assert.Equal(new[] { "cmap", "glyf", "head" }, tables.Select(t => t.TagText)); // sorted for binary search
        // The seven-byte glyf table needs one byte of padding, or whatever follows it would start
        // off a multiple of four.
        Assert.All(tables, t => Assert.Equal(0, t.Offset % 4));
        var expected = new Dictionary<string, byte[]> { ["head"] = Head, ["glyf"] = Glyphs, ["cmap"] = face == 0 ? Cmap0 : Cmap1 };
        foreach (var t in tables) Assert.Equal(expected[t.TagText], font.AsSpan(t.Offset, t.Length).ToArray());
        // Binary-search fields of the header for three tables.
        Assert.Equal(new byte[] { 0, 32, 0, 1, 0, 16 }, font[6..12]);
    }

    [Fact]
    public void CharacterMapsOfBothFormatsKnowWhatTheFontHas()
    {
        var format4 = CharacterMap.Read(TtcExtractor.ExtractFace(TwoFaceCollection(), 0));
        // The checks sit on range edges: C is in and D is out, 0x4E2D is in and 0x4E2E is out.
        // 0xFFFF closes the segment list in format 4 and must not count as a character.
        Assert.True(format4.Contains('A') && format4.Contains('C') && format4.Contains(0x4E2D));
        Assert.False(format4.Contains('D') || format4.Contains(0x4E2E) || format4.Contains(0xFFFF));

        var format12 = CharacterMap.Read(TtcExtractor.ExtractFace(TwoFaceCollection(), 1));
        // These code points lie above 0xFFFF, beyond what format 4 can hold.
        Assert.True(format12.Contains(0x20000) && format12.Contains(0x20002));
        Assert.False(format12.Contains('A') || format12.Contains(0x20003));
    }

    [Fact]
    public void BrokenCollectionsAreRefusedWithAReason()
    {
        var ttc = TwoFaceCollection();
        // Thirty bytes cannot hold a directory of three tables, which takes 12 + 3 * 16 = 60.
        Assert.Throws<InvalidDataException>(() => TtcExtractor.ExtractFace(ttc.AsSpan(0, 30)));
        // Faces count from zero, so 2 is one past the last.
        Assert.Throws<ArgumentOutOfRangeException>(() => TtcExtractor.ExtractFace(ttc, 2));
        var shortened = ttc.AsSpan(0, ttc.Length - 60).ToArray();
        Assert.Throws<InvalidDataException>(() => TtcExtractor.ExtractFace(shortened));
    }

    [Fact]
    public void APlainFontIsUsedWhereItIsAndACollectionIsExtractedOnceIntoTheCache()
    {
        Directory.CreateDirectory(cache);
        var plain = Path.Combine(cache, "plain.ttf");
        File.WriteAllBytes(plain, SyntheticFonts.Font(("cmap", Cmap0)));
        // Getting the same path back shows that no copy stands in for a plain font.
        Assert.Equal(plain, TtcExtractor.PlainFontFile(plain, Path.Combine(cache, "out")));

        var ttc = Path.Combine(cache, "pair.ttc");
        File.WriteAllBytes(ttc, TwoFaceCollection());
        var first = TtcExtractor.PlainFontFile(ttc, Path.Combine(cache, "out"));
        Assert.NotEqual(ttc, first);
        Assert.Equal(TtcExtractor.ExtractFace(File.ReadAllBytes(ttc)), File.ReadAllBytes(first));
        var written = File.GetLastWriteTimeUtc(first);
        // The second call must return the same path and leave the write time alone, which shows
        // that the cached file was reused and not written again.
        Assert.Equal(first, TtcExtractor.PlainFontFile(ttc, Path.Combine(cache, "out")));
        Assert.Equal(written, File.GetLastWriteTimeUtc(first));
    }

    [Fact]
    public void TheInstalledCjkCollectionYieldsAFaceWithLatinAndChinese()
    {
        // Returning here makes the test pass with a console note; it is not reported as skipped.
        if (!File.Exists(WenQuanYi))
        {
            Console.WriteLine($"skipped: {WenQuanYi} is not installed (Debian package fonts-wqy-microhei)");
            return;
        }
        var face = TtcExtractor.ExtractFace(File.ReadAllBytes(WenQuanYi));
        var map = CharacterMap.Read(face);
        Assert.True(map.Contains('A'));
        Assert.True(map.Contains('中') && map.Contains('文'));
        Assert.Contains(SfntTables.ReadDirectory(face, 0).Tables, t => t.TagText == "glyf");
    }

    [Fact]
    public void TheInstalledLatinFontHasCyrillicButNoChinese()
    {
        if (!File.Exists(DejaVu))
        {
            Console.WriteLine($"skipped: {DejaVu} is not installed (Debian package fonts-dejavu-core)");
            return;
        }
        var map = CharacterMap.FromFile(DejaVu);
        Assert.True(map.Contains('Ж') && map.Contains('é'));
        Assert.False(map.Contains('中'));
    }

    public void Dispose()
    {
        // xUnit makes a new instance for each test, and most of them never create the folder,
        // hence the check.
        if (Directory.Exists(cache)) Directory.Delete(cache, true);
    }
}
