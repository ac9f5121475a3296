namespace Tombfang.Engine.Services.Desktop;

/// <summary>Maps a culture or POSIX locale name ("zh-TW", "pt_BR.UTF-8") to one of the game's languages.</summary>
public static class LanguageMapper
{
    public const string Fallback = "en";

    public static string Map(string? localeName)
    {
        if (string.IsNullOrWhiteSpace(localeName)) return Fallback;
        // POSIX names carry an encoding and a modifier that say nothing about the language.
        string name = localeName.Split('.', '@')[0].Replace('_', '-').Trim();
        string[] parts = name.Split('-', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return Fallback;
        switch (parts[0].ToLowerInvariant())
        {
            case "zh": return IsTraditional(parts) ? "zh-Hant" : "zh";
            case "ja": return "ja";
            case "ru": return "ru";
            case "es": return "es";
            case "pt": return "pt";
            default: return Fallback;
        }
    }

    // Traditional script is named outright, or implied by the regions that write it.
    private static bool IsTraditional(string[] parts)
    {
        foreach (string part in parts[1..])
        {
            switch (part.ToUpperInvariant())
            {
                case "HANT": case "TW": case "HK": case "MO": return true;
                case "HANS": return false;
            }
        }
        return false;
    }
}
