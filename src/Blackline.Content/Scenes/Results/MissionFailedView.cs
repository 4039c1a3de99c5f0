/*
 * Builds the hidden screen for a lost mission and wires its widgets into a
 * MissionFailedHandlerScript, using the same rows, buttons and entrances as the mission complete
 * screen. Build is one pass from back to front: screen and handler, panel, emblem, title, rows,
 * then buttons. The event clip has a single event, which starts the coin count, and it runs once
 * the deactivated screen is enabled. There is no bonus strip, balance or next button here, so the
 * handler receives three texts and nothing else.
 */
using System.Numerics;
using Blackline.Content.Ui;
using Blackline.Engine;
using Blackline.Engine.Tweening;
using Blackline.Engine.UI;
using Blackline.Game.Mission;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Scenes.Results.ResultUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Results;

/// <summary>
/// The mission failed screen: a red emblem over the panel, the kill and headshot tallies shown at once, the coins
/// the kills still earned counting up, and the home and restart buttons.
/// </summary>
internal static class MissionFailedView
{
    public const float PanelWidth = 640f;
    public const float PanelHeight = 480f;
    public const float PanelY = -20f;

    /// <summary>The tallies show their totals from the start; only the coins count up.</summary>
    public const float CoinsAt = 0.75f;

    public static MissionFailedHandlerScript Build(Component canvas, MissionExit exit)
    {
        var screen = Screen(canvas, "Mission failed screen", 0.84f);
        Picture(Fill(screen, "Red wash"), Blood.WithAlpha(0.1f));
        // Comes before the rows, which read the two multipliers from it for their rate captions.
        var handler = screen.GameObject.AddComponent<MissionFailedHandlerScript>();
        screen.GameObject.AddComponent<SoloMissionCompleteAnimatorEventHandler>();
        // The coin row settles at 0.54 + 0.35 = 0.89, so the count at 0.75 begins while the row is
        // still sliding in.
        EventClip(screen.GameObject, "Mission failed entrance", CoinsAt + 0.1f, (CoinsAt, nameof(SoloMissionCompleteAnimatorEventHandler.AddRewardCounter)));

        var panel = Pin(screen, "Panel", Centre, new Vector2(0f, PanelY), new Vector2(PanelWidth, PanelHeight));
        Picture(panel, UiStyle.ScreenFill, "panel", ImageType.Sliced, blocksPointer: true);
        Enter(panel, new Vector2(0f, 70f), 0f, 0.4f, ease: Ease.OutCubic);

        // Half of the 108 high emblem stands above the panel's top edge and half below it, ending
        // 4 above the title at 58.
        var emblem = Pin(panel, "Emblem", Top, new Vector2(0f, 54f), new Vector2(108f, 108f));
        Picture(emblem, Blood, "circle");
        Picture(Pin(emblem, "Cross", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50f, 50f)), Ink, "icon_close");
        Enter(emblem, Vector2.Zero, 0.15f, 0.35f, scale: 0.3f, fade: false);

        var title = Pin(panel, "Title", Top, new Vector2(0f, -58f), new Vector2(600f, 50f));
        Label(title, "MISSION FAILED", 40, Ink, bold: true).Shadow = true;
        Enter(title, new Vector2(0f, 24f), 0.1f);
        Picture(Pin(panel, "Rule", Top, new Vector2(0f, -116f), new Vector2(120f, 4f)), Blood);
        Label(Pin(panel, "Subtitle", Top, new Vector2(0f, -124f), new Vector2(600f, 24f)), "YOUR KILLS STILL PAY", 14, Muted, bold: true);

        // The rows sit 8 lower than on the mission complete screen. The coin row ends at 292 + 78
        // = 370 and the buttons begin at 480 - 26 - 60 = 394, so about 24 is left before they
        // collide.
        handler.totalKillTM = TallyRow(panel, "Kills row", -160f, "crosshair", Blood, "ENEMIES KILLED", Rate(handler.killMultiplier), 0.3f);
        handler.headshotTM = TallyRow(panel, "Headshots row", -224f, "icon_aim", RewardGold, "HEADSHOTS", Rate(handler.headshotMultiplier), 0.42f);
        handler.achievedCoinsTM = CoinRow(panel, -292f, "COINS EARNED", 0.54f);

        // Home spans -236 to -36 and Try again -24 to 236, which fills the 472 width with a gap of
        // 12.
        var holder = Pin(panel, "Buttons", Bottom, new Vector2(0f, 26f), new Vector2(472f, 60f));
        IconButton(holder, "Home button", Centre, new Vector2(-136f, 0f), 200f, "HOME", "icon_home", UiStyle.SecondaryFill, exit, nameof(MissionExit.btnOnMMClick));
        IconButton(holder, "Restart button", Centre, new Vector2(106f, 0f), 260f, "TRY AGAIN", "icon_refresh", Accent, exit, nameof(MissionExit.btnOnRestartClick));
        Enter(holder, new Vector2(0f, -30f), 0.9f, 0.3f);

        screen.GameObject.SetActive(false);
        return handler;
    }
}
