/*
 * Checks the placed spawner that makes one enemy after a delay or a number of kills and then
 * switches itself off. WithSpawner puts a configured spawner into a mission rig, and each test
 * steps the rig and looks at the enemies that came out. Most tests set allEnemiesSpawned right
 * after the start, so that the episode's own waves add no enemies to the count. Slots identify the
 * template used: 0 pistol, 1 shotgun, 2 assault, 3 boss, 4 rifle.
 */
using Blackline.Engine;
using Blackline.Game.Mission;
using Blackline.Game.Soldiers;

namespace Blackline.Game.Tests.Mission;

public class EnemySpawnerTests
{
    /// <summary>
    /// The spawner is configured while inactive, so its start-up code sees the final flags.
    /// Templates get a SoldierAI for the spawner to write the idle behaviour into, and 20 enemies
    /// keep the mission's last one, which would be the mini boss, out of reach.
    /// </summary>
    private static MissionRig WithSpawner(Action<EnemySpawner> configure, MissionSetup? setup = null) =>
        new(setup ?? new MissionSetup { Enemies = 20 }, r =>
        {
            foreach (var template in r.Templates.Append(r.MiniBoss))
            {
                template.AddComponent<SoldierAI>();
            }

            var go = new GameObject("Spawner");
            go.SetActive(false);
            configure(go.AddComponent<EnemySpawner>());
            go.SetActive(true);
        });

    /// <summary>
    /// Inactive objects are included because the spawner switches itself off after firing.
    /// </summary>
    private static EnemySpawner Spawner() => EngineObject.FindObjectOfType<EnemySpawner>(includeInactive: true)!;

    /// <summary>
    /// Exactly 50 is kept and 60 becomes 3. Each delay is checked 0.1 s before and 0.1 s after it
    /// should end.
    /// </summary>
    [Theory]
    [InlineData(60f, 3f)]
    [InlineData(50f, 50f)]
    [InlineData(0f, 0f)]
    public void DelaysAboveFiftySecondsAreTakenAsThree(float spawnTime, float expected)
    {
        using var rig = WithSpawner(s =>
        {
            s.spawnTime = spawnTime;
            s.isPistol = true;
        }).Start();

        // Keep the waves of the episode out of the way.
        rig.Handler.allEnemiesSpawned = true;
        if (expected > 0f)
        {
            rig.Seconds(expected - 0.1f);
            Assert.Empty(rig.Enemies());
        }

        rig.Seconds(0.2f);
        var enemy = Assert.Single(rig.Enemies());
        Assert.Equal(0, enemy.Slot);
        Assert.Equal(rig.Templates[0].Name, enemy.Name);
        Assert.False(Spawner().GameObject.ActiveSelf);
    }

    [Fact]
    public void LowHealthIsRedrawnOnceAndKeptForTheNextFiring()
    {
        var drawn = new HashSet<float>();
        for (ulong seed = 1; seed <= 10; seed++)
        {
            using var rig = WithSpawner(s =>
            {
                s.health = 150f;
                s.isShotgun = true;
            }, new MissionSetup { Enemies = 20, Seed = seed }).Start();
            rig.Handler.allEnemiesSpawned = true;
            rig.T.Step(2);
            var health = Spawner().health;
            // The 150 given is under 200, so a whole number from 250 to 399 replaces it and is
            // written back to the spawner.
            Assert.InRange(health, 250f, 399f);
            Assert.Equal(MathF.Floor(health), health);
            Assert.Equal(health, rig.Enemies().Single().GetComponent<SoldierHealth>()!.health);
            drawn.Add(health);

            // Switching the spawner on again makes it fire a second time. The stored health is now
            // at least 250, so it isn't drawn again and both enemies match.
            Spawner().GameObject.SetActive(true);
            rig.T.Step(2);
            Assert.Equal(health, Spawner().health);
            Assert.All(rig.Enemies(), e => Assert.Equal(health, e.GetComponent<SoldierHealth>()!.health));
            Assert.Equal(2, rig.Enemies().Length);
        }

        // Several different values over ten seeds show that the health is really drawn and not a
        // constant inside the range.
        Assert.True(drawn.Count > 5);
    }

    [Fact]
    public void HealthOfTwoHundredOrMoreIsGivenAsItIs()
    {
        using var rig = WithSpawner(s =>
        {
            s.health = 750f;
            s.isRifle = true;
        }).Start();
        rig.Handler.allEnemiesSpawned = true;
        rig.T.Step(2);
        Assert.Equal(750f, rig.Enemies().Single().GetComponent<SoldierHealth>()!.health);
    }

