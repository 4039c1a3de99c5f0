using System.Numerics;

namespace Blackline.Engine.UI;

/// <summary>
/// The world's user interface: lays out every canvas for the current screen size after the late updates, and at
/// the start of each frame turns the host's <see cref="Input"/> into hover, press, click, drag, wheel, typing and
/// keyboard navigation on the topmost interactable element. The renderer walks <see cref="Canvases"/>.
/// </summary>
public sealed class UiSystem : WorldSystem
{
    private static readonly UiKeys[] NavigationKeys = [UiKeys.Up, UiKeys.Down, UiKeys.Left, UiKeys.Right, UiKeys.Tab];

    private readonly List<Canvas> _registered = [];
    private readonly List<Canvas> _canvases = [];
    private readonly List<Selectable> _selectables = [];
    private readonly UiLayoutPass _pass;
    private readonly UiPointer _pointer;
    private int _registrations;
    private bool _orderDirty = true;

    public UiSystem()
    {
        _pass = new UiLayoutPass(this);
        _pointer = new UiPointer(this);
    }

    /// <summary>After input systems (which may fill <see cref="Input"/> in their own frame start).</summary>
    public override int Order => 100;

    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    /// <summary>Font metrics for wrapping and preferred sizes; the renderer installs its font's.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = ApproximateTextMeasurer.Instance;

    /// <summary>This frame's pointer, keys and typing, set by the host before the frame; edges are used up by it.</summary>
    public UiInput Input { get; set; }

    /// <summary>World point to screen pixels (y down) with depth in Z (positive in front); null when off the view.</summary>
    public Func<Vector3, Vector3?>? WorldToScreen { get; set; }

    /// <summary>Rotation of the view, which world-space canvases facing the camera take on.</summary>
    public Quaternion? ViewRotation { get; set; }

