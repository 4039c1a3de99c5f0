/*
 * Plays mines, barrels, timed blasts and the weapon volume against a player who is walked and
 * fired through simulated input. Each test places its object while the scene is being created,
 * enters the scene's scope, steps the world until something happens, then reads the player's
 * health, the mission's shake count and the blasts still active. Regeneration is set to zero
 * wherever health is compared, because it would otherwise blur the figures. BlastCounter keeps its
 * notes in static lists, so the test using it has to clear them first.
 */
using System.Numerics;
using Blackline.Content.Templates.Explosives;
using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Engine.Physics;
using Blackline.Game.Combat;
using Blackline.Game.Player;

namespace Blackline.Game.Tests.Player;

public sealed class ExplosivesTests
{
    private static readonly Vector3 Ahead = new(0f, 0f, 3f);

    /// <summary>
    /// Counts active blasts only, so a copy that is switched off does not add to the number. The
    /// name is matched by its start, which allows for anything appended to a copy's name.
    /// </summary>
    private static int BlastsOut(string name) =>
        EngineObject.FindObjectsOfType<explosionForce>().Count(b => b.GameObject.ActiveInHierarchy && b.GameObject.Name.StartsWith(name, StringComparison.Ordinal));

    /// <summary>
    /// The damage is a flat 80 and is not cut off at zero: 100 leaves 20, and 50 leaves -30.
    /// Invincibility keeps the full 100.
    /// </summary>
    [Theory]
    [InlineData(100f, false, 20f)]
    [InlineData(50f, false, -30f)]
    [InlineData(100f, true, 100f)]
    public void A_mine_stepped_on_takes_80_whatever_is_left_and_shakes_the_view_unless_the_player_is_invincible(float health, bool invincible, float healthAfter)
    {
        LandMineHandler? mine = null;
        var s = PlayerScene.Create(sc => mine = ExplosiveObjects.Mine(new GameObject("Level").Transform, Ahead, WorldBlasts.Make("Mine blast", 4f, 150f, 200f)).GetComponent<LandMineHandler>()).Settle();
        using var scope = s.Enter();
        s.Player.regen = 0;
        s.Player.hitpoints = health;
        s.Mission.isInvincible = invincible;

        s.Input.SetAxis(InputNames.Vertical, 1);
        s.StepUntil(() => !mine!.GameObject.ActiveSelf, 240);
        s.Input.SetAxis(InputNames.Vertical, 0);
        s.Step(2);

        Assert.False(mine!.GameObject.ActiveSelf, "the mine is gone once it went off");
        Assert.Equal(healthAfter, s.Player.hitpoints);
        // Expected in the invincible case too: only the damage is held back, not the shake.
        Assert.True(s.Mission.Shakes > 0, "the view shakes");
        Assert.Equal(1, BlastsOut("Mine blast"));
    }

    [Fact]
    public void Two_of_the_players_bullets_set_a_mine_off_and_the_soldiers_fire_passes_it_by()
    {
        GameObject? mine = null;
        // Placed well off the player's position, so nothing but the hits delivered by hand can
        // reach the mine.
        var s = PlayerScene.Create(_ => mine = ExplosiveObjects.Mine(new GameObject("Level").Transform, new Vector3(10f, 0f, 10f), WorldBlasts.Make("Mine blast", 4f, 150f, 200f)));
        using var scope = s.Enter();
        s.Step(2);
        var bullet = new Hit(60f, mine!.Transform.Position, Vector3.UnitY, 10f, 0, Teams.Player, false, 0);
        // A copy of the same hit with only the shooter changed, so any difference in the outcome
        // is down to who fired.
        var soldiers = bullet with { ShooterId = 3, ShooterTeam = Teams.None };

        for (var i = 0; i < 5; i++)
        {
            HitScan.Deliver(mine, soldiers);
        }

        HitScan.Deliver(mine, bullet);
        Assert.True(mine.ActiveSelf, "one bullet leaves it lying");
        // Exactly one bullet's wear is missing, which also shows that the five soldiers' hits
        // before it took nothing.
        Assert.Equal(50f - MineWear.BulletWear, mine.GetComponent<LandMineHandler>()!.damage);
        HitScan.Deliver(mine, bullet);
        s.Step(2);

        Assert.False(mine.ActiveSelf);
        Assert.Equal(1, BlastsOut("Mine blast"));
    }