    [Fact]
    public void KillBasedSpawnerWaitsForItsKillCountAndFiresOnce()
    {
        using var rig = WithSpawner(s =>
        {
            s.isKillBaseEnabler = true;
            s.spawnAfterNoOfKills = 2;
            s.isAssault = true;
        }).Start();
        rig.Handler.allEnemiesSpawned = true;
        rig.T.Step(5);
        Assert.Empty(rig.Enemies());

        rig.GM.totalKilledEnemies = 1;
        rig.T.Step(5);
        Assert.Empty(rig.Enemies());

        // The count jumps from 1 to 3 and never equals 2, so the spawner has to compare with "at
        // least", as several kills can land between two checks.
        rig.GM.totalKilledEnemies = 3;
        rig.T.Step(2);
        Assert.Equal(2, Assert.Single(rig.Enemies()).Slot);
        // Unlike the timed spawner, a kill-based one stays spent when it is switched on again.
        Spawner().GameObject.SetActive(true);
        rig.T.Step(5);
        Assert.Single(rig.Enemies());
    }

    [Fact]
    public void KillBasedSpawnerForNoKillsFiresOnItsFirstFrame()
    {
        using var rig = WithSpawner(s =>
        {
            s.isKillBaseEnabler = true;
            s.isBoss = true;
        }).Start();
        rig.Handler.allEnemiesSpawned = true;

        // The routine starts on the first frame; its zero wait ends on the next.
        rig.T.Step(2);
        Assert.Equal(3, Assert.Single(rig.Enemies()).Slot);
    }

    /// <summary>
    /// Each row clears the flag that won in the row before, which pins the order assault, pistol,
    /// shotgun, boss, rifle. With all five set only the assault soldier in slot 2 comes, and one
    /// spawn is counted.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, true, 2)]
    [InlineData(false, true, true, true, true, 0)]
    [InlineData(false, false, true, true, true, 1)]
    [InlineData(false, false, false, true, true, 3)]
    [InlineData(false, false, false, false, true, 4)]
    public void KindFlagsPickTheSlotInTheirOrder(bool assault, bool pistol, bool shotgun, bool boss, bool rifle, int slot)
    {
        using var rig = WithSpawner(s =>
        {
            s.isAssault = assault;
            s.isPistol = pistol;
            s.isShotgun = shotgun;
            s.isBoss = boss;
            s.isRifle = rifle;
        }).Start();
        rig.Handler.allEnemiesSpawned = true;
        rig.T.Step(2);
        Assert.Equal(slot, Assert.Single(rig.Enemies()).Slot);
        Assert.Equal(1, rig.GM.spawnedEnemies);
    }

    /// <summary>
    /// Patrol wins over search and search over wander. With none set the template keeps its own
    /// value, which is why the last row expects Guard.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, IdleBehaviour.Patrol)]
    [InlineData(false, true, true, IdleBehaviour.Search)]
    [InlineData(false, false, true, IdleBehaviour.Wander)]
    [InlineData(false, false, false, IdleBehaviour.Guard)]
    public void IdleBehaviourIsWrittenIntoTheTemplateForLaterCopies(bool patrol, bool search, bool wander, IdleBehaviour expected)
    {
        using var rig = WithSpawner(s =>
        {
            s.isPistol = true;
            s.isPatrol = patrol;
            s.isSearch = search;
            s.isWander = wander;
        }).Start();
        // Set after the rig starts but before the first step, so the spawner hasn't fired yet and
        // the template begins from a known value.
        rig.Templates[0].GetComponent<SoldierAI>()!.idleBehaviour = IdleBehaviour.Guard;
        rig.Handler.allEnemiesSpawned = true;
        rig.T.Step(2);
        Assert.Equal(expected, rig.Templates[0].GetComponent<SoldierAI>()!.idleBehaviour);
        Assert.Equal(expected, rig.Enemies().Single().GetComponent<SoldierAI>()!.idleBehaviour);
    }

    [Fact]
    public void RandomSpawnerTakesPistolOrShotgunAndLeavesTheIdleBehaviour()
    {
        var slots = new HashSet<int>();
        for (ulong seed = 1; seed <= 12; seed++)
        {
            using var rig = WithSpawner(s =>
            {
                s.isRandom = true;
                s.isPatrol = true;
            }, new MissionSetup { Enemies = 20, Seed = seed }).Start();
            rig.Handler.allEnemiesSpawned = true;
            rig.T.Step(2);
            var enemy = rig.Enemies().Single();
            slots.Add(enemy.Slot);
            // The patrol flag is set but has no effect on a random spawner: the enemy has Search,
            // which the template holds without this test setting it.
            Assert.Equal(IdleBehaviour.Search, enemy.GetComponent<SoldierAI>()!.idleBehaviour);
        }

        // Twelve seeds are enough for both slots to turn up; any other slot would fail the test.
        Assert.Equal([0, 1], slots.Order());
    }

    [Fact]
    public void SpawnerHandsOutTheMiniBossForTheMissionsLastEnemy()
    {
        // With a single enemy in the mission the first spawn is also the last, so the mini boss
        // replaces the pistol soldier asked for.
        using var rig = WithSpawner(s => s.isPistol = true, new MissionSetup { Mission = 3, Enemies = 1 }).Start();
        rig.Handler.allEnemiesSpawned = true;
        rig.T.Step(2);
        Assert.Equal(MissionRig.MiniBossSlot, Assert.Single(rig.Enemies()).Slot);
    }
}
