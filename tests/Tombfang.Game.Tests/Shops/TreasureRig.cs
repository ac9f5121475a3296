using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Data;
using Tombfang.Game.Tests.Interface;

namespace Tombfang.Game.Tests.Shops;

/// <summary>The interface on the shipped tables in English, with treasures and artifacts of the test's own making.</summary>
internal static class TreasureRig
{
    public static InterfaceRig Create(int seed = 12345)
    {
        var rig = InterfaceRig.Create(seed: seed);
        DataTableManager.init(ShippedData.Folder);
        HeadlessPlatform.System.Language = "en";
        DEF.resetLanguage();
        StoreManager.bagInfo.treasureList.Clear();
        StoreManager.bagInfo.artiList.Clear();
        return rig;
    }

    /// <summary>A treasure row of a given level and quality under a new id (9000 and up), with a treasure-table row.</summary>
    public static int Treasure(int id, int level, int quality, int endure = 100, int atk = 0)
    {
        DataTableManager.itemTable[id] = new ModelItem { id = id, name = "T" + id, icon = 501, type = 5, level = level, quality = quality, pile = 99 };
        DataTableManager.treasuretable[id] = new ModelTreasure { id = id, endure = endure, atk = atk };
        return id;
    }

    public static void Hold(params (int id, int num)[] treasures)
    {
        foreach (var (id, num) in treasures) StoreManager.bagInfo.treasureList.Add(new Item(id, num));
    }
}
