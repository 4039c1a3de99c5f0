/*
 * Covers the wrapper around a soldier's health: the health drawn for mission enemies, the delayed
 * health record, the health bar, and the pieces set off at death such as the dropped gun, coins,
 * smoke, drone and map marker. Each test starts a mission rig first and then makes a soldier in
 * its world with the Soldier helper, whose solo flag selects mission behaviour. Timed rules are
 * checked by stepping the rig to just before and just after the moment they take effect.
 */
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Physics;
using Blackline.Engine.UI;
using Blackline.Game.Mission;
using Blackline.Game.Soldiers;

namespace Blackline.Game.Tests.Mission;

public class AIWrapperTests
{
    /// <summary>
    /// Builds the soldier inactive and activates it last, so that the wrapper's start-up code sees
    /// the health and the solo flag already set. The rig must be running before this is called.
    /// </summary>
    private static (SoldierHealth Health, AIWrapperScript Wrapper) Soldier(bool solo, float health = 100f)
    {
        var go = new GameObject("Soldier");
        go.SetActive(false);
        var soldierHealth = go.AddComponent<SoldierHealth>();
        soldierHealth.useMissionDifficulty = false;
        soldierHealth.health = health;
        var wrapper = go.AddComponent<AIWrapperScript>();
        wrapper.isSolo = solo;
        go.SetActive(true);
        return (soldierHealth, wrapper);
    }

    /// <summary>
    /// The range starts at 400 and rises by 200 a mission, with a spread of 100 whole numbers:
    /// mission 3 gives 400 + 3 * 200 = 1000 up to 1099.
    /// </summary>
    [Theory]
    [InlineData(0, 400, 499)]
    [InlineData(3, 1000, 1099)]
    [InlineData(7, 1800, 1899)]
    public void MissionEnemiesGetHealthByMission(int mission, int low, int high)
    {
        for (ulong seed = 1; seed <= 10; seed++)
        {
            using var rig = new MissionRig(new MissionSetup { Mission = mission, Seed = seed }).Start();
            var (health, _) = Soldier(solo: true);
            Assert.InRange(health.health, low, high);
            Assert.Equal(MathF.Floor(health.health), health.health);
        }
    }

    [Fact]
    public void HealthAboveTwoThousandIsRedrawnBelowIt()
    {
        // Mission 8 would draw 2000 to 2099 by the same rule. A draw of exactly 2000 is not above
        // the limit and stands, hence the inclusive upper bound; higher ones are drawn again from
        // 1500 up.
        for (ulong seed = 1; seed <= 30; seed++)
        {
            using var rig = new MissionRig(new MissionSetup { Mission = 8, Seed = seed }).Start();
            var (health, _) = Soldier(solo: true);
            Assert.True(health.health is >= 1500 and <= 2000, $"seed {seed}: {health.health}");
        }

        // Mission 20 would start at 4400, so every draw is over the limit and the result can't be
        // 2000 itself.
        using var late = new MissionRig(new MissionSetup { Mission = 20 }).Start();
        Assert.InRange(Soldier(solo: true).Health.health, 1500, 1999);
    }

    [Fact]
    public void NonMissionSoldiersKeepTheirHealthAndTheRecordFollowsLateChanges()
    {
        using var rig = new MissionRig().Start();
        var (health, wrapper) = Soldier(solo: false, health: 320f);
        Assert.Equal(320f, health.health);

        // A spawner writes the health right after creation; the record 1.5 s later takes it.
        health.health = 275f;
        rig.Seconds(1.4f);
        // At 1.4 s the record still holds 100, neither the 320 at creation nor the 275 written
        // later; the next 0.2 s carries the clock past 1.5 s.
        Assert.Equal(100f, wrapper.maxAmount);
        rig.Seconds(0.2f);
        Assert.Equal(275f, wrapper.maxAmount);
        Assert.Equal(275f, wrapper.currentHealth);
    }

    [Fact]
    public void HealthBarShowsForTwoSecondsAfterAHitAndFollowsHealth()
    {
        using var rig = new MissionRig().Start();
        var (health, wrapper) = Soldier(solo: false, health: 200f);
        wrapper.HBCanvas = new GameObject("Bar canvas");
        wrapper.HBCanvas.SetActive(false);
        wrapper.hBar = wrapper.HBCanvas.AddComponent<Image>();
        // Waits for the record to be taken at 1.5 s, so that the maximum is 200 and a health of
        // 150 fills the bar to 150 / 200 = 0.75.
        rig.Seconds(1.6f);

        health.health = 150f;
        wrapper.EnablingPlayerHBCanvas();
        rig.T.Step();
        Assert.True(wrapper.HBCanvas.ActiveSelf);
        Assert.Equal(0.75f, wrapper.hBar.FillAmount, 3);

        rig.Seconds(1f);
        // A second hit restarts the two seconds. The bar is still up 1.5 s after it, about 2.5 s
        // after the first hit, and is gone at 2.1 s.
        wrapper.EnablingPlayerHBCanvas();
        rig.Seconds(1.5f);
        Assert.True(wrapper.HBCanvas.ActiveSelf);
        rig.Seconds(0.6f);
        Assert.False(wrapper.HBCanvas.ActiveSelf);

        wrapper.EnablingPlayerHBCanvas();
        // Zero health hides the bar on the next frame, without waiting for the two seconds to
        // pass.
        health.health = 0f;
        rig.T.Step();
        Assert.False(wrapper.HBCanvas.ActiveSelf);
    }

