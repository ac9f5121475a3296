using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Data;

/// <summary>The start-up check over the loaded tables: each case damages the shipped tables in one place
/// and the start must stop naming the table and the row, or, where the reading rules say the damage is
/// silent and nothing needs the row, go on.</summary>
[Collection(StaticsCollection.Name)]
public sealed class TableCheckTests : IDisposable
{
    private readonly ShippedCopy data = new();

    public TableCheckTests() => TestGame.NewRun();

    public void Dispose()
    {
        data.Dispose();
        GameSession.begin();
    }

    /// <summary>Table, row id, column (null drops the row; "*" cuts the table to its header), the new cell,
    /// and the message the start stops with; {line} is the damaged row's line in its file.</summary>
    public static TheoryData<string, int, string?, string, string> Mutations => new()
    {
        { "level", 0, "*", "", "Data table \"level\": the table has no rows" },
        { "gun", 0, "*", "", "Data table \"gun\": the table has no rows" },
        { "local", 0, "*", "", "Data table \"local\": the table has no rows" },
        // A non-number id reads 0 and the row is left out; the rows that need it are then missing.
        { "level", 7, "id", "7a", "Data table \"level\", column \"id\": row 7 is missing: a player level needs its row (the id rule left out line {line} of \"level\"" },
        { "item", 912, "id", "9l2", "Data table \"item\", column \"id\": row 912 is missing: the rules use it by id (the id rule left out line {line}" },
        { "item", 501, "id", "-501", "Data table \"level\", line 4, column \"treasureID\": row 1: item 501 is not in the table \"item\" (the id rule left out line {line} of \"item\"" },
        { "item", 910, null, "", "Data table \"item\", column \"id\": row 910 is missing: a new player starts with it" },
        { "gun", 101, null, "", "Data table \"gun\", column \"id\": row 101 is missing: a new player starts with it" },
        { "pet", 1, "id", "", "Data table \"pet\", column \"id\": row 1 is missing: a new player starts with it" },
        { "enemy", 13, null, "", "Data table \"enemy\", column \"id\": row 13 is missing: the levels spawn it" },
        { "talentTree", 2, null, "", "Data table \"talentTree\", column \"id\": row 2 is missing: the rows must run from 1 without gaps" },
        // Rows that name a row another table lacks.
        { "goods", 1, "itemId", "99999", "Data table \"goods\", line {line}, column \"itemId\": row 1: item 99999 is not in the table \"item\"" },
        { "goods", 2, "itemId", "10x", "Data table \"goods\", line {line}, column \"itemId\": row 2: item 0 is not in the table \"item\"" },
        { "level", 3, "tid", "77777", "Data table \"level\", line {line}, column \"tid\": row 3: enemy 77777 is not in the table \"enemy\"" },
        { "level", 2, "treasureID", "906", "Data table \"level\", line {line}, column \"treasureID\": row 2: item 906 has type" },
        { "enemy", 101, "first", "88888", "Data table \"enemy\", line {line}, column \"first\": row 101: gun 88888 is not in the table \"gun\"" },
        { "pet", 1, "sk2", "66666", "Data table \"pet\", line {line}, column \"sk2\": row 1: petSkill 66666 is not in the table \"petSkill\"" },
        { "trade", 2, "reward", "55555", "Data table \"trade\", line {line}, column \"reward\": row 2: pet 55555 is not in the table \"pet\"" },
        { "trade", 1, "rewardType", "7", "Data table \"trade\", line {line}, column \"rewardType\": row 1: reward type 7 is not 0 to 2" },
        // List cells that their readers would refuse in play.
        { "trade", 1, "items", "501:3#502:x", "Data table \"trade\", line {line}, column \"items\": row 1: \"502:x\" is not two integers joined by ':'" },
        { "trade", 1, "items", "501:3#44444:1", "Data table \"trade\", line {line}, column \"items\": row 1: item 44444 is not in the table \"item\"" },
        { "pet", 1, "skills", "1,3,five", "Data table \"pet\", line {line}, column \"skills\": row 1: \"1,3,five\" is not a list of ids" },
        { "pet", 1, "skills", "1,1,3", "Data table \"pet\", line {line}, column \"skills\": row 1: \"1,1,3\" holds fewer than three distinct skills" },
        { "pet", 2, "modelID", "101", "Data table \"pet\", line {line}, column \"modelID\": row 2: 101 differs from the row's id" },
    };

    [Theory]
    [MemberData(nameof(Mutations))]
    public void Damaged_tables_stop_the_start_naming_the_table_and_the_row(string table, int id, string? column, string value, string expected)
    {
        int line = column switch
        {
            "*" => clear(table),
            null => data.Drop(table, id),
            _ => data.Set(table, id, column, value),
        };
        DataTableManager.init(data.Path);

        var faults = TableCheck.faults(EnemyModelManager.poolEnemies()).Select(f => f.ToString()).ToList();
        string want = expected.Replace("{line}", line.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        Assert.True(faults.Any(f => f.Contains(want, StringComparison.Ordinal)), $"no fault \"{want}\" among:\n{string.Join("\n", faults)}");
        var stop = Assert.Throws<DataTableException>(() => TableCheck.check(EnemyModelManager.poolEnemies()));
        Assert.Equal(faults[0].Split(" (and ")[0], stop.Message.Split(" (and ")[0]);
        // Every fault is in the log, so one start shows them all.
        foreach (var f in faults) Assert.True(HeadlessPlatform.Log.Contains(f), "not logged: " + f);
    }

    private int clear(string table)
    {
        data.HeaderOnly(table);
        return 0;
    }

    [Theory]
    [InlineData("goods", 97)]       // nothing names a goods row: the rules leave it out without a word
    [InlineData("achievement", 101)]
    public void A_row_left_out_by_the_reading_rules_that_nothing_needs_lets_the_start_go_on(string table, int id)
    {
        data.Set(table, id, "id", "x" + id);
        DataTableManager.init(data.Path);

        Assert.Empty(TableCheck.faults(EnemyModelManager.poolEnemies()));
    }

    [Fact]
    public void The_gun_level_table_may_hold_its_header_only()
    {
        data.HeaderOnly("gunLevel");
        DataTableManager.init(data.Path);

        Assert.Empty(TableCheck.faults(EnemyModelManager.poolEnemies()));
        TableCheck.check(EnemyModelManager.poolEnemies());
    }
}
