using Tombfang.Engine.Mathematics;

namespace Tombfang.Game.Core;

/// <summary>
/// Shared constants and helpers of the whole game. Split by concern over DEF.*.cs files: texts and
/// language, colours and quality, random helpers, numbers, pointer tests, the drop tables and the clock.
/// </summary>
public static partial class DEF
{
    // Shot ranges in scene units. The fire-mode setting rewrites SHOT_RANGE from the other two.
    public static float SHOT_RANGE { get => defState.SHOT_RANGE; set => defState.SHOT_RANGE = value; }
    public const float AUTO_RANGE = 13;
    public const float MANUAL_RANGE = 24;

    public const int MAX_GUN_BAG_SIZE = 25;
    public const int MAX_PET_BAG_SIZE = 25;
    public const int MAX_BAG_SIZE = 84;
    public const int MAX_ARTIFACT_BAG_SIZE = 60;
    public const int MAX_ACTOR_LEVEL = 40;
    public const int MAX_BULLET_NUM = 99999;
    public const int TOTAL_DARK_TOOM_LEVEL = 30;
    public const int MAX_DAILY_CAVE = 20;
    public const int MAX_WANTED_ID = 30;
    public const int MAX_WANTED_TREASURE_ID = 27;
    public const int MAX_BOSS_TIMES = 15;
    public const int MAX_DAILY_FREE_BOSS_TIMES = 5;
    /// <summary>Seconds the pet lab takes to make a pet.</summary>
    public const int MAX_LIFE_GENE_TIME = 21600;
    /// <summary>Pieces of item 911 that one use spends (composing a treasure map); other items spend 1.</summary>
    public const int COMPOSE_MAP_COST = 10;

    public const int ITEM_ID_905_STONE_OF_LIFE = 905;
    public const int ITEM_ID_906_LIFE_CATALYST = 906;
    public const int ITEM_ID_907_SUMMONING_JEWELS = 907;

    public const string STR_EMPTY = "";

    // Tutorial flags, raised while their introductions run.
    public static bool ON_TREASURE_INTRO { get => defState.ON_TREASURE_INTRO; set => defState.ON_TREASURE_INTRO = value; }
    public static bool ON_FORGOT_TEMPLE_INTRO { get => defState.ON_FORGOT_TEMPLE_INTRO; set => defState.ON_FORGOT_TEMPLE_INTRO = value; }

    public static void clearFlag()
    {
        ON_TREASURE_INTRO = false;
        ON_FORGOT_TEMPLE_INTRO = false;
    }

    public static readonly Color COLOR_WHITE = Rgb(219, 209, 187);
    public static readonly Color COLOR_GREEN = Rgb(96, 201, 114);
    public static readonly Color COLOR_BLUE = Rgb(75, 150, 223);
    public static readonly Color COLOR_PURPLE = Rgb(201, 91, 225);
    public static readonly Color COLOR_GOLD = Rgb(218, 178, 107);
    public static readonly Color COLOR_ORANGE = Rgb(242, 141, 50);
    public static readonly Color COLOR_RED = Rgb(255, 88, 88);
    public static readonly Color COLOR_GREY = Rgb(200, 200, 200);
    public static readonly Color COLOR_DEEP_GREY = Rgb(125, 125, 125);
    public static readonly Color COLOR_QING = Rgb(184, 255, 205);

    // Artifact property codes: each names one bonus column of the treasure table.
    public const int P_ATK = 0;
    public const int P_DEF = 1;
    public const int P_COIN = 2;
    public const int P_EXP = 3;
    public const int P_SCOPE = 4;
    public const int P_UNLOCK = 5;
    public const int P_COLD = 6;
    public const int P_HIT = 7;
    public const int P_BLOOD = 8;
    public const int P_SPEED = 9;
    public const int P_SAVING = 10;
    public const int P_LIGHTNING = 11;
    public const int P_SNAKE = 12;
    public const int P_FIRE = 13;
    public const int P_CURE_CD = 14;
    public const int P_CURE_EFT = 15;
    public const int P_BLACK = 16;
    public const int P_ATK_PCT = 17;
    public const int P_IDENTIFY = 18;
    public const int P_BEAST = 19;
    public const int P_BLAST_FIRE = 20;

    /// <summary>Runs the drop-table part right after the tables are loaded, since it looks every
    /// item id up in the item table.</summary>
    internal static void buildDropTables() => initWeightItem();

    // The drop-table part of DEF (DEF.Drops.cs) implements this as
    // `static partial void initWeightItem() { ... }`; until it does, loading builds no drop tables.
    static partial void initWeightItem();

    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    private static DEFState defState => GameSession.current.part<DEFState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class DEFState
    {
        public float SHOT_RANGE = 24;
        public bool ON_TREASURE_INTRO;
        public bool ON_FORGOT_TEMPLE_INTRO;
    }
}
