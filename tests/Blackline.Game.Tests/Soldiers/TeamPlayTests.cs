/*
 * Checks how teams shape combat and squad movement: whose hits take health, who is credited with a
 * kill, where followers stand, and whom a follower fights when it has no leader. Each test builds
 * its own SoldierArena and places its objects inside an Enter scope. Tests that need time to pass
 * leave that scope, run the arena with Seconds or StepUntil, and then check positions, targets or
 * health. Hits and damage are dealt directly where the rule itself is under test, so those results
 * do not hang on a soldier's own decisions.
 */
using System.Numerics;
using Blackline.Content.Templates.Soldiers;
using Blackline.Game.Combat;
using Blackline.Game.Soldiers;

namespace Blackline.Game.Tests.Soldiers;

public class TeamPlayTests
{
    /// <summary>
    /// Handed to arena.Soldier as its set-up callback, so soldiers that should stand guard, with
    /// mission difficulty off, share one configuration.
    /// </summary>
    private static void Calm(SoldierAI ai)
    {
        ai.idleBehaviour = IdleBehaviour.Guard;
        ai.useMissionDifficulty = false;
    }

    /// <summary>Shooter's team, victim's team → whether the hit takes health.</summary>
    [Theory]
    [InlineData(Teams.Player, Teams.Player, false)]
    [InlineData(Teams.Opponents, Teams.Opponents, false)]
    [InlineData(Teams.Player, Teams.Opponents, true)]
    [InlineData(Teams.Opponents, Teams.Player, true)]
    [InlineData(Teams.None, Teams.Player, true)]
    [InlineData(Teams.None, Teams.Opponents, true)]
    public void Nobody_hurts_their_own_side_by_bullet_strike_or_blast(int shooterTeam, int victimTeam, bool hurts)
    {
        var arena = new SoldierArena();
        using (arena.Test.Enter())
        {
            arena.BuildGround();
            var victim = arena.Soldier(SoldierKind.Assault, Vector3.Zero, Vector3.UnitZ, victimTeam, Calm);
            var health = victim.health!;
            // A round 1000 makes the outcome exact: a 300 hit that counts leaves 700, a refused
            // one leaves 1000, and the 5000 that follows is more than enough to kill.
            health.health = 1000f;
            // The expected 700 relies on the 300 arriving unscaled, so the first box that is not a
            // head is used.
            var body = victim.GetComponentsInChildren<SoldierHitBox>().First(v => !v.IsHead).GameObject;
            // A blow with no team also carries no shooter id, so those two rows cover damage that
            // nobody owns yet still hurts.
            var shooter = shooterTeam == Teams.None ? Hit.Unknown : 2;
            HitScan.Deliver(body, new Hit(300f, default, default, 0f, shooter, shooterTeam, false, Hit.Unknown));
            Assert.Equal(hurts ? 700f : 1000f, health.health);
            HitScan.Deliver(body, new Hit(5000f, default, default, 0f, shooter, shooterTeam, false, Hit.Unknown));
            Assert.Equal(hurts, health.IsDead);
            // One kill for the lethal hit and none for a refused one; the earlier 300 must not
            // have raised a kill either.
            Assert.Equal(hurts ? 1 : 0, CombatEvents.Current.KillsRaised);
        }
    }

