using Blackline.Engine;
using Blackline.Game.State;

namespace Blackline.Game.Mission;

/// <summary>
/// The story objective of the gameplay scene, per world: the story handler puts itself here when it is created and
/// clears the slot when destroyed, so the mission decides by story type without knowing the story's classes.
/// </summary>
public static class MissionStory
{
    private static readonly WorldLocal<IStoryObjective?> Slot = new();
    private static readonly WorldLocal<IMissionEnding?> EndingSlot = new();

    public static IStoryObjective? Objective
    {
        get => Slot.Value;
        set => Slot.Value = value;
    }

    /// <summary>The closing scene of the running mission, when it has one instead of the victory tag.</summary>
    public static IMissionEnding? Ending
    {
        get => EndingSlot.Value is { } ending && (ending is not EngineObject engineObject || EngineObject.Alive(engineObject)) ? ending : null;
        set => EndingSlot.Value = value;
    }

    /// <summary>The objective of the running mission: the live handler's, else the menu's choice.</summary>
    public static StoryModeType RunningMode =>
        Objective is { } objective && (objective is not EngineObject engineObject || EngineObject.Alive(engineObject))
            ? objective.CurrentMode
            : StorySelection.Mode;
}
