using Blackline.Engine;

namespace Blackline.Game.Autoplay;

/// <summary>The missions the bot has played in this run, in order; kept per world across the scene reloads between them.</summary>
public static class AutoplayRecord
{
    private static readonly WorldLocal<List<PlayedMission>> Slot = new(() => []);

    public static IReadOnlyList<PlayedMission> Played => Slot.Value;

    internal static void Add(PlayedMission mission) => Slot.Value.Add(mission);
}
