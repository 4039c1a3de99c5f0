using System.Numerics;
using Blackline.Content.Templates.Soldiers;
using Blackline.Game.Soldiers;

namespace Blackline.Game.Tests.Soldiers;

/// <summary>
/// A soldier whose fire goes unanswered stops keeping its distance: a player who stands and never shoots back is
/// come in on, out of cover too; one who keeps hurting it is fought from where it stands.
/// </summary>
public class UnansweredFireTests
{
    private const float CloseInAfter = 3f;
    private const float CloseInDistance = 5f;

    [Theory]
    [InlineData(TacticsType.Default, false, 0f, CloseInDistance + 1f)]
    [InlineData(TacticsType.Default, true, 11f, 20f)]
    [InlineData(TacticsType.Tactical, false, 0f, CloseInDistance + 1f)]
    public void A_soldier_not_hurt_for_a_while_comes_in_close(TacticsType tactics, bool hurtEverySecond, float atLeast, float atMost)
    {
        var arena = new SoldierArena();
        SoldierAI soldier;
        DamageLog player;
        using (arena.Test.Enter())
        {
            // A crate beside the soldier, for a tactical one to hide behind.
            arena.Box("Crate", new Vector3(1.5f, 0.6f, 2f), new Vector3(1.5f, 1.2f, 0.6f));
            arena.BuildGround();
            player = arena.Player(new Vector3(0f, 0f, 14f));
            soldier = arena.Soldier(SoldierKind.Assault, Vector3.Zero, Vector3.UnitZ, setUp: ai =>
            {
                ai.idleBehaviour = IdleBehaviour.Guard;
                ai.tacticsType = tactics;
                ai.useMissionDifficulty = false;
                ai.closeInAfter = CloseInAfter;
                ai.closeInDistance = CloseInDistance;
                ai.health!.useMissionDifficulty = false;
                ai.health.health = 100000f;
            });
        }

        arena.StepUntil(() => soldier.State is SoldierState.Engage or SoldierState.Cover, 1f);
        for (var second = 0; second < 10; second++)
        {
            if (hurtEverySecond)
            {
                using var scope = arena.Test.Enter();
                soldier.health!.TakeDamage(1f);
            }

            arena.Seconds(1f);
        }

        var distance = Vector2.Distance(new Vector2(soldier.Transform.Position.X, soldier.Transform.Position.Z), new Vector2(player.Transform.Position.X, player.Transform.Position.Z));
        Assert.InRange(distance, atLeast, atMost);
        Assert.Equal(SoldierState.Engage, soldier.State);
        Assert.True(player.Hits > 0, "the soldier fought");
    }
}
