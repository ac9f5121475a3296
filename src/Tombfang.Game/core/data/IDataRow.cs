namespace Tombfang.Game.Core;

/// <summary>One row of a data table, filled from one tab-separated line of its file.</summary>
public interface IDataRow
{
    int getId();

    /// <summary>Fills the row from one line. The first three non-empty lines of a table are its
    /// header and leave the row's id at 0, so the loader drops them like any id-less row.</summary>
    void ParseDataRow(string line);
}
