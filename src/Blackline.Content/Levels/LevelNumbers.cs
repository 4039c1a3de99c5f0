using System.Globalization;
using System.Numerics;
using System.Reflection;

namespace Blackline.Content.Levels;

/// <summary>
/// Every number an element (or a part of one: an opening, a motion) carries, by property: finite, and within the
/// level's limits. Read through the types' own properties, so a field added later is checked without a new rule.
/// </summary>
internal static class LevelNumbers
{
    /// <summary>The first number of <paramref name="part"/> that is out of bounds, as a reason; null when all are sound.</summary>
    public static string? Problem(object part)
    {
        foreach (var property in part.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            var name = char.ToLowerInvariant(property.Name[0]) + property.Name[1..];
            var limit = Limit(property.Name);
            var problem = property.GetValue(part) switch
            {
                float f => Check(name, f, limit),
                Vector3 v => Check(name, v, limit),
                _ => null,
            };
            if (problem is not null)
            {
                return problem;
            }
        }

        return null;
    }

    private static float Limit(string property) => property switch
    {
        "Scale" => LevelLimits.MaxPropScale,
        "Yaw" or "Pitch" or "Roll" or "Spin" => LevelLimits.MaxDegrees,
        _ => LevelLimits.MaxMetres,
    };

    private static string? Check(string name, Vector3 v, float limit) => Check(name, v.X, limit) ?? Check(name, v.Y, limit) ?? Check(name, v.Z, limit);

    private static string? Check(string name, float value, float limit) =>
        !float.IsFinite(value) ? $"{name} must be a finite number"
        : MathF.Abs(value) > limit ? $"{name} {value.ToString(CultureInfo.InvariantCulture)} is beyond the {limit.ToString(CultureInfo.InvariantCulture)} a level allows"
        : null;
}
