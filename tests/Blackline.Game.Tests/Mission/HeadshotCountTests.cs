/*
 * Plays a real episode until a soldier appears, kills him, then fires a shot aimed at the corpse's
 * head and checks that neither the mission's nor the stored headshot count moves.
 */
using Blackline.Engine;
using Blackline.Game.Launch;
using Blackline.Game.Mission;
using Blackline.Game.Player;
using Blackline.Game.Soldiers;
using Blackline.Game.State;
using Blackline.Game.Tests.Content;
using Hit = Blackline.Game.Combat.Hit;

namespace Blackline.Game.Tests.Mission;

/// <summary>What counts as a headshot in a mission's tally and in the stored lifetime count.</summary>
public class HeadshotCountTests
{
    [Fact]
    public void A_shot_at_a_fallen_soldiers_head_is_no_headshot()
    {
        var run = new GameRun("Episode_1", new LaunchOptions { Mission = 0 });
        using var scope = run.Enter();
        GameManagerScript.Instance!.isInvincible = true;
        Assert.True(run.Host.RunUntil(() => run.World.FindObjectsOfType<SoldierAI>().Length > 0, 60 * 6));
        var soldier = run.World.FindObjectsOfType<SoldierAI>()[0];
        var head = soldier.GetComponentsInChildren<SoldierHitBox>().Single(h => h.IsHead);
        var firer = GameObject.FindWithTag("Player")!.GetComponentInChildren<raycastfire>(includeInactive: true)!;
        // Without spread the shot follows the same line as the raycast check below.
        firer.inaccuracy = 0f;

        soldier.health!.TakeDamage(Hit.OfAmount(10_000f));
        run.Host.RunSeconds(2f);
        // Taken after the kill and a two-second wait, so that whatever the killing hit itself
        // added is already in the baseline.
        var counted = (GameManagerScript.Instance.totalHeadshot, Prefs.GetInt(PrefKeys.PlayerHeadshots));
        var aim = head.GetComponent<Engine.Physics.Collider>()!.Bounds.Center;
        firer.Transform.Position = aim + new System.Numerics.Vector3(0.3f, 1.2f, 0.2f);
        firer.Transform.LookAt(aim);
        // Proves that the line of fire really meets this head. Otherwise a miss would leave the
        // counts unchanged and the test would pass for the wrong reason.
        Assert.True(
            Engine.Physics.Physics.Raycast(firer.Transform.Position, firer.Transform.Forward, out var hit, 5f, firer.mask) && hit.Collider.GameObject == head.GameObject,
            "the shot meets the fallen soldier's head");
        firer.fire();

        Assert.Equal(counted, (GameManagerScript.Instance.totalHeadshot, Prefs.GetInt(PrefKeys.PlayerHeadshots)));
    }
}
