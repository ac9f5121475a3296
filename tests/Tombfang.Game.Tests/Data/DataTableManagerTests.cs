/*
 * Checks how the tables are loaded from a folder into the static fields of DataTableManager. The
 * constructor starts a fresh session and writes a header-only file for each table, so that init
 * succeeds as it stands; a test then overwrites or deletes the files it is about. Dispose starts
 * the session again because the loaded rows are static and would reach later tests.
 */
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Data;

[Collection(StaticsCollection.Name)]
public sealed class DataTableManagerTests : IDisposable
{
    private readonly TableFolder folder = new();

    public DataTableManagerTests()
    {
        HeadlessPlatform.Install();
        GameSession.begin();
        foreach (var (table, row) in DataTableManager.tables) folder.WriteHeaderOnly(table, row);
    }

    public void Dispose()
    {
        GameSession.begin();
        folder.Dispose();
    }

    [Fact]
    public void Loads_the_nineteen_tables_in_their_order()
    {
        // With every file broken the first error names the first table; mending it moves the error on.
        foreach (var (table, _) in DataTableManager.tables) folder.Write(table, "names only, no id column\nt\nk\n");
        foreach (var (table, row) in DataTableManager.tables)
        {
            // init stops at the first table it cannot read, so mending one file per pass walks the
            // error through the list and proves the order.
            var e = Assert.Throws<DataTableException>(() => DataTableManager.init(folder.Path));
            Assert.Equal(table, e.Table);
            folder.WriteHeaderOnly(table, row);
        }
        DataTableManager.init(folder.Path);
        Assert.Equal(folder.Path, DataTableManager.dataFolder);
    }

    [Fact]
    public void Every_table_lands_in_its_own_field()
    {
        // The 26 tabs add empty cells for the columns after the name.
        folder.Write("gun", TableFolder.HeaderOf(typeof(ModelGun)) + "7\t70\tRifle" + new string('\t', 26) + "\n");
        folder.Write("local", TableFolder.HeaderOf(typeof(ModelLocal)) + "3\t\tThree\t\t\t\t\t\n");
        folder.Write("rune", TableFolder.HeaderOf(typeof(ModelRune)) + "5\tr\t801\t2\t0\t1\t2\t3\t4\t10\t11\n");
        DataTableManager.init(folder.Path);
        Assert.Equal("Rifle", DataTableManager.gunTable[7].name);
        Assert.Equal(70, DataTableManager.gunTable[7].modelId);
        Assert.Equal("Three", DataTableManager.localTable[3].en);
        Assert.Equal((801, 2, 10, 11), (DataTableManager.runeTable[5].item, DataTableManager.runeTable[5].quality,
            DataTableManager.runeTable[5].CDMin, DataTableManager.runeTable[5].CDMax));
        // Left header-only, and so loaded as an empty table without an error; a missing file, by
        // contrast, stops the load.
        Assert.Empty(DataTableManager.enemyTable);
    }

    [Fact]
    public void A_missing_table_file_stops_the_load()
    {
        File.Delete(DataFolder.tablePath(folder.Path, "treasure"));
        var e = Assert.Throws<DataTableException>(() => DataTableManager.init(folder.Path));
        Assert.Equal("treasure", e.Table);
        Assert.Contains("missing", e.Message);
    }

    [Fact]
    public void The_default_folder_is_the_nearest_assets_data_above()
    {
        string nested = Directory.CreateDirectory(Path.Combine(folder.Path, "bin", "x")).FullName;
        // Has to run before the data folder is created. The one found later lies beside x under
        // bin, so the search must look into each parent and not only upwards along the path.
        Assert.Null(DataFolder.findFrom(nested));
        string data = Directory.CreateDirectory(Path.Combine(folder.Path, "bin", "assets", "data")).FullName;
        Assert.Equal(data, DataFolder.findFrom(nested));
    }
}
