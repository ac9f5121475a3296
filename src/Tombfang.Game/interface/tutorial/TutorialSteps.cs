using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>
/// The introductions' steps, each called by the panel it belongs to. A step only moves the spotlight while its
/// introduction runs, so the panels call them unconditionally.
/// </summary>
public static class TutorialSteps
{
    /// <summary>The treasure panel is shown: point at its make-artifact button.</summary>
    public static void treasurePanelShown()
    {
        if (DEF.ON_TREASURE_INTRO) MaskManager.maskItem(MaskManager.inst?.OBJ_BTN_MAKE_ARTIFACT);
    }

    /// <summary>An artifact was made in the treasure panel: point at its close button.</summary>
    public static void artifactMade()
    {
        if (DEF.ON_TREASURE_INTRO) MaskManager.maskItem(MaskManager.inst?.OBJ_BTN_CLOSE_TREASURE);
    }

    /// <summary>
    /// The treasure panel is hidden: point at the artifact button. Our artifact button sits on the role card, so
    /// the card comes back for it instead of going.
    /// </summary>
    public static void treasurePanelHidden()
    {
        if (!DEF.ON_TREASURE_INTRO) return;
        RoleInfoView.inst?.show();
        MaskManager.maskItem(MaskManager.inst?.OBJ_BTN_ARTIFACT);
    }

    /// <summary>The artifact panel is shown: the treasure introduction is over.</summary>
    public static void artifactPanelShown()
    {
        if (DEF.ON_TREASURE_INTRO) MaskManager.clear();
    }

    /// <summary>The tower set-up panel is shown: the first set-up of the temple begins the temple introduction.</summary>
    public static void towerPanelShown()
    {
        if (StoreManager.actorInfo.isFT) DEF.ON_FORGOT_TEMPLE_INTRO = true;
    }

    /// <summary>The tower panel listed its pets for the first time: point at the first cell.</summary>
    public static void towerPetsListed(UiElement? firstCell)
    {
        if (DEF.ON_FORGOT_TEMPLE_INTRO) MaskManager.maskItem(firstCell);
    }

    /// <summary>A pet cell of the tower panel was tapped: point at the start button.</summary>
    public static void towerPetCellTapped()
    {
        if (DEF.ON_FORGOT_TEMPLE_INTRO) MaskManager.maskItem(MaskManager.inst?.OBJ_BTN_START_TOWER);
    }

    /// <summary>The tower started: the temple introduction is over.</summary>
    public static void towerStarted()
    {
        if (DEF.ON_FORGOT_TEMPLE_INTRO) MaskManager.clear();
    }
}
