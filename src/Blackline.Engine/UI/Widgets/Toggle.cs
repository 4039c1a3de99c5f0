/*
 * Holds an on/off state and fades its mark to match. Clicks and both ways of setting the value go
 * through Set, which may refuse a switch-off, and otherwise turns the group's other toggles off
 * before it fades the mark and raises the event. A toggle is registered with its group only while
 * enabled.
 */
namespace Blackline.Engine.UI;

/// <summary>An on/off switch; its <see cref="Graphic"/> (the check mark) shows only while on.</summary>
public class Toggle : Selectable
{
    private bool _isOn = true;
    private ToggleGroup? _group;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The mark shown while on.</summary>
    public Graphic? Graphic { get; set; }

    /// <summary>At most one toggle of a group is on.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Remove(this);
            _group = value;
            if (IsActiveAndEnabled)
            {
                _group?.Add(this);
            }
        }
    }

    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    internal override void Click()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            IsOn = !_isOn;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _group?.Add(this);
        ShowMark(instant: true);
    }

    protected override void OnDisable()
    {
        _group?.Remove(this);
        base.OnDisable();
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }

        // Refuses to switch off the last one on in the group unless AllowSwitchOff is set; a
        // disabled toggle is exempt.
        if (!value && _group is not null && !_group.AllowSwitchOff && _group.IsOnlyOneOn(this) && IsActiveAndEnabled)
        {
            return;
        }

        // Stored before the others go off: with both registered toggles on, IsOnlyOneOn is false
        // for the old one, so its own Set goes through.
        _isOn = value;
        if (value)
        {
            _group?.TurnOthersOff(this, notify);
        }

        ShowMark(instant: false);
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowMark(bool instant) => Graphic?.CrossFadeAlpha(_isOn ? 1f : 0f, instant ? 0f : 0.1f, ignoreTimeScale: true);
}
