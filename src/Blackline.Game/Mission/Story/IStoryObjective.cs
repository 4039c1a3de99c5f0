using Blackline.Engine;
using Blackline.Game.State;

namespace Blackline.Game.Mission;

/// <summary>The running story objective as the mission manager sees it; the story handler registers in <see cref="MissionStory"/>.</summary>
public interface IStoryObjective
{
    StoryModeType CurrentMode { get; }

    /// <summary>The flag of a capture mission, shown again once every enemy is down.</summary>
    GameObject? Flag { get; }
}
