using Tombfang.Game.Core;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Progression;

public sealed partial class BagPanelView
{
    public const int FIRST_MAP_ITEM = 431, LAST_MAP_ITEM = 440;

    /// <summary>Reading a map while another is active only asks to discard that one; nothing is spent.</summary>
    private bool readTreasureMap(int level, out bool readMap)
    {
        readMap = false;
        var a = StoreManager.actorInfo;
        if (a.treasureMapId >= 1)
        {
            PopupManager.inst?.showConfirmDiscardTreasure();
            return false;
        }
        a.treasureMapId = a.firstRelic ? 1 : DEF.randomInt(1, 3) + 2 * level - 2;
        a.treasureMapLv = level;
        hud.showTreasureMap();
        hud.setTreasureIcon(true);
        hud.addTreasure();
        readMap = true;
        return true;
    }

    /// <summary>Ten pieces make one map; the map-reading skill must be learnt before anything is spent.</summary>
    private bool composeMap()
    {
        if (StoreManager.getSkill(SKILL_MAPS) is not { } skill) return false;
        int rank = Math.Max(1, skill.level);
        var draw = getMapWeights(rank);
        int map = draw.getRandomItem()!.id;
        StoreManager.addItem(map, 1);
        addBagCell(map);
        int d = map - 430;
        int roll = DEF.randomInt(0, 100);
        bool gain = d >= rank ? roll < 50 : roll > Math.Min(50 + 20 * (rank - d), 95);
        if (gain) SkillRules.addSkillExp(SKILL_MAPS, 1);
        return true;
    }

    /// <summary>The maps a composition can give at a skill rank: the best with weight 100, each lower one 15 more.</summary>
    public static WeightItems getMapWeights(int rank)
    {
        int top = Math.Min(rank + 430, LAST_MAP_ITEM);
        var w = new WeightItems();
        for (int id = top; id >= FIRST_MAP_ITEM; id--) w.addItem(id, 100 + 15 * (top - id));
        return w;
    }

    public static int getComposeMapCount() => StoreManager.ownItemNum(ITEM_MAP_PIECE) / DEF.COMPOSE_MAP_COST;

    /// <summary>Shows a stack gained while the bag is open: in the cell that has its id, or the first empty one.</summary>
    public void addBagCell(int itemId)
    {
        if (StoreManager.getItem(itemId) is not { } item || !DataTableManager.itemTable.TryGetValue(itemId, out var row)) return;
        foreach (var c in cells)
        {
            if (c.itm != null && c.itm != item && c.itm.id != itemId) continue;
            c.setModel(row, item, c == dft, shownCount(item));
            return;
        }
    }
}
