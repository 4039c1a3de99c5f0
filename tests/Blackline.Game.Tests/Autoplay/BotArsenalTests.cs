using Blackline.Content;
using Blackline.Engine;
using Blackline.Engine.Hosting;
using Blackline.Engine.Storage;
using Blackline.Game.Autoplay;
using Blackline.Game.Combat;
using Blackline.Game.Launch;
using Blackline.Game.Mission;
using Blackline.Game.Player;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Autoplay;

/// <summary>
/// The bot's grenades, thrown into groups of soldiers only when the grenade button has some to give, and its knife,
/// with which it closes in on the enemy.
/// </summary>
public class BotArsenalTests
{
    private const int MaxFrames = 60 * 60 * 5;

    [Theory]
    [InlineData(5, true)]
    [InlineData(0, false)]
    public void The_bot_throws_grenades_into_gathered_soldiers_when_it_has_them(int stored, bool throws)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.FirstRunMarker, 1);
        prefs.SetInt(PrefKeys.HaveGrenades, stored);
        var launch = new LaunchOptions { Mode = 0, Episode = 0, Mission = 5, Autoplay = AutoplayDriver.MissionPlan };
        // A mission and seed whose fight gathers soldiers in front of the bot; in many others they spread out, or
        // fall to its head shots before they gather.
        var host = new HeadlessHost(BlacklineGame.Definition(launch), new HostOptions { Seed = 2, Prefs = prefs, Log = new ListLog() });
        var result = MissionResult.Undecided;
        var thrown = 0;
        for (var frame = 0; frame < MaxFrames && result == MissionResult.Undecided; frame++)
        {
            host.Step();
            using var scope = host.World.Enter();
            result = MissionOutcome.Result;
            thrown = Math.Max(thrown, EngineObject.FindObjectsOfType<GrenadeFuse>().Length);
        }

        host.Shutdown();
        Assert.Equal(MissionResult.Victory, result);
        Assert.Equal(throws, thrown > 0);
        Assert.Equal(throws, prefs.GetInt(PrefKeys.HaveGrenades, 0) < stored);
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    public void With_the_knife_in_hand_the_bot_closes_in_and_wins_the_mission_by_stabbing(ulong seed)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.FirstRunMarker, 1);
        prefs.SetInt(PrefKeys.PrimaryWeaponID, WeaponSlots.Knife);
        var launch = new LaunchOptions { Mode = 0, Episode = 0, Mission = 0, Autoplay = AutoplayDriver.MissionPlan };
        var host = new HeadlessHost(BlacklineGame.Definition(launch), new HostOptions { Seed = seed, Prefs = prefs, Log = new ListLog() });
        var stabbed = new List<int>();
        var subscribed = false;
        KillHandler noteKill = (in Kill kill) => stabbed.Add(kill.Blow.Weapon);
        var result = MissionResult.Undecided;
        for (var frame = 0; frame < MaxFrames && result == MissionResult.Undecided; frame++)
        {
            host.Step();
            using var scope = host.World.Enter();
            if (!subscribed)
            {
                CombatEvents.Current.Subscribe(KillStage.Tally, noteKill);
                subscribed = true;
            }

            result = MissionOutcome.Result;
        }

        host.Shutdown();
        Assert.Equal(MissionResult.Victory, result);
        Assert.True(stabbed.Count(w => w == WeaponSlots.Knife) >= 2, $"the kills came from {string.Join(", ", stabbed)}");
    }
}
