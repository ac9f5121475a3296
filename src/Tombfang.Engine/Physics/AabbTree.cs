/*
 * Keeps all nodes in one array and links them by index, with colliders in the leaves and exactly
 * two children under every inner node. Insert returns a leaf index that the caller keeps for
 * FatBox, Update and Remove; it stays valid until Remove, even when the array grows. InsertLeaf
 * adds one inner node beside the leaf and RemoveLeaf takes one away, and Refit then repairs
 * heights, boxes and balance up to the root. Unused nodes form a free list.
 */
namespace Tombfang.Engine.Physics;

/// <summary>
/// A dynamic bounding-volume tree over fattened boxes: a leaf is only re-inserted when its collider
/// leaves its fat box, so slow movers cost almost nothing. Insertion by surface-area cost and AVL
/// rotations keep it shallow. Queries visit leaves through a struct visitor, so they never allocate.
/// </summary>
internal sealed partial class AabbTree
{
    private struct Node
    {
        public Aabb Box;
        /// <summary>
        /// Parent doubles as the next free index while a node is unused. Height is 0 for a leaf and
        /// -1 for a free node.
        /// </summary>
        public int Parent, Left, Right, Height;
        public Collider? Item;
        public readonly bool IsLeaf => Left < 0;
    }

    private const int Null = -1;
    private Node[] nodes = new Node[64];
    private int root = Null, freeList = Null;
    private int[] stack = new int[64];

    public AabbTree() => BuildFreeList(0);

    public int LeafCount { get; private set; }

    public Aabb FatBox(int leaf) => nodes[leaf].Box;

    /// <summary>
    /// The box is stored as given, so the caller must already have added the margin.
    /// </summary>
    public int Insert(in Aabb fatBox, Collider item)
    {
        int leaf = Allocate();
        nodes[leaf].Box = fatBox;
        nodes[leaf].Item = item;
        nodes[leaf].Height = 0;
        InsertLeaf(leaf);
        LeafCount++;
        return leaf;
    }

    public void Remove(int leaf)
    {
        RemoveLeaf(leaf);
        Release(leaf);
        LeafCount--;
    }

    /// <summary>Moves a leaf; returns false when the tight box still fits its fat box and nothing changed.</summary>
    public bool Update(int leaf, in Aabb tight, float margin)
    {
        // With a margin of 0.1, a box from 0 to 1 is held as -0.1 to 1.1. Moving to 0.05..1.05
        // changes nothing, while 0.2..1.2 is re-inserted as 0.1..1.3.
        if (nodes[leaf].Box.Contains(tight)) return false;
        RemoveLeaf(leaf);
        nodes[leaf].Box = tight.Expanded(margin);
        InsertLeaf(leaf);
        return true;
    }

    /// <summary>
    /// Can replace the nodes array, so no ref into it may be held across this call.
    /// </summary>
    private int Allocate()
    {
        if (freeList == Null)
        {
            int old = nodes.Length;
            Array.Resize(ref nodes, old * 2);
            // Overwrites freeList, which loses nothing only because the list is empty here.
            // Growing from 64 to 128 chains 64 to 127.
            BuildFreeList(old);
        }
        int id = freeList;
        freeList = nodes[id].Parent;
        nodes[id].Parent = nodes[id].Left = nodes[id].Right = Null;
        nodes[id].Height = 0;
        nodes[id].Item = null;
        return id;
    }

    private void Release(int id)
    {
        nodes[id].Item = null;
        nodes[id].Height = -1;
        nodes[id].Parent = freeList;
        freeList = id;
    }

    private void BuildFreeList(int from)
    {
        for (int i = from; i < nodes.Length - 1; i++) { nodes[i].Parent = i + 1; nodes[i].Height = -1; nodes[i].Left = Null; }
        nodes[^1].Parent = Null;
        nodes[^1].Height = -1;
        nodes[^1].Left = Null;
        freeList = from;
    }

