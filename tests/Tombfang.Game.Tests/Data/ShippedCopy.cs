using Tombfang.Game.Core;

namespace Tombfang.Game.Tests.Data;

/// <summary>A temporary copy of the shipped tables that a test damages in one place: a cell set, a row
/// dropped, or a table cut to its header.</summary>
internal sealed class ShippedCopy : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("tombfang-shipped-").FullName;

    public ShippedCopy()
    {
        foreach (var file in Directory.GetFiles(ShippedData.Folder))
            System.IO.File.Copy(file, System.IO.Path.Combine(Path, System.IO.Path.GetFileName(file)));
    }

    /// <summary>Sets one cell of the row with the given id (as the file spells it) and returns the row's line.</summary>
    public int Set(string table, int id, string column, string value) => Edit(table, id, cells =>
    {
        cells[Array.IndexOf(Lines(table)[0].Split('\t'), column)] = value;
        return string.Join('\t', cells);
    });

    public int Drop(string table, int id) => Edit(table, id, _ => null);

    public void HeaderOnly(string table) => System.IO.File.WriteAllLines(TablePath(table), Lines(table).Take(3));

    private int Edit(string table, int id, Func<string[], string?> change)
    {
        var lines = Lines(table);
        string idText = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (int i = 3; i < lines.Count; i++)
        {
            var cells = lines[i].Split('\t');
            if (cells[0] != idText) continue;
            if (change(cells) is string edited) lines[i] = edited; else lines.RemoveAt(i);
            System.IO.File.WriteAllLines(TablePath(table), lines);
            return i + 1;
        }
        throw new ArgumentException($"no row {id} in the shipped table {table}");
    }

    private string TablePath(string table) => DataFolder.tablePath(Path, table);

    // The shipped files have no blank lines, so list index + 1 is the line an editor shows.
    private List<string> Lines(string table) => System.IO.File.ReadAllLines(TablePath(table)).ToList();

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
