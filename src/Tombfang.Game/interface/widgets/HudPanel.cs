using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.UI;

namespace Tombfang.Game.Interface;

/// <summary>
/// A persistent panel: a backdrop with a title and a close button, hidden until something shows it.
/// Its feature fills <see cref="content"/> and sets itself up on <see cref="UiElement.ActiveChanged"/>.
/// </summary>
public sealed class HudPanel : UiElement
{
    public static readonly Vector2 DefaultSize = new(900, 560);

    public UiImage backdrop { get; } = new("Backdrop");
    public UiText title { get; } = new("Title");
    public UiElement content { get; } = new("Content");
    public UiButton closeButton { get; } = new("Close");
    public Close closer { get; }

    public HudPanel(string name, Vector2? size = null) : base(name)
    {
        PlaceAt(new Vector2(0.5f, 0.5f), Vector2.Zero, size ?? DefaultSize);
        backdrop.Stretch();
        backdrop.Color = new Color(0.08f, 0.07f, 0.06f, 0.92f);
        title.PlaceAt(new Vector2(0.5f, 0f), new Vector2(0, 16), new Vector2(600, 40));
        title.Alignment = TextAlignment.UpperCenter;
        // No title until its feature gives one: the object name is not words for the player.
        content.Stretch(20, 64, 20, 20);
        closeButton.PlaceAt(new Vector2(1f, 0f), new Vector2(-12, 12), new Vector2(56, 56));
        closeButton.Color = new Color(0.6f, 0.15f, 0.12f, 1f);
        closeButton.Add(Label.make("X", 32));
        Add(backdrop);
        Add(title);
        Add(content);
        Add(closeButton);
        closer = new Close(closeButton, this);
        SetActive(false);
    }

    /// <summary>A scene object that draws this panel itself (its components show it when enabled).</summary>
    public GameObject? sceneView { get; private set; }

    /// <summary>
    /// Lets a scene object stand for the panel: showing the panel activates and enables it, hiding
    /// the panel deactivates it, and the panel's own backdrop and close button step aside.
    /// </summary>
    public void useSceneView(GameObject view)
    {
        sceneView = view;
        foreach (var part in new UiElement[] { backdrop, title, content, closeButton }) part.SetActive(false);
        ActiveChanged += (_, on) =>
        {
            if (!on && GameObject.IsAlive(view)) view.SetActive(false);
        };
    }

    /// <summary>Shows the panel; a scene view is woken again even if it put itself away meanwhile.</summary>
    public void show()
    {
        SetActive(true);
        if (!GameObject.IsAlive(sceneView)) return;
        sceneView!.SetActive(true);
        foreach (var c in sceneView.Components) c.Enabled = true;
    }
}
