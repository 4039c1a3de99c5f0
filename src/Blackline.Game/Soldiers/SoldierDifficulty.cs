namespace Blackline.Game.Soldiers;

/// <summary>How sharp the soldiers of one mission are.</summary>
/// <param name="ReactionTime">Seconds from first seeing a target to the first shot.</param>
/// <param name="Spread">Aim error in degrees, on top of the gun's own spread.</param>
/// <param name="FireRateScale">Multiplies the gun's rate of fire.</param>
/// <param name="HealthScale">Multiplies the health a soldier is built with.</param>
public readonly record struct SoldierDifficulty(float ReactionTime, float Spread, float FireRateScale, float HealthScale)
{
    /// <summary>Mission by mission: the rows sit every <see cref="MissionsPerRow"/> missions, values in between are interpolated.</summary>
    public static readonly SoldierDifficulty[] Table =
    [
        new(1.1f, 4.0f, 0.70f, 1.00f),
        new(0.9f, 3.2f, 0.85f, 1.15f),
        new(0.7f, 2.5f, 1.00f, 1.30f),
        new(0.55f, 1.9f, 1.15f, 1.45f),
        new(0.45f, 1.4f, 1.30f, 1.60f),
    ];

    public const int MissionsPerRow = 6;

    /// <summary>The difficulty of a zero-based mission; missions past the table keep its last row.</summary>
    public static SoldierDifficulty ForMission(int mission)
    {
        var at = Math.Clamp(mission, 0, (Table.Length - 1) * MissionsPerRow) / (float)MissionsPerRow;
        var row = Math.Min((int)at, Table.Length - 2);
        var t = at - row;
        var a = Table[row];
        var b = Table[row + 1];
        return new(Lerp(a.ReactionTime, b.ReactionTime, t), Lerp(a.Spread, b.Spread, t),
            Lerp(a.FireRateScale, b.FireRateScale, t), Lerp(a.HealthScale, b.HealthScale, t));
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
