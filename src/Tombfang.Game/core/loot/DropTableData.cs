/*
 * Builds the weighted tables that item stacks are drawn from. Each method makes its WeightItems
 * anew, through of for single items and through addItem where a count range is needed, so changing
 * a returned table does not affect a later call. An entry is drawn with the chance weight /
 * maxWeight, so adding or reweighting one shifts the chances of the whole table. An id missing
 * from the item table is only logged by addItem; its entry still goes in and can be drawn.
 */
namespace Tombfang.Game.Core;

/// <summary>The entries of the fixed drop tables, in the order they are added (id, weight and,
/// where it is not 1 to 1, the stored count range; a range a to b yields a to b - 1).</summary>
internal static class DropTableData
{
    /// <summary>
    /// The short addItem stores the range 1 to 1, and getRandomItem takes numMin without a roll
    /// when the bounds are equal, so each of these entries gives exactly one item.
    /// </summary>
    private static WeightItems of(params (int Id, int Wt)[] entries)
    {
        var w = new WeightItems();
        foreach (var (id, wt) in entries) w.addItem(id, wt);
        return w;
    }

    public static WeightItems bossDrop()
    {
        var w = of((301, 50), (302, 25), (303, 25), (304, 50), (305, 25), (306, 25), (307, 25), (308, 25),
                   (309, 25), (310, 25), (201, 100), (202, 400), (203, 300), (901, 80), (902, 20), (905, 100),
                   (906, 100), (907, 50), (909, 300), (910, 100));
        w.addItem(911, 500, 2, 4);
        // Entries with the same id are not merged: with the 100 above, item 910 covers 300 of the
        // table's 2550, close to 12 %.
        w.addItem(910, 200);
        return w;
    }

    public static WeightItems cave1Boss()
    {
        var w = of((2, 100), (220, 60), (221, 60), (301, 100), (302, 100), (309, 100), (304, 100), (308, 100));
        w.addItem(911, 150, 3, 5);
        return w;
    }

    public static WeightItems cave2Boss()
    {
        var w = new WeightItems();
        // Added apart from the loop because it needs a range; 1 to 3 gives one or two.
        w.addItem(2, 160, 1, 3);
        foreach (var (id, wt) in new[] { (220, 100), (221, 100), (222, 80), (223, 80), (306, 100), (307, 100),
                                        (310, 100), (303, 100), (305, 100) })
            w.addItem(id, wt);
        w.addItem(911, 150, 3, 8);
        return w;
    }

    public static WeightItems bossMapElite()
    {
        var w = of((331, 120), (332, 60), (333, 60), (334, 60), (335, 60), (336, 120), (337, 60), (338, 60),
                   (339, 60), (340, 120));
        w.addItem(911, 200, 1, 3);
        w.addItem(909, 400);
        w.addItem(912, 50);
        return w;
    }

    /// <summary>
    /// The weights add up to 1200: item 102 comes at 180 / 1200, or 15 %, as 30 to 49 pieces, while
    /// a weight of 1, as for 306, means one draw in 1200.
    /// </summary>
    public static WeightItems elite()
    {
        var w = new WeightItems();
        w.addItem(102, 180, 30, 50);
        w.addItem(103, 150, 10, 16);
        foreach (var (id, wt) in new[] { (331, 60), (332, 60), (333, 60), (334, 60), (335, 60), (336, 60),
                                        (337, 60), (338, 60), (339, 60), (340, 60), (910, 20), (911, 200),
                                        (301, 4), (302, 4), (309, 4), (304, 4), (308, 4), (306, 1), (307, 1),
                                        (310, 1), (303, 1), (305, 1), (917, 5), (912, 20) })
            w.addItem(id, wt);
        return w;
    }

    /// <summary>
    /// No entry stands for an empty result, so each draw gives a stack; a chance of no drop has to
    /// be decided before drawing.
    /// </summary>
    public static WeightItems normal()
    {
        var w = new WeightItems();
        w.addItem(101, 500, 15, 25);
        w.addItem(102, 100, 12, 20);
        w.addItem(103, 50, 4, 6);
        w.addItem(911, 30);
        return w;
    }

    /// <summary>The puzzle bosses' tables share one shape: two runes (80 and 200) and four more entries.</summary>
    public static WeightItems maze(int rune1, int rune2, int a, int wa, int b, int wb, int c, int wc, int d, int wd) =>
        of((rune1, 80), (rune2, 200), (a, wa), (b, wb), (c, wc), (d, wd));

