/*
 * Keeps a number within a range and shows it as a fill and a handle along a track. A press or drag
 * becomes a fraction of the track and goes through NormalizedValue to Value; an arrow key steps
 * Value directly. Both end in Set, which clamps, stores, calls UpdateVisuals and raises
 * OnValueChanged, but does nothing when the clamped value equals the stored one. Direction changes
 * only how fractions map to the screen, not the value.
 */
using System.Numerics;

namespace Blackline.Engine.UI;

/// <summary>A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set by dragging along its track.</summary>
public class Slider : Selectable
{
    public enum SliderDirection
    {
        LeftToRight,
        RightToLeft,
        BottomToTop,
        TopToBottom,
    }

    /// <summary>
    /// The two limits may stand in either order; Clamp sorts them.
    /// </summary>
    private float _minValue;
    private float _maxValue = 1f;
    private bool _wholeNumbers;
    private float _value;
    private SliderDirection _direction;

    /// <summary>Stretched from the start of the track to the value (or its image filled, when it is a filled image).</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Moved along its parent, the track, to the value.</summary>
    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            // Only the picture changes: the value stays and no event is raised.
            _direction = value;
            UpdateVisuals();
        }
    }

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            // Fits the value to the new limit: with value 2, raising the minimum to 5 makes it 5
            // and notifies.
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

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>The value, clamped to the range (and rounded with whole numbers); setting it notifies on change.</summary>
    public float Value
    {
        get => Clamp(_value);
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        // Limits that nearly coincide give 0 instead of a division by zero.
        get => MathF.Abs(_maxValue - _minValue) < 1e-12f ? 0f : Math.Clamp((Value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        // On a range of 0 to 10, 0.25 sets 2.5, or 2 with whole numbers.
        set => Value = _minValue + ((_maxValue - _minValue) * Math.Clamp(value, 0f, 1f));
    }

    public UiEvent<float> OnValueChanged { get; private set; } = new();

    private bool IsHorizontal => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    private bool IsReversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    internal override bool DragsOnPress => true;

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <summary>
    /// A press alone moves the value to the pointer, with no drag needed.
    /// </summary>
    internal override void PointerDown(Vector2 screenPoint) => Drag(screenPoint);

    internal override void Drag(Vector2 screenPoint)
    {
        if (!IsInteractable())
        {
            return;
        }

        // The track is the handle's parent, else the fill's parent, else this widget's own
        // rectangle.
        var track = (HandleRect?.Transform.Parent ?? FillRect?.Transform.Parent)?.GameObject.GetComponent<RectTransform>() ?? RectTransform;
        var r = track.ScreenRect;
        // Horizontal tracks measure from the left edge, vertical ones from YMax towards smaller y.
        // On a track at x 100, 200 wide, a pointer at 150 gives 0.25; a track without size gives
        // 0.
        var t = IsHorizontal
            ? (r.Width > 0f ? (screenPoint.X - r.X) / r.Width : 0f)
            : (r.Height > 0f ? (r.YMax - screenPoint.Y) / r.Height : 0f);
        t = Math.Clamp(t, 0f, 1f);
        NormalizedValue = IsReversed ? 1f - t : t;
    }

    internal override bool Move(UiKeys direction)
    {
        // A tenth of the range, so 5 on a range of 0 to 50.
        var step = _wholeNumbers ? 1f : (_maxValue - _minValue) * 0.1f;
        // Only a single arrow along the slider's axis counts; other keys, or several at once, give
        // 0.
        var sign = (IsHorizontal, direction) switch
        {
            (true, UiKeys.Right) or (false, UiKeys.Up) => 1f,
            (true, UiKeys.Left) or (false, UiKeys.Down) => -1f,
            _ => 0f,
        };
        if (sign == 0f || !IsInteractable())
        {
            // False leaves the key free to move the selection.
            return false;
        }

        // Reversed sliders flip the step, so Right still moves the handle right. At the end of the
        // range the key counts as used although the value stays.
        Value = Value + (sign * (IsReversed ? -step : step));
        return true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Set(_value, notify: false);
        // Needed as well as Set, which returns before drawing when the value is unchanged.
        UpdateVisuals();
    }

    private float Clamp(float value)
    {
        // Sorted because Math.Clamp throws when the minimum exceeds the maximum.
        var (low, high) = _minValue <= _maxValue ? (_minValue, _maxValue) : (_maxValue, _minValue);
        value = Math.Clamp(value, low, high);
        // Halves round to the even number: 2.5 becomes 2 and 3.5 becomes 4.
        return _wholeNumbers ? MathF.Round(value) : value;
    }

    private void Set(float value, bool notify)
    {
        var clamped = Clamp(value);
        if (clamped == _value)
        {
            return;
        }

        // Stored and drawn before the event, so listeners read the new value.
        _value = clamped;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(clamped);
        }
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        var axis = IsHorizontal ? 0 : 1;
        if (FillRect is not null)
        {
            var image = FillRect.GetComponent<Image>();
            if (image is { Type: ImageType.Filled })
            {
                // A filled image shows the value by itself, so its rectangle is left alone.
                image.FillAmount = n;
            }
            else
            {
                // At 0.3 the fill spans 0 to 0.3 of the track, or 0.7 to 1 when reversed.
                var min = Vector2.Zero;
                var max = Vector2.One;
                if (IsReversed)
                {
                    min = WithAxis(min, axis, 1f - n);
                }
                else
                {
                    max = WithAxis(max, axis, n);
                }

                // Only the slider's own axis is written; the anchors across it keep their values.
                FillRect.AnchorMin = WithAxis(FillRect.AnchorMin, axis, min[axis]);
                FillRect.AnchorMax = WithAxis(FillRect.AnchorMax, axis, max[axis]);
            }
        }

        if (HandleRect is not null)
        {
            var at = IsReversed ? 1f - n : n;
            // Both anchors get the same fraction, so the handle follows a point instead of
            // stretching.
            HandleRect.AnchorMin = WithAxis(HandleRect.AnchorMin, axis, at);
            HandleRect.AnchorMax = WithAxis(HandleRect.AnchorMax, axis, at);
        }
    }

    private static Vector2 WithAxis(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
