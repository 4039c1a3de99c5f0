/*
 * Builds the object tree of the gameplay HUD in code and connects its pieces by assigning fields,
 * in two stages. Build makes the canvases, puts the manager and its components on the HUD canvas,
 * has HudReadouts, TouchControls, DesktopHud and the view builders create the visible pieces, then
 * stores those pieces in the components and returns them as an InGameHud. Attach comes second,
 * once a player rig exists, and fills in the references that need the player, above all those of
 * the weapon wheel. Order matters inside Build, because later calls look up components and objects
 * that earlier ones added.
 */
using System.Numerics;
using Blackline.Content.Art.Pictures;
using Blackline.Content.Scenes.Results;
using Blackline.Content.Tables;
using Blackline.Content.Templates.Player;
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Mission;
using Blackline.Game.Player;
using static Blackline.Content.Scenes.Hud.HudStyle;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Hud;

/// <summary>
/// Builds the in-game HUD of a gameplay scene on two 1280×720 reference canvases: the touch controls below, and
/// above them the read-outs, banners, the victory tag and the in-game screens (pause, mission complete, mission
/// failed), all wired to the parts of one <see cref="GP_UIManagerScript"/> on the HUD canvas.
/// </summary>
public static class HudBuilder
{
    /// <summary>Under every control and read-out, so a hit tints the view and leaves the HUD clear.</summary>
    public const int DamageCanvasOrder = 8;

    /// <summary>
    /// The canvas orders rise 8, 9, 10, which stacks the damage tint, the touch controls and the
    /// HUD in that sequence; keep this one between its neighbours.
    /// </summary>
    public const int TouchCanvasOrder = 9;
    public const int HudCanvasOrder = 10;

