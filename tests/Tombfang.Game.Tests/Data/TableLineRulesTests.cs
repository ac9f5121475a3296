/*
 * Pins down how the loader splits a table file into lines and cells and how it reads each kind of
 * cell. The tests write a file into a temporary folder, load it as FixtureRow and compare the rows
 * or a single field. Damage of the kinds tried here never throws: a bad number becomes 0, a bad
 * flag false, and a row with a bad id is left out.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Data;

[Collection(StaticsCollection.Name)]
public sealed class TableLineRulesTests : IDisposable
{
    /// <summary>
    /// The names line decides which cell feeds which field. The words of the next two lines do not
    /// affect the load, as cases below with only "t" and "k" there show.
    /// </summary>
    private const string Head = "id\tcount\trate\tlabel\tflag\nint\tint\tfloat\tstring\tflag\nkey\t-\t-\t-\t-\n";
    private readonly TableFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Turns each loaded row into FixtureRow's text form, id|count|rate|[label]|flag, so one
    /// comparison covers all fields. The brackets make spaces around a label visible.
    /// </summary>
    private string[] Load(string text)
    {
        folder.Write("fixture", text);
        return DataTableManager.makeTable<FixtureRow>(folder.Path, "fixture").Values.Select(r => r.ToString()).ToArray();
    }

    /// <summary>
    /// The expected arrays fix the order as well as the content: ids 9, 3, 7 must come back in that
    /// order. In the repeated-column case the count cells are 4 and 9, and 4 wins. The trailing tab
    /// makes a sixth cell that has no column and is ignored.
    /// </summary>
    public static TheoryData<string, string, string[]> Files => new()
    {
        { "LF", Head + "1\t2\t2.5\ta\t1\n2\t3\t0.5\tb\t0\n", new[] { "1|2|2.5|[a]|True", "2|3|0.5|[b]|False" } },
        { "CR LF", Head.Replace("\n", "\r\n") + "1\t2\t2.5\ta\t1\r\n2\t3\t0.5\tb\t0\r\n", new[] { "1|2|2.5|[a]|True", "2|3|0.5|[b]|False" } },
        { "lone CR", Head.Replace("\n", "\r") + "1\t2\t2.5\ta\t1\r2\t3\t0.5\tb\t0", new[] { "1|2|2.5|[a]|True", "2|3|0.5|[b]|False" } },
        { "blank lines anywhere", "\n\r\n" + Head.Replace("\n", "\n\n") + "\n1\t2\t2.5\ta\t1\n\n\n2\t3\t0.5\tb\t0\n\n", new[] { "1|2|2.5|[a]|True", "2|3|0.5|[b]|False" } },
        { "header only", Head, Array.Empty<string>() },
        { "columns in another order, extra columns", "label\tx\tflag\tid\trate\tcount\nt\tt\tt\tt\tt\tt\nk\tk\tk\tk\tk\tk\na\t?\t1\t1\t2.5\t2\n", new[] { "1|2|2.5|[a]|True" } },
        { "a repeated column reads its first occurrence", "id\tcount\tcount\trate\tlabel\tflag\nt\nk\n1\t4\t9\t0\tx\t0\n", new[] { "1|4|0|[x]|False" } },
        { "trailing tab adds an empty cell only", Head + "1\t2\t2.5\ta\t1\t\n", new[] { "1|2|2.5|[a]|True" } },
        { "text keeps its spaces and quotes", Head + "1\t0\t0\t \"a b\" \t0\n", new[] { "1|0|0|[ \"a b\" ]|False" } },
        { "empty, zero, negative and non-numeric ids are dropped", Head + "\t1\t0\tempty\t0\n0\t1\t0\tzero\t0\n-4\t1\t0\tneg\t0\nx\t1\t0\ttext\t0\n5\t1\t0\tkept\t0\n", new[] { "5|1|0|[kept]|False" } },
        { "rows keep file order, not id order", Head + "9\t0\t0\t\t0\n3\t0\t0\t\t0\n7\t0\t0\t\t0\n", new[] { "9|0|0|[]|False", "3|0|0|[]|False", "7|0|0|[]|False" } },
        { "a byte-order mark does not hide the first column", "\uFEFF" + Head + "1\t0\t0\t\t0\n", new[] { "1|0|0|[]|False" } },
    };

    /// <summary>
    /// The first argument only labels the case in the test output.
    /// </summary>
    [Theory]
    [MemberData(nameof(Files))]
    public void Loads_the_rows_the_line_rules_give(string _, string text, string[] expected)
    {
        Assert.Equal(expected, Load(text));
    }

    /// <summary>
    /// Spaces around the number and a leading sign are accepted. Anything else gives 0, including a
    /// value past the int range: 99999999999 is above 2147483647, so it reads 0 and is not clamped.
    /// </summary>
    [Theory]
    [InlineData("7", 7)]
    [InlineData(" 7 ", 7)]
    [InlineData("+7", 7)]
    [InlineData("-3", -3)]
    [InlineData("7.5", 0)]
    [InlineData("", 0)]
    [InlineData("99999999999", 0)]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("-2147483648", int.MinValue)]
    [InlineData("1,000", 0)]
    [InlineData("0x10", 0)]
    [InlineData("seven", 0)]
    [InlineData("- 3", 0)]
    public void Integer_cells(string cell, int expected)
    {
        // The cell under test goes into count, not id, because a row whose id reads 0 would be
        // dropped and the lookup of row 1 would fail. Write returns the folder, which allows the
        // chained Path.
        var row = DataTableManager.makeTable<FixtureRow>(folder.Write("fixture", Head + $"1\t{cell}\t0\t\t0\n").Path, "fixture")[1];
        Assert.Equal(expected, row.count);
    }

    /// <summary>
    /// Reals accept more forms than integers: "4-" and "(2)" are negative, and "1,000.5" reads
    /// 1000.5 while the integer "1,000" reads 0. Results that are not finite become 0.
    /// </summary>
    [Theory]
    [InlineData("2.5", 2.5f)]
    [InlineData("1e3", 1000f)]
    [InlineData("", 0f)]
    [InlineData(" -0.25 ", -0.25f)]
    [InlineData("+4", 4f)]
    [InlineData("4-", -4f)]
    [InlineData("(2)", -2f)]
    [InlineData("1,000.5", 1000.5f)]
    [InlineData("2,5", 25f)] // a comma is a group separator in the invariant form, never a decimal point
    [InlineData("abc", 0f)]
    [InlineData("NaN", 0f)]
    [InlineData("Infinity", 0f)]
    [InlineData("1e39", 0f)] // beyond single precision
    public void Real_cells(string cell, float expected)
    {
        var row = DataTableManager.makeTable<FixtureRow>(folder.Write("fixture", Head + $"1\t0\t{cell}\t\t0\n").Path, "fixture")[1];
        Assert.Equal(expected, row.rate);
    }

    /// <summary>
    /// The cases fit a cell read as an integer and compared with 1: " 1" and "+1" set the flag,
    /// while "1.0" and "true" are no integers and leave it unset.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData(" 1", true)]
    [InlineData("+1", true)]
    [InlineData("0", false)]
    [InlineData("2", false)]
    [InlineData("1.0", false)]
    [InlineData("", false)]
    [InlineData("true", false)]
    public void Flag_cells_are_set_only_by_one(string cell, bool expected)
    {
        var row = DataTableManager.makeTable<FixtureRow>(folder.Write("fixture", Head + $"1\t0\t0\t\t{cell}\n").Path, "fixture")[1];
        Assert.Equal(expected, row.flag);
    }

    /// <summary>
    /// The second load overwrites the same file and must return row 4 alone, so nothing of the
    /// first load may carry over into the new table.
    /// </summary>
    [Fact]
    public void A_table_loads_again_from_its_header()
    {
        Assert.Equal(new[] { "1|2|2.5|[a]|True" }, Load(Head + "1\t2\t2.5\ta\t1\n"));
        Assert.Equal(new[] { "4|0|0|[]|False" }, Load(Head + "4\t0\t0\t\t0\n"));
    }
}
