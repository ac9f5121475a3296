/*
 * Pins down which faults in a table file stop the load and what the exception must tell. Each case
 * writes a small file into a temporary folder and loads it as FixtureRow through makeTable. The
 * last two tests mark the other side: damage that has to load without an exception.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Data;

[Collection(StaticsCollection.Name)]
public sealed class TableFaultTests : IDisposable
{
    private const string Head = "id\tcount\trate\tlabel\tflag\nint\tint\tfloat\tstring\tflag\nkey\t-\t-\t-\t-\n";
    /// <summary>
    /// xUnit makes a new instance per case, so each case gets an empty folder, deleted in Dispose.
    /// </summary>
    private readonly TableFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string, int, string, string> Faults => new()
    {
        // text, line, column, words the message must hold
        { "id\tcount\tlabel\tflag\nt\nk\n1\t2\ta\t1\n", 1, "rate", "missing from the names line" },
        { "id\tcount\tlabel\tflag\nt\nk\n", 1, "rate", "missing from the names line" },
        { Head + "1\t2\t2.5\ta\t1\n2\t2\t2.5\n", 5, "label", "has 3 cells and none at position 4" },
        { Head + "\n1\t2\t2.5\ta\t1\r\n\r\n7\t2\t2.5\tb\t0\r\n7\t0\t0\tc\t0\r\n", 8, "id", "id 7 is already in the table" },
        { "\r\n" + Head + "3\t1\t0\tx\t0\n3\t1\t0\ty\t0\n", 6, "id", "already in the table" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Data_faults_stop_the_load_naming_table_line_and_column(string text, int line, string column, string words)
    {
        folder.Write("fixture", text);
        var e = Assert.Throws<DataTableException>(() => DataTableManager.makeTable<FixtureRow>(folder.Path, "fixture"));
        // The place is checked both as properties and as words in the message, so neither can
        // drift from the other.
        Assert.Equal(("fixture", line, column), (e.Table, e.Line, e.Column));
        Assert.Contains("\"fixture\"", e.Message);
        Assert.Contains($"line {line}", e.Message);
        Assert.Contains($"\"{column}\"", e.Message);
        Assert.Contains(words, e.Message);
    }

    [Fact]
    public void A_missing_file_names_the_table_and_the_path()
    {
        // No file is written for "absent", so the load fails on opening it.
        var e = Assert.Throws<DataTableException>(() => DataTableManager.makeTable<FixtureRow>(folder.Path, "absent"));
        Assert.Equal("absent", e.Table);
        Assert.Contains(DataFolder.tablePath(folder.Path, "absent"), e.Message);
    }

    [Fact]
    public void A_row_may_be_short_of_columns_the_class_does_not_read()
    {
        // The row has five cells under six names, but the sixth column has no field in FixtureRow,
        // so its absence does not matter.
        folder.Write("fixture", "id\tcount\trate\tlabel\tflag\tunused\nt\nk\n1\t2\t2.5\ta\t1\n");
        Assert.Equal(2, DataTableManager.makeTable<FixtureRow>(folder.Path, "fixture")[1].count);
    }

    [Fact]
    public void Only_the_four_faults_stop_the_load()
    {
        // Bad numbers, dropped ids, a header of one line only: all of it loads.
        folder.Write("fixture", Head + "1\tx\ty\t\tz\n0\t0\t0\t\t0\n-1\t1\t1\t\t1\n");
        var table = DataTableManager.makeTable<FixtureRow>(folder.Path, "fixture");
        // Row 1 survives with its unreadable numbers; ids 0 and -1 are dropped without an
        // exception.
        Assert.Equal(new[] { 1 }, table.Keys);
        // Overwrites the first file, so this load sees a lone names line.
        folder.Write("fixture", "id\tcount\trate\tlabel\tflag\n");
        Assert.Empty(DataTableManager.makeTable<FixtureRow>(folder.Path, "fixture"));
    }
}
