/*
 * Checks how the special guns differ in play from an ordinary one: staged reloads, alternating
 * muzzles, belt rounds, spinning barrels, bolt, scope and rocket. A test gets its scene and gun
 * from InHand, which switches weapon and waits out the reload that follows. It then enters the
 * scene again for its own steps, sets the ammunition counts directly and calls fire or reload, or
 * holds an input button. Reload tests hand over to WatchReload, which steps frames and returns the
 * history of counts and animations. Assertions then read the gun, the selector and the shared rig.
 */
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Input;
using Blackline.Game.Player;

namespace Blackline.Game.Tests.Player;

public sealed class FirearmVariantTests
{
    /// <summary>
    /// These ids index the rig's gun list and are what the selector switches to. Each must stay
    /// paired with the gun class its tests name, because InHand asserts the type found at that
    /// index.
    /// </summary>
    private const int Ithaca = 2;
    private const int CharterArm = 13;
    private const int DoubleGlock = 14;
    private const int Thumper = 16;
    private const int L96 = 18;
    private const int DaewooK3 = 20;
    private const int Minigun = 21;
    private const int Rpg = 22;

    /// <summary>The player with weapon <paramref name="id"/> up and its bring-up reload over.</summary>
    private static (PlayerScene Scene, T Gun) InHand<T>(int id, Action<PlayerScene>? build = null)
        where T : genericShooter
    {
        // The scope entered here ends before the method returns, so a caller has to enter the
        // scene again before it steps or fires. The build callback runs during Create, which is
        // how the rocket test gets its targets into the world.
        var s = PlayerScene.Create(build).Settle();
        using (s.Enter())
        {
            s.Selector.SwitchWeaponWithIndex(id);
            // Switching weapon starts a reload, and five seconds outlast it. Without the wait a
            // test's own reload or shot would overlap the bring-up, which the ReloadRunning check
            // below guards against.
            s.Seconds(5);
        }

        var gun = Assert.IsType<T>(s.Rig.Guns[id]);
        Assert.True(gun.GameObject.ActiveSelf);
        Assert.False(gun.ReloadRunning);
        return (s, gun);
    }

    /// <summary>Steps until the reload ends, noting the clip count and the clips played on each frame they change.</summary>
    private static (List<int> Clips, List<string> Played) WatchReload(PlayerScene s, genericShooter gun, int maxFrames = 1200)
    {
        // The list starts with the count before the first step, so a reload that loads nothing
        // still returns one entry and one that loads three rounds singly returns four.
        var clips = new List<int> { gun.currentammo };
        var played = new List<string>();
        var animation = gun.GetComponent<Animation>()!;
        // Two frames are stepped whatever ReloadRunning says, so a reload that has not raised its
        // flag yet is not mistaken for a finished one. The frame limit turns an endless reload
        // into a failed assertion instead of a hang.
        for (var i = 0; i < maxFrames && (i < 2 || gun.ReloadRunning); i++)
        {
            s.Step();
            if (gun.currentammo != clips[^1])
            {
                clips.Add(gun.currentammo);
            }

            // The first enabled state stands for the frame. A name is added when it differs from
            // the last one noted, so a clip played several times in a row appears once.
            var playing = animation.States.FirstOrDefault(st => st.Enabled)?.Clip?.Name;
            if (playing is not null && (played.Count == 0 || played[^1] != playing))
            {
                played.Add(playing);
            }
        }

        Assert.False(gun.ReloadRunning, "the reload ends");
        return (clips, played);
    }

    /// <summary>
    /// Two rounds in the clip and three in reserve give counts of 2, 3, 4 and 5, one shell at a
    /// time, and empty the reserve. The single-shell clip plays for three shells yet is listed
    /// once, because WatchReload merges repeats. The selector must report the same empty reserve
    /// and allow switching again.
    /// </summary>
    [Fact]
    public void The_shotgun_loads_shell_by_shell_and_then_closes()
    {
        var (s, gun) = InHand<shotgun>(Ithaca);
        using var scope = s.Enter();
        gun.currentammo = 2;
        gun.ammo = 3;
        gun.reload();
        var (clips, played) = WatchReload(s, gun);

        Assert.Equal([2, 3, 4, 5], clips);
        Assert.Equal(0, gun.ammo);
        Assert.Equal(0, s.Selector.CurrentReserve);
        Assert.Equal([gun.toreloadAnim!.Name, gun.reloadonceAnim!.Name, gun.reloadlastAnim!.Name], played);
        Assert.True(s.Selector.canswitch);
    }

