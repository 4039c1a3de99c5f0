/*
 * Builds the in-game interface once, as a tree of objects under one canvas, and hands out
 * references, so later changes to text, fills and visibility are made by whoever holds them. Build
 * creates the canvas and its GP_UIManagerScript, lets a helper lay out each group, passes the two
 * main groups to ResultScreens, and then writes parts into the manager's fields. References for
 * the player rig and the mission flow leave in a MissionHud. Order matters: a plate gets its Image
 * before children are anchored to that Image, and both CanvasGroups exist before the result
 * screens ask for them.
 */
using System.Numerics;
using Blackline.Content.Scenes.Results;
using Blackline.Content.Templates.Player;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.Mission;
using static Blackline.Content.Ui.UiKit;

namespace Blackline.Content.Scenes.Controller;

/// <summary>
/// The in-game HUD on a 1280×720 reference canvas: health at the bottom left, ammunition and grenades at the
/// bottom right, the cross-hair, the mission and enemy counters at the top, kill and headshot banners, the
/// pause screen, and the victory tag and result screens of the mission flow.
/// </summary>
internal static class MissionHudBuilder
{
    /// <summary>
    /// Offsets and sizes below are in units of this reference canvas, so changing either constant
    /// rescales the whole layout instead of just adding room.
    /// </summary>
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    private static readonly Color Plate = new(0.05f, 0.07f, 0.1f, 0.55f);
    private static readonly Color HealthGreen = Color.FromHex("#5BD16A");
    private static readonly Color Warning = Color.FromHex("#FFB43C");
    private static readonly Color Banner = Color.FromHex("#FFD54A");
    private static readonly Color Blood = Color.FromHex("#E0402C");

