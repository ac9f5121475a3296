using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Rendering;
using Tombfang.Engine.Services;
using Tombfang.Game.Core;

namespace Tombfang.Game.Creatures;

/// <summary>
/// Makes the pick-up objects of the loot. Looks come from templates under drops/: an item by its row's
/// <c>prefeb</c>, else by its row's type, else a plain crate; a gun by its type and model, else by its
/// type; coins from item template 3. Every pick-up lies on <see cref="DROP_LAYER"/>.
/// </summary>
public static class DropMaker
{
    public const int DROP_LAYER = 9;
    public const string ITEM_FOLDER = "drops/item/", GUN_FOLDER = "drops/gun/";
    public const string ITEM_BY_TYPE = "drops/item/type", ANY_ITEM = "drops/item/any", CAVE_RUNE = "drops/caveRune";
    public const int COIN_TEMPLATE = 3;
    public const float ITEM_HEIGHT = 1.3f, COIN_HEIGHT = 0.8f;

    /// <summary>An item (or rune) pick-up 1.3 above the enemy; nothing for an empty draw.</summary>
    public static DropedItem? initDropItem(Enemy e, Item? itm)
    {
        if (itm == null)
        {
            Platform.Log.Debug("Drop null ");
            return null;
        }
        // A draw naming an item the table lacks cannot be shown or taken in: leave nothing.
        if (!DataTableManager.itemTable.TryGetValue(itm.id, out var row))
        {
            Platform.Log.Debug("Drop null " + itm.id);
            return null;
        }
        var obj = make(e.World, ITEM_FOLDER + row.prefeb, ITEM_BY_TYPE + row.type, ANY_ITEM);
        obj.Transform.Position = e.Transform.Position + new Vector3(0, ITEM_HEIGHT, 0);
        var d = obj.AddComponent<DropedItem>();
        d.setItem(itm);
        ChangeLayer(obj.Transform, DROP_LAYER);
        return d;
    }

    /// <summary>A gun pick-up 1.3 above the enemy, logged by its quality.</summary>
    public static DropedItem? initDropGun(Enemy e, Gun? g)
    {
        if (g == null) return null;
        var row = DataTableManager.gunTable[g.modelId];
        var obj = make(e.World, GUN_FOLDER + row.type + "/" + row.modelId, GUN_FOLDER + row.type, ANY_ITEM);
        obj.Transform.Position = e.Transform.Position + new Vector3(0, ITEM_HEIGHT, 0);
        var d = obj.AddComponent<DropedItem>();
        d.setGun(g);
        ChangeLayer(obj.Transform, DROP_LAYER);
        AnalyticsSeam.sink.log("dropGun_" + g.quality);
        return d;
    }

    /// <summary>A pile of coins 0.8 above the enemy.</summary>
    public static DropedItem dropCoin(Enemy e, int coin)
    {
        var obj = make(e.World, ITEM_FOLDER + COIN_TEMPLATE, ANY_ITEM);
        obj.Transform.Position = e.Transform.Position + new Vector3(0, COIN_HEIGHT, 0);
        var d = obj.AddComponent<DropedItem>();
        d.setCoin(coin);
        ChangeLayer(obj.Transform, DROP_LAYER);
        return d;
    }

    /// <summary>A death-cave rune lying at the point; taking it weakens the cave's bosses.</summary>
    public static DropedItem makeCaveRune(Vector3 at)
    {
        var world = GameWorld.Current ?? throw new InvalidOperationException("no world for the cave rune");
        var obj = make(world, CAVE_RUNE, ANY_ITEM);
        obj.Transform.Position = at;
        var d = obj.GetComponent<DropedItem>() ?? obj.AddComponent<DropedItem>();
        d.setRune();
        ChangeLayer(obj.Transform, DROP_LAYER);
        return d;
    }

    /// <summary>The object of the first template found; a bare glowing box when none is shipped.</summary>
    private static GameObject make(GameWorld world, params string[] paths)
    {
        foreach (var path in paths)
        {
            var t = world.LoadTemplate(path);
            if (t != null) return t.Instantiate();
        }
        Platform.Log.Debug("no drop template " + paths[0]);
        var obj = new GameObject("Drop", world);
        var look = new GameObject("Look", world);
        look.Transform.SetParent(obj.Transform, false);
        look.Transform.LocalScale = new Vector3(0.4f);
        var mr = look.AddComponent<MeshRenderer>();
        mr.Mesh = MeshKind.Box;
        return obj;
    }

    /// <summary>Puts the object and everything below it on the layer.</summary>
    public static void ChangeLayer(Transform trans, int la)
    {
        trans.GameObject.Layer = la;
        for (int i = 0; i < trans.ChildCount; i++) ChangeLayer(trans.GetChild(i), la);
    }
}