    /// <param name="slowMotion">The scene's slow-motion manager; the result screens time it.</param>
    public static InGameHud Build(SlomoTimeManagerScript slowMotion)
    {
        var touch = Canvas("Touch controls", TouchCanvasOrder);
        // Read back further down with GetComponent and passed to ResultScreens.Build, so it must
        // be on the canvas before that call.
        touch.GameObject.AddComponent<CanvasGroup>();
        touch.GameObject.AddComponent<HudScale>();
        var canvas = Canvas("HUD canvas", HudCanvasOrder);
        canvas.GameObject.AddComponent<HudScale>();
        // The manager first: it registers before its parts start.
        var ui = canvas.GameObject.AddComponent<GP_UIManagerScript>();
        // Only the components whose fields are filled in later in this method are kept in locals;
        // PlaySettings is reached again in Attach, through the manager.
        var screens = canvas.GameObject.AddComponent<HudScreens>();
        var controls = canvas.GameObject.AddComponent<PlayControls>();
        canvas.GameObject.AddComponent<PlaySettings>();
        var cash = canvas.GameObject.AddComponent<HudCashCounter>();
        var exit = canvas.GameObject.AddComponent<MissionExit>();
        canvas.GameObject.AddComponent<RewardedVideos>();
        var popUp = canvas.GameObject.AddComponent<HudPopUp>();

        var damage = HudReadouts.DamageOverlay(Canvas("Damage overlay canvas", DamageCanvasOrder));
        // Two sibling groups let the solo and team read-outs be switched apart: playerGroup goes
        // into controls.controllerUI and teamGroup into controls.TDMPlayerUI below. Health puts
        // one bar in each.
        var playerGroup = Group(canvas, "Player HUD");
        var teamGroup = Group(canvas, "Team match HUD");
        var (healthBar, healthText, teamBar) = HudReadouts.Health(playerGroup, teamGroup);
        // Needs Health to have run, since that adds the getplayerInfo whose Name texts are
        // gathered here. At this point the list holds one object, the call sign label beside the
        // health plate. Inactive objects are searched too, and a null text would give a null entry
        // instead of throwing.
        canvas.GetComponent<HudScale>()!.crowded = [.. playerGroup.GetComponentsInChildren<getplayerInfo>(includeInactive: true).SelectMany(i => i.Name).Select(t => t?.GameObject)];
        var (aim, crossHair, lines, onEnemy) = HudReadouts.CrossHair(playerGroup);
        // The enemy and hit markers become children of the cross-hair, so it has to exist first.
        // The returned pair is not kept; Attach finds the DamageDirection on the canvas again.
        DesktopHud.Accessibility(canvas, aim.GetComponent<RectTransform>()!, controls);
        var (ammo, clip, grenades, held) = TouchControls.Build(touch, ui);

        var mission = Group(canvas, "Mission HUD");
        var (missionCounter, enemies, holder) = HudReadouts.Counters(mission);
        // The group starts hidden, but its objects are already built, so the references taken from
        // Counters are valid before it is first shown.
        mission.GameObject.SetActive(false);
        var (cashPlate, cashCount, cashGain) = HudReadouts.Cash(canvas);
        var (popup, popupText) = HudReadouts.PopUp(canvas);

        var headshot = BannerText(canvas, "Headshot banner", "HEADSHOT", 0.7f, DisplaySize, Blood);
        var streak = BannerText(canvas, "Streak banner", string.Empty, 0.62f, BannerSize, Banner);
        streak.GameObject.AddComponent<DoubleKillTMHandler>();
        var normalKill = BannerText(canvas, "Kill banner", "ENEMY DOWN", 0.62f, 30, Ink);
        var criticalKill = BannerText(canvas, "Critical kill banner", "CRITICAL KILL", 0.62f, 30, Warning);
        var bossComing = BannerText(canvas, "Boss banner", "BOSS INCOMING", 0.75f, DisplaySize, Blood, showTime: 3f);
        var wheel = WheelArea(canvas);

        var (rewardPanel, rewardText, rewardItems, claim) = HudReadouts.Reward(canvas);
        var touchGroup = touch.GameObject;
        // Under the pause and result screens, which cover its button: the pick is for play, not for a held game.
        WeaponPickView.Build(canvas, mission.GameObject, touchGroup);
        var pause = PauseScreenView.Build(canvas, ui);
        // The array holds the CanvasGroups of the three play areas: player, mission and touch. The
        // cash plate, banners and pop-up hang directly on the HUD canvas and are not covered by
        // it.
        var results = ResultScreens.Build(canvas, ui, slowMotion, [Group(playerGroup), Group(mission), touch.GetComponent<CanvasGroup>()!]);

        WeaponTrialView.Build(results.MissionComplete.GameObject, ui);
        var quickWeapons = QuickWeaponsView.Build(playerGroup);
        controls.inventoryHandler = quickWeapons;
        var heldItem = ObjectiveItemView.Build(playerGroup);
        screens.Screens = [pause, results.MissionComplete.GameObject, results.MissionFailed.GameObject];
        screens.soloVictoryTag = results.VictoryTag.GameObject;
        // These lists overlap: the mission group and the touch canvas each sit in three of the
        // lists set here, while the cash plate is only in otherUI. One object can thus be switched
        // from several places, so check each list before moving an element to another group.
        screens.HideScreenThingsForPanels = [playerGroup.GameObject, mission.GameObject, touchGroup];
        screens.otherUI = [mission.GameObject, cashPlate, touchGroup];
        screens.soloModeUI = [mission.GameObject];
        controls.TDMPlayerUI = [teamGroup.GameObject];
        controls.controllerUI = [playerGroup.GameObject, touchGroup];
        controls.crossHairImages = lines;
        controls.onEnemyShootCrosshair = onEnemy;
        cash.inGameCashCount = cashCount;
        cash.cashAnimText = cashGain;
        popUp.popupDialog = popup;
        popUp.popupText = popupText;
        exit.privacyPolicyURL = WebLinks.PrivacyPolicy;
        exit.rateUsURL = WebLinks.RateUs;
        exit.moreGamesURL = WebLinks.MoreGames;

        // The two notices and the wheel picture are created while this initializer runs, which
        // makes the notices the last children added to playerGroup. RunButton reads
        // controls.btnRun without a null check, so the button must be assigned by then.
        return new InGameHud
        {
            Manager = ui,
            Player = new PlayerHudLinks
            {
                AmmoText = ammo,
                ClipSizeText = clip,
                GrenadeText = grenades,
                HealthText = healthText,
                HealthBars = [healthBar, teamBar],
                Aim = aim,
                LowAmmo = HudReadouts.LowAmmoNotice(playerGroup),
                Reloading = HudReadouts.ReloadingNotice(playerGroup),
                RunButton = controls.btnRun!.GameObject,
                CrossHair = crossHair,
                DamageScreen = damage,
            },
            PlayerGroup = playerGroup.GameObject,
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
            RewardClaim = claim,
            WheelArea = wheel,
            WheelPicture = WheelPicture(),
            HeldWeapon = held,
            QuickWeapons = quickWeapons,
            HeldItem = heldItem,
        };
    }

