/*
 * Prints a trace of one tactical soldier fighting a player across a crate, for reading in the test
 * output; it asserts nothing, so it fails only if something throws.
 */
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
            arena.Box("Crate", new Vector3(0f, 0.7f, 8f), new Vector3(2f, 1.4f, 1f));
            arena.BuildGround();
            player = arena.Player(new Vector3(0f, 0f, 22f));
            soldier = arena.Soldier(SoldierKind.Assault, new Vector3(1f, 0f, 2f), Vector3.UnitZ, setUp: ai => { ai.idleBehaviour = IdleBehaviour.Guard; ai.tacticsType = TacticsType.Tactical; });
        }

        // Takes sixty samples. Seconds rounds 0.25 s, or 7.5 frames, up to 8 frames, so the
        // samples lie about 0.27 s apart.
        for (var i = 0; i < 60; i++)
        {
            arena.Seconds(0.25f);
            output.WriteLine($"{i * 0.25f:0.00} {soldier.State} {soldier.CoverPhase} vis={soldier.TargetVisible} pos={soldier.Transform.Position} cover={soldier.Cover.Point} peek={soldier.Cover.PeekPoint} crouch={soldier.pose!.crouching} rem={soldier.agent!.RemainingDistance:0.0} hits={player.Hits} shots={soldier.gun!.ShotsFired}");
        }
    }
}
