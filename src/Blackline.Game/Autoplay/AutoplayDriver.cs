using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Game.Launch;
using Blackline.Game.Mission;

namespace Blackline.Game.Autoplay;

/// <summary>
/// Puts the built-in bot on the controls of the gameplay scene when the run asked for it, and takes the mission's
/// item reward and result screen as a player would: the claim button of a reward, then, once the result screen has
/// paid, the next-mission button after a win, the restart button after a loss. The run ends when every mission asked for is won, a mission has used up its tries, or a mission (or its
/// result screen) takes longer than any should.
/// </summary>
public sealed class AutoplayDriver : Component
{
    public const string MissionPlan = PlayerModels.FullPlan;

    /// <summary>The bot plays story levels: the level in --mission, or from the story panel when started at the menu.</summary>
    public const string StoryPlan = LaunchOptions.StoryPlan;

    /// <summary>Game seconds after which an undecided mission ends the run anyway.</summary>
    public float maxMissionSeconds = 900f;

    /// <summary>Real seconds after the decision by which the result screen should have paid and been left.</summary>
    public float maxResultSeconds = 120f;

    /// <summary>Real seconds the bot looks at a paid result screen before pressing on.</summary>
    public float readSeconds = 1f;

    [NonSerialized]
    private MissionBot? _bot;

    [NonSerialized]
    private bool _decisionNoted;

    [NonSerialized]
    private bool _recorded;

    [NonSerialized]
    private bool _left;

    [NonSerialized]
    private float _shownFor;

    public MissionBot? Bot => _bot;

    /// <summary>True when this run's options put a player model on the missions, or the bot on story levels.</summary>
    public static bool Requested => PlayerModels.Current is not null || StoryRequested;

    /// <summary>True when the bot plays story levels.</summary>
    public static bool StoryRequested => LaunchOptions.Current.Autoplay == StoryPlan;

    // The host hands the controls to its devices after the scenes are set up, so the bot takes them on the first frame.
    protected override void Start()
    {
        IInputSource source = PlayerModels.Current switch
        {
            PlayerModel.Idle => new IdlePlayer(),
            PlayerModel.Novice => _bot = new MissionBot(BotSkill.Novice),
            _ => _bot = new MissionBot(),
        };
        World.GetSystem<InputSystem>().Source = source;

        // The run's record is made now, not in the frame that decides the mission, which is still a frame of play.
        _ = AutoplayRun.Current;
    }

    protected override void Update()
    {
        if (_left)
        {
            return;
        }

        if (!MissionOutcome.IsDecided)
        {
            if (Time.TimeSinceLevelLoad > maxMissionSeconds)
            {
                Finish();
            }

            return;
        }

        if (!_decisionNoted)
        {
            _decisionNoted = true;
            AutoplayRun.Current.NoteDecision(Time.TimeSinceLevelLoad);
        }

        if (Time.RealtimeSinceStartup - MissionOutcome.DecidedAt > maxResultSeconds)
        {
            Finish();
            return;
        }

        var won = MissionOutcome.Result == MissionResult.Victory;
        if (won && GameManagerScript.Instance?.rewardPanel is { ActiveInHierarchy: true } reward)
        {
            // The item reward comes before the victory tag: claim it as a player would.
            BotPress.Press(reward, nameof(GameManagerScript.GiveMissionCompleteReward));
            return;
        }

        var screen = ResultScreen(won);
        var result = Alive(screen) ? screen!.GetComponent<MissionResultScreen>() : null;
        if (!Alive(result) || !result!.IsActiveAndEnabled || !result.HasPaid)
        {
            return;
        }

        if (!_recorded)
        {
            _recorded = true;
            var run = AutoplayRun.Current;
            if (won)
            {
                run.RecordVictory(result.RewardedAmount);
            }
            else
            {
                run.RecordDefeat(result.RewardedAmount);
            }

            if (run.AllWon || run.OutOfTries)
            {
                Finish();
                return;
            }
        }

        _shownFor += Time.UnscaledDeltaTime;
        if (_shownFor >= readSeconds)
        {
            _left = BotPress.Press(screen, won ? nameof(GP_UIManagerScript.OnBtnNextLevelCkick) : nameof(GP_UIManagerScript.btnOnRestartClick));
        }
    }

    private static GameObject? ResultScreen(bool won)
    {
        var ui = GP_UIManagerScript.instance;
        var index = won ? GP_UIManagerScript.MissionCompleteScreen : GP_UIManagerScript.MissionFailedScreen;
        return Alive(ui) && index < ui!.Screens.Length ? ui.Screens[index] : null;
    }

    private void Finish()
    {
        _left = true;
        World.Quit();
    }
}