    private void InsertLeaf(int leaf)
    {
        if (root == Null)
        {
            root = leaf;
            nodes[leaf].Parent = Null;
            return;
        }
        var box = nodes[leaf].Box;
        int index = root;
        while (!nodes[index].IsLeaf)
        {
            int l = nodes[index].Left, r = nodes[index].Right;
            float area = nodes[index].Box.Perimeter;
            float combined = Aabb.Union(nodes[index].Box, box).Perimeter;
            // Weighs pairing with this node against going down; inheritance is the growth this
            // node takes on if the leaf goes below it. Take unit cubes at x 0..1 and 9..10 under a
            // box of area 21, and a new cube at 1..2. Stopping costs 42, while the children cost 5
            // and 19 with no growth, so the walk goes left.
            float cost = 2f * combined;
            float inheritance = 2f * (combined - area);
            float costL = ChildCost(l, box) + inheritance;
            float costR = ChildCost(r, box) + inheritance;
            if (cost < costL && cost < costR) break;
            index = costL < costR ? l : r;
        }

        int sibling = index;
        int oldParent = nodes[sibling].Parent;
        int newParent = Allocate();
        nodes[newParent].Parent = oldParent;
        nodes[newParent].Box = Aabb.Union(box, nodes[sibling].Box);
        // Must be set before Refit, because Balance reads it: beside a sibling of height 2 this
        // gives 3, and the gap of 2 to the new leaf triggers a rotation.
        nodes[newParent].Height = nodes[sibling].Height + 1;
        if (oldParent != Null)
        {
            if (nodes[oldParent].Left == sibling) nodes[oldParent].Left = newParent;
            else nodes[oldParent].Right = newParent;
        }
        else root = newParent;
        nodes[newParent].Left = sibling;
        nodes[newParent].Right = leaf;
        nodes[sibling].Parent = newParent;
        nodes[leaf].Parent = newParent;
        Refit(nodes[leaf].Parent);
    }

    private float ChildCost(int child, in Aabb box)
    {
        float union = Aabb.Union(box, nodes[child].Box).Perimeter;
        // Pairing with a leaf creates a parent with the whole union's area, whereas going into an
        // inner node only adds its growth.
        return nodes[child].IsLeaf ? union : union - nodes[child].Box.Perimeter;
    }

    /// <summary>
    /// Unlinks the leaf and frees its parent but not the leaf itself, so Update can insert it again
    /// under the same index.
    /// </summary>
    private void RemoveLeaf(int leaf)
    {
        if (leaf == root)
        {
            root = Null;
            return;
        }
        int parent = nodes[leaf].Parent;
        int grand = nodes[parent].Parent;
        int sibling = nodes[parent].Left == leaf ? nodes[parent].Right : nodes[parent].Left;
        if (grand != Null)
        {
            if (nodes[grand].Left == parent) nodes[grand].Left = sibling;
            else nodes[grand].Right = sibling;
            // The sibling takes the parent's place, and both links are set before Refit walks up
            // from the grandparent.
            nodes[sibling].Parent = grand;
            Release(parent);
            Refit(grand);
        }
        else
        {
            root = sibling;
            nodes[sibling].Parent = Null;
            Release(parent);
        }
    }

    /// <summary>
    /// Must start at an inner node or Null, since it reads both children. Going upwards means the
    /// children's heights are already right when Balance compares them.
    /// </summary>
    private void Refit(int index)
    {
        while (index != Null)
        {
            // Balance may lift a child into this place, so the walk goes on from the returned
            // node.
            index = Balance(index);
            int l = nodes[index].Left, r = nodes[index].Right;
            nodes[index].Height = 1 + Math.Max(nodes[l].Height, nodes[r].Height);
            nodes[index].Box = Aabb.Union(nodes[l].Box, nodes[r].Box);
            index = nodes[index].Parent;
        }
    }
}
