using Tombfang.Game.Core;

namespace Tombfang.Game.Shops;

/// <summary>One free login-day gift pack: from which login day it may be claimed, what its cells show,
/// its large preview, its analytics tag, and what a claim grants.</summary>
public sealed class FreeGift
{
    public const int GUN_SUPER_PISTOL = 155, PET_SNOW_LEOPARD = 3, PET_TEXT = 9003;
    /// <summary>Gift 50's second cell: ten medicines, the item every pet in the field is healed with.</summary>
    public const int GIFT_PET_SECOND_ITEM = 909;

    public enum Cell { Item, Gun, Pet }

    public readonly record struct Shown(Cell kind, int id, int num);

    public readonly int id;
    public readonly string tag;
    public readonly Shown[] cells;
    /// <summary>The large preview: an item, gun or pet of <see cref="cells"/>'s kinds, and its stage scale.</summary>
    public readonly Shown preview;
    public readonly float scale;

    private FreeGift(int id, string tag, Shown preview, float scale, params Shown[] cells)
    {
        this.id = id;
        this.tag = tag;
        this.preview = preview;
        this.scale = scale;
        this.cells = cells;
    }

    private static Shown item(int id, int num) => new(Cell.Item, id, num);

    /// <summary>The packs in listing order. Cells in the order granted, but for gift 6 whose cells show
    /// coins first while its grant pays the diamonds first.</summary>
    public static readonly FreeGift[] All =
    {
        new(8, "f1", item(1, 1), 1, item(3, 500), item(1, 20)),
        new(7, "f2", new Shown(Cell.Gun, GUN_SUPER_PISTOL, 1), 2, new Shown(Cell.Gun, GUN_SUPER_PISTOL, 1), item(912, 10), item(101, 400), item(3, 500)),
        new(6, "f3", item(1, 1), 1, item(3, 1000), item(1, 40)),
        new(3, "f5", item(905, 1), 1, item(905, 5), item(907, 5), item(909, 10), item(1, 50)),
        new(50, "f7", new Shown(Cell.Pet, PET_SNOW_LEOPARD, 1), 0.75f,
            new Shown(Cell.Pet, PET_SNOW_LEOPARD, 1), item(GIFT_PET_SECOND_ITEM, 10), item(1, 50), item(2, 5)),
    };

    public static FreeGift byId(int id) => Array.Find(All, g => g.id == id) ?? throw new KeyNotFoundException("no free gift " + id);

    /// <summary>What a claim grants, in order: gift 6 pays its diamonds before its coins.</summary>
    public IEnumerable<Shown> grants => id == 6 ? new[] { cells[1], cells[0] } : cells;

    /// <summary>Grants the pack through the store. The bags' capacity is not tested: a gift is never lost.</summary>
    public void grant()
    {
        foreach (var g in grants)
        {
            switch (g.kind)
            {
                case Cell.Item:
                    StoreManager.addItem(g.id, g.num);
                    break;
                case Cell.Gun:
                    var gun = GunManager.createGun(g.id, 5);
                    gun.rank = 1;
                    StoreManager.addGun(gun);
                    break;
                case Cell.Pet:
                    var pet = GunManager.createPet(g.id, false);
                    pet.level = petLevel(StoreManager.actorInfo.level);
                    StoreManager.addPet(pet);
                    break;
            }
        }
    }

    /// <summary>Half the player's level, cut, and at least 1.</summary>
    public static int petLevel(int playerLevel) => Math.Max(1, (int)(playerLevel * 0.5));
}
