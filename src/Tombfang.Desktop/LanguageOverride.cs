using System.Globalization;

namespace Tombfang.Desktop;

/// <summary>--lang: the game reads its language from the user-interface culture, so the flag sets that
/// culture for the whole process before anything reads it.</summary>
public static class LanguageOverride
{
    public static void Apply(string language)
    {
        var culture = CultureInfo.GetCultureInfo(language);
        CultureInfo.DefaultThreadCurrentUICulture = culture;
        CultureInfo.CurrentUICulture = culture;
    }
}
