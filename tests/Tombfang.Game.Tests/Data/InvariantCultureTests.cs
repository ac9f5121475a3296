/*
 * Runs the table reader and the number formatter under German settings, where a comma marks the
 * decimals. The constructor switches the current culture and Dispose puts the saved one back.
 */
using System.Globalization;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Data;

/// <summary>The tables and the number texts must mean the same on a machine that writes decimals with a comma.</summary>
[Collection(StaticsCollection.Name)]
public sealed class InvariantCultureTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before
    /// the switch.
    /// </summary>
    private readonly CultureInfo before = CultureInfo.CurrentCulture;
    private readonly TableFolder folder = new();

    public InvariantCultureTests() => CultureInfo.CurrentCulture = new CultureInfo("de-DE");

    public void Dispose()
    {
        CultureInfo.CurrentCulture = before;
        folder.Dispose();
    }

    [Fact]
    public void Real_cells_read_a_point_as_the_decimal_separator()
    {
        Assert.Equal(",", CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator);
        folder.Write("fixture", "id\tcount\trate\tlabel\tflag\nt\nk\n1\t0\t2.5\t\t0\n2\t0\t1e3\t\t0\n3\t0\t2,5\t\t0\n");
        var table = DataTableManager.makeTable<FixtureRow>(folder.Path, "fixture");
        // The comma in 2,5 counts as a group separator and is dropped, which gives 25.
        Assert.Equal(new[] { 2.5f, 1000f, 25f }, table.Values.Select(r => r.rate));
    }

    /// <summary>
    /// Digits are cut, not rounded: 2.96 becomes 2.9.
    /// </summary>
    [Theory]
    [InlineData(2.5, 2, "2.50")]
    [InlineData(1234.5, 2, "1234.50")]
    [InlineData(2.96, 1, "2.9")]
    public void Number_texts_use_the_point(double f, int len, string expected)
    {
        Assert.Equal(expected, DEF.formatFloat(f, len));
    }
}
