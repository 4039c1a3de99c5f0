/*
 * Checks what a soldier's death reports to the rest of the game: mission counters, stored kills,
 * the weapon pick-up, the result and team scores. Mission builds a running rig with a hidden
 * pick-up, Spawn places a soldier at Spot, and Shoot sends damage through one of its hit volumes.
 * Several tests hit the corpse again, because a death must be reported once only. The team-match
 * test uses a plain TestWorld and a RecordingTeamMatch in place of the mission rig.
 */
using System.Numerics;
using Blackline.Content.Templates.Soldiers;
using Blackline.Engine;
using Blackline.Game.Mission;
using Blackline.Game.Soldiers;
using Blackline.Game.State;
using Blackline.Game.Tests.Mission;

namespace Blackline.Game.Tests.Soldiers;

public class KillReportTests
{
    private static readonly Vector3 Spot = new(4f, 0f, 6f);

    /// <summary>
    /// The callback gives the game manager an inactive pick-up before any kill, so a test can tell
    /// from ActiveSelf whether a death dropped it.
    /// </summary>
    private static MissionRig Mission(int enemies = 3) => new MissionRig(new MissionSetup { Enemies = enemies, Mission = 2 }, rig =>
    {
        var holder = new GameObject("Pick-up holder");
        var pickUp = holder.CreateChild("Pick-up");
        pickUp.SetActive(false);
        rig.GM.weaponPickHolder = holder;
        rig.GM.weaponPickUp = pickUp;
    }).Start();

    private static SoldierHealth Spawn(GameObject template)
    {
        var soldier = EngineObject.Instantiate(template, Spot, Quaternion.Identity);
        return soldier.GetComponent<SoldierHealth>()!;
    }

    /// <summary>
    /// Sends the message from a child hit volume, not from the root, so the damage has to travel up
    /// the hierarchy to the health component as it would for a real hit.
    /// </summary>
    private static void Shoot(SoldierHealth soldier, float damage) =>
        soldier.GetComponentsInChildren<SoldierHitBox>()[1].GameObject.SendMessageUpwards("Damage", damage);

    private static int StoredKills => Prefs.GetInt(PrefKeys.PlayerKills);

    [Fact]
    public void A_mission_kill_counts_stores_drops_the_pick_up_and_streaks_once_however_often_the_corpse_is_hit()
    {
        using var rig = Mission();
        var soldier = Spawn(SoldierTemplates.Enemies()[0]);
        rig.Seconds(0.1f);
        Shoot(soldier, 5000f);

        Assert.True(soldier.IsKillReported);
        Assert.Equal(1, rig.GM.totalKilledEnemies);
        Assert.Equal("1/3", rig.EnemiesCounter.Value);
        Assert.Equal(1, StoredKills);
        Assert.Equal(1, rig.GM.killCount_);
        Assert.True(rig.GM.weaponPickUp!.ActiveSelf);
        // The holder is moved to where the soldier fell, and the pick-up comes along as its child.
        Assert.Equal(Spot, rig.GM.weaponPickHolder!.Transform.Position);
        var wrapper = soldier.GetComponent<AIWrapperScript>()!;
        Assert.False(wrapper.HBCanvas!.ActiveSelf);
        // The dead soldier and its hit volumes all go to layer 0, leaving the layer that living
        // enemies are hit on.
        Assert.Equal(0, wrapper.Enemy!.Layer);
        Assert.All(wrapper.Enemy.GetComponentsInChildren<SoldierHitBox>(), v => Assert.Equal(0, v.GameObject.Layer));

        // Neither a second lethal hit nor a small one may raise any of the three counts above 1.
        Shoot(soldier, 5000f);
        Shoot(soldier, 10f);
        Assert.Equal((1, 1, 1), (rig.GM.totalKilledEnemies, StoredKills, rig.GM.killCount_));
    }

    [Fact]
    public void A_hit_that_leaves_health_shows_the_bar_and_counts_nothing()
    {
        using var rig = Mission();
        var soldier = Spawn(SoldierTemplates.Enemies()[2]);
        rig.Seconds(0.1f);
        var bar = soldier.GetComponent<AIWrapperScript>()!.HBCanvas!;
        Assert.False(bar.ActiveSelf);
        Shoot(soldier, 50f);
        Assert.True(bar.ActiveSelf);
        Assert.False(soldier.IsDead);
        Assert.Equal(0, rig.GM.totalKilledEnemies);
        // The bar hides again by itself about two seconds after the hit.
        rig.Seconds(2.2f);
        Assert.False(bar.ActiveSelf);
    }

