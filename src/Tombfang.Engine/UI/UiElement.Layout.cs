using System.Numerics;

namespace Tombfang.Engine.UI;

public partial class UiElement
{
    /// <summary>Top-left corner of the anchor box, as a fraction of the parent's rectangle (0..1, y down).</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Bottom-right corner of the anchor box, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the element that its position places and that it scales about ((0,0) top-left).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>
    /// Size in canvas units, added to the span of the anchor box. With both anchors at one point it is simply the
    /// size; with anchors stretched across the parent, (0, 0) fills the anchor box and (-20, -20) leaves a 10-unit margin.
    /// </summary>
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>Offset of the pivot from its place in the anchor box (for world-space elements: from the projected point).</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Scale about the pivot; children scale with their parent.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>
    /// Rotation in degrees, clockwise on screen, about the pivot. Drawn only: layout and hit tests use the
    /// unrotated rectangle, which suits the spinners and rings that rotate.
    /// </summary>
    public float Rotation { get; set; }

    /// <summary>
    /// When set, the element is world-space: its pivot sits where this world point appears through the canvas camera
    /// (<see cref="UiCanvas.SetCamera"/>), ignoring its anchors and its parent's scale. The owner moves it each frame.
    /// </summary>
    public Vector3? WorldPosition { get; set; }

    /// <summary>Anchors both corners at one point of the parent and sets the pivot there too: the common fixed placement.</summary>
    public void PlaceAt(Vector2 anchorAndPivot, Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = Pivot = anchorAndPivot;
        AnchoredPosition = position;
        Size = size;
    }

    /// <summary>Stretches the element over its parent with the given margins (left, top, right, bottom).</summary>
    public void Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = Vector2.Zero;
        AnchoredPosition = new Vector2(left, top);
        Size = new Vector2(-left - right, -top - bottom);
    }

    /// <summary>The element's rectangle on the canvas, after anchors, pivots and scales of the whole parent chain.</summary>
    public UiRect CanvasRect
    {
        get
        {
            Resolve(out var layout, out var content);
            return content.Apply(layout);
        }
    }

    /// <summary>The product of the scales down to this element: what a renderer multiplies font sizes and text offsets by.</summary>
    public Vector2 CanvasScale
    {
        get
        {
            Resolve(out _, out var content);
            return content.Scale;
        }
    }

    /// <summary>
    /// Shown on screen: active with all its ancestors, and no world-space element on its chain is behind the camera
    /// (or lacks one).
    /// </summary>
    public bool IsVisible
    {
        get
        {
            if (!ActiveInHierarchy) return false;
            var canvas = Canvas;
            for (var e = this; e is not null; e = e.Parent)
                if (e.WorldPosition is { } w && (canvas is null || !canvas.TryProject(w, out _))) return false;
            return true;
        }
    }

    /// <summary>The layout rectangle (before this element's own scale) and the transform that takes it to the canvas.</summary>
    internal virtual void Resolve(out UiRect layout, out CanvasTransform content)
    {
        UiRect parentLayout;
        CanvasTransform parentContent;
        if (Parent is null)
        {
            parentLayout = new UiRect(0, 0, UiCanvas.ReferenceWidth, UiCanvas.ReferenceHeight);
            parentContent = CanvasTransform.Identity;
        }
        else
        {
            Parent.Resolve(out parentLayout, out parentContent);
        }
        ResolveIn(Canvas, parentLayout, parentContent, out layout, out content);
    }

    internal void ResolveIn(UiCanvas? canvas, in UiRect parentLayout, in CanvasTransform parentContent,
        out UiRect layout, out CanvasTransform content)
    {
        var size = (AnchorMax - AnchorMin) * parentLayout.Size + Size;
        Vector2 pivotPoint;
        CanvasTransform baseTransform;
        if (WorldPosition is { } world)
        {
            var projected = canvas is not null && canvas.TryProject(world, out var p) ? p.Canvas : new Vector2(float.NaN);
            pivotPoint = projected + AnchoredPosition;
            baseTransform = CanvasTransform.Identity;
        }
        else
        {
            pivotPoint = parentLayout.Min + (AnchorMin + (AnchorMax - AnchorMin) * Pivot) * parentLayout.Size + AnchoredPosition;
            baseTransform = parentContent;
        }
        var min = pivotPoint - Pivot * size;
        layout = UiRect.FromCorners(min, min + size);
        content = baseTransform.ScaledAbout(pivotPoint, Scale);
    }
}