    /// <summary>
    /// Returns the references after filling the manager; slowMotion is not used here beyond being
    /// passed on to the result screens.
    /// </summary>
    public static MissionHud Build(SlomoTimeManagerScript slowMotion)
    {
        var root = new GameObject("HUD canvas");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = 10;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(ReferenceWidth, ReferenceHeight);
        // Halfway between 0 (follow width) and 1 (follow height), so a screen of another shape is
        // scaled by both dimensions equally.
        scaler.MatchWidthOrHeight = 0.5f;
        var manager = root.AddComponent<GP_UIManagerScript>();

        // Covers the whole canvas but starts at alpha 0, so it is invisible until its Animator or
        // another holder changes it. It must not be a raycast target, or this unseen sheet could
        // take pointer input meant for controls.
        var damage = Full(canvas, "Damage overlay");
        Image(damage, Blood.WithAlpha(0f)).RaycastTarget = false;
        var damageScreen = damage.GameObject.AddComponent<Animator>();

        // The CanvasGroup added here is fetched again with a null-forgiving operator when the
        // result screens are built, so removing it would break that call. The mission group below
        // follows the same rule.
        var playerGroup = Full(canvas, "Player HUD");
        playerGroup.GameObject.AddComponent<CanvasGroup>();
        var (healthBar, healthText) = Health(playerGroup);
        var (ammo, clip, grenades, lowAmmo, reloading) = Ammunition(playerGroup);
        var (aim, crossHair, lines, onEnemy) = CrossHair(playerGroup);

        var mission = Full(canvas, "Mission HUD");
        mission.GameObject.AddComponent<CanvasGroup>();
        var (missionCounter, enemies, holder) = Counters(mission);
        // The group starts hidden and leaves as MissionGroup, so the mission flow can switch the
        // counters on when a mission is played.
        mission.GameObject.SetActive(false);

        // Sits just above the health plate: that plate starts at 24 and is 40 high, so 70 leaves a
        // gap of 6. It starts hidden and goes to the manager as TDMPlayerUI.
        var teamBar = Anchor(canvas, "Team match health", new Vector2(0, 0), new Vector2(24, 70), new Vector2(260, 14));
        Image(teamBar, Plate, "pill", ImageType.Sliced);
        var teamFill = Image(Stretched(teamBar, "Fill"), HealthGreen, "white", ImageType.Filled);
        teamFill.FillMethod = FillMethod.Horizontal;
        teamBar.GameObject.SetActive(false);

        var cash = Anchor(canvas, "Cash", new Vector2(1, 1), new Vector2(-24, -20), new Vector2(170, 40));
        Image(cash, Plate, "pill", ImageType.Sliced);
        Image(Anchor(cash.GetComponent<Image>()!, "Coin", new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(28, 28)), Color.White, "coin");
        var cashCount = Caption(cash, "0", 22, Ink, TextAnchor.MiddleRight);
        // The inset of 40 keeps a long amount clear of the coin, which ends at 8 + 28 = 36.
        cashCount.RectTransform.Stretch(40, 0, 14, 0);
        // The gain text hangs below the cash plate: 20 + 40 + 4 gives the offset of 64. Its "+500"
        // is just initial text on an inactive object.
        var cashAnim = Caption(Anchor(canvas, "Cash gain", new Vector2(1, 1), new Vector2(-24, -64), new Vector2(170, 28)), "+500", 20, Banner, TextAnchor.MiddleRight);
        cashAnim.GameObject.SetActive(false);

        var headshot = BannerText(canvas, "Headshot banner", "HEADSHOT", 0.7f, 44, Blood);
        // The streak, kill and critical banners share the height 0.62, so they take the same place
        // on screen, while the headshot and boss banners have heights of their own. The streak
        // caption starts empty, and the banner is handed out as a Text so that its holder can set
        // the words.
        var streak = BannerText(canvas, "Streak banner", string.Empty, 0.62f, 36, Banner);
        streak.GameObject.AddComponent<DoubleKillTMHandler>();
        var normalKill = BannerText(canvas, "Kill banner", "ENEMY DOWN", 0.62f, 30, Ink);
        var criticalKill = BannerText(canvas, "Critical kill banner", "CRITICAL KILL", 0.62f, 30, Warning);
        var bossComing = BannerText(canvas, "Boss banner", "BOSS INCOMING", 0.75f, 46, Blood);
        // Replaces the 1.5 that BannerText gives each banner, doubling the boss warning's time.
        bossComing.GetComponent<TimedBanner>()!.showTime = 3f;
        var (rewardPanel, rewardText, rewardItems) = Reward(canvas);
        // Runs after both groups have their CanvasGroup, and before the manager's lists below are
        // filled, so ResultScreens.Build cannot rely on those lists.
        var results = ResultScreens.Build(canvas, manager, slowMotion, [playerGroup.GetComponent<CanvasGroup>()!, mission.GetComponent<CanvasGroup>()!]);
        // Position is the screen's index: 0 paused, 1 mission complete, 2 mission failed. Insert
        // or reorder entries only together with the code that indexes Screens.
        manager.Screens = [Screen(canvas, "Pause screen", "PAUSED"), results.MissionComplete.GameObject, results.MissionFailed.GameObject];
        manager.soloVictoryTag = results.VictoryTag.GameObject;
        manager.TDMPlayerUI = [teamBar.GameObject];
        manager.controllerUI = [playerGroup.GameObject];
        // The mission object is in this list and the next two, and also leaves as MissionGroup, so
        // switching it through one of them changes what the others see.
        manager.HideScreenThingsForPanels = [playerGroup.GameObject, mission.GameObject];
        manager.otherUI = [mission.GameObject, cash.GameObject];
        manager.soloModeUI = [mission.GameObject];
        manager.inGameCashCount = cashCount;
        manager.cashAnimText = cashAnim.GameObject;
        manager.crossHairImages = lines;
        manager.onEnemyShootCrosshair = onEnemy;

        // HealthBars pairs the player's own bar with the team match bar, so both can be driven
        // from the same health value although just one group may be visible.
        return new MissionHud
        {
            Manager = manager,
            Player = new PlayerHudLinks
            {
                AmmoText = ammo,
                ClipSizeText = clip,
                GrenadeText = grenades,
                HealthText = healthText,
                HealthBars = [healthBar, teamFill],
                Aim = aim,
                LowAmmo = lowAmmo,
                Reloading = reloading,
                CrossHair = crossHair,
                DamageScreen = damageScreen,
            },
            MissionGroup = mission.GameObject,
            MissionCounter = missionCounter,
            EnemiesCounter = enemies,
            EnemyCounterHolder = holder,
            Headshot = headshot.GameObject,
            DoubleKill = streak,
            NormalKill = normalKill.GameObject,
            CriticalKill = criticalKill.GameObject,
            BossComing = bossComing.GameObject,
            RewardPanel = rewardPanel,
            RewardText = rewardText,
            RewardItems = rewardItems,
            PlayerGroup = playerGroup.GameObject,
        };
    }

    /// <summary>
    /// Stretch without arguments leaves no inset, so the new child fills its parent and follows its
    /// size.
    /// </summary>
    private static RectTransform Full(Component parent, string name)
    {
        var rt = parent.GameObject.CreateChild(name).AddComponent<RectTransform>();
        rt.Stretch();
        return rt;
    }

    private static RectTransform Stretched(Component parent, string name) => Full(parent, name);

