using System.Numerics;

namespace Ostrel.Platform.UI;

/// <summary>
/// A slider: a value between <see cref="MinValue"/> and <see cref="MaxValue"/> (whole numbers optionally), set
/// by pressing or dragging the pointer along its rectangle; the fill rectangle stretches to the value and the
/// handle sits at it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float minValue, maxValue = 1f, value;
    private bool wholeNumbers;

    /// <summary>Called with the new value whenever it changes (not by <see cref="SetValueWithoutNotify"/>).</summary>
    public UIEvent<float> OnValueChanged { get; } = new();

    /// <summary>Which way the value grows.</summary>
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>The rectangle stretched from the minimum to the value, or null.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>The rectangle placed at the value, or null.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>The lowest value.</summary>
    public float MinValue { get => minValue; set { minValue = value; Set(this.value, true); } }

    /// <summary>The highest value.</summary>
    public float MaxValue { get => maxValue; set { maxValue = value; Set(this.value, true); } }

    /// <summary>Whether the value is rounded to whole numbers.</summary>
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Set(this.value, true); } }

    /// <summary>The value, kept between the minimum and the maximum.</summary>
    public float Value { get => value; set => Set(value, true); }

    /// <summary>The value as a share of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sets the value without calling the change actions.</summary>
    public void SetValueWithoutNotify(float v) => Set(v, false);

    private void Set(float v, bool notify)
    {
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        v = float.IsNaN(v) ? lo : Math.Clamp(v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v);
        bool changed = v != value;
        value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        bool vertical = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        bool reverse = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (FillRect != null)
        {
            FillRect.AnchorMin = vertical ? new Vector2(0, reverse ? 1 - t : 0) : new Vector2(reverse ? 1 - t : 0, 0);
            FillRect.AnchorMax = vertical ? new Vector2(1, reverse ? 1 : t) : new Vector2(reverse ? 1 : t, 1);
        }
        if (HandleRect != null)
        {
            float a = reverse ? 1 - t : t;
            HandleRect.AnchorMin = vertical ? new Vector2(0, a) : new Vector2(a, 0);
            HandleRect.AnchorMax = vertical ? new Vector2(1, a) : new Vector2(a, 1);
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    /// <inheritdoc />
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) SetFromPointer(eventData.Position);
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable()) SetFromPointer(eventData.Position);
    }

    /// <inheritdoc />
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    /// <summary>The screen point of a normalised value along the slider, by the last layout pass.</summary>
    public Vector2 ScreenPointAt(float normalized)
    {
        var r = RectTransform.Rect;
        bool vertical = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        bool reverse = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        float a = reverse ? 1 - normalized : normalized;
        var local = vertical ? new Vector2(r.Center.X, r.YMin + a * r.Height) : new Vector2(r.XMin + a * r.Width, r.Center.Y);
        var p = Vector3.Transform(new Vector3(local, 0), RectTransform.toScreen);
        return new Vector2(p.X, p.Y);
    }

    private void SetFromPointer(Vector2 screen)
    {
        if (!RectTransform.ScreenToLocal(screen, out var local)) return;
        var r = RectTransform.Rect;
        bool vertical = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        bool reverse = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        float span = vertical ? r.Height : r.Width;
        if (span <= 0) return;
        float t = Math.Clamp(((vertical ? local.Y - r.YMin : local.X - r.XMin)) / span, 0f, 1f);
        NormalizedValue = reverse ? 1 - t : t;
    }
}
