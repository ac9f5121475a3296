using System.Numerics;
using Tombfang.Engine.Hosting;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.UI;

namespace Tombfang.Desktop.Demo;

/// <summary>A line of interface text placed on the host's canvas while its object is live.
/// Position is the text box's top-left corner in canvas units.</summary>
public sealed class DemoText : Component
{
    public string Text = "";
    public Vector2 Position;
    public Vector2 Size = new(600, 80);
    public float FontSize = 32f;
    public Color Color = Color.White;
    public TextAlignment Alignment = TextAlignment.UpperLeft;

    private UiText? element;

    public UiText? Element => element;

    protected override void OnEnable()
    {
        element = new UiText(GameObject.Name, Text) { FontSize = FontSize, Color = Color, Alignment = Alignment, Wrap = false };
        element.PlaceAt(Vector2.Zero, Position, Size);
        World.GetSystem<HostInterface>().Canvas.Add(element);
    }

    protected override void OnDisable()
    {
        element?.RemoveFromParent();
        element = null;
    }
}
