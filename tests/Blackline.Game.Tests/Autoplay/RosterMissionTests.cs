/*
 * Plays the first mission once for each firearm id, with that weapon stored as the primary one,
 * and requires a win in which it fired and no other weapon fired more. The choice reaches the game
 * through the preferences callback of GameRun, and the outcome is read from the report.
 */
using Blackline.Content;
using Blackline.Game.Autoplay;
using Blackline.Game.Launch;
using Blackline.Game.Player;
using Blackline.Game.State;
using Blackline.Game.Tests.Content;

namespace Blackline.Game.Tests.Autoplay;

public sealed class RosterMissionTests
{
    private const int MaxFrames = 60 * 60 * 6;

    /// <summary>
    /// Range takes a count, so the + 1 makes LastFirearm itself the last id tested.
    /// </summary>
    public static TheoryData<int> WeaponIds => [.. Enumerable.Range(0, WeaponSlots.LastFirearm + 1)];

    [Theory]
    [MemberData(nameof(WeaponIds))]
    public void With_each_weapon_of_the_roster_the_bot_wins_the_first_mission_firing_that_weapon(int id)
    {
        var run = new GameRun(
            "Episode_1",
            new LaunchOptions { Mode = 0, Episode = 0, Mission = 0, Autoplay = AutoplayDriver.MissionPlan },
            seed: 1,
            prefs: p =>
            {
                // A returning player, so the first run's defaults do not put the starting rifle back in hand.
                p.SetInt(PrefKeys.FirstRunMarker, 1);
                p.SetInt(PrefKeys.PrimaryWeaponID, id);
            });
        run.Host.RunUntil(() => false, MaxFrames);

        var report = BlacklineGame.Report(run.World);
        Assert.Equal("victory", report["outcome"]);
        var shots = Assert.IsAssignableFrom<IReadOnlyDictionary<string, int>>(report["shotsByWeapon"]);
        Assert.True(shots.TryGetValue(id.ToString(System.Globalization.CultureInfo.InvariantCulture), out var fired) && fired > 0, $"weapon {id} fired no shot: {string.Join(", ", shots)}");
        // The maximum includes this weapon's own shots, so another may equal it but not exceed it.
        Assert.Equal(fired, shots.Values.Max());
        run.AssertNoFailures();
    }
}
