using Tombfang.Engine.Scenes;

namespace Tombfang.Game.World;

/// <summary>Component names of the projectiles for template files.</summary>
public static class BattleComponents
{
    /// <summary>Idempotent: a launch calls it first, so a projectile template never meets an unknown name.</summary>
    public static void RegisterAll()
    {
        if (!ComponentRegistry.IsRegistered(nameof(Bullet))) ComponentRegistry.Register<Bullet>();
    }
}
