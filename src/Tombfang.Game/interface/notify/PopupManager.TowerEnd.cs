/*
 * Reading ted builds the end panel once and hangs it under popupRoot; showTed hands that same
 * panel the result first and only then makes it visible.
 */
using Tombfang.Game.Creatures;

namespace Tombfang.Game.Interface;

/// <summary>The temple's end panel, made the first time a defence ends.</summary>
public sealed partial class PopupManager
{
    private TowerEnd? towerEnd;

    public TowerEnd ted
    {
        get
        {
            if (towerEnd != null) return towerEnd;
            towerEnd = new TowerEnd();
            popupRoot.Add(towerEnd.root);
            return towerEnd;
        }
    }

    public void showTed(bool win, int step, int count, int coins)
    {
        ted.setState(win, step, count, coins);
        ted.root.SetActive(true);
    }
}
