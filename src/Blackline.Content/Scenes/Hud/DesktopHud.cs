using System.Numerics;
using Blackline.Engine.UI;
using Blackline.Game.Mission;
using static Blackline.Content.Scenes.Hud.HudStyle;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Hud;

/// <summary>
/// The HUD's desktop face, beside the touch controls: a strip of key hints along the bottom and, under the weapon
/// panel, the auto-fire state and the kit count that the hidden buttons showed.
/// </summary>
public static class DesktopHud
{
    public const string KeyHintsName = "Key hints";
    public const string ReadoutName = "Desktop read-out";

    public const float HintsWidth = 1180f;

    /// <summary>The strip's margin from each side of the screen.</summary>
    public const float HintsSide = (1280f - HintsWidth) / 2f;
    public const float HintsHeight = 34f;
    public const float HintsBottom = 18f;

    internal static TouchLayout Build(RectTransform touchCanvas, Engine.GameObject touchOnly)
    {
        var layout = touchCanvas.GameObject.AddComponent<TouchLayout>();
        layout.touchOnly = touchOnly;

        // Across the bottom with a margin each side, so a larger HUD scale narrows it with the screen.
        var strip = PlateAt(touchCanvas, KeyHintsName, new Vector2(0.5f, 0f), new Vector2(0f, HintsBottom), new Vector2(HintsWidth, HintsHeight));
        strip.AnchorMin = new Vector2(0f, 0f);
        strip.AnchorMax = new Vector2(1f, 0f);
        strip.SizeDelta = new Vector2(-2f * HintsSide, HintsHeight);
        layout.keyHints = strip.GameObject.AddComponent<CanvasGroup>();
        var text = Label(Fill(strip, "Text"), string.Empty, 14, Ink.WithAlpha(0.9f), bold: true);
        text.Shadow = true;
        layout.keyHintsText = text;

        var readout = Pin(touchCanvas, ReadoutName, TopRight, new Vector2(-20f, -170f), new Vector2(262f, 30f));
        Picture(readout, Plate, "pill", ImageType.Sliced);
        layout.autoFireText = Label(Pin(readout, "Auto-fire", Left, new Vector2(14f, 0f), new Vector2(140f, 24f)), string.Empty, 13, AutoFire, TextAnchor.MiddleLeft, bold: true);
        Picture(Pin(readout, "Kit icon", Right, new Vector2(-52f, 0f), new Vector2(20f, 20f)), Ink, "icon_kit");
        layout.kitText = Label(Pin(readout, "Kits", Right, new Vector2(-12f, 0f), new Vector2(36f, 24f)), "0", 15, Ink, TextAnchor.MiddleRight, bold: true);
        layout.desktopReadout = readout.GameObject;
        return layout;
    }

    public const float CaptionBottom = 70f;

    /// <summary>
    /// The accessibility aids on the HUD canvas: the enemy marker and the hit marker round the cross-hair, the caption
    /// line over the key hints and the damage direction marker; each shows only when its option is on.
    /// </summary>
    internal static (CaptionFeed Captions, DamageDirection Damage) Accessibility(Engine.Component canvas, RectTransform crossHair, PlayControls controls)
    {
        var ring = Pin(crossHair, "Enemy marker", Centre, Vector2.Zero, new Vector2(46f, 46f));
        Picture(ring, Ink, "ring");
        ring.GameObject.SetActive(false);
        controls.enemyMarker = ring.GameObject;

        var hit = Pin(crossHair, "Hit marker", Centre, Vector2.Zero, new Vector2(40f, 40f));
        foreach (var (x, y) in new[] { (1f, 1f), (-1f, 1f), (1f, -1f), (-1f, -1f) })
        {
            var tick = Pin(hit, "Tick", Centre, new Vector2(x * 12f, y * 12f), new Vector2(10f, 3f));
            Picture(tick, Ink);
            tick.Transform.LocalRotation = Engine.EulerMath.FromEuler(0f, 0f, x * y * 45f);
        }

        hit.GameObject.AddComponent<TimedBanner>().showTime = 0.15f;
        hit.GameObject.SetActive(false);
        controls.hitMarker = hit.GameObject;

        var plate = PlateAt(canvas, "Captions", new Vector2(0.5f, 0f), new Vector2(0f, CaptionBottom), new Vector2(760f, 36f));
        var feed = canvas.GameObject.AddComponent<CaptionFeed>();
        feed.captionText = Label(Fill(plate, "Caption"), string.Empty, 18, Banner, bold: true);
        feed.plate = plate.GameObject;
        // The announcer's lines, each with the caption it shows.
        var bank = Sounds.GameSounds.Bank;
        var lines = new List<(Engine.Audio.AudioClip Clip, string Caption)>();
        Caption(lines, bank.Variants("vo_lets_go"), "\"LET'S GO!\"");
        Caption(lines, bank.Variants("vo_mission_complete"), "\"MISSION COMPLETE.\"");
        Caption(lines, [bank.Clip("vo_victory")], "\"VICTORY!\"");
        Caption(lines, bank.Variants("vo_mission_failed"), "\"MISSION FAILED.\"");
        Caption(lines, bank.Variants("vo_enemy_down"), "\"ENEMY DOWN.\"");
        Caption(lines, bank.Variants("vo_reloading"), "\"RELOADING!\"");
        Caption(lines, bank.Variants("vo_fire_in_the_hole"), "\"FIRE IN THE HOLE!\"");
        Caption(lines, bank.Variants("vo_headshot"), "\"HEADSHOT!\"");
        feed.voiceClips = [.. lines.Select(l => l.Clip)];
        feed.voiceCaptions = [.. lines.Select(l => l.Caption)];

        var pivot = Pin(canvas, "Damage direction", Centre, Vector2.Zero, new Vector2(10f, 10f));
        var arrow = Pin(pivot, "Arrow", Centre, new Vector2(0f, 110f), new Vector2(70f, 12f));
        Picture(arrow, Blood, "pill", ImageType.Sliced);
        var damage = canvas.GameObject.AddComponent<DamageDirection>();
        damage.pivot = pivot;
        damage.group = pivot.GameObject.AddComponent<CanvasGroup>();
        damage.group.Alpha = 0f;
        damage.gunfire = feed;
        return (feed, damage);
    }

    private static void Caption(List<(Engine.Audio.AudioClip Clip, string Caption)> lines, IReadOnlyList<Engine.Audio.AudioClip> clips, string caption)
    {
        foreach (var clip in clips)
        {
            lines.Add((clip, caption));
        }
    }
}
