/*
 * Applies each language in CommandLine.Languages and expects DesktopSystemInfo to report the same
 * one, so a language added to the flag is tested without a change here.
 */
using System.Globalization;
using Tombfang.Engine.Services.Desktop;

namespace Tombfang.Desktop.Tests;

public class LanguageOverrideTests
{
    public static TheoryData<string> EveryLanguage()
    {
        var data = new TheoryData<string>();
        foreach (var l in CommandLine.Languages) data.Add(l);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void Each_language_the_flag_takes_is_the_language_the_game_then_reads(string language)
    {
        // Apply can change the culture beyond this test, so both values are kept and put back even
        // when the assertion fails.
        var before = (CultureInfo.CurrentUICulture, CultureInfo.DefaultThreadCurrentUICulture);
        try
        {
            LanguageOverride.Apply(language);
            Assert.Equal(language, new DesktopSystemInfo(dataDir: Path.GetTempPath()).Language);
        }
        finally
        {
            CultureInfo.CurrentUICulture = before.CurrentUICulture;
            CultureInfo.DefaultThreadCurrentUICulture = before.DefaultThreadCurrentUICulture;
        }
    }
}
