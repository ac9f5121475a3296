/*
 * Puts a clickable button with a caption on the host's canvas while the component is enabled.
 * OnEnable builds both elements and subscribes OnClicked, Update recolours the button, and
 * OnDisable unsubscribes and removes it. Position, Size, FontSize and TextColor are read only in
 * OnEnable, so later changes to them show after the next enabling.
 */
using System.Numerics;
using Tombfang.Engine.Hosting;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Services;
using Tombfang.Engine.UI;

namespace Tombfang.Desktop.Demo;

/// <summary>A button on the host's canvas that counts its clicks in its caption and lights up while pressed,
/// so a scripted run shows in its last picture that pointer input arrived.</summary>
public sealed class DemoButton : Component
{
    public string Label = "Press";
    public Vector2 Position;
    public Vector2 Size = new(220, 64);
    public float FontSize = 28f;
    public Color Color = new(0.25f, 0.3f, 0.4f);
    public Color PressedColor = new(0.85f, 0.55f, 0.2f);
    public Color TextColor = Color.White;

    /// <summary>The clip played on each click.</summary>
    public string ClickSound = DemoSounds.Click;

    private UiButton? button;
    private UiText? caption;
    private IAudioSource? clickSource;

    public int Clicks { get; private set; }

    protected override void OnEnable()
    {
        button = new UiButton(GameObject.Name) { Color = Color };
        button.PlaceAt(Vector2.Zero, Position, Size);
        caption = new UiText(GameObject.Name + " caption", Label) { FontSize = FontSize, Color = TextColor, Alignment = TextAlignment.MiddleCenter, Wrap = false };
        caption.Stretch();
        button.Add(caption);
        button.Clicked += OnClicked;
        World.GetSystem<HostInterface>().Canvas.Add(button);
    }

    protected override void Update()
    {
        // One click keeps the button lit for good, since Clicks never goes down; that lets a last
        // picture show a click made many frames earlier.
        if (button != null) button.Color = button.IsPressed || Clicks > 0 ? PressedColor : Color;
    }

    protected override void OnDisable()
    {
        if (button != null) button.Clicked -= OnClicked;
        button?.RemoveFromParent();
        button = null;
        caption = null;
    }

    private void OnClicked(UiButton _)
    {
        Clicks++;
        if (caption != null) caption.Text = $"{Label} ×{Clicks}";
        if (Platform.Audio.GetClip(ClickSound) is { } clip)
        {
            // The source is made on the first click that finds a clip and reused afterwards; with
            // no clip the click still counts, silently.
            clickSource ??= Platform.Audio.CreateSource();
            clickSource.Clip = clip;
            clickSource.Play();
        }
    }
}
