namespace Blackline.Engine.Input;

/// <summary>How a named control turns its raw device value into the value the game reads.</summary>
/// <param name="Gravity">Units per second at which the smoothed value falls back to 0 once released.</param>
/// <param name="Sensitivity">Units per second at which the smoothed value moves towards the raw value.</param>
/// <param name="DeadZone">Raw magnitudes below this read as 0.</param>
/// <param name="Snap">A push in the opposite direction starts from 0 instead of sliding through it.</param>
/// <param name="Smoothed">When false the smoothed value equals the raw value.</param>
/// <param name="Clamped">Raw values are clamped to [-1, 1]; off for deltas such as mouse motion.</param>
public readonly record struct AxisSettings(
    float Gravity,
    float Sensitivity,
    float DeadZone,
    bool Snap,
    bool Smoothed,
    bool Clamped)
{
    /// <summary>An on/off control: 1 while held.</summary>
    public static AxisSettings Button { get; } = new(0, 0, 0.5f, false, false, true);

    /// <summary>A movement axis fed by keys or a stick, eased in and out.</summary>
    public static AxisSettings Stick { get; } = new(3, 3, 0.001f, true, true, true);

    /// <summary>A per-frame motion delta (mouse look), read as is.</summary>
    public static AxisSettings Delta { get; } = new(0, 0, 0, false, false, false);
}
