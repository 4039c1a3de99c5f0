using Blackline.Content.Levels;
using Blackline.Content.Templates.Player;
using Blackline.Engine.Scenes;

namespace Blackline.Content.Scenes;

/// <summary>
/// The developer's look at a weapon in the hand: the player at the first episode's start with the stored primary
/// weapon up, and nothing over the view, for pictures of each weapon as the player holds it.
/// </summary>
public static class ArmsYardScene
{
    public const string Name = "ArmsYard";

    public static void Build(Scene scene)
    {
        var data = LevelFile.Load(EpisodeScene.LevelName(0));
        LevelBuilder.Build(data);
        var start = data.Of<PlayerStartElement>().First();
        PlayerRigBuilder.Build(start.Position, start.Yaw);
    }
}
