/*
 * Turns each frame's pointer input into calls on selectables and scroll views. UiSystem.BeginFrame
 * calls Process with the topmost graphic hit; it refreshes the hover, then runs Press, Move and
 * Release as the input asks, and handles the wheel last. The fields set by Press last until
 * Release, and UiSystem reads them through IsPressing and IsHovering to choose the state shown.
 */
using System.Numerics;

namespace Blackline.Engine.UI;

/// <summary>
/// The pointer's press, click and drag state. A press on a selectable makes it the click candidate; moving past
/// the drag threshold over a scroll view turns the press into a scroll drag and cancels the click, as on touch
/// screens. Sliders follow the pointer from the press on.
/// </summary>
internal sealed class UiPointer
{
    /// <summary>Pixels the pointer must travel before a press becomes a scroll drag.</summary>
    public const float DragThreshold = 10f;

    private readonly UiSystem _ui;
    private Selectable? _hover;
    private Selectable? _pressed;
    private Selectable? _dragging;
    private ScrollRect? _scroll;
    private bool _scrolling;
    private bool _pressActive;
    private bool _clickEligible;
    private Vector2 _pressPosition;
    private Vector2 _lastPosition;

    public UiPointer(UiSystem ui) => _ui = ui;

    /// <summary>
    /// Sliding off the pressed element ends the pressed look and sliding back restores it, unless a
    /// scroll drag has cancelled the click.
    /// </summary>
    public bool IsPressing(Selectable s) => _pressed == s && _hover == s && _clickEligible;

    public bool IsHovering(Selectable s) => _hover == s && !_pressActive;

    /// <summary>
    /// Called when a selectable is unregistered, so a later Release cannot click it. The press
    /// itself stays active, and a scroll drag under way carries on.
    /// </summary>
    public void Forget(Selectable s)
    {
        if (_hover == s)
        {
            _hover = null;
        }

        if (_pressed == s)
        {
            _pressed = null;
            s.IsHeld = false;
        }

        if (_dragging == s)
        {
            _dragging = null;
        }
    }

    public void Process(UiInput input, Graphic? hit, float unscaledDelta)
    {
        var position = input.PointerPosition;
        _hover = hit is null ? null : UiObjects.InParents<Selectable>(hit.GameObject) is { IsActiveAndEnabled: true } s ? s : null;

        if (input.PointerPressed)
        {
            Press(position, hit);
        }

        // A press and release within one frame runs Press, Move, Move and Release; the second Move
        // sees no travel because the first updated _lastPosition.
        if (_pressActive && (input.PointerHeld || input.PointerPressed))
        {
            Move(position, unscaledDelta);
        }

        if (input.PointerReleased && _pressActive)
        {
            Move(position, unscaledDelta);
            Release();
        }

        if (input.Wheel != 0f && hit is not null && UiObjects.InParents<ScrollRect>(hit.GameObject) is { Enabled: true } wheelScroll)
        {
            var step = input.Wheel * wheelScroll.ScrollSensitivity;
            wheelScroll.StopMovement();
            wheelScroll.ScrollBy(wheelScroll.Vertical ? new Vector2(0f, -step) : new Vector2(step, 0f));
        }
    }

    private void Press(Vector2 position, Graphic? hit)
    {
        _pressActive = true;
        _clickEligible = true;
        _scrolling = false;
        _pressPosition = position;
        _lastPosition = position;
        _pressed = _hover;
        _dragging = null;
        _scroll = hit is null ? null : UiObjects.InParents<ScrollRect>(hit.GameObject) is { Enabled: true } sr ? sr : null;
        _scroll?.StopMovement();

        if (_pressed is { } s && s.IsInteractable())
        {
            s.IsHeld = true;
            _ui.SetSelected(s);
            if (s.DragsOnPress)
            {
                _dragging = s;
                // A slider inside a scroll view keeps the drag to itself, so the view does not
                // scroll along with it.
                _scroll = null;
            }

            s.PointerDown(position);
        }
        else
        {
            _ui.SetSelected(null);
        }
    }

    private void Move(Vector2 position, float unscaledDelta)
    {
        if (_dragging is { } dragged)
        {
            if (position != _lastPosition)
            {
                dragged.Drag(position);
            }
        }
        else if (_scroll is { } scroll && !scroll.IsDestroyed)
        {
            // Measured from the press point, but the first scroll step covers only the latest
            // frame: pressed at y 100, then 106, then 112, the drag starts at distance 12 and
            // moves by 6.
            if (!_scrolling && Vector2.Distance(position, _pressPosition) >= DragThreshold)
            {
                _scrolling = true;
                _clickEligible = false;
                scroll.BeginDrag();
            }

            if (_scrolling && position != _lastPosition)
            {
                var units = _ui.UnitsPerPixel(scroll.GameObject);
                var delta = position - _lastPosition;
                // Converts pixels to canvas units and flips y, which points down on screen: 8
                // pixels down at scale factor 2 becomes -4.
                scroll.DragBy(new Vector2(delta.X * units, -delta.Y * units), unscaledDelta);
            }
        }

        _lastPosition = position;
    }

    private void Release()
    {
        if (_clickEligible && _pressed is { } s && _hover == s && !s.IsDestroyed)
        {
            s.Click();
        }

        if (_scrolling)
        {
            _scroll?.EndDrag();
        }

        // Read again instead of reusing s, because Forget clears _pressed if the click led to the
        // element being unregistered.
        if (_pressed is { } held)
        {
            held.IsHeld = false;
        }

        _pressActive = false;
        _pressed = null;
        _dragging = null;
        _scroll = null;
        _scrolling = false;
    }
}
