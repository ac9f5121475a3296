using Tombfang.Engine.Rendering;

namespace Tombfang.RaylibBackend.Rendering;

/// <summary>A named float a shader reads, and the value it gets when the effect does not set it.</summary>
public readonly record struct EffectParameter(string Name, float Default);

/// <summary>An image-effect shader as the scene names it: its fragment file and its float parameters.</summary>
public sealed record EffectDefinition(string Name, string FragmentFile, IReadOnlyList<EffectParameter> Parameters)
{
    /// <summary>The shaders the renderer offers, by the names effects ask for.</summary>
    public static readonly IReadOnlyList<EffectDefinition> All = new[]
    {
        new EffectDefinition(ShaderNames.ColorAdjuster, "shaders/color-adjuster.fs", new EffectParameter[]
        {
            new(ShaderNames.Brightness, 1f), new(ShaderNames.Saturation, 1f), new(ShaderNames.Contrast, 1f),
            new(ShaderNames.TintR, 1f), new(ShaderNames.TintG, 1f), new(ShaderNames.TintB, 1f),
        }),
        new EffectDefinition(ShaderNames.Grayscale, "shaders/grayscale.fs", new EffectParameter[]
        {
            new(ShaderNames.LuminosityAmount, 1f),
        }),
        new EffectDefinition(ShaderNames.Bloom, "shaders/bloom.fs", new EffectParameter[]
        {
            new(ShaderNames.Threshold, 0.8f), new(ShaderNames.Intensity, 1f),
        }),
    };

    /// <summary>The definition of a shader name (exact, as shader names are), or null when there is none.</summary>
    public static EffectDefinition? Find(string name)
    {
        foreach (var d in All)
            if (string.Equals(d.Name, name, StringComparison.Ordinal)) return d;
        return null;
    }

    /// <summary>
    /// The values to upload, one per parameter in definition order: the effect's own where it sets the name,
    /// else the default. Names the shader does not read are ignored, and non-finite values fall back too.
    /// </summary>
    public void Resolve(ImageEffect effect, Span<float> values)
    {
        for (int i = 0; i < Parameters.Count; i++)
        {
            var p = Parameters[i];
            values[i] = effect.Parameters.TryGetValue(p.Name, out var v) && float.IsFinite(v) ? v : p.Default;
        }
    }
}
