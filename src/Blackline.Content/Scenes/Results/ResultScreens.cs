using Blackline.Engine.UI;
using Blackline.Game.Mission;

namespace Blackline.Content.Scenes.Results;

/// <summary>
/// Builds the end of a mission on the HUD canvas: the victory tag, the mission complete and the mission failed
/// screens, and the time events of slow motion. The caller puts the screens into the UI manager's
/// <c>Screens</c>[1] and [2] and the tag into its <c>soloVictoryTag</c>.
/// </summary>
/// <remarks>
/// The scene events of a won mission: the gameplay scene starts with <see cref="SlomoTimeManagerScript.StartTime"/>
/// (a real-time clip on the slow-motion object), so the recovery from the final kill's slow motion always runs;
/// the tag's real-time clip ends in <see cref="VictorySoloTagHandlerScript.TriggerMCScreen"/>, which opens screen 1
/// at once through the UI manager; the screens' own clips start their count-ups and the item reward.
/// <see cref="SlomoTimeManagerScript.StopTime"/> is bound to nothing: the tag and the screens freeze the game themselves.
/// </remarks>
public static class ResultScreens
{
    /// <summary>
    /// Missions (0-based) whose complete screen grants an item reward; kept apart from the mission manager's
    /// reward missions so that no mission pays two item rewards.
    /// </summary>
    public static readonly int[] ItemRewardMissions = [1, 5, 9, 12, 15, 18, 21, 23];

    /// <summary>Parallel to <see cref="ItemRewardMissions"/>: 0 two grenades, 1 two health kits.</summary>
    public static readonly int[] ItemRewardTypes = [0, 1, 0, 1, 0, 1, 0, 1];

    /// <param name="canvas">The HUD canvas; the screens cover it whole.</param>
    /// <param name="ui">The in-game UI manager; the screens' buttons call its way out of the mission.</param>
    /// <param name="slowMotion">The scene's slow-motion manager.</param>
    /// <param name="hudCanvases">HUD groups the victory tag hides.</param>
    public static ResultScreenSet Build(Canvas canvas, GP_UIManagerScript ui, SlomoTimeManagerScript slowMotion, IReadOnlyList<CanvasGroup> hudCanvases)
    {
        ResultUi.EventClip(slowMotion.GameObject, "Mission start", 0.1f, (0f, nameof(SlomoTimeManagerScript.StartTime)));
        var tag = VictoryTagView.Build(canvas, hudCanvases);
        var complete = MissionCompleteView.Build(canvas, ui.MissionExit);
        var failed = MissionFailedView.Build(canvas, ui.MissionExit);
        tag.missionCompleteScreen = complete.GameObject;
        return new ResultScreenSet(complete, failed, tag);
    }
}
