using Blackline.Engine;

namespace Blackline.Game.State;

/// <summary>
/// The story objective picked in the menus, per world; it outlives scene loads. The session holder ends the
/// selection in every scene that has one, and the story handler takes its objective from here.
/// </summary>
public static class StorySelection
{
    private static readonly WorldLocal<StoryModeType> ModeSlot = new(() => StoryModeType.NonStory);
    private static readonly WorldLocal<bool> CampaignSlot = new();

    public static StoryModeType Mode
    {
        get => ModeSlot.Value;
        set => ModeSlot.Value = value;
    }

    /// <summary>The menus chose the story campaign over the episode missions; the scene loads keep it.</summary>
    public static bool IsCampaign
    {
        get => CampaignSlot.Value;
        set => CampaignSlot.Value = value;
    }
}
