using Blackline.Game.Mission;

namespace Blackline.Game.Autoplay;

/// <summary>One mission the bot played to its decision.</summary>
public readonly record struct PlayedMission(int Episode, int Mission, MissionResult Result, int Kills, int Headshots, int Enemies);
