using System.Numerics;
using Blackline.Content.Scenes.Hud;
using Blackline.Content.Sounds;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.AudioUi.UICustomAnimator;
using F_storyMode;
using static Blackline.Content.Scenes.Hud.HudStyle;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Controller;

/// <summary>
/// The story parts of the gameplay scene's screen: the objective bars and the bomb's clock on the HUD, the cutscene
/// overlay with its letterbox and typed line, the boss cutscene's fade, and the distortion where a soldier falls.
/// </summary>
internal static class StoryHudBuilder
{
    /// <summary>Over the HUD, under the result screens' own canvas order.</summary>
    public const int CutsceneCanvasOrder = 12;

    public const string DefusePanelName = "Defuse progress";
    public const string CapturePanelName = "Capture progress";
    public const string BombClockName = "Bomb clock";

    // Opaque: what lies under the bands (the shop button, the read-outs) must not show through them.
    internal static readonly Color Letterbox = Color.Black;

    /// <summary>Seconds a typed line stays whole on the screen before its cutscene ends.</summary>
    public const float ReadSeconds = 2f;

    private static readonly Color BarTrack = new(1f, 1f, 1f, 0.14f);

    public static UI_fillbar Bars(InGameHud hud)
    {
        var canvas = hud.Manager.GetComponent<Canvas>()!;
        var bars = canvas.GameObject.AddComponent<UI_fillbar>();
        bars.tasks =
        [
            Bar(canvas, DefusePanelName, "DEFUSING — STAY WITH THE BOMB", Warning),
            null,
            Bar(canvas, CapturePanelName, "CAPTURING THE FLAG", HealthGreen),
            Clock(canvas),
        ];
        return bars;
    }

    /// <summary>The read-outs a cutscene clears off the screen: the mission counters, the coins, the minimap's frame, the bomb clock and the weapon pick button.</summary>
    public static CanvasGroup[] Readouts(InGameHud hud)
    {
        var canvas = hud.Manager.GetComponent<Canvas>()!.Transform;
        var parts = new List<GameObject> { hud.MissionGroup };
        for (var i = 0; i < canvas.ChildCount; i++)
        {
            var child = canvas.GetChild(i).GameObject;
            if (child.Name is HudReadouts.CashPlateName or MiniMapBuilder.FrameName or BombClockName or WeaponPickView.OpenButtonName)
            {
                parts.Add(child);
            }
        }

        return [.. parts.Select(p => p.GetComponent<CanvasGroup>() ?? p.AddComponent<CanvasGroup>())];
    }

