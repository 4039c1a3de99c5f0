/*
 * Starts a gun's shot coroutines by hand, without pressing fire, and checks the scene after a
 * counted number of frames. Each test settles a PlayerScene, enters its scope and takes GunInHand;
 * the routines come from flashthemuzzle and ejectshell and advance as the scene steps. Timing
 * tests rest on 0.05 s being three frames. Shells are tracked through the InstancePool, where a
 * fall in KeptCount means a shell was taken out. Other tests measure what making a routine
 * allocates, and what is left of one after its gun is switched off midway.
 */
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Physics;
using Blackline.Game.Player;

namespace Blackline.Game.Tests.Player;

/// <summary>The timed parts of a shot: the muzzle flash and the spent shell, frame by frame at 60 frames a second.</summary>
public sealed class ShotRoutineTests
{
    [Fact]
    public void The_flash_shows_at_once_and_the_first_shot_hides_it_after_its_flash_time_even_during_a_second_flash()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        var gun = s.GunInHand;
        var flash = gun.muzzle!.GameObject;
        Assert.False(flash.ActiveSelf);

        // The routine runs up to its first wait inside StartCoroutine, so the flash is on before
        // any frame has passed.
        gun.StartCoroutine(gun.flashthemuzzle());
        Assert.True(flash.ActiveSelf);
        var firstRoll = gun.muzzle.LocalEulerAngles.Z;
        s.Step();
        gun.StartCoroutine(gun.flashthemuzzle());
        // A new roll, compared to three decimals, shows that the second call ran its own opening
        // instead of being ignored while the first was running.
        Assert.NotEqual(firstRoll, gun.muzzle.LocalEulerAngles.Z, 3);
        s.Step();
        Assert.True(flash.ActiveSelf);

        // 0.05 s is three frames from the first flash, two from the second.
        s.Step();
        Assert.False(flash.ActiveSelf);
        // The second flash started one frame later, so its own three frames end here. It must find
        // the flash already hidden and leave it so.
        s.Step();
        Assert.False(flash.ActiveSelf);
        s.Step(10);
        Assert.False(flash.ActiveSelf);
    }

    [Fact]
    public void A_guns_overlapping_flashes_and_shells_are_made_before_its_first_shot()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        var gun = s.GunInHand;

        // Two shots a frame apart: each one's flash and shell still run when the next starts.
        var allocated = new long[2];
        for (var shot = 0; shot < allocated.Length; shot++)
        {
            // The reading brackets just the making of the two routines. Starting them and stepping
            // the frame fall outside it, so their cost is not counted.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var flash = gun.flashthemuzzle();
            var shell = gun.ejectshell(gun.shellejectdelay);
            allocated[shot] = GC.GetAllocatedBytesForCurrentThread() - before;
            gun.StartCoroutine(flash);
            gun.StartCoroutine(shell);
            s.Step();
        }

        // There is no warm-up shot. A zero for the first shot means its routines existed
        // beforehand, and a zero for the second means there was a spare pair while the first was
        // still busy.
        Assert.Equal([0L, 0L], allocated);
    }

    [Fact]
    public void A_guns_first_grenade_throw_and_health_kit_sequences_allocate_nothing()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        var gun = s.GunInHand;

        var before = GC.GetAllocatedBytesForCurrentThread();
        var thrown = gun.setThrowGrenade();
        var healed = gun.setMelee();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        // Two separate routines are required: one shared object would also allocate nothing, but
        // the second call would then take over the first one's state.
        Assert.NotSame(thrown, healed);
    }

    [Fact]
    public void A_shell_comes_from_the_pool_after_the_eject_delay_and_is_thrown_on_the_next_frame()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        var gun = s.GunInHand;
        // Pins the delay that the frame counts below are worked out from: 0.05 s at 60 frames a
        // second is three frames, so nothing may leave the pool after two.
        Assert.Equal(0.05f, gun.shellejectdelay);
        var pool = s.World.World.GetSystem<InstancePool>();
        var kept = pool.KeptCount(gun.shell!);

        gun.StartCoroutine(gun.ejectshell(gun.shellejectdelay));
        gun.StartCoroutine(gun.ejectshell(gun.shellejectdelay));
        s.Step(2);
        Assert.Equal(kept, pool.KeptCount(gun.shell!));
        s.Step();
        Assert.Equal(kept - 2, pool.KeptCount(gun.shell!));
        var shells = Shells();
        Assert.Equal(2, shells.Length);
        // The gun breathes on its bob pivot: a frame later its port has moved a hair from where the shell was made.
        Assert.All(shells, shell => Assert.True(Vector3.Distance(gun.shellPos!.Position, shell.Transform.Position) < 1e-3f));
        // The shell exists in this frame but the animator is not told yet; the routine sets
        // isFiring one frame later, together with the push.
        Assert.False(gun.head!.GetBool("isFiring"));

        s.Step();
        Assert.True(gun.head.GetBool("isFiring"));

        // The push is a force, taken up by the next physics step.
        s.Step();
        Assert.All(shells, shell => Assert.True(shell.GetComponent<Rigidbody>()!.Velocity.Length() > 0.1f, "thrown out of the port"));
    }

    [Fact]
    public void Routines_cut_short_when_the_gun_goes_away_run_whole_on_its_next_shot()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        var gun = s.GunInHand;
        var flash = gun.muzzle!.GameObject;
        // The second pass cuts short routines that have already been cut short once, so a reset
        // that works a single time is not enough.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            gun.StartCoroutine(gun.flashthemuzzle());
            gun.StartCoroutine(gun.ejectshell(gun.shellejectdelay));
            s.Step();
            gun.GameObject.SetActive(false);
            gun.GameObject.SetActive(true);
            Assert.False(flash.ActiveSelf, "the gun comes back with its flash off");
        }

        // Counted after the interrupted attempts, so the expected drop of one belongs to the last
        // shell alone.
        var kept = s.World.World.GetSystem<InstancePool>().KeptCount(gun.shell!);
        gun.StartCoroutine(gun.flashthemuzzle());
        gun.StartCoroutine(gun.ejectshell(gun.shellejectdelay));
        Assert.True(flash.ActiveSelf);
        // The earlier routines were stopped one frame in. One that carried on from there would
        // finish within these two frames, hiding the flash or taking the shell too early.
        s.Step(2);
        Assert.True(flash.ActiveSelf);
        Assert.Equal(kept, s.World.World.GetSystem<InstancePool>().KeptCount(gun.shell!));
        s.Step();
        Assert.False(flash.ActiveSelf);
        Assert.Equal(kept - 1, s.World.World.GetSystem<InstancePool>().KeptCount(gun.shell!));
    }

    /// <summary>
    /// Tells shells from other timed effects by their Rigidbody.
    /// </summary>
    private static GameObject[] Shells() =>
        [.. EngineObject.FindObjectsOfType<TimedEffect>().Select(e => e.GameObject).Where(go => go.GetComponent<Rigidbody>() is not null)];
}
