using System.Numerics;
using Blackline.Content.Templates.Soldiers;
using Blackline.Engine.Physics;
using Blackline.Game.Soldiers;

namespace Blackline.Game.Tests.Soldiers;

public class SoldierCoverTests
{
    /// <summary>
    /// The crate covers x -1 to 1 and z 7.5 to 8.5 and is 1.4 m high. The soldier starts at z 2 and
    /// the player stands at z 22, so the crate's near side is the sheltered one. The settings are
    /// applied to the template, before the soldier is instantiated from it.
    /// </summary>
    private static (SoldierArena Arena, SoldierAI Soldier, DamageLog Player, BoxCollider Crate) Yard(TacticsType tactics, float? gunRange = null, bool alone = false)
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
                if (alone)
                {
                    ai.tactics = null;
                }

                if (gunRange is { } range)
                {
                    ai.gun!.range = range;
                }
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
            // The crate's near face is at z 7.5, so this range means close behind it, and the x
            // limit keeps the soldier within its width.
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
                // Shots only count against the soldier once it is both hiding and crouched, so one
                // fired while it is still sinking down from a peek is tolerated.
                if (soldier.CoverPhase == CoverPhase.Hiding && soldier.pose!.crouching && shots > lastShots)
                {
                    shotsWhileHidden++;
                }
            }

            lastShots = shots;
        }

        // Order sorts by enum value, so this proves that the three phases all occurred, not the
        // sequence in which they did.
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

    /// <summary>The crate stands about 14 m from the player: a gun reaching 10 m cannot fight from behind it.</summary>
    [Theory]
    [InlineData(TacticsType.Tactical)]
    [InlineData(TacticsType.Default)]
    public void A_soldier_whose_gun_is_short_takes_no_cover_out_of_reach_and_closes_in_until_it_hits(TacticsType tactics)
    {
        var (arena, soldier, player, _) = Yard(tactics, gunRange: 10f);
        var tookCover = false;
        // The soldier starts about 20 m from the player, twice its gun's reach, so a hit within
        // these 8 seconds requires it to advance. The loop ends at the first hit, which keeps the
        // distance measured below close to the one it fired from.
        for (var frame = 0; frame < 8 * 30 && player.Hits == 0; frame++)
        {
            arena.Test.Step();
            tookCover |= soldier.State == SoldierState.Cover;
        }

        Assert.False(tookCover);
        Assert.True(player.Hits > 0);
        using (arena.Test.Enter())
        {
            var offset = player.Transform.Position - soldier.Transform.Position;
            // Height is dropped because the player's transform sits 0.9 m above its feet, which
            // would lengthen the distance.
            Assert.True(new Vector2(offset.X, offset.Z).Length() <= 10f);
        }
    }

    [Fact]
    public void Hurt_while_peeking_it_ducks_back_at_once()
    {
        // Fighting alone, it hides and peeks by the clock; with its mates' tactics it may flank instead of peeking.
        var (arena, soldier, _, _) = Yard(TacticsType.Tactical, alone: true);
        arena.StepUntil(() => soldier.State == SoldierState.Cover && soldier.CoverPhase == CoverPhase.Peeking, 8f);
        using (arena.Test.Enter())
        {
            soldier.health!.TakeDamage(10f);
        }

        // No frame is stepped after the damage, so the phase must change inside the damage call
        // itself and not on the AI's next update.
        Assert.Equal(CoverPhase.Hiding, soldier.CoverPhase);
    }
}
