/*
 * Checks that soldiers copied at level load, which lie switched off, are the very objects the
 * waves later switch on, and that such a copy matches a fresh one. Two tests play out the waves of
 * a MissionRig, and two run the game's Episode_1 through GameRun to compare soldiers with their
 * templates. The last two use a SoldierArena to follow a pooled coin burst and to measure
 * allocation. The mission tests share one path: load, collect the dormant copies, let a wave come,
 * then match the living against the collected.
 */
using System.Numerics;
using Blackline.Content.Templates.Soldiers;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Game.Launch;
using Blackline.Game.Mission;
using Blackline.Game.Soldiers;
using Blackline.Game.Tests.Content;
using Blackline.Game.Tests.Soldiers;

namespace Blackline.Game.Tests.Mission;

/// <summary>A mission's soldiers are copied while its level loads; the waves hand those copies out.</summary>
public class PrewarmedWaveTests
{
    /// <summary>
    /// Inactive objects must be asked for explicitly, and the filter then drops those already in
    /// play. The rig's seven templates carry SpawnedEnemy too but do not turn up in the search: a
    /// mission of 5 yields 5.
    /// </summary>
    private static SpawnedEnemy[] Dormant() =>
        [.. EngineObject.FindObjectsOfType<SpawnedEnemy>(includeInactive: true).Where(e => !e.GameObject.ActiveInHierarchy)];

