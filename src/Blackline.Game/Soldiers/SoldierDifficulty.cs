namespace Blackline.Game.Soldiers;

/// <summary>How sharp the soldiers of one mission are.</summary>
/// <param name="ReactionTime">Seconds from first seeing a target to the first shot.</param>
/// <param name="Spread">Aim error in degrees, on top of the gun's own spread.</param>
/// <param name="FireRateScale">Multiplies the gun's rate of fire.</param>
/// <param name="HealthScale">Multiplies the health a soldier is built with.</param>
/// <param name="DamageScale">Multiplies the damage of each bullet.</param>
/// <param name="CloseInAfter">Seconds of a fight without being hurt after which a soldier stops keeping its distance.</param>
/// <param name="CloseInDistance">How near such a soldier comes to a target that does not fight back.</param>
public readonly record struct SoldierDifficulty(
    float ReactionTime, float Spread, float FireRateScale, float HealthScale, float DamageScale, float CloseInAfter, float CloseInDistance)
{
    public static SoldierDifficulty Lerp(in SoldierDifficulty a, in SoldierDifficulty b, float t) => new(
        Mix(a.ReactionTime, b.ReactionTime, t),
        Mix(a.Spread, b.Spread, t),
        Mix(a.FireRateScale, b.FireRateScale, t),
        Mix(a.HealthScale, b.HealthScale, t),
        Mix(a.DamageScale, b.DamageScale, t),
        Mix(a.CloseInAfter, b.CloseInAfter, t),
        Mix(a.CloseInDistance, b.CloseInDistance, t));

    private static float Mix(float a, float b, float t) => a + ((b - a) * t);
}
