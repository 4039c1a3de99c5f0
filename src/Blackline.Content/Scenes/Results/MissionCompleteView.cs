/*
 * Builds the hidden screen for a won mission and fills the fields of its
 * MissionCompleteHandlerScript with the widgets that script works on. Build makes the screen and
 * handler first, then the panel with its stars and rows, and passes the handler to Bonus, Buttons,
 * Balance and DoubleReward, which add one group each and store it there. The code here neither
 * counts nor pays: an event clip calls the count-ups and GiveReward by name after the object is
 * enabled. Build deactivates the screen at the end, so clip and entrances wait until it is shown.
 */
using System.Numerics;
using Blackline.Content.Art.Pictures;
using Blackline.Content.Ui;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.Ads;
using Blackline.Game.Mission;
using Blackline.Game.Platform;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Scenes.Results.ResultUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Results;

/// <summary>
/// The mission complete screen: three stars over the panel, the kill and headshot tallies, the earned coins with a
/// burst of coins flying into the balance at the top right, the mission bonus strip and the three leaving buttons.
/// </summary>
internal static class MissionCompleteView
{
    public const float PanelWidth = 640f;
    /// <summary>
    /// Balance combines this with PanelY to find the coin row from the screen's centre, so the
    /// burst follows when the panel is moved or resized vertically.
    /// </summary>
    public const float PanelHeight = 560f;
    public const float PanelY = -24f;
    public const int BurstCoins = 12;

    /// <summary>Real seconds into the entrance at which each count-up and the item reward start.</summary>
    public const float KillsAt = 0.55f;
    public const float HeadshotsAt = 0.8f;
    public const float CoinsAt = 1.05f;
    public const float RewardAt = 1.65f;

    public static MissionCompleteHandlerScript Build(Component canvas, MissionExit exit)
    {
        var screen = Screen(canvas, "Mission complete screen", 0.86f);
        // Must exist before the rows are built, because their rate captions read killMultiplier
        // and headshotMultiplier from this instance.
        var handler = screen.GameObject.AddComponent<MissionCompleteHandlerScript>();
        screen.GameObject.AddComponent<SoloMissionCompleteAnimatorEventHandler>();
        // The clip ends at 1.75, a little after its last event at 1.65, so GiveReward falls inside
        // it. The times follow the entrances: the headshots row settles at 0.42 + 0.35 = 0.77,
        // just before its count at 0.8, and the buttons settle at 1.2 + 0.3 = 1.5, before the
        // reward.
        EventClip(
            screen.GameObject,
            "Mission complete entrance",
            RewardAt + 0.1f,
            (KillsAt, nameof(SoloMissionCompleteAnimatorEventHandler.AddKillCounter)),
            (HeadshotsAt, nameof(SoloMissionCompleteAnimatorEventHandler.AddHeadshotCounter)),
            (CoinsAt, nameof(SoloMissionCompleteAnimatorEventHandler.AddRewardCounter)),
            (RewardAt, nameof(MissionCompleteHandlerScript.GiveReward)));

        var panel = Pin(screen, "Panel", Centre, new Vector2(0f, PanelY), new Vector2(PanelWidth, PanelHeight));
        Picture(panel, UiStyle.ScreenFill, "panel", ImageType.Sliced, blocksPointer: true);
        Enter(panel, new Vector2(0f, -70f), 0f, 0.4f);

        // The stars overlap the panel's top edge: the middle one reaches 64 above it and 106 - 64
        // = 42 below, which clears the title at 50. Their delays are 0.15 apart, so they pop in
        // from left to right.
        Star(panel, "Left star", Top, new Vector2(-100f, 40f), 78f, 0.3f);
        Star(panel, "Middle star", Top, new Vector2(0f, 64f), 106f, 0.45f);
        Star(panel, "Right star", Top, new Vector2(100f, 40f), 78f, 0.6f);

        var title = Pin(panel, "Title", Top, new Vector2(0f, -50f), new Vector2(600f, 50f));
        Label(title, "MISSION COMPLETE", 40, Ink, bold: true).Shadow = true;
        Enter(title, new Vector2(0f, 24f), 0.1f);
        Picture(Pin(panel, "Rule", Top, new Vector2(0f, -108f), new Vector2(120f, 4f)), RewardGold);
        Label(Pin(panel, "Subtitle", Top, new Vector2(0f, -118f), new Vector2(600f, 24f)), "REWARDS ADDED TO YOUR BALANCE", 14, Muted, bold: true);

        // Row offsets count down from the panel's top. This row covers 152 to 208, the next starts
        // at 216, the coin row covers 284 to 362 and the bonus strip starts at 376, so a taller
        // row means moving what lies below it.
        handler.totalKillTM = TallyRow(panel, "Kills row", -152f, "crosshair", Blood, "ENEMIES KILLED", Rate(handler.killMultiplier), 0.3f);
        handler.headshotTM = TallyRow(panel, "Headshots row", -216f, "icon_aim", RewardGold, "HEADSHOTS", Rate(handler.headshotMultiplier), 0.42f);
        // Balance repeats this offset of 284 to place the coin burst; change both together.
        handler.achievedCoinsTM = CoinRow(panel, -284f, "COINS EARNED", 0.54f);

        Bonus(panel, handler);
        Buttons(panel, handler, exit);
        Balance(screen, handler);
        DoubleReward(screen, handler, canvas);
        screen.GameObject.SetActive(false);
        return handler;
    }


