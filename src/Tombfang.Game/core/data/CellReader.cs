using System.Globalization;

namespace Tombfang.Game.Core;

/// <summary>How a table cell reads as a number. A cell that does not read gives 0: the data is
/// trusted, and a stray letter must not stop the game.</summary>
public static class CellReader
{
    /// <summary>Optional spaces, an optional sign and digits; anything else, or a value outside
    /// 32 bits, reads 0.</summary>
    public static int readInt(string cell) =>
        int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;

    /// <summary>The general number form, always in the invariant culture so that "2.5" means the
    /// same on every machine. Infinities and NaN read 0 like any other cell that is not a number.</summary>
    public static float readReal(string cell) =>
        float.TryParse(cell, NumberStyles.Any, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v) ? v : 0f;

    /// <summary>Set only by a cell that reads exactly 1.</summary>
    public static bool readFlag(string cell) => readInt(cell) == 1;
}
