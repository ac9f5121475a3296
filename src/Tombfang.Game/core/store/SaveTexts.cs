namespace Tombfang.Game.Core;

/// <summary>What the player is told about his saves, in his language (texts of the local table), with the
/// English words as they stand in that table for a table that lacks them.</summary>
public static class SaveTexts
{
    public const int CANNOT_SAVE = 10400;
    public const int NEW_GAME = 10401;
    public const int PART_AFRESH = 10402;
    public const int PART_RESTORED = 10403;
    public const int FILE_RESTORED = 10404;
    public const int KEPT_ASIDE = 10405;
    /// <summary>The words for each record, in the order of <see cref="StoreManager.RecordKeys"/>.</summary>
    public const int FIRST_RECORD_WORDS = 10410;

    public static string cannotSave() => text(CANNOT_SAVE,
        "Your progress cannot be saved right now (is the disk full?). The game keeps it and saves it as soon as it can.");

    public static string newGame(string keptAt) =>
        text(NEW_GAME, "Your saved game could not be read, so a new game begins.") + " " + keptAside(keptAt);

    public static string fileRestored(string? keptAt) =>
        text(FILE_RESTORED, "Your latest save could not be read, so the copy saved just before it was restored.")
        + (keptAt == null ? "" : " " + keptAside(keptAt));

    public static string partAfresh(int record, string keptAt) =>
        text(PART_AFRESH, "Part of your saved game (your S%) could not be read and starts afresh.", words(record))
        + " " + keptAside(keptAt);

    public static string partRestored(int record, string keptAt) =>
        text(PART_RESTORED, "Part of your saved game (your S%) could not be read, so the copy saved just before it was restored.",
            words(record)) + " " + keptAside(keptAt);

    private static string keptAside(string where) =>
        text(KEPT_ASIDE, "Nothing was deleted: the damaged copy was kept aside in S%.", where);

    private static string words(int record) => text(FIRST_RECORD_WORDS + record, StoreManager.RecordKeys[record].Words);

    private static string text(int id, string english, string? p0 = null)
    {
        string s = DEF.getLLStrNotNull(id, english);
        return p0 == null ? s : s.Replace("S%", p0, StringComparison.Ordinal);
    }
}
