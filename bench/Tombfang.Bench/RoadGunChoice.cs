using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Progression;
using GameRoot = Tombfang.Game.Core.Root;

namespace Tombfang.Bench;

/// <summary>
/// What a player does with the guns he picked up before he goes on: he opens the gun bag, picks the gun that
/// hits hardest among those his level allows and that are not worn out, equips it and closes the bag, all
/// through the bag's own buttons. He judges a gun by the figures the bag shows him: damage, hit chance and
/// shots a second.
/// </summary>
internal static class RoadGunChoice
{
    /// <summary>Equips the best gun he holds when it is not the one in hand; returns its name, or null.</summary>
    public static string? EquipBest()
    {
        var ui = UIManager.inst;
        var equip = StoreManager.equipInfo;
        if (ui == null || GameRoot.actor?.curGun is not { } inHand) return null;
        Gun? best = null;
        double bestWorth = worth(inHand);
        foreach (var g in equip.gunList)
        {
            var row = DataTableManager.gunTable[g.modelId];
            if (row.level > StoreManager.actorInfo.level || g.endure <= 0 || g == inHand) continue;
            double w = worth(g);
            if (w <= bestWorth * 1.02) continue;
            best = g;
            bestWorth = w;
        }
        if (best == null) return null;
        ui.showGunBagPanel();
        var bag = GunBagView.inst;
        if (bag == null) return null;
        bag.setlectGunType(DataTableManager.gunTable[best.modelId].type);
        var cell = bag.cells.Find(c => c.gun == best);
        if (cell == null)
        {
            ui.gunBagPanel.SetActive(false);
            return null;
        }
        cell.onClick();
        bag.equipOn();
        ui.gunBagPanel.SetActive(false);
        return DataTableManager.gunTable[best.modelId].name + " q" + best.quality;
    }

    /// <summary>Mean damage a second of a gun as its figures stand.</summary>
    private static double worth(Gun g)
    {
        GunRules.getCurGunProp(g);
        return (g.minAtk + g.maxAtk) / 2 * Math.Clamp(g.hitRate, 0, 1) * g.shotSpd;
    }
}
