using System.Numerics;
using Blackline.Engine;

namespace Blackline.Game.Combat;

/// <summary>
/// One blow: a bullet, a strike or a blast, as what it struck receives it. It travels as the "Damage" message, so
/// receivers that take only the amount get that.
/// </summary>
/// <param name="Amount">Health it takes.</param>
/// <param name="Point">Where it struck.</param>
/// <param name="Normal">The struck surface's normal there.</param>
/// <param name="Force">The push it gives a struck body.</param>
/// <param name="ShooterId">Who dealt it, within the shooter's team; <see cref="Unknown"/> when no one is known.</param>
/// <param name="ShooterTeam">The shooter's side (<see cref="Teams"/>).</param>
/// <param name="Headshot">It struck a head volume and counted as a headshot.</param>
/// <param name="Weapon">The weapon id it came from; <see cref="Unknown"/> for soldiers' guns and blasts.</param>
public readonly record struct Hit(
    float Amount,
    Vector3 Point,
    Vector3 Normal,
    float Force,
    int ShooterId,
    int ShooterTeam,
    bool Headshot,
    int Weapon) : IMessageArgument<float>
{
    public const int Unknown = -1;

    public float Plain => Amount;

    /// <summary>True when the shooter is known, so a kill can be credited to them.</summary>
    public bool HasShooter => ShooterId != Unknown;

    /// <summary>A hit known only by its amount: the plain "Damage" message.</summary>
    public static Hit OfAmount(float amount) => new(amount, default, default, 0f, Unknown, Teams.None, false, Unknown);
}
