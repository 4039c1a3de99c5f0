using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Engine.UI;

namespace Blackline.Game.Mission;

/// <summary>
/// The HUD's hold button for objective items: pressing it (the pointer on it, or its control held) presses every
/// item it serves and letting go releases them. Only the item of the level being played is switched on to act.
/// </summary>
public sealed class HoldToPickButton : Component
{
    /// <summary>The items this button picks up, one per level that has one.</summary>
    public PlayerPickUpItemScript?[] items = [];

    /// <summary>The control that holds the button from a keyboard or pad, where the pointer is busy looking.</summary>
    public string control = InputNames.Reload;

    [NonSerialized]
    private Selectable? _button;

    [NonSerialized]
    private bool _held;

    protected override void Awake() => _button = GetComponent<Selectable>();

    protected override void OnDisable() => Release();

    protected override void Update()
    {
        var held = (_button is { IsHeld: true }) || (control.Length > 0 && Input.GetButton(control));
        if (held == _held)
        {
            return;
        }

        _held = held;
        foreach (var item in items)
        {
            if (held)
            {
                item?.OnButtonDown();
            }
            else
            {
                item?.OnButtonUp();
            }
        }
    }

    private void Release()
    {
        if (!_held)
        {
            return;
        }

        _held = false;
        foreach (var item in items)
        {
            item?.OnButtonUp();
        }
    }
}
