namespace Blackline.Game.State;

/// <summary>The objective a story level is won by; <see cref="NonStory"/> marks a mission outside the campaign.</summary>
public enum StoryModeType
{
    BombDiffuse = 0,
    BombPlant = 1,
    RescueMission = 2,
    CaptureFlag = 3,
    ClearArea = 4,
    OtherMode = 5,
    NonStory = 6,
}
