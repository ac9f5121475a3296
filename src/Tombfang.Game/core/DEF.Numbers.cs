using System.Globalization;

namespace Tombfang.Game.Core;

public static partial class DEF
{
    /// <summary>
    /// A number for display. len 2: two decimals. len 0: rounded to an integer, a half to the even
    /// neighbour. Otherwise cut (not rounded) to tenths, at least 0.1, without a ".0" for whole values:
    /// 3.04 shows 3 and 2.96 shows 2.9.
    /// </summary>
    public static string formatFloat(double f, int len)
    {
        var inv = CultureInfo.InvariantCulture;
        if (len == 2)
        {
            string s = f.ToString("F2", inv);
            return s == "-0.00" ? "0.00" : s;
        }
        if (len == 0)
            return ((long)Math.Round((double)(float)f, MidpointRounding.ToEven)).ToString(inv);

        // The tenths are counted exactly so that 30 tenths print as 3, not 2.9999.
        decimal v = (long)Math.Truncate(f * 10) / 10m;
        if (v < 0.1m) v = 0.1m;
        return v == decimal.Truncate(v) ? decimal.Truncate(v).ToString(inv) : v.ToString("0.0", inv);
    }

    /// <summary>A comma list of integers; empty pieces and zeros are left out. A piece that is not an
    /// integer is a fault of the data and throws.</summary>
    public static List<int> stringToList(string str)
    {
        var list = new List<int>();
        foreach (string piece in str.Split(','))
        {
            if (piece.Length == 0) continue;
            int v = int.Parse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture);
            if (v != 0) list.Add(v);
        }
        return list;
    }

    /// <summary>Radians to degrees in [0, 360) for any angle above -2π.</summary>
    public static float radiouToAngle(float radiou) => (radiou / 6.2831855f * 360f + 360f) % 360f;
}