    /// <summary>Hands the HUD the player's parts it drives, and the rig the weapon wheel's pictures.</summary>
    public static void Attach(InGameHud hud, PlayerRig rig)
    {
        // Expects a HUD made by Build: the components fetched below were added there,
        // DamageDirection by DesktopHud.Accessibility and the wheel's two by WheelArea.
        var settings = hud.Manager.PlaySettings;
        settings.rotCameraX = rig.HorizontalLook;
        settings.rotCameraY = rig.VerticalLook;
        var controls = hud.Manager.PlayControls;
        controls._playercontroller = rig.Controller;
        controls.rayCast = rig.Firer;
        hud.Manager.GetComponent<DamageDirection>()!.player = rig.Controller;
        var selector = rig.Selector;
        selector.mycanvas = hud.WheelArea;
        hud.WheelArea.GetComponent<WeaponWheelBackdrop>()!.selector = selector;
        var caption = hud.WheelArea.GetComponent<WheelCaption>()!;
        caption.selector = selector;
        // The index is the weapon slot id, from 0 to WeaponSlots.Count - 1, and weaponsprites
        // below uses the same range, so names and pictures line up. An id past the firearm roster
        // that is no special slot gets an empty name here and the rifle picture there.
        caption.slotNames = [.. Enumerable.Range(0, WeaponSlots.Count).Select(WeaponName)];
        selector.weaponspriteprefab = hud.WheelPicture;
        hud.HeldWeapon.selector = selector;
        // The selector and the quick weapons view refer to each other, so both directions are set
        // together.
        hud.QuickWeapons.wSelector = selector;
        selector.inventory = hud.QuickWeapons;
        selector.weaponsprites = [.. Enumerable.Range(0, WeaponSlots.Count).Select(id => GamePictures.Get(WeaponPicture(id)))];
        // Offsets from the middle of the wheel: the chosen picture at the centre, the vertical
        // pair 230 to the left and right, the horizontal pair 110 above and below. A 200×90
        // picture centred there reaches 330 across and 155 up or down, inside the 760×380 plate
        // and just below the name line, which starts at 159.
        selector.selectedposition = Vector2.Zero;
        selector.vertical1 = new Vector2(-230f, 0f);
        selector.vertical2 = new Vector2(230f, 0f);
        selector.horizontal1 = new Vector2(0f, 110f);
        selector.horizontal2 = new Vector2(0f, -110f);
    }

    /// <summary>The name of a weapon slot, as the store names it.</summary>
    private static string WeaponName(int id) => id switch
    {
        WeaponSlots.Knife => "KNIFE",
        WeaponSlots.RemoteBomb => "REMOTE BOMB",
        WeaponSlots.Gift => FirearmTable.ById(PlayerRigBuilder.GiftWeapon).Name.ToUpperInvariant(),
        WeaponSlots.TriggerVolume => FirearmTable.ById(PlayerRigBuilder.SpecialWeapon).Name.ToUpperInvariant(),
        _ when id < FirearmTable.All.Count => FirearmTable.ById(id).Name.ToUpperInvariant(),
        _ => string.Empty,
    };

