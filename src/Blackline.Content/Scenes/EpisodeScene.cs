using Blackline.Content.Levels;
using Blackline.Content.Templates.Pickups;
using Blackline.Engine;
using Blackline.Engine.Scenes;
using Blackline.Game;
using Blackline.Game.Mission;

namespace Blackline.Content.Scenes;

/// <summary>An episode's environment scene: its level layout with its explosives, and the spawner that loads the gameplay scene over it.</summary>
public static class EpisodeScene
{
    /// <summary>Scene names of the episodes by index; the level layout of each is assets/levels/episode_N.json.</summary>
    public static readonly IReadOnlyList<string> Names =
        [SceneNames.EpisodePrefix + "1", SceneNames.EpisodePrefix + "2", SceneNames.EpisodePrefix + "3", SceneNames.EpisodePrefix + "4", SceneNames.EpisodePrefix + "5"];

    public static string LevelName(int episode) => $"episode_{episode + 1}";

    public static Action<Scene> Builder(int episode) => _ =>
    {
        var data = LevelFile.Load(LevelName(episode));
        var level = LevelBuilder.Build(data);
        PickUpTemplates.AmmoCrates(data, level.Root.Transform);
        LevelExplosives.Build(data, level.Root.Transform);
        LevelWeaponCache.Build(data, level.Root.Transform);
        new GameObject("Episode data spawner").AddComponent<EpisodeDataSpawner>().env = level.Root;
    };
}
