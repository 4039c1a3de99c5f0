namespace Blackline.Desktop.Rendering;

/// <summary>Something for the blended pass, keyed by its distance from the camera (far first).</summary>
internal readonly record struct TransparentItem(float Distance, object Item);
