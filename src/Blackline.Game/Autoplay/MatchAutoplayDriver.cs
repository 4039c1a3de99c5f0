using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Game.Deathmatch;
using Blackline.Game.Launch;

namespace Blackline.Game.Autoplay;

/// <summary>
/// Puts the built-in bot on the controls for a whole team match: it fights until 50 kills or the clock end the
/// match, looks at the result table once it has paid, and ends the run; a match that takes longer than any should
/// ends the run too.
/// </summary>
public sealed class MatchAutoplayDriver : Component
{
    public const string MatchPlan = "tdm";

    /// <summary>Game seconds after which an undecided match ends the run anyway: the clock's ten minutes and a margin.</summary>
    public float maxMatchSeconds = 720f;

    /// <summary>Real seconds the bot looks at the result table before the run ends.</summary>
    public float readSeconds = 1f;

    [NonSerialized]
    private float _shownFor;

    [NonSerialized]
    private bool _left;

    /// <summary>True when this run's options ask the bot to play a team match.</summary>
    public static bool Requested => LaunchOptions.Current.Autoplay == MatchPlan;

    protected override void Start() => World.GetSystem<InputSystem>().Source = new MissionBot();

    protected override void Update()
    {
        if (_left)
        {
            return;
        }

        if (MatchResultRecord.Last is not { } paid)
        {
            if (Time.TimeSinceLevelLoad > maxMatchSeconds)
            {
                Finish();
            }

            return;
        }

        _shownFor += Time.UnscaledDeltaTime;
        if (_shownFor >= readSeconds)
        {
            var run = AutoplayRun.Current;
            if (paid.Outcome == MatchOutcome.Victory)
            {
                run.RecordVictory(paid.Coins);
            }
            else
            {
                run.RecordDefeat(paid.Coins);
            }

            Finish();
        }
    }

    private void Finish()
    {
        _left = true;
        World.Quit();
    }
}
