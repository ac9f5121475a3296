using Tombfang.Game.Core;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Progression;

public sealed partial class RunePanelView
{
    /// <summary>Wears the chosen rune and takes every other off; on the worn rune it takes it off, so
    /// that none is worn. The HUD's rune skill follows the first worn rune.</summary>
    public void use()
    {
        SoundManager.playButton();
        if (dft?.itm is not Rune rune || dft.model is not { } row) return;
        rune.eqp = !rune.eqp;
        foreach (var c in cells)
        {
            if (c == dft || c.itm is not Rune other || c.model is not { } otherRow) continue;
            other.eqp = false;
            c.setRune(otherRow, other, false);
        }
        // Runes past the grid are not shown but may not stay worn beside the chosen one.
        foreach (var r in StoreManager.bagInfo.runeList)
            if (r != rune) r.eqp = false;
        dft.setRune(row, rune, true);
        showItemDesc(dft);
        hud.checkRune();
        StoreManager.save();
        Root.actor?.loadProperty();
        Root.loadPetProp();
        SoundManager.playSuccess();
    }

    public void clickSellBtn()
    {
        SoundManager.playButton();
        if (dft?.itm is not Rune rune || dft.model is not { } row || rune.eqp) return;
        PopupManager.inst?.showConfirmSellRune(sellValue(row, rune));
    }

    /// <summary>Pays only for a rune that really left the bag: a worn rune, or one that is no longer in
    /// the list (sold already, or gone while the box was up), is never paid for.</summary>
    public void confirmSell()
    {
        if (dft?.itm is not Rune rune || dft.model is not { } row || rune.eqp) return;
        if (StoreManager.bagInfo.runeList.Remove(rune)) StoreManager.addCoin(sellValue(row, rune));
        StoreManager.save();
        reset();
    }
}
