using System.Numerics;
using Blackline.Content.Templates.Soldiers;
using Blackline.Game.Soldiers;
using Xunit.Abstractions;

namespace Blackline.Game.Tests.Soldiers;

public class ScratchTests(ITestOutputHelper output)
{
    [Fact]
    public void Trace()
    {
        var arena = new SoldierArena();
        SoldierAI soldier;
        DamageLog player;
        using (arena.Test.Enter())
        {
            arena.BuildGround();
            player = arena.Player(new Vector3(0f, 0f, 28f));
            soldier = arena.Soldier(SoldierKind.Assault, Vector3.Zero, Vector3.UnitZ, setUp: ai => { ai.idleBehaviour = IdleBehaviour.Guard; ai.useMissionDifficulty = false; ai.aimSpread = 0.3f; });
        }

        for (var i = 0; i < 40; i++)
        {
            arena.Seconds(0.25f);
            output.WriteLine($"{i * 0.25f:0.00} {soldier.State} vis={soldier.TargetVisible} pos={soldier.Transform.Position} fwd={soldier.Transform.Forward} path={soldier.agent!.HasPath} rem={soldier.agent.RemainingDistance:0.0} hits={player.Hits} shots={soldier.gun!.ShotsFired}");
        }
    }
}
