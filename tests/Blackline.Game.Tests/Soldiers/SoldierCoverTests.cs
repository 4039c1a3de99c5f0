using System.Numerics;
using Blackline.Content.Templates.Soldiers;
using Blackline.Engine.Physics;
using Blackline.Game.Soldiers;

namespace Blackline.Game.Tests.Soldiers;

public class SoldierCoverTests
{
    private static (SoldierArena Arena, SoldierAI Soldier, DamageLog Player, BoxCollider Crate) Yard(TacticsType tactics)
    {
        var arena = new SoldierArena();
        using (arena.Test.Enter())
        {
            var crate = arena.Box("Crate", new Vector3(0f, 0.7f, 8f), new Vector3(2f, 1.4f, 1f));
            arena.BuildGround();
            var player = arena.Player(new Vector3(0f, 0f, 22f));
            var soldier = arena.Soldier(SoldierKind.Assault, new Vector3(1f, 0f, 2f), Vector3.UnitZ, setUp: ai =>
            {
                ai.idleBehaviour = IdleBehaviour.Guard;
                ai.tacticsType = tactics;
            });
            return (arena, soldier, player, crate);
        }
    }

    [Fact]
    public void A_tactical_soldier_takes_cover_behind_a_box_on_the_side_away_from_its_target()
    {
        var (arena, soldier, player, crate) = Yard(TacticsType.Tactical);

        arena.StepUntil(() => soldier.State == SoldierState.Cover && soldier.CoverPhase == CoverPhase.Hiding && soldier.pose!.crouching, 5f);
        arena.Seconds(0.3f);
        using (arena.Test.Enter())
        {
            var feet = soldier.Transform.Position;
            Assert.InRange(feet.Z, 6f, 7.5f);
            Assert.InRange(MathF.Abs(feet.X), 0f, 1f);
            var threat = player.Transform.Position;
            Assert.True(Physics.Linecast(threat, soldier.ChestPoint, out var hit, SoldierAI.DefaultSightMask));
            Assert.Same(crate, hit.Collider);
            Assert.False(soldier.CanSee(soldier.Target, tracking: true));
        }
    }

    [Fact]
    public void From_cover_it_peeks_out_to_fire_and_ducks_back()
    {
        var (arena, soldier, player, _) = Yard(TacticsType.Tactical);
        var phases = new HashSet<CoverPhase>();
        var shotsWhileHidden = 0;
        var lastShots = 0;
        for (var frame = 0; frame < 12 * 30; frame++)
        {
            arena.Test.Step();
            var shots = soldier.gun!.ShotsFired;
            if (soldier.State == SoldierState.Cover)
            {
                phases.Add(soldier.CoverPhase);
                if (soldier.CoverPhase == CoverPhase.Hiding && soldier.pose!.crouching && shots > lastShots)
                {
                    shotsWhileHidden++;
                }
            }

            lastShots = shots;
        }

        Assert.Equal([CoverPhase.Moving, CoverPhase.Hiding, CoverPhase.Peeking], phases.Order());
        Assert.True(player.Hits > 0);
        Assert.Equal(0, shotsWhileHidden);
    }

    [Fact]
    public void A_default_soldier_fights_in_the_open()
    {
        var (arena, soldier, player, _) = Yard(TacticsType.Default);
        arena.Seconds(4f);
        Assert.Equal(SoldierState.Engage, soldier.State);
        Assert.True(player.Hits > 0);
    }

    [Fact]
    public void Hurt_while_peeking_it_ducks_back_at_once()
    {
        var (arena, soldier, _, _) = Yard(TacticsType.Tactical);
        arena.StepUntil(() => soldier.State == SoldierState.Cover && soldier.CoverPhase == CoverPhase.Peeking, 8f);
        using (arena.Test.Enter())
        {
            soldier.health!.TakeDamage(10f);
        }

        Assert.Equal(CoverPhase.Hiding, soldier.CoverPhase);
    }
}
