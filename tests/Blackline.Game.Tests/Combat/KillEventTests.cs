/*
 * Follows a soldier's death from the delivered hit to what listens for it. A test starts a
 * MissionRig, subscribes to CombatEvents.Current, spawns an enemy and deals hits through
 * HitScan.Deliver to one of its hit volumes. It then checks what the subscribers heard, and in two
 * tests the rig's kill count as well. Subscriptions are made before the hits, since the handlers
 * only record what is raised while they listen.
 */
using System.Numerics;
using Blackline.Content.Templates.Soldiers;
using Blackline.Engine;
using Blackline.Game.Combat;
using Blackline.Game.Mission;
using Blackline.Game.Soldiers;
using Blackline.Game.State;
using Blackline.Game.Tests.Mission;
using Blackline.Game.Tests.Soldiers;

namespace Blackline.Game.Tests.Combat;

public class KillEventTests
{
    private static SoldierHealth Spawn(GameObject template) =>
        EngineObject.Instantiate(template, new Vector3(4f, 0f, 6f), Quaternion.Identity).GetComponent<SoldierHealth>()!;

    /// <summary>
    /// Index 1 needs a template with at least two hit boxes; with fewer, this throws before a hit
    /// is dealt.
    /// </summary>
    private static GameObject BodyVolume(SoldierHealth soldier) => soldier.GetComponentsInChildren<SoldierHitBox>()[1].GameObject;

    [Fact]
    public void A_kill_reaches_every_subscriber_once_stage_by_stage_however_often_the_corpse_is_hit()
    {
        using var rig = new MissionRig(new MissionSetup { Enemies = 3, Mission = 2 }).Start();
        var events = CombatEvents.Current;
        var seen = new List<(KillStage, string)>();
        foreach (var stage in Enum.GetValues<KillStage>())
        {
            // The loop variable is fresh on each pass, so each handler records the stage it was
            // subscribed for.
            events.Subscribe(stage, (in Kill kill) => seen.Add((stage, kill.Victim.Name)));
        }

        var lethalHits = 0;
        events.Subscribe((GameObject _, in Hit _) => lethalHits++);
        var match = new RecordingTeamMatch();
        SoldierLinks.TeamMatch = match;
        var soldier = Spawn(SoldierTemplates.Enemies()[0]);
        rig.Seconds(0.1f);

        for (var i = 0; i < 3; i++)
        {
            // The first blow of 5000 kills; the other two land on the corpse and must not count as
            // kills.
            HitScan.Deliver(BodyVolume(soldier), new Hit(5000f, default, default, 0f, 7, Teams.Player, false, 3));
        }

        var name = soldier.GameObject.Name;
        // GetValues returns the stages in ascending value, so this checks their order as well as
        // that each was heard once.
        Assert.Equal(Enum.GetValues<KillStage>().Select(s => (s, name)), seen);
        Assert.Equal(1, events.KillsRaised);
        // The hit event still fires for the corpse: three hits against one kill.
        Assert.Equal(3, lethalHits);
        Assert.Equal(["A kill 7"], match.Calls);
        Assert.Equal(1, rig.GM.totalKilledEnemies);
        Assert.Equal(1, MissionTally.Current.Kills);
        // One kill out of the three enemies set up for the mission.
        Assert.Equal("1/3", rig.EnemiesCounter.Value);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.PlayerKills));
    }

    [Fact]
    public void The_kill_names_the_shooter_of_the_blow_that_felled_the_soldier()
    {
        using var rig = new MissionRig(new MissionSetup { Enemies = 3, Mission = 2 }).Start();
        Kill? felled = null;
        CombatEvents.Current.Subscribe(KillStage.Tally, (in Kill kill) => felled = kill);
        var soldier = Spawn(SoldierTemplates.Enemies()[1]);
        // This id must come back as the kill's VictimId.
        soldier.killPerson = 5;
        rig.Seconds(0.1f);

        // Shooter 2 only wounds, so a kill credited to the first attacker would show 2 where 4 is
        // expected below.
        HitScan.Deliver(BodyVolume(soldier), new Hit(10f, default, default, 0f, 2, Teams.Opponents, false, Hit.Unknown));
        Assert.Null(felled);
        HitScan.Deliver(BodyVolume(soldier), new Hit(5000f, new Vector3(1f, 2f, 3f), Vector3.UnitY, 500f, 4, Teams.Player, true, 6));

        var kill = Assert.IsType<Kill>(felled);
        Assert.Equal((5, Teams.Opponents, 4, Teams.Player), (kill.VictimId, kill.VictimTeam, kill.KillerId, kill.KillerTeam));
        Assert.Equal((true, 6, new Vector3(1f, 2f, 3f)), (kill.Blow.Headshot, kill.Blow.Weapon, kill.Blow.Point));
    }

    [Fact]
    public void Subscribers_that_left_hear_no_more_kills()
    {
        using var rig = new MissionRig(new MissionSetup { Enemies = 3, Mission = 2 }).Start();
        var heard = 0;
        // Kept in a variable so that Unsubscribe gets the very delegate that was subscribed; a
        // second lambda would be a different one.
        KillHandler handler = (in Kill _) => heard++;
        CombatEvents.Current.Subscribe(KillStage.Rewards, handler);
        CombatEvents.Current.Unsubscribe(handler);
        var soldier = Spawn(SoldierTemplates.Enemies()[0]);
        rig.Seconds(0.1f);
        HitScan.Deliver(BodyVolume(soldier), Hit.OfAmount(5000f));

        Assert.Equal(0, heard);
        // Shows that the soldier did die, so the silence above comes from unsubscribing.
        Assert.Equal(1, rig.GM.totalKilledEnemies);
    }
}
