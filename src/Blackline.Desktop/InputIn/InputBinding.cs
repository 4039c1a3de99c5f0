namespace Blackline.Desktop.InputIn;

/// <summary>One row of the binding table: a device input and what it feeds, scaled.</summary>
/// <param name="Code">The key, button or axis code of the device input.</param>
/// <param name="Control">The named control, for <see cref="BindingTarget.Control"/>.</param>
/// <param name="TargetCode">The navigation key or pointer button, for the other targets.</param>
internal readonly record struct InputBinding(
    DeviceKind Device,
    int Code,
    BindingTarget Target,
    string? Control,
    int TargetCode,
    float Scale);
