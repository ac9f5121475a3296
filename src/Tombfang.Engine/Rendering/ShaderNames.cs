namespace Tombfang.Engine.Rendering;

/// <summary>The image-effect shaders the renderer offers, and the float parameters each reads.</summary>
public static class ShaderNames
{
    /// <summary>Colour grade: brightness, saturation, contrast (1 leaves each alone) and a tint (1, 1, 1 by default).</summary>
    public const string ColorAdjuster = "Custom/Screencolors Adjuster";
    public const string Brightness = "_Brightness";
    public const string Saturation = "_Saturation";
    public const string Contrast = "_Contrast";
    public const string TintR = "_TintR";
    public const string TintG = "_TintG";
    public const string TintB = "_TintB";

    /// <summary>The grey view of the dead: 0 leaves colours alone, 1 is fully grey.</summary>
    public const string Grayscale = "Custom/Grayscale";
    public const string LuminosityAmount = "_LuminosityAmount";

    /// <summary>Glow around bright parts: pixels brighter than the threshold bleed by the intensity.</summary>
    public const string Bloom = "Custom/Bloom";
    public const string Threshold = "_Threshold";
    public const string Intensity = "_Intensity";
}