    /// <summary>Root canvases to draw, back to front.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            RefreshOrder();
            return _canvases;
        }
    }

    public Selectable? Selected { get; private set; }

    public InputField? FocusedField { get; private set; }

    /// <summary>Esc was pressed this frame and no text field used it.</summary>
    public bool CancelPressed { get; private set; }

    /// <summary>Raised when Esc is pressed outside a text field (menus go back).</summary>
    public event Action? Cancelled;

    /// <summary>The pointer is over a graphic that blocks it (the game should not fire through menus).</summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>The object of the topmost graphic under the pointer, as of this frame's input.</summary>
    public GameObject? HoveredObject { get; private set; }

    internal IReadOnlyList<Selectable> Selectables => _selectables;

    /// <summary>Lines of a text measured for its preferred size, kept for the next measurement.</summary>
    internal List<string> WrapScratch { get; } = [];

    public override void BeginFrame()
    {
        var input = Input;
        Input = input with { PointerPressed = false, PointerReleased = false, Wheel = 0f, Typed = null, Keys = UiKeys.None };
        CancelPressed = false;

        var dt = World.Time.UnscaledDeltaTime;
        foreach (var scroll in _pass.ScrollRects.ToArray())
        {
            if (!scroll.IsDestroyed && scroll.IsActiveAndEnabled)
            {
                scroll.Glide(dt);
            }
        }

        var hit = input.HasPointer ? RaycastAt(input.PointerPosition) : null;
        HoveredObject = hit?.GameObject;
        IsPointerOverUi = hit is not null;
        _pointer.Process(input, hit, dt);
        ProcessKeys(input);
    }

    public override void AfterLateUpdate() => LayoutNow();

    // Every canvas a level holds may show at once, its pooled labels' included, and each its every graphic.
    public override void PlanCapacity(CapacityPlan plan)
    {
        var canvases = plan.Count<Canvas>();
        _registered.EnsureCapacity(canvases);
        _canvases.EnsureCapacity(canvases);
        _selectables.EnsureCapacity(plan.Count<Selectable>());
        foreach (var canvas in _registered)
        {
            canvas.ReserveDrawRoom();
        }
    }

    /// <summary>Lays out and resolves every canvas now.</summary>
    public void LayoutNow()
    {
        RefreshOrder();
        ShowStates();
        foreach (var s in _selectables)
        {
            s.WasLaidOut = false;
        }

        _pass.BeginFrame();
        foreach (var canvas in _canvases)
        {
            _pass.Place(canvas);
        }

        foreach (var canvas in _canvases)
        {
            _pass.Resolve(canvas);
        }
    }

    /// <summary>The topmost graphic that takes the pointer at a screen point, or null.</summary>
    public Graphic? RaycastAt(Vector2 screenPoint)
    {
        RefreshOrder();
        for (var c = _canvases.Count - 1; c >= 0; c--)
        {
            var hittable = _canvases[c]._hittable;
            for (var i = hittable.Count - 1; i >= 0; i--)
            {
                var g = hittable[i];
                if (g.IsDestroyed || !g.IsActiveAndEnabled)
                {
                    continue;
                }

                if (g.RectTransform.ContainsScreenPoint(screenPoint) && (g.ClipRect is not { } clip || clip.Contains(screenPoint)))
                {
                    return g;
                }
            }
        }

        return null;
    }

    public void SetSelected(Selectable? selectable)
    {
        if (Selected == selectable)
        {
            return;
        }

        var previous = Selected;
        Selected = selectable;
        previous?.Deselected();
    }

    internal void Focus(InputField field)
    {
        if (FocusedField is { } other && other != field)
        {
            other.DeactivateInputField();
        }

        FocusedField = field;
    }

    internal void Unfocus(InputField field)
    {
        if (FocusedField == field)
        {
            FocusedField = null;
        }
    }

    internal void Register(Canvas canvas)
    {
        if (!_registered.Contains(canvas))
        {
            canvas.Registration = ++_registrations;
            _registered.Add(canvas);
            canvas.ReserveDrawRoom();
            _orderDirty = true;
        }
    }

    internal void Unregister(Canvas canvas)
    {
        if (_registered.Remove(canvas))
        {
            _orderDirty = true;
        }
    }

    internal void Register(Selectable selectable)
    {
        if (!_selectables.Contains(selectable))
        {
            _selectables.Add(selectable);
        }
    }

    internal void Unregister(Selectable selectable)
    {
        _selectables.Remove(selectable);
        _pointer.Forget(selectable);
        if (Selected == selectable)
        {
            SetSelected(null);
        }
    }

    internal void MarkOrderDirty() => _orderDirty = true;

    /// <summary>Canvas units per screen pixel for the canvas holding <paramref name="go"/>.</summary>
    internal float UnitsPerPixel(GameObject go)
    {
        var canvas = UiObjects.InParents<Canvas>(go);
        return canvas is { ScaleFactor: > 0f } ? 1f / canvas.ScaleFactor : 1f;
    }

    private void RefreshOrder()
    {
        // Nested canvases draw with their root; re-parenting can change which are roots, so check each time.
        var changed = _orderDirty;
        _orderDirty = false;
        if (!changed)
        {
            foreach (var c in _canvases)
            {
                if (!IsRoot(c))
                {
                    changed = true;
                    break;
                }
            }
        }

        if (!changed)
        {
            return;
        }

        _canvases.Clear();
        foreach (var c in _registered)
        {
            if (IsRoot(c))
            {
                _canvases.Add(c);
            }
        }

        _canvases.Sort((a, b) => a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.Registration.CompareTo(b.Registration));
    }

    private static bool IsRoot(Canvas canvas) =>
        canvas.Transform.Parent is not { } parent || UiObjects.InParents<Canvas>(parent.GameObject) is not { Enabled: true };

    private void ShowStates()
    {
        foreach (var s in _selectables)
        {
            var state = !s.IsInteractable() ? SelectionState.Disabled
                : _pointer.IsPressing(s) ? SelectionState.Pressed
                : _pointer.IsHovering(s) ? SelectionState.Highlighted
                : s == Selected ? SelectionState.Selected
                : SelectionState.Normal;
            s.ShowState(state);
        }
    }

    private void ProcessKeys(UiInput input)
    {
        var keys = input.Keys;
        if (FocusedField is { } field)
        {
            field.Type(input.Typed, keys);
            return;
        }

        if ((keys & UiKeys.Cancel) != 0)
        {
            CancelPressed = true;
            if (Cancelled is { } cancelled)
            {
                UiEventCalls.Run(cancelled);
            }
        }

        foreach (var direction in NavigationKeys)
        {
            if ((keys & direction) == 0)
            {
                continue;
            }

            if (Selected is { } current && UiNavigation.IsReachable(this, current) && direction != UiKeys.Tab && current.Move(direction))
            {
                continue;
            }

            var next = UiNavigation.Next(this, Selected, direction);
            if (next is not null)
            {
                SetSelected(next);
            }
        }

        if ((keys & UiKeys.Submit) != 0 && Selected is { } chosen && UiNavigation.IsReachable(this, chosen))
        {
            chosen.Submit();
        }
    }
}
