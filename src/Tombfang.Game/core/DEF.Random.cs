using Tombfang.Engine.Services;

namespace Tombfang.Game.Core;

public static partial class DEF
{
    /// <summary>An integer from min up to max - 1 (max never comes out); min when both are equal.
    /// The bounds are whole numbers handed over as reals; reversed bounds swap roles.</summary>
    public static int randomInt(float min, float max)
    {
        int lo = (int)min, hi = (int)max;
        if (lo == hi) return lo;
        if (lo > hi) (lo, hi) = (hi, lo);
        return Platform.Random.Range(lo, hi);
    }

    /// <summary>A real from min to max, both included; max when min is not below it.</summary>
    public static float random(float min, float max) => min >= max ? max : Platform.Random.Range(min, max);

    /// <summary>
    /// size distinct elements of l in the order drawn. The drawn elements are taken out of l; when size
    /// covers the whole list, l itself comes back untouched.
    /// </summary>
    public static List<int> randomList(List<int> l, int size)
    {
        if (size >= l.Count) return l;
        var picked = new List<int>();
        for (int i = 0; i < size; i++)
        {
            int at = randomInt(0, l.Count);
            picked.Add(l[at]);
            l.RemoveAt(at);
        }
        return picked;
    }

    /// <summary>count distinct values of 0 .. max - 1 in the order drawn, or all of them in order.</summary>
    public static List<int> randomList(int max, int count)
    {
        var all = new List<int>(Math.Max(max, 0));
        for (int i = 0; i < max; i++) all.Add(i);
        return randomList(all, count);
    }
}
