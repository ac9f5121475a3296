using Tombfang.Engine.Mathematics;

namespace Tombfang.Engine.UI;

/// <summary>
/// An image: a sprite by resource path tinted by a colour, or a plain coloured rectangle when the path is empty
/// or names no picture. A fill method turns it into a bar or a radial cooldown.
/// </summary>
public class UiImage : UiElement
{
    private float fillAmount = 1f;

    public UiImage(string name = "", string? spritePath = null) : base(name)
    {
        SpritePath = spritePath;
        RaycastTarget = true;
    }

    /// <summary>Resource path of the picture, for example "image/icon/gun_1"; the renderer loads it.</summary>
    public string? SpritePath { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The colour's alpha, on its own because fades change only it.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(Math.Clamp(value, 0f, 1f));
    }

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>How much of the image shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fill from the other end: right, top, or anticlockwise.</summary>
    public bool FillFromEnd { get; set; }

    /// <summary>For bar fills, the part of a rectangle that shows; the whole rectangle for other methods.</summary>
    public UiRect FilledPart(UiRect rect) => FillMethod switch
    {
        FillMethod.Horizontal => FillFromEnd
            ? new UiRect(rect.Right - rect.Width * fillAmount, rect.Y, rect.Width * fillAmount, rect.Height)
            : new UiRect(rect.X, rect.Y, rect.Width * fillAmount, rect.Height),
        FillMethod.Vertical => FillFromEnd
            ? new UiRect(rect.X, rect.Y, rect.Width, rect.Height * fillAmount)
            : new UiRect(rect.X, rect.Bottom - rect.Height * fillAmount, rect.Width, rect.Height * fillAmount),
        _ => rect,
    };

    /// <summary>
    /// For a radial fill, the pie to draw: start angle 0 at twelve o'clock and the sweep in degrees, positive
    /// clockwise on screen.
    /// </summary>
    public float RadialSweepDegrees => FillMethod == FillMethod.Radial ? (FillFromEnd ? -360f : 360f) * fillAmount : 360f;
}
