using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Interface;

/// <summary>The chests' way to the progress bar, the HUD's treasure point and the treasure introduction.</summary>
internal sealed class ChestHudLink : IChestHud
{
    public ChestHudLink(UIManager hud) => this.hud = hud;

    /// <summary>The HUD this link shows on.</summary>
    public UIManager hud { get; }

    public void showPrograss(PrograssItem chest, float sec)
    {
        // Without the popups there is no bar to wait for; the chest opens at once.
        if (PopupManager.inst == null) chest.OnGrassOver();
        else PopupManager.inst.showPrograss(chest, sec);
    }

    public void addTreasure(GameObject chest) => hud.addTreasure(chest);

    public void beginTreasureIntro()
    {
        MaskManager.hidePanels();
        DEF.ON_TREASURE_INTRO = true;
        MaskManager.maskItem(MaskManager.inst?.OBJ_HEAD);
    }
}
