using Tombfang.Game.Core;

namespace Tombfang.Game.Tests.Data;

/// <summary>A temporary data folder that tests write small table files into.</summary>
internal sealed class TableFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("tombfang-tables-").FullName;

    public TableFolder Write(string table, string text)
    {
        File.WriteAllText(DataFolder.tablePath(Path, table), text);
        return this;
    }

    /// <summary>Writes the three header lines of a row class, the type and key lines as shipped.</summary>
    public TableFolder WriteHeaderOnly(string table, Type rowType) => Write(table, HeaderOf(rowType));

    public static string HeaderOf(Type rowType)
    {
        var columns = TableColumn.of(rowType);
        return string.Join('\t', columns.Select(c => c.name)) + "\n"
             + string.Join('\t', columns.Select(c => c.typeWord)) + "\n"
             + string.Join('\t', columns.Select(c => c.name == "id" ? "key" : "-")) + "\n";
    }

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}

/// <summary>A small row class with one column of each kind, for the cell and line rules.</summary>
public sealed class FixtureRow : IDataRow
{
    public int id;
    public int count;
    public float rate;
    public string label = "";
    public bool flag;

    public int getId() => id;
    public void ParseDataRow(string line) => RowFormat<FixtureRow>.parse(this, line);

    public override string ToString() =>
        FormattableString.Invariant($"{id}|{count}|{rate}|[{label}]|{flag}");
}
