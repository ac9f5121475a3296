/*
 * Builds the gun and pet lists for the tower being set and handles picking and dropping. A pick or
 * an unpick changes curG or curP and then calls the matching reload, which removes the old cells,
 * gathers and sorts the candidates again and lays out new cells whose click leads back to the
 * select method. The candidates are filtered by curG, curP and the picks stored for the five
 * towers, so those fields must be up to date before a reload.
 */
using System.Globalization;
using System.Numerics;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Progression;

namespace Tombfang.Game.Shops;

public sealed partial class TowerPanelView
{
    /// <summary>The owned super guns that are neither worn nor placed, dearest first, higher rank first at equal price.</summary>
    public List<Gun> gunCandidates()
    {
        var list = new List<Gun>();
        foreach (var g in StoreManager.equipInfo.gunList)
        {
            // The gun itself is compared, not its model, so another owned gun of the same model
            // can still be chosen. Pets are ruled out by kind instead.
            if (g.isEquip || g == curG || g == T1g || g == T2g || g == T3g || g == T4g || g == T5g) continue;
            // Guns without a table row are dropped here, so the direct lookups in the sort below
            // find a row for each one left.
            if (DataTableManager.gunTable.TryGetValue(g.modelId, out var row) && row.isSuper == 1) list.Add(g);
        }
        exchangeSort(list, (a, b) =>
        {
            float pa = DataTableManager.gunTable[a.modelId].price, pb = DataTableManager.gunTable[b.modelId].price;
            return pa < pb || (pa == pb && a.rank < b.rank);
        });
        return list;
    }

    /// <summary>The owned pets of a kind no tower holds yet, by the row's sort and then level, higher first.</summary>
    public List<Pet> petCandidates()
    {
        var kinds = new HashSet<int>();
        // curP counts too, so picking one pet takes each pet with the same modelId off the list.
        foreach (var p in new[] { T1p, T2p, T3p, T4p, T5p, curP })
            if (p != null) kinds.Add(p.modelId);
        var list = new List<Pet>();
        foreach (var p in StoreManager.petInfo.petList)
            if (!kinds.Contains(p.modelId) && DataTableManager.petTable.ContainsKey(p.modelId)) list.Add(p);
        exchangeSort(list, (a, b) =>
        {
            int sa = DataTableManager.petTable[a.modelId].sort, sb = DataTableManager.petTable[b.modelId].sort;
            return sa < sb || (sa == sb && a.level < b.level);
        });
        return list;
    }

    /// <summary>Element i is compared with every later j and they swap when <paramref name="swap"/> says so; ties keep the list's order.</summary>
    public static void exchangeSort<T>(List<T> list, Func<T, T, bool> swap)
    {
        // Equal elements are not exchanged with each other, but a swap with a third can carry one
        // past the other: with a higher-first test, 1a, 1b, 2 becomes 2, 1b, 1a.
        for (int i = 0; i < list.Count - 1; i++)
            for (int j = i + 1; j < list.Count; j++)
                if (swap(list[i], list[j])) (list[i], list[j]) = (list[j], list[i]);
    }

    public void reloadGuns()
    {
        clearGunCells();
        var guns = gunCandidates();
        // The row pitch and cell height depend on the count: nine guns need three rows, so the
        // pitch is at most 198 / 3 = 66.
        var layout = TowerPanelLayout.gunGrid(guns.Count);
        for (int i = 0; i < guns.Count; i++)
        {
            var cell = new GunBagCellView(gunRoot, layout.at(i), layout.height) { isTowerCell = true };
            cell.towerSelect = c => selectGun(c.gun);
            cell.setGun(guns[i], false);
            gunCells.Add(cell);
        }
    }

    public void reloadPets()
    {
        clearPetCells();
        var pets = petCandidates();
        var layout = TowerPanelLayout.petGrid(pets.Count);
        for (int i = 0; i < pets.Count; i++)
        {
            var cell = new PetBagCellView { isTowerCell = true, towerSelect = selectPet };
            // Pet cells keep their full size however many there are; just the row pitch shrinks,
            // to at most 60 for 17 pets in five rows.
            cell.root.PlaceAt(Vector2.Zero, layout.at(i), PetBagCellView.Size);
            petRoot.Add(cell.root);
            cell.setPet(pets[i], false, false);
            petCells.Add(cell);
            if (!fist) continue;
            // The first cell built uses up the flag, even when the intro is off; an empty list
            // leaves it set for a later reload.
            fist = false;
            if (DEF.ON_FORGOT_TEMPLE_INTRO) MaskManager.maskItem(cell.root);
        }
    }

    public void selectPet(Pet pet)
    {
        curP = pet;
        var row = DataTableManager.petTable[pet.modelId];
        petName.Text = row.name + " Lv" + pet.level.ToString(CultureInfo.InvariantCulture);
        imgPet.SpritePath = "image/icon/rewardIcon/p" + row.modelID.ToString(CultureInfo.InvariantCulture);
        imgPet.SetActive(true);
        // Comes after curP is set, because the list reads it: the new kind leaves and the one
        // picked before returns. The clicked cell is itself removed here, during its own callback.
        reloadPets();
    }

    public void selectGun(Gun gun)
    {
        curG = gun;
        var row = DataTableManager.gunTable[gun.modelId];
        gunName.Text = DEF.getQualityString(row.name, gun.quality) + " R" + gun.rank.ToString(CultureInfo.InvariantCulture);
        // One picture per gun class, as the gun cells show it.
        imgGun.SpritePath = "image/icon/rewardIcon/g" + row.type.ToString(CultureInfo.InvariantCulture);
        imgGun.SetActive(true);
        reloadGuns();
    }

    public void unselectPet()
    {
        petName.Text = DEF.getLLStr(TEXT_CHOOSE_PET);
        imgPet.SetActive(false);
        SoundManager.playButton();
        // Must be null before the reload, or the dropped pet's kind would stay off the list.
        curP = null;
        reloadPets();
    }

    public void unselectGun()
    {
        gunName.Text = DEF.getLLStr(TEXT_CHOOSE_GUN);
        imgGun.SetActive(false);
        SoundManager.playButton();
        curG = null;
        reloadGuns();
    }

    private void clearGunCells()
    {
        foreach (var c in gunCells) c.root.RemoveFromParent();
        gunCells.Clear();
    }

    private void clearPetCells()
    {
        foreach (var c in petCells) c.root.RemoveFromParent();
        petCells.Clear();
    }

    private void clearCells()
    {
        clearGunCells();
        clearPetCells();
    }
}
