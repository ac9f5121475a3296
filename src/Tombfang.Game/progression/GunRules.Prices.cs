using Tombfang.Game.Core;

namespace Tombfang.Game.Progression;

public static partial class GunRules
{
    /// <summary>Coins for a full repair, at least 1.</summary>
    public static int getRepairCost(Gun g)
    {
        var row = DataTableManager.gunTable[g.modelId];
        double f = g.quality switch { 2 => 1.1f, 3 => 1.2f, 4 => 1.35f, 5 => 1.5, _ => 1 };
        double raw = (row.price + g.tcoin) * 0.1f * (1 - g.endure / g.maxEndure) * 0.2f * f;
        return Math.Max(1, (int)Math.Ceiling((float)raw));
    }

    /// <summary>Coins for the next rank of a normal gun.</summary>
    public static int getRankUpCoin(Gun g)
    {
        var row = DataTableManager.gunTable[g.modelId];
        return (int)(MathF.Pow(1.1f, g.rank - 1) * MathF.Pow(row.level, 0.85f) * 20f);
    }

    /// <summary>Pieces of item 912 for the next rank of a super gun.</summary>
    public static int getRankUpItem(Gun g) => DataTableManager.gunTable[g.modelId].upItemNum + g.rank / 2;

    /// <summary>What the gun sells for, at least 1. Wear counts against the row's endurance, not the gun's maximum.</summary>
    public static int getSellValue(Gun g)
    {
        var row = DataTableManager.gunTable[g.modelId];
        double f = g.quality switch { 0 => 0.8, 1 => 0.9, 2 => 1, 3 => 1.1f, 4 => 1.25, _ => 1.4f };
        double v = (row.price * 0.2f) * (g.endure / row.endure) * f + g.tcoin * 0.65;
        return Math.Max(1, (int)v);
    }
}
