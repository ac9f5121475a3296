namespace Tombfang.Engine.UI;

/// <summary>
/// One visible element for the renderer, in drawing order. <see cref="Rect"/> is on the canvas; <see cref="Scale"/>
/// is the accumulated scale, by which the renderer multiplies font sizes and text-layout offsets.
/// </summary>
public readonly record struct UiDrawItem(UiElement Element, UiRect Rect, System.Numerics.Vector2 Scale);