    /// <summary>
    /// The pieces tile the 300-wide plate: the icon ends at 10 + 24 = 34, the bar runs from 44 to
    /// 234, and the value begins at 300 - 10 - 56 = 234. Widening one means moving its neighbour.
    /// </summary>
    private static (Image Bar, Text Label) Health(Component parent)
    {
        var plate = Anchor(parent, "Health", new Vector2(0, 0), new Vector2(24, 24), new Vector2(300, 40));
        Image(plate, Plate, "pill", ImageType.Sliced);
        Image(Anchor(plate.GetComponent<Image>()!, "Health icon", new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(24, 24)), HealthGreen, "healthkit");
        var back = Anchor(plate.GetComponent<Image>()!, "Health back", new Vector2(0, 0.5f), new Vector2(44, 0), new Vector2(190, 14));
        Image(back, new Color(0f, 0f, 0f, 0.45f), "pill", ImageType.Sliced);
        // A Filled image with a horizontal method is cut off by its fill amount, so health can
        // shrink the bar without resizing its rectangle.
        var bar = Image(Stretched(back, "Health fill"), HealthGreen, "white", ImageType.Filled);
        bar.FillMethod = FillMethod.Horizontal;
        var label = Caption(Anchor(plate.GetComponent<Image>()!, "Health value", new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(56, 30)), "100", 22, Ink, TextAnchor.MiddleRight);
        return (bar, label);
    }

    /// <summary>
    /// Image must be called on the plate before GetComponent, since it puts there the component
    /// that the children are anchored to.
    /// </summary>
    private static (Text Ammo, Text Clip, Text Grenades, GameObject Low, GameObject Reloading) Ammunition(Component parent)
    {
        var plate = Anchor(parent, "Ammunition", new Vector2(1, 0), new Vector2(-24, 24), new Vector2(250, 56));
        Image(plate, Plate, "pill", ImageType.Sliced);
        var image = plate.GetComponent<Image>()!;
        var ammo = Caption(Anchor(image, "Ammo", new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(80, 48)), "0", 34, Ink, TextAnchor.MiddleRight);
        // Ammo is right-aligned and ends at 14 + 80 = 94, the clip size is left-aligned from 98,
        // so the two numbers stay side by side whatever their digits.
        var clip = Caption(Anchor(image, "Clip", new Vector2(0, 0.5f), new Vector2(98, -4), new Vector2(70, 30)), "0", 20, Muted, TextAnchor.MiddleLeft, bold: false);
        Image(Anchor(image, "Grenade icon", new Vector2(1, 0.5f), new Vector2(-44, 0), new Vector2(26, 26)), Ink, "icon_grenade");
        var grenades = Caption(Anchor(image, "Grenades", new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(30, 30)), "0", 20, Ink, TextAnchor.MiddleRight);
        // This notice and the reloading one use the same rectangle, 8 above the plate (24 + 56 + 8
        // = 88), so they would overlap if both were active. Both start hidden.
        var low = Caption(Anchor(parent, "Low ammo", new Vector2(1, 0), new Vector2(-24, 88), new Vector2(250, 26)), "LOW AMMO", 20, Warning, TextAnchor.MiddleRight);
        low.GameObject.SetActive(false);
        var reloading = Caption(Anchor(parent, "Reloading", new Vector2(1, 0), new Vector2(-24, 88), new Vector2(250, 26)), "RELOADING", 20, Ink, TextAnchor.MiddleRight);
        reloading.GameObject.SetActive(false);
        return (ammo, clip, grenades, low.GameObject, reloading.GameObject);
    }

    /// <summary>Four ticks around the middle; the weapons show and hide the whole group, the rig animates it.</summary>
    private static (GameObject Aim, Animator Animator, Image?[] Lines, GameObject OnEnemy) CrossHair(Component parent)
    {
        var aim = Anchor(parent, "Cross-hair", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64, 64));
        var animator = aim.GameObject.AddComponent<Animator>();
        var lines = new Image?[4];
        // Up, down, right, left. The index order is kept in the returned array, which becomes the
        // manager's crossHairImages.
        Vector2[] offsets = [new(0, 14), new(0, -14), new(14, 0), new(-14, 0)];
        for (var i = 0; i < 4; i++)
        {
            // The first two ticks are upright and the others lie flat. Centred 14 from the middle
            // and 12 long, each spans 8 to 20, which leaves the aim point open and fits the
            // 64-wide group.
            var size = i < 2 ? new Vector2(3, 12) : new Vector2(12, 3);
            lines[i] = Image(Anchor(aim, $"Tick {i}", new Vector2(0.5f, 0.5f), offsets[i], size), Color.White);
            lines[i]!.RaycastTarget = false;
        }

