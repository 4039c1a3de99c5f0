/*
 * Creates the rectangles, images, texts and buttons that screens are assembled from, each as a new
 * child of the given parent or as a component on a given rectangle. Place and Anchor only set up a
 * rectangle; Label and Button build on Place, and Button adds Image and Caption on top. Nothing is
 * kept between calls, so the caller holds on to whatever it wants to change later.
 */
using System.Numerics;
using Blackline.Content.Art.Pictures;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Ui;

/// <summary>Small builders for screen widgets; positions are top-left based (y grows downwards) in the parent.</summary>
internal static class UiKit
{

    /// <summary>A child anchored at the parent's top left, at (x, y) pixels down and right of it.</summary>
    public static RectTransform Place(Component parent, string name, float x, float y, float width, float height)
    {
        var rt = parent.GameObject.CreateChild(name).AddComponent<RectTransform>();
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(0, 1);
        rt.Pivot = new Vector2(0, 1);
        // Anchored positions grow upwards, so y is negated: y = 30 becomes -30, which is 30 pixels
        // below the parent's top edge.
        rt.AnchoredPosition = new Vector2(x, -y);
        rt.SizeDelta = new Vector2(width, height);
        return rt;
    }

    /// <summary>A child anchored to one corner or edge point of the parent (anchor in 0..1, y up), offset inwards.</summary>
    public static RectTransform Anchor(Component parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var rt = parent.GameObject.CreateChild(name).AddComponent<RectTransform>();
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        // With the pivot on the anchor, the widget's own corner is what gets offset. The offset is
        // used as given, so its sign depends on the corner: anchor (1, 0) with offset (-20, 20)
        // leaves 20 pixels free at the right and at the bottom.
        rt.Pivot = anchor;
        rt.AnchoredPosition = offset;
        rt.SizeDelta = size;
        return rt;
    }

    public static Image Image(RectTransform rt, Color color, string? sprite = null, ImageType type = ImageType.Simple)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = color;
        // Without a sprite name the image has only its colour; with one, the colour is set on the
        // same image as the picture.
        image.Sprite = sprite is null ? null : GamePictures.Get(sprite);
        image.Type = type;
        return image;
    }

    public static Text Label(Component parent, string name, string value, float x, float y, float width, float height, int size, Color color, TextAnchor alignment = TextAnchor.MiddleLeft, bool bold = false)
    {
        var text = Place(parent, name, x, y, width, height).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.FontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        return text;
    }

    /// <summary>Text filling its parent.</summary>
    public static Text Caption(Component parent, string value, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = true)
    {
        var rt = parent.GameObject.CreateChild("Label").AddComponent<RectTransform>();
        rt.Stretch();
        var text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.FontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        // The text covers its whole parent, so it must not catch the pointer, or it would lie in
        // the way of the button beneath it.
        text.RaycastTarget = false;
        return text;
    }

    public static Button Button(Component parent, string name, string caption, float x, float y, float width, float height, Color color)
    {
        var rt = Place(parent, name, x, y, width, height);
        // The image comes before the button because the button needs it as its target graphic.
        // Sliced drawing lets one picture serve buttons of different sizes without stretching its
        // corners.
        var image = Image(rt, color, "button", ImageType.Sliced);
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        Caption(rt, caption, 18, Ink);
        return button;
    }
}
