/*
 * Finds sprite paths by regex in the game's source and in the scene and template JSON, then looks
 * for the pictures under assets. LiteralsInCode sorts source literals into whole paths and
 * prefixes: whole ones go to Picture, prefixes only need some picture that starts with them.
 * BuiltPaths then tests selected prefixes with the real values of a table column. Everything is
 * read from disk, so no table has to be loaded and no static state is touched.
 */
using System.Text.RegularExpressions;

namespace Tombfang.Game.Tests.Data;

/// <summary>Every sprite the interface names is a shipped picture: a missing one draws as a plain square.
/// Paths named whole in the code or the scenes must exist; a path the code builds at run time (a prefix
/// followed by "+") must exist for each value the shipped tables can give it.</summary>
public sealed partial class ShippedIconTests
{
    private static string Assets => Path.Combine(ShippedData.RepoRoot, "assets");

    /// <summary>
    /// Group 1 is the path; group 2 matches only when a "+" follows the closing quote.
    /// "image/icon/skill/" + id thus counts as a prefix. Paths with spaces are not matched.
    /// </summary>
    [GeneratedRegex("\"(image/[^\"\\s]*)\"(\\s*\\+)?")]
    private static partial Regex SpriteLiteral();

    [Fact]
    public void Every_sprite_path_the_code_names_whole_is_a_shipped_picture()
    {
        var problems = new List<string>();
        // Picture returns null for a good path, so the pattern binds only when there is a reason
        // to report.
        foreach (var (file, path, _) in LiteralsInCode().Where(l => !l.Prefix))
            if (Picture(path) is { } why) problems.Add($"{file}: \"{path}\" {why}");
        NoProblems(problems);
    }

    [Fact]
    public void Every_sprite_path_prefix_the_code_builds_on_has_pictures_under_it()
    {
        var problems = new List<string>();
        foreach (var (file, prefix, _) in LiteralsInCode().Where(l => l.Prefix))
        {
            // Splits the prefix at its last slash: "image/icon/item/10" searches image/icon/item
            // for 10*.png. A prefix ending in a slash leaves an empty start, so any PNG in that
            // folder will do.
            string folder = Path.Combine(Assets, Path.GetDirectoryName(prefix)!);
            string start = Path.GetFileName(prefix);
            // The folder is tested first because EnumerateFiles throws when it does not exist.
            bool any = Directory.Exists(folder) && Directory.EnumerateFiles(folder, start + "*.png").Any();
            if (!any) problems.Add($"{file}: no picture starts with \"{prefix}\"");
        }
        NoProblems(problems);
    }

    [Fact]
    public void Every_sprite_path_in_the_scenes_and_templates_is_a_shipped_picture()
    {
        var problems = new List<string>();
        // JSON cannot join strings, so each match is taken as a whole path.
        foreach (string folder in new[] { "scenes", "templates" })
            foreach (string file in Directory.EnumerateFiles(Path.Combine(Assets, folder), "*.json", SearchOption.AllDirectories))
                foreach (Match m in SpriteLiteral().Matches(File.ReadAllText(file)))
                    if (Picture(m.Groups[1].Value) is { } why)
                        problems.Add($"{Path.GetRelativePath(ShippedData.RepoRoot, file)}: \"{m.Groups[1].Value}\" {why}");
        NoProblems(problems);
    }

    /// <summary>The values the code appends to its prefixes, read from the tables that hold them.</summary>
    public static TheoryData<string, string, string> BuiltPaths() => new()
    {
        { "image/icon/item/", "item", "icon" },
        { "image/icon/item/10", "gun", "type" },
        { "image/icon/rewardIcon/g", "gun", "type" },
        { "image/icon/rewardIcon/p", "pet", "modelID" },
        { "image/icon/skill/", "skill", "id" },
        { "image/icon/q", "item", "quality" },
        { "image/icon/q", "rune", "quality" },
    };

    [Theory]
    [MemberData(nameof(BuiltPaths))]
    public void Every_value_a_table_gives_a_built_sprite_path_has_its_picture(string prefix, string table, string column)
    {
        var lines = ShippedData.Lines(table);
        int at = Array.IndexOf(lines[0].Cells, column);
        // IndexOf gives -1 for an unknown column; stopping here names the column instead of
        // failing on the index below.
        Assert.True(at >= 0, $"{table} has no column {column}");
        var problems = new List<string>();
        // Joins the raw cell text as the code would: gun type 2 after "image/icon/item/10" asks
        // for image/icon/item/102.png. The first three lines are the header.
        foreach (var (line, cells) in lines.Skip(3))
            if (Picture(prefix + cells[at]) is { } why) problems.Add($"{table}.txt line {line}: \"{prefix}{cells[at]}\" {why}");
        NoProblems(problems.Distinct().ToList());
    }

    /// <summary>Null when the sprite path is a readable PNG where the renderer looks, else what is wrong.</summary>
    private static string? Picture(string spritePath)
    {
        // ".png" is added only to a path without an extension.
        string relative = Path.HasExtension(spritePath) ? spritePath : spritePath + ".png";
        string file = Path.Combine(Assets, relative);
        if (!File.Exists(file)) return $"has no file assets/{relative}";
        // Compares just the eight-byte PNG signature, which catches another format under a .png
        // name; the picture data itself is not decoded. ReadExactly throws if the file is shorter
        // than that.
        var head = new byte[8];
        using (var s = File.OpenRead(file)) s.ReadExactly(head);
        return head.SequenceEqual(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }) ? null : $"assets/{relative} is not a PNG";
    }

    private static IEnumerable<(string File, string Path, bool Prefix)> LiteralsInCode()
    {
        foreach (string file in Directory.EnumerateFiles(ShippedData.GameSource, "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            string where = Path.GetRelativePath(ShippedData.RepoRoot, file);
            foreach (Match m in SpriteLiteral().Matches(File.ReadAllText(file)))
            {
                string path = m.Groups[1].Value;
                // A literal ending in a slash names a folder, so it counts as a prefix even when
                // no "+" follows it directly.
                yield return (where, path, m.Groups[2].Success || path.EndsWith('/'));
            }
        }
    }

    private static void NoProblems(List<string> problems) =>
        Assert.True(problems.Count == 0, problems.Count + " problem(s):\n" + string.Join("\n", problems.Take(60)));
}
