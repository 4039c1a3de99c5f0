/*
 * Covers grenades from the button's count and refill to the throw and the blast. MakeButton builds
 * a button with its handler inside the scene's creation callback, and the stored count comes from
 * preferences set up for the same scene. Button tests click the handler directly; the others tap
 * the throw key or activate a blast object. DamageRecorder components on enemy boxes list the
 * damage they receive, which shows who was hit, how often and how hard.
 */
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Engine.Physics;
using Blackline.Engine.UI;
using Blackline.Game.Player;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Player;

public sealed class GrenadeTests
{
    private static (GrenadeThrowHandlerScript Button, Image Filler) MakeButton(PlayerScene sc)
    {
        var obj = new GameObject("Grenade button");
        obj.AddComponent<RectTransform>();
        var button = obj.AddComponent<Button>();
        var filler = obj.AddComponent<Image>();
        var handler = obj.AddComponent<GrenadeThrowHandlerScript>();
        handler.btnGrenade = button;
        handler.filler = filler;
        return (handler, filler);
    }

    /// <summary>
    /// The shown count falls with each throw, but the last one is not written back: 3 stored goes
    /// to 2, then 1, and stays at 1 while the button shows 0. With 5 stored and two throws both end
    /// at 3.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 1, 0)]
    [InlineData(5, 2, 3, 3)]
    [InlineData(1, 1, 1, 0)]
    public void Throws_lower_the_stored_count_except_for_the_last_grenade(int stored, int throws, int storedAfter, int shownAfter)
    {
        GrenadeThrowHandlerScript? button = null;
        var s = PlayerScene.Create(sc => button = MakeButton(sc).Button, prefs: p => p.SetInt(PrefKeys.HaveGrenades, stored));
        using var scope = s.Enter();
        Assert.Equal(stored, button!.grenadeCounter);
        for (var i = 0; i < throws; i++)
        {
            button.OnGrenadeClick();
            // Eleven seconds outlast the ten-second refill, so the next click finds the button
            // ready.
            s.Seconds(11);
        }

        // The odd default tells a missing preference apart from a stored number.
        Assert.Equal(storedAfter, s.Prefs.GetInt(PrefKeys.HaveGrenades, -99));
        Assert.Equal(shownAfter, button.grenadeCounter);
        Assert.Equal(shownAfter > 0, button.btnGrenade!.Interactable);
    }

    /// <summary>
    /// The handler does not refuse a direct call when the count is zero: its counter goes to -1
    /// while the stored 0 stays and the button remains disabled.
    /// </summary>
    [Fact]
    public void A_click_at_zero_shows_minus_one_and_changes_nothing_else()
    {
        GrenadeThrowHandlerScript? button = null;
        var s = PlayerScene.Create(sc => button = MakeButton(sc).Button, prefs: p => p.SetInt(PrefKeys.HaveGrenades, 0));
        using var scope = s.Enter();
        Assert.False(button!.btnGrenade!.Interactable);
        button.OnGrenadeClick();
        s.Seconds(11);
        Assert.Equal(-1, button.grenadeCounter);
        Assert.Equal(0, s.Prefs.GetInt(PrefKeys.HaveGrenades, -99));
        Assert.False(button.btnGrenade.Interactable);
    }

    /// <summary>
    /// After 9.5 s the image should be about 0.95 full at either scale. If the refill ran on scaled
    /// time, a scale of 0.25 would leave it near 0.24 and fail the range check.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.25f)]
    public void The_refill_takes_ten_seconds_of_real_time_whatever_the_time_scale(float timeScale)
    {
        (GrenadeThrowHandlerScript? Button, Image? Filler) made = default;
        var s = PlayerScene.Create(sc => made = MakeButton(sc), prefs: p => p.SetInt(PrefKeys.HaveGrenades, 4));
        using var scope = s.Enter();
        s.World.World.Time.TimeScale = timeScale;
        var (button, filler) = (made.Button!, made.Filler!);
        button.OnGrenadeClick();
        s.Seconds(9.5f);
        Assert.False(button.btnGrenade!.Interactable);
        Assert.InRange(filler.FillAmount, 0.9f, 0.99f);
        s.Seconds(0.7f);
        Assert.True(button.btnGrenade.Interactable);
        Assert.Equal(1f, filler.FillAmount);
    }

    [Theory]
    [InlineData(3, false, true)]
    [InlineData(0, false, false)]
    [InlineData(3, true, false)]
    public void The_throw_key_throws_only_when_the_grenade_button_could_be_pressed(int stored, bool refilling, bool throws)
    {
        GrenadeThrowHandlerScript? button = null;
        var s = PlayerScene.Create(sc => button = MakeButton(sc).Button, prefs: p => p.SetInt(PrefKeys.HaveGrenades, stored)).Settle();
        using var scope = s.Enter();
        // A click first starts the refill, and the baseline counts are read afterwards, so that
        // throw is not mistaken for one made by the key.
        if (refilling)
        {
            button!.OnGrenadeClick();
            s.Seconds(1.5f);
        }

        var grenades = s.Selector.grenade;
        var shown = button!.grenadeCounter;
        s.Input.Tap(InputNames.ThrowGrenade);
        s.Seconds(2);

        // The selector's grenade count and the button's number are separate values, and a throw by
        // key must lower both together or neither.
        Assert.Equal(throws ? grenades - 1 : grenades, s.Selector.grenade);
        Assert.Equal(throws ? shown - 1 : shown, button.grenadeCounter);
    }

