using Tombfang.Game.Core;

namespace Tombfang.Game.Progression;

/// <summary>When a node may take points and what a reset costs. Learnt talents change nothing in play:
/// the player's and the pets' recomputations read none of them.</summary>
public static class TalentRules
{
    public const int TREE_SHOOTER = 1, TREE_HUNTER = 2, MIN_RESET_COST = 10;

    /// <summary>The first layer always; deeper ones once the tree holds the node's points and one parent is
    /// full (or the node names no parent).</summary>
    public static bool canLearn(ModelTalent row, int layer, int treePoints)
    {
        if (layer <= 1) return true;
        if (treePoints < row.needPoint) return false;
        foreach (string part in row.father.Split(','))
        {
            if (part.Length == 0) continue;
            int father = int.Parse(part, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture);
            if (father == 0 || StoreManager.isLearnMax(father)) return true;
        }
        return false;
    }

    /// <summary>Diamonds for clearing both trees: the player's level, at least ten.</summary>
    public static int resetCost(int level) => Math.Max(level, MIN_RESET_COST);

    /// <summary>Nothing is spent while every point of the player's levels is free.</summary>
    public static bool nothingSpent() => StoreManager.getFreeTalentPoint() == 2 * StoreManager.actorInfo.level;

    /// <summary>The node ids of one tree's layer, columns 1 to 5 (0 for an empty place).</summary>
    public static int[] layerIds(ModelTalentTree layer, int tree) => tree == TREE_SHOOTER
        ? new[] { layer.g1, layer.g2, layer.g3, layer.g4, layer.g5 }
        : new[] { layer.p1, layer.p2, layer.p3, layer.p4, layer.p5 };
}
