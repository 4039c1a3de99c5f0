/*
 * Builds the menu scene in a fixed order: holders first, then the canvas with its MainMenuHandler,
 * the panels, the top bar, the overlays and the first-play hints. The view classes return panel
 * roots, which go into slots numbered by MenuPanels and reach the handler as one array. Some also
 * return controls that later steps need, such as the store tile and the back button for the hints.
 * The canvas stays inactive until the last statement, so its scripts wake with everything wired.
 */
using System.Numerics;
using Blackline.Content.Art.Pictures;
using Blackline.Content.Scenes.Deathmatch;
using Blackline.Content.Scenes.Menus;
using Blackline.Content.Sounds;
using Blackline.Content.Tables;
using Blackline.Content.Templates;
using Blackline.Engine;
using Blackline.Engine.Scenes;
using Blackline.Engine.UI;
using Blackline.Game;
using Blackline.Game.Autoplay;
using Blackline.Game.Menus;
using Blackline.Game.State;

namespace Blackline.Content.Scenes;

/// <summary>
/// The main menu: the session holder, the sound manager and the first-run defaults that outlive it or start with it,
/// and the menu's eighteen panels under one top bar, switched by <see cref="MainMenuHandler"/>.
/// </summary>
public static class MainMenuScene
{
    public const string Name = SplashScreenHandlerScript.MainMenuScene;
    public const string PlayButtonName = HomePanelView.PlayButtonName;
    public const string CoinsLabelName = MenuChrome.CoinsLabelName;
    public const string KillsLabelName = HomePanelView.KillsLabelName;
    public const string MenuObjectName = "Main menu";

    /// <summary>Missions 0 to 24 of every episode.</summary>
    public const int MissionsPerEpisode = MissionProgress.LastMission + 1;

    public const string ApplicationId = WebLinks.ApplicationId;

