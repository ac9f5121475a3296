namespace Tombfang.Game.Core;

/// <summary>
/// The player's profile. Field order and names are the saved form; defaults are those of a
/// freshly constructed record (a new player differs in a few, set by the store).
/// </summary>
public class ActorInfo
{
    public bool ar;
    public bool isNew = true;
    public int level = 1;
    public int maxDarkTombLevel = 1;
    public int curDarkTombLevel;
    public int acientTombStep;
    public int deathTombStep;
    /// <summary>Treasures found; -1 until counted (recounted when the HUD first starts).</summary>
    public int trnum = -1;
    public int ver;
    /// <summary>The gun shop restocks when next opened.</summary>
    public bool rgs = true;
    public bool showRT = true;
    public bool pb = true;
    public int wid = 1;
    public int wtid = 1;
    public int dcnum;
    public int coin = 2000;
    public int diamond = 30;
    public int point_dex;
    public int point_hp;
    public int point_str;
    public int point_spd;
    public double exp;
    public int gender = 1;
    public int logDays;
    public int resetShop;
    public bool gt7;
    public bool gt15;
    public bool firstDC = true;
    /// <summary>Texts in the device's language; false shows English.</summary>
    public bool uml = true;
    public bool pz1 = true;
    public bool pz2 = true;
    public bool pz3 = true;
    public List<int> limitGift = new();
    public int bx2;
    public int by2;
    public double bulletA = 800;
    public double bulletB = 2000;
    public double bulletC = 600;
    public List<int> killBossList = new();
    public bool buySpet1;
    public int maxDC = 8;
    public int goodEvalution;
    public bool soundOn = true;
    public bool musicOn = true;
    public bool wp = true;
    public bool adOn = true;
    public int qh3 = 1;
    public double sens = 0.5;
    /// <summary>Game day of the last new-day reset.</summary>
    public int day = -1;
    /// <summary>Game clock at the last daily reset; a smaller reading later means the clock went back.</summary>
    public double ltime;
    /// <summary>The game clock has switched to the wall clock for good.</summary>
    public bool ust1;
    public int dgt;
    public int dgt1;
    public double lrt;
    public double lrt_99;
    public int dgt_99;
    public int sv = 1;
    public int arenaID = 1;
    /// <summary>A paid arena fight not yet judged: its stage (0 for none) and its pets' places in the pet list,
    /// so a run that ends mid-fight fights it again on the next arrival instead of losing the price.</summary>
    public int arenaPaid;
    public List<int> arenaPaidPets = new();
    public bool onLifeComp;
    public double liftCompStartTime;
    public Pet? compPet;
    public List<int> storyList = new();
    public int maxBossTime = 5;
    public int curBossTime;
    public int FTstep;
    public bool fireModeAuto = true;
    /// <summary>Goods bought today (id, count).</summary>
    public List<Item> shop = new();
    public int treasureMapId = -1;
    public int treasureMapLv = -1;
    public int treasureMapItemId = -1;
    public bool firstRelic = true;
    public bool isFAR = true;
    public bool wg50;
    public bool wg500;
    public bool wg5000;
    public bool myAD;
    public bool use601;
    public int dailyCave;
    public List<int> treasureTrade = new();
    public bool isGoogle;
    public int tvnum;
    public List<int> tlist = new();
    public double loadCloudTime1 = -1;
    public bool firstOpenChest = true;
    public bool isFCP;
    public bool isUG;
    public bool isFD;
    public bool isFB;
    public bool isFT;
    public bool show7day = true;
    /// <summary>Offset of the game clock in whole seconds; -1 until set.</summary>
    public int tg2 = -1;
}