        // A child of the group, so hiding the cross-hair hides this dot too. It starts inactive
        // and the manager receives it as onEnemyShootCrosshair.
        var onEnemy = Anchor(aim, "On enemy", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10));
        Image(onEnemy, Blood, "circle").RaycastTarget = false;
        onEnemy.GameObject.SetActive(false);
        return (aim.GameObject, animator, lines, onEnemy.GameObject);
    }

    private static (Text Mission, Text Enemies, CanvasGroup Holder) Counters(Component parent)
    {
        var missionPlate = Anchor(parent, "Mission", new Vector2(0, 1), new Vector2(24, -20), new Vector2(170, 40));
        Image(missionPlate, Plate, "pill", ImageType.Sliced);
        var missionImage = missionPlate.GetComponent<Image>()!;
        Caption(Anchor(missionImage, "Mission caption", new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(90, 30)), "MISSION", 16, Muted, TextAnchor.MiddleLeft, bold: false);
        var mission = Caption(Anchor(missionImage, "Mission counter", new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(60, 30)), "1-1", 22, Ink, TextAnchor.MiddleRight);

        var enemyPlate = Anchor(parent, "Enemies", new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(150, 44));
        Image(enemyPlate, Plate, "pill", ImageType.Sliced);
        // The group sits on the enemy plate alone, so plate, icon and number can fade together
        // without touching the mission counter.
        var holder = enemyPlate.GameObject.AddComponent<CanvasGroup>();
        var enemyImage = enemyPlate.GetComponent<Image>()!;
        Image(Anchor(enemyImage, "Enemy icon", new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(26, 26)), Blood, "crosshair");
        var enemies = Caption(Anchor(enemyImage, "Enemies counter", new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(90, 34)), string.Empty, 26, Ink, TextAnchor.MiddleRight);
        return (mission, enemies, holder);
    }

    /// <summary>
    /// The height is a fraction of the parent, measured from the bottom: 0.7 on the 720-high canvas
    /// puts the banner at 504. Each banner is returned inactive, with a TimedBanner holding its
    /// display time.
    /// </summary>
    private static Text BannerText(Component parent, string name, string value, float height, int size, Color color)
    {
        var text = Caption(Anchor(parent, name, new Vector2(0.5f, height), Vector2.Zero, new Vector2(700, 70)), value, size, color);
        text.Outline = true;
        text.GameObject.AddComponent<TimedBanner>().showTime = 1.5f;
        text.GameObject.SetActive(false);
        return text;
    }

    private static (GameObject Panel, Text Message, GameObject[] Items) Reward(Component parent)
    {
        var panel = Anchor(parent, "Reward panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520, 300));
        Image(panel, new Color(0.07f, 0.09f, 0.13f, 0.92f), "panel", ImageType.Sliced);
        var image = panel.GetComponent<Image>()!;
        Caption(Anchor(image, "Reward title", new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(480, 40)), "MISSION REWARD", 28, Banner);
        var message = Caption(Anchor(image, "Reward text", new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(480, 40)), string.Empty, 22, Ink);
        // An entry's position is its reward index, and the eight entries match the eight in
        // ControllerScene.RewardMissions. A picture may repeat, because each entry still gets its
        // own object.
        string[] pictures = ["weapon_grenade", "weapon_rifle", "healthkit", "weapon_shotgun", "weapon_grenade", "weapon_smg", "weapon_sniper", "weapon_grenade"];
        var items = new GameObject[pictures.Length];
        for (var i = 0; i < items.Length; i++)
        {
            // The items are stacked on one spot and start hidden, so the panel is laid out for
            // showing one at a time.
            var item = Anchor(image, $"Reward item {i}", new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(110, 110));
            Image(item, Color.White, pictures[i]).PreserveAspect = true;
            item.GameObject.SetActive(false);
            items[i] = item.GameObject;
        }

        panel.GameObject.SetActive(false);
        return (panel.GameObject, message, items);
    }

    /// <summary>
    /// Build uses this for the pause screen; the victory and defeat screens come from
    /// ResultScreens. The screen is a dark sheet at alpha 0.7, so play stays faintly visible behind
    /// the title, and it is returned inactive.
    /// </summary>
    private static GameObject Screen(Component parent, string name, string title)
    {
        var screen = Full(parent, name);
        Image(screen, new Color(0.02f, 0.03f, 0.05f, 0.7f));
        var heading = Caption(Anchor(screen, "Title", new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(900, 90)), title, 56, Ink);
        heading.Outline = true;
        screen.GameObject.SetActive(false);
        return screen.GameObject;
    }
}
