/*
 * Turns the chosen item into its effect and charges for it. use() checks usability, level and
 * count, then applyEffect picks the effect by type and subtype or, failing that, by id. A false
 * result is a refusal and ends use() before anything is deducted. After success the stack shrinks,
 * the grid is rebuilt or the cell rebound, and the game is saved before properties are reloaded.
 */
using Tombfang.Game.Core;

namespace Tombfang.Game.Progression;

public sealed partial class BagPanelView
{
    public const int SKILL_MAPS = 13, TIP_PET_POINT_CAP = 1067, TIP_GUN_POINT_CAP = 1228;

    /// <summary>Uses one of the chosen item (ten map pieces); any refusal leaves the bag as it was.</summary>
    public void use()
    {
        SoundManager.playButton();
        if (dft?.itm is not { } item || dft.model is not { } row) return;
        var a = StoreManager.actorInfo;
        if (row.useAble < 1 || a.level < row.level) return;
        int cost = row.id == ITEM_MAP_PIECE ? DEF.COMPOSE_MAP_COST : 1;
        // The gift's stack is not reduced; use601 is what stops a second use.
        if (row.id == ITEM_GIFT && a.use601) return;
        if (row.id == ITEM_GIFT) cost = 0;
        // composeMap does not count the pieces itself, so this check has to come first.
        if (item.num < cost) return;
        if (!applyEffect(row, out bool readMap, out bool chooseRole)) return;
        if (row.id == ITEM_GIFT) a.use601 = true;

        // Charged only now, because applyEffect can still refuse. Nothing before this may sort the
        // bag: sorting swaps contents between Item objects, and item could then stand for another
        // stack.
        item.num -= cost;
        HudSeam.hud.showLostItem(row.quality, row.name, cost);
        AnalyticsManager.useItem(row.id);
        if (item.num <= 0)
        {
            StoreManager.bagInfo.itemList.Remove(item);
            reset();
        }
        else rebindSelected();
        StoreManager.save();
        Root.actor?.loadProperty();
        Root.loadPetProp();
        SoundManager.playSuccess();
        // The bag's own bookkeeping is done before it makes way for the map or the role choice.
        if (readMap || chooseRole) panel.SetActive(false);
        if (chooseRole) hud.showGender();
    }

    private bool applyEffect(ModelItem row, out bool readMap, out bool chooseRole)
    {
        readMap = chooseRole = false;
        // Type and subtype win over id. An item that matches neither switch returns true, so it is
        // spent with no effect of its own.
        switch ((row.type, row.subType))
        {
            case (3, 1): learnSkill(row); return true;
            case (3, 2): return SkillRules.addSkillExp(row.p0, 1);
            case (9, 1): return petExp(row.p0);
            case (9, 10): return playerExp(row.p0);
            case (9, 5): chooseRole = true; return true;
            case (4, 1): return readTreasureMap(row.p0, out readMap);
        }
        return row.id switch
        {
            220 or 221 or 222 or 223 => petPoint(row.id),
            141 or 142 or 143 => gunPoint(row.id),
            ITEM_GIFT => gift(),
            ITEM_MAP_PIECE => composeMap(),
            _ => true,
        };
    }

    /// <summary>A book of a skill already known gives it two experience instead; the book is spent either way.</summary>
    public static void learnSkill(ModelItem row)
    {
        int id = row.p0;
        // The check keeps a known skill from being added twice. A new one starts at rank 1 at the
        // end of the list, which sets its place in the skill panel.
        if (StoreManager.getSkill(id) != null)
        {
            SkillRules.addSkillExp(id, 2);
            return;
        }
        HudSeam.hud.showRankUp(SkillRules.SKILL_ICON + id);
        StoreManager.skillInfo.skillList.Add(new Skill(id, 1));
    }

    private static bool petExp(int exp)
    {
        if (Root.getNo1Pet() is not { } pet || !StoreManager.canAddPetExp(pet.petInfo)) return false;
        if (StoreManager.addPetExp(pet.petInfo, exp)) Root.loadPetProp();
        return true;
    }

    private static bool playerExp(int exp)
    {
        if (!StoreManager.canAddExp()) return false;
        if (StoreManager.addExp(exp)) Root.actor?.onLevelUp();
        EventManager.getInstance().dispatchEvent(EventManager.EVENT_REF_USER_INFO);
        return true;
    }

    private static bool petPoint(int id)
    {
        if (Root.getNo1Pet()?.petInfo is not { } p) return false;
        // The stat field goes by ref, so raise increments it in place. applyEffect sends only 220
        // to 223, so the last arm means 223.
        return id switch
        {
            220 => raise(ref p.__spd, p.level, TIP_PET_POINT_CAP),
            221 => raise(ref p.__maxHp, p.level, TIP_PET_POINT_CAP),
            222 => raise(ref p.__atk, p.level, TIP_PET_POINT_CAP),
            _ => raise(ref p.__def, p.level, TIP_PET_POINT_CAP),
        };
    }

    private static bool gunPoint(int id)
    {
        if (Root.actor?.curGun is not { } g) return false;
        return id switch
        {
            141 => raise(ref g.__atk, g.rank, TIP_GUN_POINT_CAP),
            142 => raise(ref g.__hit, g.rank, TIP_GUN_POINT_CAP),
            _ => raise(ref g.__end, g.rank, TIP_GUN_POINT_CAP),
        };
    }

    /// <summary>A stat point goes up to its cap (the pet's level, the gun's rank); at the cap the red tip says so.</summary>
    private static bool raise(ref int point, int cap, int tip)
    {
        // With cap 5, a point at 4 becomes 5 and the item is spent; at 5 the false result travels
        // back to use() and the item is kept.
        if (point >= cap)
        {
            TipsSeam.showTips(DEF.getRedText(DEF.getLLStr(tip)));
            return false;
        }
        point++;
        return true;
    }

    private static bool gift()
    {
        StoreManager.addItem(2, 1);
        return true;
    }
}
