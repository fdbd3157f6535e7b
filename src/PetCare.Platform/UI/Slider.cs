using System.Numerics;
using PetCare.Platform.Events;
using PetCare.Platform.Input;

namespace PetCare.Platform.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by a fill rectangle
/// (its anchors cover the filled share of its parent) and an optional handle (anchored at the
/// value). While interactable the player sets it by pressing or dragging over the handle's
/// parent (or the fill's parent, or the slider itself), and with the keys along its direction
/// while it has the focus. Every change of the value invokes <see cref="OnValueChanged"/> with the new value.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private bool _wholeNumbers;
    private float _value;

    public RectTransform? FillRect;

    public RectTransform? HandleRect;

    public SliderDirection Direction = SliderDirection.LeftToRight;

    public SceneEvent<float> OnValueChanged = new();

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>Clamped to the range (and rounded with whole numbers) when set.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a share of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => _maxValue == _minValue ? 0f : Math.Clamp((_value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set => Value = _minValue + (_maxValue - _minValue) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sets the value (clamped) and moves the fill and handle without invoking the event.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        FollowPointer(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData) => FollowPointer(eventData);

    protected internal override bool Move(MoveDirection move)
    {
        var sign = StepSign(move);
        if (sign == 0 || !IsInteractable()) return false;
        Value += sign * (_wholeNumbers ? 1f : (_maxValue - _minValue) / 10f);
        return true;
    }

    private void Set(float input, bool notify)
    {
        var value = Clamp(input);
        var changed = value != _value;
        _value = value;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    private float Clamp(float input)
    {
        var value = float.IsNaN(input) ? _minValue : Math.Clamp(input, MathF.Min(_minValue, _maxValue), MathF.Max(_minValue, _maxValue));
        return _wholeNumbers ? MathF.Round(value) : value;
    }

    private void FollowPointer(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left || !IsActiveAndEnabled || !IsInteractable()) return;
        var area = HandleRect?.Parent ?? FillRect?.Parent ?? Transform;
        if (UiLayout.WindowRect(area, Engine.Screen) is not { } rect || rect.Width <= 0f || rect.Height <= 0f) return;
        NormalizedValue = Direction switch
        {
            SliderDirection.LeftToRight => (eventData.Position.X - rect.X) / rect.Width,
            SliderDirection.RightToLeft => (rect.X + rect.Width - eventData.Position.X) / rect.Width,
            SliderDirection.BottomToTop => (rect.Y + rect.Height - eventData.Position.Y) / rect.Height,
            _ => (eventData.Position.Y - rect.Y) / rect.Height,
        };
    }

    private void UpdateVisuals()
    {
        var share = NormalizedValue;
        if (FillRect is { } fill)
        {
            (fill.AnchorMin, fill.AnchorMax) = Direction switch
            {
                SliderDirection.LeftToRight => (Vector2.Zero, new Vector2(share, 1f)),
                SliderDirection.RightToLeft => (new Vector2(1f - share, 0f), Vector2.One),
                SliderDirection.BottomToTop => (new Vector2(0f, 1f - share), Vector2.One),
                _ => (Vector2.Zero, new Vector2(1f, share)),
            };
        }
        if (HandleRect is { } handle)
        {
            var at = Direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop ? 1f - share : share;
            (handle.AnchorMin, handle.AnchorMax) = Horizontal
                ? (new Vector2(at, 0f), new Vector2(at, 1f))
                : (new Vector2(0f, at), new Vector2(1f, at));
        }
    }

    private bool Horizontal => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    /// <summary>+1 for a step towards larger values, −1 towards smaller, 0 across the slider.</summary>
    private int StepSign(MoveDirection move) => (Direction, move) switch
    {
        (SliderDirection.LeftToRight, MoveDirection.Right) or (SliderDirection.RightToLeft, MoveDirection.Left) => 1,
        (SliderDirection.LeftToRight, MoveDirection.Left) or (SliderDirection.RightToLeft, MoveDirection.Right) => -1,
        (SliderDirection.BottomToTop, MoveDirection.Up) or (SliderDirection.TopToBottom, MoveDirection.Down) => 1,
        (SliderDirection.BottomToTop, MoveDirection.Down) or (SliderDirection.TopToBottom, MoveDirection.Up) => -1,
        _ => 0,
    };
}
