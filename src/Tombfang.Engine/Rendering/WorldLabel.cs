using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;

namespace Tombfang.Engine.Rendering;

/// <summary>
/// Text over something in the world (a creature's name or level), drawn on the canvas where its point appears
/// through the main camera, centred, at a fixed size in canvas units. Colour tags work as in interface texts.
/// </summary>
public sealed class WorldLabel : Component
{
    public string Text = "";
    public Color Color = Color.White;
    public float FontSize = 20f;
    public Vector3 Offset = new(0, 2f, 0);

    /// <summary>Labels further than this from the camera are not drawn.</summary>
    public float MaxDistance = 40f;

    public Vector3 Anchor => Transform.Position + Offset;

    protected override void OnEnable() => World.GetSystem<RenderWorld>().Add(this);
    protected override void OnDisable() => World.GetSystem<RenderWorld>().Remove(this);
}