    /// <summary>
    /// Follows one throw through time: the arm comes up and the count falls within three frames,
    /// the grenade is loose after about 0.8 s, the gun is usable again 1.2 s later, and the blast
    /// comes within the next two seconds.
    /// </summary>
    [Fact]
    public void A_thrown_grenade_leaves_the_hand_lands_ahead_and_blasts_the_enemies_near_it_but_not_the_player()
    {
        DamageRecorder? near = null;
        DamageRecorder? far = null;
        var s = PlayerScene.Create(_ =>
        {
            near = PlayerScene.Box("Near enemy", new Vector3(0, 1, 9), new Vector3(0.6f, 2, 0.6f), raycastfire.EnemyLayer, "HitBox").AddComponent<DamageRecorder>();
            far = PlayerScene.Box("Far enemy", new Vector3(12, 1, 9), new Vector3(0.6f, 2, 0.6f), raycastfire.EnemyLayer, "HitBox").AddComponent<DamageRecorder>();
        }).Settle();
        using var scope = s.Enter();
        s.Player.regen = 0;
        var health = s.Player.hitpoints;
        var grenades = s.Selector.grenade;
        s.Input.Tap(InputNames.ThrowGrenade);
        s.Step(3);
        Assert.Equal(grenades - 1, s.Selector.grenade);
        Assert.True(s.Rig.GrenadeArm.GameObject.ActiveSelf);
        Assert.True(s.Mission.isInvincible, "the player is unharmed until the grenade leaves the hand");
        s.Seconds(0.8f);
        Assert.False(s.Mission.isInvincible);
        var thrown = EngineObject.FindObjectsOfType<GrenadeFuse>().Single();
        s.Seconds(1.2f);
        Assert.False(s.Rig.GrenadeArm.GameObject.ActiveSelf);
        Assert.True(s.GunInHand.canfire);
        // The landing range brackets the near enemy at 9 units. The far enemy stands 12 units to
        // the side, out of the blast.
        Assert.InRange(thrown.Transform.Position.Z, 4f, 14f);
        Assert.Empty(near!.Received);

        s.Seconds(2);
        Assert.Single(near.Received);
        // The blast test below records 150 at the centre and at least 75 near the edge, so any
        // strength between those is accepted, as the landing point may vary.
        Assert.InRange(near.Received[0], 75f, 150f);
        Assert.Empty(far!.Received);
        Assert.Equal(health, s.Player.hitpoints);
        Assert.NotEmpty(EngineObject.FindObjectsOfType<explosionForce>());
    }

    [Fact]
    public void A_blast_hurts_less_towards_its_edge_hits_each_struck_object_once_and_pushes_bodies()
    {
        DamageRecorder? centre = null;
        DamageRecorder? edge = null;
        Rigidbody? crate = null;
        explosionForce? blast = null;
        var s = PlayerScene.Create(_ =>
        {
            var soldier = PlayerScene.Box("Soldier", new Vector3(20, 1, 20), new Vector3(0.6f, 2, 0.6f), raycastfire.EnemyLayer, "HitBox");
            var head = PlayerScene.Box("Head", new Vector3(20, 2.2f, 20), new Vector3(0.3f, 0.3f, 0.3f), raycastfire.EnemyLayer, "Headshot");
            // Soldier and head are two colliders in one hierarchy under one body. Both lie within
            // the blast, yet the recorder must receive a single 150 rather than one hit per
            // collider.
            head.Transform.SetParent(soldier.Transform, true);
            soldier.AddComponent<Rigidbody>().IsKinematic = true;
            centre = soldier.AddComponent<DamageRecorder>();
            // The near face of this box is 4.4 units from the centre of the blast along X, far
            // enough for the damage to have dropped to between 75 and 90.
            edge = PlayerScene.Box("Edge", new Vector3(24.5f, 1, 20), new Vector3(0.2f, 2, 0.2f), raycastfire.EnemyLayer, "HitBox").AddComponent<DamageRecorder>();
            var box = PlayerScene.Box("Crate", new Vector3(18, 0.5f, 20), new Vector3(0.5f, 0.5f, 0.5f));
            crate = box.AddComponent<Rigidbody>();
            var b = new GameObject("Blast");
            b.Transform.Position = new Vector3(20, 0.5f, 20);
            blast = b.AddComponent<explosionForce>();
            // The blast is kept inactive while the scene settles and is set off by activating it
            // below, when the test is ready to watch.
            b.SetActive(false);
        }).Settle();
        using var scope = s.Enter();
        blast!.GameObject.SetActive(true);
        s.Step(3);

        Assert.Equal([150f], centre!.Received);
        Assert.Single(edge!.Received);
        Assert.InRange(edge.Received[0], 75f, 90f);
        // The crate stands at X 18 and the blast at X 20, so a push outwards is a negative X
        // speed.
        Assert.True(crate!.Velocity.X < -0.5f, "the crate is thrown away from the blast");
    }
}
