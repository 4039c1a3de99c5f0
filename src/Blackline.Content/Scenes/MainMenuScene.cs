using System.Numerics;
using Blackline.Content.Scenes.Menus;
using Blackline.Content.Sounds;
using Blackline.Content.Templates;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.Scenes;
using Blackline.Engine.UI;
using Blackline.Game.Autoplay;
using Blackline.Game.Menus;
using Blackline.Game.State;
using static Blackline.Content.Scenes.Menus.MenuUi;

namespace Blackline.Content.Scenes;

/// <summary>
/// The main menu: the session holder, the sound manager and the first-run defaults that outlive it or start with it,
/// and the quick-play panel with the player's coins and the button that starts episode 1's first mission.
/// </summary>
public static class MainMenuScene
{
    public const string Name = SplashScreenHandlerScript.MainMenuScene;
    public const string PlayButtonName = "Play button";
    public const string CoinsLabelName = "Coins";

    /// <summary>Missions 0 to 24 of every episode.</summary>
    public const int MissionsPerEpisode = MissionProgress.LastMission + 1;

    public static void Build(Scene scene)
    {
        // First the holders and the defaults, so the panel finds them and the stored values when it wakes.
        new GameObject("PlayerPrefsManager").AddComponent<PlayerPrefsManager>();
        SessionHolderObject.Create();
        SoundManagerObject.Create(GameSounds.Bank);

        var canvas = MenuUi.Canvas("Main menu canvas", 0);
        Picture(Fill(canvas, "Backdrop"), Night);
        Picture(Fill(canvas, "Skyline"), new Color(0.42f, 0.42f, 0.48f), "env_0");
        Picture(Fill(canvas, "Top shade"), new Color(0.02f, 0.03f, 0.05f, 0.92f), "fade_down");

        Label(Pin(canvas, "Title", TopLeft, new Vector2(36f, -22f), new Vector2(420f, 52f)), "BLACKLINE", 38, Ink, TextAnchor.MiddleLeft, bold: true);
        Picture(Pin(canvas, "Rule", TopLeft, new Vector2(38f, -78f), new Vector2(72f, 4f)), Accent);

        var wallet = Pin(canvas, "Wallet", TopRight, new Vector2(-28f, -24f), new Vector2(300f, 96f));
        Picture(wallet, Card, "panel", ImageType.Sliced);
        Picture(Pin(wallet, "Player icon", TopLeft, new Vector2(18f, -14f), new Vector2(30f, 30f)), Muted, "icon_user");
        var name = Label(Pin(wallet, "Player name", TopLeft, new Vector2(60f, -12f), new Vector2(224f, 34f)), string.Empty, 18, Muted, TextAnchor.MiddleLeft);
        Picture(Pin(wallet, "Coin icon", TopLeft, new Vector2(16f, -52f), new Vector2(34f, 34f)), Color.White, "coin");
        var coins = Label(Pin(wallet, CoinsLabelName, TopLeft, new Vector2(60f, -50f), new Vector2(224f, 38f)), "0", 26, Ink, TextAnchor.MiddleLeft, bold: true);

        var card = Pin(canvas, "Mission card", Centre, new Vector2(0f, -20f), new Vector2(620f, 300f));
        Picture(card, Card, "panel", ImageType.Sliced);
        Picture(Pin(card, "Episode picture", TopLeft, new Vector2(28f, -28f), new Vector2(240f, 135f)), Color.White, "env_0");
        Label(Pin(card, "Episode", TopLeft, new Vector2(294f, -30f), new Vector2(300f, 40f)), "EPISODE 1", 30, Ink, TextAnchor.MiddleLeft, bold: true);
        Label(Pin(card, "Mission", TopLeft, new Vector2(294f, -72f), new Vector2(300f, 30f)), "Mission 1", 20, Accent, TextAnchor.MiddleLeft, bold: true);
        Label(Pin(card, "Briefing", TopLeft, new Vector2(294f, -106f), new Vector2(300f, 60f)), "Clear the area of every hostile soldier.", 16, Muted, TextAnchor.UpperLeft);
        var play = Button(Pin(card, PlayButtonName, Bottom, new Vector2(0f, 28f), new Vector2(564f, 72f)), "PLAY", 30, Accent);

        Label(Pin(canvas, "Hint", Bottom, new Vector2(0f, 20f), new Vector2(900f, 24f)), "Enter or click PLAY to start  ·  F11 full screen", 14, Muted);

        var panel = canvas.GameObject.AddComponent<QuickPlayPanel>();
        panel.playerNameLabel = name;
        panel.coinsLabel = coins;
        panel.playButton = play;
        play.OnClick.AddBinding(panel, nameof(QuickPlayPanel.OnBtnPlayClick));
        if (AutoplayDriver.Requested)
        {
            canvas.GameObject.AddComponent<MenuAutoplay>();
        }
    }
}
