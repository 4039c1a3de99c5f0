/*
 * Drives whole missions through a MissionRig and checks how many enemies come, when and where they
 * appear, and where the player starts. A test describes the mission in a MissionSetup, may add
 * objects in a callback, calls Start, then moves time on or kills enemies and reads the handler,
 * the manager and the stored mission data. Random results are tested over a range of seeds: the
 * values are gathered and compared with the expected set or band. The two private helpers at the
 * end supply soldier templates with an AI and extra enemy spawn points.
 */
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Physics;
using Blackline.Game.Mission;
using Blackline.Game.Soldiers;

namespace Blackline.Game.Tests.Mission;

public class EpisodeModeTests
{
    /// <summary>
    /// Low and high are neighbours, so a mission index allows two totals: index 0 gives 3 or 4,
    /// index 24 gives 11 or 12. The same total must show up in the handler, the manager, the
    /// on-hold count and the session's mission data.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 4)]
    [InlineData(9, 6, 7)]
    [InlineData(24, 11, 12)]
    public void RandomTotalsGrowWithTheMissionAndAreDrawnAgainAtEveryStart(int mission, int low, int high)
    {
        var seen = new HashSet<int>();
        // Kept apart from the first draws, so that a replay which merely repeated the first total
        // could not hide behind the variety between seeds.
        var replays = new HashSet<int>();
        for (ulong seed = 1; seed <= 16; seed++)
        {
            using var rig = new MissionRig(new MissionSetup { Mission = mission, RandomEnemies = true, Seed = seed }).Start();
            var total = rig.Handler.enemiesInSelectedLevel;
            Assert.InRange(total, low, high);
            Assert.Equal(total, rig.GM.totalInLevelEnemy);
            Assert.Equal(total, rig.Handler.onHoldEnemies);
            Assert.Equal(total, rig.Holder.MissionData[mission].enemiesInLevel);
            seen.Add(total);

            // Playing the mission again draws again, and the session keeps the last draw.
            for (var replay = 0; replay < 4; replay++)
            {
                rig.T.World.Scenes.LoadNow("Mission");
                // Read through Instance after the load, because rig.GM was taken from the earlier
                // start of the mission. The Holder carries the session data across loads and is
                // still read through the rig.
                var again = GameManagerScript.Instance!.totalInLevelEnemy;
                Assert.InRange(again, low, high);
                Assert.Equal(again, rig.Holder.MissionData[mission].enemiesInLevel);
                Assert.True(rig.Holder.MissionData[mission].isRandonEnemies);
                replays.Add(again);
            }
        }

        // The range checks alone would pass if one total came up each time. Equality with both
        // values proves that each is drawn, over 16 starts here and 64 replays below.
        Assert.Equal([low, high], seen.Order());
        Assert.Equal([low, high], replays.Order());
    }

    /// <summary>
    /// The limit is exclusive: 25 stays 25, while 26 and 40 are both replaced by a draw from 25 to
    /// 29, whatever the configured size.
    /// </summary>
    [Theory]
    [InlineData(25, false)]
    [InlineData(26, true)]
    [InlineData(40, true)]
    public void ConfiguredTotalsAboveTwentyFiveBecomeTwentyFiveToTwentyNine(int configured, bool redrawn)
    {
        var seen = new HashSet<int>();
        for (ulong seed = 1; seed <= 40; seed++)
        {
            using var rig = new MissionRig(new MissionSetup { Enemies = configured, Seed = seed }).Start();
            seen.Add(rig.Handler.enemiesInSelectedLevel);
        }

        // With redrawing, the five values must each turn up at least once within the 40 seeds;
        // without it, one value remains.
        Assert.Equal(redrawn ? [25, 26, 27, 28, 29] : [25], seen.Order());
    }

