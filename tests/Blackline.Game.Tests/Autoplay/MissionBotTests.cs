/*
 * Plays missions in the first episode's scene with the bot as the InputSystem source, and checks
 * that it wins, takes cover, changes guns and fetches ammunition. The staged tests let the game
 * run a while, enter the world to set up a situation such as low health or an empty gun, then
 * drive the host until the expected reaction or a frame limit. The host is driven with no
 * run.Enter scope open. Emptying a gun takes three writes: both counts on the shooter and the
 * selector's own count for that slot.
 */
using System.Numerics;
using Blackline.Content;
using Blackline.Content.Templates.Player;
using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Engine.Physics;
using Blackline.Game.Autoplay;
using Blackline.Game.Launch;
using Blackline.Game.Mission;
using Blackline.Game.Player;
using Blackline.Game.Soldiers;
using Blackline.Game.State;
using Blackline.Game.Tests.Content;

namespace Blackline.Game.Tests.Autoplay;

public class MissionBotTests
{
    private const int MaxFrames = 60 * 60 * 5;

    [Fact]
    public void The_bot_wins_the_first_mission_and_the_stored_kills_match_the_report()
    {
        var run = new GameRun("Episode_1", new LaunchOptions { Mode = 0, Episode = 0, Mission = 0, Autoplay = AutoplayDriver.MissionPlan }, seed: 1);

        // The condition is never true, so the run stops either by ending itself or at the frame
        // limit; the QuitRequested assertion tells the two apart.
        run.Host.RunUntil(() => false, MaxFrames);

        Assert.True(run.World.QuitRequested, "the run ends itself once the mission is decided");
        var report = BlacklineGame.Report(run.World);
        Assert.Equal("victory", report["outcome"]);
        var kills = Assert.IsType<int>(report["kills"]);
        // The kills must agree in three places: the enemies of the report, the expected range of 3
        // to 4, and the stored preference, which therefore has to hold this mission's kills and no
        // others.
        Assert.Equal(report["enemies"], kills);
        Assert.InRange(kills, 3, 4);
        Assert.Equal(kills, run.Prefs.GetInt(PrefKeys.PlayerKills));
        Assert.True((int)report["headshots"]! >= 0);
        run.AssertNoFailures();
    }

    [Fact]
    public void The_bot_plays_through_the_input_system_as_the_controls_of_the_scene()
    {
        var run = new GameRun("Episode_1", new LaunchOptions { Mission = 0, Autoplay = AutoplayDriver.MissionPlan });
        run.Host.RunSeconds(6);
        using var scope = run.Enter();

        var bot = Assert.IsType<MissionBot>(run.World.GetSystem<InputSystem>().Source);
        Assert.NotEqual(BotMode.Roam, bot.Mode);
        // Read through Input, not from the bot, so a value here shows that its controls reached
        // the game. One axis is enough, as the bot may turn while standing or walk without
        // turning.
        Assert.True(Input.GetAxisRaw(InputNames.MouseX) != 0 || Input.GetAxisRaw(InputNames.Horizontal) != 0 || Input.GetAxisRaw(InputNames.Vertical) != 0);
    }

    [Fact]
    public void Without_the_bot_plan_nobody_takes_the_controls()
    {
        var run = new GameRun("Episode_1", new LaunchOptions { Mission = 0 });
        run.Host.RunSeconds(1);
        using var scope = run.Enter();

        Assert.Null(run.World.GetSystem<InputSystem>().Source);
        Assert.False(MissionOutcome.IsDecided);
    }

    [Fact]
    public void Hurt_in_a_fight_the_bot_breaks_off_to_a_spot_the_threat_cannot_see_and_returns_when_healed()
    {
        var run = new GameRun("Episode_1", new LaunchOptions { Mission = 0, Autoplay = AutoplayDriver.MissionPlan });
        // Looks the source up afresh on each call and presumes the bot is attached. The first wait
        // below uses a pattern instead, which is simply false while there is no bot.
        MissionBot Bot() => (MissionBot)run.World.GetSystem<InputSystem>().Source!;
        Assert.True(run.Host.RunUntil(() => run.World.GetSystem<InputSystem>().Source is MissionBot { Mode: BotMode.Engage }, 60 * 30));
        using (run.Enter())
        {
            var player = GameObject.FindWithTag("Player")!.GetComponent<playercontroller>()!;
            // Health is cut to a fifth only once the bot is engaged, so the retreat starts from a
            // fight. It then has 60 frames to pick its cover.
            player.hitpoints = player.maxhitpoints * 0.2f;
        }

        Assert.True(run.Host.RunUntil(() => Bot().Cover is not null, 60));
        using (run.Enter())
        {
            var (spot, threat) = Bot().Cover!.Value;
            var eye = spot + new Vector3(0, PlayerRigBuilder.EyeHeight, 0);
            // Something must block the line from eye height at the chosen spot to the threat.
            // Clearing the enemy hit volume's bit from the mask keeps a soldier who happens to
            // stand in between from counting as cover.
            Assert.True(Physics.Linecast(eye, threat, PlayerLayers.ShotMask & ~(1 << PlayerLayers.EnemyHitVolume)), "the threat sees the spot");
        }

        // Leaving TakeCover for whichever other mode counts as returning; the limit is 12 seconds
        // at 60 frames each.
        Assert.True(run.Host.RunUntil(() => Bot().Mode != BotMode.TakeCover, 60 * 12));
        run.AssertNoFailures();
    }

