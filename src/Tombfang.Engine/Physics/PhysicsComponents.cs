/*
 * Puts the four collider types, the rigid body and the character controller into
 * ComponentRegistry; a new physics component that files should name needs its own line in
 * Register.
 */
using Tombfang.Engine.Scenes;

namespace Tombfang.Engine.Physics;

/// <summary>The physics component names scene and template files may use.</summary>
public static class PhysicsComponents
{
    public static void Register()
    {
        ComponentRegistry.Register<BoxCollider>();
        ComponentRegistry.Register<SphereCollider>();
        ComponentRegistry.Register<CapsuleCollider>();
        ComponentRegistry.Register<MeshCollider>();
        ComponentRegistry.Register<Rigidbody>();
        ComponentRegistry.Register<CharacterController>();
    }
}
