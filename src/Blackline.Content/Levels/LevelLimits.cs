namespace Blackline.Content.Levels;

/// <summary>
/// How big a level may be. Every coordinate and length stays within a kilometre, so no mistyped number (a ground
/// of 1e30, a scale of 1e39) can size the navigation grid or the static meshes past what the machine holds; the
/// shipped levels use a fraction of each.
/// </summary>
public static class LevelLimits
{
    /// <summary>Metres any coordinate, size, length or range may reach, either way from the origin.</summary>
    public const float MaxMetres = 1000f;

    public const float MaxPropScale = 50f;

    /// <summary>Degrees a yaw or turn may be written as, either way.</summary>
    public const float MaxDegrees = 3600f;

    public const int MaxElements = 5000;

    public const int MaxMaterials = 256;

    public const int MaxOpenings = 32;
}
