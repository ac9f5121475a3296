using Tombfang.Engine.Services;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

public static partial class EnemyRewards
{
    /// <summary>The loot roll: what lies where the enemy fell depends on the place and its rank.</summary>
    public static void drop(Enemy e)
    {
        if (SceneManager.isPuzzle >= 1) dropInAltar(e);
        else if (SceneManager.isDeathCave >= 1) dropInDeathCave(e);
        else if (bossLevel) dropInBossLevel(e);
        else if (SceneManager.isTreasureRoom >= 1)
        {
            if (e.isBoss) dropItem(e, DEF.bossMapEliterlMonster.getRandomItem());
            else if (e.isElite) dropItem(e, DEF.eliterlMonster.getRandomItem());
            else if (roll(2)) dropItem(e, DEF.normalMoster.getRandomItem());
        }
        else
        {
            if (e.isBoss) dropGun(e, tombBossGun(e));
            else if (e.isElite) dropItem(e, DEF.eliterlMonster.getRandomItem());
            else if (roll(2)) dropItem(e, DEF.normalMoster.getRandomItem());
        }
    }

    /// <summary>A roll from 0 to 100 that comes out below <paramref name="below"/>.</summary>
    private static bool roll(int below) => DEF.randomInt(0, 100) < below;

    private static void dropInDeathCave(Enemy e)
    {
        var a = StoreManager.actorInfo;
        if (e.isBoss)
        {
            if (a.firstDC)
            {
                a.firstDC = false;
                dropItem(e, new Item(2, 1));
            }
            else dropItem(e, (SceneManager.isDeathCave == 1 ? DEF.cave1BossDropItem : DEF.cave2BossDropItem).getRandomItem());
        }
        else if (e.isElite) dropItem(e, DEF.eliterlMonster.getRandomItem());
        else if (roll(5)) dropItem(e, DEF.normalMoster.getRandomItem());
    }

    private static void dropInBossLevel(Enemy e)
    {
        var a = StoreManager.actorInfo;
        if (e.isBoss)
        {
            if (a.isFD || roll(50))
            {
                int q;
                if (a.isFD)
                {
                    q = 4;
                    a.isFD = false;
                }
                else
                {
                    int r = DEF.randomInt(0, 100);
                    q = r < 25 ? 4 : r < 75 ? 3 : 2;
                }
                dropGun(e, GunManager.createGun(e.me.first, q));
            }
            else dropItem(e, bossOwnItem(e.bossId) ?? DEF.bossDropItem.getRandomItem());
        }
        else if (e.isElite) dropItem(e, DEF.bossMapEliterlMonster.getRandomItem());
        else if (roll(25) && DEF.bossMapNormalMonsterDrop.TryGetValue(SceneManager.bossLevel, out var list))
            dropItem(e, list.getRandomItem());
    }

    /// <summary>Some bosses of the boss rooms may leave their own item instead of the shared table's.</summary>
    private static Item? bossOwnItem(int bossId) => bossId switch
    {
        110 => roll(50) ? new Item(205, 1) : null,
        105 => roll(50) ? new Item(206, 1) : null,
        102 => roll(50) ? new Item(204, 1) : null,
        121 => roll(15) ? new Item(209, 1) : null,
        _ => null,
    };

    /// <summary>The gun of a tomb boss; the first two carry their signature bonus first.</summary>
    public static Gun tombBossGun(Enemy e)
    {
        switch (e.bossId)
        {
            case 101: return withFirstBonus(GunManager.createGun(e.me.first, 2), GunManager.GUN_EXT_P21_雷电);
            case 102: return withFirstBonus(GunManager.createGun(e.me.first, 2), GunManager.GUN_EXT_P25_爆裂火焰);
            default: return GunManager.createGun(e.me.first, e.me.fq);
        }
    }

    /// <summary>
    /// Replaces the gun's first bonus. A gun that rolled no bonus (a super gun gets none) is given the
    /// signature bonus as its only one rather than failing on an empty list.
    /// </summary>
    private static Gun withFirstBonus(Gun g, int code)
    {
        var bonus = new ExtInfo(code, 1);
        if (g.extInfoList.Count > 0) g.extInfoList[0] = bonus;
        else g.extInfoList.Add(bonus);
        return g;
    }

