using System.Numerics;
using Tombfang.Engine.Objects;

namespace Tombfang.Engine.Navigation;

/// <summary>
/// The walkable grid of one world and the agents on it. The grid is rebuilt, on the next query or frame,
/// whenever an area or obstacle comes, goes or changes; agents that had a path then ask for it again.
/// Paths are answered at once. Agents move after the components' Update, once a frame.
/// </summary>
public sealed class NavigationWorld : IWorldSystem
{
    private readonly List<NavArea> areas = new();
    private readonly List<NavObstacle> obstacles = new();
    private readonly List<NavAgent> agents = new();
    private readonly NavPathfinder pathfinder = new();
    private readonly NavFieldPool fields = new();
    private readonly List<int> route = new(256);
    private NavGrid grid;
    private bool dirty = true;

    public NavigationWorld() => grid = new NavGrid(CellSize, MaxClimb);

    /// <summary>Side of a grid cell in metres.</summary>
    public float CellSize { get; set; } = 0.5f;
    /// <summary>Largest height step between neighbouring cells that still joins them.</summary>
    public float MaxClimb { get; set; } = 0.6f;
    /// <summary>Obstacles are grown by this much, so agents keep their body clear of them.</summary>
    public float AgentRadius { get; set; } = 0.3f;
    /// <summary>Obstacles higher than this above a floor leave room to walk under.</summary>
    public float AgentHeight { get; set; } = 1.8f;
    /// <summary>How far from a point the nearest walkable cell is looked for.</summary>
    public float SampleDistance { get; set; } = 5f;

    public int WalkableCellCount => Grid.WalkableCount;
    public IReadOnlyList<NavAgent> Agents => agents;

    internal NavGrid Grid
    {
        get
        {
            if (dirty) Rebuild();
            return grid;
        }
    }

    public void MarkDirty() => dirty = true;

    internal void AddArea(NavArea a) { if (!areas.Contains(a)) { areas.Add(a); dirty = true; } }
    internal void RemoveArea(NavArea a) { if (areas.Remove(a)) dirty = true; }
    internal void AddObstacle(NavObstacle o) { if (!obstacles.Contains(o)) { obstacles.Add(o); dirty = true; } }
    internal void RemoveObstacle(NavObstacle o) { if (obstacles.Remove(o)) dirty = true; }
    internal void AddAgent(NavAgent a) { if (!agents.Contains(a)) agents.Add(a); }
    internal void RemoveAgent(NavAgent a) => agents.Remove(a);

    /// <summary>The nearest walkable point within <paramref name="maxDistance"/> of a point.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out Vector3 onGrid)
    {
        var g = Grid;
        int n = g.Nearest(point, maxDistance);
        onGrid = n < 0 ? point : g.ClosestInCell(n, point);
        return n >= 0;
    }

    /// <summary>Whether a path joins the two points (each taken to its nearest walkable cell).</summary>
    public bool CanReach(Vector3 from, Vector3 to)
    {
        var g = Grid;
        int a = g.Nearest(from, SampleDistance), b = g.Nearest(to, SampleDistance);
        return a >= 0 && b >= 0 && g.Region(a) == g.Region(b);
    }

    /// <summary>Corners of the path between two points into <paramref name="corners"/>, the last being the reachable end.</summary>
    public bool CalculatePath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        var g = Grid;
        int a = g.Nearest(from, SampleDistance), b = g.Nearest(to, SampleDistance);
        if (a < 0 || b < 0 || g.Region(a) != g.Region(b)) return false;
        return Route(g, a, g.ClosestInCell(a, from), b, g.ClosestInCell(b, to), corners);
    }

    internal bool FindPath(int start, Vector3 from, Vector3 to, List<Vector3> corners, out int goal)
    {
        var g = Grid;
        corners.Clear();
        goal = g.Nearest(to, SampleDistance);
        if (goal < 0 || start < 0 || g.Region(start) != g.Region(goal)) return false;
        return Route(g, start, from, goal, g.ClosestInCell(goal, to), corners);
    }

    // Agents heading for one goal follow its shared field; a goal of one agent alone gets an A* search.
    private bool Route(NavGrid g, int start, Vector3 from, int goal, Vector3 to, List<Vector3> corners)
    {
        var field = fields.For(g, goal);
        if ((field == null || !field.Route(start, from, to, route)) && !pathfinder.Search(g, start, from, goal, to, route)) return false;
        PathSmoother.Smooth(g, route, from, to, corners);
        return true;
    }

    public void Update(float dt)
    {
        if (dirty) Rebuild();
        for (int i = 0; i < agents.Count; i++) agents[i].Step(dt);
    }

    public void SceneUnloaded() => dirty = true;

    private void Rebuild()
    {
        dirty = false;
        grid = new NavGrid(CellSize, MaxClimb);
        grid.Build(areas, obstacles, AgentRadius, AgentHeight);
        for (int i = 0; i < agents.Count; i++) agents[i].OnGridRebuilt();
    }
}