    public static WeightItems gunUp()
    {
        var w = of((141, 150), (142, 400), (143, 800));
        w.addItem(912, 2000, 1, 3);
        w.addItem(220, 600);
        w.addItem(221, 600);
        w.addItem(222, 100);
        w.addItem(223, 100);
        w.addItem(2, 1500);
        // A second stretch for item 2, giving one or two; together with the single entry it covers
        // 1800 of 8850, about 20 %.
        w.addItem(2, 300, 1, 3);
        w.addItem(917, 2000);
        w.addItem(917, 300, 1, 3);
        return w;
    }

    /// <summary>
    /// Holds the same ids and weights as the first ten entries of bossMapElite, but as a separate
    /// list, so a change to one does not reach the other.
    /// </summary>
    public static WeightItems scrolls() =>
        of((331, 120), (332, 60), (333, 60), (334, 60), (335, 60), (336, 120), (337, 60), (338, 60), (339, 60), (340, 120));

    public static Dictionary<int, WeightItems> treasureMapChests()
    {
        // Keys 6 and 7 get this one object, so an addItem on either changes both.
        var sixAndSeven = of((541, 240), (542, 120), (543, 120), (544, 60), (545, 15), (546, 30), (547, 15));
        return new Dictionary<int, WeightItems>
        {
            [1] = of((501, 100), (502, 100), (503, 100), (504, 50), (505, 30)),
            [2] = of((506, 100), (507, 100), (508, 50), (509, 100), (510, 100), (518, 70)),
            [3] = of((511, 150), (512, 100), (513, 150), (514, 40), (515, 30), (516, 30), (517, 40)),
            [4] = of((521, 220), (522, 120), (523, 60), (524, 30), (525, 120), (526, 90), (527, 90), (528, 30)),
            [5] = of((531, 220), (532, 120), (533, 80), (534, 40), (535, 20), (536, 20)),
            [6] = sixAndSeven,
            [7] = sixAndSeven,
        };
    }

    /// <summary>
    /// Keys run from 1 to 6, one fewer than in treasureMapChests, so a lookup of 7 finds nothing
    /// here.
    /// </summary>
    public static Dictionary<int, WeightItems> goldChests() => new()
    {
        [1] = of((501, 120), (502, 100)),
        [2] = of((506, 100), (507, 100)),
        [3] = of((511, 120), (512, 100)),
        [4] = of((521, 220), (522, 120)),
        [5] = of((531, 220), (532, 120)),
        [6] = of((541, 240), (542, 120)),
    };

    // Count ranges per box level: 101 and 102, 103, 909, 911, coins.
    private static readonly (int Lo, int Hi)[,] ChestRanges =
    {
        { (30, 60), (10, 15), (1, 2), (3, 5), (20, 30) },
        { (35, 65), (12, 18), (1, 2), (3, 5), (20, 35) },
        { (40, 70), (14, 20), (1, 3), (4, 6), (25, 40) },
        { (45, 75), (16, 22), (1, 3), (4, 7), (30, 45) },
        { (50, 80), (18, 24), (1, 3), (4, 8), (35, 70) },
    };

    public static Dictionary<int, WeightItems> bossMapChests()
    {
        var lists = new Dictionary<int, WeightItems>();
        for (int key = 1; key <= 5; key++)
        {
            // Keys start at 1 but the rows of ChestRanges at 0.
            int k = key - 1;
            var w = new WeightItems();
            w.addItem(2, 70);
            w.addItem(101, 100, ChestRanges[k, 0].Lo, ChestRanges[k, 0].Hi);
            w.addItem(102, 100, ChestRanges[k, 0].Lo, ChestRanges[k, 0].Hi);
            w.addItem(103, 100, ChestRanges[k, 1].Lo, ChestRanges[k, 1].Hi);
            // The upper bound is exclusive: 1 to 2 gives exactly one for keys 1 and 2, and 1 to 3
            // gives one or two from key 3 on.
            w.addItem(909, 100, ChestRanges[k, 2].Lo, ChestRanges[k, 2].Hi);
            w.addItem(910, 30);
            w.addItem(911, 150, ChestRanges[k, 3].Lo, ChestRanges[k, 3].Hi);
            // Keys 1 to 3 offer the 30x ids of cave1Boss, higher keys those of cave2Boss.
            int[] fragments = key <= 3 ? new[] { 301, 302, 309, 304, 308 } : new[] { 306, 307, 310, 303, 305 };
            foreach (int id in fragments) w.addItem(id, 40);
            w.addItem(3, 100, ChestRanges[k, 4].Lo, ChestRanges[k, 4].Hi);
            lists[key] = w;
        }
        // Must follow the loop that fills key 5; the higher keys share that same object rather
        // than a copy.
        for (int key = 6; key <= 10; key++) lists[key] = lists[5];
        return lists;
    }
}
