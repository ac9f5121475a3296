namespace Tombfang.Engine.UI;

/// <summary>How an image shows its fill amount.</summary>
public enum FillMethod
{
    /// <summary>The whole image; the fill amount is ignored.</summary>
    None,

    /// <summary>A bar growing from the left edge (or the right, with <see cref="UiImage.FillFromEnd"/>).</summary>
    Horizontal,

    /// <summary>A bar growing from the bottom edge (or the top, with <see cref="UiImage.FillFromEnd"/>).</summary>
    Vertical,

    /// <summary>A pie starting at twelve o'clock, sweeping clockwise (or anticlockwise, with <see cref="UiImage.FillFromEnd"/>).</summary>
    Radial,
}
