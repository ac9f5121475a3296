using System.Numerics;

namespace Tombfang.Game.World;

/// <summary>
/// Screen offsets, in canvas pixels from the centre, that auto-aim tries in order; each ring out
/// is worth 5 % less damage. Only a shotgun searches past the centre.
/// </summary>
public static class AimRings
{
    public const float REWARD_STEP = 0.05f;

    public static List<List<Vector2>> build() => new()
    {
        new() { new(0, 0) },
        new() { new(-8, -8), new(8, 8), new(8, -8), new(-8, 8) },
        new() { new(-15, 0), new(15, 0), new(0, -15), new(0, 15) },
        new() { new(-45, -45), new(45, 45), new(45, -45), new(-45, 45) },
        new() { new(-60, 0), new(60, 0), new(0, -60), new(0, 60) },
    };

    public static float rewardOf(int ring) => 1 - REWARD_STEP * ring;
}
