using Tombfang.Engine.Animation;
using Tombfang.Game.Core;
using Tombfang.Game.Progression;

namespace Tombfang.Game.World;

/// <summary>
/// A chest the player taps: wooden ones open at once, the others take a key and the 3 s progress bar,
/// and opening pays the loot of the chest's kind and level. The player's relic box in the hall only opens
/// and closes.
/// </summary>
public sealed class TreasureBox : PrograssItem, IChestBinding
{
    public const int CHEST_TYPE_0_ME = 0, CHEST_TYPE_1_BOSS_MAP = 1, CHEST_TYPE_2_TREASURE_MAP = 2,
        CHEST_TYPE_3_RANDOM_WOOD = 3, CHEST_TYPE_4_RANDOM_IRON = 4;
    public const int SKILL_UNLOCK = 12;
    public const float UNLOCK_SECONDS = 3;

    public AnimationPlayer? ani;
    public int chestType;
    public int boxLevel = 1;
    public bool unlocked;
    public bool isOpen;
    public ChestInfo? cinfo;

    private static readonly Func<int, int, int> roll = static (min, max) => DEF.randomInt(min, max);

    // The bar is running for this chest; the key is spent only when it completes, so a bar that never
    // ends (a scene change, the player dying) costs nothing.
    private bool waitingForBar;

    protected override void Start()
    {
        ani = GameObject.GetComponent<AnimationPlayer>();
        if (chestType == CHEST_TYPE_0_ME) return;
        if (chestType == CHEST_TYPE_3_RANDOM_WOOD) unlocked = true;
        if (chestType is CHEST_TYPE_1_BOSS_MAP or CHEST_TYPE_2_TREASURE_MAP)
        {
            int boss = SceneManager.bossLevelId;
            if (boss > 0)
            {
                if (DataTableManager.enemyTable.TryGetValue(boss, out var row)) boxLevel = row.chestLevel;
            }
            else if (chestType == CHEST_TYPE_2_TREASURE_MAP) boxLevel = StoreManager.actorInfo.treasureMapLv;
            else GameObject.SetActive(false);
        }
        if (cinfo is { isopen: true }) ani?.Play("Open");
    }

    protected override void FixedUpdate()
    {
        if (chestType is CHEST_TYPE_1_BOSS_MAP or CHEST_TYPE_2_TREASURE_MAP) ChestLinks.hud.addTreasure(GameObject);
    }

    public void setChestInfo(ChestInfo chest)
    {
        cinfo = chest;
        isOpen = chest.isopen;
    }

    /// <summary>The tap on a chest.</summary>
    public void unlock()
    {
        bool random = chestType is CHEST_TYPE_3_RANDOM_WOOD or CHEST_TYPE_4_RANDOM_IRON;
        if ((random && isOpen) || waitingForBar) return;
        if (unlocked)
        {
            if (chestType == CHEST_TYPE_3_RANDOM_WOOD)
            {
                if (cinfo != null) cinfo.isopen = true;
                OnGrassOver();
                return;
            }
            flipLid();
            return;
        }
        // Refused without a key: the store's own tip says so and nothing is spent.
        if (!StoreManager.ownItemID(ChestLoot.ITEM_KEY))
        {
            StoreManager.costItem(ChestLoot.ITEM_KEY, 1);
            return;
        }
        waitingForBar = true;
        SoundManager.inst?.play(GameObject, SoundManager.SOUND_UNLOCK);
        ChestLinks.hud.showPrograss(this, UNLOCK_SECONDS);
    }

    /// <summary>The tap on the relic box.</summary>
    public void onOpen() => flipLid();

    public override void OnGrassOver()
    {
        if (waitingForBar)
        {
            waitingForBar = false;
            // The key may have gone while the bar ran; then the chest stays locked.
            if (!StoreManager.costItem(ChestLoot.ITEM_KEY, 1)) return;
            if (cinfo != null) cinfo.isopen = true;
        }
        ani?.Play("Open");
        SoundManager.inst?.play(GameObject, SoundManager.SOUND_OPEN_BOX);
        unlocked = true;
        isOpen = true;
        if (chestType != CHEST_TYPE_3_RANDOM_WOOD && chestType != CHEST_TYPE_0_ME) practiseUnlock();
        payLoot();
        StoreManager.save();
    }

    /// <summary>The chance in percent that opening a chest of this level trains the unlock skill.</summary>
    public static int unlockPracticeChance(int unlockLevel, int chestLevel) => (unlockLevel - chestLevel) switch
    {
        >= 2 => 10,
        1 => 30,
        0 => 50,
        -1 => 85,
        _ => 100,
    };

    private void practiseUnlock()
    {
        int unlockLevel = Root.actor?.m_unlock_level ?? 1;
        if (DEF.randomInt(0, 100) < unlockPracticeChance(unlockLevel, boxLevel)) SkillRules.addSkillExp(SKILL_UNLOCK, 1);
    }

    private void payLoot()
    {
        int level = SceneManager.curLevel;
        switch (chestType)
        {
            case CHEST_TYPE_1_BOSS_MAP: ChestLoot.isNorMap(boxLevel, roll); break;
            case CHEST_TYPE_2_TREASURE_MAP:
                if (ChestLoot.isTmap(boxLevel, Root.actor?.m_identify ?? 0, roll)) ChestLinks.hud.beginTreasureIntro();
                break;
            case CHEST_TYPE_3_RANDOM_WOOD: ChestLoot.woodChest(level, roll); break;
            case CHEST_TYPE_4_RANDOM_IRON: ChestLoot.goldChest(level, roll); break;
        }
    }

    private void flipLid()
    {
        ani?.Play(isOpen ? "Close" : "Open");
        isOpen = !isOpen;
        SoundManager.inst?.play(GameObject, SoundManager.SOUND_OPEN_BOX);
    }
}
