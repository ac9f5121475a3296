using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Physics;

namespace Tombfang.Engine.Tests.Physics;

/// <summary>Builds static boxes for the physics tests: a box by its centre and size.</summary>
internal static class PhysicsScene
{
    public static BoxCollider Box(GameWorld world, string name, Vector3 center, Vector3 size)
    {
        var go = new GameObject(name, world);
        go.Transform.Position = center;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A floor whose top face is at y = 0.</summary>
    public static BoxCollider Floor(GameWorld world, float extent = 40f) =>
        Box(world, "Floor", new Vector3(0, -0.5f, 0), new Vector3(extent, 1, extent));
}
