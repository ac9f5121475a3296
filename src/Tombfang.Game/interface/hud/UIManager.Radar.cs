using System.Numerics;

namespace Tombfang.Game.Interface;

/// <summary>The radar on the HUD, under the top-right buttons; the HUD's tick redraws it and its scene reset clears it.</summary>
public sealed partial class UIManager
{
    public readonly MiniMap map = new();

    /// <summary>Puts the radar on the fight layer and hands the HUD tick and scene reset their radar steps.</summary>
    internal void attachRadar()
    {
        if (map.root.Parent == null)
        {
            fightUI.Add(map.root);
            map.root.PlaceAt(new Vector2(1, 0), new Vector2(-24, 116), new Vector2(MiniMap.SIZE));
            map.root.RaycastTarget = false;
        }
        HudTickParts.radar = () => map.updateMap(treasureBoxShowPoint, World.Time.Time);
        LifecycleSeams.radarReset = map.reset;
    }
}
