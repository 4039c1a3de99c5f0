using System.Globalization;
using Blackline.Content.Scenes;
using Blackline.Content.Tables;
using Blackline.Game;
using Blackline.Game.Launch;

namespace Blackline.Content;

/// <summary>
/// What a run started with a preset selection can play: an episode scene plays its own episode's placement and the
/// missions of the mission table. A selection outside that would arm nothing and never end, so it is refused with
/// the reason before the run starts.
/// </summary>
public static class DirectPlay
{
    /// <summary>Why <paramref name="launch"/> cannot be played from <paramref name="scene"/>; null when it can.</summary>
    public static string? Refusal(string scene, LaunchOptions? launch)
    {
        if (launch is null || (launch.Mode ?? PlayModes.Missions) != PlayModes.Missions)
        {
            return null;
        }

        var episodes = EpisodeScene.Names.Count;
        if (launch.Episode is { } episode && (episode < 0 || episode >= episodes))
        {
            return $"episode {Text(episode)} has no scene and no mission placement; the episodes are 0 to {Text(episodes - 1)}.";
        }

        if (launch.Mission is { } mission && (mission < 0 || mission >= MissionTable.MissionCount))
        {
            return $"mission {Text(mission)} is not in the mission table; the missions are 0 to {Text(MissionTable.MissionCount - 1)}.";
        }

        var sceneEpisode = IndexOf(EpisodeScene.Names, scene);
        if (sceneEpisode >= 0 && launch.Episode is { } asked && asked != sceneEpisode)
        {
            return $"scene '{scene}' plays episode {Text(sceneEpisode)}, not episode {Text(asked)}; start scene '{EpisodeScene.Names[asked]}' for it.";
        }

        return null;
    }

    private static int IndexOf(IReadOnlyList<string> names, string name)
    {
        for (var i = 0; i < names.Count; i++)
        {
            if (names[i] == name)
            {
                return i;
            }
        }

        return -1;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
