using Blackline.Content;
using Blackline.Engine;
using Blackline.Engine.Hosting;
using Blackline.Engine.Storage;
using Blackline.Game.Autoplay;
using Blackline.Game.Launch;
using Blackline.Game.Mission;
using Blackline.Game.Player;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Autoplay;

/// <summary>The bot's grenades: thrown into groups of soldiers, and only when the grenade button has some to give.</summary>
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
        var launch = new LaunchOptions { Mode = 0, Episode = 0, Mission = 3, Autoplay = AutoplayDriver.MissionPlan };
        var host = new HeadlessHost(BlacklineGame.Definition(launch), new HostOptions { Seed = 1, Prefs = prefs, Log = new ListLog() });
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
}
