using Blackline.Engine;
using Blackline.Game.State;

namespace Blackline.Game.Story;

/// <summary>Runs the story objective of a gameplay scene; the menus leave the chosen objective in <see cref="ModeFromMainMenu"/>.</summary>
public class StoryMode_handler : Component
{
    private static readonly WorldLocal<StoryModeType> ModeSlot = new(() => StoryModeType.NonStory);

    /// <summary>The story objective picked in the menus; it outlives scene loads.</summary>
    public static StoryModeType ModeFromMainMenu
    {
        get => ModeSlot.Value;
        set => ModeSlot.Value = value;
    }
}
