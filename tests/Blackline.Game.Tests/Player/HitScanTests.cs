/*
 * Fires the player rig's gun at boxes in a headless scene and checks what a shot does to the
 * target, the mission record, the HUD and the bullet traces. Each test builds a scene, lets it
 * settle so the starting weapon is ready, and enters its world before acting. Some tests call
 * firebullet directly to isolate single shots; the others set auto-fire or scripted input and step
 * frames, so the weapon decides when to shoot.
 */
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Engine.Rendering;
using Blackline.Game.Combat;
using Blackline.Game.Player;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Player;

public sealed class HitScanTests
{
    /// <summary>A box 10 units in front of the player's eyes, carrying a damage recorder.</summary>
    private static PlayerScene FacingTarget(int layer, string tag, out DamageRecorder target)
    {
        // A lambda cannot capture an out parameter, so the recorder goes through a local. Create
        // runs the builder before it returns, which is why the local is set by the time it is
        // read.
        DamageRecorder? made = null;
        var s = PlayerScene.Create(_ =>
        {
            var box = PlayerScene.Box("Target", new Vector3(0, 1.75f, 10), new Vector3(2, 2, 0.5f), layer, tag);
            made = box.AddComponent<DamageRecorder>();
        }).Settle();
        target = made!;
        return s;
    }

    private static int Traces() => EngineObject.FindObjectsOfType<LineRenderer>().Length;

    [Fact]
    public void A_body_hit_sends_the_gun_damage_reports_the_hit_and_leaves_a_trace_and_blood()
    {
        var s = FacingTarget(raycastfire.EnemyLayer, "HitBox", out var target);
        using var scope = s.Enter();
        var shooter = new ShooterRecord();
        target.GameObject.AddComponent<HitBoxStandIn>().Record = shooter;
        s.Rig.Firer.playerID = 4;
        s.Rig.Firer.inaccuracy = 0;
        s.Rig.Firer.firebullet();

        Assert.Equal([50f], target.Received);
        Assert.Equal([(target.GameObject, 0)], s.Mission.Hits);
        Assert.Equal(4, shooter.HitBy);
        Assert.Equal(1, Traces());
        Assert.Equal(1, target.Transform.ChildCount);
        Assert.Equal("Impact blood", target.Transform.GetChild(0).Name);
        s.Step(10);
        Assert.Equal(0, Traces());
    }

    [Fact]
    public void Headshots_inside_one_and_a_half_seconds_count_once()
    {
        var s = FacingTarget(raycastfire.EnemyLayer, "Headshot", out var head);
        using var scope = s.Enter();
        var firer = s.Rig.Firer;
        firer.inaccuracy = 0;

        firer.firebullet();
        // One second is inside the 1.5 second window, so this second shot at the head deals the
        // body damage of 50 and leaves the headshot count at 1.
        s.Seconds(1);
        firer.firebullet();
        Assert.Equal([1000f, 50f], head.Received);
        Assert.Equal(1, s.Mission.Headshots);

        // Two more seconds put the third shot past the window whether it is measured from the
        // first shot (3 s) or the second (2 s).
        s.Seconds(2);
        firer.firebullet();
        Assert.Equal(1000f, head.Received[^1]);
        Assert.Equal(2, s.Mission.Headshots);
        Assert.Equal(2, s.Prefs.GetInt(PrefKeys.PlayerHeadshots, 0));
        // Three shots give just two reports: the one inside the window reports no hit, not even
        // the kind 0 of a body hit.
        Assert.Equal([1, 1], s.Mission.Hits.Select(h => h.Kind));
    }

    [Fact]
    public void Bullets_pass_no_damage_and_leave_no_trace_on_companions()
    {
        var s = FacingTarget(raycastfire.CompanionLayer, "HitBox", out var companion);
        using var scope = s.Enter();
        s.Rig.Firer.inaccuracy = 0;
        s.Rig.Firer.firebullet();
        s.Step();

        Assert.Empty(companion.Received);
        Assert.Empty(s.Mission.Hits);
        Assert.Equal(0, Traces());
        Assert.Equal(0, companion.Transform.ChildCount);
        Assert.True(s.Hud.CrossHairOnCompanion);
        // The HUD flag is nullable and Assert.False rejects null, so the rig must really have
        // reported false here.
        Assert.False(s.Hud.CrossHairOnEnemy);
    }

    [Fact]
    public void A_miss_does_nothing_at_all()
    {
        var s = PlayerScene.Create().Settle();
        using var scope = s.Enter();
        s.Rig.Firer.inaccuracy = 0;
        s.Rig.Firer.firebullet();
        Assert.Equal(0, Traces());
        Assert.Empty(s.Mission.Hits);
    }

