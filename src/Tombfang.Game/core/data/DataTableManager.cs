namespace Tombfang.Game.Core;

/// <summary>
/// Holds the nineteen data tables for the whole run. Each table is an ordered dictionary from id
/// to row: lookups go by id, and walking it visits the rows in file order, which shop, trade and
/// achievement lists show and table searches break ties by.
/// </summary>
public static partial class DataTableManager
{
    public static OrderedDictionary<int, ModelGun> gunTable = new();
    public static OrderedDictionary<int, ModelLevel> levelTable = new();
    public static OrderedDictionary<int, ModelEnemy> enemyTable = new();
    public static OrderedDictionary<int, ModelGunEft> guneftTable = new();
    public static OrderedDictionary<int, ModelGunLevel> gunLevelTable = new();
    public static OrderedDictionary<int, ModelAchievement> achievementTable = new();
    public static OrderedDictionary<int, ModelPet> petTable = new();
    public static OrderedDictionary<int, ModelPetSkill> petSkillTable = new();
    public static OrderedDictionary<int, ModelTalentTree> talentTreeTable = new();
    public static OrderedDictionary<int, ModelTalent> talentTable = new();
    public static OrderedDictionary<int, ModelItem> itemTable = new();
    public static OrderedDictionary<int, ModelSkill> skillTable = new();
    public static OrderedDictionary<int, ModelGoods> goodsTable = new();
    public static OrderedDictionary<int, ModelArena> arenaTable = new();
    public static OrderedDictionary<int, ModelLocal> localTable = new();
    public static OrderedDictionary<int, ModelTreasure> treasuretable = new();
    public static OrderedDictionary<int, ModelTrade> tradeTable = new();
    public static OrderedDictionary<int, ModelTower> towerTable = new();
    public static OrderedDictionary<int, ModelRune> runeTable = new();

    /// <summary>The nineteen tables in load order, with their row classes.</summary>
    public static readonly IReadOnlyList<(string table, Type row)> tables = new (string, Type)[]
    {
        ("gun", typeof(ModelGun)), ("level", typeof(ModelLevel)), ("enemy", typeof(ModelEnemy)),
        ("gunEft", typeof(ModelGunEft)), ("gunLevel", typeof(ModelGunLevel)), ("achievement", typeof(ModelAchievement)),
        ("pet", typeof(ModelPet)), ("petSkill", typeof(ModelPetSkill)), ("talentTree", typeof(ModelTalentTree)),
        ("talent", typeof(ModelTalent)), ("item", typeof(ModelItem)), ("skill", typeof(ModelSkill)),
        ("goods", typeof(ModelGoods)), ("arena", typeof(ModelArena)), ("local", typeof(ModelLocal)),
        ("treasure", typeof(ModelTreasure)), ("trade", typeof(ModelTrade)), ("tower", typeof(ModelTower)),
        ("rune", typeof(ModelRune)),
    };

    /// <summary>The folder the tables were last loaded from.</summary>
    public static string dataFolder { get; private set; } = "";

    /// <summary>Loads every table from the shipped data folder, then builds the drop tables.</summary>
    public static void init() => init(DataFolder.findDefault());

    public static void init(string folder)
    {
        dataFolder = folder;
        // In the order of `tables`.
        gunTable = makeTable<ModelGun>("gun");
        levelTable = makeTable<ModelLevel>("level");
        enemyTable = makeTable<ModelEnemy>("enemy");
        guneftTable = makeTable<ModelGunEft>("gunEft");
        gunLevelTable = makeTable<ModelGunLevel>("gunLevel");
        achievementTable = makeTable<ModelAchievement>("achievement");
        petTable = makeTable<ModelPet>("pet");
        petSkillTable = makeTable<ModelPetSkill>("petSkill");
        talentTreeTable = makeTable<ModelTalentTree>("talentTree");
        talentTable = makeTable<ModelTalent>("talent");
        itemTable = makeTable<ModelItem>("item");
        skillTable = makeTable<ModelSkill>("skill");
        goodsTable = makeTable<ModelGoods>("goods");
        arenaTable = makeTable<ModelArena>("arena");
        localTable = makeTable<ModelLocal>("local");
        treasuretable = makeTable<ModelTreasure>("treasure");
        tradeTable = makeTable<ModelTrade>("trade");
        towerTable = makeTable<ModelTower>("tower");
        runeTable = makeTable<ModelRune>("rune");
        DEF.buildDropTables();
    }

    /// <summary>Loads one table from the current data folder.</summary>
    public static OrderedDictionary<int, T> makeTable<T>(string tableName) where T : IDataRow, new() =>
        makeTable<T>(dataFolder, tableName);

    public static OrderedDictionary<int, T> makeTable<T>(string folder, string tableName) where T : IDataRow, new()
    {
        string path = DataFolder.tablePath(folder, tableName);
        if (!File.Exists(path))
            throw new DataTableException(tableName, 0, null, $"the file {path} is missing");
        return TableText.parse<T>(tableName, File.ReadAllText(path));
    }

    /// <summary>Empties every table, for tests that load their own.</summary>
    public static void reset()
    {
        dataFolder = "";
        gunTable = new(); levelTable = new(); enemyTable = new(); guneftTable = new(); gunLevelTable = new();
        achievementTable = new(); petTable = new(); petSkillTable = new(); talentTreeTable = new();
        talentTable = new(); itemTable = new(); skillTable = new(); goodsTable = new(); arenaTable = new();
        localTable = new(); treasuretable = new(); tradeTable = new(); towerTable = new(); runeTable = new();
    }
}
