/*
 * Sets up and resets the game state around each test of the class, and provides LoadShipped and
 * NoProblems, which the table checks share. The tests here look at the data twice: once as loaded
 * rows, and once as raw lines compared with the columns of the row class. The raw view is needed
 * because the loader forgives much that shipped data should not contain.
 */
using System.Globalization;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Data;

/// <summary>Checks over the tables the game ships: they load, their files are well-formed, and every
/// reference between them resolves. Each failure lists every offending cell.</summary>
[Collection(StaticsCollection.Name)]
public sealed partial class ShippedDataLintTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before all of them. The tables
    /// and the session are static, hence the shared collection, whose tests do not run in parallel.
    /// </summary>
    public ShippedDataLintTests()
    {
        HeadlessPlatform.Install();
        GameSession.begin();
    }

    public void Dispose()
    {
        GameSession.begin();
    }

    /// <summary>
    /// Yields one case per registered table, so a table added to DataTableManager.tables is checked
    /// without an edit here.
    /// </summary>
    public static TheoryData<string, Type> Tables()
    {
        var data = new TheoryData<string, Type>();
        foreach (var (table, row) in DataTableManager.tables) data.Add(table, row);
        return data;
    }

    private static void LoadShipped() => DataTableManager.init(ShippedData.Folder);

    /// <summary>
    /// Prints at most 60 problems, while the count in front covers them all.
    /// </summary>
    private static void NoProblems(List<string> problems) =>
        Assert.True(problems.Count == 0, problems.Count + " problem(s):\n" + string.Join("\n", problems.Take(60)));

    [Fact]
    public void All_nineteen_shipped_tables_load_and_hold_rows()
    {
        LoadShipped();
        // gunLevel is exempt because it may hold its header only.
        var empty = DataTableManager.tables.Where(t => t.table != "gunLevel" && DataTableManager.rowCount(t.table) == 0).Select(t => t.table);
        Assert.Empty(empty);
        // The log is read after the load, since it is the load that writes this message.
        Assert.False(HeadlessPlatform.Log.Contains("not found item"), "a drop table names an item the item table lacks");
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Header_lines_match_the_row_class(string table, Type rowType)
    {
        var lines = ShippedData.Lines(table);
        Assert.True(lines.Count >= 3, table + " has fewer than three header lines");
        var columns = TableColumn.of(rowType);
        // Stricter than the loader, which accepts columns in another order and extra ones: here
        // names, order and number must all match.
        Assert.Equal(columns.Select(c => c.name), lines[0].Cells);
        Assert.Equal(columns.Select(c => c.typeWord), lines[1].Cells);
        Assert.Equal(columns.Select(c => c.name == "id" ? "key" : "-"), lines[2].Cells);
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_row_has_one_well_formed_cell_per_column(string table, Type rowType)
    {
        // The loader reads a malformed number as 0 without a word; here it must not happen in shipped data.
        var columns = TableColumn.of(rowType);
        var problems = new List<string>();
        foreach (var (line, cells) in ShippedData.Lines(table).Skip(3))
        {
            // With a wrong cell count the cells no longer line up with their columns, so the row
            // is reported once and not read further.
            if (cells.Length != columns.Count)
            {
                problems.Add($"{table} line {line}: {cells.Length} cells, {columns.Count} columns");
                continue;
            }
            for (int i = 0; i < cells.Length; i++)
            {
                string cell = cells[i];
                // Empty cells pass, as they read as 0. Integers may have a sign but no spaces, so
                // " 7 " fails here though the loader reads 7. Reals refuse group commas, and
                // IsFinite refuses NaN and overflow such as 1e39.
                bool ok = columns[i].kind switch
                {
                    ColumnKind.Integer or ColumnKind.Flag => cell.Length == 0 || int.TryParse(cell, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _),
                    ColumnKind.Real => cell.Length == 0 || float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f),
                    _ => true,
                };
                if (!ok) problems.Add($"{table} line {line} column {columns[i].name}: \"{cell}\" is not a plain {columns[i].typeWord}");
            }
            // Uses the loader's own reader, so an id like "x" reads 0 and is reported just as the
            // loader would drop it.
            if (CellReader.readInt(cells[0]) < 1) problems.Add($"{table} line {line}: id \"{cells[0]}\" is dropped by the loader");
        }
        NoProblems(problems);
    }
}