    /// <summary>
    /// Zero means no input device at all during the last second before the gun is emptied; 1 and -1
    /// hold the stick to either side.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void With_the_gun_in_hand_dry_the_bot_brings_up_another_gun_from_the_wheel(float strafeUntilDry)
    {
        var run = new GameRun("Episode_1", new LaunchOptions { Mission = 0, Autoplay = AutoplayDriver.MissionPlan });
        run.Host.RunSeconds(4);

        // The controls are held still, or sideways up to the moment the gun runs dry: the stick is then still easing
        // out as the bot reaches for the wheel, and a sideways step there would land on another row.
        var input = run.World.GetSystem<InputSystem>();
        var bot = input.Source;
        // The bot is off the controls for this second, so it can neither fire nor change guns
        // before the gun is emptied. It gets them back in the same scope that empties it.
        input.Source = strafeUntilDry == 0f ? null : new HeldStick(strafeUntilDry);
        run.Host.RunSeconds(1);
        weaponselector selector;
        int emptied;
        using (run.Enter())
        {
            input.Source = bot;
            selector = GameObject.FindWithTag("Player")!.GetComponent<weaponselector>()!;
            emptied = selector.currentweapon;
            var gun = selector.Weapons[emptied]!.GetComponent<genericShooter>()!;
            gun.currentammo = 0;
            gun.ammo = 0;
            // The selector keeps a count of its own for each slot, so it is cleared along with the
            // two on the gun.
            selector.WeaponsAmmo[emptied] = 0;

            // No pick-up to run to, dropped or standing in the level: the wheel is the only way to a loaded gun.
            GameManagerScript.Instance!.weaponPickUp?.SetActive(false);
            GameManagerScript.Instance.weaponPickUp = null;
            foreach (var crate in run.World.FindObjectsOfType<AmmoPickUp>())
            {
                crate.GameObject.SetActive(false);
            }
        }

        // A rack whose guns all sit in one row: only a step along the row reaches another gun.
        Assert.True(
            run.Host.RunUntil(() => selector.currentweapon != emptied && selector.Weapons[selector.currentweapon]!.GameObject.ActiveInHierarchy, 60 * 15),
            "the bot changed guns");
        using (run.Enter())
        {
            var gun = selector.Weapons[selector.currentweapon]!.GetComponent<genericShooter>()!;
            // Another gun in hand is not enough: it must have rounds in at least one of its two
            // counts.
            Assert.True(gun.currentammo + gun.ammo > 0);
        }

        run.AssertNoFailures();
    }

