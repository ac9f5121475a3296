namespace Tombfang.Engine.Physics;

internal sealed partial class AabbTree
{
    /// <summary>One AVL rotation at <paramref name="a"/> when its children's heights differ by more than one; returns the subtree's new top.</summary>
    private int Balance(int a)
    {
        ref var top = ref nodes[a];
        if (top.IsLeaf || top.Height < 2) return a;
        int b = top.Left, c = top.Right;
        int balance = nodes[c].Height - nodes[b].Height;
        if (balance > 1) return RotateUp(a, c, b, rightChild: true);
        if (balance < -1) return RotateUp(a, b, c, rightChild: false);
        return a;
    }

    /// <summary>Lifts child <paramref name="up"/> of <paramref name="a"/> above it; <paramref name="other"/> is a's other child.</summary>
    private int RotateUp(int a, int up, int other, bool rightChild)
    {
        int f = nodes[up].Left, g = nodes[up].Right;
        nodes[up].Left = a;
        nodes[up].Parent = nodes[a].Parent;
        nodes[a].Parent = up;
        int p = nodes[up].Parent;
        if (p != Null)
        {
            if (nodes[p].Left == a) nodes[p].Left = up;
            else nodes[p].Right = up;
        }
        else root = up;

        // The taller grandchild stays with the lifted node; the shorter one moves under a.
        int keep = nodes[f].Height > nodes[g].Height ? f : g;
        int give = keep == f ? g : f;
        nodes[up].Right = keep;
        if (rightChild) nodes[a].Right = give; else nodes[a].Left = give;
        nodes[give].Parent = a;
        nodes[a].Box = Aabb.Union(nodes[other].Box, nodes[give].Box);
        nodes[a].Height = 1 + Math.Max(nodes[other].Height, nodes[give].Height);
        nodes[up].Box = Aabb.Union(nodes[a].Box, nodes[keep].Box);
        nodes[up].Height = 1 + Math.Max(nodes[a].Height, nodes[keep].Height);
        return up;
    }
}
