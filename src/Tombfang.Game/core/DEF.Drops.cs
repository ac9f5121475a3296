namespace Tombfang.Game.Core;

/// <summary>The fixed drop tables, built once right after the data tables are loaded.</summary>
public static partial class DEF
{
    public static WeightItems bossDropItem = new();
    public static WeightItems cave1BossDropItem = new();
    public static WeightItems cave2BossDropItem = new();
    public static WeightItems bossMapEliterlMonster = new();
    public static WeightItems eliterlMonster = new();
    public static WeightItems normalMoster = new();
    public static WeightItems mazeBoss201 = new();
    public static WeightItems mazeBoss202 = new();
    public static WeightItems mazeBoss203 = new();
    public static WeightItems gunUpItem = new();
    public static WeightItems scrollDrop = new();

    /// <summary>Treasure-map chests by box level; keys 6 and 7 share one list.</summary>
    public static Dictionary<int, WeightItems> treasureDrop = new();
    /// <summary>Gold chests by level band 1 to 6.</summary>
    public static Dictionary<int, WeightItems> treasureTombDrop = new();
    /// <summary>Boss-level chests by box level; keys 6 to 10 share the list of key 5.</summary>
    public static Dictionary<int, WeightItems> bossMapChestDrop = new();
    /// <summary>Ordinary enemies of boss levels 1 to 25, all one list.</summary>
    public static Dictionary<int, WeightItems> bossMapNormalMonsterDrop = new();

    /// <summary>The two ammunition entries that ordinary enemies of boss levels drop.</summary>
    public static void addBullet(WeightItems w)
    {
        w.addItem(102, 250, 20, 35);
        w.addItem(103, 200, 5, 10);
    }

    static partial void initWeightItem()
    {
        bossDropItem = DropTableData.bossDrop();
        cave1BossDropItem = DropTableData.cave1Boss();
        cave2BossDropItem = DropTableData.cave2Boss();
        bossMapEliterlMonster = DropTableData.bossMapElite();
        eliterlMonster = DropTableData.elite();
        normalMoster = DropTableData.normal();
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
        for (int level = 1; level <= 25; level++) bossMapNormalMonsterDrop[level] = bullets;
    }
}
