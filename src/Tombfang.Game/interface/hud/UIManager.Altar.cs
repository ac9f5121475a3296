/*
 * Hangs one caption on the altar's state text and gives AltarHud the two delegates that show or
 * hide that text and write it.
 */
using System.Numerics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;

namespace Tombfang.Game.Interface;

/// <summary>The devil altar's wave line: the altar writes its wave number, a caption says what it counts.</summary>
public sealed partial class UIManager
{
    public const int TEXT_ALTAR_WAVE = 11400;
    private UiText? altarCaption;

    private void installAltarLine()
    {
        // A repeated call adds no second caption but still points both delegates below at this
        // manager.
        if (altarCaption == null)
        {
            altarCaption = Caption.make(() => DEF.getLLStr(TEXT_ALTAR_WAVE), "Wave", 22, "AltarWave");
            altarCaption.PlaceAt(new Vector2(0.5f, 0.5f), new Vector2(-140, 0), new Vector2(240, 32));
            altarCaption.Alignment = TextAlignment.MiddleRight;
            altarCaption.RaycastTarget = false;
            devilAltarState.Add(altarCaption);
        }
        // Assignment, not +=, so the latest manager to install replaces the previous one.
        AltarHud.show = on => devilAltarState.SetActive(on);
        AltarHud.write = text => devilAltarState.Text = text;
    }
}
