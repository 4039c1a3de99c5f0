/*
 * Holds the tips as one list, created once when the type is initialised and shared by its readers;
 * SplashScene copies it into its handler.
 */
namespace Blackline.Content.Tables;

/// <summary>The tips under the splash's and the loading overlay's count; each count shows one drawn at random.</summary>
public static class LoadingTips
{
    /// <summary>
    /// Figures in the texts, such as 600 and 400 coins or 50 kills, are plain words that no rule or
    /// table feeds, so a change to those values must be repeated here by hand. A new tip needs only
    /// another entry, because SplashScene spreads the whole list whatever its length.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        "A headshot pays 600 coins, a body kill 400. Aim high.",
        "Reload behind cover: an empty magazine in the open ends missions.",
        "A health kit heals you at once. Keep one for the last wave.",
        "Throw a grenade around a corner before you walk into a crowded room.",
        "Spend your coins in the weapon store: a better rifle makes the late missions easier.",
        "Hold aim for a tighter, steadier shot.",
        "Sprint between cover and crouch behind it: a smaller target is a live one.",
        "Winning a mission unlocks the next one in its episode.",
        "Watch your step: land mines hit hard, and a few shots set one off from a safe distance.",
        "Story missions have their own objectives: defuse, plant, rescue, capture the flag or clear the area.",
        "In team deathmatch the first team to 50 kills wins.",
        "Turn the aim sensitivity up or down in the settings until turning feels right.",
        "Press Esc at any time to pause the mission.",
        "Enemies come in waves: the next one starts when the last soldier falls.",
        "Your progress and coins are kept on this computer after every mission.",
    ];
}
