/*
 * Creates the HUD's read-outs as plain factory methods that keep no state: each takes a parent,
 * pins named elements under it, adds the components that animate them and returns the references
 * its caller needs. HudBuilder.Build calls them and passes the results to the manager's parts or
 * the InGameHud. Elements that appear only on an event, such as the coin gain, the notices, the
 * pop-up and the reward panel, are built complete and then left inactive, so showing one takes
 * only SetActive.
 */
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.Mission;
using Blackline.Game.Player;
using static Blackline.Content.Scenes.Hud.HudStyle;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Hud;

/// <summary>
/// The HUD's read-outs: health at the top left with the mission number under it, the enemy counter at the top,
/// coins at the top right beside the pause button, the cross-hair, kill banners, the pop-up, the reward panel and
/// the damage overlay.
/// </summary>
internal static class HudReadouts
{
    /// <summary>
    /// Used as (Margin, -Margin) from a top-left anchor: y grows upwards, so moving down from the
    /// top takes a negative offset.
    /// </summary>
    public const float Margin = HudMargin;

    public const string CashPlateName = "Cash";

    /// <summary>
    /// Returns two bars for one health value, a solo one with a number and a slimmer one without,
    /// under separate parents so that each mode can show its own.
    /// </summary>
    public static (Image Bar, Text Label, Image TeamBar) Health(Component parent, Component teamParent)
    {
        var plate = PlateAt(parent, "Health", TopLeft, new Vector2(Margin, -Margin), new Vector2(300f, 42f));
        Picture(Pin(plate, "Health icon", Left, new Vector2(10f, 0f), new Vector2(26f, 26f)), Color.White, "healthkit");
        // The bar runs from 46 to 232 on the 300-wide plate, and the number's box starts at 300 -
        // 12 - 56 = 232, so widening either makes them overlap.
        var back = Pin(plate, "Health back", Left, new Vector2(46f, 0f), new Vector2(186f, 14f));
        Picture(back, Trough, "pill", ImageType.Sliced);
        var bar = Picture(Fill(back, "Health fill"), HealthGreen, "white", ImageType.Filled);
        // Health is shown through FillAmount along this direction; the rect keeps its size.
        bar.FillMethod = FillMethod.Horizontal;
        var label = Label(Pin(plate, "Health value", Right, new Vector2(-12f, 0f), new Vector2(56f, 32f)), "100", 22, Ink, TextAnchor.MiddleRight, bold: true);

        // The player's call sign beside the health, from the stored name.
        var name = Label(Pin(plate, "Player name", Right, new Vector2(236f, 0f), new Vector2(220f, 26f)), string.Empty, 16, Muted, TextAnchor.MiddleLeft, bold: true);
        name.Outline = true;
        // HudBuilder searches the player group for this component to learn which label may crowd
        // the screen, so a further name text belongs in this array.
        plate.GameObject.AddComponent<getplayerInfo>().Name = [name];

        var team = PlateAt(teamParent, "Team match health", TopLeft, new Vector2(Margin, -Margin), new Vector2(300f, 18f));
        var teamBar = Picture(Fill(team, "Fill"), HealthGreen, "white", ImageType.Filled);
        teamBar.FillMethod = FillMethod.Horizontal;
        // Hidden on its own as well as through its group, so activating the team group alone does
        // not show it.
        team.GameObject.SetActive(false);
        return (bar, label, teamBar);
    }

    public static (Text Mission, Text Enemies, CanvasGroup Holder) Counters(Component parent)
    {
        var mission = PlateAt(parent, "Mission", TopLeft, new Vector2(Margin, -70f), new Vector2(150f, 32f));
        Label(Pin(mission, "Mission caption", Left, new Vector2(14f, 0f), new Vector2(80f, 24f)), "MISSION", 14, Muted, TextAnchor.MiddleLeft, bold: true);
        var number = Label(Pin(mission, "Mission counter", Right, new Vector2(-14f, 0f), new Vector2(60f, 26f)), "1-1", 19, Ink, TextAnchor.MiddleRight, bold: true);

        var enemies = PlateAt(parent, "Enemies", Top, new Vector2(0f, -Margin), new Vector2(160f, 44f));
        // Sits on the enemy plate only, so its alpha covers the icon and the count together and
        // leaves the mission number alone.
        var holder = enemies.GameObject.AddComponent<CanvasGroup>();
        Picture(Pin(enemies, "Enemy icon", Left, new Vector2(14f, 0f), new Vector2(28f, 28f)), Blood, "crosshair");
        var count = Label(Pin(enemies, "Enemies counter", Right, new Vector2(-18f, 0f), new Vector2(100f, 34f)), "0/0", 26, Ink, TextAnchor.MiddleRight, bold: true);
        return (number, count, holder);
    }

