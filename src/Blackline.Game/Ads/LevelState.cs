namespace Blackline.Game.Ads;

/// <summary>The state written into a progression event's name ("Start", "Failed", "Complete").</summary>
public enum LevelState
{
    Start = 0,
    Failed = 1,
    Complete = 2,
}
