using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Interface;

/// <summary>The treasure map's icon and the level's treasure point.</summary>
public sealed partial class UIManager
{
    public UiImage treasureIcon { get; } = new("TreasureIcon");

    public void setTreasureIcon(bool v)
    {
        treasureIcon.SetActive(v);
        if (v) return;
        if (treasurePoint == treasureBoxShowPoint) treasureBoxShowPoint = null;
        treasurePoint = null;
    }

    /// <summary>In the ordinary tomb level of the held map, the level's treasure spot becomes the point the radar shows.</summary>
    public void addTreasure()
    {
        int level = DEF.getDarkTombLevel();
        if (level < 0 || level != StoreManager.actorInfo.treasureMapId) return;
        treasurePoint = treasureBoxShowPoint = HudTickParts.treasurePos();
    }

    /// <summary>The player's distance to the treasure point of this level, or -1 with none.</summary>
    public float checkTreasureCanDig(bool b = false)
    {
        if (treasurePoint == null || !GameObject.IsAlive(treasurePoint) || SceneManager.curLevel != StoreManager.actorInfo.treasureMapId) return -1;
        var actor = Root.actor;
        return actor == null ? -1 : Vector3.Distance(actor.Transform.Position, treasurePoint.Transform.Position);
    }
}