    [Fact]
    public void A_mine_the_player_looks_down_at_is_set_off_by_their_fire()
    {
        GameObject? mine = null;
        var s = PlayerScene.Create(_ => mine = ExplosiveObjects.Mine(new GameObject("Level").Transform, Ahead, WorldBlasts.Make("Mine blast", 4f, 150f, 200f))).Settle();
        using var scope = s.Enter();
        var sight = mine!.Transform.Position - s.Rig.Firer.Transform.Position;
        // The mine lies straight ahead, so pitch alone aims at it. A lower target has a negative
        // Y, and negating it gives a positive, downward angle: 1.5 down and 3 ahead would be
        // atan2(1.5, 3), about 26.6 degrees.
        s.Rig.VerticalLook.Transform.LocalRotation = EulerMath.FromEuler(MathF.Atan2(-sight.Y, sight.Z) * 180f / MathF.PI, 0f, 0f);

        s.Input.SetButton(InputNames.Fire1, true);
        s.StepUntil(() => !mine.ActiveSelf, 300);
        s.Input.SetButton(InputNames.Fire1, false);

        Assert.False(mine.ActiveSelf);
        Assert.Equal(1, BlastsOut("Mine blast"));
    }

    [Fact]
    public void A_barrel_walked_into_stays_but_shot_in_the_players_sight_it_blows_up_and_hurts_the_enemies_round_it_but_never_the_player()
    {
        GameObject? barrel = null;
        DamageRecorder? enemy = null;
        var s = PlayerScene.Create(_ =>
        {
            barrel = ExplosiveObjects.Barrel(new GameObject("Level").Transform, new Vector3(0f, 1.1f, 4f), WorldBlasts.Make("Barrel blast", 5f, 150f, 320f));
            // Stands about 2.8 units from the barrel (2 across, 2 further on) and clear of the
            // straight line of fire, so what it receives comes from the blast and not from a stray
            // bullet.
            enemy = PlayerScene.Box("Enemy", new Vector3(2f, 1f, 6f), new Vector3(0.6f, 2f, 0.6f), raycastfire.EnemyLayer, Tags.HitBox).AddComponent<DamageRecorder>();
        }).Settle();
        using var scope = s.Enter();
        s.Player.regen = 0;
        var health = s.Player.hitpoints;

        // Pressed against it: a barrel only answers blows.
        s.Input.SetAxis(InputNames.Vertical, 1);
        s.Seconds(2);
        s.Input.SetAxis(InputNames.Vertical, 0);
        Assert.True(barrel!.ActiveSelf);
        Assert.Equal(health, s.Player.hitpoints);

        s.Input.SetButton(InputNames.Fire1, true);
        s.StepUntil(() => !barrel.ActiveSelf, 600);
        s.Input.SetButton(InputNames.Fire1, false);
        s.Step(3);

        // One blast must reach the enemy once only, even though several steps pass while it is
        // active.
        Assert.Single(enemy!.Received);
        Assert.InRange(enemy.Received[0], 75f, 150f);
        // The player was walked up against the barrel and has not moved away, so unchanged health
        // means the blast spares them, not that it was out of reach.
        Assert.Equal(health, s.Player.hitpoints);
        Assert.Equal(1, s.Mission.Shakes);
        Assert.Equal(1, BlastsOut("Barrel blast"));
    }

    [Fact]
    public void The_drone_flag_keeps_a_charge_from_the_players_touch_and_a_heavy_blow_sets_it_off()
    {
        LandMineHandler? charge = null;
        var s = PlayerScene.Create(sc =>
        {
            charge = ExplosiveObjects.Mine(new GameObject("Level").Transform, Ahead, WorldBlasts.Make("Mine blast", 4f, 150f, 200f)).GetComponent<LandMineHandler>();
            // Set during scene creation, before the player can come near the charge.
            charge!.isDroneFireSFX = true;
        }).Settle();
        using var scope = s.Enter();
        s.Player.regen = 0;
        var health = s.Player.hitpoints;

        s.Input.SetAxis(InputNames.Vertical, 1);
        s.Seconds(2);
        s.Input.SetAxis(InputNames.Vertical, 0);
        Assert.True(charge!.GameObject.ActiveSelf);
        // Without this check the test could pass simply because the player never got as far as the
        // charge.
        Assert.True(s.Player.Transform.Position.Z > Ahead.Z, "the player walked over it");

        // Sent as a message, the way a blow arrives, so it shows that the flag blocks the touch
        // and not the damage.
        charge.GameObject.BroadcastMessage(Messages.DoDamage, 1000f);
        s.Step(2);
        Assert.False(charge.GameObject.ActiveSelf);
        Assert.Equal(health, s.Player.hitpoints);
        Assert.Equal(1, BlastsOut("Mine blast"));
    }

