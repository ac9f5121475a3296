/*
 * Checks how DEF picks a text: the device language chooses a column, an empty cell falls back to
 * English, and a choice of English overrides the device. The constructor installs five rows whose
 * gaps exercise those fallbacks, and Device then sets up the language for each case. The language
 * is remembered after its first reading, so a test has to go through resetLanguage to change it.
 * All of this is static state, which is why the class belongs to a collection whose tests do not
 * run in parallel with each other.
 */
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using static Tombfang.Game.Tests.Def.LocalTexts;

namespace Tombfang.Game.Tests.Def;

[Collection(StaticsCollection.Name)]
public sealed class LanguageTests : IDisposable
{
    public LanguageTests()
    {
        HeadlessPlatform.Install();
        GameSession.begin();
        Install(
            Row(1, "English", zh: "中文", zh_ft: "繁體", ja: "日本語", ru: "Русский", sp: "Español", pt: "Português"),
            Row(2, "Hello", zh: "你好"),
            Row(3, "", ja: "ja only"),
            Row(4, "Kill S% beasts, S% left", ja: "S%匹"),
            Row(5, "S1% and S2% or S3%"));
    }

    public void Dispose()
    {
        GameSession.begin();
    }

    private static void Device(string language, bool uml)
    {
        HeadlessPlatform.System.Language = language;
        // Drops the remembered language; without it the text lookups would go on using the one
        // read earlier in the process.
        DEF.resetLanguage();
        // False stands for a player who chose English, true for following the device.
        DEF.umlChoice = () => uml;
    }

    [Theory]
    [InlineData("zh", true, 1, "中文")]
    [InlineData("zh-Hans", true, 1, "中文")]
    [InlineData("zh-Hant", true, 1, "繁體")]
    [InlineData("zh-TW", true, 1, "繁體")]
    [InlineData("ja", true, 1, "日本語")]
    [InlineData("ru", true, 1, "Русский")]
    [InlineData("es", true, 1, "Español")]
    [InlineData("pt-BR", true, 1, "Português")]
    [InlineData("de", true, 1, "English")]
    [InlineData("en", true, 1, "English")]
    [InlineData("ja", false, 1, "English")] // the player chose English
    [InlineData("ja", true, 2, "Hello")] // an empty cell shows English
    [InlineData("ja", false, 3, "")] // English chosen shows the English cell even when it is empty
    [InlineData("ja", true, 3, "ja only")]
    [InlineData("ja", true, 999, "")] // an unknown id gives the empty text
    [InlineData("en", false, 999, "")]
    public void getLLStr_follows_the_device_language_or_the_choice_of_English(string language, bool uml, int id, string expected)
    {
        Device(language, uml);
        // With "ja", row 2 has no Japanese cell and falls back to "Hello". Once English is chosen,
        // row 3 gives its empty English cell and "ja only" is not consulted.
        Assert.Equal(expected, DEF.getLLStr(id));
    }

    [Fact]
    public void getLLStr1_shows_the_device_language_whatever_the_choice()
    {
        // The choice of English is set here on purpose, to show that getLLStr1 ignores it while
        // keeping the fallback to English for row 2.
        Device("ja", uml: false);
        Assert.Equal("日本語", DEF.getLLStr1(1));
        Assert.Equal("Hello", DEF.getLLStr1(2));
        Assert.Equal("", DEF.getLLStr1(999));
    }

    [Fact]
    public void The_device_language_is_read_once_but_the_support_test_reads_it_now()
    {
        Device("ja", uml: true);
        Assert.Equal("日本語", DEF.getLLStr(1));
        HeadlessPlatform.System.Language = "ru";
        Assert.Equal("日本語", DEF.getLLStr(1));
        Assert.Equal("ja", DEF.lan);
        // Here the platform already says "ru" while DEF.lan still holds "ja"; the support test
        // follows the platform, so it turns false as soon as that becomes "de".
        Assert.True(DEF.getLanSoport());
        HeadlessPlatform.System.Language = "de";
        Assert.False(DEF.getLanSoport());
    }

    [Theory]
    [InlineData("en", 4, "12", "Kill 12 beasts, 12 left")]
    [InlineData("ja", 4, "12", "12匹")]
    [InlineData("en", 2, "12", "Hello")] // no marker: unchanged
    [InlineData("en", 999, "12", "")]
    [InlineData("en", 3, "12", "")] // an empty text stays empty
    public void getLLStr_with_a_value_fills_every_marker(string language, int id, string value, string expected)
    {
        Device(language, uml: true);
        Assert.Equal(expected, DEF.getLLStr(id, value));
    }

    [Fact]
    public void getFixedStr_fills_the_three_numbered_markers()
    {
        Device("en", uml: true);
        Assert.Equal("a and b or c", DEF.getFixedStr(DEF.getLLStr(5), "a", "b", "c"));
        // A value that looks like its own marker is put in once and not expanded again, and empty
        // values for absent markers change nothing.
        Assert.Equal("x S1%", DEF.getFixedStr("x S1%", "S1%", "", ""));
        Assert.Equal("plain", DEF.getFixedStr("plain", "a", "b", "c"));
    }

    [Theory]
    [InlineData(2, "old", "Hello")]
    [InlineData(3, "old", "old")]
    [InlineData(999, "old", "old")]
    public void getLLStrNotNull_keeps_the_old_text_for_a_missing_one(int id, string old, string expected)
    {
        // With English chosen, row 3 counts as missing although it has a Japanese text, so an
        // empty cell and an unknown id both keep the old text.
        Device("en", uml: false);
        Assert.Equal(expected, DEF.getLLStrNotNull(id, old));
    }

    [Theory]
    [InlineData("zh", TextLanguage.zh)]
    [InlineData("zh-CN", TextLanguage.zh)]
    [InlineData("zh-HK", TextLanguage.zh_ft)]
    [InlineData("ja-JP", TextLanguage.ja)]
    [InlineData("es-MX", TextLanguage.sp)]
    [InlineData("fr", TextLanguage.en)]
    [InlineData("", TextLanguage.en)]
    public void System_languages_pick_their_column(string language, TextLanguage column)
    {
        // Region matters for Chinese, where "zh-HK" picks the traditional column and "zh-CN" the
        // simplified one; an unsupported or empty code ends at English.
        Assert.Equal(column, DEF.languageOf(language));
    }
}