    public static void Build(Scene scene)
    {
        // First the holders and the defaults, so the menu finds them and the stored values when it wakes.
        new GameObject("PlayerPrefsManager").AddComponent<PlayerPrefsManager>();
        SessionHolderObject.Create();
        SoundManagerObject.Create(GameSounds.Bank);

        var figure = MenuFigure.Build();
        var canvas = MenuUi.Canvas("Main menu canvas", 0);
        // Switched off before the handler is added, because a component on an active object could
        // wake at once, with its fields and panels still unset.
        canvas.GameObject.SetActive(false);
        var menu = canvas.GameObject.AddComponent<MainMenuHandler>();
        menu.privacyPolicyLink = WebLinks.PrivacyPolicy;
        menu.moreGamesLink = WebLinks.MoreGames;
        menu.applicationId = ApplicationId;
        menu.episodeIntroScene = Intro.IntroScene.Name;
        // The position in the array is the number in the picture's name: entry 3 is flag_3. The
        // avatars follow the same rule.
        menu.flagsSprites = [.. Enumerable.Range(0, GamePictures.FlagCount).Select(i => GamePictures.Get("flag_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)))];
        menu.playerIcons = [.. Enumerable.Range(0, GamePictures.AvatarCount).Select(i => GamePictures.Get("avatar_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)))];

        MenuChrome.Backdrop(canvas, menu);
        // Filled by constant, not by build order. A constant left without a panel would leave null
        // in its slot, and the Select that fills menu.screen would throw on it.
        var screens = new RectTransform[MenuPanels.Count];
        var (home, storeTile) = HomePanelView.Build(canvas, menu);
        screens[MenuPanels.Home] = home;
        screens[MenuPanels.Map] = PlayPanelsView.Map(canvas, menu);
        screens[MenuPanels.EnvironmentLevels] = PlayPanelsView.EnvironmentLevels(canvas);
        screens[MenuPanels.DailyReward] = DailyRewardView.Build(canvas, menu);
        var (store, storeNext) = InfoPanelsView.WeaponStore(canvas, menu);
        screens[MenuPanels.WeaponStore] = store;
        screens[MenuPanels.FreeCoins] = InfoPanelsView.FreeCoins(canvas, menu);
        screens[MenuPanels.Companions] = PlayPanelsView.Companions(canvas, menu);
        screens[MenuPanels.Lobby] = LobbyView.Build(canvas, menu);
        screens[MenuPanels.Rank] = RankPanelView.Build(canvas);
        screens[MenuPanels.Missions] = MissionsPanelView.Build(canvas, menu, MissionsPerEpisode);
        // Works on the finished missions panel, so it has to follow the assignment of that slot.
        BattlegroundPickerView.Attach(screens[MenuPanels.Missions]);
        screens[MenuPanels.About] = SystemPanelsView.About(canvas, menu);
        screens[MenuPanels.Settings] = SystemPanelsView.Settings(canvas, menu);
        screens[MenuPanels.Controls] = SystemPanelsView.Controls(canvas, menu);
        screens[MenuPanels.DeathmatchTeam] = TeamPanelView.Build(canvas, menu, figure);
        screens[MenuPanels.ModeChoice] = PlayPanelsView.ModeChoice(canvas, menu);
        screens[MenuPanels.Story] = StoryPanelView.Build(canvas, menu);
        // Built after the ordinary panels because later siblings draw on top. It also yields the
        // back button for a hint and the buttons that the profile card disables.
        var (back, barButtons) = MenuChrome.TopBar(canvas, menu);

        // The overlays lie over the top bar.
        screens[MenuPanels.Profile] = ProfilePanelView.Build(canvas, menu);

        // While the profile card is up, the bar's other ways out wait; its close button and back still work.
        screens[MenuPanels.Profile].GameObject.GetComponent<ToEnableOrDisableInteractionScript>()!.btnToDisable = barButtons;
        screens[MenuPanels.ExitConfirmation] = SystemPanelsView.ExitConfirmation(canvas, menu);
        // The gift and loading windows get no slot in the array, so the handler cannot reach them
        // by panel index. Being built last, they lie above the panels and the bar.
        GiftView.Build(canvas);
        LoadingWindowView.Build(canvas);
        // Copies the panel objects into a new array, so it must wait until the last slot is
        // filled; later changes to screens would not reach the handler.
        menu.screen = [.. screens.Select(s => s.GameObject)];
        screens[MenuPanels.Home].GameObject.SetActive(true);

        // The first-play walk: its marker, and the hints the menu's first-play hooks move from control to control.
        new GameObject("MMTutorial").AddComponent<MMTutorial>();
        // The walk needs the store tile, the store's next button and the back button from earlier
        // steps, so it is wired after the views that return them.
        var walk = canvas.GameObject.AddComponent<MenuWalk>();
        walk.menu = menu;
        walk.homeHint = MenuKit.Hint(storeTile, 172f, 150f, new Vector2(0.5f, 1f), new Vector2(0f, 30f));
        walk.storeHint = MenuKit.Hint(storeNext, 320f, 72f, new Vector2(0.5f, 0f), new Vector2(0f, -30f));
        walk.backHint = MenuKit.Hint(back, 52f, 52f, Vector2.Zero, new Vector2(0f, -32f));
        menu.OnStartCall.AddBinding(walk, nameof(MenuWalk.HideHint));
        menu.firstplay.AddBinding(walk, nameof(MenuWalk.ShowHint));

        // Runs after the views, so it covers their buttons in one pass. Inactive objects must be
        // included because the canvas is still off; a search of active ones alone would find
        // nothing.
        foreach (var button in canvas.GetComponentsInChildren<Button>(includeInactive: true))
        {
            button.Colors = MenuKit.Focus;
        }

        // Either request is enough, and the driver is added while the canvas is off, so it wakes
        // together with the menu.
        if (AutoplayDriver.Requested || MenuTourRun.Requested)
        {
            canvas.GameObject.AddComponent<MenuAutoplay>();
        }

        // Has to stay the last step: waking the menu earlier would run its scripts against a
        // half-built tree.
        canvas.GameObject.SetActive(true);
    }
}