    [Fact]
    public void FiveEnemiesComeInWavesOfTwoTwoAndOneEachWhenTheLastWaveIsDown()
    {
        using var rig = new MissionRig(new MissionSetup { Enemies = 5 }).Start();
        // 2.9 s and then 0.2 s more put the checks on either side of the three-second mark at
        // which the first wave arrives.
        rig.Seconds(2.9f);
        Assert.Empty(rig.Enemies());
        rig.Seconds(0.2f);

        var waves = new List<int>();
        while (rig.Enemies().Length > 0)
        {
            // The size is taken before the killing starts, because Enemies() shrinks with each
            // kill. Inside a wave the count must fall by exactly one per kill, which would fail if
            // replacements came before the wave was down.
            var wave = rig.Enemies().Length;
            waves.Add(wave);
            for (var i = 0; i < wave; i++)
            {
                Assert.Equal(wave - i, rig.Enemies().Length);
                rig.KillOne();
            }
        }

        Assert.Equal([2, 2, 1], waves);
        Assert.True(rig.Handler.allEnemiesSpawned);
        Assert.Equal(0, rig.Handler.aliveEnemies);
        Assert.Equal(5, rig.Handler.killedEnemies);
        Assert.Equal(MissionResult.Victory, MissionOutcome.Result);

        // Refreshes after the last enemy change nothing.
        rig.Handler.SpawnEnemy();
        Assert.Empty(rig.Enemies());
    }

    [Fact]
    public void WavesCreateEnemiesOnSpawnPointsNearTheDetectorOrElseOnTheFallbackPoints()
    {
        // One player spawn fixes the player at the origin, so the distances are known. With radius
        // 20 the points at about 7.1 and 8.5 qualify, the one at 40 is too far, and the one at
        // about 2.8 is near enough but on layer 0.
        using var rig = new MissionRig(new MissionSetup { Enemies = 6, PlayerSpawns = 1 }, r =>
        {
            var detector = r.Player.AddComponent<EnemySpawningPointDetector>();
            detector.radius = 20f;
            r.Handler.spawningPointDetector = detector;
            SpawnPoint(new Vector3(5, 0, 5), EnemySpawningPointDetector.SpawnPointLayer);
            SpawnPoint(new Vector3(-8, 0, 3), EnemySpawningPointDetector.SpawnPointLayer);
            SpawnPoint(new Vector3(40, 0, 0), EnemySpawningPointDetector.SpawnPointLayer);
            SpawnPoint(new Vector3(2, 0, 2), 0);
        }).Start();

        rig.Seconds(3.1f);
        var near = new[] { new Vector3(5, 0, 5), new Vector3(-8, 0, 3) };
        Assert.Equal(2, rig.Handler.EnemiesSpawnPoints.Count);
        Assert.All(rig.Enemies(), e => Assert.Contains(e.Transform.Position, near));

        // Once the player is far from every spawn point the wave falls back to the fixed points.
        rig.Player.Transform.Position = new Vector3(0, 0, -500);
        // The player has to be moved before these two kills, since the second one ends the wave
        // and brings the next, which picks its points from where the player is then.
        rig.KillOne();
        rig.KillOne();
        var fallback = rig.FallbackSpawns.Transform;
        Assert.Empty(rig.Handler.EnemiesSpawnPoints);
        Assert.Equal(2, rig.Enemies().Length);
        Assert.All(rig.Enemies(), e => Assert.Contains(e.Transform.Position,
            Enumerable.Range(0, fallback.ChildCount).Select(i => fallback.GetChild(i).Position)));
    }

    /// <summary>
    /// Indices start at zero and the threshold depends on the episode: mission 8 in episode 0, but
    /// already mission 2 in episode 1. The rows sit on both sides of each threshold.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 7, false)]
    [InlineData(0, 8, true)]
    [InlineData(1, 1, false)]
    [InlineData(1, 2, true)]
    [InlineData(4, 20, true)]
    public void AboutTwoInThreeEnemiesTurnTacticalFromTheRuleOn(int episode, int mission, bool rule)
    {
        var tactical = 0;
        var total = 0;
        for (ulong seed = 1; seed <= 20; seed++)
        {
            using var rig = new MissionRig(new MissionSetup { Episode = episode, Mission = mission, Enemies = 6, Seed = seed }, WithSoldierTemplates).Start();
            // Calling SpawnEnemy directly skips the wait and the kills. Three waves of two use up
            // the mission's six enemies.
            for (var i = 0; i < 3; i++)
            {
                rig.Handler.SpawnEnemy();
            }

            var created = EngineObject.FindObjectsOfType<SoldierAI>();
            total += created.Length;
            tactical += created.Count(ai => ai.tacticsType == TacticsType.Tactical);
        }

        // 20 seeds times 6 enemies. An exact total also shows that the templates, which carry a
        // SoldierAI too, are not among the objects found.
        Assert.Equal(120, total);
        if (rule)
        {
            // Two thirds of 120 is 80, and the band allows 15 either way for chance.
            Assert.InRange(tactical, 65, 95);
        }
        else
        {
            Assert.Equal(0, tactical);
        }
    }

