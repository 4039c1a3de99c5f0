using System.Globalization;
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Rendering;
using Blackline.Engine.Tweening;
using Blackline.Engine.UI;
using Blackline.Game.Mission;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Results;

/// <summary>Pieces the result screens and the victory tag share: colours, rows, buttons, entrances and event clips.</summary>
internal static class ResultUi
{

    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>A screen over the whole canvas, hidden until opened, with a backdrop that blocks the game below.</summary>
    public static RectTransform Screen(Component canvas, string name, float dim)
    {
        var screen = Fill(canvas, name);
        Picture(Fill(screen, "Backdrop"), Night.WithAlpha(dim), blocksPointer: true);
        Picture(Fill(screen, "Shade"), new Color(0f, 0f, 0f, 0.5f), "fade_down");
        return screen;
    }

    /// <summary>A clip of events only, played on real time each time the object is enabled.</summary>
    public static void EventClip(GameObject go, string name, float length, params (float Time, string Operation)[] events)
    {
        var clip = new AnimationClip(name, length);
        foreach (var (time, operation) in events)
        {
            clip.AddEvent(time, operation);
        }

        var animation = go.AddComponent<Animation>();
        animation.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        animation.Clip = clip;
    }

    /// <summary>Brings <paramref name="rt"/> in from an offset (and a scale, and transparent) when its screen shows.</summary>
    public static ScreenEntrance Enter(RectTransform rt, Vector2 from, float delay, float duration = 0.35f, float scale = 1f, bool fade = true, Ease ease = Ease.OutBack)
    {
        if (fade && rt.GetComponent<CanvasGroup>() is null)
        {
            rt.GameObject.AddComponent<CanvasGroup>();
        }

        var entrance = rt.GameObject.AddComponent<ScreenEntrance>();
        entrance.offset = from;
        entrance.delay = delay;
        entrance.duration = duration;
        entrance.startScale = scale;
        entrance.fade = fade;
        entrance.ease = ease;
        return entrance;
    }

    /// <summary>A tally row: icon, caption and rate on the left, the counted value (its number kept beside it) on the right.</summary>
    public static Text TallyRow(Component panel, string name, float y, string icon, Color iconColor, string caption, string rate, float delay)
    {
        var row = Pin(panel, name, Top, new Vector2(0f, y), new Vector2(560f, 56f));
        Picture(row, RowFill, "panel", ImageType.Sliced);
        Picture(Pin(row, "Icon", Left, new Vector2(18f, 0f), new Vector2(30f, 30f)), iconColor, icon);
        Label(Pin(row, "Caption", Left, new Vector2(64f, 0f), new Vector2(260f, 30f)), caption, 19, Ink, TextAnchor.MiddleLeft, bold: true);
        Label(Pin(row, "Rate", Right, new Vector2(-150f, 0f), new Vector2(120f, 26f)), rate, 15, Muted, TextAnchor.MiddleRight);
        var value = Label(Pin(row, "Value", Right, new Vector2(-20f, 0f), new Vector2(120f, 44f)), "0", 32, Ink, TextAnchor.MiddleRight, bold: true);
        value.GameObject.AddComponent<NumberLabel>();
        Enter(row, new Vector2(-70f, 0f), delay, ease: Ease.OutCubic);
        return value;
    }

    /// <summary>Coins per kill or headshot, as a row shows it.</summary>
    public static string Rate(int coins) => string.Create(CultureInfo.InvariantCulture, $"× {coins}");

    /// <summary>The earned coins: the coin picture and a large gold count, its number kept beside it.</summary>
    public static Text CoinRow(Component panel, float y, string caption, float delay)
    {
        var row = Pin(panel, "Coins row", Top, new Vector2(0f, y), new Vector2(560f, 78f));
        Picture(row, RewardGold.WithAlpha(0.08f), "panel", ImageType.Sliced);
        Picture(Pin(row, "Coin", Left, new Vector2(16f, 0f), new Vector2(52f, 52f)), Color.White, "coin");
        Label(Pin(row, "Caption", Left, new Vector2(82f, 0f), new Vector2(240f, 30f)), caption, 19, RewardGold, TextAnchor.MiddleLeft, bold: true);
        var value = Label(Pin(row, "Value", Right, new Vector2(-20f, 0f), new Vector2(260f, 60f)), "0", 46, RewardGold, TextAnchor.MiddleRight, bold: true);
        value.GameObject.AddComponent<NumberLabel>();
        value.Shadow = true;
        value.ShadowColor = new Color(0f, 0f, 0f, 0.6f);
        value.ShadowOffset = new Vector2(0f, -3f);
        Enter(row, new Vector2(-70f, 0f), delay, ease: Ease.OutCubic);
        return value;
    }

    /// <summary>A button with an icon before its caption; it calls <paramref name="operation"/> on <paramref name="target"/>.</summary>
    public static Button IconButton(Component parent, string name, Vector2 anchor, Vector2 offset, float width, string caption, string icon, Color color, Component target, string operation)
    {
        var rt = Pin(parent, name, anchor, offset, new Vector2(width, 60f));
        var face = Picture(rt, color, "button", ImageType.Sliced, blocksPointer: true);
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddBinding(target, operation);
        Picture(Pin(rt, "Icon", Left, new Vector2(20f, 0f), new Vector2(26f, 26f)), Ink, icon);
        var label = Label(Fill(rt, "Caption"), caption, 20, Ink, bold: true);
        label.RectTransform.Stretch(50f, 0f, 14f, 0f);
        return button;
    }

    /// <summary>A star that pops in: a dim socket and the gold star over it.</summary>
    public static void Star(Component parent, string name, Vector2 anchor, Vector2 at, float size, float delay)
    {
        var socket = Pin(parent, name, anchor, at, new Vector2(size, size));
        Picture(socket, new Color(0f, 0f, 0f, 0.45f), "icon_star");
        var star = Pin(socket, "Star", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size - 6f, size - 6f));
        Picture(star, RewardGold, "icon_star");
        Enter(star, Vector2.Zero, delay, 0.3f, scale: 0f, fade: false);
    }
}
