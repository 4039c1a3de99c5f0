using Blackline.Engine.Input;
using Blackline.Game.Autoplay;
using Blackline.Game.Launch;
using Blackline.Game.Mission;
using Blackline.Game.Player;
using Blackline.Game.State;
using Blackline.Game.Tests.Content;

namespace Blackline.Game.Tests.Autoplay;

/// <summary>The harness's player models: each plays only through the named controls, and standing idle is deadly.</summary>
public class PlayerModelTests
{
    // Frames of play recorded: 40 s at the fixed step.
    private const int RecordFrames = 60 * 40;

    /// <summary>
    /// A seeded mission played by a model, its controls recorded frame by frame, then the same seed with nobody but
    /// the recording at the controls: the two worlds end alike. Whatever the model changed, it changed through the
    /// named inputs alone, never by reaching into the game.
    /// </summary>
    [Theory]
    [InlineData(PlayerModel.Full)]
    [InlineData(PlayerModel.Novice)]
    public void A_models_run_replayed_from_its_recorded_controls_ends_in_the_same_state(PlayerModel model)
    {
        // Both worlds are set up by the idle plan, whose device is then swapped before anything samples it: in one
        // for the model, recorded, in the other for the recording.
        var played = Idle();
        var recorder = new Recorder(new MissionBot(model == PlayerModel.Novice ? BotSkill.Novice : BotSkill.Full));
        played.World.GetSystem<InputSystem>().Source = recorder;
        played.Host.RunUntil(() => false, RecordFrames);

        var replayed = Idle();
        replayed.World.GetSystem<InputSystem>().Source = new Replay(recorder.Frames);
        replayed.Host.RunUntil(() => false, RecordFrames);

        Assert.True(recorder.Frames.Count > 1000, "the recording covers the fight");
        Assert.Contains(recorder.Frames, f => f.Any(v => v != 0f));
        using (played.Enter())
        {
            Assert.True(GameManagerScript.Instance!.totalKilledEnemies > 0, "the model fought in the time recorded");
        }

        Assert.Equal(Kills(played), Kills(replayed));
        Assert.Equal(RunState.Hash(played.World), RunState.Hash(replayed.World));
        played.AssertNoFailures();
        replayed.AssertNoFailures();
    }

    [Fact]
    public void An_idle_player_in_a_seeded_fifth_mission_dies()
    {
        var run = new GameRun("Episode_1", new LaunchOptions { Mode = 0, Episode = 0, Mission = 5, Autoplay = PlayerModels.IdlePlan, Tries = 1 }, seed: 1);

        run.Host.RunUntil(() => run.World.QuitRequested, 60 * 200);

        using var scope = run.Enter();
        Assert.IsType<IdlePlayer>(run.World.GetSystem<InputSystem>().Source);
        Assert.Equal(MissionResult.Defeat, MissionOutcome.Result);
        Assert.Equal(1, AutoplayRun.Current.Defeats);
        Assert.True(AutoplayRun.Current.FirstDecisionAfter < 90f, $"dead after {AutoplayRun.Current.FirstDecisionAfter} s");
        Assert.True(PlayerHarm.Taken >= 1000f);
        Assert.Equal(0, run.Prefs.GetInt(PrefKeys.PlayerKills));
    }

    private static GameRun Idle()
    {
        var run = new GameRun("Episode_1", new LaunchOptions { Mode = 0, Episode = 0, Mission = 3, Autoplay = PlayerModels.IdlePlan }, seed: 7);
        run.Host.Step();
        Assert.IsType<IdlePlayer>(run.World.GetSystem<InputSystem>().Source);
        return run;
    }

    private static int Kills(GameRun run)
    {
        using var scope = run.Enter();
        return GameManagerScript.Instance!.totalKilledEnemies;
    }

    /// <summary>Passes a source's frames on and keeps every control's value of each.</summary>
    private sealed class Recorder(IInputSource inner) : IInputSource
    {
        public List<float[]> Frames { get; } = [];

        public void Sample(InputFrame frame)
        {
            inner.Sample(frame);
            var values = new float[frame.Map.Count];
            for (var i = 0; i < values.Length; i++)
            {
                values[i] = frame.ValueOf(i);
            }

            Frames.Add(values);
        }
    }

    /// <summary>Plays recorded frames back in order, then rests.</summary>
    private sealed class Replay(List<float[]> frames) : IInputSource
    {
        private int _next;

        public void Sample(InputFrame frame)
        {
            if (_next >= frames.Count)
            {
                return;
            }

            var values = frames[_next++];
            for (var i = 0; i < values.Length; i++)
            {
                if (values[i] != 0f)
                {
                    frame.AddAxis(i, values[i]);
                }
            }
        }
    }
}
