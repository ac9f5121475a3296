/*
 * Sets up the shared static state that store tests run on: the save cipher, the data tables and
 * the HUD, tip and analytics recorders. Install starts from nothing and is what a test calls
 * first. NewStart and Restart begin another run over the same preference store, the first with
 * nothing loaded, the second with the current records carried over. As all of this is static, the
 * test classes using it share one xUnit collection and do not run in parallel.
 */
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Store;

/// <summary>
/// Fresh headless services, a fixed save cipher and a small set of table rows that the store,
/// loot and rule tests share. Rows are made in code so that each test reads what it relies on.
/// </summary>
internal static class StoreFixture
{
    /// <summary>
    /// DES takes an 8-byte key and an 8-byte IV: here 8 ASCII characters, and 16 hex digits for the
    /// IV.
    /// </summary>
    public const string KeyText = "Fixed#K1";
    public const string IvHex = "0123456789ABCDEF";
    public static readonly SaveCipherSettings Cipher = new(KeyText, IvHex);

    /// <summary>
    /// Install replaces these three objects, so read them through the fixture after it has run; a
    /// reference kept from before would no longer receive calls.
    /// </summary>
    public static TestHud Hud = new();
    public static TipRecorder Tips = new();
    public static EventLog Analytics = new();

    /// <summary>Installs everything; returns the in-memory preference store.</summary>
    public static MemoryPreferenceStore Install(int seed = 12345)
    {
        // The new run begins first, and the fixture's cipher, rows and recorders are then set on
        // top of it.
        TestGame.NewRun(seed);
        HeadlessPlatform.System.UserDataDir = Path.Combine(Path.GetTempPath(), "tombfang-store-tests");
        StoreManager.useCipher(Cipher);
        InstallRows();
        Hud = new TestHud();
        Tips = new TipRecorder();
        Analytics = new EventLog();
        HudSeam.hud = Hud;
        TipsSeam.sink = Tips;
        AnalyticsSeam.sink = Analytics;
        // Read after NewRun, so the caller gets the store that belongs to this run.
        return HeadlessPlatform.Prefs;
    }

    /// <summary>The game starts again in the same process: a new run, with this fixture's cipher, rows and
    /// recorders, that goes on with the records of the run before (as loading them from the store would).</summary>
    public static void Restart()
    {
        // The records are taken before NewStart and put back after it, because a new run lets go
        // of them. They are the same objects, so references held by a test stay valid. Nothing is
        // read from or written to the preference store here.
        var (actor, equip, shop, achi) = (StoreManager.actorInfo, StoreManager.equipInfo, StoreManager.shopInfo, StoreManager.achiInfo);
        var (pet, talent, bag, skill) = (StoreManager.petInfo, StoreManager.talentInfo, StoreManager.bagInfo, StoreManager.skillInfo);
        NewStart();
        (StoreManager.actorInfo, StoreManager.equipInfo, StoreManager.shopInfo, StoreManager.achiInfo) = (actor, equip, shop, achi);
        (StoreManager.petInfo, StoreManager.talentInfo, StoreManager.bagInfo, StoreManager.skillInfo) = (pet, talent, bag, skill);
    }

    /// <summary>The game starts again in the same process, before it has loaded anything: a new run with
    /// this fixture's cipher, rows and recorders, over the same preference store.</summary>
    public static void NewStart()
    {
        // Unlike Install, this keeps the present recorders, so calls and events from before the
        // restart remain in their lists.
        GameSession.begin();
        StoreManager.useCipher(Cipher);
        InstallRows();
        HudSeam.hud = Hud;
        TipsSeam.sink = Tips;
        AnalyticsSeam.sink = Analytics;
    }

