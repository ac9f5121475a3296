using System.Numerics;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

/// <summary>A live pet that a gathering point can call: it moves there, forgets its enemy and stands idle.</summary>
public interface IGatheredPet
{
    void gatherAt(Vector3 point);
}

/// <summary>What taking a pick-up does: the store's add operations, the bag limits and the sounds.</summary>
public static class PickUps
{
    /// <summary>Takes the contents in; false when a full bag refuses them (the tip is shown each time).</summary>
    public static bool take(DropedItem d)
    {
        switch (d.mode)
        {
            case DropedItem.MODE_GUN: return takeGun(d.g!);
            case DropedItem.MODE_ITEM: return takeItem(d.itm!);
            case DropedItem.MODE_CAVE_RUNE:
                eatRune();
                SoundManager.playSuccess();
                return true;
            case DropedItem.MODE_COIN:
                StoreManager.addCoin(d.coin);
                SoundManager.playSuccess();
                return true;
        }
        return false;
    }

    private static bool takeGun(Gun g)
    {
        if (StoreManager.equipInfo.gunList.Count >= DEF.MAX_GUN_BAG_SIZE)
        {
            TipsSeam.showTipsTop(DEF.getLLStr(1128));
            return false;
        }
        StoreManager.addGun(g);
        playPickUp();
        return true;
    }

    private static bool takeItem(Item itm)
    {
        bool rune = DataTableManager.itemTable.TryGetValue(itm.id, out var row) && row.type == DropedItem.ITEM_TYPE_RUNE;
        if (rune)
        {
            if (StoreManager.bagInfo.runeList.Count >= DEF.MAX_BAG_SIZE)
            {
                TipsSeam.showTipsTop(DEF.getLLStr(1321));
                return false;
            }
            StoreManager.addItem(itm);
        }
        else StoreManager.addItem(itm.id, itm.num);
        playPickUp();
        return true;
    }

    private static void playPickUp() => SoundManager.inst?.play(null, SoundManager.SOUND_PICK_UP);

    /// <summary>Every living boss of the level eats the rune the player took.</summary>
    public static void eatRune()
    {
        var map = SceneMap.inst;
        if (map == null) return;
        foreach (var e in map.enemyMap.Values.ToArray())
            if (e.isBoss && Enemy.isLive(e)) e.eatRune();
    }

    /// <summary>
    /// The gathering point: beasts far above or below the player give up, and every living pet comes
    /// to the point and stands there.
    /// </summary>
    public static void gatherPets(Vector3 point, float hateHeight)
    {
        clearHightHate(hateHeight);
        foreach (var pet in Root.petList.ToArray())
        {
            if (!EnemyRewards.isLivingPet(pet)) continue;
            if (pet is IGatheredPet g) g.gatherAt(point);
            else pet.gameObject.Transform.Position = point;
        }
    }

    /// <summary>Every live beast more than <paramref name="h"/> above or below the player goes home.</summary>
    public static void clearHightHate(float h)
    {
        var map = SceneMap.inst;
        var player = Root.actor;
        if (map == null || player == null) return;
        float y = player.Transform.Position.Y;
        foreach (var e in map.enemyMap.Values.ToArray())
            if (Enemy.isLive(e) && e.tstate != Enemy.STATE_ON_DIE && MathF.Abs(e.Transform.Position.Y - y) > h)
                e.changeStateGoBack();
    }
}
