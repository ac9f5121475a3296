using Tombfang.Game.Core;

namespace Tombfang.Game.Progression;

public sealed partial class GunBagView
{
    public void setletGun1() => setlectGunType(1);
    public void setletGun2() => setlectGunType(2);
    public void setletGun3() => setlectGunType(3);

    public void setlectGunType(int type)
    {
        if (type == curGuntype) return;
        SoundManager.playButton();
        resetType(type);
    }

    /// <summary>Builds the list of one type; a type the player owns no gun of leaves the open tab as it is.</summary>
    public void resetType(int type)
    {
        var list = StoreManager.equipInfo.gunList.FindAll(g => rowOf(g).type == type);
        sortGuns(list);
        if (list.Count == 0) return;
        for (int t = 0; t < 3; t++) tabSelects[t].SetActive(t == type - 1);
        curGuntype = type;
        filterGun(list);
    }

    /// <summary>The equipped gun first, then row price from high to low, equal prices by rank from high to low.</summary>
    public static void sortGuns(List<Gun> list)
    {
        for (int i = 0; i < list.Count; i++)
            for (int j = i + 1; j < list.Count; j++)
            {
                Gun a = list[i], b = list[j];
                if (a.isEquip) continue;
                float pa = rowOf(a).price, pb = rowOf(b).price;
                if (pa < pb || (pa == pb && a.rank < b.rank) || b.isEquip) (list[i], list[j]) = (b, a);
            }
    }

    public void filterGun(List<Gun> list)
    {
        foreach (var c in cells) c.root.RemoveFromParent();
        cells.Clear();
        cbcv = null;
        // The only gun of a type is always its equipped one.
        if (list.Count == 1 && !list[0].isEquip)
        {
            list[0].isEquip = true;
            StoreManager.save();
        }
        float pitch = GunBagLayout.rowPitch(list.Count);
        for (int n = 0; n < list.Count; n++)
        {
            var cell = new GunBagCellView(cRoot, GunBagLayout.cellAt(n, pitch), pitch - GunBagLayout.CELL_GAP);
            cells.Add(cell);
            cell.setGun(list[n], n == 0);
        }
        cbcv = cells[0];
        showCurentGun(list[0]);
    }

    public void reload()
    {
        foreach (var c in cells) c.setGun(c.gun, c.gun == curGun);
    }
}