    private static void Bonus(RectTransform panel, MissionCompleteHandlerScript handler)
    {
        var strip = Pin(panel, "Mission bonus", Top, new Vector2(0f, -376f), new Vector2(560f, 50f));
        Picture(strip, HealthGreen.WithAlpha(0.14f), "panel", ImageType.Sliced);
        handler.iconImage = Picture(Pin(strip, "Icon", Left, new Vector2(14f, 0f), new Vector2(36f, 36f)), Color.White, "healthkit");
        handler.iconImage.PreserveAspect = true;
        Label(Pin(strip, "Caption", Left, new Vector2(62f, 0f), new Vector2(200f, 28f)), "MISSION BONUS", 16, HealthGreen, TextAnchor.MiddleLeft, bold: true);
        handler.rewardeditemText = Label(Pin(strip, "Reward", Right, new Vector2(-18f, 0f), new Vector2(300f, 32f)), string.Empty, 21, Ink, TextAnchor.MiddleRight, bold: true);
        handler.icons = [GamePictures.Get("weapon_grenade"), GamePictures.Get("icon_check")];
        // Copies of two parallel tables, so the handler holds its own collections. The same index
        // must be kept in both: index 1 pairs mission 5 with type 1, two health kits.
        handler.rewardedLevelCount = [.. ResultScreens.ItemRewardMissions];
        handler.rewardType = [.. ResultScreens.ItemRewardTypes];
        Enter(strip, new Vector2(0f, -14f), 0f, 0.3f);
        // Hidden separately from the screen, because not every mission grants an item. The handler
        // gets the strip as RewardedScreen, and its entrance has no delay since it does not start
        // with the rest of the screen.
        strip.GameObject.SetActive(false);
        handler.RewardedScreen = strip.GameObject;
    }

