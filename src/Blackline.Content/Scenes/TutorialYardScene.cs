using Blackline.Content.Levels;
using Blackline.Engine;
using Blackline.Engine.Scenes;
using Blackline.Game.Menus;
using Blackline.Game.Mission;

namespace Blackline.Content.Scenes;

/// <summary>The tutorial yard the menu's first-play walk ends in: a small fenced lot, played like an episode mission.</summary>
public static class TutorialYardScene
{
    public const string Name = MainMenuHandler.TutorialScene;
    public const string LevelName = "warhouse";

    public static void Build(Scene scene)
    {
        var level = LevelBuilder.Build(LevelFile.Load(LevelName));
        new GameObject("Episode data spawner").AddComponent<EpisodeDataSpawner>().env = level.Root;
    }
}
