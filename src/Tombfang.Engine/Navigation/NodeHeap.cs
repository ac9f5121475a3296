/*
 * Orders the search's open nodes in two parallel arrays, the children of slot i at 2i+1 and 2i+2.
 * Keys are not lowered in place: a node reached more cheaply is pushed again, and the search skips
 * its closed copies.
 */
namespace Tombfang.Engine.Navigation;

/// <summary>A binary min-heap of grid nodes by key, kept between searches so a search allocates nothing.</summary>
internal sealed class NodeHeap
{
    private int[] nodes = new int[64];
    private float[] keys = new float[64];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int node, float key)
    {
        if (Count == nodes.Length)
        {
            Array.Resize(ref nodes, nodes.Length * 2);
            Array.Resize(ref keys, keys.Length * 2);
        }
        // Larger parents slide down and the entry is written once; from slot 4 it meets slot 1,
        // then 0.
        int i = Count++;
        while (i > 0)
        {
            int up = (i - 1) >> 1;
            if (keys[up] <= key) break;
            nodes[i] = nodes[up];
            keys[i] = keys[up];
            i = up;
        }
        nodes[i] = node;
        keys[i] = key;
    }

    /// <summary>
    /// Needs Count above 0, which the search's loop checks first.
    /// </summary>
    public int Pop()
    {
        int top = nodes[0];
        int lastNode = nodes[--Count];
        float lastKey = keys[Count];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= Count) break;
            if (child + 1 < Count && keys[child + 1] < keys[child]) child++;
            if (keys[child] >= lastKey) break;
            nodes[i] = nodes[child];
            keys[i] = keys[child];
            i = child;
        }
        // After the only entry is popped, nothing is left to place.
        if (Count > 0)
        {
            nodes[i] = lastNode;
            keys[i] = lastKey;
        }
        return top;
    }
}
