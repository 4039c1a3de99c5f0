namespace Blackline.Game;

/// <summary>The play modes the session holder's <c>selectedMode</c> takes.</summary>
public static class PlayModes
{
    /// <summary>Episode missions, and the story campaign when a story level was picked.</summary>
    public const int Missions = 0;

    public const int TeamMatch = 1;

    public const int EnvironmentLevels = 2;
}
