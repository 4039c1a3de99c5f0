using System.Numerics;
using Blackline.Game.Player;

namespace Blackline.Game.Autoplay;

/// <summary>
/// Drawing the knife on an enemy that has come within reach, and putting it away again once that enemy is dead,
/// out of sight or out of reach, with the keys a player would press: the knife key, then the key back to the
/// weapon held before. A knife the player chose to carry is never put away.
/// </summary>
internal sealed class BotKnifeSwap
{
    /// <summary>Flat distance at which the knife comes out: the swing strikes 3 units ahead of the eye.</summary>
    public const float DrawWithin = 2.5f;

    /// <summary>Farther than this the gun serves better again; wider than the draw distance, so a step back does not swap twice.</summary>
    public const float PutAwayBeyond = 4f;

    /// <summary>A switch takes half a second: a key pressed again sooner would land in the middle of it.</summary>
    private const float PressGap = 1f;

    private bool _drawn;
    private bool _puttingAway;
    private float _pressedAt = float.NegativeInfinity;

    /// <summary>The bot pressed the knife key and has not pressed the one back yet: the knife is in hand or coming up.</summary>
    public bool Drawn => _drawn && !_puttingAway;

    /// <summary>Decides this frame's keys: <paramref name="knifeKey"/> draws the knife, <paramref name="backKey"/> puts it away.</summary>
    public void Decide(BotBody b, BotTarget? target, bool targetVisible, bool throwing, float now, out bool knifeKey, out bool backKey)
    {
        knifeKey = backKey = false;
        var rack = b.Weapons;
        if (rack is null)
        {
            return;
        }

        var holds = b.HoldsKnife;
        if (_drawn && !holds && rack.currentweapon != WeaponSlots.Knife && now - _pressedAt >= PressGap)
        {
            // Put away, or the switch never happened.
            _drawn = _puttingAway = false;
        }

        if (now - _pressedAt < PressGap || rack is not { canswitch: true, hideweapons: false, WheelOpen: false })
        {
            return;
        }

        var inReach = target is { IsAlive: true } && targetVisible ? Flat(b.Feet, target.Soldier.Transform.Position) : float.PositiveInfinity;
        if (!holds && !throwing && inReach <= DrawWithin)
        {
            knifeKey = true;
            _drawn = true;
            _puttingAway = false;
            _pressedAt = now;
        }
        else if (_drawn && holds && inReach > PutAwayBeyond)
        {
            backKey = true;
            _puttingAway = true;
            _pressedAt = now;
        }
    }

    /// <summary>A new world: nothing drawn there yet.</summary>
    public void Reset()
    {
        _drawn = _puttingAway = false;
        _pressedAt = float.NegativeInfinity;
    }

    private static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
