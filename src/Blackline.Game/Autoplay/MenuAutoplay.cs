using Blackline.Engine;
using Blackline.Game.Launch;
using Blackline.Game.Menus;
using Blackline.Game.State;
using F_storyMode;

namespace Blackline.Game.Autoplay;

/// <summary>
/// The bot at the main menu, pressing the menu's own buttons as a player would once the menu is up and uncovered:
/// for a mission, Play, the missions, the episode's tab and the mission's button; for a story level, Play, the story
/// panel, the level's button and the select button; for the tour, a walk through every
/// panel that ends on the exit confirmation's quit button.
/// </summary>
public sealed class MenuAutoplay : Component
{
    /// <summary>Real seconds between two presses, so each panel is up for a few frames.</summary>
    public float stepSeconds = 0.25f;

    /// <summary>Real seconds a step may wait for its button before the bot gives up.</summary>
    public float stuckSeconds = 10f;

    [NonSerialized]
    private MenuStep[] _steps = [];

    [NonSerialized]
    private int _next;

    [NonSerialized]
    private float _waited;

    /// <summary>Every panel, each through the buttons that lead there, back to home between the branches.</summary>
    public static MenuStep[] TourSteps =>
    [
        new(nameof(MainMenuHandler.BtnOnPlayerProfileIconClick)),
        new(nameof(MainMenuHandler.BtnOnBackClickGeneric)),
        new(nameof(MainMenuHandler.BtnOnWeaponStoreClick)),
        new(nameof(MainMenuHandler.OnBtnPlayClick)),
        new(nameof(MainMenuHandler.BtnOnBackClickGeneric)),
        new(nameof(MainMenuHandler.TriggerScreenByID), MenuPanels.Story),
        new(nameof(MainMenuHandler.BtnOnBackClickGeneric)),
        new(nameof(MainMenuHandler.TriggerScreenByID), MenuPanels.Missions),
        new(nameof(MainMenuHandler.BtnOnBackClickGeneric)),
        new(nameof(MainMenuHandler.TriggerScreenByID), MenuPanels.EnvironmentLevels),
        new(nameof(MainMenuHandler.BtnOnBackClickGeneric)),
        new(nameof(MainMenuHandler.BtnOnBackClickGeneric)),
        new(nameof(MainMenuHandler.TriggerScreenByID), MenuPanels.DeathmatchTeam),
        new(nameof(MainMenuHandler.TriggerScreenByID), MenuPanels.Companions),
        new(nameof(MainMenuHandler.OnBtnPlayClick)),
        new(nameof(MainMenuHandler.BtnHomeClick)),
        new(nameof(MainMenuHandler.BtnOnRankClick)),
        new(nameof(MainMenuHandler.BtnOnBackClickGeneric)),
        new(nameof(MainMenuHandler.TriggerScreenByID), MenuPanels.DailyReward),
        new(nameof(MainMenuHandler.BtnOnBackClickGeneric)),
        new(nameof(MainMenuHandler.BtnOnFreeCoinsClick)),
        new(nameof(MainMenuHandler.BtnOnBackClickGeneric)),
        new(nameof(MainMenuHandler.BtnOnSettingClick)),
        new(nameof(MainMenuHandler.TriggerScreenByID), MenuPanels.Controls),
        new(nameof(MainMenuHandler.BtnOnSettingClick)),
        new(nameof(MainMenuHandler.TriggerScreenByID), MenuPanels.About),
        new(nameof(MainMenuHandler.BtnOnBackClickGeneric)),
        new(nameof(MainMenuHandler.TriggerScreenByID), MenuPanels.ExitConfirmation),
        new(nameof(MainMenuHandler.BtnOnQuit)),
    ];

    /// <summary>Play, the missions, then the episode's tab and the mission's button.</summary>
    public static MenuStep[] MissionSteps(int episode, int mission) =>
    [
        new(nameof(MainMenuHandler.TriggerScreenByID), MenuPanels.ModeChoice),
        new(nameof(MainMenuHandler.TriggerScreenByID), MenuPanels.Missions),
        new(nameof(MissionSelectionScreen.OnEpisodeClick), episode),
        new(nameof(MissionSelectionScreen.OnMissionClick), mission),
    ];

    /// <summary>Play, the story panel, the level's button and the select button.</summary>
    public static MenuStep[] StorySteps(int level) =>
    [
        new(nameof(MainMenuHandler.TriggerScreenByID), MenuPanels.ModeChoice),
        new(nameof(MainMenuHandler.TriggerScreenByID), MenuPanels.Story),
        new(nameof(MM_LS.OnMissionClick), level),
        new(nameof(MM_LS.SelectButton)),
    ];

    protected override void Start()
    {
        if (MenuTourRun.Requested)
        {
            // The tour is about the panels: a pending first-play walk would trade the store's Continue for its
            // way into the tutorial yard.
            Prefs.SetInt(PrefKeys.MMTutorial, 1);
            _steps = TourSteps;
        }
        else if (AutoplayDriver.StoryRequested)
        {
            // A level past the stored progress is locked; the bot then plays the furthest one open.
            var level = Math.Min(LaunchOptions.Current.Mission ?? 0, Prefs.GetInt(PrefKeys.StoryMode));
            _steps = StorySteps(level);
        }
        else if (AutoplayDriver.Requested)
        {
            var launch = LaunchOptions.Current;
            var episode = launch.Episode ?? 0;

            // A mission the player has not reached yet is locked; the bot then plays the furthest one it may.
            var mission = Math.Min(launch.Mission ?? 0, Prefs.GetInt(PrefKeys.Episode(episode)));
            _steps = MissionSteps(episode, mission);
        }
    }

    protected override void Update()
    {
        var menu = MainMenuHandler.instance;
        if (!Alive(menu))
        {
            return;
        }

        if (MenuTourRun.Requested)
        {
            Record(menu!);
        }

        var overlay = LoadingScreen.instance;
        if (_next >= _steps.Length || (Alive(overlay) && overlay!.IsShowing))
        {
            return;
        }

        var step = _steps[_next];
        if (step.Operation == nameof(MM_LS.SelectButton) && FindObjectOfType<MM_LS>() is { IsTyping: true })
        {
            // A player reads the briefing before going in.
            _waited = 0f;
            return;
        }

        _waited += Time.UnscaledDeltaTime;
        if (_waited < stepSeconds)
        {
            return;
        }

        if (BotPress.Press(GameObject, step.Operation, step.Argument))
        {
            _next++;
            _waited = 0f;
            if (MenuTourRun.Requested && _next == _steps.Length)
            {
                MenuTourRun.Current.Completed = true;
            }
        }
        else if (_waited > stuckSeconds)
        {
            Log.Line("Menu bot: no shown button for " + step.Operation + "; stopping.");
            MenuTourRun.Current.StuckAt = step.Operation;
            _next = _steps.Length;
            World.Quit();
        }
    }

    private static void Record(MainMenuHandler menu)
    {
        var run = MenuTourRun.Current;
        for (var i = 0; i < menu.screen.Length; i++)
        {
            if (menu.IsShown(i))
            {
                run.Panels.Add(i);
            }
        }
    }
}
