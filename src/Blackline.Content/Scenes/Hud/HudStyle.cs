using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.Mission;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Hud;

/// <summary>Colours and the small pieces every part of the HUD is made of: plates, round control buttons, key hints.</summary>
internal static class HudStyle
{

    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>A rounded translucent plate.</summary>
    public static RectTransform PlateAt(Component parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var rt = Pin(parent, name, anchor, offset, size);
        Picture(rt, Plate, "pill", ImageType.Sliced);
        return rt;
    }

    /// <summary>A round on-screen button centred at <paramref name="centre"/> from <paramref name="anchor"/>: a dark face, a ring and an icon.</summary>
    public static RoundButton Round(Component parent, string name, Vector2 anchor, Vector2 centre, float size, string icon, float iconShare = 0.46f)
    {
        var rt = parent.GameObject.CreateChild(name).AddComponent<RectTransform>();
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = centre;
        rt.SizeDelta = new Vector2(size, size);
        var face = Picture(rt, ButtonFace, "circle", blocksPointer: true);
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Transition = Transition.None;
        var ring = Picture(Fill(rt, "Ring"), RingIdle, "ring");
        var glyph = Picture(Pin(rt, "Icon", Centre, Vector2.Zero, new Vector2(size * iconShare, size * iconShare)), Color.White, icon);
        return new RoundButton(button, ring, glyph);
    }

    /// <summary>A round button that holds a named control while pressed and lights up whenever the control is held.</summary>
    /// <remarks>An empty <paramref name="key"/> puts no key hint under it.</remarks>
    public static (TouchButton Touch, RoundButton Parts) Control(Component parent, string name, Vector2 anchor, Vector2 centre, float size, string icon, string control, string key)
    {
        var parts = Round(parent, name, anchor, centre, size, icon);
        var touch = parts.Button.GameObject.AddComponent<TouchButton>();
        touch.buttonName = control;
        touch.graphic = parts.Ring;
        touch.neutralColor = RingIdle;
        touch.pressedColor = Pressed;
        if (key.Length > 0)
        {
            Hint(parts.Button, key, size);
        }

        return (touch, parts);
    }

    /// <summary>The desktop key of a control, small under its button.</summary>
    public static void Hint(Component button, string key, float size)
    {
        var rt = Pin(button, "Key", new Vector2(0.5f, 0f), new Vector2(0f, -18f), new Vector2(Math.Max(size, 60f), 16f));
        var label = Label(rt, key, SmallSize, KeyHint, bold: true);
        label.Shadow = true;
        label.ShadowColor = TextShadow;
    }

    /// <summary>A big outlined line of text that bursts in when shown and fades out a while after.</summary>
    public static Text BannerText(Component parent, string name, string value, float height, int size, Color color, float showTime = 1.5f)
    {
        var text = Label(Pin(parent, name, new Vector2(0.5f, height), Vector2.Zero, new Vector2(700f, 70f)), value, size, color, bold: true);
        text.Outline = true;
        text.Shadow = true;
        text.ShadowColor = TextShadow;
        text.GameObject.AddComponent<TimedBanner>().showTime = showTime;
        Pops(text.GameObject);
        text.GameObject.SetActive(false);
        return text;
    }

    /// <summary>The element bursts in each time it is shown.</summary>
    public static HudPop Pops(GameObject element, float fromScale = 1.8f)
    {
        var pop = element.AddComponent<HudPop>();
        pop.group = element.GetComponent<CanvasGroup>() ?? element.AddComponent<CanvasGroup>();
        pop.fromScale = fromScale;
        return pop;
    }
}
