using Tombfang.Engine.Services;

namespace Tombfang.Game.Core;

/// <summary>The columns of the text table, one per language the game is written in.</summary>
public enum TextLanguage { zh, en, zh_ft, ja, ru, sp, pt }

public static partial class DEF
{
    private static string? deviceLanguage { get => defTextState.deviceLanguage; set => defTextState.deviceLanguage = value; }

    /// <summary>The device's language, read the first time it is needed and kept for the run.</summary>
    public static string lan => deviceLanguage ??= Platform.System.Language;

    /// <summary>
    /// The player's choice between the device language (true) and English (false), kept in
    /// ActorInfo.uml. The store points this at its record once the save is loaded; until then,
    /// as for a new player, the device language is shown.
    /// </summary>
    public static Func<bool> umlChoice { get => defTextState.umlChoice; set => defTextState.umlChoice = value; }

    /// <summary>Forgets the device language so the next text reads it again.</summary>
    public static void resetLanguage()
    {
        deviceLanguage = null;
        umlChoice = static () => true;
    }

    public static string getLLStr(int id)
    {
        if (!DataTableManager.localTable.TryGetValue(id, out var row)) return STR_EMPTY;
        return umlChoice() ? inDeviceLanguage(row) : row.en;
    }

    /// <summary>The text of id with every "S%" replaced by p0.</summary>
    public static string getLLStr(int id, string p0)
    {
        string text = getLLStr(id);
        return text.Length == 0 ? text : text.Replace("S%", p0, StringComparison.Ordinal);
    }

    public static string getFixedStr(string str, string p0, string p1, string p2) =>
        str.Replace("S1%", p0, StringComparison.Ordinal)
           .Replace("S2%", p1, StringComparison.Ordinal)
           .Replace("S3%", p2, StringComparison.Ordinal);

    /// <summary>The text of id in the device language whatever the player chose (the settings menu
    /// names the device language with text 1 this way).</summary>
    public static string getLLStr1(int id) =>
        DataTableManager.localTable.TryGetValue(id, out var row) ? inDeviceLanguage(row) : STR_EMPTY;

    /// <summary>True when the device language, read now, is one the texts are written in besides English.</summary>
    public static bool getLanSoport() => languageOf(Platform.System.Language) != TextLanguage.en;

    public static string getLLStrNotNull(int id, string old)
    {
        string text = getLLStr(id);
        return text.Length == 0 ? old : text;
    }

    /// <summary>Which column of the text table a system language reads.</summary>
    public static TextLanguage languageOf(string systemLanguage)
    {
        string l = systemLanguage.ToLowerInvariant();
        if (l.StartsWith("zh", StringComparison.Ordinal))
            return l.Contains("hant", StringComparison.Ordinal) || l.EndsWith("-tw", StringComparison.Ordinal) || l.EndsWith("-hk", StringComparison.Ordinal) || l.EndsWith("-mo", StringComparison.Ordinal)
                ? TextLanguage.zh_ft : TextLanguage.zh;
        if (l.StartsWith("ja", StringComparison.Ordinal)) return TextLanguage.ja;
        if (l.StartsWith("ru", StringComparison.Ordinal)) return TextLanguage.ru;
        if (l.StartsWith("es", StringComparison.Ordinal)) return TextLanguage.sp;
        if (l.StartsWith("pt", StringComparison.Ordinal)) return TextLanguage.pt;
        return TextLanguage.en;
    }

    private static string inDeviceLanguage(ModelLocal row)
    {
        string text = row.inLanguage(languageOf(lan));
        return text.Length == 0 ? row.en : text;
    }

    private static DEFTextState defTextState => GameSession.current.part<DEFTextState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class DEFTextState
    {
        public string? deviceLanguage;
        public Func<bool> umlChoice = static () => true;
    }
}
