namespace Blackline.Engine.UI;

/// <summary>Clips everything below to this object's rectangle.</summary>
public sealed class Mask : Component
{
    /// <summary>False hides the mask's own graphic while it still clips.</summary>
    public bool ShowMaskGraphic { get; set; } = true;
}
