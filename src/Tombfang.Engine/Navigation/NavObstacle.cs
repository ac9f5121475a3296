using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Physics;

namespace Tombfang.Engine.Navigation;

/// <summary>
/// A box agents walk around: (<see cref="Center"/>, <see cref="Size"/>) in the object's own axes, or,
/// with no size given, the box collider on the same object. It blocks the walkable cells whose standing
/// room (agent height above the floor) it overlaps, grown by the agent radius. The grid is rebuilt when an
/// obstacle comes, goes or changes size; moving one at run time needs <see cref="NavigationWorld.MarkDirty"/>.
/// </summary>
public sealed class NavObstacle : Component
{
    private Vector3 center, size;

    public Vector3 Center { get => center; set { center = value; Changed(); } }
    public Vector3 Size { get => size; set { size = value; Changed(); } }

    protected override void OnEnable() => World.GetSystem<NavigationWorld>().AddObstacle(this);
    protected override void OnDisable() => World.GetSystem<NavigationWorld>().RemoveObstacle(this);

    private void Changed()
    {
        if (GameObject != null && IsActiveAndEnabled) World.GetSystem<NavigationWorld>().MarkDirty();
    }

    /// <summary>The local box this obstacle stands for.</summary>
    internal (Vector3 Center, Vector3 Size) LocalBox()
    {
        if (size != Vector3.Zero) return (center, size);
        var box = GetComponent<BoxCollider>();
        return box != null ? (box.Center, box.Size) : (center, Vector3.One);
    }
}