    /// <summary>
    /// Replaces each table whole, so rows a test added or changed earlier are gone and an id not
    /// listed here has no row.
    /// </summary>
    public static void InstallRows()
    {
        // Type 1 has guns at levels 1, 2, 3 and 5, with a gap at 4, while types 2, 3 and 4 have
        // one gun each at level 1. Gun 351 is the only row with isSuper and eft set, so it is
        // written out in full.
        DataTableManager.gunTable = new()
        {
            [101] = Gun(101, type: 1, level: 1),
            [102] = Gun(102, type: 1, level: 2),
            [103] = Gun(103, type: 1, level: 3),
            [104] = Gun(104, type: 1, level: 5),
            [201] = Gun(201, type: 2, level: 1),
            [301] = Gun(301, type: 3, level: 1),
            [351] = new ModelGun { id = 351, type = 1, isSuper = 1, level = 1, minAtk = 10, maxAtk = 5, hit = 0.7f,
                                   shotDist = 30, shotSpd = 2, endure = 100, price = 2000, eft = "101:20#104:5",
                                   grows = 1.1f, dmgPct = 1.5f, upItemNum = 3, bullet = 1 },
            [401] = Gun(401, type: 4, level: 1),
        };
        // Over all eight rows the weights add up to 100 for A, 140 for B and 100 for C; the extra
        // 40 is row 9, which has no weight for the other two. Changing a row shifts these totals
        // and with them any roll a test has worked out.
        DataTableManager.guneftTable = new();
        // Bonus rows of every quality gate, weights for all three types (code 9 only for type 2).
        foreach (var (id, q, wA, wB, wC) in new[] { (1, 0, 10, 10, 10), (4, 1, 30, 30, 30), (5, 1, 20, 20, 20),
                                                     (6, 2, 20, 20, 20), (7, 2, 10, 10, 10), (9, 2, 0, 40, 0),
                                                     (16, 3, 5, 5, 5), (20, 4, 5, 5, 5) })
            DataTableManager.guneftTable[id] = new ModelGunEft
            {
                id = id, quality = q, weightA = wA, weightB = wB, weightC = wC, min = 1,
                max1 = 5, max2 = 10, max3 = 15, max4 = 20, maxB1 = 50, maxB2 = 100, maxB3 = 150, maxB4 = 200,
            };
        DataTableManager.levelTable = new();
        // Level l has exp 100 * l and hp 100 + l, so level 15 has 1500 and 115. The table ends at
        // 40.
        for (int l = 1; l <= 40; l++) DataTableManager.levelTable[l] = new ModelLevel { id = l, exp = 100 * l, hp = 100 + l };
        // Pet 1 lists four skills and the others three, and each id in those lists has a row in
        // petSkillTable below.
        DataTableManager.petTable = new()
        {
            [1] = Pet(1, modelID: 1, skills: "11,12,13,14"),
            [2] = Pet(2, modelID: 2, skills: "11,12,13"),
            [6] = Pet(6, modelID: 6, skills: "11,12,13"),
            [12] = Pet(12, modelID: 12, skills: "11,12,13"),
            [101] = Pet(101, modelID: 101, skills: "11,12,13"),
        };
        // The weights add up to 100 for the four skills of pet 1, and to 60 for pets that lack
        // skill 14.
        DataTableManager.petSkillTable = new()
        {
            [11] = new ModelPetSkill { id = 11, weight = 10 },
            [12] = new ModelPetSkill { id = 12, weight = 20 },
            [13] = new ModelPetSkill { id = 13, weight = 30 },
            [14] = new ModelPetSkill { id = 14, weight = 40 },
        };
        // The tuples give id, type, quality and pile; the name is built from the id, as in
        // "item905".
        DataTableManager.itemTable = new();
        foreach (var (id, type, quality, pile) in new[]
                 { (1, 0, 3, 99999), (2, 0, 2, 999), (3, 0, 0, 99999), (101, 0, 0, 99999), (102, 0, 1, 99999),
                   (103, 0, 2, 99999), (112, 0, 0, 99), (601, 6, 2, 1), (801, 8, 0, 1), (901, 1, 1, 99),
                   (905, 1, 3, 99), (906, 1, 2, 5), (909, 1, 1, 99), (910, 1, 1, 99), (911, 1, 1, 999),
                   (912, 1, 2, 999), (501, 5, 3, 99), (502, 5, 4, 99) })
            DataTableManager.itemTable[id] = new ModelItem { id = id, type = type, quality = quality, pile = pile, name = "item" + id };
        // Ids 501 and 502 also have item rows above, so the two tables must be kept in step. Row
        // 502 sets only endure, which leaves its bonuses at zero.
        DataTableManager.treasuretable = new()
        {
            [501] = new ModelTreasure { id = 501, endure = 50, atk = 4, atkPct = 10, hit = 5 },
            [502] = new ModelTreasure { id = 502, endure = 80 },
        };
        // The pet and gun tests rely on a single quality 5 gun completing row 2 and not row 1.
        DataTableManager.achievementTable = new()
        {
            [1] = new ModelAchievement { id = 1, condition = 3, obj = 2 },
            [2] = new ModelAchievement { id = 2, condition = 7, obj = 1 },
            [3] = new ModelAchievement { id = 3, condition = 5, obj = 2 },
        };
        DataTableManager.talentTable = new()
        {
            [1] = new ModelTalent { id = 1, type = 1, max = 5 },
            [2] = new ModelTalent { id = 2, type = 2, max = 3 },
            [3] = new ModelTalent { id = 3, type = 1, max = 20 },
        };
        DataTableManager.skillTable = new();
        // Skill 11 stops at rank 3 and the others at 10, so a test can reach a top rank in few
        // steps.
        foreach (int id in new[] { 11, 12, 13, 14, 15 })
            DataTableManager.skillTable[id] = new ModelSkill { id = id, maxRank = id == 11 ? 3 : 10, name = "skill" + id };
        DataTableManager.tradeTable = new();
        // Trades 1 to 10 are marked daily, 11 and 12 are not.
        for (int id = 1; id <= 12; id++)
            DataTableManager.tradeTable[id] = new ModelTrade { id = id, daily = id <= 10 ? 1 : 0, items = "501:1" };
        DataTableManager.localTable = new();
        // Some of these texts appear in expected HUD calls, such as "Got gun201" and "Hatched
        // pet2", so rewording them breaks those tests.
        foreach (var (id, en) in new[] { (1127, "Not enough S%"), (1086, "coins"), (5001, "diamonds"),
                                         (1131, "Skill not learnt"), (1125, "Got"), (1126, "Hatched"), (1330, "Exp"),
                                         (5101, "Pistol rounds"), (5102, "Rifle rounds"), (5103, "Shells") })
            DataTableManager.localTable[id] = new ModelLocal { id = id, en = en };
    }

    /// <summary>
    /// Rows differ just in id, type, level and the name made from the id, so a difference between
    /// two guns in a test comes from these.
    /// </summary>
    private static ModelGun Gun(int id, int type, int level) => new()
    {
        id = id, modelId = id, name = "gun" + id, type = type, level = level, minAtk = 10, maxAtk = 20, hit = 0.6f, shotDist = 30,
        shotSpd = 2, endure = 100, price = 1000, canSell = 1, bullet = 1,
    };

    /// <summary>
    /// The fields sk1 to sk3 are 11, 12 and 13 for each pet, whatever the skills text lists; pet 1
    /// has 14 in that text alone.
    /// </summary>
    private static ModelPet Pet(int id, int modelID, string skills) => new()
    {
        id = id, modelID = modelID, skills = skills, sk1 = 11, sk2 = 12, sk3 = 13, atk = 10, def = 5, hp = 100,
        crit = 0.1f, runSpeed = 3, canSell = 1, name = "pet" + id,
    };
}
