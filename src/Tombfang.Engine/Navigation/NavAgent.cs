using System.Numerics;
using Tombfang.Engine.Objects;

namespace Tombfang.Engine.Navigation;

/// <summary>
/// Walks its object along paths on the walkable grid. <see cref="SetDestination"/> answers at once:
/// false when no walkable cell is near the point or it cannot be reached from where the agent stands.
/// Off (disabled) the agent drops its path and stands still; <see cref="IsStopped"/> holds it with its path.
/// The object's position is the agent's feet (plus <see cref="BaseOffset"/>) on the walkable surface.
/// </summary>
public sealed partial class NavAgent : Component
{
    // Room for a winding tomb's longest routes from the start: a chaser re-paths every few frames, and the
    // first long route must not grow the list in the middle of a fight.
    private readonly List<Vector3> corners = new(64);
    private NavigationWorld? nav;
    private int node = NavGrid.NoNode, cornerIndex;
    private Vector3 simulated, lastWritten, destination;
    private float currentSpeed;
    private bool placed;

    public float Speed { get; set; } = 3.5f;
    /// <summary>Turning speed in degrees a second.</summary>
    public float AngularSpeed { get; set; } = 120f;
    public float Acceleration { get; set; } = 8f;
    public float StoppingDistance { get; set; }
    /// <summary>Slow down ahead of the end of the path instead of stopping dead on it.</summary>
    public bool AutoBraking { get; set; } = true;
    public bool UpdateRotation { get; set; } = true;
    public float BaseOffset { get; set; }
    public bool IsStopped { get; set; }

    public bool HasPath { get; private set; }
    /// <summary>The end of the current path: the destination, or the walkable point nearest it.</summary>
    public Vector3 PathEnd { get; private set; }
    /// <summary>Where the agent stands as it steers (the object's position once it has moved).</summary>
    public Vector3 NextPosition => placed ? simulated + new Vector3(0, BaseOffset, 0) : Transform.Position;
    public Vector3 Velocity { get; private set; }
    public IReadOnlyList<Vector3> Corners => corners;
    /// <summary>True while the agent stands on a walkable cell.</summary>
    public bool IsOnNavMesh
    {
        get
        {
            if (nav != null) SyncWithTransform();
            return node >= 0;
        }
    }

    /// <summary>The point last asked for while the path holds; where the agent stands otherwise.</summary>
    public Vector3 Destination => HasPath ? destination : NextPosition;

    /// <summary>Distance left along the path; 0 without one.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath || cornerIndex >= corners.Count) return 0f;
            float d = Vector3.Distance(simulated, corners[cornerIndex]);
            for (int i = cornerIndex + 1; i < corners.Count; i++) d += Vector3.Distance(corners[i - 1], corners[i]);
            return d;
        }
    }

    protected override void OnEnable()
    {
        nav = World.GetSystem<NavigationWorld>();
        nav.AddAgent(this);
        // Placed on first use, so a scene's areas are all in before the grid is built.
        placed = false;
        node = NavGrid.NoNode;
    }

    protected override void OnDisable()
    {
        nav?.RemoveAgent(this);
        ResetPath();
        placed = false;
    }

    public bool SetDestination(Vector3 target)
    {
        nav ??= World.GetSystem<NavigationWorld>();
        SyncWithTransform();
        destination = target;
        if (node < 0 || !nav.FindPath(node, simulated, target, corners, out _))
        {
            ResetPath();
            return false;
        }
        cornerIndex = 0;
        HasPath = true;
        PathEnd = corners[^1];
        return true;
    }

    public void ResetPath()
    {
        corners.Clear();
        cornerIndex = 0;
        HasPath = false;
        currentSpeed = 0f;
        Velocity = Vector3.Zero;
    }

    /// <summary>Puts the agent at the walkable point nearest <paramref name="position"/>, dropping its path; false when none is near.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        bool ok = Place(position);
        Transform.Position = NextPosition;
        lastWritten = Transform.Position;
        return ok;
    }
}
