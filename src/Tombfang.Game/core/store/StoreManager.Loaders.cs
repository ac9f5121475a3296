namespace Tombfang.Game.Core;

public static partial class StoreManager
{
    /// <summary>The four skills every player has.</summary>
    private static readonly int[] BaseSkills = { 12, 13, 14, 15 };

    public static void loadActor()
    {
        actorInfo = loadRecord(STORE_KEY_ACTOR, () => new ActorInfo());
        // The older form of gift pack 1.
        if (actorInfo.buySpet1 && !actorInfo.limitGift.Contains(1)) actorInfo.limitGift.Add(1);
    }

    public static void loadEquip() => equipInfo = loadRecord(STORE_KEY_EQUIP, () => new equipInfo());

    public static void loadShop() => shopInfo = loadRecord(STORE_KEY_SHOP, () => new ShopInfo());

    /// <summary>Only a new record is filled from the table; a stored one gains missing states on demand.</summary>
    public static void loadAchi() => achiInfo = loadRecord(STORE_KEY_ACHI, newAchiInfo);

    private static AchiInfo newAchiInfo()
    {
        var info = new AchiInfo();
        foreach (var row in DataTableManager.achievementTable.Values)
            info.achiList.Add(new Achi { id = row.id });
        return info;
    }

    /// <summary>Pets stored before skills existed take their skills and base stats from their row.</summary>
    public static void loadPet()
    {
        petInfo = loadRecord(STORE_KEY_PET, () => new PetInfo());
        foreach (var pet in petInfo.petList)
        {
            if (pet.skill1 != 0) continue;
            var row = DataTableManager.petTable[pet.modelId];
            pet.skill1 = row.sk1;
            pet.skill2 = row.sk2;
            pet.skill3 = row.sk3;
            pet._atk = row.atk;
            pet._def = row.def;
            pet._maxHp = row.hp;
        }
    }

    public static void loadTalent() => talentInfo = loadRecord(STORE_KEY_TALENT, () => new TalentInfo());

    public static void loadBag()
    {
        bagInfo = loadRecord(STORE_KEY_BAG, () => new BagInfo());
        var items = bagInfo.itemList;
        if (!items.Exists(i => i.id == 101))
        {
            items.Add(new Item(101, 100));
            items.Add(new Item(102, 100));
            items.Add(new Item(103, 100));
            items.Add(new Item(1, 1));
        }

        // Ids 111 to 120 are retired; an id listed twice keeps its first entry.
        var seen = new HashSet<int>();
        int removed = items.RemoveAll(i => (i.id >= 111 && i.id <= 120) || !seen.Add(i.id));
        if (removed > 0) save();

        bool repaired = false;
        foreach (var arti in bagInfo.artiEquipList) repaired |= repairEndure(arti);
        if (repaired) save();

        // One artifact per entry: a stack is split into single entries.
        var split = new List<Item>();
        foreach (var arti in bagInfo.artiList)
        {
            if (arti.num > 1)
            {
                double full = DataTableManager.treasuretable[arti.id].endure;
                for (int n = 1; n < arti.num; n++) split.Add(new Item(arti.id, 1) { endure = full });
                arti.num = 1;
            }
            repairEndure(arti);
        }
        if (split.Count > 0)
        {
            bagInfo.artiList.AddRange(split);
            save();
        }
    }

    private static bool repairEndure(Item arti)
    {
        if (arti.endure >= 0) return false;
        arti.endure = DataTableManager.treasuretable[arti.id].endure;
        return true;
    }

    /// <summary>Skills 12 to 15 are always there after the load; written with the next save.</summary>
    public static void loadSkill()
    {
        skillInfo = loadRecord(STORE_KEY_SKILL, () => new SkillInfo());
        addBaseSkills(skillInfo);
    }

    private static void addBaseSkills(SkillInfo info)
    {
        foreach (int id in BaseSkills)
            if (!info.skillList.Exists(s => s.id == id)) info.skillList.Add(new Skill(id, 1));
    }
}
