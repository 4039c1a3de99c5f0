namespace Blackline.Engine.UI;

/// <summary>Clips everything below to this object's rectangle (the usual viewport of a scroll view).</summary>
public sealed class RectMask2D : Component
{
}
