using Tombfang.Game.Core;
using Tombfang.Game.Creatures;

namespace Tombfang.SaveMaker;

/// <summary>A player far into the game, built from the shipped tables so every id he holds has its row:
/// the stories seen, twenty tomb bosses killed, guns of every kind, pets, a full bag, runes, treasures and
/// artifacts, and money to spend.</summary>
internal static class LatePlayer
{
    private static readonly int[] SeenStories = { 1, 2, 3, 4, 5, 6, 102, 106, 110, 1001, 1002, 3133, 3135, 9001 };

    public static void Install()
    {
        var a = StoreManager.actorInfo;
        a.level = 35;
        a.coin = 500_000;
        a.diamond = 8_000;
        a.maxDarkTombLevel = 20;
        // Nineteen temple stages passed: the twentieth sets up all five towers.
        a.FTstep = 19;
        a.isNew = false;
        foreach (int story in SeenStories)
            if (!a.storyList.Contains(story)) a.storyList.Add(story);
        for (int boss = 101; boss <= 120; boss++)
            if (DataTableManager.enemyTable.ContainsKey(boss)) a.killBossList.Add(boss);

        AddGuns();
        AddPets();
        AddBag();
    }

    // Two of each gun type, from the best rows the player could have found by level 20.
    private static void AddGuns()
    {
        var guns = StoreManager.equipInfo.gunList;
        foreach (var group in DataTableManager.gunTable.Values.Where(g => g.canSell == 1).GroupBy(g => g.type))
            foreach (var row in group.OrderByDescending(g => g.level).Take(2))
                guns.Add(GunManager.createGun(row.id, 3 + guns.Count % 3));
        // And three super guns, the only ones the temple's towers take.
        foreach (var row in DataTableManager.gunTable.Values.Where(g => g.isSuper == 1).Take(3))
            guns.Add(GunManager.createGun(row.id, 5));
    }

    private static void AddPets()
    {
        var pets = StoreManager.petInfo.petList;
        foreach (var row in DataTableManager.petTable.Values.Take(7))
        {
            var pet = GunManager.createPet(row.id, gen: true);
            pet.level = 12 + pets.Count * 2;
            pet.onFight = pets.Count(p => p.onFight) < 3;
            pets.Add(pet);
        }
    }

    private static void AddBag()
    {
        foreach (var row in DataTableManager.itemTable.Values)
        {
            if (row.type == 8) continue;
            // Treasures go to the treasure bag by the store's own rule; the rest to the item bag.
            StoreManager.addItem(row.id, row.type == 5 ? 3 : Math.Min(20, row.pile));
        }
        foreach (var row in DataTableManager.treasuretable.Values.Take(12))
            StoreManager.addItem(row.id, 1, StoreManager.BAG_ID_ARTIFACT);
        foreach (var row in DataTableManager.runeTable.Values.Where(r => r.quality >= 2).Take(8))
            if (EnemyRewards.setRune(row.item, row.quality) is { } rune) StoreManager.bagInfo.runeList.Add(rune);
    }
}
