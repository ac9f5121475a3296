/*
 * Loads the game's tables from text files and serves them to the rest of the game through static
 * properties. init sets the folder, then makeTable finds, reads and parses each file, and the drop
 * tables are built last. The properties hold nothing themselves: they read and write a state
 * object belonging to the current GameSession, so init has to run for a session before its tables
 * have rows. Beside each table the line numbers of its rows are kept, so that a row can be traced
 * back to its place in the file.
 */
namespace Tombfang.Game.Core;

/// <summary>
/// Holds the nineteen data tables for the whole run. Each table is an ordered dictionary from id
/// to row: lookups go by id, and walking it visits the rows in file order, which shop, trade and
/// achievement lists show and table searches break ties by.
/// </summary>
public static partial class DataTableManager
{
    /// <summary>
    /// A new table needs a property here, a field in the state class, an entry in `tables`, a line
    /// in init and a case in rowCount. The setter swaps the whole table, so code that holds on to
    /// the old dictionary keeps seeing the old rows.
    /// </summary>
    public static OrderedDictionary<int, ModelGun> gunTable { get => dataTableManagerState.gunTable; set => dataTableManagerState.gunTable = value; }
    public static OrderedDictionary<int, ModelLevel> levelTable { get => dataTableManagerState.levelTable; set => dataTableManagerState.levelTable = value; }
    public static OrderedDictionary<int, ModelEnemy> enemyTable { get => dataTableManagerState.enemyTable; set => dataTableManagerState.enemyTable = value; }
    /// <summary>
    /// The property is spelled guneft but the table name is "gunEft"; file lookup, linesOf and
    /// rowCount take the table name.
    /// </summary>
    public static OrderedDictionary<int, ModelGunEft> guneftTable { get => dataTableManagerState.guneftTable; set => dataTableManagerState.guneftTable = value; }
    public static OrderedDictionary<int, ModelGunLevel> gunLevelTable { get => dataTableManagerState.gunLevelTable; set => dataTableManagerState.gunLevelTable = value; }
    public static OrderedDictionary<int, ModelAchievement> achievementTable { get => dataTableManagerState.achievementTable; set => dataTableManagerState.achievementTable = value; }
    public static OrderedDictionary<int, ModelPet> petTable { get => dataTableManagerState.petTable; set => dataTableManagerState.petTable = value; }
    public static OrderedDictionary<int, ModelPetSkill> petSkillTable { get => dataTableManagerState.petSkillTable; set => dataTableManagerState.petSkillTable = value; }
    public static OrderedDictionary<int, ModelTalentTree> talentTreeTable { get => dataTableManagerState.talentTreeTable; set => dataTableManagerState.talentTreeTable = value; }
    public static OrderedDictionary<int, ModelTalent> talentTable { get => dataTableManagerState.talentTable; set => dataTableManagerState.talentTable = value; }
    /// <summary>
    /// resetTableString rewrites names and descriptions in these rows in place: item 12 takes text
    /// 5012 as its name and 6012 as its description.
    /// </summary>
    public static OrderedDictionary<int, ModelItem> itemTable { get => dataTableManagerState.itemTable; set => dataTableManagerState.itemTable = value; }
    /// <summary>
    /// A "#" in a skill's description is replaced by the row's eft when the texts are localised, so
    /// the rows must be loaded before that runs.
    /// </summary>
    public static OrderedDictionary<int, ModelSkill> skillTable { get => dataTableManagerState.skillTable; set => dataTableManagerState.skillTable = value; }
    public static OrderedDictionary<int, ModelGoods> goodsTable { get => dataTableManagerState.goodsTable; set => dataTableManagerState.goodsTable = value; }
    public static OrderedDictionary<int, ModelArena> arenaTable { get => dataTableManagerState.arenaTable; set => dataTableManagerState.arenaTable = value; }
    public static OrderedDictionary<int, ModelLocal> localTable { get => dataTableManagerState.localTable; set => dataTableManagerState.localTable = value; }
    public static OrderedDictionary<int, ModelTreasure> treasuretable { get => dataTableManagerState.treasuretable; set => dataTableManagerState.treasuretable = value; }
    public static OrderedDictionary<int, ModelTrade> tradeTable { get => dataTableManagerState.tradeTable; set => dataTableManagerState.tradeTable = value; }
    public static OrderedDictionary<int, ModelTower> towerTable { get => dataTableManagerState.towerTable; set => dataTableManagerState.towerTable = value; }
    public static OrderedDictionary<int, ModelRune> runeTable { get => dataTableManagerState.runeTable; set => dataTableManagerState.runeTable = value; }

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
    public static string dataFolder { get => dataTableManagerState.dataFolder; private set => dataTableManagerState.dataFolder = value; }

    /// <summary>Loads every table from the shipped data folder, then builds the drop tables.</summary>
    public static void init() => init(DataFolder.findDefault());

