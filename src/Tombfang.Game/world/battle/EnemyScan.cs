using Tombfang.Game.Creatures;

namespace Tombfang.Game.World;

/// <summary>
/// One pass over either the level's registry or the arena's list, by index, so that a hit delivered
/// during the pass (which may start a nested pass of its own) allocates nothing and shares no state.
/// Count is read on every step: a list that shrinks under the pass ends it early instead of failing.
/// </summary>
internal readonly struct EnemyScan
{
    private readonly OrderedDictionary<int, Enemy>? map;
    private readonly IReadOnlyList<Enemy>? list;

    public EnemyScan(OrderedDictionary<int, Enemy>? map) { this.map = map; list = null; }
    public EnemyScan(IReadOnlyList<Enemy>? list) { map = null; this.list = list; }

    public int Count => map?.Count ?? list?.Count ?? 0;

    public Enemy this[int i] => map != null ? map.GetAt(i).Value : list![i];
}