    /// <summary>
    /// With no room in the clip the shell stage is skipped: the count never changes, the reserve is
    /// untouched, and the opening clip is followed directly by the closing one.
    /// </summary>
    [Fact]
    public void A_shotgun_reload_with_a_full_clip_opens_and_closes_at_once()
    {
        var (s, gun) = InHand<shotgun>(Ithaca);
        using var scope = s.Enter();
        var reserve = gun.ammo;
        gun.reload();
        var (clips, played) = WatchReload(s, gun);

        Assert.Equal([gun.clipSize], clips);
        Assert.Equal(reserve, gun.ammo);
        Assert.Equal([gun.toreloadAnim!.Name, gun.reloadlastAnim!.Name], played);
    }

    [Fact]
    public void The_pair_of_pistols_fires_in_turn_and_only_the_first_pistol_warns_of_low_ammunition()
    {
        var (s, gun) = InHand<akimboShooter>(DoubleGlock);
        using var scope = s.Enter();
        var sign = new GameObject("Low ammo");
        sign.SetActive(false);
        s.Player.lowAmmoTM = sign;
        // With h as half the clip, the four shots leave h+1, h, h-1 and h-2 rounds. That puts the
        // half-way mark on a shot from the second pistol, where the two pistols' behaviour
        // differs.
        gun.currentammo = (gun.clipSize / 2) + 2;
        var muzzles = new List<Transform?>();
        var warned = new List<bool>();
        for (var shot = 0; shot < 4; shot++)
        {
            gun.fire();
            muzzles.Add(s.Rig.Firer.currentmuzzle);
            // The sign is read straight after the shot, before a frame passes, so it is fire
            // itself that must raise it. Nothing here lowers it again, so the fourth reading shows
            // that it stays up, not that the fourth shot warns.
            warned.Add(sign.ActiveSelf);
            s.Seconds(0.4f);
        }

        Assert.Equal([gun.muzzle1, gun.muzzle2, gun.muzzle1, gun.muzzle2], muzzles);

        // Half the clip is reached by the second (right-hand) shot, which does not warn; the third one does.
        Assert.Equal([false, false, true, true], warned);
    }

    [Fact]
    public void The_two_barrel_launcher_fires_left_then_right()
    {
        // The type argument is the gun class and the argument is the id constant. They share a
        // name, and C# tells them apart by position.
        var (s, gun) = InHand<Thumper>(Thumper);
        using var scope = s.Enter();
        Assert.Equal(2, gun.currentammo);
        gun.fire();
        Assert.Same(gun.muzzleLeft, s.Rig.Firer.currentmuzzle);
        s.Seconds(1);
        gun.fire();
        Assert.Same(gun.muzzleRight, s.Rig.Firer.currentmuzzle);
    }

    [Theory]
    [InlineData(0, 5, 2, 3)]
    [InlineData(1, 5, 2, 4)]
    [InlineData(0, 1, 1, 0)]
    public void The_two_barrel_launcher_loads_each_empty_barrel_in_its_own_stage(int clip, int reserve, int clipAfter, int reserveAfter)
    {
        var (s, gun) = InHand<Thumper>(Thumper);
        using var scope = s.Enter();
        gun.currentammo = clip;
        gun.ammo = reserve;
        gun.reload();
        var (clips, _) = WatchReload(s, gun);
        Assert.Equal((clipAfter, reserveAfter), (gun.currentammo, gun.ammo));
        // The starting count plus one entry per loaded round: 0 to 2 must be seen as 0, 1, 2,
        // which is three entries. Filling both barrels in one frame would give two entries and
        // fail, even with the right final count.
        Assert.Equal(clipAfter - clip + 1, clips.Count);
    }

