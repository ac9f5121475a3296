using System.Numerics;

namespace Tombfang.Engine.UI;

/// <summary>
/// A slider: a value between a minimum and a maximum, optionally whole numbers, set from code or by pressing
/// and dragging across the slider's rectangle. It keeps its optional fill image and handle in step with the value.
/// </summary>
public class UiSlider : UiElement
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;
    private UiImage? fillImage;
    private UiElement? handle;

    public UiSlider(string name = "") : base(name)
    {
        RaycastTarget = true;
    }

    /// <summary>Raised with the new value whenever it changes, from code or from the pointer.</summary>
    public event Action<float>? ValueChanged;

    public float MinValue { get => minValue; set { minValue = value; SetValue(this.value, true); } }
    public float MaxValue { get => maxValue; set { maxValue = value; SetValue(this.value, true); } }
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; SetValue(this.value, true); } }
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public float Value
    {
        get => value;
        set => SetValue(value, true);
    }

    /// <summary>Where the value sits between minimum and maximum, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>An image whose fill amount follows the value (a bar fill).</summary>
    public UiImage? FillImage
    {
        get => fillImage;
        set { fillImage = value; UpdateVisuals(); }
    }

    /// <summary>An element whose anchors move along the slider with the value.</summary>
    public UiElement? Handle
    {
        get => handle;
        set { handle = value; UpdateVisuals(); }
    }

    public void SetValueWithoutNotify(float newValue) => SetValue(newValue, false);

    protected internal override bool HandlesPress => true;
    protected internal override bool HandlesDrag => true;

    protected internal override void OnPointerDown(UiPointerEvent e)
    {
        base.OnPointerDown(e);
        SetFromPointer(e.Position);
    }

    protected internal override void OnDrag(UiPointerEvent e)
    {
        base.OnDrag(e);
        SetFromPointer(e.Position);
    }

    private void SetFromPointer(Vector2 p)
    {
        var r = CanvasRect;
        float t = Direction switch
        {
            SliderDirection.LeftToRight => (p.X - r.X) / r.Width,
            SliderDirection.RightToLeft => (r.Right - p.X) / r.Width,
            SliderDirection.BottomToTop => (r.Bottom - p.Y) / r.Height,
            _ => (p.Y - r.Y) / r.Height,
        };
        if (float.IsFinite(t)) NormalizedValue = t;
    }

    private void SetValue(float newValue, bool notify)
    {
        float lo = Math.Min(minValue, maxValue), hi = Math.Max(minValue, maxValue);
        if (float.IsNaN(newValue)) newValue = lo;
        newValue = Math.Clamp(newValue, lo, hi);
        if (wholeNumbers) newValue = Math.Clamp(MathF.Round(newValue), MathF.Ceiling(lo), MathF.Max(MathF.Floor(hi), MathF.Ceiling(lo)));
        bool changed = newValue != value;
        value = newValue;
        UpdateVisuals();
        if (changed && notify) ValueChanged?.Invoke(value);
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        if (fillImage is not null) fillImage.FillAmount = n;
        if (handle is null) return;
        bool vertical = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        float along = Direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop ? 1f - n : n;
        var min = handle.AnchorMin;
        var max = handle.AnchorMax;
        if (vertical) { min.Y = along; max.Y = along; }
        else { min.X = along; max.X = along; }
        handle.AnchorMin = min;
        handle.AnchorMax = max;
    }
}
