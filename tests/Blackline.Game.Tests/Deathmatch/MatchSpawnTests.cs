/*
 * Checks when and where soldiers enter a deathmatch and how they come back. Spawner places a
 * TDMGamePlayHnadlerScript with small templates and two bases in a MatchFixture world, and the
 * tests then step time and count the live companions and bots. Destroying a soldier's object
 * stands for its body going, which starts the wait for its return. The last test uses a bare
 * TestWorld with no match to show that nothing returns there.
 */
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Deathmatch;
using Blackline.Game.Mission;
using Blackline.Game.Soldiers;

namespace Blackline.Game.Tests.Deathmatch;

public class MatchSpawnTests
{
    /// <summary>
    /// The bases lie 50 units apart on Z, so the sign of Z alone tells which side a soldier came in
    /// on.
    /// </summary>
    private static readonly Vector3 BlueBase = new(0f, 0f, -25f);
    private static readonly Vector3 RedBase = new(0f, 0f, 25f);

    /// <summary>
    /// The name label is left without text, so a name read later was written when the companion
    /// came in.
    /// </summary>
    private static GameObject Mate(int id)
    {
        var template = Template.Create("Mate " + id);
        var mate = template.AddComponent<PlayerCompanionHandlerScript>();
        mate.companionID = id;
        mate.companionName = template.CreateChild("Name").AddComponent<Text>();
        template.AddComponent<SoldierHealth>().useMissionDifficulty = false;
        return template;
    }

    private static GameObject Bot(int id)
    {
        var template = Template.Create("Bot " + id);
        template.AddComponent<TDM_EnemyController>().companionID = id;
        var health = template.AddComponent<SoldierHealth>();
        health.useMissionDifficulty = false;
        // The returning bot's health is measured against this base of 600.
        health.health = 600f;
        return template;
    }

    /// <summary>
    /// Fills both scripts while the holder is inactive and activates it last, because that starts
    /// the placement and the waits.
    /// </summary>
    private static TDMGamePlayHnadlerScript Spawner(MatchFixture m, bool emptySlot = false)
    {
        var holder = MatchFixture.Hidden("Placement");
        var spawner = holder.AddComponent<TDMGamePlayHnadlerScript>();
        Transform Point(string name, Vector3 at)
        {
            var p = holder.CreateChild(name).Transform;
            p.Position = at;
            return p;
        }

        spawner.teamAPlayerPos = [Point("A1", BlueBase), Point("A2", BlueBase + new Vector3(3f, 0f, 0f))];
        spawner.teamBPlayerPos = [Point("B1", RedBase)];
        // This array leaves out the player, so position 1 holds id 2. The manager's
        // companionMembers below goes by id instead and has a null at 1, the player's own record.
        spawner.playerCompanion = [Mate(0), emptySlot ? null : Mate(2), Mate(3), Mate(4)];
        spawner.teamBCompanion = [.. Enumerable.Range(0, 5).Select(Bot)];
        m.Manager.companionMembers = [Mate(0), null, Mate(2), Mate(3), Mate(4)];
        m.Manager.TDMEnemies = [.. Enumerable.Range(0, 5).Select(Bot)];
        holder.SetActive(true);
        return spawner;
    }

    /// <summary>
    /// The templates made by Mate and Bot aren't counted, as the exact totals of 4 and 5 in the
    /// first test show.
    /// </summary>
    private static int Mates() => EngineObject.FindObjectsOfType<PlayerCompanionHandlerScript>().Length;

    private static int Bots() => EngineObject.FindObjectsOfType<TDM_EnemyController>().Length;

    [Fact]
    public void The_player_comes_in_at_once_the_companions_from_3_s_and_the_bots_from_4_4_s_a_third_of_a_second_apart()
    {
        using var m = new MatchFixture();
        Spawner(m);
        // The two blue points are 3 units apart, so 3.5 accepts either of them.
        Assert.True(Vector3.Distance(m.Player.Transform.Position, BlueBase) < 3.5f);
        var times = new List<(double At, int Mates, int Bots)>();
        var last = (0, 0);
        for (var f = 1; f <= 60 * 7; f++)
        {
            m.T.Step();
            var now = (Mates(), Bots());
            // Notes only the frames in which a count changes. Two soldiers arriving in one frame
            // would merge into one entry, so nine entries prove that the nine came singly.
            if (now != last)
            {
                times.Add((f / 60.0, now.Item1, now.Item2));
                last = now;
            }
        }

        Assert.Equal(9, times.Count);
        // Steps of 0.35 seconds: four companions from 3.0 to 4.05, then five bots from 4.4 to 5.8.
        double[] expected = [3.0, 3.35, 3.7, 4.05, 4.4, 4.75, 5.1, 5.45, 5.8];
        for (var i = 0; i < expected.Length; i++)
        {
            // An arrival may be up to a frame and a half late because time moves in whole frames,
            // but it may not be early.
            Assert.InRange(times[i].At, expected[i] - 0.001, expected[i] + (1.5 / 60.0));
        }

        Assert.Equal((4, 5), (times[^1].Mates, times[^1].Bots));
        var names = EngineObject.FindObjectsOfType<PlayerCompanionHandlerScript>().OrderBy(c => c.companionID).Select(c => c.companionName!.Value);
        Assert.Equal(["Blue 0", "Blue 2", "Blue 3", "Blue 4"], names);
        Assert.All(EngineObject.FindObjectsOfType<TDM_EnemyController>(), b => Assert.True(Vector3.Distance(b.Transform.Position, RedBase) < 0.01f));
    }

