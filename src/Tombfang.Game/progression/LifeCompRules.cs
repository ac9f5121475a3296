using Tombfang.Game.Core;

namespace Tombfang.Game.Progression;

/// <summary>The lab's numbers: a new pet's base values from its genes, and the time a composition has left.</summary>
public static class LifeCompRules
{
    public const int GENE_RED = 201, GENE_GREEN = 202, GENE_BLUE = 203;
    public const int MAX_GENES = 10;

    /// <summary>Each gene past the threshold adds 0.9 of the one before it, summed in single precision.</summary>
    private static float decaying(int n)
    {
        float sum = 0, term = 1;
        for (int i = 0; i < n; i++)
        {
            term *= 0.9f;
            sum += term;
        }
        return sum;
    }

    public static float baseAtk(int r) => r <= 3 ? 2 + r : 5 + decaying(r - 3);
    public static float baseHp(int g) => g <= 5 ? 35 + 5 * g : 60 + 5 * decaying(g - 5);
    public static float baseDef(int b) => b <= 2 ? 1 + b : 3 + decaying(b - 2);

    /// <summary>Truncated to hundredths, as the stats are stored.</summary>
    public static float hundredths(float v) => (int)(v * 100) * 0.01f;

    /// <summary>Seconds left; a game clock standing before the start counts as done.</summary>
    public static int timeLeft(double now, double start)
    {
        int elapsed = (int)(now - start);
        if (elapsed < 0) elapsed = DEF.MAX_LIFE_GENE_TIME;
        return DEF.MAX_LIFE_GENE_TIME - elapsed;
    }

    /// <summary>Starts a composition from the chosen DNA and genes: all items are spent or none.</summary>
    public static Pet? start(int dnaId, int r, int g, int b)
    {
        var cost = new List<Item> { new(dnaId, 1) };
        if (r > 0) cost.Add(new Item(GENE_RED, r));
        if (g > 0) cost.Add(new Item(GENE_GREEN, g));
        if (b > 0) cost.Add(new Item(GENE_BLUE, b));
        if (!StoreManager.ownAndCostItem(cost)) return null;
        var pet = GunManager.createPet(DataTableManager.itemTable[dnaId].p0, true);
        float atk = baseAtk(r) * DEF.random(0.9f, 1.01f);
        float def = baseDef(b) * DEF.random(0.9f, 1.01f);
        float hp = baseHp(g) * DEF.random(0.9f, 1.01f);
        pet._atk = hundredths(atk);
        pet._def = hundredths(def);
        pet._maxHp = hundredths(hp);
        GunManager.resetPetInfo(pet);
        pet.hp = pet.maxHp;
        var info = StoreManager.actorInfo;
        info.compPet = pet;
        info.onLifeComp = true;
        info.liftCompStartTime = GameClock.GetTimeNetSceonds();
        SkillRules.addSkillExp(14, 1);
        info.isFCP = false;
        StoreManager.save();
        AnalyticsManager.composePet(pet.modelId);
        return pet;
    }
}