    private static void Buttons(RectTransform panel, MissionCompleteHandlerScript handler, MissionExit exit)
    {
        // The three buttons fill the 584 width exactly, with gaps of 12: Home spans -292 to -122,
        // Restart -110 to 60 and Next 72 to 292. A changed width means new centres for its
        // neighbours.
        var holder = Pin(panel, "Buttons", Bottom, new Vector2(0f, 24f), new Vector2(584f, 60f));
        IconButton(holder, "Home button", Centre, new Vector2(-207f, 0f), 170f, "HOME", "icon_home", UiStyle.SecondaryFill, exit, nameof(MissionExit.btnOnMMClick));
        IconButton(holder, "Restart button", Centre, new Vector2(-25f, 0f), 170f, "RESTART", "icon_refresh", UiStyle.SecondaryFill, exit, nameof(MissionExit.btnOnRestartClick));
        var next = IconButton(holder, "Next button", Centre, new Vector2(182f, 0f), 220f, "NEXT", "icon_play", Accent, exit, nameof(MissionExit.OnBtnNextLevelCkick));
        Enter(holder, new Vector2(0f, -30f), 1.2f, 0.3f);
        handler.btnHolder = holder.GameObject;
        // Both handler fields point at the same button, so hiding it through one hides it for the
        // other as well.
        handler.btnNext = next.GameObject;
        handler.btnNextLevel = next.GameObject;
    }

    /// <summary>
    /// The double-reward video at the top left, opposite the balance: the flag that tells the reward handler what
    /// the video pays, then the video itself. Only where a network can serve one.
    /// </summary>
    private static void DoubleReward(RectTransform screen, MissionCompleteHandlerScript handler, Component canvas)
    {
        // The component must already be on the canvas when the screen is built. Without it no
        // button is made and btnRewarded is left unassigned.
        if (canvas.GetComponent<RewardedVideos>() is not { } videos)
        {
            return;
        }

        var button = IconButton(screen, "Double reward button", TopLeft, new Vector2(24f, -20f), 380f, "WATCH A VIDEO: 4× COINS", "icon_video", HealthGreen.WithAlpha(0.9f), videos, nameof(RewardedVideos.DoubleCashAd));
        // IconButton has already bound DoubleCashAd, so this binding comes second and the flag
        // keeps its place ahead of the video request.
        button.OnClick.AddBinding(button.GameObject.AddComponent<AdRequests>(), nameof(AdRequests.ShowRwardedVideo));
        button.GameObject.AddComponent<PhoneOnlyOffer>();
        Enter(button.RectTransform, new Vector2(0f, 60f), 1.3f);
        handler.btnRewarded = button.GameObject;
    }

    /// <summary>The balance at the top right, where the burst's coins land, and the burst over the coin row.</summary>
    private static void Balance(RectTransform screen, MissionCompleteHandlerScript handler)
    {
        var chip = Pin(screen, "Balance", TopRight, new Vector2(-24f, -20f), new Vector2(220f, 50f));
        Picture(chip, Socket, "pill", ImageType.Sliced);
        var coin = Pin(chip, "Coin", Left, new Vector2(10f, 0f), new Vector2(36f, 36f));
        Picture(coin, Color.White, "coin");
        handler.haveCoinTM = Label(Pin(chip, "Balance value", Right, new Vector2(-18f, 0f), new Vector2(160f, 36f)), "0", 24, Ink, TextAnchor.MiddleRight, bold: true);
        Enter(chip, new Vector2(0f, 60f), 0.15f);

        // Over the coin picture of the coin row.
        var burst = Pin(screen, "Coin burst", Centre, new Vector2(-238f, PanelY + (PanelHeight / 2f) - 284f - 39f), new Vector2(52f, 52f));
        // The burst's centre matches the coin picture in the coin row. Across, the row's left edge
        // at -280 plus 16 plus half of 52 gives -238; down, -24 + 280 - 284 - 39 gives -67, where
        // 39 is half the row's height. The coins' target is the coin in the balance chip, so the
        // chip is built first.
        burst.GameObject.AddComponent<CoinAnim>().upperCoinPos = coin.Transform;
        for (var i = 0; i < BurstCoins; i++)
        {
            var piece = Pin(burst, $"Coin {i}", Centre, Vector2.Zero, new Vector2(40f, 40f));
            Picture(piece, Color.White, "coin");
            piece.GameObject.SetActive(false);
        }
    }
}