    [Fact]
    public void Out_of_ammunition_the_bot_walks_into_the_pick_up_where_it_lies_now_even_a_step_from_where_it_lay()
    {
        var run = new GameRun("Episode_1", new LaunchOptions { Mission = 0, Autoplay = AutoplayDriver.MissionPlan });
        run.Host.RunSeconds(2.5f);
        GameObject pickUp;
        Transform holder;
        GameObject player;
        var first = Vector3.Zero;
        using (run.Enter())
        {
            var gm = GameManagerScript.Instance!;
            // Enemy fire must not end the run before the bot has reached the pick-up.
            gm.isInvincible = true;
            player = GameObject.FindWithTag("Player")!;
            var selector = player.GetComponent<weaponselector>()!;
            var gun = selector.Weapons[selector.currentweapon]!.GetComponent<genericShooter>()!;
            gun.currentammo = 0;
            gun.ammo = 0;
            selector.WeaponsAmmo[selector.currentweapon] = 0;

            // On open ground a few steps from the player.
            var nav = run.World.GetSystem<Blackline.Engine.Navigation.NavigationSystem>();
            var feet = player.Transform.Position;
            var found = false;
            // Tries 16 directions, 22.5 degrees apart, at 3 units from the player. The first point
            // that lies within 0.1 of walkable ground and has a clear line to the player, one unit
            // above the feet, is taken.
            for (var turn = 0; turn < 16 && !found; turn++)
            {
                var (sin, cos) = MathF.SinCos(turn * MathF.Tau / 16f);
                found = nav.SamplePosition(feet + (new Vector3(cos, 0f, sin) * 3f), 0.1f, out first)
                    && !Physics.Linecast(feet + Vector3.UnitY, first + Vector3.UnitY);
            }

            Assert.True(found, "open ground beside the player");
            pickUp = gm.weaponPickUp!;
            holder = gm.weaponPickHolder!.Transform;
            holder.Position = first;
            pickUp.SetActive(true);
        }

        // The bot walks up to where the pick-up lies and stands there: its trigger is off for now.
        var trigger = pickUp.GetComponent<BoxCollider>()!;
        trigger.Enabled = false;
        MissionBot Bot() => (MissionBot)run.World.GetSystem<InputSystem>().Source!;
        // Being close is not enough, since the bot might pass by in a fight: it must be in
        // Resupply as well, so that it came for the pick-up.
        Assert.True(run.Host.RunUntil(() => Bot().Mode == BotMode.Resupply && Vector3.Distance(player.Transform.Position, first) < 0.85f, 60 * 10), "the bot went for the pick-up");
        run.Host.RunSeconds(0.5f);

        // Dropped again just beyond, out of the bot's reach where it stands but within a step of the last place.
        using (run.Enter())
        {
            var feet = player.Transform.Position;
            var from = new Vector3(first.X - feet.X, 0f, first.Z - feet.Z);
            // Points from the player through the old place. Within 0.2 of it (0.04 squared) the
            // difference is too short to give a dependable direction, and +X stands in.
            var ahead = from.LengthSquared() > 0.04f ? Vector3.Normalize(from) : Vector3.UnitX;
            holder.Position = first + (ahead * 0.95f);
            trigger.Enabled = true;
            // Confirms the staging before the bot is judged. On level ground, a bot 0.5 short of
            // the old place is now 0.5 + 0.95 = 1.45 away, which passes; one that stood nearly on
            // it would fail here.
            Assert.True(Vector3.Distance(feet, holder.Position) > 1.2f);
        }

        // The pick-up going inactive is the sign that it was taken.
        Assert.True(run.Host.RunUntil(() => !pickUp.ActiveSelf, 60 * 10), "the bot took the pick-up where it lies now");
        run.AssertNoFailures();
    }

    [Fact]
    public void Out_of_ammunition_with_no_pick_up_dropped_the_bot_takes_the_nearest_crate_standing_in_the_level()
    {
        var run = new GameRun("Episode_1", new LaunchOptions { Mission = 0, Autoplay = AutoplayDriver.MissionPlan });
        run.Host.RunSeconds(2.5f);
        genericShooter gun;
        GameObject nearest;
        GameObject[] crates;
        using (run.Enter())
        {
            var gm = GameManagerScript.Instance!;
            gm.isInvincible = true;
            // With the dropped pick-up switched off, the crates of the level are the rounds left
            // to fetch.
            gm.weaponPickUp?.SetActive(false);
            var player = GameObject.FindWithTag("Player")!;
            var selector = player.GetComponent<weaponselector>()!;
            gun = selector.Weapons[selector.currentweapon]!.GetComponent<genericShooter>()!;
            gun.currentammo = 0;
            gun.ammo = 0;
            selector.WeaponsAmmo[selector.currentweapon] = 0;
            // The dropped pick-up is filtered out, so that neither the nearest crate nor the ones
            // expected to remain can be that object.
            crates = [.. run.World.FindObjectsOfType<AmmoPickUp>().Where(a => a.GameObject != gm.weaponPickUp).Select(a => a.GameObject)];
            Assert.True(crates.Length >= 2, "the level stands crates at its item places");
            var feet = player.Transform.Position;
            // Nearest in a straight line from where the player stands now, settled before the bot
            // starts to walk.
            nearest = crates.MinBy(c => Vector3.Distance(c.Transform.Position, feet))!;
        }

        // The soldiers are kept out of it: a bot out of rounds knifes any that come into reach, and winning the
        // mission that way would end the run before the crate is needed.
        Assert.True(run.Host.RunUntil(() => KeepSoldiersOut(run) && !nearest.ActiveSelf, 60 * 30), "the bot took the nearest crate");
        using (run.Enter())
        {
            // The gun was emptied, so its rounds must come from the crate. Both counts are added
            // because a reload may already have moved some from one to the other.
            Assert.True(gun.currentammo + gun.ammo >= AmmoPickUp.CrateAmmo, $"{gun.currentammo} + {gun.ammo} rounds after the crate");
            Assert.All(crates.Where(c => c != nearest), c => Assert.True(c.ActiveSelf, "the other crates still stand"));
        }

        run.AssertNoFailures();
    }

    /// <summary>
    /// Called within the RunUntil condition, so it runs again at each check and also switches off
    /// soldiers that have appeared since. The constant true lets the condition go on to the crate.
    /// </summary>
    private static bool KeepSoldiersOut(GameRun run)
    {
        using (run.Enter())
        {
            foreach (var soldier in run.World.FindObjectsOfType<SoldierAI>())
            {
                soldier.GameObject.SetActive(false);
            }
        }

        return true;
    }
}
