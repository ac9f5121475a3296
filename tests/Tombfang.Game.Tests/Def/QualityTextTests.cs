/*
 * Checks the rich-text helpers of DEF that mark an item's quality, by a colour tag around a text
 * or by a quality word before a gun's name. The tags need no table, but the words come from the
 * text table, so the constructor installs the five rows they are read from. The last test ties the
 * colour constants to the hex codes used in the tags, so that the two cannot drift apart
 * unnoticed.
 */
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using static Tombfang.Game.Tests.Def.LocalTexts;

namespace Tombfang.Game.Tests.Def;

[Collection(StaticsCollection.Name)]
public sealed class QualityTextTests : IDisposable
{
    public QualityTextTests()
    {
        HeadlessPlatform.Install();
        GameSession.begin();
        // Qualities 1 to 4 read ids 1120 to 1123, but quality 5 reads 1205, so the id cannot be
        // computed from the quality alone.
        Install(Row(1120, "Fine"), Row(1121, "Rare"), Row(1122, "Epic"), Row(1123, "Legend"), Row(1205, "Myth"));
    }

    public void Dispose() => GameSession.begin();

    [Theory]
    [InlineData(0, "<color=#DBD1BB>Ax</color>")]
    [InlineData(1, "<color=#60C972>Ax</color>")]
    [InlineData(2, "<color=#4B96DF>Ax</color>")]
    [InlineData(3, "<color=#C95BE1>Ax</color>")]
    [InlineData(4, "<color=#DAB26B>Ax</color>")]
    [InlineData(5, "<color=#F28D32>Ax</color>")]
    [InlineData(6, "<color=#FFFFFF>Ax</color>")]
    [InlineData(-1, "<color=#FFFFFF>Ax</color>")]
    public void getQualityString_wraps_in_the_colour_of_the_quality(int quality, string expected)
    {
        Assert.Equal(expected, DEF.getQualityString("Ax", quality));
    }

    [Fact]
    public void The_named_wrappers()
    {
        Assert.Equal("<color=#DBD1BB>t</color>", DEF.getWhiteText("t"));
        Assert.Equal("<color=#60C972>t</color>", DEF.getGreenText("t"));
        Assert.Equal("<color=#DAB26B>t</color>", DEF.getGoldText("t"));
        Assert.Equal("<color=#FF5858>t</color>", DEF.getRedText("t"));
        // An unknown id gives an empty text, and the wrapper still writes its tags around it.
        Assert.Equal("<color=#FF5858></color>", DEF.getRedText(DEF.getLLStr(999)));
    }

    [Theory]
    [InlineData(0, "Hunter")]
    [InlineData(1, "Fine Hunter")]
    [InlineData(2, "Rare Hunter")]
    [InlineData(3, "Epic Hunter")]
    [InlineData(4, "Legend Hunter")]
    [InlineData(5, "Myth Hunter")]
    [InlineData(6, "Hunter")]
    [InlineData(-1, "Hunter")]
    public void getGunName_puts_the_quality_word_first(int quality, string expected)
    {
        // Quality 0 and values outside 1 to 5 add neither a word nor a leading space.
        Assert.Equal(expected, DEF.getGunName("Hunter", quality));
    }

    [Fact]
    public void The_colour_constants_match_their_tags()
    {
        Assert.Equal("#DBD1BB", DEF.COLOR_WHITE.ToHex());
        Assert.Equal("#F28D32", DEF.COLOR_ORANGE.ToHex());
        Assert.Equal("#B8FFCD", DEF.COLOR_QING.ToHex());
        // qualityHex gives the digits without the "#", so it is cut from the other side.
        Assert.Equal(DEF.qualityHex(2), DEF.COLOR_BLUE.ToHex()[1..]);
    }
}