    [Fact]
    public void DroppedGunFallsFreeLeavesTheHitLayersAndGoesFiveSecondsLater()
    {
        using var rig = new MissionRig().Start();
        var (_, wrapper) = Soldier(solo: false);
        // The gun sits under the body and has a child of its own, so the test shows that the layer
        // change reaches nested objects and the gun's parts, not just the body.
        var body = wrapper.GameObject.CreateChild("Body");
        body.Layer = SoldierHitBox.EnemyLayer;
        var head = body.CreateChild("Head");
        head.Layer = SoldierHitBox.EnemyLayer;
        var gun = body.CreateChild("Gun");
        gun.Layer = SoldierHitBox.EnemyLayer;
        var barrel = gun.CreateChild("Barrel");
        barrel.Layer = SoldierHitBox.EnemyLayer;
        var rigidbody = gun.AddComponent<Rigidbody>();
        rigidbody.IsKinematic = true;
        wrapper.Enemy = body;
        wrapper.enemyWeapon = gun;

        wrapper.DropEnemyGun();

        Assert.False(rigidbody.IsKinematic);
        Assert.Null(gun.Transform.Parent);
        Assert.All(new[] { body, head, gun, barrel }, go => Assert.Equal(0, go.Layer));
        Assert.True(gun.ActiveSelf);
        // The two waits fall on either side of five seconds, at 4.9 and 5.1.
        rig.Seconds(4.9f);
        Assert.True(gun.IsAlive);
        rig.Seconds(0.2f);
        Assert.False(gun.IsAlive);
    }

    [Fact]
    public void MissionSoldierHidesItsGunAtOnceWhenDropped()
    {
        using var rig = new MissionRig().Start();
        var (_, wrapper) = Soldier(solo: true);
        wrapper.enemyWeapon = wrapper.GameObject.CreateChild("Gun");
        wrapper.DropEnemyGun();
        Assert.False(wrapper.enemyWeapon.ActiveSelf);
    }

    [Fact]
    public void OptionalPartsAreSkippedWhenMissing()
    {
        using var rig = new MissionRig().Start();
        var (_, wrapper) = Soldier(solo: false);
        wrapper.CoinExplosionEffect();
        wrapper.DropEnemyGun();
        wrapper.ChangeEnemyLayer();
        wrapper.DestroyBossDrone();
        wrapper.EnableSmokeOnLastEnemy();
        wrapper.MapMarkerDisabler();
        wrapper.EnablingPlayerHBCanvas();
        // Long enough for delayed work, such as hiding the bar after two seconds, to run with the
        // parts missing too.
        rig.Seconds(3f);
        Assert.True(wrapper.IsAlive);
    }

    [Fact]
    public void DeathPiecesBurstCoinsLightOneSmokeHitTheDroneAndHideTheMarker()
    {
        using var rig = new MissionRig().Start();
        var (_, wrapper) = Soldier(solo: false);
        var coins = Template.Create("Coins");
        wrapper.coinExplosion = coins;
        wrapper.coinSpawnPoint = wrapper.GameObject.CreateChild("Coin point").Transform;
        wrapper.coinSpawnPoint.Position = new Vector3(1, 2, 3);
        wrapper.smokeHolder = [.. Enumerable.Range(0, 3).Select(i => Hidden("Smoke " + i))];
        wrapper.bossDrone = new GameObject("Drone");
        // The probe sits on a child, so the damage has to reach below the drone's root. It adds up
        // what it gets, and a second hit would read 2000.
        var probe = wrapper.bossDrone.CreateChild("Explosive").AddComponent<DroneProbe>();
        wrapper.mapMarker = new GameObject("Marker");

        wrapper.CoinExplosionEffect();
        wrapper.EnableSmokeOnLastEnemy();
        wrapper.DestroyBossDrone();
        wrapper.MapMarkerDisabler();

        var burst = Assert.Single(EngineObject.FindObjectsOfType<Transform>(), t => t.Name == "Coins");
        Assert.Equal(new Vector3(1, 2, 3), burst.Position);
        // Exactly one of the three smokes is lit; which one is left open.
        Assert.Single(wrapper.smokeHolder, s => s!.ActiveSelf);
        Assert.Equal(1000f, probe.Taken);
        Assert.False(wrapper.mapMarker.ActiveSelf);
    }

    private static GameObject Hidden(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }
}
