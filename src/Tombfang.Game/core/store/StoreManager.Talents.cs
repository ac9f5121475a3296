namespace Tombfang.Game.Core;

public static partial class StoreManager
{
    /// <summary>Two points per level minus those learnt (never below 0). A talent holding more
    /// than its row allows is cut back first.</summary>
    public static int getFreeTalentPoint()
    {
        int used = 0;
        foreach (var t in talentInfo.talentList)
        {
            int max = DataTableManager.talentTable[t.id].max;
            if (t.point > max)
            {
                t.point = max;
                save();
            }
            used += t.point;
        }
        return Math.Max(0, 2 * actorInfo.level - used);
    }

    /// <summary>Points learnt in one of the two trees.</summary>
    public static int getTalentPoint(int mode)
    {
        int sum = 0;
        foreach (var t in talentInfo.talentList)
            if (DataTableManager.talentTable[t.id].type == mode) sum += t.point;
        return sum;
    }

    public static int getOneTalentPoint(int id) => talentInfo.talentList.Find(t => t.id == id)?.point ?? 0;

    public static bool isLearnMax(int id)
    {
        if (id == 0) return false;
        var t = talentInfo.talentList.Find(x => x.id == id);
        return t != null && t.point >= DataTableManager.talentTable[id].max;
    }

    /// <summary>One point more; whether the player has a free point is the caller's test.</summary>
    public static void learnTalent(int id)
    {
        if (id == 0) return;
        var t = talentInfo.talentList.Find(x => x.id == id);
        if (t == null)
        {
            talentInfo.talentList.Add(new Talent { id = id, point = 1 });
            save();
        }
        else if (t.point < DataTableManager.talentTable[id].max)
        {
            t.point++;
            save();
        }
    }
}
