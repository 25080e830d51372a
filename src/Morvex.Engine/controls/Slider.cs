/*
 * Turns presses and drags into a number and places the fill and handle by it. Pointer events pass
 * through Follow to NormalizedValue and then Value, which raises the event on a change;
 * OnLateFrame reads the value back and sets the anchors.
 */
namespace Morvex.Engine;

/// <summary>A value picked by pressing or dragging along the width of its node.</summary>
public sealed class Slider : Control, IPointerDownHandler, IDragHandler
{
    private float value;

    public event Action<float>? OnValueChanged;

    /// <summary>A node whose right anchor follows the value.</summary>
    public Node? Fill { get; set; }

    /// <summary>A node whose horizontal anchors follow the value.</summary>
    public Node? Handle { get; set; }

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    public float Value
    {
        // Limited on reading too, since the bounds can change after storing: a stored 5 reads as 3
        // once MaxValue is 3.
        get => Limit(value);
        set
        {
            var before = Value;
            SetValueWithoutNotify(value);
            if (Value != before)
                OnValueChanged?.Invoke(Value);
        }
    }

    /// <summary>The value from 0 at its least to 1 at its most.</summary>
    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (Value - MinValue) / (MaxValue - MinValue) : 0;
        set => Value = float.Lerp(MinValue, MaxValue, value);
    }

    public void SetValueWithoutNotify(float newValue) => value = Limit(newValue);

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer) => Follow(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Follow(pointer);

    protected override void OnLateFrame()
    {
        var share = NormalizedValue;
        Fill?.AnchorMax = Fill.AnchorMax with { X = share };
        Handle?.Place = Handle.Place with
        {
            AnchorMin = Handle.AnchorMin with { X = share },
            AnchorMax = Handle.AnchorMax with { X = share },
        };
    }

    /// <summary>
    /// Rounds before clamping, so a fractional bound can come back: 2.7 with MaxValue 2.5 rounds to
    /// 3, then gives 2.5. The inner Max keeps Clamp from throwing when MaxValue is below MinValue.
    /// </summary>
    private float Limit(float number) =>
        Math.Clamp(WholeNumbers ? MathF.Round(number) : number, MinValue, Math.Max(MinValue, MaxValue));

    private void Follow(PointerEvent pointer)
    {
        var track = Handle?.Parent ?? Fill?.Parent ?? Node;
        var share = (Screen.ToLocal(track, pointer.Position).X - track.Rect.Min.X) / track.Size.X;
        // A track of zero width gives an infinite or NaN share, which is dropped here.
        if (IsInteractable && float.IsFinite(share))
            NormalizedValue = share;
    }
}
