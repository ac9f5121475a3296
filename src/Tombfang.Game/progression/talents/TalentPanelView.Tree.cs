using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Progression;

public sealed partial class TalentPanelView
{
    public const int FIRST_SHOOTER = 1, FIRST_HUNTER = 101;
    private static readonly Color LineColour = new(0.55f, 0.48f, 0.36f, 1f);

    /// <summary>Every node of one tree, layer by layer, drawn with the points spent in that tree; the
    /// tree's first node is chosen at once so that its details show.</summary>
    public void initTalent(int tree)
    {
        clearTree();
        curTree = tree;
        int points = StoreManager.getTalentPoint(tree);
        foreach (var layer in DataTableManager.talentTreeTable.Values)
        {
            int[] ids = TalentRules.layerIds(layer, tree);
            for (int k = 0; k < ids.Length; k++)
                if (ids[k] != 0) initOneTalent(ids[k], layer.id, k + 1, points);
        }
    }

    public void initOneTalent(int id, int layer, int column, int treePoints)
    {
        if (!DataTableManager.talentTable.TryGetValue(id, out var row)) return;
        var node = new TalentView(this, cRoot);
        nodes.Add(node);
        node.setModel(row, layer, treePoints, TalentLayout.place(layer, column));
        if (id is FIRST_SHOOTER or FIRST_HUNTER) node.onClick();
    }

    /// <summary>Where a node of a tree sits; (0, 0) for an id in no layer of that tree.</summary>
    public Vector2 getTalentPos(int id, int tree)
    {
        foreach (var layer in DataTableManager.talentTreeTable.Values)
        {
            int k = Array.IndexOf(TalentRules.layerIds(layer, tree), id);
            if (k >= 0) return TalentLayout.place(layer.id, k + 1);
        }
        return Vector2.Zero;
    }

    /// <summary>A line made for a node, put under every node.</summary>
    public UiImage linePref()
    {
        var line = cRoot.Add(new UiImage("Line") { RaycastTarget = false, Color = LineColour });
        lines.Add(line);
        return line;
    }

    private readonly List<UiImage> lines = new();

    private void clearTree()
    {
        foreach (var n in nodes) n.root.RemoveFromParent();
        foreach (var l in lines) l.RemoveFromParent();
        nodes.Clear();
        lines.Clear();
    }
}
