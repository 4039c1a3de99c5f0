/*
 * Lets the bot play a mission until an enemy is hurt but alive, then compares that enemy's health
 * bar with its real health. The starting health of each soldier on the field is gathered frame by
 * frame while waiting, because the expected fill is current health divided by that figure. The
 * wait stops at the first visible, partly empty bar, and the final checks run one frame later.
 */
using System.Numerics;
using Blackline.Engine;
using Blackline.Game.Autoplay;
using Blackline.Game.Launch;
using Blackline.Game.Mission;
using Blackline.Game.Soldiers;
using Blackline.Game.Tests.Content;

namespace Blackline.Game.Tests.Pickups;

public sealed class EnemyBarInPlayTests
{
    [Fact]
    public void An_enemy_the_bot_hurts_shows_its_bar_at_its_share_of_health_turned_to_the_player()
    {
        var launch = new LaunchOptions { Mode = 0, Episode = 0, Mission = 0, Autoplay = AutoplayDriver.MissionPlan };
        var run = new GameRun(Blackline.Content.Scenes.EpisodeScene.Names[0], launch, seed: 1);
        run.Host.RunSeconds(1);
        Dictionary<HeathBarControler, float> started;
        using (run.Enter())
        {
            var bars = EngineObject.FindObjectsOfType<HeathBarControler>(includeInactive: true);
            Assert.NotEmpty(bars);
            Assert.All(bars, b => Assert.NotNull(b.healthBar));
            started = [];
        }

        HeathBarControler? hurt = null;
        run.Host.RunUntil(() =>
        {
            using var scope = run.Enter();

            // What each soldier came out with, read in its first frame out; one put away comes out afresh.
            foreach (var gone in started.Keys.Where(b => !b.GameObject.ActiveInHierarchy).ToArray())
            {
                // Forgetting a soldier that was put away lets the loop below record its new
                // starting health when it is used again.
                started.Remove(gone);
            }

            foreach (var b in EngineObject.FindObjectsOfType<HeathBarControler>())
            {
                // TryAdd keeps the first reading, so health lost in later frames doesn't overwrite
                // the starting value.
                started.TryAdd(b, b.GetComponent<SoldierHealth>()!.health);
            }

            hurt = EngineObject.FindObjectsOfType<HeathBarControler>().FirstOrDefault(b =>
                b.healthCanvas!.ActiveInHierarchy && b.GetComponent<SoldierHealth>()!.health > 0f && b.healthBar!.FillAmount < 1f);
            return hurt is not null;
        }, 60 * 60 * 3);
        Assert.True(hurt is not null, "the bot hurt an enemy and its bar came up");

        run.Host.RunFrames(1);
        using (run.Enter())
        {
            var health = hurt!.GetComponent<SoldierHealth>()!;
            // The enemy may die or its bar may be hidden during the extra frame; the share and
            // direction are compared only while both still hold.
            if (hurt.healthCanvas!.ActiveInHierarchy && health.health > 0f)
            {
                // A soldier that came out with 400 and has 100 left must show 0.25, to three
                // decimals.
                Assert.Equal(health.health / started[hurt], hurt.healthBar!.FillAmount, 3);
                var player = GameObject.FindWithTag(Tags.Player)!.Transform.Position;
                var bar = hurt.healthCanvas.Transform;
                Assert.True(Vector3.Dot(bar.Forward, Vector3.Normalize(player - bar.Position)) > 0.95f, "the bar faces the player");
            }
        }

        run.AssertNoFailures();
    }
}
