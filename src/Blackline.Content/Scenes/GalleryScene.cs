using Blackline.Content.Scenes.Gallery;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.Scenes;

namespace Blackline.Content.Scenes;

/// <summary>
/// The developer's showcase: one of every widget and every mesh kind with lights, particles, a trace, a flash,
/// an overlay weapon view and a minimap. The window tests read its layout from the constants here.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;
    public const float MatchWidthOrHeight = 0.5f;
    public const float Margin = 16f;
    public const float PanelWidth = 560f;
    public const float PanelHeight = 688f;

    public const string FireButtonName = "Fire button";
    public const float FireX = 24f;
    public const float FireY = 86f;
    public const float FireWidth = 150f;
    public const float FireHeight = 44f;

    public const string InputFieldName = "Call sign field";
    public const float InputX = 24f;
    public const float InputY = 184f;
    public const float InputWidth = 300f;
    public const float InputHeight = 40f;

    public const string MinimapName = "Minimap";
    public const float MinimapSize = 220f;
    public const float MinimapBorder = 6f;
    public static readonly Color MinimapFrameColor = Color.FromHex("#2D6BD2");

    public const string BadgeName = "Corner badge";
    public const float BadgeSize = 48f;
    public static readonly Color BadgeColor = Color.FromHex("#FF8C00");

    public static void Build(Scene scene) => Build(scene, extraRows: 0);

    /// <summary>The gallery with more rows in its scroll view (the benchmark asks for a few hundred elements).</summary>
    public static void Build(Scene scene, int extraRows)
    {
        var motion = new GameObject("Gallery motion").AddComponent<GalleryMotion>();
        var minimap = GalleryWorld.Build(motion);
        GalleryUi.Build(minimap, motion, extraRows);
    }
}
