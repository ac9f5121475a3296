using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;

namespace Tombfang.Engine.Rendering;

/// <summary>
/// A directional light shining along its object's forward (-Z). Colour and intensity can change at run time:
/// the gun and pet previews brighten their stage this way. Each object is lit by the first enabled light whose
/// culling mask has the object's layer, so a preview stage on its own layer can have its own light.
/// </summary>
public sealed class Light : Component
{
    public Color Color = Color.White;
    public float Intensity = 1f;

    /// <summary>One bit per layer: the layers this light shines on. All layers by default.</summary>
    public int CullingMask = -1;

    public bool Lights(int layer) => layer is >= 0 and < 32 && (CullingMask & (1 << layer)) != 0;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    /// <summary>Colour times intensity, as the shader adds it.</summary>
    public Vector3 Radiance => new Vector3(Color.R, Color.G, Color.B) * MathF.Max(Intensity, 0f);

    protected override void OnEnable() => World.GetSystem<RenderWorld>().Add(this);
    protected override void OnDisable() => World.GetSystem<RenderWorld>().Remove(this);
}
