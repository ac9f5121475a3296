using System.Numerics;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

/// <summary>
/// A dead enemy's pay-out: experience to the player and the pets, the death-cave and tomb counters,
/// and the coins and loot it leaves lying as pick-ups. The dead-enemy sweep calls it once per enemy.
/// </summary>
public static partial class EnemyRewards
{
    public const int SENTINEL_ID = Enemy.SENTINEL_ID;
    /// <summary>Share of the experience for the pet in fight slot 0, 1 and the others.</summary>
    public const float PET_EXP_MAIN = 2.5f, PET_EXP_SECOND = 1.5f, PET_EXP_OTHER = 0.5f, PET_EXP_RESTING = 0.3f;

    private static bool bossLevel => SceneManager.bossLevelId >= 1;

    /// <summary>Doubles a boss room's experience and coins.</summary>
    private static float roomFactor => bossLevel ? 2 : 1;

    /// <summary>Pays out one dead enemy; called once, on the first sweep after its death.</summary>
    public static void payOut(Enemy e)
    {
        int L = SceneManager.curLevel;
        float f = roomFactor;
        var actor = Root.actor;
        destroyIcon(e);
        BossLogic.clearBindPart(e);

        float exp = experienceOf(e, L, f, actor);
        if (actor != null && actor.Exists && !actor.isDead && StoreManager.addExp(exp)) actor.onLevelUp();
        payPets(exp);
        StoreManager.addOffPetExp(PET_EXP_RESTING * exp);

        if (SceneManager.isPuzzle >= 1)
        {
            if (!e.isBoss && DEF.randomInt(0, 100) < 40)
                dropCoin(e, DEF.randomInt(2, 10) + 2 * e.towerGroup);
            drop(e);
            EventManager.getInstance().dispatchEvent(EventManager.EVENT_REF_USER_INFO);
            return;
        }

        if (e.me.id != SENTINEL_ID) drop(e);
        if (e.isBoss) payBoss(e, L, f, actor);
        else if (e.me.id != SENTINEL_ID) payOrdinary(e, L, f, actor);

        EventManager.getInstance().dispatchEvent(EventManager.EVENT_REF_USER_INFO);
        StoreManager.killEnemy(e.me.id);
        StoreManager.save();
    }

    /// <summary>The experience of one kill; the devil altar pays half.</summary>
    public static float experienceOf(Enemy e, int level, float f, GameActor? actor)
    {
        float pct = actor?.m_exp_pct ?? 1, flat = actor?.m_t_exp ?? 0;
        float exp = f * (float)(e.me.exp * Math.Pow(1.09, level) * pct) + flat;
        return SceneManager.isPuzzle >= 1 ? exp / 2 : exp;
    }

    private static void payPets(float exp)
    {
        foreach (var pet in Root.petList.ToArray())
        {
            if (!isLivingPet(pet)) continue;
            var record = pet.petInfo;
            float share = record.no == 0 ? PET_EXP_MAIN : record.no == 1 ? PET_EXP_SECOND : PET_EXP_OTHER;
            if (!StoreManager.addPetExp(record, exp * share)) continue;
            pet.loadProperty();
            Root.actor?.loadProperty();
            record.hp = record.maxHp;
        }
    }

    internal static bool isLivingPet(IFightPet pet) =>
        Engine.Objects.GameObject.IsAlive(pet.gameObject) && pet.gameObject.ActiveInHierarchy
        && !pet.petInfo.dead && pet is not GameObj { isDead: true };

    private static void payBoss(Enemy e, int L, float f, GameActor? actor)
    {
        InterfaceLinks.sound?.stopBoss();
        var a = StoreManager.actorInfo;
        if (SceneManager.isDeathCave >= 1)
        {
            a.dailyCave++;
            a.dcnum++;
            StoreManager.checkAchiByCheck();
            AnalyticsSeam.sink.log("killDeathCaveBoss");
        }
        else AnalyticsSeam.sink.log("killBoss_" + e.bossId);

        if (DEF.getDarkTombLevel() > 0 && !a.killBossList.Contains(e.bossId)) passTomb(e, L);

        float pct = actor?.m_coin_pct ?? 1, flat = actor?.m_t_coin ?? 0;
        dropCoin(e, (int)Math.Ceiling(f * (e.me.money * Math.Pow(1.05, L - 1) * pct) + flat));
    }

    /// <summary>A tomb boss's first kill opens the way down and may raise the deepest tomb reached.</summary>
    private static void passTomb(Enemy e, int L)
    {
        var a = StoreManager.actorInfo;
        a.killBossList.Add(e.bossId);
        switch (e.bossId)
        {
            case 102: StoryLinks.gotoStory(102); break;
            case 110: StoryLinks.gotoStory(110); break;
            case 106: StoryLinks.gotoStory(106); break;
        }
        LevelState.current.openWayDown();
        AnalyticsSeam.sink.log("passTomb_1_" + a.maxDarkTombLevel);
        if (a.maxDarkTombLevel >= L + 1) return;
        a.maxDarkTombLevel = L + 1;
        a.rgs = true;
        StoreManager.checkAchiByCheck();
        StoreManager.save();
    }

    private static void payOrdinary(Enemy e, int L, float f, GameActor? actor)
    {
        if (e.isElite) AnalyticsSeam.sink.log("killElite");
        int d = DEF.randomInt(4, 12);
        if (DEF.randomInt(0, 100) > 12) return;
        float pct = actor?.m_coin_pct ?? 1, flat = actor?.m_t_coin ?? 0;
        dropCoin(e, (int)Math.Ceiling(f * (e.me.money * 2.5 * Math.Pow(1.05, L - 1) * pct) + flat + d));
    }

    /// <summary>The radar mark goes half a second later.</summary>
    private static void destroyIcon(Enemy e)
    {
        if (e.mapIcon != null) Engine.Objects.GameObject.Destroy(e.mapIcon, 0.5f);
        e.mapIcon = null;
    }

    /// <summary>Places one rune pick-up of a death cave 1.5 above the point.</summary>
    public static void placeRune(Vector3 point) => DropMaker.makeCaveRune(point + new Vector3(0, 1.5f, 0));
}
