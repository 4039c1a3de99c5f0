using Blackline.Engine;
using Blackline.Game.Mission;
using Blackline.Game.State;

namespace F_storyMode;

/// <summary>
/// Holds back a story level's closing talk until its last fight is won: while the campaign plays
/// <see cref="storyLevel"/> in this placement, the boss's fall shows <see cref="talk"/> (the character and the end
/// trigger) instead of the victory tag, and the player walks over to end the level there.
/// </summary>
public class StoryLevelEnd : Component, IMissionEnding
{
    /// <summary>The story level (0-based) that closes on the talk.</summary>
    public int storyLevel;

    /// <summary>The character with the level end trigger; hidden until the fight is won.</summary>
    public GameObject? talk;

    protected override void OnEnable()
    {
        var holder = MMDataPersistenceHolderScript.Instance;
        if (StorySelection.IsCampaign && Alive(holder) && holder!.selectedMission == storyLevel)
        {
            MissionStory.Ending = this;
        }
    }

    protected override void OnDisable()
    {
        if (ReferenceEquals(MissionStory.Ending, this))
        {
            MissionStory.Ending = null;
        }
    }

    public bool Open()
    {
        if (!Alive(talk))
        {
            return false;
        }

        talk!.SetActive(true);
        return true;
    }
}
