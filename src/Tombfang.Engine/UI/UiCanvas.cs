using System.Numerics;

namespace Tombfang.Engine.UI;

/// <summary>
/// The root of the interface: a 1280x720 reference canvas, origin top-left, y down, that the host scales
/// to the window. It answers hit tests, lists what to draw, and holds the camera that world-space elements
/// are projected through.
/// </summary>
public sealed class UiCanvas : UiElement
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;
    public static readonly Vector2 ReferenceSize = new(ReferenceWidth, ReferenceHeight);

    private Matrix4x4 view;
    private Matrix4x4 projection;
    private bool hasCamera;
    private readonly List<UiElement> scratchHits = new();

    public UiCanvas() : base("Canvas")
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.Zero;
        Pivot = Vector2.Zero;
        Size = ReferenceSize;
    }

    /// <summary>Measures text for layout; the renderer installs one backed by its fonts.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = FixedWidthTextMeasurer.Instance;

    /// <summary>Converts a position given with y upward from the bottom edge into canvas coordinates.</summary>
    public static Vector2 FromBottomLeft(Vector2 yUp) => new(yUp.X, ReferenceHeight - yUp.Y);

    /// <summary>The camera that world-space elements are seen through; set each frame before drawing.</summary>
    public void SetCamera(Matrix4x4 viewMatrix, Matrix4x4 projectionMatrix)
    {
        view = viewMatrix;
        projection = projectionMatrix;
        hasCamera = true;
    }

    /// <summary>Without a camera, world-space elements are hidden.</summary>
    public void ClearCamera() => hasCamera = false;

    /// <summary>The world point on the canvas through the current camera; false when there is none or the point is behind it.</summary>
    public bool TryProject(Vector3 world, out ProjectedPoint point)
    {
        if (!hasCamera)
        {
            point = default;
            return false;
        }
        point = ScreenProjection.WorldToCanvas(view, projection, world);
        return point.InFront;
    }

    internal override void Resolve(out UiRect layout, out CanvasTransform content)
    {
        layout = new UiRect(0, 0, ReferenceWidth, ReferenceHeight);
        content = CanvasTransform.Identity;
    }

    /// <summary>Visible elements in drawing order (parents before children, later siblings above earlier ones).</summary>
    public void CollectDrawList(List<UiDrawItem> into)
    {
        into.Clear();
        if (!ActiveSelf) return;
        Resolve(out var layout, out var content);
        foreach (var child in ChildrenInDrawOrder()) CollectDrawList(child, layout, content, into);
    }

    private void CollectDrawList(UiElement e, in UiRect parentLayout, in CanvasTransform parentContent, List<UiDrawItem> into)
    {
        if (!TryResolveShown(e, parentLayout, parentContent, out var layout, out var content)) return;
        into.Add(new UiDrawItem(e, content.Apply(layout), content.Scale));
        foreach (var child in e.ChildrenInDrawOrder()) CollectDrawList(child, layout, content, into);
    }

    /// <summary>Raycast targets under a canvas point, top-most first.</summary>
    public List<UiElement> HitTest(Vector2 point)
    {
        var results = new List<UiElement>();
        HitTest(point, results);
        return results;
    }

    /// <summary>Fills <paramref name="results"/> with the raycast targets under the point, top-most first.</summary>
    public void HitTest(Vector2 point, List<UiElement> results)
    {
        results.Clear();
        if (!ActiveSelf) return;
        Resolve(out var layout, out var content);
        foreach (var child in ChildrenInDrawOrder()) CollectHits(child, point, layout, content, results);
        results.Reverse();
    }

    /// <summary>The top-most raycast target under the point, or null.</summary>
    public UiElement? TopMostAt(Vector2 point)
    {
        HitTest(point, scratchHits);
        return scratchHits.Count > 0 ? scratchHits[0] : null;
    }

    /// <summary>Whether an element with this name is among the raycast targets under the point.</summary>
    public bool IsOver(Vector2 point, string name)
    {
        HitTest(point, scratchHits);
        foreach (var e in scratchHits)
            if (e.Name == name) return true;
        return false;
    }

    private void CollectHits(UiElement e, Vector2 point, in UiRect parentLayout, in CanvasTransform parentContent, List<UiElement> into)
    {
        if (!TryResolveShown(e, parentLayout, parentContent, out var layout, out var content)) return;
        if (e.RaycastTarget && content.Apply(layout).Contains(point)) into.Add(e);
        foreach (var child in e.ChildrenInDrawOrder()) CollectHits(child, point, layout, content, into);
    }

    private bool TryResolveShown(UiElement e, in UiRect parentLayout, in CanvasTransform parentContent,
        out UiRect layout, out CanvasTransform content)
    {
        layout = default;
        content = default;
        if (!e.ActiveSelf) return false;
        if (e.WorldPosition is { } world && !TryProject(world, out _)) return false;
        e.ResolveIn(this, parentLayout, parentContent, out layout, out content);
        return true;
    }
}
