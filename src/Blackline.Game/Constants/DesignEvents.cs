namespace Blackline.Game;

/// <summary>The analytics design events the menus send.</summary>
public static class DesignEvents
{
    public const string EndlessMode = "Endless_Mode";
    public const string DeathMatchMode = "DeathMatch_Mode";
    public const string PlayButton = "Play_Button";
    public const string StoryMode = "Story_Mode";

    /// <summary>The mode names of the progression events a mission start sends.</summary>
    public const string StoryLabel = "story";
    public const string EndlessLabel = "Endless";
    public const string DeathMatchLabel = "DeathMatch";
    /// <summary>The weapon store opened.</summary>
    public const string OpenStore = "OpenStore";
}
