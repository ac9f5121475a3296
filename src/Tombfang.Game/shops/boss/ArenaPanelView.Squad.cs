using System.Numerics;
using Tombfang.Engine.Services;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Shops;

public sealed partial class ArenaPanelView
{
    public const int COLUMNS = 5;

    private int squadSize => Math.Min(model?.petNum ?? 0, selectCellList.Length);

    /// <summary>The owned pets whose kind is not yet in the squad, in bag order; a full squad hides their add marks.</summary>
    public void petList()
    {
        clearCells();
        int n = 0;
        for (int i = 0; i < squadSize; i++)
            if (selectCellList[i].selected) n++;
        bool full = n >= (model?.petNum ?? 0);
        foreach (var p in StoreManager.petInfo.petList)
        {
            if (kindInSquad(p.modelId)) continue;
            var cell = new ArenaPetCellView(selectItem);
            int k = cells.Count;
            cell.root.PlaceAt(Vector2.Zero, new Vector2(k % COLUMNS * (ArenaPetCellView.Size.X + 8), k / COLUMNS * (ArenaPetCellView.Size.Y + 4)), ArenaPetCellView.Size);
            cRoot.Add(cell.root);
            cell.setPet(p, full);
            cells.Add(cell);
        }
    }

    private bool kindInSquad(int modelId)
    {
        for (int i = 0; i < squadSize; i++)
        {
            var s = selectCellList[i];
            if (s.selected && s.pet != null && s.pet.modelId == modelId) return true;
        }
        return false;
    }

    /// <summary>The first free slot of the squad takes the pet; with none free nothing is placed.</summary>
    public void selectItem(Pet pet)
    {
        for (int i = 0; i < squadSize; i++)
        {
            if (selectCellList[i].selected) continue;
            selectCellList[i].setPet(pet);
            break;
        }
        petList();
    }

    public void unselectItem() => petList();

    /// <summary>The squad in slot order; refused when empty or when the coins do not cover the price.</summary>
    public void startArena()
    {
        SoundManager.playButton();
        if (model == null) return;
        var squad = new List<Pet>();
        for (int i = 0; i < squadSize; i++)
            if (selectCellList[i].selected && selectCellList[i].pet is { } p) squad.Add(p);
        if (squad.Count == 0)
        {
            PopupManager.showTips(DEF.getLLStr(TEXT_EMPTY_SQUAD));
            return;
        }
        // Without the arena in this scene the fight could not run: nothing is charged for it.
        if (ArenaManager.inst is not { } arena)
        {
            Platform.Log.Warn("the arena panel was used where there is no arena");
            return;
        }
        if (!StoreManager.costCoin(model.price)) return;
        AnalyticsManager.arena(model.id);
        arena.startArena(squad, model);
        panel?.SetActive(false);
    }

    private void clearCells()
    {
        foreach (var c in cells) c.root.RemoveFromParent();
        cells.Clear();
    }
}
