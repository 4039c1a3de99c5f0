/*
 * Checks the moving part of a gun, such as a slide or pump, by comparing its local position with
 * the rest position recorded beforehand. One test fires through the input and samples the part
 * frame by frame; another starts the cycle directly and deactivates the gun halfway.
 */
using System.Numerics;
using Blackline.Engine.Input;
using Blackline.Game.Player;

namespace Blackline.Game.Tests.Player;

public sealed class GunActionTests
{
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 0.2f)]
    public void A_shot_runs_the_slide_or_pump_back_after_its_delay_and_brings_it_home(int id, float still)
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        s.Selector.SwitchWeaponWithIndex(id);
        s.Seconds(2);
        var gun = s.GunInHand;
        var cycle = gun.GetComponent<GunActionCycle>()!;
        var part = cycle.part!;
        var rest = part.LocalPosition;
        var rounds = gun.currentammo;

        // The button is down for a single step, so one round is fired and one cycle runs.
        s.Input.SetButton(InputNames.Fire1, true);
        s.Step();
        s.Input.SetButton(InputNames.Fire1, false);
        var offsets = new List<Vector3>();
        for (var i = 0; i < 60; i++)
        {
            s.Step();
            offsets.Add(part.LocalPosition - rest);
        }

        Assert.Equal(rounds - 1, gun.currentammo);
        // The delay in whole frames. With a delay of 0 this is zero frames, and the part may move
        // from the first sample on.
        var framesStill = (int)(still / PlayerScene.FrameStep);
        Assert.All(offsets.Take(framesStill), o => Assert.Equal(Vector3.Zero, o));
        var deepest = offsets.MinBy(o => o.Z);
        // The travel is negative along Z, so the larger magnitude is the lower bound. Sampling by
        // frame can miss the deepest point, hence 80 percent is enough.
        Assert.InRange(deepest.Z, cycle.travel.Z * 1.001f, cycle.travel.Z * 0.8f);
        Assert.Equal(Vector3.Zero, offsets[^1]);
        Assert.False(cycle.Cycling);
    }

    [Fact]
    public void The_carbine_has_no_moving_part_to_work()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();

        Assert.Null(s.Rig.Guns[0]!.GetComponent<GunActionCycle>());
    }

    [Fact]
    public void A_gun_put_away_mid_cycle_has_its_part_home()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        var pistol = s.Rig.Guns[1]!;
        var cycle = pistol.GetComponent<GunActionCycle>()!;
        pistol.GameObject.SetActive(true);
        var rest = cycle.part!.LocalPosition;
        cycle.CycleAction();
        s.Step(2);
        Assert.NotEqual(rest, cycle.part.LocalPosition);

        // A deactivated gun gets no more updates to finish the cycle, so deactivation itself has
        // to put the part back.
        pistol.GameObject.SetActive(false);

        Assert.Equal(rest, cycle.part.LocalPosition);
        Assert.False(cycle.Cycling);
    }
}
