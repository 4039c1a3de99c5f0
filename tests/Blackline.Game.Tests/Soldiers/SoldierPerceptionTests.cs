/*
 * Tests what a soldier notices: a player in view, a player behind a wall, the mark it should aim
 * at and shots it hears. Each test builds its own arena, adding walls first, then the walkable
 * ground, then the player and soldier. It lets some time pass and reads the soldier's Target,
 * State and facing. SteadyHand gives the sight tests fixed aim and reaction values.
 */
using System.Numerics;
using Blackline.Content.Templates.Soldiers;
using Blackline.Engine;
using Blackline.Game.Player;
using Blackline.Game.Soldiers;

namespace Blackline.Game.Tests.Soldiers;

public class SoldierPerceptionTests
{
    /// <summary>
    /// Runs on the template before the soldier is copied. Mission difficulty is turned off so that
    /// the spread and reaction time set here are the ones in use.
    /// </summary>
    private static void SteadyHand(SoldierAI ai)
    {
        ai.idleBehaviour = IdleBehaviour.Guard;
        ai.useMissionDifficulty = false;
        ai.aimSpread = 0.3f;
        ai.reactionTime = 0.3f;
    }

    [Fact]
    public void A_soldier_sees_closes_in_on_and_shoots_a_player_in_the_open()
    {
        var arena = new SoldierArena();
        SoldierAI soldier;
        DamageLog player;
        using (arena.Test.Enter())
        {
            // The wall stands about 6 m to the side of the straight line between soldier and
            // player, so it does not block the view.
            arena.Box("Side wall", new Vector3(-6f, 1.5f, 12f), new Vector3(0.5f, 3f, 10f));
            arena.BuildGround();
            player = arena.Player(new Vector3(0f, 0f, 28f));
            soldier = arena.Soldier(SoldierKind.Assault, Vector3.Zero, Vector3.UnitZ, setUp: SteadyHand);
        }

        arena.StepUntil(() => soldier.State == SoldierState.Engage, 1f);
        Assert.True(soldier.TargetVisible);
        Assert.Equal(player.GameObject, soldier.Target.Root);

        arena.Seconds(6f);
        Assert.True(player.Hits >= 3, $"{player.Hits} hits");
        Assert.True(soldier.gun!.ShotsFired >= player.Hits);
        // Compared on the ground plane only, since the player's object is 0.9 m above its feet.
        var distance = Vector3.Distance(soldier.Transform.Position with { Y = 0f }, player.Transform.Position with { Y = 0f });
        Assert.InRange(distance, 8f, soldier.engageDistance + 1f);
        // Every hit must deliver the gun's plain damage, so the total is the hit count times that
        // value.
        Assert.Equal(player.Hits * soldier.gun.damage, player.Total, 3);
    }

    [Fact]
    public void Soldiers_aim_at_the_players_target_mark_when_it_has_one()
    {
        var arena = new SoldierArena();
        SoldierAI soldier;
        Transform mark;
        using (arena.Test.Enter())
        {
            arena.BuildGround();
            var player = arena.Player(new Vector3(0f, 0f, 12f));
            mark = player.GameObject.CreateChild("Aim mark").Transform;
            mark.GameObject.AddComponent<PlayerTarget>();
            // The mark ends up at height 0.9 + 0.5 = 1.4 m, away from the body's centre, so aiming
            // at the centre would fail the check.
            mark.LocalPosition = new Vector3(0f, 0.5f, 0f);
            soldier = arena.Soldier(SoldierKind.Assault, Vector3.Zero, Vector3.UnitZ, setUp: SteadyHand);
        }

        arena.StepUntil(() => soldier.Target.IsSet, 1f);
        Assert.Equal(mark.Position, soldier.Target.AimPoint);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_wall_between_hides_the_player(bool wall)
    {
        var arena = new SoldierArena();
        SoldierAI soldier;
        DamageLog player;
        using (arena.Test.Enter())
        {
            if (wall)
            {
                // Halfway to the player, 8 m wide and 3 m high, so it covers the straight line of
                // sight with room to spare.
                arena.Box("Wall", new Vector3(0f, 1.5f, 6f), new Vector3(8f, 3f, 0.5f));
            }

            arena.BuildGround();
            player = arena.Player(new Vector3(0f, 0f, 12f));
            soldier = arena.Soldier(SoldierKind.Assault, Vector3.Zero, Vector3.UnitZ, setUp: SteadyHand);
        }

        arena.Seconds(3f);
        Assert.Equal(!wall, soldier.Target.IsSet);
        Assert.Equal(!wall, player.Hits > 0);
        Assert.Equal(wall ? SoldierState.Idle : SoldierState.Engage, soldier.State);
    }

    /// <summary>
    /// With a hearing radius of 30 m, a shot 15 m away is heard and one 50 m away is not. The last
    /// row is near enough but comes from the soldier's own side, so it is ignored.
    /// </summary>
    [Theory]
    [InlineData(-15f, 0, true)]
    [InlineData(-50f, 0, false)]
    [InlineData(-15f, 1, false)]
    public void A_shot_in_earshot_from_the_other_side_turns_the_soldier_to_it(float z, int shooterTeam, bool turns)
    {
        var arena = new SoldierArena();
        SoldierAI soldier;
        var shot = new Vector3(0f, 1.5f, z);
        using (arena.Test.Enter())
        {
            // Behind the soldier and out of sight behind a wall.
            arena.Box("Wall", new Vector3(0f, 1.5f, -5f), new Vector3(10f, 3f, 0.5f));
            arena.BuildGround();
            soldier = arena.Soldier(SoldierKind.Pistol, Vector3.Zero, Vector3.UnitZ, setUp: ai =>
            {
                ai.idleBehaviour = IdleBehaviour.Patrol;
                ai.hearingRadius = 30f;
            });
        }

        arena.Seconds(0.2f);
        using (arena.Test.Enter())
        {
            SoldierNoise.Raise(shot, shooterTeam);
        }

        arena.Seconds(1.2f);
        Assert.Equal(turns ? SoldierState.Alert : SoldierState.Idle, soldier.State);
        // The soldier starts out facing away from the shot, which gives -1. A value above 0.95
        // means it has turned to within about 18 degrees of it.
        var facing = Vector3.Dot(soldier.Transform.Forward, Vector3.Normalize(shot with { Y = 0f }));
        Assert.Equal(turns, facing > 0.95f);
    }
}
