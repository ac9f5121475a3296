namespace Tombfang.Game.Core;

public static partial class StoreManager
{
    public static void addPet(Pet g)
    {
        var hud = HudSeam.hud;
        hud.queuePet(g.modelId);
        g.hp = g._maxHp;
        petInfo.petList.Add(g);
        hud.showGotItem(4, DEF.getLLStr(1126) + " " + DataTableManager.petTable[g.modelId].name, -1);
        if (petInfo.petList.Count == 1)
        {
            g.onFight = true;
            hud.showPetUI();
            hud.changePet();
        }
        checkAchiByCheck();
        hud.getPet();
        save();
    }

    public static bool hadPet(int modelId) => petInfo.petList.Exists(p => p.modelId == modelId);

    /// <summary>Pets the field holds: 2, or 3 from player level 15.</summary>
    public static int fightCapacity() => actorInfo.level >= 15 ? 3 : 2;

    /// <summary>
    /// Puts a pet on the field in the next free slot (a full field sends the slot-0 pet off and
    /// closes up the others) or takes it off (the pets behind it close up). Its own live object
    /// is the caller's work.
    /// </summary>
    public static void setPetFight(Pet p, bool f)
    {
        var others = petInfo.petList.FindAll(o => o != p && o.onFight);
        if (f)
        {
            p.no = 0;
            int count = others.Count;
            if (count < fightCapacity()) p.no = count;
            else
            {
                var first = others.Find(o => o.no == 0);
                if (first != null)
                {
                    first.onFight = false;
                    ActorSeam.actor?.delPet(first);
                }
                foreach (var o in others)
                    if (o.onFight && o.no > 0) o.no--;
                p.no = count - 1;
            }
        }
        else
        {
            foreach (var o in others)
                if (o.no > p.no) o.no--;
            p.no = 0;
        }
        p.onFight = f;
        save();
    }

    /// <summary>The pets on the field in slot order, empty slots left out.</summary>
    public static List<Pet> getFightPet()
    {
        var list = new List<Pet>();
        for (int slot = 0; slot < 3; slot++)
        {
            var p = petInfo.petList.Find(o => o.onFight && o.no == slot);
            if (p != null) list.Add(p);
        }
        return list;
    }
}
