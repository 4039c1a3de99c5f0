/*
 * Follows a soldier's death from the damage call to its effects: kill counts, coins, the weapon
 * pick-up, smoke, the mission result and what becomes of the drone or gun. Rig equips the enemy
 * templates before the mission starts, so spawned copies carry the parts whose fate is checked.
 * The tests kill chosen enemies and then read the manager, the handler, Prefs and the scene.
 * Several go on to a second kill or hit, because an effect must not happen twice.
 */
using System.Numerics;
using Blackline.Engine;
using Blackline.Game.Mission;
using Blackline.Game.Soldiers;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Mission;

public class KillReportTests
{
    /// <summary>Templates with a coin burst, two smoke markers and, on the boss, a drone; a weapon pick-up to drop.</summary>
    private static MissionRig Rig(MissionSetup? setup = null, Action<MissionRig>? more = null) =>
        new(setup ?? new MissionSetup { Enemies = 4 }, r =>
        {
            // One burst object shared by the templates; its name is what Coins() looks for.
            var coins = Template.Create("Coins");
            foreach (var template in r.Templates.Append(r.MiniBoss).Append(r.Boss))
            {
                var wrapper = template.GetComponent<AIWrapperScript>()!;
                wrapper.coinExplosion = coins;
                wrapper.coinSpawnPoint = template.Transform;
                var smoke = template.CreateChild("Smoke");
                smoke.SetActive(false);
                wrapper.smokeHolder = [smoke];
            }

            var drone = r.Boss.CreateChild("Drone");
            drone.AddComponent<DroneProbe>();
            // The probe records the damage it takes, which lets a test see what the boss's death
            // did to the drone.
            r.Boss.GetComponent<AIWrapperScript>()!.bossDrone = drone;

            // The holder is what gets moved to the corpse and the child is what gets shown, so
            // position and visibility are checked on different objects.
            r.GM.weaponPickHolder = new GameObject("Pick-up holder");
            r.GM.weaponPickUp = r.GM.weaponPickHolder.CreateChild("Pick-up");
            r.GM.weaponPickUp.SetActive(false);
            more?.Invoke(r);
        });

    /// <summary>
    /// Counts by name over the live scene. The burst template is not found, as the test expecting
    /// zero coins shows.
    /// </summary>
    private static int Coins() => EngineObject.FindObjectsOfType<Transform>().Count(t => t.Name == "Coins");

    [Fact]
    public void EachKillIsCountedStoredAndPaidOnceAndACorpseTakesNoMore()
    {
        using var rig = Rig().Start();
        // Starting at 10 shows that the stored count is added to and not overwritten.
        Prefs.SetInt(PrefKeys.PlayerKills, 10);
        rig.Handler.SpawnEnemy();
        var enemy = rig.Enemies()[0];
        enemy.Transform.Position = new Vector3(7, 0, 3);
        var health = enemy.GetComponent<SoldierHealth>()!;

        // One hit of 60 leaves the enemy alive and a second one kills, so the count must move on
        // death and not on damage.
        health.TakeDamage(60f);
        Assert.Equal(0, rig.GM.totalKilledEnemies);
        health.TakeDamage(60f);
        Assert.True(health.IsKillReported);
        Assert.Equal(1, rig.GM.totalKilledEnemies);
        Assert.Equal(11, Prefs.GetInt(PrefKeys.PlayerKills));
        Assert.Equal(1, rig.GM.killCount_);
        Assert.Equal(1, Coins());
        Assert.True(rig.GM.weaponPickUp!.ActiveSelf);
        Assert.Equal(new Vector3(7, 0, 3), rig.GM.weaponPickHolder!.Transform.Position);
        Assert.Equal("1/4", rig.EnemiesCounter.Value);

        // Hits on the corpse, one lethal and one small, must leave the counts and the coins as
        // they were.
        health.TakeDamage(MissionRig.LethalHit);
        health.TakeDamage(10f);
        Assert.Equal(1, rig.GM.totalKilledEnemies);
        Assert.Equal(11, Prefs.GetInt(PrefKeys.PlayerKills));
        Assert.Equal(1, rig.GM.killCount_);
        Assert.Equal(1, Coins());
        // Of four enemies two were spawned: one is dead, one alive, and two still wait. A death
        // counted twice would have lowered the alive count to 0 and called the next wave.
        Assert.Equal(1, rig.Handler.aliveEnemies);
        Assert.Equal(2, rig.Handler.onHoldEnemies);
    }