    [Fact]
    public void PlayerStartsOnARandomSpawnPointRenamedSpawnedPoint()
    {
        var starts = new HashSet<float>();
        for (ulong seed = 1; seed <= 12; seed++)
        {
            using var rig = new MissionRig(new MissionSetup { Seed = seed }).Start();
            // Single fails both when no point was renamed and when more than one was.
            var spawned = Enumerable.Range(0, rig.PlayerSpawns.Transform.ChildCount)
                .Select(i => rig.PlayerSpawns.Transform.GetChild(i))
                .Single(t => t.Name == EpisodeModeHandler.SpawnedPointName);
            Assert.Equal(spawned.Position, rig.Player.Transform.Position);
            Assert.True(rig.Player.ActiveSelf);
            starts.Add(spawned.Position.X);
        }

        // Spawn points are told apart by their X, and three different ones must be used within 12
        // seeds.
        Assert.Equal(3, starts.Count);
    }

    /// <summary>
    /// With one player spawn the return position is known to be the origin, so the result does not
    /// depend on the draw.
    /// </summary>
    [Fact]
    public void FallingIntoTheResetVolumePutsThePlayerBackOnASpawnPoint()
    {
        GameObject volume = null!;
        using var rig = new MissionRig(new MissionSetup { PlayerSpawns = 1 }, r =>
        {
            // The player needs a collider of its own to overlap the trigger box, which spans
            // heights -32 to -28.
            r.Player.AddComponent<SphereCollider>().Radius = 0.5f;
            volume = new GameObject("Reset volume");
            volume.Transform.Position = new Vector3(0, -30, 0);
            var box = volume.AddComponent<BoxCollider>();
            box.Size = new Vector3(200, 4, 200);
            box.IsTrigger = true;
            volume.AddComponent<PlayerResetPositionScript>();
        }).Start();

        // Checks first that the player stays put outside the volume; the move to height -30 then
        // lands in the middle of it.
        rig.T.Step(2);
        Assert.Equal(Vector3.Zero, rig.Player.Transform.Position);
        rig.Player.Transform.Position = new Vector3(3, -30, 4);
        rig.T.Step(3);
        Assert.Equal(Vector3.Zero, rig.Player.Transform.Position);
    }

    [Fact]
    public void BossComesAtASpawnPointAfterTheDelay()
    {
        using var rig = new MissionRig().Start();
        rig.Handler.InstantiateBossWithDelay();
        // The checks at 1.9 s and 2.1 s enclose a delay of two seconds.
        rig.Seconds(1.9f);
        Assert.DoesNotContain(rig.Enemies(), e => e.Slot == MissionRig.BossSlot);
        rig.Seconds(0.2f);
        var boss = Assert.Single(rig.Enemies(), e => e.Slot == MissionRig.BossSlot);
        Assert.Contains(boss.Transform.Position.Z, new[] { 100f, 110f });
    }

    /// <summary>
    /// Must run in the rig's setup callback, before enemies are created, because the spawned copies
    /// get their SoldierAI from the templates.
    /// </summary>
    private static void WithSoldierTemplates(MissionRig rig)
    {
        foreach (var template in rig.Templates.Append(rig.MiniBoss))
        {
            template.AddComponent<SoldierAI>();
        }
    }

    /// <summary>
    /// The layer decides whether the detector can pick the point, and the collider is what an
    /// overlap query can find. Being a trigger, it does not block movement.
    /// </summary>
    private static void SpawnPoint(Vector3 position, int layer)
    {
        var point = new GameObject("Enemy spawn") { Layer = layer };
        point.Transform.Position = position;
        point.AddComponent<BoxCollider>().IsTrigger = true;
    }
}
