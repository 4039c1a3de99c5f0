using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Game.Launch;
using Blackline.Game.Mission;

namespace Blackline.Game.Autoplay;

/// <summary>
/// Puts the built-in bot on the controls of the gameplay scene when the run asked for it, and ends the run once
/// the mission is decided (or has gone on for longer than any mission should).
/// </summary>
public sealed class AutoplayDriver : Component
{
    public const string MissionPlan = "mission";

    /// <summary>Game seconds after which an undecided mission ends the run anyway.</summary>
    public float maxMissionSeconds = 900f;

    [NonSerialized]
    private MissionBot? bot;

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
        if (MissionOutcome.IsDecided || Time.TimeSinceLevelLoad > maxMissionSeconds)
        {
            World.Quit();
        }
    }
}
