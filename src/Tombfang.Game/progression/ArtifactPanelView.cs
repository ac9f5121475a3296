using Tombfang.Game.Core;

namespace Tombfang.Game.Progression;

/// <summary>The artifact panel. The HUD polls its wear rule; the panel itself comes with the artifact bag.</summary>
public sealed partial class ArtifactPanelView
{
    /// <summary>The lowest endurance among the worn artifacts; 100 with none worn, so no hint shows then.</summary>
    public static float hasLowEndureItem()
    {
        double m = 100;
        foreach (var arti in StoreManager.bagInfo.artiEquipList)
            if (arti.endure < m) m = arti.endure;
        return (float)m;
    }
}