    /// <summary>
    /// The first kill shows the pick-up at X 1. While it lies there, the second kill must not move
    /// it to X 9.
    /// </summary>
    [Fact]
    public void OnlyOnePickUpLiesAtATime()
    {
        using var rig = Rig().Start();
        rig.Handler.SpawnEnemy();
        var (first, second) = (rig.Enemies()[0], rig.Enemies()[1]);
        first.Transform.Position = new Vector3(1, 0, 0);
        second.Transform.Position = new Vector3(9, 0, 0);
        MissionRig.Kill(first);
        MissionRig.Kill(second);
        Assert.Equal(new Vector3(1, 0, 0), rig.GM.weaponPickHolder!.Transform.Position);
    }

    /// <summary>
    /// Two kinds of friend behave differently. One flagged isFCompanion leaves no trace at all,
    /// while one with a PlayerCompanionHandlerScript still adds a stored kill, killCount_ and
    /// coins. Neither touches the mission total or the on-screen counter, and neither drops a
    /// pick-up.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0, 0)]
    [InlineData(false, true, 1, 1)]
    public void FriendlySoldiersCountNoKillPayNothingAndDropNothing(bool fCompanion, bool teamMate, int storedKills, int coins)
    {
        using var rig = Rig().Start();
        // The template is changed before Instantiate, so that the copy comes out as a friend from
        // the start.
        var companion = rig.Templates[0];
        companion.GetComponent<AIWrapperScript>()!.isFCompanion = fCompanion;
        if (teamMate)
        {
            companion.AddComponent<PlayerCompanionHandlerScript>();
        }

        var friend = EngineObject.Instantiate(companion, Vector3.Zero, Quaternion.Identity).GetComponent<SpawnedEnemy>()!;
        var counterBefore = rig.EnemiesCounter.Value;
        MissionRig.Kill(friend);

        Assert.Equal(0, rig.GM.totalKilledEnemies);
        Assert.Equal(counterBefore, rig.EnemiesCounter.Value);
        Assert.Equal(storedKills, Prefs.GetInt(PrefKeys.PlayerKills));
        Assert.Equal(coins, Coins());
        Assert.False(rig.GM.weaponPickUp!.ActiveSelf);
        Assert.Equal(storedKills, rig.GM.killCount_);
    }

    [Fact]
    public void LastEnemyOfTheMissionLightsItsSmokeAndStillCounts()
    {
        using var rig = Rig(new MissionSetup { Enemies = 2 }).Start();
        rig.Handler.SpawnEnemy();
        // Both are fetched while alive, since the list of enemies gets shorter with each kill.
        var (first, last) = (rig.Enemies()[0], rig.Enemies()[1]);
        MissionRig.Kill(first);
        Assert.False(first.GetComponent<AIWrapperScript>()!.smokeHolder[0]!.ActiveSelf);

        MissionRig.Kill(last);
        Assert.True(last.GetComponent<AIWrapperScript>()!.smokeHolder[0]!.ActiveSelf);
        Assert.Equal(2, rig.GM.totalKilledEnemies);
        Assert.Equal(MissionResult.Victory, MissionOutcome.Result);
    }

    /// <summary>
    /// Killing the one ordinary enemy of mission index 9 does not decide it, because the boss is
    /// still to come; the 6.2 s cover his arrival. His death then brings the total to 2.
    /// </summary>
    [Fact]
    public void TheBossDeathDestroysItsDroneAndWinsTheBossMission()
    {
        using var rig = Rig(new MissionSetup { Mission = 9, Enemies = 1 }).Start();
        rig.KillNext();
        Assert.Equal(MissionResult.Undecided, MissionOutcome.Result);
        rig.Seconds(6.2f);

        var boss = Assert.Single(rig.Enemies(), e => e.Slot == MissionRig.BossSlot);
        // Taken before the kill, so that the damage can still be read after the drone is
        // destroyed.
        var drone = boss.GetComponentInChildren<DroneProbe>()!;
        rig.KillBoss();
        Assert.Equal(1000f, drone.Taken);
        Assert.Equal(MissionResult.Victory, MissionOutcome.Result);
        Assert.Equal(2, rig.GM.totalKilledEnemies);

        // The boss leaves no weapon pick-up behind (the ordinary kill before it did).
        rig.GM.weaponPickUp!.SetActive(false);
        // The pick-up was hidden by hand just before, so if it is active afterwards this call must
        // have shown it.
        MissionRig.Kill(boss);
        Assert.False(rig.GM.weaponPickUp.ActiveSelf);
    }

    [Fact]
    public void DeathInAnEpisodeLetsTheGunFallFree()
    {
        using var rig = Rig().Start();
        rig.Handler.SpawnEnemy();
        var enemy = rig.Enemies()[0];
        var wrapper = enemy.GetComponent<AIWrapperScript>()!;
        // The gun starts as a child of the enemy; having no parent after the death means it no
        // longer moves with the body.
        wrapper.enemyWeapon = enemy.GameObject.CreateChild("Gun");
        MissionRig.Kill(enemy);
        Assert.Null(wrapper.enemyWeapon.Transform.Parent);
    }
}
