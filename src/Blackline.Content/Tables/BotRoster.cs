using Blackline.Game.Deathmatch;

namespace Blackline.Content.Tables;

/// <summary>The computer players the match lobby draws both rosters from: call signs with a country flag each.</summary>
public static class BotRoster
{
    /// <summary>Call sign and flag id (the profile's flags, 0 to 23).</summary>
    public static IReadOnlyList<(string Name, int Flag)> Entries { get; } =
    [
        ("Viper", 0), ("Nomad", 1), ("Falcon", 2), ("Rook", 3), ("Ghost", 4), ("Hammer", 5),
        ("Saber", 6), ("Kestrel", 7), ("Bishop", 8), ("Maverick", 9), ("Onyx", 10), ("Raptor", 11),
        ("Specter", 12), ("Tundra", 13), ("Cobalt", 14), ("Jackal", 15), ("Mamba", 16), ("Outlaw", 17),
        ("Phantom", 18), ("Quartz", 19), ("Ranger", 20), ("Sentry", 21), ("Talon", 22), ("Vandal", 23),
        ("Wraith", 0), ("Yeti", 2), ("Zulu", 5), ("Anvil", 7), ("Blaze", 9), ("Cipher", 11),
        ("Drifter", 13), ("Ember", 15), ("Frost", 17), ("Grizzly", 19), ("Havoc", 21), ("Iron", 23),
    ];

    /// <summary>The pool as team-match records.</summary>
    public static PlayerInfo[] Players() => [.. Entries.Select((e, i) => new PlayerInfo(i, e.Name) { playerFlagID = e.Flag })];
}
