using System.Numerics;
using Blackline.Engine.Input;

namespace Blackline.Game.Autoplay;

/// <summary>
/// Changing guns the way a player does: open the weapon wheel, move its cursor one step down the row, close it on the
/// weapon there, and wait for the new gun to come up. Tried again while the gun in hand stays empty. The wheel
/// opens only once the movement stick has eased back to rest: the wheel reads the same axes, and a strafe still
/// easing out would step it sideways into another row.
/// </summary>
public sealed partial class MissionBot
{
    private const int MaxRearmAttempts = 8;
    private const float CursorAt = 0.2f;
    private const float ChooseAt = 0.6f;
    private const float RearmSeconds = 3f;

    private float _rearmStarted;
    private float _wheelOpenedAt;
    private int _rearmAttempts;
    private bool _wheelOpened;
    private bool _cursorMoved;
    private bool _chosen;

    /// <summary>Nothing left in the clip nor in reserve.</summary>
    private static bool Dry(BotBody b) => b.Gun is { } gun && gun.currentammo + gun.ammo <= 0;

    private void BeginRearm(float now)
    {
        Mode = BotMode.Rearm;
        _rearmStarted = now;
        _rearmAttempts++;
        _wheelOpened = _cursorMoved = _chosen = false;
        ForgetPath();
    }

    private bool StickAtRest() =>
        _world?.FindSystem<InputSystem>()?.State is not { } state
        || (state.GetAxis(InputNames.Horizontal) == 0f && state.GetAxis(InputNames.Vertical) == 0f);

    private bool RearmDone(float now) => now - _rearmStarted >= RearmSeconds;

    private void Rearm(BotBody b, float now)
    {
        var open = b.Weapons?.WheelOpen ?? false;
        var elapsed = now - _wheelOpenedAt;
        if (!_wheelOpened)
        {
            if (!open && !StickAtRest())
            {
                return;
            }

            _wheelOpened = true;
            _wheelOpenedAt = now;
            if (!open)
            {
                inventory = true;
            }
        }
        else if (!_cursorMoved && elapsed >= CursorAt)
        {
            // Down the row: a sideways step changes the row and goes back to its first weapon, which is the one in
            // hand while every gun sits in one row.
            _cursorMoved = true;
            _move = new Vector2(0f, -1f);
        }
        else if (!_chosen && elapsed >= ChooseAt && open)
        {
            _chosen = true;
            fire = true;
        }
    }
}
