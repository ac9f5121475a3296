/*
 * Walks the tree for box and ray queries, skipping each subtree whose box misses and handing the
 * leaves that remain to a visitor. Both walks use the tree's one stack array with a local top, so
 * a visitor must not start another query on the same tree: it would overwrite the entries still
 * waiting.
 */
using System.Numerics;

namespace Tombfang.Engine.Physics;

/// <summary>Receives the leaves whose box meets a query box; false stops the query.</summary>
internal interface IBoxVisitor
{
    bool Visit(Collider collider);
}

/// <summary>Receives the leaves whose box meets a ray; answers the ray's new length (shorter to clip it, negative to stop).</summary>
internal interface IRayVisitor
{
    /// <summary>
    /// Return maxDistance unchanged to carry on with the ray as it is.
    /// </summary>
    float Visit(Collider collider, float maxDistance);
}

internal sealed partial class AabbTree
{
    public void Query<TV>(in Aabb box, ref TV visitor) where TV : struct, IBoxVisitor
    {
        if (root == Null) return;
        int top = 0;
        stack[top++] = root;
        while (top > 0)
        {
            int id = stack[--top];
            ref var n = ref nodes[id];
            if (!n.Box.Overlaps(box)) continue;
            if (n.IsLeaf)
            {
                if (!visitor.Visit(n.Item!)) return;
                continue;
            }
            Push(ref top, n.Left);
            Push(ref top, n.Right);
        }
    }

    /// <summary>
    /// The limit is measured in lengths of direction, so it is a true distance only for a unit
    /// vector; with a direction of length 2, a limit of 10 reaches 20 units.
    /// </summary>
    public void RayCast<TV>(Vector3 origin, Vector3 direction, float maxDistance, float inflate, ref TV visitor) where TV : struct, IRayVisitor
    {
        if (root == Null) return;
        var inv = Aabb.SafeInverse(direction);
        int top = 0;
        stack[top++] = root;
        while (top > 0)
        {
            int id = stack[--top];
            ref var n = ref nodes[id];
            if (!n.Box.IntersectsRay(origin, inv, maxDistance, inflate)) continue;
            if (n.IsLeaf)
            {
                // The shorter length prunes what follows: after a visitor cuts 100 to 12, boxes
                // the ray enters beyond 12 are skipped.
                maxDistance = visitor.Visit(n.Item!, maxDistance);
                if (maxDistance < 0) return;
                continue;
            }
            Push(ref top, n.Left);
            Push(ref top, n.Right);
        }
    }

    private void Push(ref int top, int id)
    {
        if (top == stack.Length) Array.Resize(ref stack, stack.Length * 2);
        stack[top++] = id;
    }
}
