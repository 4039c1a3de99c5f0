using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Physics;

namespace Blackline.Game.Combat;

/// <summary>
/// The ray and the hit that the player's guns and the soldiers' guns share: where a bullet goes within its spread,
/// what it strikes past its own shooter, whether that is a head, and how the hit is delivered.
/// </summary>
public static class HitScan
{
    // A shot that starts inside its own shooter's volumes steps past them this many times at most.
    private const int MaxPassThrough = 4;
    private const float StepPast = 0.02f;

    /// <summary>
    /// <paramref name="forward"/> pushed off by up to <paramref name="spread"/> along each of the shooter's
    /// <paramref name="up"/> and <paramref name="right"/> axes, uniformly: spread 0.1 strays up to a tenth of the
    /// distance each way. Not normalised.
    /// </summary>
    public static Vector3 Scatter(Vector3 forward, Vector3 up, Vector3 right, float spread)
    {
        var upward = Rng.Range(-spread, spread);
        var aside = Rng.Range(-spread, spread);
        return forward + (up * upward) + (right * aside);
    }

    /// <summary>The spread that keeps <see cref="Scatter"/> inside a cone of <paramref name="degrees"/> around the aim.</summary>
    public static float SpreadOfCone(float degrees) => degrees <= 0f ? 0f : MathF.Tan(degrees * MathF.PI / 180f) / MathF.Sqrt(2f);

    /// <summary>
    /// Casts a bullet, passing through the colliders of <paramref name="self"/> (the shooter's own body): true with
    /// the first other thing struck.
    /// </summary>
    public static bool Cast(Vector3 origin, Vector3 direction, float range, int mask, Transform? self, out RaycastHit hit)
    {
        if (direction.LengthSquared() < 1e-12f)
        {
            hit = default;
            return false;
        }

        direction = Vector3.Normalize(direction);
        var from = origin;
        var left = range;
        for (var pass = 0; pass < MaxPassThrough; pass++)
        {
            if (!Physics.Raycast(from, direction, out hit, left, mask, QueryTriggerInteraction.Ignore))
            {
                return false;
            }

            if (!IsPartOf(hit.Collider, self))
            {
                return true;
            }

            from = hit.Point + (direction * StepPast);
            left -= hit.Distance + StepPast;
        }

        hit = default;
        return false;
    }

    /// <summary>True when <paramref name="collider"/> belongs to <paramref name="self"/>'s tree.</summary>
    public static bool IsPartOf(Collider collider, Transform? self)
    {
        if (self is null)
        {
            return false;
        }

        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            if (t == self)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>What a shot into <paramref name="collider"/> hits: the body it belongs to, or its own object.</summary>
    public static GameObject Struck(Collider collider) => collider.AttachedRigidbody?.GameObject ?? collider.GameObject;

    /// <summary>A head volume: the one place a bullet counts as a headshot.</summary>
    public static bool IsHead(GameObject struck) => struck.CompareTag(Tags.Headshot);

    /// <summary>A soldier's body volume.</summary>
    public static bool IsBody(GameObject struck) => struck.CompareTag(Tags.HitBox);

    /// <summary>Hands <paramref name="hit"/> to everything above <paramref name="struck"/> that takes damage.</summary>
    public static void Deliver(GameObject struck, in Hit hit) => struck.SendMessageUpwards(Messages.Damage, hit);
}