    /// <summary>
    /// The rows differ in what still counts. A mission companion adds nothing, a team mate adds to
    /// the stored kills but not to the mission count or the pick-up, and a plain soldier of team 0
    /// adds to all three.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0, 0, false)]
    [InlineData(false, true, 0, 1, false)]
    [InlineData(false, false, 1, 1, true)]
    public void Companions_fall_without_counting_as_kills(bool missionCompanion, bool teamMate, int counted, int stored, bool pickUp)
    {
        using var rig = Mission();
        var template = missionCompanion ? SoldierTemplates.Companion() : SoldierTemplates.Build(SoldierKind.Assault, 0, w => w.isSolo = false);
        if (teamMate)
        {
            template.AddComponent<PlayerCompanionHandlerScript>();
        }

        var soldier = Spawn(template);
        rig.Seconds(0.1f);
        Shoot(soldier, 5000f);

        Assert.True(soldier.IsDead);
        Assert.Equal(counted, rig.GM.totalKilledEnemies);
        Assert.Equal(stored, StoredKills);
        Assert.Equal(pickUp, rig.GM.weaponPickUp!.ActiveSelf);
    }

    [Fact]
    public void The_last_enemy_of_the_mission_lights_its_smoke_and_still_counts()
    {
        using var rig = Mission(enemies: 1);
        var soldier = Spawn(SoldierTemplates.Enemies()[4]);
        rig.Seconds(0.1f);
        var smoke = soldier.GetComponent<AIWrapperScript>()!.smokeHolder[0]!;
        Assert.False(smoke.ActiveSelf);
        Shoot(soldier, 5000f);
        Assert.True(smoke.ActiveSelf);
        Assert.Equal(1, rig.GM.totalKilledEnemies);
    }

    [Fact]
    public void The_boss_wins_the_mission_and_leaves_no_pick_up()
    {
        // One boss kill out of five enemies already gives victory, so the win does not come from
        // reaching the enemy count.
        using var rig = Mission(enemies: 5);
        var boss = Spawn(SoldierTemplates.Boss());
        rig.Seconds(0.1f);
        Shoot(boss, 100_000f);
        Assert.Equal(1, rig.GM.totalKilledEnemies);
        Assert.False(rig.GM.weaponPickUp!.ActiveSelf);
        Assert.Equal(MissionResult.Victory, MissionOutcome.Result);
        // 100,000 damage is far above SoldierHealth.RagdollDamage, so the body tumbles.
        Assert.Equal(DeathFall.Tumble, boss.AI!.pose!.Fall);
    }

    /// <summary>
    /// The killer's team picks the counter, 1 for B and 0 for A, and hitBy supplies the id 2 that
    /// is credited. Mode 0 still credits the kill but shows no slide.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "B kill 2", true)]
    [InlineData(1, 0, "A kill 2", true)]
    [InlineData(0, 0, "A kill 2", false)]
    public void In_a_team_match_the_killer_team_is_credited_and_the_kill_slide_shown(int mode, int killerTeam, string credit, bool slide)
    {
        var t = new TestWorld();
        var match = new RecordingTeamMatch();
        using (t.Enter())
        {
            var holder = new GameObject("Holder").AddComponent<MMDataPersistenceHolderScript>();
            holder.selectedMode = mode;
            new GameObject("Game manager").AddComponent<GameManagerScript>();
            SoldierLinks.TeamMatch = match;
            var soldier = Spawn(SoldierTemplates.Build(SoldierKind.Assault, 1, w => w.isSolo = false));
            soldier.killByTeamID = killerTeam;
            soldier.hitBy = 2;
            soldier.killPerson = 4;
            t.Step();
            Shoot(soldier, 5000f);
            // The second shot hits a corpse. A repeated report would add entries to match.Calls
            // and break the comparison below.
            Shoot(soldier, 5000f);
        }

        // The whole list is compared, so the credit must come before the slide. The first row
        // expects "B kill 2" and then "slide 1 2 4".
        string[] expected = slide ? [credit, $"slide {killerTeam} 2 4"] : [credit];
        Assert.Equal(expected, match.Calls);
    }
}
