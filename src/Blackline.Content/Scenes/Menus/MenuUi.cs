using System.Numerics;
using Blackline.Content.Art.Pictures;
using Blackline.Content.Ui;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Menus;

/// <summary>Builders and colours shared by the boot and menu screens; positions are canvas units from an anchor, y up.</summary>
public static class MenuUi
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;


    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>A screen-space canvas scaled from the reference resolution; higher orders draw on top.</summary>
    public static Canvas Canvas(string name, int sortingOrder)
    {
        var root = new GameObject(name);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(ReferenceWidth, ReferenceHeight);
        scaler.MatchWidthOrHeight = 0.5f;
        return canvas;
    }

    /// <summary>A child filling its parent.</summary>
    public static RectTransform Fill(Component parent, string name)
    {
        var rt = parent.GameObject.CreateChild(name).AddComponent<RectTransform>();
        rt.Stretch();
        return rt;
    }

    /// <summary>A child pinned at <paramref name="anchor"/> of its parent (0..1, y up), its own same point at <paramref name="offset"/>.</summary>
    public static RectTransform Pin(Component parent, string name, Vector2 anchor, Vector2 offset, Vector2 size) =>
        UiKit.Anchor(parent, name, anchor, offset, size);

    public static Image Picture(RectTransform rt, Color color, string? sprite = null, ImageType type = ImageType.Simple, bool blocksPointer = false)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite is null ? null : GamePictures.Get(sprite);
        image.Type = type;
        image.RaycastTarget = blocksPointer;
        return image;
    }

    /// <summary>A picture shown as far as its fill amount reaches, starting empty.</summary>
    public static Image FillBar(RectTransform rt, Color color, string sprite, FillMethod method, int origin)
    {
        var image = Picture(rt, color, sprite, ImageType.Filled);
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = 0f;
        return image;
    }

    public static Text Label(RectTransform rt, string value, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.FontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A button with a sliced face in <paramref name="color"/> and a bold caption filling it.</summary>
    public static Button Button(RectTransform rt, string caption, int size, Color color)
    {
        var face = Picture(rt, color, "button", ImageType.Sliced, blocksPointer: true);
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        Label(Fill(button, "Caption"), caption, size, Ink, bold: true);
        return button;
    }
}
