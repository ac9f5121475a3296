using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.World;

namespace Tombfang.Game.Shops;

public sealed partial class TreasureMapView
{
    /// <summary>The rooms of a map level are four levels apart.</summary>
    public const int ROOM_LEVELS_PER_MAP_LEVEL = 4;

    /// <summary>The cave panel's cancel: the map stays held.</summary>
    public static void cancel() => PopupManager.inst?.hideTcave();

    /// <summary>Yes of the enter box: the map is used up and the player goes down into its treasure room.</summary>
    public void confirmFindTreasure()
    {
        PopupManager.inst?.hideTcave();
        var a = StoreManager.actorInfo;
        a.treasureMapId = -1;
        hud?.hideTreasureMap();
        hud?.setTreasureIcon(false);
        StoreManager.save();
        SceneManager.gotoTreasureRoom(a.treasureMapLv * ROOM_LEVELS_PER_MAP_LEVEL);
    }

    public static void discard() => PopupManager.inst?.showConfirmDiscardTreasure();

    /// <summary>Yes of the discard box: no map is held any more.</summary>
    public static void confirmDiscard()
    {
        StoreManager.actorInfo.treasureMapId = -1;
        UIManager.inst?.hideTreasureMap();
        UIManager.inst?.setTreasureIcon(false);
        StoreManager.save();
    }
}