    /// <summary>
    /// Two rounds of six leave four chambers to fill, so the reserve falls from 10 to 6. The
    /// chamber clips run in the order B3, B4, B2, B1, which is not numerical, and the opening and
    /// closing clips enclose them.
    /// </summary>
    [Fact]
    public void The_revolver_loads_the_empty_chambers_one_by_one_with_each_chambers_clip()
    {
        var (s, gun) = InHand<revolver>(CharterArm);
        using var scope = s.Enter();
        gun.currentammo = 2;
        gun.ammo = 10;
        gun.reload();
        var (clips, played) = WatchReload(s, gun);

        Assert.Equal([2, 3, 4, 5, 6], clips);
        Assert.Equal(6, gun.ammo);
        Assert.Equal(
            [gun.toreloadAnim!.Name, gun.reloadB3Anim!.Name, gun.reloadB4Anim!.Name, gun.reloadB2Anim!.Name, gun.reloadB1Anim!.Name, gun.reloadlastAnim!.Name],
            played);
        // The six cartridges are looked at one frame after the reload has ended, so their
        // visibility may be brought up to date in that frame.
        s.Step();
        Assert.Equal([true, true, true, true, true, true], new[] { gun.bullet1, gun.bullet2, gun.bullet3, gun.bullet4, gun.bullet5, gun.bullet6 }.Select(b => b!.GameObject.ActiveSelf));
    }

    /// <summary>
    /// The gun has six bullet objects, so a clip of eight goes beyond what it can show. The counts
    /// must still come out as 8 loaded and 20 - 8 = 12 in reserve, and WatchReload's own assertion
    /// proves that the reload ends.
    /// </summary>
    [Fact]
    public void A_revolver_holding_more_than_six_rounds_still_ends_its_reload_full()
    {
        var (s, gun) = InHand<revolver>(CharterArm);
        using var scope = s.Enter();
        gun.clipSize = 8;
        gun.currentammo = 0;
        gun.ammo = 20;
        gun.reload();
        WatchReload(s, gun);
        Assert.Equal((8, 12), (gun.currentammo, gun.ammo));
    }

