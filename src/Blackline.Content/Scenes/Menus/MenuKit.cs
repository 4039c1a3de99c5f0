using System.Numerics;
using Blackline.Content.Ui;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Menus;

/// <summary>The main menu's building blocks: full-screen panels under the top bar, cards, tiles and bound buttons.</summary>
internal static class MenuKit
{
    /// <summary>Height of the shared top bar; the panels start below it.</summary>
    public const float TopBarHeight = 92f;

    public const float Margin = ScreenMargin;


    /// <summary>The menu's buttons rest a little dimmed and light up under the pointer or the keyboard's focus.</summary>
    public static readonly ColorBlock Focus = new(
        new Color(0.72f, 0.72f, 0.75f),
        Color.White,
        new Color(0.66f, 0.66f, 0.68f),
        Color.White,
        new Color(0.6f, 0.6f, 0.62f, 0.55f));

    /// <summary>A full-screen panel (hidden until the menu shows it) with its heading and a short line under it.</summary>
    /// <param name="opaque">The panel opens over another one: it brings its own backdrop.</param>
    public static RectTransform Panel(Component canvas, int index, string title, string subtitle, bool opaque = false)
    {
        var rt = Fill(canvas, "Panel " + index.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + title);
        rt.Stretch(0f, 0f, 0f, TopBarHeight);
        if (opaque)
        {
            Picture(Fill(rt, "Backdrop"), Backdrop, blocksPointer: true);
        }

        if (title.Length > 0)
        {
            var heading = UiKit.Label(rt, "Heading", title, Margin, 14f, 800f, 44f, TitleSize, Ink, bold: true);
            heading.RaycastTarget = false;
            SlideIn(heading.GameObject, Margin);
            UiKit.Label(rt, "Subheading", subtitle, Margin, 56f, 900f, 26f, LabelSize, Muted).RaycastTarget = false;
        }

        rt.GameObject.SetActive(false);
        return rt;
    }

    /// <summary>A sliced card at (x, y) pixels down and right of the parent's top left.</summary>
    public static RectTransform Card(Component parent, string name, float x, float y, float width, float height, Color? color = null)
    {
        var rt = UiKit.Place(parent, name, x, y, width, height);
        Picture(rt, color ?? UiStyle.CardFill, "panel", ImageType.Sliced);
        return rt;
    }

    public static Text Text(Component parent, string name, string value, float x, float y, float width, float height, int size, Color color, TextAnchor alignment = TextAnchor.MiddleLeft, bool bold = false)
    {
        var text = UiKit.Label(parent, name, value, x, y, width, height, size, color, alignment, bold);
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A captioned button at (x, y), bound to <paramref name="operation"/> of <paramref name="target"/>.</summary>
    public static Button Action(Component parent, string name, string caption, float x, float y, float width, float height, Color color, Component target, string operation, object? argument = null, int size = 20)
    {
        var button = Button(UiKit.Place(parent, name, x, y, width, height), caption, size, color);
        button.OnClick.AddBinding(target, operation, argument);
        return button;
    }

    /// <summary>A large tile: a picture or icon, a title and a line of text, the whole card a button.</summary>
    public static Button Tile(Component parent, string name, float x, float y, float width, float height, string title, string line, string picture, bool fullPicture)
    {
        var rt = UiKit.Place(parent, name, x, y, width, height);
        var face = Picture(rt, Steel, "panel", ImageType.Sliced, blocksPointer: true);
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        if (fullPicture)
        {
            var art = UiKit.Place(rt, "Picture", 8f, 8f, width - 16f, height - 86f);
            Picture(art, Color.White, picture);
        }
        else
        {
            var icon = UiKit.Place(rt, "Icon", 18f, 18f, 52f, 52f);
            Picture(icon, Accent, picture);
        }

        Text(rt, "Title", title, 18f, height - 72f, width - 24f, 34f, 20, Ink, bold: true);
        Text(rt, "Line", line, 18f, height - 42f, width - 36f, 26f, 14, Muted);
        return button;
    }

    /// <summary>A round icon button.</summary>
    public static Button IconButton(Component parent, string name, float x, float y, float size, string icon, Component target, string operation, object? argument = null) =>
        IconButton(UiKit.Place(parent, name, x, y, size, size), icon, target, operation, argument);

    /// <summary>A round icon button filling <paramref name="rt"/>.</summary>
    public static Button IconButton(RectTransform rt, string icon, Component target, string operation, object? argument = null)
    {
        var size = rt.SizeDelta.X;
        var face = Picture(rt, Steel, "circle", blocksPointer: true);
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var glyph = UiKit.Anchor(rt, "Icon", Centre, Vector2.Zero, new Vector2(size * 0.5f, size * 0.5f));
        Picture(glyph, Ink, icon);
        button.OnClick.AddBinding(target, operation, argument);
        return button;
    }

    /// <summary>A dark full-screen shade that catches the pointer, for overlays.</summary>
    public static void Shade(RectTransform panel)
    {
        var shade = Fill(panel, "Shade");
        shade.Stretch(0f, 0f, 0f, -TopBarHeight);
        Picture(shade, ShadeFill, blocksPointer: true);
    }

    /// <summary>The label shows a stored whole number, after <paramref name="prefix"/>, each time it is shown.</summary>
    public static Text Stored(Text label, string key, string prefix)
    {
        var shown = label.GameObject.AddComponent<Blackline.Game.Menus.PrefLabel>();
        shown.label = label;
        shown.key = key;
        shown.prefix = prefix;
        return label;
    }

    /// <summary>A panel's heading slides in from the left each time its panel is shown.</summary>
    public static void SlideIn(GameObject element, float x)
    {
        var animator = element.AddComponent<Blackline.Game.AudioUi.UICustomAnimator.UIAnimator>();
        animator.StartX = x - 36f;
        animator.EndX = x;
        animator.time = 0.35f;
        animator.delay = 0f;
        animator.DoFade = false;
        animator.Repeating = false;
    }

    /// <summary>The walk's pointer over a control: a ring around it that swells and settles, again and again.</summary>
    /// <param name="tagAnchor">Where on the ring the "tap here" tag sits (0..1, y up), pushed out by <paramref name="tagOffset"/>.</param>
    public static GameObject Hint(Component control, float width, float height, Vector2 tagAnchor, Vector2 tagOffset)
    {
        var rt = UiKit.Anchor(control, "Walk hint", Centre, Vector2.Zero, new Vector2(width + 18f, height + 18f));
        Picture(rt, Gold, "panel_outline", ImageType.Sliced);
        var tag = UiKit.Anchor(rt, "Tap here", tagAnchor, tagOffset, new Vector2(140f, 28f));
        Picture(tag, Gold, "pill", ImageType.Sliced);
        Label(Fill(tag, "Caption"), "TAP HERE", 13, Night, bold: true);
        var pulse = rt.GameObject.AddComponent<Blackline.Game.AudioUi.UICustomAnimator.UIAnimator>();
        pulse.MoveInX = false;
        pulse.DoFade = false;
        pulse.ScaleXY = true;
        pulse.StartScale = 0.92f;
        pulse.EndScale = 1f;
        pulse.ScaleTime = 0.6f;
        pulse.delay = 0f;
        pulse.RepeatingTime = 1.2f;
        rt.GameObject.SetActive(false);
        return rt.GameObject;
    }
}
