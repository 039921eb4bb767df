using System.Numerics;

namespace HatHero.Engine;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/>, left to right, set by code or by pressing and
/// dragging. <see cref="onValueChanged"/> is raised only when the value really changes, whoever changed it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    float min;
    float max = 1f;
    float current;
    bool whole;
    RectTransform? fill;
    RectTransform? handle;

    public UIEvent<float> onValueChanged { get; } = new();

    public float minValue
    {
        get => min;
        set { if (float.IsNaN(value)) return; min = value; Set(current, true); }
    }

    public float maxValue
    {
        get => max;
        set { if (float.IsNaN(value)) return; max = value; Set(current, true); }
    }

    /// <summary>Values are rounded to whole numbers (halves to even).</summary>
    public bool wholeNumbers
    {
        get => whole;
        set { whole = value; Set(current, true); }
    }

    public float value
    {
        get => current;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float normalizedValue
    {
        get
        {
            float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
            return hi == lo ? 0f : (current - lo) / (hi - lo);
        }
        set
        {
            float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
            this.value = lo + (hi - lo) * (float.IsNaN(value) ? 0f : Mathf.Clamp01(value));
        }
    }

    /// <summary>Stretched from the left edge of its parent to the value.</summary>
    public RectTransform? fillRect
    {
        get => fill;
        set { fill = value; UpdateVisuals(); }
    }

    /// <summary>Anchored at the value along its parent, the drag area.</summary>
    public RectTransform? handleRect
    {
        get => handle;
        set { handle = value; UpdateVisuals(); }
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    void Set(float input, bool notify)
    {
        if (float.IsNaN(input)) { Log.Warn($"Slider '{name}': NaN value ignored"); return; }
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        float next = Mathf.Clamp(input, lo, hi);
        if (whole) next = Mathf.Round(next);
        if (next == current) return;
        current = next;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(current);
    }

    void UpdateVisuals()
    {
        float n = normalizedValue;
        if (fill.IsAlive())
        {
            fill.anchorMin = new Vector2(0f, fill.anchorMin.Y);
            fill.anchorMax = new Vector2(n, fill.anchorMax.Y);
        }
        if (handle.IsAlive())
        {
            handle.anchorMin = new Vector2(n, handle.anchorMin.Y);
            handle.anchorMax = new Vector2(n, handle.anchorMax.Y);
        }
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) SetFromPointer(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) SetFromPointer(eventData);
    }

    /// <summary>The area the pointer slides over: the handle's parent, else the fill's parent, else the slider.</summary>
    Transform DragArea()
    {
        if (handle.IsAlive() && handle.transform.parent is { } hp) return hp;
        if (fill.IsAlive() && fill.transform.parent is { } fp) return fp;
        return transform;
    }

    void SetFromPointer(PointerEventData eventData)
    {
        var area = UILayout.CanvasRect(DragArea(), false);
        if (area.width <= 0f) return;
        normalizedValue = (eventData.referencePosition.X - area.xMin) / area.width;
    }
}
