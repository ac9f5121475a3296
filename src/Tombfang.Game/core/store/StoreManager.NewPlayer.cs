/*
 * Replaces all eight in-memory records with a new player's, then fills them with a gun, a pet,
 * items, achievements and base skills. The records must be replaced before anything is added, or
 * the additions would land in the old ones.
 */
namespace Tombfang.Game.Core;

public static partial class StoreManager
{
    /// <summary>The starting gun model and pet species.</summary>
    public const int FIRST_GUN_MODEL = 101, FIRST_PET_MODEL = 1;

    /// <summary>The starting bag, in this order.</summary>
    internal static readonly (int Id, int Num)[] StartingItems =
    {
        (101, 100), (102, 100), (103, 100), (1, 1), (910, 5), (901, 2), (905, 5), (906, 6), (909, 6), (911, 10),
    };

    /// <summary>Builds the records of a new player. Nothing is written until the next save.</summary>
    public static void initUserInfo()
    {
        actorInfo = new ActorInfo();
        equipInfo = new equipInfo();
        shopInfo = new ShopInfo();
        achiInfo = new AchiInfo();
        petInfo = new PetInfo();
        talentInfo = new TalentInfo();
        bagInfo = new BagInfo();
        skillInfo = new SkillInfo();

        var gun = GunManager.createGun(FIRST_GUN_MODEL, 2);
        gun.isEquip = true;
        equipInfo.gunList.Add(gun);
        equipInfo.curentGunId = 0;

        actorInfo.ar = false;
        actorInfo.ver = 1;
        actorInfo.isFCP = true;
        actorInfo.isUG = true;
        actorInfo.isFD = true;
        actorInfo.isFB = true;
        actorInfo.isFT = true;
        actorInfo.show7day = false;
        actorInfo.trnum = 0;
        actorInfo.pb = false;

        GunManager.resetGunShop();

        // One entry per achievement table row, because loadAchi fills only a missing record.
        achiInfo = newAchiInfo();

        // Adding the pet directly skips addPet's HUD calls and save, so its field slot is set
        // here; getFightPet searches from slot 0.
        var pet = GunManager.createPet(FIRST_PET_MODEL, false);
        pet.onFight = true;
        pet.no = 0;
        petInfo.petList.Add(pet);

        // With item 101 present, loadBag does not add its own starter items.
        foreach (var (id, num) in StartingItems) bagInfo.itemList.Add(new Item(id, num));

        addBaseSkills(skillInfo);
    }
}