    /// <summary>Kills wave after wave until none comes; each enemy handed out is passed to <paramref name="handedOut"/>.</summary>
    private static List<int> PlayOut(MissionRig rig, Action<SpawnedEnemy> handedOut)
    {
        rig.Seconds(3.1f);
        var waves = new List<int>();
        // No time is stepped inside the loop, so killing the last of a wave must bring the next at
        // once or the count ends early. Each wave is an array taken beforehand, which makes
        // killing while iterating possible, and the callback runs before the kill so that it sees
        // a living enemy.
        while (rig.Enemies() is { Length: > 0 } wave)
        {
            waves.Add(wave.Length);
            foreach (var enemy in wave)
            {
                handedOut(enemy);
                MissionRig.Kill(enemy);
            }
        }

        return waves;
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void The_waves_hand_out_the_copies_made_while_the_level_loaded(int mission, bool miniBossLast)
    {
        using var rig = new MissionRig(new MissionSetup { Mission = mission, Enemies = 5 }).Start();
        var made = Dormant();
        Assert.Equal(5, made.Length);
        // The mini-boss copy is already planned at load: one for mission index 3, none for index
        // 0.
        Assert.Equal(miniBossLast ? 1 : 0, made.Count(e => e.Slot == MissionRig.MiniBossSlot));
        Assert.Empty(rig.Enemies());

        var points = rig.FallbackSpawns.Transform;
        var handed = new List<SpawnedEnemy>();
        var waves = PlayOut(rig, enemy =>
        {
            handed.Add(enemy);
            // Being in the dormant set proves that the enemy was switched on and not newly made.
            // The position check that follows can ask for exact equality because the rig's
            // templates are given no SoldierAI, whose agent could shift them.
            Assert.Contains(enemy, made);
            Assert.Contains(Enumerable.Range(0, points.ChildCount), i => points.GetChild(i).Position == enemy.Transform.Position);
            var health = enemy.GetComponent<SoldierHealth>()!;
            Assert.Equal(100f, health.health);
            Assert.False(health.IsDead);
        });

        // Five enemies in waves of two leave one for the last wave. The distinct count then shows
        // that no copy was handed out twice, and the empty dormant list that none was left over.
        Assert.Equal([2, 2, 1], waves);
        Assert.Equal(5, handed.Distinct().Count());
        Assert.Equal(miniBossLast, handed[^1].Slot == MissionRig.MiniBossSlot);
        Assert.Empty(Dormant());
        Assert.Equal(MissionResult.Victory, MissionOutcome.Result);
    }

    [Fact]
    public void Enemies_beyond_the_copies_made_at_load_still_come_as_fresh_copies()
    {
        using var rig = new MissionRig(new MissionSetup { Enemies = 3 }).Start();
        var made = Dormant();
        Assert.Equal(3, made.Length);

        // Two more than the level planned for.
        rig.Handler.onHoldEnemies += 2;
        // The hold count was raised only after loading, so 3 copies now stand against 5 soldiers
        // to send.
        var handed = new List<SpawnedEnemy>();
        var waves = PlayOut(rig, handed.Add);

        Assert.Equal([2, 2, 1], waves);
        // Three of the five are the copies from load and the other two were made on demand; the
        // order in which they come is left open.
        Assert.Equal(3, handed.Count(made.Contains));
        // Mission index 0 has no mini-boss, and the two extra enemies must not bring one in
        // either.
        Assert.All(handed, e => Assert.InRange(e.Slot, 0, MissionRig.SlotCount - 1));
        Assert.Equal(5, rig.GM.spawnedEnemies);
    }

    [Fact]
    public void The_real_missions_soldiers_wait_switched_off_and_wake_at_a_spawn_point_as_a_fresh_copy_would()
    {
        var run = new GameRun("Episode_1", new LaunchOptions { Mission = 8 });
        using var scope = run.Enter();
        var gm = GameManagerScript.Instance!;
        gm.isInvincible = true;
        var handler = EpisodeModeHandler.Instance!;
        var made = run.World.FindObjectsOfType<SoldierAI>(includeInactive: true);
        Assert.Equal(gm.totalInLevelEnemy, made.Length);
        Assert.All(made, s => Assert.False(s.GameObject.ActiveInHierarchy));

        // The search without inactive objects finds nothing until the first wave is switched on,
        // so this waits for that wave, for at most 300 steps.
        Assert.True(run.Host.RunUntil(() => run.World.FindObjectsOfType<SoldierAI>().Length > 0, 60 * 5));
        var points = handler.EnemiesSpawnPoints.Select(p => p.Transform.Position)
            .Concat(Enumerable.Range(0, handler.SSpawnHolder!.Transform.ChildCount).Select(i => handler.SSpawnHolder.Transform.GetChild(i).Position))
            .ToArray();
        var templates = gm.Enemies.Append(gm.miniBossModel).ToArray();
        foreach (var soldier in run.World.FindObjectsOfType<SoldierAI>())
        {
            Assert.Contains(soldier, made);
            // Two of a wave may be handed the same point; their agents then stand apart by up to a body's width.
            Assert.Contains(points, p => Vector3.Distance(p, soldier.Transform.Position) <= soldier.agent!.Radius + 0.05f);
            // The comparison copy comes from the template with the soldier's name. This needs
            // copies to keep the template's name and names to be unique, as Single throws
            // otherwise.
            var fresh = EngineObject.Instantiate(templates.Single(t => t!.Name == soldier.Name)!, Vector3.Zero, Quaternion.Identity).GetComponent<SoldierAI>()!;
            Assert.Equal(fresh.teamID, soldier.teamID);
            Assert.Equal(fresh.gun!.damage, soldier.gun!.damage);
            Assert.Equal(fresh.gun.fireRate, soldier.gun.fireRate);
            Assert.Equal(fresh.gun.clipSize, soldier.gun.clipSize);
            Assert.Equal(fresh.reactionTime, soldier.reactionTime);
            var wrapper = soldier.GetComponent<AIWrapperScript>()!;
            Assert.Same(fresh.GetComponent<AIWrapperScript>()!.coinExplosion, wrapper.coinExplosion);

            // Mission 8's rule draws 2000 to 2099 and redraws anything above 2000 from 1500 to 1999.
            Assert.InRange(soldier.health!.health, 1500f, 2000f);
            // Health is drawn at random for each soldier, so both are held to the same range and
            // not to each other. A first draw of exactly 2000 is kept, which is why the upper
            // bound includes it.
            Assert.InRange(fresh.health!.health, 1500f, 2000f);
            // Removed at once, so that the comparison copy is gone before the next soldier is
            // checked.
            EngineObject.DestroyImmediate(fresh.GameObject);
        }

        run.AssertNoFailures();
    }

    [Fact]
    public void A_copy_made_ahead_takes_what_a_spawner_wrote_into_its_template_and_runs_its_creation_steps_when_handed_out()
    {
        var run = new GameRun("Episode_1", new LaunchOptions { Mission = 3 });
        using var scope = run.Enter();
        var gm = GameManagerScript.Instance!;
        gm.isInvincible = true;
        var made = run.World.FindObjectsOfType<SoldierAI>(includeInactive: true);
        Assert.NotEmpty(made);
        var templates = gm.Enemies.Append(gm.miniBossModel).Select(t => t!).ToArray();

        // Before any wave: a copy holds its template's health, not yet the mission's.
        Assert.All(made, s => Assert.Equal(templates.Single(t => t.Name == s.Name).GetComponent<SoldierHealth>()!.health, s.health!.health));

        // What a fixed spawner writes into every template once the copies exist.
        foreach (var template in templates)
        {
            // The copies already exist at this point, so one that was merely switched on would
            // keep the behaviour it had at load. Finding Wander later shows that handing out
            // brings in the template's current value.
            template.GetComponent<SoldierAI>()!.idleBehaviour = IdleBehaviour.Wander;
        }

        Assert.True(run.Host.RunUntil(() => run.World.FindObjectsOfType<SoldierAI>().Length > 0, 60 * 5));
        // At mission index 3 the health runs from 100 + 3 * 200 + 300 = 1000 to 199 + 600 + 300 =
        // 1099. Since the copies held their template's health before the wave, this range shows
        // that the mission's health is set on handing out.
        foreach (var soldier in run.World.FindObjectsOfType<SoldierAI>())
        {
            Assert.Contains(soldier, made);
            Assert.Equal(IdleBehaviour.Wander, soldier.idleBehaviour);

            // Mission 3's health: 100 to 199, plus 200 for each mission before it, plus 300.
            Assert.InRange(soldier.health!.health, 1000f, 1099f);
        }

        run.AssertNoFailures();
    }

    [Fact]
    public void A_kills_coin_burst_is_a_kept_one_and_goes_back_once_it_has_played()
    {
        var arena = new SoldierArena(frameStep: 1.0 / 60.0);
        using (arena.Test.Enter())
        {
            var coins = CoinBurst.Build();
            var soldier = EngineObject.Instantiate(SoldierTemplates.Enemies(coins)[0], Vector3.Zero, Quaternion.Identity);
            var wrapper = soldier.GetComponent<AIWrapperScript>()!;
            var pool = arena.World.GetSystem<InstancePool>();
            Pool.Prewarm(coins, 1);
            // Looked up before the effect is used, so that the later checks follow this one
            // object. Single also confirms that prewarming made exactly one burst.
            var kept = arena.World.FindObjectsOfType<ParticleSystem>(includeInactive: true).Single(p => p.Name == coins.Name).GameObject;

            wrapper.CoinExplosionEffect();
            Assert.True(kept.ActiveInHierarchy);
            Assert.Equal(wrapper.coinSpawnPoint!.Position, kept.Transform.Position);
            // The particles appear only when the world steps, so the count is read after one
            // frame.
            arena.Test.Step();
            Assert.Equal(CoinBurst.Coins, kept.GetComponent<ParticleSystem>()!.ParticleCount);

            // The extra 0.1 s passes the end of the burst. It must then be switched off and
            // counted as kept, not destroyed, and the second effect has to switch the same object
            // on again.
            arena.Seconds(CoinBurst.Lifetime + 0.1f);
            Assert.False(kept.ActiveSelf);
            Assert.Equal(1, pool.KeptCount(coins));
            wrapper.CoinExplosionEffect();
            Assert.True(kept.ActiveInHierarchy);
        }
    }

    [Fact]
    public void Switching_on_a_prewarmed_soldier_with_its_coin_burst_and_its_death_allocate_nothing_once_warm()
    {
        var arena = new SoldierArena(frameStep: 1.0 / 60.0);
        using (arena.Test.Enter())
        {
            arena.BuildGround();
            arena.Player(new Vector3(0f, 0f, -25f));
            var coins = CoinBurst.Build();
            var template = SoldierTemplates.Enemies(coins)[2];
            // Raised by 4 before each use, so the five rounds place their soldiers at x = -16,
            // -12, -8, -4 and 0, each on fresh ground.
            var x = -20f;

            // One soldier a round, made while nothing is measured: switched on with a coin burst, then killed and gone.
            (long SwitchOn, long Death) Round()
            {
                // The soldier is destroyed at the end of its round, so each round needs a new
                // copy.
                Pool.PrewarmMore(template, 1);
                Pool.Prewarm(coins, 1);
                // This counter only grows and covers the current thread alone, so the difference
                // between two readings is what this thread allocated in between, whether or not a
                // collection ran.
                var before = GC.GetAllocatedBytesForCurrentThread();
                var soldier = Pool.Take(template, new Vector3(x += 4f, 0f, 20f), Quaternion.Identity);
                soldier.GetComponent<AIWrapperScript>()!.CoinExplosionEffect();

                // Its first frame: the start hooks, its first look round and walk, the burst's particles.
                arena.Test.Step();
                var switchOn = GC.GetAllocatedBytesForCurrentThread() - before;
                // This half second lies between the two measured spans: the first figure is
                // already taken and the counter is read afresh afterwards, so nothing allocated
                // here is counted.
                arena.Seconds(0.5f);

                // The fall, the gun switched off, the body lying a few seconds and then destroyed.
                before = GC.GetAllocatedBytesForCurrentThread();
                soldier.GetComponent<SoldierHealth>()!.TakeDamage(MissionRig.LethalHit);
                // Ends as soon as the body is destroyed, or after 600 frames, which is 10 s at
                // this step. The assertion further down tells the two apart.
                for (var frame = 0; frame < 600 && !soldier.IsDestroyed; frame++)
                {
                    arena.Test.Step();
                }

                // Read before the assertion, so that nothing the assertion allocates is counted.
                var death = GC.GetAllocatedBytesForCurrentThread() - before;
                Assert.True(soldier.IsDestroyed);
                return (switchOn, death);
            }

            // The results of two rounds are dropped, because first use compiles methods and fills
            // caches, and that would show up as allocation.
            Round();
            Round();

            // Runtime recompilation can allocate on this thread now and then; a real cost shows in every round.
            (long SwitchOn, long Death)[] rounds = [Round(), Round(), Round()];
            // One round at zero is enough, judged separately for switching on and for death: 0,
            // 96, 0 passes, while 96, 96, 96 fails.
            Assert.Contains(0L, rounds.Select(r => r.SwitchOn));
            Assert.Contains(0L, rounds.Select(r => r.Death));
        }
    }
}
