using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;

namespace Tombfang.Engine.Rendering;

/// <summary>
/// Draws one primitive mesh with a colour and an optional texture, lit by the scene's light. Scene files set
/// "mesh", "color", "texture", "textureScale", "emissive" and "visible".
/// </summary>
public sealed class MeshRenderer : Component
{
    public MeshKind Mesh = MeshKind.Box;
    public Color Color = Color.White;

    /// <summary>A procedural texture (see <see cref="TextureNames"/>) or an image under assets/textures/, without extension.</summary>
    public string? Texture;

    /// <summary>How many times the texture repeats across each face.</summary>
    public Vector2 TextureScale = Vector2.One;

    /// <summary>Shown at full colour whatever the light: lamps, glowing eyes, effects.</summary>
    public bool Emissive;

    /// <summary>Hidden without being disabled, so the object's other behaviour goes on.</summary>
    public bool Visible = true;

    /// <summary>A mesh of its own (merged scenery), drawn in place of <see cref="Mesh"/> when set.</summary>
    public StaticMesh? Geometry;

    /// <summary>A packed texture for <see cref="Geometry"/>, used in place of <see cref="Texture"/> when set.</summary>
    public TextureAtlas? Atlas;

    protected override void OnEnable() => World.GetSystem<RenderWorld>().Add(this);
    protected override void OnDisable() => World.GetSystem<RenderWorld>().Remove(this);
}
