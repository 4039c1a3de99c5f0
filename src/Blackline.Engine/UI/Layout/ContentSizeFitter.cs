namespace Blackline.Engine.UI;

/// <summary>Sizes its object to what its content asks for (a scroll view's content to its rows).</summary>
public sealed class ContentSizeFitter : Component
{
    public enum FitMode
    {
        Unconstrained,
        MinSize,
        PreferredSize,
    }

    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }
}