    [Fact]
    public void An_empty_slot_still_costs_its_wait_and_a_lobby_stopped_at_three_names_brings_two_companions()
    {
        using var early = new MatchFixture(blue: 3, red: 2);
        // Companion 0 comes at 3.0 seconds. The empty slot takes its turn at 3.35 and brings
        // nobody, and the first bot follows at about 3.7. If the empty slot cost no wait, a bot
        // would already stand at the first check.
        Spawner(early, emptySlot: true);
        early.Seconds(3.36f);
        Assert.Equal((1, 0), (Mates(), Bots()));
        early.Seconds(0.3f);
        Assert.Equal((1, 0), (Mates(), Bots()));
        early.Seconds(0.06f);
        Assert.Equal((1, 1), (Mates(), Bots()));
        // Runs well past 4.4 seconds, when a third bot would have come, to show that two red names
        // bring only two.
        early.Seconds(2f);
        Assert.Equal((1, 2), (Mates(), Bots()));
        Assert.Equal(3, early.Manager.teamAplayersData.Count);
    }

    [Fact]
    public void A_fallen_bot_returns_ten_seconds_after_its_body_goes_each_return_tougher_and_a_companion_returns_with_its_name()
    {
        using var m = new MatchFixture();
        Prefs.SetInt(Game.State.PrefKeys.IsTDMPlayed, 5);
        Spawner(m);
        m.Seconds(6f);
        var ids = EngineObject.FindObjectsOfType<TDM_EnemyController>().Select(b => b.companionID).Order().ToArray();
        Assert.Equal([0, 1, 2, 3, 4], ids);
        var bot = EngineObject.FindObjectsOfType<TDM_EnemyController>().First(b => b.companionID == 2);
        EngineObject.Destroy(bot.GameObject);
        // The step lets the destruction take effect, and that is when the death is counted and the
        // ten seconds begin.
        m.T.Step();
        Assert.Equal(1, m.Manager.teamBplayersData[2].playerDeaths);
        // Just short of ten seconds the place is still empty; the next 0.2 seconds go past the
        // limit.
        m.Seconds(9.9f);
        Assert.Equal(4, Bots());
        m.Seconds(0.2f);
        var healths = EngineObject.FindObjectsOfType<TDM_EnemyController>().Select(b => (b.companionID, b.GetComponent<SoldierHealth>()!.health)).ToArray();
        Assert.True(healths.Count(h => h.health > 600f) == 1, string.Join(", ", healths));
        // The bots that never fell still have 600, so a higher health singles out the one that
        // returned.
        var back = EngineObject.FindObjectsOfType<TDM_EnemyController>().Single(b => b.GetComponent<SoldierHealth>()!.health > 600f);
        Assert.Equal(610f, back.GetComponent<SoldierHealth>()!.health);
        Assert.True(Vector3.Distance(back.Transform.Position, RedBase) < 0.01f);
        Assert.Equal(2, back.GetComponent<SoldierHealth>()!.killPerson);

        EngineObject.Destroy(back.GameObject);
        m.Seconds(10.2f);
        // The first return had 610 and the second has 640, so the added health grows from 10 to
        // 40.
        Assert.Contains(EngineObject.FindObjectsOfType<SoldierHealth>(), h => h.health == 640f);

        var mate = EngineObject.FindObjectsOfType<PlayerCompanionHandlerScript>().First(c => c.companionID == 3);
        EngineObject.Destroy(mate.GameObject);
        m.Seconds(10.2f);
        var returned = EngineObject.FindObjectsOfType<PlayerCompanionHandlerScript>().Where(c => c.companionID == 3).ToArray();
        // Exactly one companion with id 3 may exist, which also rules out a double return.
        var again = Assert.Single(returned);
        Assert.Equal("Blue 3", again.companionName!.Value);
        Assert.Equal(1, m.Manager.teamAplayersData[3].playerDeaths);
        Assert.True(again.Transform.Position.Z < 0f, "at a team A point");
    }

    [Fact]
    public void A_destroyed_team_mate_with_no_match_in_the_scene_is_not_brought_back()
    {
        var t = new TestWorld();
        using var scope = t.Enter();
        var mate = EngineObject.Instantiate(Mate(0), Vector3.Zero, Quaternion.Identity);
        t.Step();
        EngineObject.Destroy(mate);
        // Twelve seconds is longer than the ten-second wait, so a return would have shown by now.
        t.Step(60 * 12);
        Assert.Empty(EngineObject.FindObjectsOfType<PlayerCompanionHandlerScript>());
    }
}