    /// <summary>The picture of a weapon slot: the roster's own, the knife's, and the rifle for slots without a weapon.</summary>
    private static string WeaponPicture(int id) => id switch
    {
        WeaponSlots.Knife => "weapon_knife",
        WeaponSlots.RemoteBomb => "weapon_remote",
        WeaponSlots.Gift => FirearmTable.ById(PlayerRigBuilder.GiftWeapon).Picture,
        WeaponSlots.TriggerVolume => FirearmTable.ById(PlayerRigBuilder.SpecialWeapon).Picture,
        _ when id < FirearmTable.All.Count => FirearmTable.ById(id).Picture,
        _ => "weapon_rifle",
    };

    /// <summary>
    /// Creates a child with a CanvasGroup of its own, which the overload that takes only a
    /// RectTransform relies on.
    /// </summary>
    private static RectTransform Group(Component canvas, string name)
    {
        var rt = Fill(canvas, name);
        rt.GameObject.AddComponent<CanvasGroup>();
        return rt;
    }

    /// <summary>
    /// Fetches the existing group and adds nothing, so pass only a rect that already has one.
    /// </summary>
    private static CanvasGroup Group(RectTransform rt) => rt.GetComponent<CanvasGroup>()!;

    /// <summary>The middle of the screen, where the weapon wheel lays out its pictures over a plate.</summary>
    private static RectTransform WheelArea(Component canvas)
    {
        // The area is only a centre point for offsets; its small size does not limit the plate or
        // the pictures.
        var area = Pin(canvas, "Weapon wheel", Centre, Vector2.Zero, new Vector2(10f, 10f));
        var plate = Pin(area, "Wheel plate", Centre, Vector2.Zero, new Vector2(760f, 380f));
        Picture(plate, Plate, "panel", ImageType.Sliced);
        // The chosen picture sits in the middle on a lit frame; its name and rounds head the plate.
        Picture(Pin(plate, "Wheel highlight", Centre, Vector2.Zero, new Vector2(224f, 104f)), Accent.WithAlpha(0.35f), "panel", ImageType.Sliced);
        // The name is right-aligned and its box ends at -104 + 160 = 56, the divider stands at 66
        // and the rounds start at 130 - 50 = 80. The two texts grow away from the divider, so a
        // long name does not push the rounds along.
        var name = Label(Pin(plate, "Wheel weapon name", Centre, new Vector2(-104f, 172f), new Vector2(320f, 26f)), string.Empty, 20, Ink, TextAnchor.MiddleRight, bold: true);
        Picture(Pin(plate, "Wheel rounds divider", Centre, new Vector2(66f, 172f), new Vector2(2f, 22f)), Muted);
        name.Shadow = true;
        var ammo = Label(Pin(plate, "Wheel weapon rounds", Centre, new Vector2(130f, 172f), new Vector2(100f, 26f)), string.Empty, 18, Banner, TextAnchor.MiddleLeft, bold: true);
        var hint = Label(Pin(plate, "Wheel hint", new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(700f, 22f)), "MOVE OR MOUSE TO BROWSE  ·  FIRE OR TAB TO TAKE", 14, Muted, bold: true);
        hint.Shadow = true;
        // Only the plate is hidden. The backdrop and caption components go on the area, which
        // stays active, so hiding the plate does not switch them off.
        plate.GameObject.SetActive(false);
        area.GameObject.AddComponent<WeaponWheelBackdrop>().backdrop = plate.GameObject;
        var caption = area.GameObject.AddComponent<WheelCaption>();
        caption.nameText = name;
        caption.ammoText = ammo;
        return area;
    }

    /// <summary>One weapon picture of the wheel on a dark plate.</summary>
    private static GameObject WheelPicture()
    {
        var template = Template.Create("Wheel weapon");
        var rt = template.AddComponent<RectTransform>();
        // Fits the 224×104 highlight of WheelArea with 12 units to spare at each side and 7 above
        // and below; change the two sizes together.
        rt.SizeDelta = new Vector2(200f, 90f);
        var image = template.AddComponent<Image>();
        image.PreserveAspect = true;
        // Keeps the pictures from taking pointer input meant for what lies beneath them.
        image.RaycastTarget = false;
        return template;
    }
}
