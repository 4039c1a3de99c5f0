namespace Blackline.Game.State;

/// <summary>One story level: where it plays, what wins it and its briefing.</summary>
[Serializable]
public struct Story_Lvldata
{
    /// <summary>One-based environment number; the level plays in episode <c>env - 1</c>.</summary>
    public int env;

    public StoryModeType type;

    public string LevelDiscription;

    public Story_Lvldata(int env, StoryModeType type, string LevelDiscription)
    {
        this.env = env;
        this.type = type;
        this.LevelDiscription = LevelDiscription;
    }
}