    [Fact]
    public void Timed_blasts_go_off_every_five_to_ten_seconds_at_the_points_until_their_object_goes()
    {
        TimerBombInstantiatorScript? timer = null;
        var s = PlayerScene.Create(_ =>
        {
            var blast = Template.Create("Counted blast");
            blast.AddComponent<BlastCounter>();
            // Shorter than the shortest wait, so one blast is over before the next begins.
            blast.AddComponent<TimedEffect>().lifetime = 1f;
            var points = new GameObject("Points");
            timer = points.AddComponent<TimerBombInstantiatorScript>();
            timer.explosionPrefab = blast;
            timer.explosionPoints = [Point(points, new Vector3(20f, 0f, 0f)), Point(points, new Vector3(-20f, 0f, 0f))];
        });
        using var scope = s.Enter();
        BlastCounter.Times.Clear();
        BlastCounter.Places.Clear();

        s.Seconds(120);
        // A copy, because the list goes on recording; the last check compares the two counts.
        var times = BlastCounter.Times.ToArray();
        EngineObject.Destroy(timer!.GameObject);
        // Three times the longest wait, so a timer that had survived would certainly have fired
        // again.
        s.Seconds(30);

        // 120 seconds hold 12 waits of ten seconds at the least and 24 waits of five at the most.
        Assert.InRange(times.Length, 12, 24);
        // The margin of 0.05 s is there because a wait can only end on a frame, and so runs
        // slightly over.
        Assert.InRange(times[0], TimerBombInstantiatorScript.ShortestWait - 0.05, TimerBombInstantiatorScript.LongestWait + 0.05);
        Assert.All(times.Zip(times.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, TimerBombInstantiatorScript.ShortestWait - 0.05, TimerBombInstantiatorScript.LongestWait + 0.05));
        Assert.All(BlastCounter.Places, p => Assert.Equal(20f, MathF.Abs(p.X), 3));
        // The points differ only in the sign of X, so two distinct signs mean that both were used.
        Assert.Equal(2, BlastCounter.Places.Select(p => MathF.Sign(p.X)).Distinct().Count());
        Assert.Equal(times.Length, BlastCounter.Times.Count);
    }

    [Fact]
    public void The_weapon_volume_hands_out_slot_31_and_switches_its_objects_on_the_first_entry_only()
    {
        TriggerWeaponOnCollisionScript? volume = null;
        var s = PlayerScene.Create(_ =>
        {
            var v = new GameObject("Weapon volume");
            v.Transform.Position = new Vector3(0f, 1f, 3f);
            var box = v.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            // One unit deep around Z = 3, so the player walking forward enters at about 2.5 and
            // leaves beyond 3.5.
            box.Size = new Vector3(2f, 2f, 1f);
            volume = v.AddComponent<TriggerWeaponOnCollisionScript>();
            volume.effect = new GameObject("Glow");
            // Both objects start in the state opposite to the one the volume gives them, so each
            // switch can be seen.
            volume.objToEnable = [Switched("Door open", false)];
            volume.objToDisable = [Switched("Door shut", true)];
        }).Settle();
        using var scope = s.Enter();

        s.Input.SetAxis(InputNames.Vertical, 1);
        s.Seconds(1.5f);
        s.Input.SetAxis(InputNames.Vertical, 0);
        Assert.Equal(WeaponSlots.TriggerVolume, s.Selector.EquippedBySwitch);
        Assert.False(volume!.effect!.ActiveSelf);
        Assert.True(volume.objToEnable[0]!.ActiveSelf);
        Assert.False(volume.objToDisable[0]!.ActiveSelf);

        // Back out, take another gun and walk in again: the volume is spent.
        volume.objToDisable[0]!.SetActive(true);
        s.Input.SetAxis(InputNames.Vertical, -1);
        s.Seconds(1.5f);
        s.Selector.SwitchWeaponWithIndex(0);
        s.Input.SetAxis(InputNames.Vertical, 1);
        s.Seconds(1.5f);
        s.Input.SetAxis(InputNames.Vertical, 0);
        // Gun 0 was taken while outside the volume, so a second hand-out would show here as slot
        // 31.
        Assert.Equal(0, s.Selector.EquippedBySwitch);
        Assert.True(volume.objToDisable[0]!.ActiveSelf);
    }

    private static Transform Point(GameObject parent, Vector3 at)
    {
        var point = parent.CreateChild("Point");
        point.Transform.Position = at;
        return point.Transform;
    }

    private static GameObject Switched(string name, bool on)
    {
        var go = new GameObject(name);
        go.SetActive(on);
        return go;
    }

    /// <summary>Notes when and where each blast it is on went off; used by one test only.</summary>
    private sealed class BlastCounter : Component
    {
        public static readonly List<double> Times = [];
        public static readonly List<Vector3> Places = [];

        /// <summary>
        /// Runs whenever the object comes on, so a copy that is reused is noted again. The position
        /// has to be set before the object is enabled, or the wrong place is recorded.
        /// </summary>
        protected override void OnEnable()
        {
            Times.Add(World.Time.GameTimeAsDouble);
            Places.Add(Transform.Position);
        }
    }
}