    /// <summary>
    /// The gain's right edge lines up with the count's: the plate ends 92 from the screen edge and
    /// the count 16 further in, which gives the 108 used for the gain. The gain hangs on the
    /// parent, not the plate, so hiding the plate does not hide it.
    /// </summary>
    public static (GameObject Plate, Text Count, GameObject Gain) Cash(Component parent)
    {
        var plate = PlateAt(parent, CashPlateName, TopRight, new Vector2(-92f, -Margin), new Vector2(170f, 42f));
        Picture(Pin(plate, "Coin", Left, new Vector2(8f, 0f), new Vector2(30f, 30f)), Color.White, "coin");
        var count = Label(Pin(plate, "Cash count", Right, new Vector2(-16f, 0f), new Vector2(120f, 32f)), "0", 22, Ink, TextAnchor.MiddleRight, bold: true);
        // Under the counter it adds to, clear of the store button beside it.
        var gain = Label(Pin(parent, "Cash gain", TopRight, new Vector2(-108f, -Margin - 46f), new Vector2(100f, 26f)), "+500", ButtonSize, Banner, TextAnchor.MiddleRight, bold: true);
        gain.Outline = true;
        gain.GameObject.AddComponent<TimedBanner>().showTime = 1.2f;
        // Pops also adds the CanvasGroup that it needs when the element has none.
        Pops(gain.GameObject, fromScale: 1.4f);
        gain.GameObject.SetActive(false);
        return (plate.GameObject, count, gain.GameObject);
    }

    /// <summary>Four ticks around the middle that open while walking and firing, and a dot that shows while shooting at an enemy.</summary>
    public static (GameObject Aim, Animator Animator, Image?[] Lines, GameObject OnEnemy) CrossHair(Component parent)
    {
        var aim = Pin(parent, "Cross-hair", Centre, Vector2.Zero, new Vector2(64f, 64f));
        var animator = aim.GameObject.AddComponent<Animator>();
        aim.GameObject.AddComponent<CrossHairHandler>();
        var lines = new Image?[4];
        // Up, down, right, left. The order decides the shape below and is kept in the returned
        // array and in spread.ticks.
        Vector2[] offsets = [new(0f, 14f), new(0f, -14f), new(14f, 0f), new(-14f, 0f)];
        for (var i = 0; i < lines.Length; i++)
        {
            // The first two ticks are upright and the others lie flat, so each points at the
            // centre. A 12-long tick centred 14 away covers 8 to 20, leaving a gap of 8 around the
            // middle.
            var size = i < 2 ? new Vector2(3f, 12f) : new Vector2(12f, 3f);
            lines[i] = Picture(Pin(aim, $"Tick {i}", Centre, offsets[i], size), Color.White);
        }

        var spread = aim.GameObject.AddComponent<CrossHairSpread>();
        spread.animator = animator;
        // The loop above has filled all four entries, so the null-forgiving operator holds
        // although the array's type allows nulls.
        spread.ticks = [.. lines.Select(l => l!.RectTransform)];

        var onEnemy = Pin(aim, "On enemy", Centre, Vector2.Zero, new Vector2(10f, 10f));
        Picture(onEnemy, Blood, "circle");
        Pops(onEnemy.GameObject, fromScale: 2.4f).popTime = 0.12f;
        // Hidden last, once its parts are in place; the dot is returned so that the play controls
        // can switch it.
        onEnemy.GameObject.SetActive(false);
        return (aim.GameObject, animator, lines, onEnemy.GameObject);
    }

    /// <summary>The low-ammunition warning under the cross-hair: it throbs while the clip runs low.</summary>
    public static GameObject LowAmmoNotice(Component parent)
    {
        var label = Notice(parent, "Low ammo", "LOW AMMO", Warning);
        // The left side is evaluated first, so HudPulse is added before the CanvasGroup it is
        // given. Notice has already made the label inactive by then.
        label.GameObject.AddComponent<HudPulse>().group = label.GameObject.AddComponent<CanvasGroup>();
        return label.GameObject;
    }