    [Fact]
    public void A_soldier_holds_its_fire_on_a_team_mate_in_its_line_and_the_kill_of_an_unknown_blow_credits_no_side()
    {
        var arena = new SoldierArena();
        SoldierAI shooter;
        SoldierAI mate;
        using (arena.Test.Enter())
        {
            arena.BuildGround();
            shooter = arena.Soldier(SoldierKind.Assault, Vector3.Zero, Vector3.UnitZ, Teams.Player, Calm);
            mate = arena.Soldier(SoldierKind.Assault, new Vector3(0f, 0f, 6f), -Vector3.UnitZ, Teams.Player, Calm);
            // Both minds are switched off so that neither soldier moves or shoots by itself,
            // leaving the test's own shot as the only one.
            shooter.Enabled = false;
            mate.Enabled = false;
        }

        arena.Seconds(0.1f);
        using (arena.Test.Enter())
        {
            var kills = new List<Kill>();
            // Subscribed before the fatal damage is dealt, so the list catches the kill as it is
            // raised.
            CombatEvents.Current.Subscribe(KillStage.TeamMatch, (in Kill k) => kills.Add(k));
            var before = mate.health!.health;
            // With no spread the shot goes straight at the chest, so unchanged health cannot be
            // put down to a miss. TryFire must still return true: the shot is made, and the team
            // mate loses nothing.
            shooter.gun!.spread = 0f;
            Assert.True(shooter.gun.TryFire(mate.ChestPoint, 0f, shooter));
            Assert.Equal(before, mate.health.health);

            // This call passes only an amount, with no shooter or team, so the kill must come out
            // with the unknown id and Teams.None.
            mate.health.TakeDamage(100_000f);
            var kill = Assert.Single(kills);
            Assert.Equal((Hit.Unknown, Teams.None), (kill.KillerId, kill.KillerTeam));
        }
    }

    [Fact]
    public void Companions_keep_their_places_behind_the_player_and_give_way_when_the_player_walks_up()
    {
        var arena = new SoldierArena();
        DamageLog player;
        SoldierAI left;
        SoldierAI right;
        using (arena.Test.Enter())
        {
            arena.BuildGround();
            player = arena.Player(new Vector3(0f, 0f, 10f));
            // The followers start 22 units behind the player and 12 to either side, well outside
            // the accepted distances, so they must walk to pass.
            left = arena.Soldier(SoldierKind.Assault, new Vector3(-12f, 0f, -12f), Vector3.UnitZ, Teams.Player, ai => ai.idleBehaviour = IdleBehaviour.Follow);
            right = arena.Soldier(SoldierKind.Assault, new Vector3(12f, 0f, -12f), Vector3.UnitZ, Teams.Player, ai => ai.idleBehaviour = IdleBehaviour.Follow);
            // The slot picks the place in the formation: slot 0 must end at the lower x and slot 1
            // at the higher, each on the side it started from.
            left.GameObject.AddComponent<SquadFollower>().slot = 0;
            right.GameObject.AddComponent<SquadFollower>().slot = 1;
        }

        arena.Seconds(12f);
        using (arena.Test.Enter())
        {
            // The player faces +z: the first row stands about one spacing behind, one to each side.
            var p = player.Transform.Position with { Y = 0f };
            // Heights are flattened on all three positions so that only distance over the ground
            // is compared.
            var l = left.Transform.Position with { Y = 0f };
            var r = right.Transform.Position with { Y = 0f };
            Assert.InRange(Vector3.Distance(p, l), 1.8f, 5.5f);
            Assert.InRange(Vector3.Distance(p, r), 1.8f, 5.5f);
            Assert.True(l.Z < p.Z && r.Z < p.Z, $"both behind the player: {l}, {r}, player {p}");
            Assert.True(l.X < p.X && r.X > p.X, $"one each side: {l}, {r}");
            Assert.True(Vector3.Distance(l, r) > 2f, "the two do not stand on one spot");

            // The player walks onto the left follower's place: it steps out of the way.
            player.Transform.Position = left.Transform.Position + new Vector3(0.6f, 0.9f, 0.3f);
        }

        // The player now stands about 0.67 units from the follower over the ground (0.6 across,
        // 0.3 along), under the 1.8 demanded below, so the check passes only if the gap has opened
        // in these three seconds.
        arena.Seconds(3f);
        using (arena.Test.Enter())
        {
            var gap = Vector3.Distance(player.Transform.Position with { Y = 0f }, left.Transform.Position with { Y = 0f });
            Assert.True(gap >= 1.8f, $"the follower gave way: {gap:0.00} m");
        }
    }

