/*
 * Plays missions headless with the autoplay plan at the controls and checks which weapons the bot
 * reaches for. Each test fills a memory preference store before the host is built, then steps the
 * host frame by frame and touches the world only inside a World.Enter scope. What happens during
 * play is gathered in locals, by polling or by a kill handler, and asserted after Shutdown. The
 * knife-switch test also places a soldier by hand: SoldierInPlay picks the moment and PutInFront
 * sets the distance.
 */
using System.Numerics;
using Blackline.Content;
using Blackline.Engine;
using Blackline.Engine.Hosting;
using Blackline.Engine.Storage;
using Blackline.Game.Autoplay;
using Blackline.Game.Combat;
using Blackline.Game.Launch;
using Blackline.Game.Mission;
using Blackline.Game.Player;
using Blackline.Game.Soldiers;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Autoplay;

/// <summary>
/// The bot's grenades, thrown into groups of soldiers only when the grenade button has some to give, and its knife,
/// with which it closes in on the enemy.
/// </summary>
public class BotArsenalTests
{
    /// <summary>
    /// 18,000 steps, or five minutes at 60 steps a second. A bot that gets stuck leaves the loop
    /// here with its goal unmet and fails an assertion instead of hanging the test.
    /// </summary>
    private const int MaxFrames = 60 * 60 * 5;