    public static CutsceneManager Cutscenes(InGameHud hud)
    {
        var canvas = Canvas("Cutscene canvas", CutsceneCanvasOrder);
        canvas.GameObject.AddComponent<CutsceneHudCover>().hud = Readouts(hud);
        Picture(Pin(canvas, "Top band", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1280f, 92f)), Letterbox);
        var bottom = Pin(canvas, "Bottom band", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1280f, 150f));
        Picture(bottom, Letterbox);
        var heading = Label(Pin(bottom, "Heading", new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(1100f, 24f)), "OBJECTIVE", 16, Banner, bold: true);
        heading.Shadow = true;
        var line = Label(Pin(bottom, "Typed line", new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), new Vector2(1100f, 70f)), string.Empty, 30, Color.White, bold: true);
        line.Outline = true;
        canvas.GameObject.SetActive(false);

        var manager = new GameObject("Cutscene manager").AddComponent<CutsceneManager>();
        manager.CutsceneCanvas = canvas.GameObject;
        manager.CutsceneText = line;
        manager.BombDiffuseScene = Scene("Find the bomb and defuse it before the clock runs out.");
        manager.CaptureFlagScene = Scene("Take their flag: stand by it until it is yours.");
        manager.RescueScene = Scene("Reach the hostage, or clear out every guard.");
        manager.BombBlastScene = Scene("Too late. The bomb went off.");
        return manager;
    }

    /// <summary>A black screen that clears over a second as the boss cutscene fades in, then takes itself away.</summary>
    public static GameObject Fade()
    {
        var canvas = Canvas("Boss fade", CutsceneCanvasOrder);
        var cover = Fill(canvas, "Cover");
        Picture(cover, Color.Black);
        var fade = cover.GameObject.AddComponent<UIAnimator>();
        fade.MoveInX = false;
        fade.DoFade = false;
        fade.DoColorTween = true;
        fade.StartColor = Color.Black;
        fade.EndColor = new Color(0f, 0f, 0f, 0f);
        fade.DoColorTime = BossCutSceneHandler.FadeSeconds;
        fade.delay = 0f;
        canvas.GameObject.AddComponent<Game.Mission.AutoDisabler>().time = BossCutSceneHandler.FadeSeconds + 0.2f;
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    /// <summary>A cutscene that lasts until its line is typed out at 60 frames a second, and then long enough to read it.</summary>
    private static CutsceneData Scene(string text) => new() { TextOnScreen = text, Play_Time = TypedSeconds(text) + ReadSeconds };

    private static float TypedSeconds(string text) => text.Length * (CutsceneManager.TypingPause + (1f / 60f));

    /// <summary>A panel whose first child is the bar that fills, with its caption over it.</summary>
    private static GameObject Bar(Canvas canvas, string name, string caption, Color color)
    {
        var panel = PlateAt(canvas, name, new Vector2(0.5f, 0.28f), Vector2.Zero, new Vector2(460f, 64f));
        // The bar is the panel's first child, square-ended (a pill's round ends stretch to points when filled); a faint
        // glaze over it shows the length still to fill.
        FillBar(Pin(panel, "Bar", new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(420f, 14f)), color, "white", FillMethod.Horizontal, 0);
        Picture(Pin(panel, "Track", new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(420f, 14f)), BarTrack, "white");
        var label = Label(Pin(panel, "Caption", new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(440f, 26f)), caption, 17, Color.White, bold: true);
        label.Shadow = true;
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>The bomb's clock under the top edge: its second child is the time.</summary>
    private static GameObject Clock(Canvas canvas)
    {
        // Narrow enough to clear the weapon swap button at the largest HUD scale.
        var panel = PlateAt(canvas, BombClockName, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(160f, 62f));
        Label(Pin(panel, "Caption", new Vector2(0.5f, 1f), new Vector2(0f, -4f), new Vector2(150f, 18f)), "BOMB", 13, Blood, bold: true);
        var time = Label(Pin(panel, "Time", new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(150f, 40f)), "00:00", 32, Color.White, bold: true);
        time.Outline = true;
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>The distortion left where a soldier falls: a pale shimmer that stands for three seconds.</summary>
    public static distortion_effect Distortion()
    {
        var holder = new GameObject("Distortion effect");
        var effect = holder.CreateChild("Shimmer");
        var glow = effect.AddComponent<Billboard>();
        glow.Size = new Vector2(2.2f, 2.2f);
        glow.Color = new Color(0.75f, 0.85f, 1f, 0.35f);
        glow.Additive = true;
        effect.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        effect.SetActive(false);
        var distortion = holder.AddComponent<distortion_effect>();
        distortion.Effect = effect;
        return distortion;
    }

    /// <summary>The sounds the objective zone plays.</summary>
    public static void ZoneSounds(mode_CaptureFlag zone)
    {
        zone.diffusing = GameSounds.Get("bomb_defusing");
        zone.bombwirecut = GameSounds.Get("wire_cut");
        zone.bombdiffused = GameSounds.Get("bomb_defused");
        zone.flagcapture = GameSounds.Get("flag_captured");
        zone.arecleared = GameSounds.Get("area_cleared");
        zone.bombexplosion = GameSounds.Get("explosion_large");
    }
}
