using Blackline.Content.Levels;
using Blackline.Engine;
using Blackline.Engine.Scenes;
using Blackline.Game.Mission;

namespace Blackline.Content.Scenes.Deathmatch;

/// <summary>
/// A battleground of the team match: its level (an environment with its own team spawns and cover) and the spawner
/// that loads the gameplay scene over it, where the mission manager arms the match in mode 1.
/// </summary>
public static class BattlegroundScene
{
    /// <summary>The lobby's scene names by battleground; battleground A is 0.</summary>
    public static readonly IReadOnlyList<string> Names = ["Battleground_A", "Battleground_B", "Battleground_C"];

    /// <summary>What the lobby and the picker call each battleground.</summary>
    public static readonly IReadOnlyList<string> Titles = ["DEPOT ARENA", "OLD TOWN SQUARE", "RADAR SHELF"];

    /// <summary>The environment picture each battleground shows in the menus.</summary>
    public static readonly IReadOnlyList<string> Pictures = ["env_0", "env_1", "env_2"];

    public static string LevelName(int battleground) => "battleground_" + (char)('a' + battleground);

    public static Action<Scene> Builder(int battleground) => _ =>
    {
        var level = LevelBuilder.Build(LevelFile.Load(LevelName(battleground)));
        new GameObject("Battleground data spawner").AddComponent<EpisodeDataSpawner>().env = level.Root;
    };
}