    /// <summary>
    /// With 5 stored, a fuse must be seen and the count must end below 5; with 0, no fuse may
    /// appear and the count must not fall below 0. Both cases still have to end in victory.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(0, false)]
    public void The_bot_throws_grenades_into_gathered_soldiers_when_it_has_them(int stored, bool throws)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.FirstRunMarker, 1);
        prefs.SetInt(PrefKeys.HaveGrenades, stored);
        var launch = new LaunchOptions { Mode = 0, Episode = 0, Mission = 5, Autoplay = AutoplayDriver.MissionPlan };
        // A mission and seed whose fight gathers soldiers in front of the bot; in many others they spread out, or
        // fall to its head shots before they gather.
        var host = new HeadlessHost(BlacklineGame.Definition(launch), new HostOptions { Seed = 2, Prefs = prefs, Log = new ListLog() });
        var result = MissionResult.Undecided;
        var thrown = 0;
        for (var frame = 0; frame < MaxFrames && result == MissionResult.Undecided; frame++)
        {
            host.Step();
            using var scope = host.World.Enter();
            result = MissionOutcome.Result;
            // Keeps the highest number of fuses found in one frame, which is not a count of
            // throws: the assertion only asks whether it ever left zero.
            thrown = Math.Max(thrown, EngineObject.FindObjectsOfType<GrenadeFuse>().Length);
        }

        host.Shutdown();
        Assert.Equal(MissionResult.Victory, result);
        Assert.Equal(throws, thrown > 0);
        Assert.Equal(throws, prefs.GetInt(PrefKeys.HaveGrenades, 0) < stored);
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    public void With_the_knife_in_hand_the_bot_closes_in_and_wins_the_mission_by_stabbing(ulong seed)
    {
        var prefs = new MemoryPreferenceStore();
        // Without the marker, the first run's defaults would put the starting rifle back in hand
        // over the knife chosen next.
        prefs.SetInt(PrefKeys.FirstRunMarker, 1);
        prefs.SetInt(PrefKeys.PrimaryWeaponID, WeaponSlots.Knife);
        var launch = new LaunchOptions { Mode = 0, Episode = 0, Mission = 0, Autoplay = AutoplayDriver.MissionPlan };
        var host = new HeadlessHost(BlacklineGame.Definition(launch), new HostOptions { Seed = seed, Prefs = prefs, Log = new ListLog() });
        // Takes the weapon id of each kill reported, not of stabs alone; the last assertion picks
        // out the knife kills and prints the whole list when there are too few.
        var stabbed = new List<int>();
        var subscribed = false;
        KillHandler noteKill = (in Kill kill) => stabbed.Add(kill.Blow.Weapon);
        var result = MissionResult.Undecided;
        for (var frame = 0; frame < MaxFrames && result == MissionResult.Undecided; frame++)
        {
            host.Step();
            using var scope = host.World.Enter();
            // CombatEvents.Current is reached with the world entered, so the handler goes on after
            // the first step, and the flag keeps it to one subscription.
            if (!subscribed)
            {
                CombatEvents.Current.Subscribe(KillStage.Tally, noteKill);
                subscribed = true;
            }

            result = MissionOutcome.Result;
        }

        host.Shutdown();
        Assert.Equal(MissionResult.Victory, result);
        Assert.True(stabbed.Count(w => w == WeaponSlots.Knife) >= 2, $"the kills came from {string.Join(", ", stabbed)}");
    }

    /// <summary>
    /// With stepsAway false the soldier stays 1.5 away and the first kill must be its own, by
    /// knife. With true it is moved to 9 once the knife is selected, and the gun must return
    /// without a knife kill.
    /// </summary>
    [Theory]
    [InlineData(1UL, false)]
    [InlineData(3UL, false)]
    [InlineData(1UL, true)]
    [InlineData(3UL, true)]
    public void A_soldier_at_arms_length_draws_the_knife_and_once_it_is_dead_or_out_of_reach_the_gun_comes_back(ulong seed, bool stepsAway)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.FirstRunMarker, 1);
        var launch = new LaunchOptions { Mode = 0, Episode = 0, Mission = 0, Autoplay = AutoplayDriver.MissionPlan };
        var host = new HeadlessHost(BlacklineGame.Definition(launch), new HostOptions { Seed = seed, Prefs = prefs, Log = new ListLog() });
        var kills = new List<(GameObject Victim, int Weapon)>();
        KillHandler noteKill = (in Kill kill) => kills.Add((kill.Victim, kill.Blow.Weapon));
        SoldierAI? placed = null;
        weaponselector? rack = null;
        var gun = -1;
        var knifeOut = false;
        var gunBack = false;
        var killsBeforeGunBack = 0;
        for (var frame = 0; frame < MaxFrames && !gunBack; frame++)
        {
            host.Step();
            using var scope = host.World.Enter();
            // Until a soldier could be placed, nothing else is checked. Kills are noted only from
            // the placement on, so kills[0] is the first one after it, and the continue gives the
            // bot a step to react.
            if (placed is null)
            {
                placed = SoldierInPlay(host.World, out rack);
                if (placed is not null)
                {
                    PutInFront(host.World, placed, 1.5f);
                    gun = rack!.currentweapon;
                    CombatEvents.Current.Subscribe(KillStage.Tally, noteKill);
                }

                continue;
            }

            // knifeOut latches on the first frame the knife is selected, so the soldier is moved
            // away just once.
            if (!knifeOut && rack!.currentweapon == WeaponSlots.Knife)
            {
                knifeOut = true;
                if (stepsAway)
                {
                    // Before the first swing can land: the knife is not even up yet.
                    PutInFront(host.World, placed, 9f);
                }
            }

            // The gun was also selected at the start, so it counts as back only after the knife
            // has been out, and only when its object is active as well as its slot selected.
            gunBack = knifeOut && rack!.currentweapon == gun && rack.Weapons[gun]!.GameObject.ActiveInHierarchy;
            killsBeforeGunBack = kills.Count;
        }

        host.Shutdown();
        Assert.NotNull(placed);
        Assert.NotEqual(WeaponSlots.Knife, gun);
        Assert.True(knifeOut, "the knife came out");
        Assert.True(gunBack, "the gun came back");
        if (stepsAway)
        {
            Assert.DoesNotContain(kills.Take(killsBeforeGunBack), k => k.Weapon == WeaponSlots.Knife);
        }
        else
        {
            // The victim is compared with the root object of the soldier, as the SoldierAI
            // component may sit lower in the hierarchy.
            Assert.Equal((placed!.Transform.Root.GameObject, WeaponSlots.Knife), kills[0]);
        }
    }

    /// <summary>A soldier in play while the bot holds its gun, ready to switch; null until then.</summary>
    private static SoldierAI? SoldierInPlay(World world, out weaponselector? rack)
    {
        // The rack is assigned on each call, even when null is returned. The final check yields a
        // soldier only if the rack exists, which is why the caller may use rack! once it has one.
        rack = world.FindWithTag(Tags.Player)?.GetComponent<weaponselector>();
        var soldier = world.FindSystem<SoldierSystem>()?.Soldiers.FirstOrDefault(s => s.teamID != Teams.Player && !s.IsDead && s.IsActiveAndEnabled);
        return rack is { canswitch: true } && rack.Weapons[rack.currentweapon] is { GameObject.ActiveInHierarchy: true } ? soldier : null;
    }

    /// <summary>Puts <paramref name="soldier"/> <paramref name="distance"/> straight in front of the bot, where it sees it.</summary>
    private static void PutInFront(World world, SoldierAI soldier, float distance)
    {
        var player = world.FindWithTag(Tags.Player)!;
        // Dropping the height before normalising keeps the spot level with the player and at the
        // full distance, however far the view tilts up or down.
        var ahead = player.Transform.Forward with { Y = 0f };
        var spot = player.Transform.Position + (Vector3.Normalize(ahead) * distance);
        // An active navigation agent is warped as well as the transform, so that both agree on
        // where the soldier stands.
        if (soldier.agent is { } agent && agent.IsActiveAndEnabled)
        {
            agent.Warp(spot);
        }

        soldier.Transform.Position = spot;
    }
}
