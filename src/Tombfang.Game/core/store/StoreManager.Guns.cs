namespace Tombfang.Game.Core;

public static partial class StoreManager
{
    /// <summary>Adds a gun; the first gun of its type becomes the carried one. The bag's room is the caller's test.</summary>
    public static void addGun(Gun g)
    {
        var hud = HudSeam.hud;
        hud.queueGun(g.modelId, g.quality);
        var row = DataTableManager.gunTable[g.modelId];
        bool typeOwned = equipInfo.gunList.Exists(o => DataTableManager.gunTable[o.modelId].type == row.type);
        equipInfo.gunList.Add(g);
        hud.showGotItem(g.quality, DEF.getLLStr(1125) + " " + row.name, -1);
        hud.getGun();
        if (g.quality == 5) checkAchiByCheck();
        if (typeOwned)
        {
            save();
            return;
        }
        g.isEquip = true;
        if (ActorSeam.actor is { } actor) actor.changeNewGun(g);
        else save();
    }

    public static int getGunNum(int q) => equipInfo.gunList.FindAll(g => g.quality == q).Count;
}
