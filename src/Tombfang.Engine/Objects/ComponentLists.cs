namespace Tombfang.Engine.Objects;

/// <summary>
/// One per-frame call list (Update, FixedUpdate or LateUpdate). Removal leaves a hole that is
/// compacted after the frame, so iterating never allocates and never skips a neighbour.
/// </summary>
internal sealed class ComponentList
{
    private readonly List<Component?> items = new();
    private readonly Func<Component, int> getSlot;
    private readonly Action<Component, int> setSlot;
    private int holes;

    public ComponentList(Func<Component, int> getSlot, Action<Component, int> setSlot)
    {
        this.getSlot = getSlot;
        this.setSlot = setSlot;
    }

    public int Count => items.Count;
    public Component? this[int i] => items[i];

    public void Add(Component c)
    {
        if (getSlot(c) >= 0) return;
        setSlot(c, items.Count);
        items.Add(c);
    }

    public void Remove(Component c)
    {
        int slot = getSlot(c);
        if (slot < 0) return;
        items[slot] = null;
        setSlot(c, -1);
        holes++;
    }

    public void Compact()
    {
        if (holes == 0) return;
        int w = 0;
        for (int r = 0; r < items.Count; r++)
        {
            var c = items[r];
            if (c == null) continue;
            items[w] = c;
            setSlot(c, w);
            w++;
        }
        items.RemoveRange(w, items.Count - w);
        holes = 0;
    }
}