    /// <summary>The reload notice under the cross-hair: a turning ring beside its caption while the gun reloads.</summary>
    public static GameObject ReloadingNotice(Component parent)
    {
        var label = Notice(parent, "Reloading", "RELOADING", Ink);
        var ring = Pin(label, "Busy ring", Centre, new Vector2(-86f, 0f), new Vector2(20f, 20f));
        Picture(ring, Track, "ring");
        var arc = FillBar(Fill(ring, "Arc"), Ink, "ring", FillMethod.Radial360, FillOrigin.RadialTop);
        // 0.3 of a full circle is an arc of 108 degrees. The gap is what makes the turning
        // visible, and the spin goes on the arc alone, so the track ring behind it stays still.
        arc.FillAmount = 0.3f;
        arc.GameObject.AddComponent<HudSpin>();
        Pops(label.GameObject, fromScale: 1.3f).popTime = 0.15f;
        return label.GameObject;
    }

    /// <summary>
    /// Both notices land on the same spot, 64 below the centre and clear of the 64-unit cross-hair
    /// box, which ends at 32. They are returned inactive.
    /// </summary>
    private static Text Notice(Component parent, string name, string value, Color color)
    {
        var label = Label(Pin(parent, name, Centre, new Vector2(0f, -64f), new Vector2(300f, 26f)), value, ButtonSize, color, bold: true);
        label.Outline = true;
        label.GameObject.SetActive(false);
        return label;
    }

    public static (GameObject Dialog, Text Message) PopUp(Component parent)
    {
        var dialog = PlateAt(parent, "Pop-up", Top, new Vector2(0f, -78f), new Vector2(620f, 46f));
        var message = Label(Fill(dialog, "Message"), string.Empty, 20, Ink, bold: true);
        // Insets the text by 20 at each side, which leaves 580 of the plate's 620 units for the
        // message.
        message.RectTransform.Stretch(20f, 0f, 20f, 0f);
        dialog.GameObject.SetActive(false);
        return (dialog.GameObject, message);
    }

    public static (GameObject Panel, Text Message, GameObject[] Items, Button Claim) Reward(Component parent)
    {
        var panel = Pin(parent, "Reward panel", Centre, Vector2.Zero, new Vector2(520f, 340f));
        // The panel takes the pointer, so a press on it does not reach the controls underneath.
        Picture(panel, ScreenFill, "panel", ImageType.Sliced, blocksPointer: true);
        Label(Pin(panel, "Reward title", Top, new Vector2(0f, -20f), new Vector2(480f, 40f)), "MISSION REWARD", HeadlineSize, Banner, bold: true);
        var message = Label(Pin(panel, "Reward text", Centre, new Vector2(0f, -50f), new Vector2(480f, 36f)), string.Empty, 22, Ink, bold: true);
        // The position here is the item's index in the returned array, for example 3 for the
        // shotgun. Pictures may repeat, so reordering or removing an entry changes what an index
        // shows.
        string[] pictures = ["weapon_grenade", "weapon_rifle", "healthkit", "weapon_shotgun", "weapon_grenade", "weapon_smg", "weapon_sniper", "weapon_grenade"];
        var items = new GameObject[pictures.Length];
        for (var i = 0; i < items.Length; i++)
        {
            // The items are stacked on one spot and all start hidden, so the panel reads properly
            // with one shown at a time. Each covers -10 to 90 in height, above the message, whose
            // top is at -32.
            var item = Pin(panel, $"Reward item {i}", Centre, new Vector2(0f, 40f), new Vector2(220f, 100f));
            Picture(item, Color.White, pictures[i]).PreserveAspect = true;
            item.GameObject.SetActive(false);
            items[i] = item.GameObject;
        }

        // No click handler is attached here; the button is returned for the caller to wire.
        var claim = Button(Pin(panel, "Claim button", new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(220f, 56f)), "CLAIM", ValueSize, Accent);
        panel.GameObject.SetActive(false);
        return (panel.GameObject, message, items, claim);
    }

    /// <summary>The screen-edge tint the player's hits and death flash; its animator runs in real time, like its fade.</summary>
    public static Animator DamageOverlay(Component parent)
    {
        var damage = Fill(parent, "Damage overlay");
        // Starts fully transparent, so the view is untinted until the fade raises the alpha.
        Picture(damage, Wound.WithAlpha(0f), "vignette");
        // The hit state's clip has the same length, 0.5 seconds, so the state and the fade end
        // together. The component shares its object with the animator, whose clips call its
        // methods by name.
        damage.GameObject.AddComponent<DamageOverlayFade>().hitFadeTime = DamageOverlayController.HitSeconds;
        var animator = damage.GameObject.AddComponent<Animator>();
        animator.Controller = DamageOverlayController.Build();
        // With unscaled time those 0.5 seconds stay half a real second during slow motion.
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        return animator;
    }
}
