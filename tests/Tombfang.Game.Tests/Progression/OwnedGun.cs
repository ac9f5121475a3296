using Tombfang.Game.Core;
using Tombfang.Game.Tests.Data;

namespace Tombfang.Game.Tests.Progression;

/// <summary>A player always holds a gun; the gun bag closes at once without one in hand.</summary>
internal static class OwnedGun
{
    public static void give()
    {
        DataTableManager.init(ShippedData.Folder);
        StoreManager.equipInfo.gunList.Add(new Gun(101) { isEquip = true, quality = 1 });
        StoreManager.equipInfo.curentGunId = 0;
    }
}
