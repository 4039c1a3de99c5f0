/*
 * Checks what damage does to a soldier: how much health it costs, who is credited, how the body
 * falls and when it disappears. Most tests take a guarding soldier from Lone and send "Damage"
 * from one of its hit volumes, which passes up to the soldier's health. The bullet test fires a
 * real gun between two soldiers instead, since head multipliers and team rules show up there and
 * not in plain messages.
 */
using System.Numerics;
using Blackline.Content.Templates.Soldiers;
using Blackline.Game.Combat;
using Blackline.Game.Soldiers;

namespace Blackline.Game.Tests.Soldiers;

public class SoldierHealthTests
{
    private static (SoldierArena Arena, SoldierAI Soldier) Lone(float health = 1000f, Vector3? at = null)
    {
        var arena = new SoldierArena();
        using (arena.Test.Enter())
        {
            arena.BuildGround();
            var soldier = arena.Soldier(SoldierKind.Assault, at ?? Vector3.Zero, Vector3.UnitZ, setUp: ai => ai.idleBehaviour = IdleBehaviour.Guard);
            // Set on the finished soldier rather than its template, so each test picks the health
            // that decides whether its damage kills.
            soldier.health!.health = health;
            return (arena, soldier);
        }
    }

    [Fact]
    public void Damage_sent_upwards_from_any_hit_volume_counts_once_at_its_face_value()
    {
        var (arena, soldier) = Lone(health: 5000f);
        arena.Seconds(0.1f);
        using (arena.Test.Enter())
        {
            var volumes = soldier.GetComponentsInChildren<SoldierHitBox>();
            Assert.Equal(7, volumes.Length);
            Assert.Single(volumes, v => v.IsHead);
            Assert.All(volumes, v => Assert.Equal(SoldierHitBox.EnemyLayer, v.GameObject.Layer));
            // Seven hits of 40 take 280 from 5000, so the soldier lives through the loop. A loss
            // of 80 would mean a message was handled twice or that the head multiplied it.
            foreach (var volume in volumes)
            {
                var before = soldier.health!.health;
                volume.GameObject.SendMessageUpwards("Damage", 40f);
                Assert.Equal(before - 40f, soldier.health.health, 3);
            }
        }
    }

    /// <summary>
    /// The shooter is on team 0, so victim team 1 is an enemy and 0 its own side. The last case
    /// aims at the head to show that sparing a mate wins over the head's factor of 2.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 2f)]
    [InlineData(false, 1, 1f)]
    [InlineData(true, 0, 0f)]
    public void A_soldier_bullet_multiplies_on_the_head_and_spares_its_own_side(bool aimAtHead, int victimTeam, float expectedFactor)
    {
        var arena = new SoldierArena();
        SoldierAI shooter;
        SoldierAI victim;
        using (arena.Test.Enter())
        {
            arena.BuildGround();
            shooter = arena.Soldier(SoldierKind.Rifle, Vector3.Zero, Vector3.UnitZ, teamID: 0, setUp: ai => ai.idleBehaviour = IdleBehaviour.Guard);
            victim = arena.Soldier(SoldierKind.Pistol, new Vector3(0f, 0f, 8f), -Vector3.UnitZ, teamID: victimTeam, setUp: ai => ai.idleBehaviour = IdleBehaviour.Guard);
            shooter.Enabled = false;
            victim.Enabled = false;
        }

        arena.Seconds(0.1f);
        using (arena.Test.Enter())
        {
            shooter.health!.killPerson = 3;
            victim.health!.health = 5000f;
            var gun = shooter.gun!;
            // Without spread the bullet goes exactly where it is aimed, so a miss cannot be
            // mistaken for a spared hit.
            gun.spread = 0f;
            var head = victim.GetComponentsInChildren<SoldierHitBox>().Single(v => v.IsHead).GetComponent<Engine.Physics.BoxCollider>()!;
            var aim = aimAtHead ? head.Bounds.Center : victim.ChestPoint;
            Assert.True(gun.TryFire(aim, 0f, shooter));
            Assert.Equal(5000f - (gun.damage * shooter.damageScale * expectedFactor), victim.health.health, 2);
            // An enemy hit records the shooter's killPerson, 3, and its team, 0. A spared hit must
            // leave both fields at their unset values as well as costing no health.
            Assert.Equal(expectedFactor > 0f ? (3, 0) : (Hit.Unknown, Teams.None), (victim.health.hitBy, victim.health.killByTeamID));
        }
    }

    /// <summary>
    /// All three amounts exceed the 1000 health, so only the kind of fall differs. Exactly 2000
    /// still crumples, as the limit has to be exceeded.
    /// </summary>
    [Theory]
    [InlineData(2500f, DeathFall.Tumble)]
    [InlineData(2000f, DeathFall.Crumple)]
    [InlineData(1200f, DeathFall.Crumple)]
    public void A_lethal_hit_above_2000_throws_the_body_down_and_any_death_switches_the_soldier_off(float damage, DeathFall fall)
    {
        var (arena, soldier) = Lone(health: 1000f);
        arena.Seconds(0.1f);
        using (arena.Test.Enter())
        {
            soldier.GetComponentsInChildren<SoldierHitBox>()[1].GameObject.SendMessageUpwards("Damage", damage);
            Assert.Equal(damage > SoldierHealth.RagdollDamage, soldier.health!.IsRagdoll);
        }

        Assert.True(soldier.IsDead);
        Assert.False(soldier.Enabled);
        Assert.False(soldier.agent!.Enabled);
        Assert.False(soldier.gun!.Enabled);
        Assert.Equal(fall, soldier.pose!.Fall);
        var start = soldier.Transform.Position;

        arena.Seconds(1.2f);
        // If no fall had begun, the 0 put in here would fail the check, so a leftover progress
        // value cannot pass for a finished fall.
        Assert.Equal(1f, soldier.pose.Fall == DeathFall.None ? 0f : soldier.pose.FallProgress);
        Assert.InRange(Vector3.Dot(soldier.pose.body!.Up, Vector3.UnitY), -0.2f, 0.2f);
        var thrown = Vector3.Distance(start, soldier.Transform.Position);
        // Works both ways: a tumbling body must land more than a metre from where it stood, and a
        // crumpling one must stay within that distance.
        Assert.Equal(fall == DeathFall.Tumble, thrown > 1f);
        using (arena.Test.Enter())
        {
            Assert.False(soldier.gun.TryFire(Vector3.UnitZ * 10f, 0f, soldier));
        }
    }

    [Fact]
    public void The_body_is_removed_a_few_seconds_after_death_and_later_hits_on_it_change_nothing_but_health()
    {
        var (arena, soldier) = Lone(health: 100f);
        arena.Seconds(0.1f);
        var chest = soldier.GetComponentsInChildren<SoldierHitBox>()[1].GameObject;
        using (arena.Test.Enter())
        {
            chest.SendMessageUpwards("Damage", 150f);
            // The second hit lands on a dead soldier: 100 - 150 - 10 leaves -60, while the fall
            // stays the one chosen by the killing blow.
            chest.SendMessageUpwards("Damage", 10f);
        }

        Assert.Equal(-60f, soldier.health!.health, 3);
        Assert.Equal(DeathFall.Crumple, soldier.pose!.Fall);
        // The two waits bracket the removal, the first ending 0.3 s before the corpse lifetime is
        // up and the second about 0.2 s after it.
        arena.Seconds(soldier.health.corpseLifetime - 0.3f);
        Assert.True(soldier.GameObject.IsAlive);
        arena.Seconds(0.5f);
        Assert.True(soldier.GameObject.IsDestroyed);
    }
}
