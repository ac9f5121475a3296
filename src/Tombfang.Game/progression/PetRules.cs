using Tombfang.Game.Core;

namespace Tombfang.Game.Progression;

/// <summary>The pet rules other subsystems call; the pet bag panel uses the same ones.</summary>
public static class PetRules
{
    /// <summary>Draws three different skills from the pet row's list, each by its skill weight, and saves.</summary>
    public static void resetPetSkill(Pet p)
    {
        var ids = DEF.stringToList(DataTableManager.petTable[p.modelId].skills);
        int first = drawSkill(ids);
        int second = drawSkill(ids, first);
        int third = drawSkill(ids, first, second);
        p.skill1 = first;
        p.skill2 = second;
        p.skill3 = third;
        StoreManager.save();
    }

    /// <summary>One weighted draw among the ids not excluded (every occurrence of an excluded id is
    /// left out); 0 when nothing is left to draw.</summary>
    private static int drawSkill(List<int> ids, params int[] excluded)
    {
        // Built directly: pet-skill ids are not item ids, so the item check of addItem does not apply.
        var w = new WeightItems();
        foreach (int id in ids)
        {
            if (Array.IndexOf(excluded, id) >= 0) continue;
            int weight = DataTableManager.petSkillTable[id].weight;
            w.list.Add(new WtItem(id, w.maxWeight, w.maxWeight + weight));
            w.maxWeight += weight;
        }
        return w.getRandomItem()?.id ?? 0;
    }

    /// <summary>Pet species owned, walking the pet rows in table order; models 12 and 101 are one species.</summary>
    public static int getPetTypeNum()
    {
        var pets = StoreManager.petInfo.petList;
        int count = 0;
        bool pairCounted = false;
        foreach (var row in DataTableManager.petTable.Values)
        {
            bool pair = row.modelID == 12 || row.modelID == 101;
            if (pair && pairCounted) continue;
            // A pet record names its table row; the row's model is its kind. Matching the record against the
            // model id itself would count nothing wherever row ids and model ids differ, as they do in the tables.
            if (!pets.Exists(p => DataTableManager.petTable.TryGetValue(p.modelId, out var own) && own.modelID == row.modelID)) continue;
            count++;
            if (pair) pairCounted = true;
        }
        return count;
    }
}
