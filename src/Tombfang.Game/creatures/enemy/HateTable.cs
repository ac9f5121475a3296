using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

/// <summary>
/// An enemy's accumulated hate per combat object. Entries keep the order in which their objects were
/// first entered, also across removals, so ties between equal hates always go the same way. A table
/// holds a handful of entries, so a list is both the fastest and allocation-free once grown.
/// </summary>
public sealed class HateTable
{
    private readonly List<GameObj> objs = new(4);
    private readonly List<float> hates = new(4);

    public int Count => objs.Count;
    public GameObj KeyAt(int i) => objs[i];
    public float ValueAt(int i) => hates[i];

    public bool ContainsKey(GameObj o) => objs.IndexOf(o) >= 0;

    /// <summary>The object's hate (0 when it has no entry); setting enters it when new.</summary>
    public float this[GameObj o]
    {
        get => TryGetValue(o, out var h) ? h : 0;
        set => set(o, value);
    }

    public bool TryGetValue(GameObj o, out float hate)
    {
        int i = objs.IndexOf(o);
        hate = i >= 0 ? hates[i] : 0;
        return i >= 0;
    }

    /// <summary>Adds to the object's entry, entering it last when it has none.</summary>
    public void add(GameObj o, float hate)
    {
        int i = objs.IndexOf(o);
        if (i >= 0) hates[i] += hate;
        else
        {
            objs.Add(o);
            hates.Add(hate);
        }
    }

    public void set(GameObj o, float hate)
    {
        int i = objs.IndexOf(o);
        if (i >= 0) hates[i] = hate;
        else add(o, hate);
    }

    public bool Remove(GameObj o)
    {
        int i = objs.IndexOf(o);
        if (i < 0) return false;
        objs.RemoveAt(i);
        hates.RemoveAt(i);
        return true;
    }

    public void Clear()
    {
        objs.Clear();
        hates.Clear();
    }
}
