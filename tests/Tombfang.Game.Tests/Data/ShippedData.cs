using System.Runtime.CompilerServices;

namespace Tombfang.Game.Tests.Data;

/// <summary>Where the repository's shipped files are, found from this source file so that any build
/// output folder works.</summary>
internal static class ShippedData
{
    public static string RepoRoot { get; } = FindRoot();

    public static string Folder => Path.Combine(RepoRoot, "assets", "data");

    public static string GameSource => Path.Combine(RepoRoot, "src", "Tombfang.Game");

    private static string FindRoot([CallerFilePath] string here = "")
    {
        for (var dir = new DirectoryInfo(Path.GetDirectoryName(here)!); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tombfang.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("no Tombfang.sln above " + here);
    }

    /// <summary>The non-empty lines of a shipped table file, split into cells, with their line numbers.</summary>
    public static List<(int Line, string[] Cells)> Lines(string table)
    {
        var result = new List<(int, string[])>();
        string[] lines = File.ReadAllText(Path.Combine(Folder, table + ".txt")).Replace("\r\n", "\n").Split('\n', '\r');
        for (int i = 0; i < lines.Length; i++)
            if (lines[i].Length > 0) result.Add((i + 1, lines[i].Split('\t')));
        return result;
    }
}
