/*
 * Handles the four action buttons and the revive countdown for the selected pet. Release, revive
 * and re-roll take two steps: the click method opens a box through PopupManager, and the matching
 * confirm method, registered in ConfirmTargets while the bag is shown, does the work. Each confirm
 * method reads curPet afresh and tests its conditions again, because the pet may have changed
 * while the box was open.
 */
using System.Globalization;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.World;

namespace Tombfang.Game.Progression;

/// <summary>The pet bag's buttons and the confirmed actions behind its boxes.</summary>
public sealed partial class PetBagView
{
    public void clickFight()
    {
        if (curPet is not { } p) return;
        if (SceneManager.isFightState())
        {
            PopupManager.showRedTipsTop(DEF.getLLStr(10507));
            return;
        }
        SoundManager.playButton();
        // Toggles the pet in or out of the fight. The selection is repainted afterwards so that
        // the button text, release button and cells show the new state.
        StoreManager.setPetFight(p, !p.onFight);
        selcetPet(p);
        UIManager.inst?.changePet(p);
        UIManager.inst?.showPetUI();
        StoreManager.save();
    }

    public void releaseBtnClick()
    {
        if (curPet is not { } p || DataTableManager.petTable[p.modelId].canSell != 1) return;
        SoundManager.playButton();
        // The count is tested first, so a lone pet that is also fighting gets tip 1112, not 1113.
        if (StoreManager.petInfo.petList.Count < 2) PopupManager.showTips(DEF.getLLStr(1112));
        else if (p.onFight) PopupManager.showTips(DEF.getLLStr(1113));
        else PopupManager.inst?.showConfirmReleasePet(DataTableManager.petTable[p.modelId].Sell);
    }

    public void confirmReleasePet()
    {
        if (curPet is not { } p) return;
        var row = DataTableManager.petTable[p.modelId];
        // The box may outlive a change of its pet: a fighting or last pet is never released.
        if (row.canSell != 1 || p.onFight || StoreManager.petInfo.petList.Count < 2) return;
        // Coins are paid only if the pet really left the list.
        if (!StoreManager.petInfo.petList.Remove(p)) return;
        StoreManager.addCoin(row.Sell);
        StoreManager.save();
        // curPet still points at the released pet, so the bag is rebuilt with the first remaining
        // pet selected.
        resetBag();
    }

    public void reliveBtnClick()
    {
        SoundManager.playButton();
        if (curPet is { dead: true } && StoreManager.petInfo.petList.Count > 0)
            PopupManager.inst?.showConfirmRelifePet(DataTableManager.itemTable.TryGetValue(DEF.ITEM_ID_905_STONE_OF_LIFE, out var row) ? row.name : "");
    }

    public void confirmRelifePet()
    {
        // The countdown may have revived the pet while the box was open; returning before costItem
        // keeps the stone from being spent on a living pet.
        if (curPet is not { dead: true } p) return;
        if (!StoreManager.costItem(DEF.ITEM_ID_905_STONE_OF_LIFE, 1)) return;
        p.hp = p.maxHp;
        p.dead = false;
        p.onPosion = false;
        btnRelive.SetActive(false);
        txtState.Text = "";
        UIManager.inst?.changePet(p);
        AnalyticsManager.relifePet();
        StoreManager.save();
    }

    public void clickShaizi()
    {
        if (curPet is not { } p) return;
        SoundManager.playButton();
        PopupManager.inst?.showConfirmShaiziPet(DataTableManager.petTable[p.modelId].lifeNum);
    }

    public void confirmShaizi()
    {
        if (curPet is not { } p) return;
        var row = DataTableManager.petTable[p.modelId];
        // The row's lifeNum is the price in diamonds. If it can't be paid, the skills stay as they
        // are.
        if (!StoreManager.costDiamond(row.lifeNum)) return;
        SoundManager.playSuccess();
        // Saves by itself after the three draws, so no save follows here.
        resetPetSkill(p);
        showSkills(p, row);
        foreach (var c in cells) c.reload(c.pet == p, c.pet?.onFight ?? false);
        Root.loadPetProp();
        AnalyticsManager.log("ResetPetSkills");
    }

    /// <summary>A fallen pet shown here comes back once its countdown reaches 0; the save follows with the next one.</summary>
    public void showReliveCD()
    {
        if (curPet is not { } p) return;
        if (!p.dead)
        {
            if (txtState.Text.Length > 0) txtState.Text = "";
            return;
        }
        int left = getReliveCD(p);
        if (left <= 0)
        {
            p.dead = false;
            p.hp = p.maxHp;
            p.onPosion = false;
            txtState.Text = "";
            btnRelive.SetActive(false);
            UIManager.inst?.relivePet(p);
            return;
        }
        // Update calls this repeatedly, so the text is rebuilt only when the count changes: 42 is
        // written once, then calls return here until it is 41.
        if (left == shownCD) return;
        shownCD = left;
        txtState.Text = DEF.getRedText(DEF.getLLStr(10508, left.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Last count written to txtState. Counts of 0 or less return earlier, so the starting -1 never
    /// matches a running one.
    /// </summary>
    private int shownCD = -1;
}
