/*
 * Holds the drop tables of the current run and fills them. The static properties store nothing
 * themselves: each reads or writes a DEFDropsState that belongs to the current GameSession.
 * initWeightItem assigns all of them, mostly from DropTableData, and builds the list for ordinary
 * enemies of boss levels here with addBullet. It has to run again for each new session, because a
 * fresh state holds empty tables.
 */
namespace Tombfang.Game.Core;

/// <summary>The fixed drop tables, built once right after the data tables are loaded.</summary>
public static partial class DEF
{
    public static WeightItems bossDropItem { get => defDropsState.bossDropItem; set => defDropsState.bossDropItem = value; }
    public static WeightItems cave1BossDropItem { get => defDropsState.cave1BossDropItem; set => defDropsState.cave1BossDropItem = value; }
    public static WeightItems cave2BossDropItem { get => defDropsState.cave2BossDropItem; set => defDropsState.cave2BossDropItem = value; }
    public static WeightItems bossMapEliterlMonster { get => defDropsState.bossMapEliterlMonster; set => defDropsState.bossMapEliterlMonster = value; }
    public static WeightItems eliterlMonster { get => defDropsState.eliterlMonster; set => defDropsState.eliterlMonster = value; }
    public static WeightItems normalMoster { get => defDropsState.normalMoster; set => defDropsState.normalMoster = value; }
    public static WeightItems mazeBoss201 { get => defDropsState.mazeBoss201; set => defDropsState.mazeBoss201 = value; }
    public static WeightItems mazeBoss202 { get => defDropsState.mazeBoss202; set => defDropsState.mazeBoss202 = value; }
    public static WeightItems mazeBoss203 { get => defDropsState.mazeBoss203; set => defDropsState.mazeBoss203 = value; }
    public static WeightItems gunUpItem { get => defDropsState.gunUpItem; set => defDropsState.gunUpItem = value; }
    public static WeightItems scrollDrop { get => defDropsState.scrollDrop; set => defDropsState.scrollDrop = value; }

    /// <summary>Treasure-map chests by box level; keys 6 and 7 share one list.</summary>
    public static Dictionary<int, WeightItems> treasureDrop { get => defDropsState.treasureDrop; set => defDropsState.treasureDrop = value; }
    /// <summary>Gold chests by level band 1 to 6.</summary>
    public static Dictionary<int, WeightItems> treasureTombDrop { get => defDropsState.treasureTombDrop; set => defDropsState.treasureTombDrop = value; }
    /// <summary>Boss-level chests by box level; keys 6 to 10 share the list of key 5.</summary>
    public static Dictionary<int, WeightItems> bossMapChestDrop { get => defDropsState.bossMapChestDrop; set => defDropsState.bossMapChestDrop = value; }
    /// <summary>Ordinary enemies of boss levels 1 to 25, all one list.</summary>
    public static Dictionary<int, WeightItems> bossMapNormalMonsterDrop { get => defDropsState.bossMapNormalMonsterDrop; set => defDropsState.bossMapNormalMonsterDrop = value; }

    /// <summary>The two ammunition entries that ordinary enemies of boss levels drop.</summary>
    public static void addBullet(WeightItems w)
    {
        // Adds to the list it is given and returns nothing, so whoever shares that list sees the
        // new entries too.
        w.addItem(102, 250, 20, 35);
        w.addItem(103, 200, 5, 10);
    }

    /// <summary>
    /// Assigns each table instead of adding to the old one, so a second call replaces the
    /// references; code that kept an earlier table goes on using that one.
    /// </summary>
    static partial void initWeightItem()
    {
        bossDropItem = DropTableData.bossDrop();
        cave1BossDropItem = DropTableData.cave1Boss();
        cave2BossDropItem = DropTableData.cave2Boss();
        bossMapEliterlMonster = DropTableData.bossMapElite();
        eliterlMonster = DropTableData.elite();
        normalMoster = DropTableData.normal();
        // The arguments are plain integers, so a swapped pair still compiles; keep their order.
        // The calls for 202 and 203 differ just in the first two values, while 201 has its own
        // tail after 911, 100.
        mazeBoss201 = DropTableData.maze(801, 802, 911, 100, 909, 50, 202, 10, 203, 10);
        mazeBoss202 = DropTableData.maze(803, 804, 911, 100, 917, 5, 201, 10, 912, 50);
        mazeBoss203 = DropTableData.maze(805, 806, 911, 100, 917, 5, 201, 10, 912, 50);
        gunUpItem = DropTableData.gunUp();
        scrollDrop = DropTableData.scrolls();
        treasureDrop = DropTableData.treasureMapChests();
        treasureTombDrop = DropTableData.goldChests();
        bossMapChestDrop = DropTableData.bossMapChests();

        var bullets = new WeightItems();
        addBullet(bullets);
        bossMapNormalMonsterDrop = new Dictionary<int, WeightItems>();
        // Keys 1 to 25 point at the same object, so changing the list of level 3 changes that of
        // level 20 as well. Levels 0 and 26 have no key, and indexing with them throws.
        for (int level = 1; level <= 25; level++) bossMapNormalMonsterDrop[level] = bullets;
    }

    /// <summary>
    /// Looked up on every access and not cached in a static field, so the properties follow
    /// GameSession.current when the session is replaced.
    /// </summary>
    private static DEFDropsState defDropsState => GameSession.current.part<DEFDropsState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class DEFDropsState
    {
        /// <summary>
        /// The fields start as empty objects, not null, so reading a table before initWeightItem
        /// gives an empty one; indexing an empty dictionary still throws.
        /// </summary>
        public WeightItems bossDropItem = new();
        public WeightItems cave1BossDropItem = new();
        public WeightItems cave2BossDropItem = new();
        public WeightItems bossMapEliterlMonster = new();
        public WeightItems eliterlMonster = new();
        public WeightItems normalMoster = new();
        public WeightItems mazeBoss201 = new();
        public WeightItems mazeBoss202 = new();
        public WeightItems mazeBoss203 = new();
        public WeightItems gunUpItem = new();
        public WeightItems scrollDrop = new();
        public Dictionary<int, WeightItems> treasureDrop = new();
        public Dictionary<int, WeightItems> treasureTombDrop = new();
        public Dictionary<int, WeightItems> bossMapChestDrop = new();
        public Dictionary<int, WeightItems> bossMapNormalMonsterDrop = new();
    }
}
