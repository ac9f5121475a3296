namespace Tombfang.Engine.Navigation;

/// <summary>
/// The distance fields of the goals agents keep heading for. A goal asked for once is searched with A*;
/// asked for again (another agent, or the same one re-pathing) it gets a field, which serves every later
/// request until the goal moves to another node and the least recently used field is taken for the new one.
/// </summary>
internal sealed class NavFieldPool
{
    private const int Capacity = 4, Remembered = 8;
    private readonly NavField[] fields = new NavField[Capacity];
    private readonly int[] recent = new int[Remembered];
    private NavGrid? recentGrid;
    private int recentNext;
    private long clock;

    public NavFieldPool()
    {
        for (int i = 0; i < Capacity; i++) fields[i] = new NavField();
    }

    /// <summary>The field for the goal, or null when this is the first time it is asked for.</summary>
    public NavField? For(NavGrid grid, int goal)
    {
        clock++;
        NavField oldest = fields[0];
        foreach (var f in fields)
        {
            if (f.Serves(grid, goal))
            {
                f.LastUsed = clock;
                return f;
            }
            if (f.LastUsed < oldest.LastUsed) oldest = f;
        }
        if (!AskedBefore(grid, goal)) return null;
        oldest.Reset(grid, goal);
        oldest.LastUsed = clock;
        return oldest;
    }

    private bool AskedBefore(NavGrid grid, int goal)
    {
        if (recentGrid != grid)
        {
            recentGrid = grid;
            Array.Fill(recent, NavGrid.NoNode);
        }
        if (Array.IndexOf(recent, goal) >= 0) return true;
        recent[recentNext] = goal;
        recentNext = (recentNext + 1) % Remembered;
        return false;
    }
}
