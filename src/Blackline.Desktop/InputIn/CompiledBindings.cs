namespace Blackline.Desktop.InputIn;

/// <summary>A binding table ready for sampling: its rows, the controls whose presses are filtered, and the sticks' response.</summary>
/// <param name="StickDeadZone">Stick deflections below this read as centred.</param>
/// <param name="StickCurve">The exponent the stick's deflection is raised to: above 1, small pushes move finer.</param>
/// <param name="RawMouse">Looking reads the mouse's own motion, not the accelerated desktop pointer's.</param>
internal sealed record CompiledBindings(
    IReadOnlyList<InputBinding> Rows,
    IReadOnlyList<(string Control, PressFilter Filter)> Filters,
    float StickDeadZone,
    float StickCurve,
    bool RawMouse);