    private static void dropInAltar(Enemy e)
    {
        if (e.isBoss) dropAltarBoss(e);
        else if (e.isElite) dropItem(e, altarEliteDrop(DEF.eliterlMonster.getRandomItem()));
    }

    private static void dropAltarBoss(Enemy e)
    {
        int q = altarBossQuality(DEF.randomInt(0, 1000), e.towerGroup);
        var a = StoreManager.actorInfo;
        switch (e.bossId)
        {
            case 201:
                AnalyticsSeam.sink.log("KillPuzzleBoss201");
                dropItem(e, runeOrItem(DEF.mazeBoss201.getRandomItem(), ref a.pz2, 801, q));
                break;
            case 202:
                AnalyticsSeam.sink.log("KillPuzzleBoss202");
                dropItem(e, runeOrItem(DEF.mazeBoss202.getRandomItem(), ref a.pz3, 803, q));
                break;
            case 203:
                AnalyticsSeam.sink.log("KillPuzzleBoss203");
                var it = DEF.mazeBoss203.getRandomItem();
                dropItem(e, it != null && isRuneItem(it.id) ? setRune(it.id, q) : it);
                break;
            default:
                Platform.Log.Debug("no altar drop for boss " + e.bossId);
                break;
        }
    }

    /// <summary>The altar boss's rune grade: deeper waves (<paramref name="w"/>) make the better grades likelier.</summary>
    public static int altarBossQuality(int a, int w) =>
        a < 800 - 400 * w ? 1 : a < 1000 - 80 * w ? 2 : a < 1020 - 20 * w ? 3 : 4;

    /// <summary>
    /// A rune item of the draw, or the one-time first rune while its flag is up, becomes a rune of the
    /// boss's grade. The flag holds even when the table gave nothing, so the promised rune still comes.
    /// </summary>
    private static Item? runeOrItem(Item? it, ref bool firstRune, int firstRuneId, int q)
    {
        bool rune = it != null && isRuneItem(it.id);
        if (!rune && !firstRune) return it;
        int id = firstRune ? firstRuneId : it!.id;
        firstRune = false;
        return setRune(id, q);
    }

    /// <summary>An altar elite's draw, now and then (and the first time for sure) turned into a grade-0 rune.</summary>
    private static Item? altarEliteDrop(Item? it)
    {
        var a = StoreManager.actorInfo;
        if (!a.pz1 && DEF.randomInt(0, 100) > 1) return it;
        int id;
        if (a.pz1) id = 804;
        else
        {
            int r = DEF.randomInt(0, 100);
            id = r < 60 ? 802 : r < 99 ? 801 : 804;
        }
        a.pz1 = false;
        return setRune(id, 0);
    }

    private static bool isRuneItem(int id) =>
        DataTableManager.itemTable.TryGetValue(id, out var row) && row.type == DropedItem.ITEM_TYPE_RUNE;

    /// <summary>
    /// A new rune of the item id and grade from the last matching row of the rune table, with its
    /// cooldown, strength and duration drawn from the row's ranges; none when no row matches.
    /// </summary>
    public static Rune? setRune(int id, int q)
    {
        ModelRune? row = null;
        foreach (var r in DataTableManager.runeTable.Values)
            if (r.item == id && r.quality == q) row = r;
        if (row == null) return null;
        var rune = new Rune { id = id, eqp = false, num = q };
        rune.p0 = DEF.randomInt(row.CDMin, row.CDMax);
        rune.eft = cutToTenth(DEF.random(row.min, row.max));
        rune.endure = cutToTenth(DEF.random(row.delayMin, row.delayMax));
        return rune;
    }

    private static double cutToTenth(float x) => Math.Truncate(x * 10.0) / 10.0;

    private static void dropItem(Enemy e, Item? itm) => DropMaker.initDropItem(e, itm);

    private static void dropGun(Enemy e, Gun? g) => DropMaker.initDropGun(e, g);

    private static void dropCoin(Enemy e, int coin) => DropMaker.dropCoin(e, coin);
}
