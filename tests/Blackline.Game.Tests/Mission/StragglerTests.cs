/*
 * Plays a real mission and checks that an enemy who can't reach the fight is brought back into it.
 * Both tests start from FirstEnemy, which returns a running mission and one live soldier. One test
 * throws the soldier off the level and expects it back at a spawn point; the other makes it
 * senseless and expects it to walk to the player. World state is read and changed inside
 * run.Enter(), while time is advanced between those scopes.
 */
using System.Numerics;
using Blackline.Engine.Navigation;
using Blackline.Game.Launch;
using Blackline.Game.Mission;
using Blackline.Game.Soldiers;
using Blackline.Game.Tests.Content;

namespace Blackline.Game.Tests.Mission;

/// <summary>Every enemy of a mission stays within the player's reach, so that the mission can be finished.</summary>
public class StragglerTests
{
    private static (GameRun Run, SoldierAI Soldier) FirstEnemy()
    {
        // The player is made invincible before the wait so that enemy fire can't end the run while
        // a test lets time pass.
        var run = new GameRun("Episode_1", new LaunchOptions { Mission = 0 });
        using var scope = run.Enter();
        GameManagerScript.Instance!.isInvincible = true;
        Assert.True(run.Host.RunUntil(() => run.World.FindObjectsOfType<SoldierAI>().Length > 0, 60 * 6));
        return (run, run.World.FindObjectsOfType<SoldierAI>()[0]);
    }

    [Fact]
    public void An_enemy_outside_the_walkable_level_is_placed_back_at_a_spawn_point()
    {
        var (run, soldier) = FirstEnemy();
        Vector3[] points;
        using (run.Enter())
        {
            var handler = EpisodeModeHandler.Instance!;
            // Enemies can come from two sources, the handler's own list and the children of the
            // spawn holder, so a return to either counts.
            points = [.. handler.EnemiesSpawnPoints.Select(p => p.Transform.Position)
                .Concat(Enumerable.Range(0, handler.SSpawnHolder!.Transform.ChildCount).Select(i => handler.SSpawnHolder.Transform.GetChild(i).Position))];

            // Pushed through the ground and out past the level's edge, where no way leads.
            soldier.Transform.Position = new Vector3(400f, -30f, 400f);
        }

        run.Host.RunSeconds(1.5f);
        using (run.Enter())
        {
            Assert.True(soldier.Transform.Position.Y < -10f, "a moment off the ground is not yet enough");
        }

        Assert.True(run.Host.RunUntil(() => soldier.agent!.IsOnNavMesh, 60 * 5), "placed back on the walkable level");
        using (run.Enter())
        {
            var nav = run.World.GetSystem<NavigationSystem>();
            // A spawn point may stand slightly off the walkable surface, so each is first
            // projected onto it within 2 units; the soldier is compared with that projection, not
            // with the raw marker.
            Assert.Contains(points, p => nav.SamplePosition(p, 2f, out var q) && Vector3.Distance(q, soldier.Transform.Position) < 0.6f);
            Assert.False(soldier.IsDead);
        }

        run.AssertNoFailures();
    }

    [Fact]
    public void An_enemy_long_out_of_the_fight_comes_to_the_player_over_the_navigation_ground()
    {
        var (run, soldier) = FirstEnemy();
        float before;
        using (run.Enter())
        {
            // Blind, deaf and standing guard: left alone it would never find the fight.
            soldier.idleBehaviour = IdleBehaviour.Guard;
            soldier.sightDistance = 0f;
            soldier.closeSenseDistance = 0f;
            soldier.hearingRadius = 0f;

            // Nor does a mate that sees the player call it over: only the watch may send it.
            foreach (var other in run.World.FindObjectsOfType<SoldierAI>())
            {
                other.tactics = null;
            }

            before = Distance(run, soldier);
        }

        var watch = run.World.FindObjectsOfType<StragglerWatch>().Single(w => w.GameObject.ActiveInHierarchy);
        // The two checks straddle the limit: with a limit of 30 seconds they would fall 25 and 35
        // seconds after this setup, first with the soldier still in place, then with it under way.
        run.Host.RunSeconds(watch.outOfFightSeconds - 5f);
        using (run.Enter())
        {
            Assert.InRange(Distance(run, soldier), before - 2f, before + 2f);
        }

        run.Host.RunSeconds(10f);
        using (run.Enter())
        {
            // The second condition covers a soldier that began close by: from 10 m it would have
            // to end within 2 m to gain 8, though stopping short of the player is fine.
            Assert.True(Distance(run, soldier) < before - 8f || Distance(run, soldier) < 3f, $"it came from {before:F1} m to {Distance(run, soldier):F1} m");
        }

        run.AssertNoFailures();
    }

    private static float Distance(GameRun run, SoldierAI soldier) =>
        Vector3.Distance(run.World.GetSystem<SoldierSystem>().Player.Position, soldier.Transform.Position);
}
