/*
 * Keeps one number and its picture in step. Value, NormalizedValue and the pointer handlers all
 * end in Set, which limits the number, stores it, updates the visuals and then raises
 * OnValueChanged. Pointer positions first become a fraction of the track in SetFromPointer. The
 * fill and handle are moved only through their anchors.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI.Events;

namespace Duskwold.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, shown by stretching <see cref="FillRect"/> and
/// placing <see cref="HandleRect"/> along its direction, and set by pressing or dragging on it while interactable.
/// With a maximum not above the minimum the normalised value is 0.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _value;

    public UiEvent<float> OnValueChanged { get; } = new();

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public bool WholeNumbers { get; set; }

    public SliderDirection Direction { get; set; }

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public float Value
    {
        get => _value;
        set => Set(value);
    }

    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;
        set => Value = MinValue + (MaxValue - MinValue) * Math.Clamp(value, 0f, 1f);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) SetFromPointer(eventData.Position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) SetFromPointer(eventData.Position);
    }

    protected internal override void LateUpdate()
    {
        base.LateUpdate();
        // MinValue, MaxValue and Direction do not refresh the visuals when set, so this picks up
        // their changes.
        UpdateVisuals();
    }

    private void SetFromPointer(Vector2 screen)
    {
        // Anchors are fractions of the parent's rect, so measuring the fill's parent makes the
        // fill end under the pointer.
        var area = (FillRect?.Parent as RectTransform) ?? SceneObject.RectTransform;
        if (UiSystem.Of(SceneObject)?.ScreenToLocal(area, screen) is not { } local) return;
        var rect = area.Rect;
        float t = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft
            ? (local.X - rect.XMin) / Math.Max(rect.Width, 1e-3f)
            : (local.Y - rect.YMin) / Math.Max(rect.Height, 1e-3f);
        // The fraction is measured from the left or bottom, so reversed directions flip it: 0.2
        // becomes 0.8. A pointer outside the track is limited later by NormalizedValue.
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) t = 1f - t;
        NormalizedValue = t;
    }

    private void Set(float value)
    {
        if (float.IsNaN(value)) return;
        // Sorted because Math.Clamp throws when the minimum is above the maximum.
        float low = Math.Min(MinValue, MaxValue), high = Math.Max(MinValue, MaxValue);
        value = Math.Clamp(value, low, high);
        if (WholeNumbers) value = MathF.Round(value);
        // An unchanged value raises no event, so a listener that writes the same value back does
        // not loop.
        if (value == _value) return;
        // Stored before the event, so listeners reading Value see the new number.
        _value = value;
        UpdateVisuals();
        OnValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        int axis = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
        bool reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (FillRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // At 0.3 the fill spans 0 to 0.3, or 0.7 to 1 when reversed; the other axis stays
            // fully stretched.
            if (axis == 0) { if (reversed) min.X = 1f - n; else max.X = n; }
            else { if (reversed) min.Y = 1f - n; else max.Y = n; }
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }
        if (HandleRect != null)
        {
            // Both anchors share this point along the axis, so the handle keeps its own length
            // there and stretches only across.
            float at = reversed ? 1f - n : n;
            var anchor = axis == 0 ? new Vector2(at, 0f) : new Vector2(0f, at);
            var far = axis == 0 ? new Vector2(at, 1f) : new Vector2(1f, at);
            HandleRect.AnchorMin = anchor;
            HandleRect.AnchorMax = far;
        }
    }
}