    [Fact]
    public void Auto_fire_shoots_at_an_enemy_stops_at_a_wall_and_carries_on_into_the_sky()
    {
        GameObject? enemy = null;
        GameObject? wall = null;
        var s = PlayerScene.Create(_ =>
        {
            enemy = PlayerScene.Box("Enemy", new Vector3(0, 1.75f, 10), new Vector3(1, 1, 0.5f), raycastfire.EnemyLayer, "HitBox");
            // The wall stands at yaw 90 and nothing at yaw 180, so turning the player picks the
            // enemy, the wall or the sky.
            wall = PlayerScene.Box("Wall", new Vector3(10, 1.75f, 0), new Vector3(0.5f, 3, 3));
        }).Settle();
        using var scope = s.Enter();
        var gun = s.GunInHand;
        s.Rig.Firer.isAutoFire = true;
        s.Seconds(0.5f);
        Assert.True(s.Rig.Firer.startFire);
        Assert.True(s.Hud.CrossHairOnEnemy);
        Assert.InRange(30 - gun.currentammo, 3, 6);

        Turn(s, 90);
        var clip = gun.currentammo;
        s.Seconds(0.5f);
        Assert.False(s.Rig.Firer.startFire);
        Assert.False(s.Hud.CrossHairOnEnemy);
        Assert.Equal(clip, gun.currentammo);

        // Facing the enemy again restarts auto-fire, because open sky is only expected to keep up
        // fire that is already running.
        Turn(s, 0);
        s.Seconds(0.3f);
        Turn(s, 180);
        clip = gun.currentammo;
        s.Seconds(0.5f);
        Assert.True(s.Rig.Firer.startFire, "empty space keeps a running auto-fire going");
        Assert.True(gun.currentammo < clip);
        Assert.NotNull(enemy);
        Assert.NotNull(wall);
    }

    [Fact]
    public void Switching_auto_fire_off_drops_a_pending_request()
    {
        var s = FacingTarget(raycastfire.EnemyLayer, "HitBox", out _);
        using var scope = s.Enter();
        var gun = s.GunInHand;
        s.Rig.Firer.isAutoFire = true;
        s.Seconds(0.3f);
        Assert.True(s.Rig.Firer.startFire);

        s.Rig.Firer.isAutoFire = false;
        // Two frames let the change take effect before the clip is read.
        s.Step(2);
        var clip = gun.currentammo;
        s.Seconds(0.5f);
        Assert.False(s.Rig.Firer.startFire);
        Assert.Equal(clip, gun.currentammo);
        Assert.True(s.Hud.CrossHairOnEnemy, "the cross-hair still shows the enemy");
    }

    [Fact]
    public void Manual_fire_at_an_enemy_only_fires_with_the_button()
    {
        var s = FacingTarget(raycastfire.EnemyLayer, "HitBox", out var enemy);
        using var scope = s.Enter();
        s.Seconds(0.5f);
        Assert.Empty(enemy.Received);
        s.Input.SetButton(InputNames.Fire1, true);
        s.Seconds(0.5f);
        Assert.InRange(enemy.Received.Count, 3, 6);
        Assert.True(s.Rig.Firer.isFireBtnPressed);
    }

    [Fact]
    public void A_shotgun_shot_sends_one_hit_per_pellet()
    {
        var s = FacingTarget(raycastfire.EnemyLayer, "HitBox", out var enemy);
        using var scope = s.Enter();
        s.Selector.SwitchWeaponWithIndex(2);
        s.Seconds(3.5f);
        s.Input.Tap(InputNames.Fire1);
        s.Step(2);

        Assert.Equal(8, enemy.Received.Count);
        Assert.All(enemy.Received, d => Assert.Equal(22f, d));
        Assert.Equal(5, s.GunInHand.currentammo);
    }

    /// <summary>Turns the body to face <paramref name="yaw"/> degrees and lets the view follow.</summary>
    private static void Turn(PlayerScene s, float yaw)
    {
        var look = s.Rig.HorizontalLook;
        var delta = yaw - look.Yaw;
        // Dividing by the sensitivity makes one frame of mouse input turn the body by the whole
        // delta, for example -90 degrees from yaw 90 to 0.
        s.Input.SetAxis(InputNames.MouseX, delta / look.normalSens);
        s.Step();
        // The axis holds its value between frames, so without this reset the body would turn by
        // the same delta again.
        s.Input.SetAxis(InputNames.MouseX, 0);
        s.Step();
    }

    private sealed class ShooterRecord
    {
        /// <summary>
        /// Starts at -1 so that a shooter with id 0 can be told from no hit at all.
        /// </summary>
        public int HitBy { get; set; } = -1;
    }

    private sealed class HitBoxStandIn : Component, IDamageable
    {
        public ShooterRecord? Record { get; set; }

        public void Damage(Hit hit)
        {
            if (Record is not null)
            {
                Record.HitBy = hit.ShooterId;
            }
        }
    }
}
