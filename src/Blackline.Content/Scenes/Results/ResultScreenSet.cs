using Blackline.Game.Mission;

namespace Blackline.Content.Scenes.Results;

/// <summary>The built end-of-mission screens: the result screens go into the UI manager's screens 1 and 2, the tag into its victory tag.</summary>
public sealed record ResultScreenSet(
    MissionCompleteHandlerScript MissionComplete,
    MissionFailedHandlerScript MissionFailed,
    VictorySoloTagHandlerScript VictoryTag);
