/*
 * Drives the team match lobby from opening to the loading of a battleground. The nested Lobby
 * class builds a main menu scene holding the data holder and a hidden lobby panel; a test opens
 * the panel, steps game time and reads the rows, labels and holder. The timing shared by the tests
 * is a slot in both teams every half second, full at 2.5 seconds, then a count of ten. Closing the
 * panel stops that run, and opening it again starts a new one.
 */
using Blackline.Content.Art.Pictures;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.Deathmatch;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Deathmatch;

public class LobbyTests
{
    /// <summary>
    /// These names are both the registered scenes and the screen's list, so an index chosen by the
    /// lobby can be checked against the name of the scene that loads.
    /// </summary>
    private static readonly string[] Battlegrounds = ["Ground 0", "Ground 1", "Ground 2"];

    private sealed class Lobby : IDisposable
    {
        private readonly WorldScope _scope;

        /// <summary>
        /// The order matters: scenes are registered first, the world is entered before anything is
        /// stored or loaded, and loading the menu runs the factory that fills Holder and Screen.
        /// </summary>
        public Lobby(int selectedEpisode = 0, int pictures = 4, int decorations = 2)
        {
            T = new TestWorld();
            foreach (var name in Battlegrounds)
            {
                T.Catalogue.Register(name, _ => new GameObject("Battleground"));
            }

            T.Catalogue.Register(SceneNames.MainMenu, _ =>
            {
                Holder = new GameObject("Holder").AddComponent<MMDataPersistenceHolderScript>();
                var panel = new GameObject("Lobby panel");
                // The panel is hidden before the component is added, so the lobby starts only when
                // Open shows it, with its fields already wired.
                panel.SetActive(false);
                Screen = panel.AddComponent<MultiplayerHandlerScript>();
                // Thirty bots are more than the nine free slots need. Their flags cycle 0, 1, 2,
                // so the flag handed over for each can be compared.
                Screen.BOTS = [.. Enumerable.Range(0, 30).Select(i => new PlayerInfo(i, "Bot " + i) { playerFlagID = i % 3 })];
                Screen.sceneNames = Battlegrounds;
                // The size of this pool against the number of decorations decides when the
                // pictures run out.
                Screen.RandomImages = [.. Enumerable.Range(0, pictures).Select(i => GamePictures.Get("avatar_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)))];
                Screen.AssingingImages = [.. Enumerable.Range(0, decorations).Select(i => new GameObject("Decoration " + i).AddComponent<Image>())];
                Screen.teamBluePlayersName = [.. Enumerable.Range(0, 5).Select(i => MatchFixture.Label("Blue name " + i))];
                Screen.teamRedPlayersName = [.. Enumerable.Range(0, 5).Select(i => MatchFixture.Label("Red name " + i))];
                Screen.teamBluePlayerDataHolder = [.. Enumerable.Range(0, 5).Select(i => MatchFixture.Hidden("Blue row " + i))];
                Screen.teamBPlayerDataHolder = [.. Enumerable.Range(0, 5).Select(i => MatchFixture.Hidden("Red row " + i))];
                Screen.processTeamBlue = [.. Enumerable.Range(0, 5).Select(i => new GameObject("Blue search " + i))];
                Screen.processTeamRed = [.. Enumerable.Range(0, 5).Select(i => new GameObject("Red search " + i))];
                Screen.waitTeamBlue = MatchFixture.Label("Blue status");
                Screen.waitTeamRed = MatchFixture.Label("Red status");
                Screen.findingMatchObj = new GameObject("Finding match");
                Screen.findingMatchText = MatchFixture.Label("Finding text");
                Screen.countDown = MatchFixture.Label("Count-down");
                Screen.btnStart = new GameObject("Start");
                Screen.playerTabAnimator = new GameObject("Own row").AddComponent<Image>();
            });
            _scope = T.Enter();
            Prefs.SetString(PrefKeys.PlayerName, "Soldier50505");
            T.World.Scenes.LoadNow(SceneNames.MainMenu);
            // This can only be set after the load, since the factory creates the holder, and it
            // must be set before Open, which reads the choice.
            Holder.selectedEpisode = selectedEpisode;
        }

        public TestWorld T { get; }

        public MMDataPersistenceHolderScript Holder { get; private set; } = null!;

        public MultiplayerHandlerScript Screen { get; private set; } = null!;

        public void Open() => Screen.GameObject.SetActive(true);

        /// <summary>
        /// Rounds up to whole frames, so a part of a frame still costs a full step and the time
        /// asked for is not cut short.
        /// </summary>
        public void Seconds(float s) => T.Step((int)Math.Ceiling(s / T.FrameStep));

        public static int Shown(GameObject?[] rows) => rows.Count(r => r!.ActiveSelf);

        public void Dispose() => _scope.Dispose();
    }

    [Fact]
    public void Both_rosters_fill_a_slot_every_half_second_with_the_player_in_blue_slot_1_then_ten_seconds_count_down_into_the_battleground()
    {
        using var l = new Lobby(selectedEpisode: 1);
        l.Open();
        Assert.Equal(PlayModes.TeamMatch, l.Holder.selectedMode);
        var filled = new List<(float At, int Blue, int Red)>();
        // Three seconds at 60 frames a second cover the last fill at 2.5 seconds. Only changes are
        // noted, each with the time of its frame.
        for (var f = 1; f <= 60 * 3; f++)
        {
            l.T.Step();
            var now = (Lobby.Shown(l.Screen.teamBluePlayerDataHolder), Lobby.Shown(l.Screen.teamBPlayerDataHolder));
            if (filled.Count == 0 || (filled[^1].Blue, filled[^1].Red) != now)
            {
                filled.Add((f / 60f, now.Item1, now.Item2));
            }
        }

        // The first entry is the state before any fill and is skipped. Both numbers rise in the
        // same frame, otherwise a pair such as (1, 0) would turn up between these.
        Assert.Equal([(1, 1), (2, 2), (3, 3), (4, 4), (5, 5)], filled.Skip(1).Select(x => (x.Blue, x.Red)));
        // Fill i is due at 0.5 * (i + 1) seconds: 0.5, 1.0 and so on to 2.5. It may come three
        // frames late, and the tiny negative bound allows for float rounding.
        Assert.All(filled.Skip(1).Select((x, i) => x.At - (0.5f * (i + 1))), d => Assert.InRange(d, -0.001f, 0.05f));
        Assert.Equal("Soldier50505", l.Holder.TeamBlueNames[1]);
        Assert.Equal(PlayerInfo.OwnLobbyID, l.Screen.TeamBluePlayers[1].playerID);
        Assert.Equal(5, l.Holder.TeamRedNames.Count);
        // Flags go to the holder in the same order as the players, so an index means the same bot
        // in both lists.
        Assert.Equal(l.Screen.TeamRedPlayers.Select(p => p.playerFlagID), l.Holder.TeamRedFlags);
        Assert.True(l.Screen.playerTabAnimator!.Enabled);
        Assert.Equal((MultiplayerHandlerScript.CompletedText, Color.Green), (l.Screen.waitTeamBlue!.Value, l.Screen.waitTeamBlue.Color));
        Assert.False(l.Screen.findingMatchObj!.ActiveSelf);

        var counts = new List<string>();
        // The loop ends at the scene change; twelve seconds is only a limit so that a count that
        // never finishes fails instead of hanging.
        for (var f = 0; f < 60 * 12 && l.T.World.Scenes.ActiveScene.Name == SceneNames.MainMenu; f++)
        {
            l.T.Step();
            if (counts.Count == 0 || counts[^1] != l.Screen.countDown!.Value)
            {
                counts.Add(l.Screen.countDown!.Value);
            }
        }

        // The empty text comes first because the count has not begun three seconds in. "0 Sec." is
        // never shown: the scene changes after "1 Sec.".
        Assert.Equal(["", "10 Sec.", "9 Sec.", "8 Sec.", "7 Sec.", "6 Sec.", "5 Sec.", "4 Sec.", "3 Sec.", "2 Sec.", "1 Sec."], counts);
        Assert.Equal(Battlegrounds[1], l.T.World.Scenes.ActiveScene.Name);
    }

    /// <summary>The choice carried in → the battleground shown and loaded (-1 and a choice past the list are drawn).</summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    [InlineData(-1, -1)]
    [InlineData(7, -1)]
    public void A_fixed_battleground_is_kept_and_none_or_an_unknown_one_is_drawn_and_handed_back(int chosen, int expected)
    {
        using var l = new Lobby(selectedEpisode: chosen);
        l.Open();
        // A drawn battleground is random, so only its range can be checked. An expected value of
        // -1 in the rows stands for this case, and 7 is past the end of the three names.
        Assert.InRange(l.Screen.rEnv, 0, Battlegrounds.Length - 1);
        if (expected >= 0)
        {
            Assert.Equal(expected, l.Screen.rEnv);
        }

        // The index in use is written back to the holder, so a drawn choice is known there as well
        // as on the screen.
        Assert.Equal(l.Screen.rEnv, l.Holder.selectedEpisode);
        l.Screen.BtnStartOnClick();
        l.T.Step(2);
        Assert.Equal(Battlegrounds[l.Screen.rEnv], l.T.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Starting_early_hands_over_only_the_names_filled_so_far()
    {
        using var l = new Lobby();
        l.Open();
        // Slots fill at 0.5 and 1.0 seconds and the third is due at 1.5, so exactly two names per
        // team are in.
        l.Seconds(1.2f);
        l.Screen.BtnStartOnClick();
        // Cutting at the space drops the bot's number, so any bot may sit in slot 0, while the
        // player's name has no space and stays whole.
        Assert.Equal(["Bot", "Soldier50505"], l.Holder.TeamBlueNames.Select(n => n.Split(' ')[0]));
        Assert.Equal(2, l.Holder.TeamRedNames.Count);
        l.T.Step(2);
        Assert.Equal(Battlegrounds[0], l.T.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Opening_again_in_one_visit_starts_the_lists_and_the_count_over_and_the_picture_pool_starts_over_when_spent()
    {
        // Three openings with two decorations ask for six pictures out of three. The first leaves
        // one, so the second already needs the pool to start over.
        using var l = new Lobby(pictures: 3, decorations: 2);
        var seen = new List<Sprite?>();
        for (var opening = 0; opening < 3; opening++)
        {
            l.Open();
            seen.AddRange(l.Screen.AssingingImages.Select(i => i!.Sprite));
            // Two decorations of one opening must differ even when the pool starts over between
            // them.
            Assert.NotEqual(l.Screen.AssingingImages[0]!.Sprite, l.Screen.AssingingImages[1]!.Sprite);
            // Eight seconds closes the first opening in the middle of its count, and 1.2 seconds
            // closes the later ones with two slots filled, so both kinds of leftover state are
            // covered.
            l.Seconds(opening == 0 ? 8f : 1.2f);
            l.Screen.GameObject.SetActive(false);
        }

        // A spent counter is planted here, so the check below passes only if opening or filling
        // sets it back to the full count.
        l.Screen.counter = 0;
        l.Open();
        // At 2.8 seconds both teams are full but the count has not yet dropped. Five names, not
        // more, show that the earlier openings' names were cleared.
        l.Seconds(2.8f);
        Assert.Equal(5, l.Holder.TeamBlueNames.Count);
        Assert.Equal(5, l.Holder.TeamRedNames.Count);
        Assert.Equal(MultiplayerHandlerScript.CountFrom, l.Screen.counter);
        l.Seconds(11f);
        Assert.Equal(Battlegrounds[0], l.T.World.Scenes.ActiveScene.Name);
        Assert.All(seen, Assert.NotNull);
    }

    [Fact]
    public void Leaving_the_lobby_before_the_count_ends_loads_nothing_and_the_search_text_stops_once_both_teams_are_full()
    {
        using var l = new Lobby();
        l.Open();
        var texts = new HashSet<string>();
        // Two seconds end before the teams are full at 2.5, so the search text is still cycling
        // through its three forms.
        for (var f = 0; f < 60 * 2; f++)
        {
            l.T.Step();
            texts.Add(l.Screen.findingMatchText!.Value);
        }

        Assert.Equal(["Finding Match.", "Finding Match..", "Finding Match..."], texts.Order());
        // This brings the lobby to four seconds, past the last fill. The text must then hold still
        // for two more.
        l.Seconds(2f);
        var last = l.Screen.findingMatchText!.Value;
        l.Seconds(2f);
        Assert.Equal(last, l.Screen.findingMatchText.Value);
        l.Screen.GameObject.SetActive(false);
        // Fourteen seconds is longer than the whole count, so a count that went on after the panel
        // closed would have loaded a battleground.
        l.Seconds(14f);
        Assert.Equal(SceneNames.MainMenu, l.T.World.Scenes.ActiveScene.Name);
        Assert.False(l.Screen.HasStarted);
    }
}