    /// <summary>
    /// The rule is the smaller of clip + 1 and 8, except that an empty clip shows nothing: 3 gives
    /// 4, 7 gives 8, 50 stays at 8 and 0 gives 0.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(7, 8)]
    [InlineData(50, 8)]
    [InlineData(0, 0)]
    public void The_belt_shows_one_round_more_than_the_clip_holds_up_to_eight(int clip, int shown)
    {
        var (s, gun) = InHand<machinegun>(DaewooK3);
        using var scope = s.Enter();
        gun.currentammo = clip;
        gun.ammo = 0;
        s.Step();
        Assert.Equal(shown, Belt(gun).Count(b => b.GameObject.ActiveSelf));
        // Together with the count above, this proves that the visible rounds are an unbroken run
        // from bullet1, not just the right number of them.
        Assert.All(Belt(gun).Take(shown), b => Assert.True(b.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_shot_takes_the_last_round_off_the_belt()
    {
        var (s, gun) = InHand<machinegun>(DaewooK3);
        using var scope = s.Enter();
        gun.currentammo = 3;
        s.Step();
        Assert.Equal(4, Belt(gun).Count(b => b.GameObject.ActiveSelf));
        gun.fire();
        // Checked before a frame passes, so the shot itself must hide a round. After the next step
        // the number must still be 3, as two rounds left plus one also gives 3, so the two ways of
        // updating the belt have to agree.
        Assert.Equal(3, Belt(gun).Count(b => b.GameObject.ActiveSelf));
        s.Step();
        Assert.Equal(3, Belt(gun).Count(b => b.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Two speeds are told apart: barrelsrotatespeed drops to zero on the frame after release,
    /// while wantedspeed eases down. From a speed of 500, for example, it must still be above 450
    /// one frame later, at most 300 after another half second and below 5 after four more.
    /// </summary>
    [Fact]
    public void The_minigun_barrels_run_down_over_frames_once_the_trigger_is_let_go()
    {
        var (s, gun) = InHand<minigun>(Minigun);
        using var scope = s.Enter();
        s.Input.SetButton(InputNames.Fire1, true);
        s.Seconds(1.5f);
        var spinning = gun.wantedspeed;
        Assert.True(spinning > 400, $"the barrels run up while firing ({spinning})");
        s.Input.SetButton(InputNames.Fire1, false);
        s.Step();
        Assert.Equal(0, gun.barrelsrotatespeed);
        Assert.True(gun.wantedspeed > spinning * 0.9f, "one frame later the barrels still turn almost as fast");
        s.Seconds(0.5f);
        Assert.InRange(gun.wantedspeed, 1, spinning * 0.6f);
        s.Seconds(4);
        Assert.True(gun.wantedspeed < 5);
    }

    [Fact]
    public void The_bolt_rifle_works_its_bolt_after_a_shot_unless_the_clip_is_empty()
    {
        var (s, gun) = InHand<sniper>(L96);
        using var scope = s.Enter();
        Assert.True(gun.isEjectShell);
        var animation = gun.GetComponent<Animation>()!;
        gun.fire();
        // The bolt animation follows the firing clip, so the check is made just after that clip's
        // length has passed. The two seconds below let the bolt finish, so that the second check
        // cannot see the first shot's animation.
        s.Seconds(gun.fireAnim!.Length + 0.05f);
        Assert.True(animation.IsPlaying(gun.ejectshellAnim!.Name));
        s.Seconds(2);
        // One round left means the next shot empties the clip, which is the case where the bolt
        // must stay still.
        gun.currentammo = 1;
        gun.fire();
        s.Seconds(gun.fireAnim.Length + 0.05f);
        Assert.False(animation.IsPlaying(gun.ejectshellAnim.Name));
    }

    [Fact]
    public void Aimed_the_rifle_gives_way_to_its_scope_once_the_view_has_closed_in()
    {
        var (s, gun) = InHand<sniper>(L96);
        using var scope = s.Enter();
        s.Input.SetButton(InputNames.Aim, true);
        s.Step(3);
        Assert.False(gun.Scoped, "the view closes in over a moment");
        s.Seconds(3);
        Assert.True(gun.Scoped);
        Assert.False(gun.body!.ActiveSelf);
        Assert.True(s.Rig.MainCamera.FieldOfView < 20);
        s.Input.SetButton(InputNames.Aim, false);
        s.Step(3);
        Assert.False(gun.Scoped);
        Assert.True(gun.body.ActiveSelf);
    }

    /// <summary>
    /// The first rocket flies 20 units to the soldiers; the second is stopped by a wall about 3
    /// units ahead, close enough for its blast to reach the player.
    /// </summary>
    [Fact]
    public void A_rocket_flies_to_what_it_meets_and_its_blast_hurts_the_soldiers_there_but_spares_the_player()
    {
        DamageRecorder? far = null;
        DamageRecorder? beside = null;
        var (s, gun) = InHand<RPG>(Rpg, _ =>
        {
            far = PlayerScene.Box("Soldier", new Vector3(0, 1.75f, 20), new Vector3(0.8f, 2, 0.8f), raycastfire.EnemyLayer, "HitBox").AddComponent<DamageRecorder>();
            beside = PlayerScene.Box("Soldier beside", new Vector3(2, 1, 20), new Vector3(0.6f, 2, 0.6f), raycastfire.EnemyLayer, "HitBox").AddComponent<DamageRecorder>();
            PlayerScene.Box("Wall", new Vector3(0, 1.75f, 3.5f), new Vector3(4, 4, 0.4f)).SetActive(false);
        });
        using var scope = s.Enter();
        // Regeneration is switched off because it could refill lost health before the final
        // comparison and hide a hit on the player.
        s.Player.regen = 0;
        var health = s.Player.hitpoints;
        Assert.True(gun.rocket!.GameObject.ActiveSelf, "a loaded launcher shows its rocket");
        gun.fire();
        Assert.False(gun.rocket.GameObject.ActiveSelf);
        Assert.Empty(far!.Received);
        s.Seconds(1);
        Assert.Single(far.Received);
        Assert.Single(beside!.Received);
        Assert.True(far.Received[0] > beside.Received[0], "the blast is weaker away from where the rocket struck");

        // Into a wall a few steps ahead: the blast reaches the player, who takes nothing from it.
        s.Seconds(3);
        Assert.True(gun.rocket.GameObject.ActiveSelf, "reloaded");
        // The wall stays inactive for the first shot so that it does not block it, and the search
        // therefore has to include inactive objects.
        EngineObject.FindObjectsOfType<Transform>(true).Single(t => t.Name == "Wall").GameObject.SetActive(true);
        s.Step(2);
        gun.fire();
        s.Seconds(1);
        Assert.Equal(health, s.Player.hitpoints);
        // The count is still one, so the second rocket went no further than the wall.
        Assert.Single(far.Received);
    }

    /// <summary>
    /// Order matters: the belt test takes the first rounds of this array and expects exactly those
    /// to be visible.
    /// </summary>
    private static Transform[] Belt(machinegun gun) =>
        [gun.bullet1!, gun.bullet2!, gun.bullet3!, gun.bullet4!, gun.bullet5!, gun.bullet6!, gun.bullet7!, gun.bullet8!];
}
