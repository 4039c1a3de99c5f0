namespace Blackline.Engine.UI;

public enum RenderMode
{
    /// <summary>Drawn over the view, sized to the screen.</summary>
    ScreenSpaceOverlay,

    /// <summary>Placed in the world by its transform (labels and bars over soldiers).</summary>
    WorldSpace,
}
