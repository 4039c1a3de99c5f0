using System.Numerics;
using Blackline.Engine.Input;
using Blackline.Engine.Physics;
using Blackline.Game.Player;

namespace Blackline.Game.Autoplay;

/// <summary>
/// The knife: drawn with the knife key on an enemy within reach and put away with the key back to the gun once that
/// enemy is gone; with it in hand the bot closes right in and swings. Throwing a grenade into a group: with two or more soldiers close together at a throwing distance and in sight,
/// the bot looks a little above them for a moment and presses the grenade button, as long as the button could be
/// pressed. Changing guns the way a player does: open the weapon wheel, move its cursor one step down the row, close it on the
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

    /// <summary>
    /// Soldiers within this distance of the one in the sights make a group worth a grenade: a blast between two so
    /// far apart still reaches both.
    /// </summary>
    private const float GroupRadius = 8f;

    private const int GroupSize = 2;
    private const float ThrowNearest = 5f;
    private const float ThrowFarthest = 18f;
    private const float ThrowAimSeconds = 0.4f;
    private const float ThrowInterval = 6f;

    /// <summary>How far above a group's middle the throw is aimed, per metre away, for the arc to come down on it.</summary>
    private const float ThrowLiftPerMetre = 0.12f;

    // Found with the body, so deciding on a throw looks nothing up in play.
    private IGrenadeButton? _grenadeButton;

    private float _throwAimUntil = -1f;
    private Vector3 _throwAt;
    private bool _throwPressed;
    private float _nextThrow;
    private bool _throwGrenade;

    private readonly BotKnifeSwap _knife = new();
    private bool _knifeKey;
    private bool _backKey;

    /// <summary>With the knife, how close the bot walks in before it stops and swings.</summary>
    private const float KnifeStand = 1.3f;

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

    /// <summary>True while a throw at <paramref name="t"/>'s group is under way: it takes the look, and the gun is held.</summary>
    private bool ThrowAtGroup(BotTarget t, BotBody b, float now)
    {
        if (_throwAimUntil >= 0f)
        {
            Turn(b, _throwAt - b.Eye);
            if (now >= _throwAimUntil)
            {
                // Pressed for a frame, then let go: the arm goes on the release.
                _throwGrenade = !_throwPressed;
                if (_throwPressed)
                {
                    _throwAimUntil = -1f;
                }

                _throwPressed = true;
            }

            return true;
        }

        if (now < _nextThrow || b.Weapons is not { grenade: > 0 } || b.Gun is { ReloadRunning: true } || _grenadeButton is { CanThrow: false } || !Group(t, b, out var middle))
        {
            return false;
        }

        _nextThrow = now + ThrowInterval;
        _throwAt = middle + new Vector3(0f, 1f + (ThrowLiftPerMetre * Flat(b.Feet, middle)), 0f);
        _throwAimUntil = now + ThrowAimSeconds;
        _throwPressed = false;
        return true;
    }

    /// <summary>The middle of the soldiers gathered round <paramref name="t"/>, when there are enough of them within a throw and in sight.</summary>
    private bool Group(BotTarget t, BotBody b, out Vector3 middle)
    {
        middle = default;
        var centre = t.Soldier.Transform.Position;
        var distance = Flat(b.Feet, centre);
        if (distance < ThrowNearest || distance > ThrowFarthest)
        {
            return false;
        }

        var count = 0;
        var sum = Vector3.Zero;
        foreach (var other in _targets)
        {
            var at = other.Soldier.Transform.Position;
            if (other.IsAlive && Flat(at, centre) <= GroupRadius)
            {
                count++;
                sum += at;
            }
        }

        if (count < GroupSize)
        {
            return false;
        }

        middle = sum / count;
        var over = middle + new Vector3(0f, 1f, 0f);
        return !Physics.Linecast(b.Eye, over, out var hit, b.Firer.mask, QueryTriggerInteraction.Ignore) || hit.Collider.Layer == Soldiers.SoldierHitBox.EnemyLayer;
    }

    /// <summary>The knife out for an enemy within reach (not while a throw is under way), the gun back once it is gone.</summary>
    private void SwapKnife(BotBody b, float now) =>
        _knife.Decide(b, target, _targetVisible, throwing: _throwAimUntil >= 0f, now, out _knifeKey, out _backKey);

    /// <summary>With the knife in hand: walk right up to the enemy, face it, and swing while it stands within reach.</summary>
    private void Stab(BotTarget t, BotBody b, float distance, float now)
    {
        if (distance > KnifeStand)
        {
            Walk(b, t.Soldier.Transform.Position, now, lookAlong: false);
        }

        fire = CrossHairOn(t, b);
    }
}
