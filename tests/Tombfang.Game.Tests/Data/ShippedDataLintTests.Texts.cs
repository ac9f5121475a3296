/*
 * Checks text ids from both sides: those the tables imply and those written as numbers in the
 * game's source must exist in the text table, and each text needs an English cell. Table ids come
 * from the loaded rows, code ids from a regex run over the source files, so the latter covers only
 * calls with a literal id.
 */
using System.Text.RegularExpressions;
using static Tombfang.Game.Core.DataTableManager;

namespace Tombfang.Game.Tests.Data;

public sealed partial class ShippedDataLintTests
{
    [Fact]
    public void Every_text_id_the_tables_use_is_in_the_text_table()
    {
        LoadShipped();
        var problems = new List<string>();
        // Text ids are not stored in the rows: each is the row's id plus a fixed offset for its
        // kind of text. A new row therefore needs its texts at the matching ids.
        void Text(int id, string what)
        {
            if (!localTable.ContainsKey(id)) problems.Add($"{what}: text {id} is missing");
        }
        foreach (var p in petTable.Values) Text(p.id + PET_NAME_TEXT, $"pet {p.id} name");
        foreach (var s in petSkillTable.Values)
        {
            Text(s.id + PET_SKILL_NAME_TEXT, $"petSkill {s.id} name");
            Text(s.id + PET_SKILL_DESC_TEXT, $"petSkill {s.id} desc");
        }
        foreach (var i in itemTable.Values)
        {
            Text(i.id + ITEM_NAME_TEXT, $"item {i.id} name");
            Text(i.id + ITEM_DESC_TEXT, $"item {i.id} desc");
        }
        foreach (var e in enemyTable.Values) Text(e.id + ENEMY_NAME_TEXT, $"enemy {e.id} name");
        foreach (var s in skillTable.Values)
        {
            Text(s.id + SKILL_NAME_TEXT, $"skill {s.id} name");
            Text(s.id + SKILL_DESC_TEXT, $"skill {s.id} desc");
        }
        // The gun bag shows a description only for super guns; gift and offer cells for any gun.
        foreach (var g in gunTable.Values) Text(g.id + GUN_DESC_TEXT, $"gun {g.id} description");
        // Quality words of gun names, and the measures of the achievement conditions.
        foreach (int id in new[] { 1120, 1121, 1122, 1123, 1205, 1278, 1279, 1280, 1281, 1282, 1283, 1284, 1286, 1293, 1306 })
            Text(id, "fixed text");
        NoProblems(problems);
    }

    [Fact]
    public void Every_text_has_its_English_cell()
    {
        LoadShipped();
        // Only a zero-length cell counts as missing; the failure shows the ids of the texts
        // concerned.
        Assert.Empty(localTable.Values.Where(t => t.en.Length == 0).Select(t => t.id));
    }

    /// <summary>
    /// The id lands in group 1 for DEF.getLLStr(1120) and in group 2 for DEF.getLL(x, 1205). A
    /// comma or bracket must follow the digits, so a computed id such as 1120 + q is not matched.
    /// </summary>
    [GeneratedRegex(@"DEF\.(?:getLLStr1?|getLLStrNotNull)\(\s*(\d+)\s*[,)]|DEF\.getLL\([^,()]+,\s*(\d+)\s*\)")]
    private static partial Regex TextIdInCode();

    [Fact]
    public void Every_text_id_the_code_names_is_in_the_text_table()
    {
        LoadShipped();
        var problems = new List<string>();
        foreach (string file in Directory.EnumerateFiles(ShippedData.GameSource, "*.cs", SearchOption.AllDirectories))
        {
            // Skips sources under an obj folder, where the build puts its generated code.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            foreach (Match m in TextIdInCode().Matches(File.ReadAllText(file)))
            {
                // A match fills just one of the two groups, so the other is empty and cannot be
                // parsed.
                int id = int.Parse(m.Groups[1].Success ? m.Groups[1].Value : m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture);
                if (!localTable.ContainsKey(id)) problems.Add($"{Path.GetRelativePath(ShippedData.RepoRoot, file)}: text {id} is missing");
            }
        }
        // A file that names the same missing id several times gives equal messages, which are
        // folded into one.
        NoProblems(problems.Distinct().ToList());
    }
}
