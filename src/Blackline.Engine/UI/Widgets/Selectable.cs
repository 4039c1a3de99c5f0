using System.Numerics;

namespace Blackline.Engine.UI;

/// <summary>
/// Base of everything the pointer and the keyboard can work: buttons, toggles, sliders, input fields. Shows its
/// state by tinting its target graphic.
/// </summary>
public class Selectable : Component
{
    private bool _interactable = true;

    [NonSerialized]
    private SelectionState _shown = (SelectionState)(-1);

    public bool Interactable
    {
        get => _interactable;
        set => _interactable = value;
    }

    public Transition Transition { get; set; } = Transition.ColorTint;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic tinted by state; the graphic on the same object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>State as of the last frame.</summary>
    public SelectionState State { get; private set; }

    /// <summary>The pointer went down on this widget and is still down (on-screen fire and aim buttons read it).</summary>
    [field: NonSerialized]
    public bool IsHeld { get; internal set; }

    public bool IsSelected => World.FindSystem<UiSystem>()?.Selected == this;

    public RectTransform RectTransform => UiObjects.RectOf(GameObject);

    /// <summary>False while a canvas group above switches interaction off; refreshed by each layout.</summary>
    [field: NonSerialized]
    internal bool GroupsAllowInteraction { get; set; } = true;

    /// <summary>Laid out and reachable this frame (active under a drawn canvas).</summary>
    [field: NonSerialized]
    internal bool WasLaidOut { get; set; }

    public bool IsInteractable() => _interactable && GroupsAllowInteraction;

    /// <summary>Makes this the keyboard selection.</summary>
    public void Select() => World.GetSystem<UiSystem>().SetSelected(this);

    /// <summary>Pointer went down on this widget.</summary>
    internal virtual void PointerDown(Vector2 screenPoint)
    {
    }

    /// <summary>Pointer went down and came up on this widget without a drag in between.</summary>
    internal virtual void Click()
    {
    }

    /// <summary>Enter while selected.</summary>
    internal virtual void Submit() => Click();

    /// <summary>An arrow key while selected; true when the widget used it (so focus does not move).</summary>
    internal virtual bool Move(UiKeys direction) => false;

    /// <summary>True for widgets that follow the pointer from the press on (sliders), before any drag threshold.</summary>
    internal virtual bool DragsOnPress => false;

    internal virtual void Drag(Vector2 screenPoint)
    {
    }

    internal virtual void Deselected()
    {
    }

    internal void ShowState(SelectionState state)
    {
        State = state;
        if (state == _shown)
        {
            return;
        }

        var instant = _shown == (SelectionState)(-1);
        _shown = state;
        var target = TargetGraphic ?? GetComponent<Graphic>();
        if (target is null || Transition != Transition.ColorTint)
        {
            return;
        }

        var tint = Colors.For(state) * Colors.ColorMultiplier;
        target.CrossFadeColor(tint, instant ? 0f : Colors.FadeDuration, ignoreTimeScale: true, useAlpha: true);
    }

    protected override void OnEnable() => World.GetSystem<UiSystem>().Register(this);

    protected override void OnDisable() => World.FindSystem<UiSystem>()?.Unregister(this);
}
