/*
 * Builds a hidden, display-only slider; PopupManager shows root, feeds the slider elapsed time
 * divided by the wanted seconds, and hides root when the wait is over.
 */
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;

namespace Tombfang.Game.Interface;

/// <summary>The popup progress bar: a slider from 0 to 1 low in the middle of the screen.</summary>
public sealed class ProgressBarView
{
    public readonly UiElement root = new UiImage("PrograssBar") { Color = new Color(0.08f, 0.07f, 0.06f, 0.85f), RaycastTarget = false };
    public readonly UiSlider prograssSlider = new("PrograssSlider");

    public ProgressBarView()
    {
        // Anchored to the bottom centre; y runs downwards, so -180 lifts the bar clear of the
        // lower edge.
        root.PlaceAt(new Vector2(0.5f, 1f), new Vector2(0, -180), new Vector2(520, 48));
        prograssSlider.Stretch(12, 12, 12, 12);
        prograssSlider.Interactable = false;
        var fill = new UiImage("Fill") { Color = new Color(0.95f, 0.75f, 0.2f, 1f), FillMethod = FillMethod.Horizontal, RaycastTarget = false };
        fill.Stretch();
        prograssSlider.Add(fill);
        prograssSlider.FillImage = fill;
        root.Add(prograssSlider);
        root.SetActive(false);
    }
}
