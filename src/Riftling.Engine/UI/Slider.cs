using System.Numerics;

namespace Riftling.Engine.UI;

/// <summary>
/// A horizontal value between <see cref="MinValue"/> and <see cref="MaxValue"/>: dragged with the pointer,
/// stepped with left and right while selected. <see cref="FillRect"/> stretches to the value and
/// <see cref="HandleRect"/> sits at it.
/// </summary>
public sealed class Slider : Selectable
{
    float minValue, maxValue = 1f, value;
    bool wholeNumbers;

    /// <summary>One left or right press moves this fraction of the range (at least 1 with whole numbers).</summary>
    public float Step = 0.1f;
    public RectTransform FillRect;
    public RectTransform HandleRect;
    public UIEvent<float> OnValueChanged = new();

    public float MinValue { get => minValue; set { minValue = value; Set(this.value, true); } }
    public float MaxValue { get => maxValue; set { maxValue = value; Set(this.value, true); } }
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Set(this.value, true); } }

    public float Value { get => value; set => Set(value, true); }

    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sets the value without running the actions (loading a saved setting).</summary>
    public void SetValueWithoutNotify(float v) => Set(v, false);

    void Set(float v, bool notify)
    {
        if (!float.IsFinite(v)) v = minValue;
        float lo = Math.Min(minValue, maxValue), hi = Math.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v);
        bool changed = v != value;
        value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(this, value);
    }

    protected override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (FillRect != null) { FillRect.AnchorMin = new Vector2(0f, FillRect.AnchorMin.Y); FillRect.AnchorMax = new Vector2(t, FillRect.AnchorMax.Y); }
        if (HandleRect != null) { HandleRect.AnchorMin = new Vector2(t, HandleRect.AnchorMin.Y); HandleRect.AnchorMax = new Vector2(t, HandleRect.AnchorMax.Y); }
    }

    internal override void OnPointerDown(Vector2 p) => DragTo(p);
    internal override void OnDrag(Vector2 p) => DragTo(p);

    void DragTo(Vector2 p)
    {
        if (!IsInteractable()) return;
        var r = RectTransform?.Rect ?? default;
        if (r.Width <= 0) return;
        NormalizedValue = Math.Clamp((p.X - r.X) / r.Width, 0f, 1f);
    }

    internal override bool OnMove(MoveDirection direction)
    {
        if (direction != MoveDirection.Left && direction != MoveDirection.Right) return false;
        if (!IsInteractable()) return true;
        float step = (maxValue - minValue) * Step;
        if (wholeNumbers) step = MathF.Max(1f, MathF.Round(step));
        Value = value + (direction == MoveDirection.Right ? step : -step);
        return true;
    }

    protected internal override void AfterCopy(Component source) =>
        OnValueChanged = ((Slider)source).OnValueChanged?.CopyFor(source, this) ?? new UIEvent<float>();
}
