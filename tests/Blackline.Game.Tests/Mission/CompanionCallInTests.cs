/*
 * Checks how a chosen companion is called into a mission, first directly on the mission handler
 * and then through the HUD offer. The rig supplies three companion templates and a fixed spawn
 * point, and the stored choice is the index of the template to copy. The fixed point lies at z =
 * -20, away from the origin, so the companion's position tells which spawn rule was used.
 */
using System.Numerics;
using Blackline.Engine;
using Blackline.Game.Mission;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Mission;

public class CompanionCallInTests
{
    private static MissionRig WithCompanions(int episode, int mission) =>
        new(new MissionSetup { Episode = episode, Mission = mission, PlayerSpawns = 1 }, r =>
        {
            r.GM.FemaleCompanion = [.. Enumerable.Range(0, 3).Select(i => Template.Create("Companion " + i))];
            r.GM.fCompanionSpawnPoint = new GameObject("Fixed point").Transform;
            r.GM.fCompanionSpawnPoint.Position = new Vector3(0, 0, -20);
        });

    /// <summary>
    /// Episodes 0, 1 and 4 use the fixed point, and mission 18 is the last to do so: 19 in episode
    /// 0 falls back, as do the cases of episodes 2 and 3.
    /// </summary>
    [Theory]
    [InlineData(0, 18, true)]
    [InlineData(0, 19, false)]
    [InlineData(1, 3, true)]
    [InlineData(4, 18, true)]
    [InlineData(2, 3, false)]
    [InlineData(3, 0, false)]
    public void ChosenCompanionComesAtTheFixedPointInEarlyMissionsOfSomeEpisodes(int episode, int mission, bool fixedPoint)
    {
        using var rig = WithCompanions(episode, mission).Start(_ => Prefs.SetInt(PrefKeys.IsSelectedFemaleCompanion, 2));
        Assert.False(rig.Handler.IsCompanionSpawned);
        rig.Handler.SpawnF_CompanionOnRewardedVideo();

        // Single also proves that one call makes one copy and that the templates themselves don't
        // show up in the search.
        var companion = Assert.Single(EngineObject.FindObjectsOfType<Transform>(), t => t.Name.StartsWith("Companion ", StringComparison.Ordinal));
        Assert.Equal("Companion 2", companion.Name);
        Assert.Equal(fixedPoint ? new Vector3(0, 0, -20) : Vector3.Zero, companion.Position);
        Assert.True(rig.Handler.IsCompanionSpawned);
    }

    /// <summary>
    /// Offline the offer changes nothing and stays on screen. Online it spawns the companion and
    /// hides, and the testing flag also stores 1 as free cash.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_HUD_offer_calls_the_companion_in_online_only_and_then_goes(bool online, bool testing)
    {
        using var rig = WithCompanions(0, 2).Start(_ => Prefs.SetInt(PrefKeys.IsSelectedFemaleCompanion, 1));
        Platform.Device.Current = new Hud.FakeDevice { IsNetworkReachable = online };
        rig.Ui.isTestingRewardedVideo = testing;
        var panel = new GameObject("Companion panel").AddComponent<FCompanionRespawnScript>();
        panel.ShowRewardedVideo();

        Assert.Equal(online ? 1 : 0, Prefs.GetInt(PrefKeys.SpawnFCompanion));
        Assert.Equal(testing ? 1 : 0, Prefs.GetInt(PrefKeys.FreeCash));
        Assert.Equal(online, rig.Handler.IsCompanionSpawned);
        Assert.Equal(online ? 1 : 0, EngineObject.FindObjectsOfType<Transform>().Count(t => t.Name == "Companion 1"));
        Assert.Equal(!online, panel.GameObject.ActiveSelf);
    }
}