    /// <summary>
    /// Tables are replaced one by one, with no rollback. If "pet" fails, the six before it are
    /// already new, the later ones are as they were, and the drop tables are not rebuilt.
    /// </summary>
    public static void init(string folder)
    {
        // Set first, because the one-argument makeTable calls below read their folder from here.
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
        // Stays last, so that it runs only once all nineteen tables have loaded.
        DEF.buildDropTables();
    }

    /// <summary>Loads one table from the current data folder.</summary>
    public static OrderedDictionary<int, T> makeTable<T>(string tableName) where T : IDataRow, new() =>
        makeTable<T>(dataFolder, tableName);

    public static OrderedDictionary<int, T> makeTable<T>(string folder, string tableName) where T : IDataRow, new()
    {
        // The name becomes the file name as it stands, so on a case-sensitive file system "gunEft"
        // needs gunEft.txt exactly.
        string path = DataFolder.tablePath(folder, tableName);
        if (!File.Exists(path))
            throw new DataTableException(tableName, 0, null, $"the file {path} is missing");
        // A new object for each load, so line numbers from an earlier load cannot linger for rows
        // that are gone.
        var lines = new TableLines();
        var table = TableText.parse<T>(tableName, File.ReadAllText(path), lines);
        // Reached only if parsing succeeds; a failed load leaves the previous lines in place. The
        // key is the table name without its folder, so loading the same table from another folder
        // replaces these lines even if the caller never assigns the result to the property.
        dataTableManagerState.lines[tableName] = lines;
        return table;
    }

    /// <summary>Where the rows of a table stood in the file it was last loaded from; empty when not loaded.</summary>
    public static TableLines linesOf(string tableName) =>
        dataTableManagerState.lines.TryGetValue(tableName, out var lines) ? lines : new TableLines();

    /// <summary>The line of a row in the file it was loaded from; 0 when not known.</summary>
    public static int lineOf(string tableName, int id) => linesOf(tableName).rows.GetValueOrDefault(id);

    /// <summary>The number of rows of a table by its file name.</summary>
    public static int rowCount(string tableName) => tableName switch
    {
        "gun" => gunTable.Count, "level" => levelTable.Count, "enemy" => enemyTable.Count, "gunEft" => guneftTable.Count,
        "gunLevel" => gunLevelTable.Count, "achievement" => achievementTable.Count, "pet" => petTable.Count,
        "petSkill" => petSkillTable.Count, "talentTree" => talentTreeTable.Count, "talent" => talentTable.Count,
        "item" => itemTable.Count, "skill" => skillTable.Count, "goods" => goodsTable.Count, "arena" => arenaTable.Count,
        "local" => localTable.Count, "treasure" => treasuretable.Count, "trade" => tradeTable.Count,
        "tower" => towerTable.Count, "rune" => runeTable.Count,
        _ => throw new ArgumentException($"no table \"{tableName}\"", nameof(tableName)),
    };

    /// <summary>
    /// Looked up again on each access and not cached in a static, so the properties follow a change
    /// of session.
    /// </summary>
    private static DataTableManagerState dataTableManagerState => GameSession.current.part<DataTableManagerState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class DataTableManagerState
    {
        public string dataFolder = "";
        /// <summary>
        /// Filled by makeTable and read by linesOf. Keys compare by exact case, as in rowCount's
        /// switch.
        /// </summary>
        public readonly Dictionary<string, TableLines> lines = new(StringComparer.Ordinal);
        /// <summary>
        /// The tables start empty, not null, so before init a count gives 0 and a walk visits
        /// nothing.
        /// </summary>
        public OrderedDictionary<int, ModelGun> gunTable = new();
        public OrderedDictionary<int, ModelLevel> levelTable = new();
        public OrderedDictionary<int, ModelEnemy> enemyTable = new();
        public OrderedDictionary<int, ModelGunEft> guneftTable = new();
        public OrderedDictionary<int, ModelGunLevel> gunLevelTable = new();
        public OrderedDictionary<int, ModelAchievement> achievementTable = new();
        public OrderedDictionary<int, ModelPet> petTable = new();
        public OrderedDictionary<int, ModelPetSkill> petSkillTable = new();
        public OrderedDictionary<int, ModelTalentTree> talentTreeTable = new();
        public OrderedDictionary<int, ModelTalent> talentTable = new();
        public OrderedDictionary<int, ModelItem> itemTable = new();
        public OrderedDictionary<int, ModelSkill> skillTable = new();
        public OrderedDictionary<int, ModelGoods> goodsTable = new();
        public OrderedDictionary<int, ModelArena> arenaTable = new();
        public OrderedDictionary<int, ModelLocal> localTable = new();
        public OrderedDictionary<int, ModelTreasure> treasuretable = new();
        public OrderedDictionary<int, ModelTrade> tradeTable = new();
        public OrderedDictionary<int, ModelTower> towerTable = new();
        public OrderedDictionary<int, ModelRune> runeTable = new();
    }
}
