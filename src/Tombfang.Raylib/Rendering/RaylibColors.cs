/*
 * Converts engine colours to raylib's bytes, clamping channels to 0 to 1 first, or to a vector
 * that leaves them unclamped.
 */
using System.Numerics;
using EngineColor = Tombfang.Engine.Mathematics.Color;

namespace Tombfang.RaylibBackend.Rendering;

internal static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(this EngineColor c) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Vector3 ToVector3(this EngineColor c) => new(c.R, c.G, c.B);

    private static byte ToByte(float f) => (byte)MathF.Round(Math.Clamp(f, 0f, 1f) * 255f);
}
