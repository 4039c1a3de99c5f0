using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Engine.Scenes;
using Blackline.Game.Launch;
using Blackline.Game.Mission;
using Blackline.Game.State;

namespace Blackline.Game.Autoplay;

/// <summary>
/// Puts the built-in bot on the controls of the gameplay scene when the run asked for it. Once the mission is
/// decided (or has gone on for longer than any mission should) it records it, then either loads the next mission
/// (after a victory) or the same one again (after a defeat), or ends the run when enough have been played.
/// </summary>
public sealed class AutoplayDriver : Component
{
    public const string MissionPlan = "mission";

    /// <summary>Game seconds after which an undecided mission ends anyway.</summary>
    public float maxMissionSeconds = 900f;

    [NonSerialized]
    private MissionBot? bot;

    [NonSerialized]
    private bool done;

    public MissionBot? Bot => bot;

    /// <summary>True when this run's options ask the bot to play missions.</summary>
    public static bool Requested => LaunchOptions.Current.Autoplay == MissionPlan;

    // The host hands the controls to its devices after the scenes are set up, so the bot takes them on the first frame.
    protected override void Start()
    {
        bot = new MissionBot();
        World.GetSystem<InputSystem>().Source = bot;
    }

    protected override void Update()
    {
        if (done || !(MissionOutcome.IsDecided || Time.TimeSinceLevelLoad > maxMissionSeconds))
        {
            return;
        }

        done = true;
        var holder = MMDataPersistenceHolderScript.Instance;
        var episode = holder?.selectedEpisode ?? 0;
        var mission = holder?.selectedMission ?? 0;
        var decided = MissionOutcome.IsDecided;
        var manager = GameManagerScript.Instance;
        AutoplayRecord.Add(new PlayedMission(
            episode,
            mission,
            MissionOutcome.Result,
            decided ? MissionOutcome.Kills : manager?.totalKilledEnemies ?? 0,
            decided ? MissionOutcome.Headshots : manager?.totalHeadshot ?? 0,
            manager?.totalInLevelEnemy ?? 0));

        if (holder is null || AutoplayRecord.Played.Count >= LaunchOptions.Current.Missions
            || episode < 0 || episode >= holder.episodeSceneName.Length || !decided)
        {
            World.Quit();
            return;
        }

        if (MissionOutcome.Result == MissionResult.Victory)
        {
            holder.selectedMission = Math.Min(mission + 1, holder.MissionData.Count - 1);
        }

        SceneManager.LoadScene(holder.episodeSceneName[episode]);
    }
}