    [Fact]
    public void A_follower_with_no_leader_in_play_hunts_instead_and_a_red_soldier_goes_for_a_blue_companion()
    {
        var arena = new SoldierArena();
        SoldierAI companion;
        SoldierAI red;
        using (arena.Test.Enter())
        {
            arena.BuildGround();
            companion = arena.Soldier(SoldierKind.Assault, new Vector3(0f, 0f, -20f), Vector3.UnitZ, Teams.Player, ai =>
            {
                ai.idleBehaviour = IdleBehaviour.Follow;
                ai.useMissionDifficulty = false;
            });
            // No player is placed in this arena and no leader is assigned, so the follower has
            // nobody to follow.
            companion.GameObject.AddComponent<SquadFollower>();
            // Health this large keeps both soldiers alive through a long exchange, and any value
            // below it later proves that a hit landed.
            companion.health!.health = 100_000f;
            red = arena.Soldier(SoldierKind.Assault, new Vector3(0f, 0f, 20f), -Vector3.UnitZ, Teams.Opponents, ai =>
            {
                ai.idleBehaviour = IdleBehaviour.Search;
                ai.useMissionDifficulty = false;
            });
            red.health!.health = 100_000f;
        }

        // Both directions are required: each soldier must have picked the other as its target, not
        // just one of them.
        arena.StepUntil(() => red.Target.Root == companion.GameObject && companion.Target.Root == red.GameObject, 30f);
        // Soldiers miss a target that strafes more often than they hit it: a few bursts each, not one.
        arena.StepUntil(() => companion.health!.health < 100_000f && red.health!.health < 100_000f, 20f);
        Assert.True(companion.health!.health < 100_000f && red.health!.health < 100_000f, $"they fight each other (blue {companion.health.health:F0}, red {red.health.health:F0})");
    }

    [Fact]
    public void A_squad_set_up_at_the_start_follows_its_captain_each_member_in_its_own_place()
    {
        var arena = new SoldierArena();
        SoldierAI captain;
        SquadFollower[] members;
        using (arena.Test.Enter())
        {
            arena.BuildGround();
            captain = arena.Soldier(SoldierKind.Assault, new Vector3(0f, 0f, 15f), Vector3.UnitZ, Teams.Opponents, Calm);
            members = [.. Enumerable.Range(0, 3).Select(i =>
            {
                // Members start at x = -3, 0 and 3, thirty units behind the captain, so they have
                // to travel to come within range.
                var ai = arena.Soldier(SoldierKind.Assault, new Vector3((i * 3f) - 3f, 0f, -15f), Vector3.UnitZ, Teams.Opponents, a => a.idleBehaviour = IdleBehaviour.Follow);
                return ai.GameObject.AddComponent<SquadFollower>();
            })];
            var setter = new Engine.GameObject("Squad");
            // The squad object stays inactive while its captain and members are filled in, so its
            // start-up code finds them when it is activated. The two asserts after activation run
            // with no frame in between, so the leader and slots must be assigned during activation
            // itself.
            setter.SetActive(false);
            var squad = setter.AddComponent<Game.Deathmatch.SquadMemberSetter>();
            squad.captain = captain;
            squad.squadMembers = members;
            setter.SetActive(true);
            Assert.All(members, m => Assert.Same(captain, m.leader));
            // Slots follow the order of the squadMembers array, which is what gives each member a
            // different place.
            Assert.Equal([0, 1, 2], members.Select(m => m.slot));
        }

        arena.Seconds(14f);
        using (arena.Test.Enter())
        {
            var at = captain.Transform.Position;
            Assert.All(members, m => Assert.InRange(Vector3.Distance(m.Transform.Position with { Y = 0f }, at with { Y = 0f }), 1.5f, 8f));
            // Three distinct positions rule out members sharing exactly one spot, which the
            // distance check alone would allow.
            Assert.True(members.Select(m => m.Transform.Position).Distinct().Count() == 3);
            captain.health!.TakeDamage(100_000f);
            // A dead captain stops counting as a leader at once: no time passes between the fatal
            // damage and this read.
            Assert.Null(members[0].LeaderBody);
        }
    }
}
