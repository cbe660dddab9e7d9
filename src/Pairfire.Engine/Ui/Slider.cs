namespace Pairfire.Engine;

/// <summary>A horizontal slider between min and max; dragging the track sets the value.</summary>
public sealed class Slider : Selectable
{
    private float current;
    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public Action<float>? onValueChanged;

    /// <summary>The bar that shows the value (its width follows the value).</summary>
    public UiRect? fillRect;

    /// <summary>The knob, placed along the track at the value.</summary>
    public UiRect? handleRect;

    public float value
    {
        get => current;
        set => Set(value, notify: true);
    }

    /// <summary>The keyboard's step: a tenth of the range, as one press of Left or Right.</summary>
    internal void Step(int direction)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        value = current + direction * MathF.Abs(maxValue - minValue) / 10f;
    }

    /// <summary>Sets the value without calling the handler (restoring a saved setting).</summary>
    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    public float normalizedValue => maxValue == minValue ? 0 : (current - minValue) / (maxValue - minValue);

    private void Set(float v, bool notify)
    {
        if (!float.IsFinite(v)) v = minValue;
        v = Math.Clamp(v, Math.Min(minValue, maxValue), Math.Max(minValue, maxValue));
        if (wholeNumbers) v = MathF.Round(v);
        if (v == current) return;
        current = v;
        UpdateVisuals();
        if (notify) onValueChanged?.Invoke(v);
    }

    /// <summary>Stretches the fill bar up to the value and puts the knob there.</summary>
    public void UpdateVisuals()
    {
        float t = Math.Clamp(normalizedValue, 0f, 1f);
        if (fillRect is not null)
        {
            fillRect.anchorMin = new Vector2(0, fillRect.anchorMin.Y);
            fillRect.anchorMax = new Vector2(t, fillRect.anchorMax.Y);
        }
        if (handleRect is not null)
        {
            handleRect.anchorMin = new Vector2(t, handleRect.anchorMin.Y);
            handleRect.anchorMax = new Vector2(t, handleRect.anchorMax.Y);
        }
    }

    public override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    internal override void PointerDown(Vector2 canvasPoint) => PointerDrag(canvasPoint);

    internal override void PointerDrag(Vector2 canvasPoint)
    {
        UiRect? r = gameObject.GetComponent<UiRect>();
        if (r is null) return;
        UiBox box = r.DrawnRect;
        float t = box.size.X <= 0 ? 0 : Math.Clamp((canvasPoint.X - box.min.X) / box.size.X, 0f, 1f);
        value = minValue + t * (maxValue - minValue);
    }
}
