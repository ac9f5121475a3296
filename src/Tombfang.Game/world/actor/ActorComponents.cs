using Tombfang.Engine.Scenes;

namespace Tombfang.Game.World;

/// <summary>Component names of the gun models, tracers and shot effects for template files.</summary>
public static class ActorComponents
{
    private static bool done;

    /// <summary>Idempotent: the actor calls it before it first builds a gun, so templates never meet an unknown name.</summary>
    public static void RegisterAll()
    {
        if (done) return;
        done = true;
        Register<GunFire>();
        Register<Gatling>();
        Register<ActorBullet>();
        Register<BulletLightning>();
        Register<RoomItem>();
    }

    private static void Register<T>() where T : Engine.Objects.Component, new()
    {
        if (!ComponentRegistry.IsRegistered(typeof(T).Name)) ComponentRegistry.Register<T>();
    }
}
