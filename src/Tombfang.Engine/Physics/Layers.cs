namespace Tombfang.Engine.Physics;

/// <summary>Layer numbers (0 to 31) and the bit masks queries take: layer n is the bit 1 &lt;&lt; n.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    /// <summary>Objects on this layer are left out of <see cref="DefaultRaycastLayers"/>.</summary>
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;

    public const int AllLayers = ~0;
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycast);

    public static int Mask(int layer) => 1 << layer;

    public static int Mask(params ReadOnlySpan<int> layers)
    {
        int mask = 0;
        foreach (int l in layers) mask |= 1 << l;
        return mask;
    }

    public static bool Contains(int mask, int layer) => layer is >= 0 and < 32 && (mask & (1 << layer)) != 0;
}
