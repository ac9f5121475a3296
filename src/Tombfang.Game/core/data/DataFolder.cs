namespace Tombfang.Game.Core;

/// <summary>Where the shipped tables live: assets/data/&lt;table&gt;.txt.</summary>
public static class DataFolder
{
    public const string FileExtension = ".txt";

    public static string tablePath(string folder, string tableName) =>
        Path.Combine(folder, tableName + FileExtension);

    /// <summary>The host copies assets/ beside the executable; from a build tree the nearest assets
    /// folder above it is the repository's.</summary>
    public static string findDefault() => findFrom(AppContext.BaseDirectory)
        ?? throw new DataTableException("data", 0, null,
            $"no assets/data folder found in {AppContext.BaseDirectory} or any folder above it");

    public static string? findFrom(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "assets", "data");
            if (Directory.Exists(candidate)) return candidate;
        }
        return null;
    }
}
