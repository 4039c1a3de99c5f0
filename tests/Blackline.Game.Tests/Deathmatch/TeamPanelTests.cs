/*
 * Checks the menu panel where a companion is viewed, bought and selected, and the way from there
 * into a battleground. Most tests build a Panel, which stores the coins and the chosen companion,
 * wires a TeamHandlerScript by hand and opens it by activating its root. They then call the click
 * handlers directly and read the buttons, labels, models and stored values. The last test goes
 * through the real menu scene, the lobby and the loaded match.
 */
using Blackline.Content.Scenes;
using Blackline.Content.Scenes.Deathmatch;
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Autoplay;
using Blackline.Game.Deathmatch;
using Blackline.Game.Menus;
using Blackline.Game.State;
using Blackline.Game.Tests.Content;

namespace Blackline.Game.Tests.Deathmatch;

public class TeamPanelTests
{
    /// <summary>
    /// Indexed by companion. Number 4 costs 0 and is the one Panel stores as owned.
    /// </summary>
    private static readonly int[] Prices = [1000, 2000, 3000, 4000, 0, 5000];

    /// <summary>
    /// Enters its world's scope in the constructor and leaves it in Dispose, so stored values and
    /// new objects belong to this world for the whole test. A test must hold it with using.
    /// </summary>
    private sealed class Panel : IDisposable
    {
        private readonly WorldScope _scope;

        public Panel(int coins, int chosen = 4)
        {
            T = new TestWorld();
            _scope = T.Enter();
            new GameObject("Holder").AddComponent<MMDataPersistenceHolderScript>();
            // The stored values must be written before the root is activated, because opening the
            // panel reads them to pick the companion on show.
            Prefs.SetInt(PrefKeys.HaveCoins, coins);
            Prefs.SetInt(PrefKeys.IsSelectedFemaleCompanion, chosen);
            // Marks companion 4 as owned, whatever the chosen argument says. A test that passes
            // another choice has to store that ownership itself.
            Prefs.SetInt(PrefKeys.FemaleCompanion(4), 4);
            var root = new GameObject("Team panel");
            root.SetActive(false);
            Team = root.AddComponent<TeamHandlerScript>();
            Team.amountToBuy = Prices;
            Team.femaleNames = [.. Enumerable.Range(0, 6).Select(i => "Mate " + i)];
            Team.sideNames = [.. Enumerable.Range(0, 6).Select(i => "Side " + i)];
            Team.femaleCompanionTag = [.. Enumerable.Range(0, 6).Select(PrefKeys.FemaleCompanion)];
            // Companion 4's four stats are all different, so a stat shown on the wrong bar would
            // be noticed.
            Team.health = [0.1f, 0.2f, 0.3f, 0.4f, 0.55f, 0.6f];
            Team.damage = [0.6f, 0.5f, 0.4f, 0.3f, 0.25f, 0.1f];
            Team.fireRate = [0.5f, 0.5f, 0.5f, 0.5f, 0.73f, 0.5f];
            Team.accuracy = [0.9f, 0.8f, 0.7f, 0.6f, 1f, 0.4f];
            Team.bars = [.. Enumerable.Range(0, 4).Select(i =>
            {
                var bar = new GameObject("Bar " + i).AddComponent<Image>();
                bar.FillAmount = 0f;
                return bar;
            })];
            Team.percentage = [.. Enumerable.Range(0, 4).Select(i => MatchFixture.Label("Percent " + i))];
            // The order must match BuyButton, SelectButton and SelectedButton, since Action
            // returns an index into this array.
            Team.btn = [MatchFixture.Hidden("Buy"), MatchFixture.Hidden("Select"), MatchFixture.Hidden("Selected")];
            Team.buyTMAmount = MatchFixture.Label("Price");
            Team.cashTM = MatchFixture.Label("Cash");
            Team.femaleNameTM = MatchFixture.Label("Name");
            Team.controls = new GameObject("Controls").AddComponent<CanvasGroup>();
            var entry = new GameObject("Entry").Transform;
            entry.Position = new System.Numerics.Vector3(4f, 0f, 0f);
            var stand = new GameObject("Stand").Transform;
            Team.females = [.. Enumerable.Range(0, 6).Select(i =>
            {
                var model = MatchFixture.Hidden("Model " + i);
                // Models walk from the entry at x = 4 to the stand at the origin, so a position
                // tells how far one has come.
                model.AddComponent<ShowcaseWalker>().path = [entry, stand];
                return model;
            })];
            Team.femaleButton = [.. Enumerable.Range(0, 6).Select(i =>
            {
                var button = new GameObject("Button " + i);
                // Builds children up to and including StatusChild and gives a Text to that last
                // one only, so the status can't be written to another child.
                for (var c = 0; c <= TeamHandlerScript.StatusChild; c++)
                {
                    var child = button.CreateChild("Child " + c);
                    if (c == TeamHandlerScript.StatusChild)
                    {
                        child.AddComponent<Text>();
                    }
                }

                return button;
            })];
            root.SetActive(true);
        }

        public TestWorld T { get; }

        public TeamHandlerScript Team { get; }

        /// <summary>
        /// The index of the first active action button, or -1 when none is active.
        /// </summary>
        public int Action => Array.FindIndex(Team.btn, b => b!.ActiveSelf);

        public GameObject Model(int i) => Team.females[i]!;

        /// <summary>
        /// Rounds up to whole frames, so at least the time asked for passes.
        /// </summary>
        public void Seconds(float s) => T.Step((int)Math.Ceiling(s / T.FrameStep));

        public void Dispose() => _scope.Dispose();
    }

    [Fact]
    public void Opening_shows_the_stored_companion_selected_and_its_four_bars_move_to_its_stats()
    {
        using var p = new Panel(coins: 0);
        Assert.Equal(4, p.Team.SelectedTeamID);
        Assert.Equal(TeamHandlerScript.SelectedButton, p.Action);
        // The order is health, damage, fire rate and accuracy. The texts show their final values
        // at once, while the bars start at 0 and move, so a bar is still short of 0.55 here.
        Assert.Equal(["55%", "25%", "73%", "100%"], p.Team.percentage.Select(t => t!.Value));
        Assert.Equal("Mate 4", p.Team.femaleNameTM!.Value);
        Assert.True(p.Team.bars[0]!.FillAmount < 0.55f);
        p.Seconds(2f);
        float[] expected = [0.55f, 0.25f, 0.73f, 1f];
        for (var i = 0; i < 4; i++)
        {
            // A bar may stop about a hundredth short of its value but may hardly pass it.
            Assert.InRange(p.Team.bars[i]!.FillAmount, expected[i] - 0.011f, expected[i] + 0.001f);
        }

        Assert.Equal("UNLOCKED", p.Team.femaleButton[4]!.Transform.GetChild(TeamHandlerScript.StatusChild).GetComponent<Text>()!.Value);
        Assert.Equal("LOCKED", p.Team.femaleButton[0]!.Transform.GetChild(TeamHandlerScript.StatusChild).GetComponent<Text>()!.Value);
    }

    /// <summary>Coins held, companion bought → coins left, owned, the action button shown.</summary>
    [Theory]
    [InlineData(3000, 2, 0, true, TeamHandlerScript.SelectButton)]
    [InlineData(2999, 2, 2999, false, TeamHandlerScript.BuyButton)]
    [InlineData(9000, 1, 7000, true, TeamHandlerScript.SelectButton)]
    public void Buying_takes_the_price_only_when_the_coins_reach_it(int coins, int companion, int left, bool owned, int action)
    {
        using var p = new Panel(coins);
        p.Team.OnTeamMemberClick(companion);
        // A companion not yet owned offers Buy together with its price, whether or not the coins
        // are enough.
        Assert.Equal(TeamHandlerScript.BuyButton, p.Action);
        Assert.Equal(Prices[companion].ToString(System.Globalization.CultureInfo.InvariantCulture), p.Team.buyTMAmount!.Value);
        p.Team.btnOnBuyClick();
        // Coins equal to the price are enough: 3000 - 3000 leaves 0. One coin less, 2999, buys
        // nothing and stays untouched, and 9000 - 2000 leaves 7000.
        Assert.Equal(left, StoredCoins.Read());
        Assert.Equal(owned, TeamHandlerScript.Owns(PrefKeys.FemaleCompanion(companion)));
        // After a purchase the button is Select and not Selected, so buying alone doesn't make the
        // companion the chosen one.
        Assert.Equal(action, p.Action);
    }

    [Fact]
    public void Selecting_stores_the_choice_and_picking_the_one_on_show_again_changes_nothing()
    {
        using var p = new Panel(coins: 5000);
        p.Team.OnTeamMemberClick(3);
        p.Team.btnOnBuyClick();
        p.Team.btnOnSelectClick();
        Assert.Equal(3, Prefs.GetInt(PrefKeys.IsSelectedFemaleCompanion));
        Assert.Equal(TeamHandlerScript.SelectedButton, p.Action);
        // Switches the Selected button off by hand as a probe. If the second click on the same
        // companion refreshed the panel, the button would come back; -1 shows that the click was
        // ignored.
        p.Team.btn[2]!.SetActive(false);
        p.Team.OnTeamMemberClick(3);
        Assert.Equal(-1, p.Action);
    }

    [Fact]
    public void The_picked_companion_walks_in_while_the_controls_wait_and_the_last_one_walks_away_and_goes()
    {
        using var p = new Panel(coins: 0);
        // Lets the opening walk finish first, because the controls are blocked while a companion
        // walks in.
        p.Seconds(3f);
        Assert.True(p.Team.controls!.Interactable);
        Assert.True(p.Model(4).GetComponent<ShowcaseWalker>()!.AtStand);
        p.Team.OnTeamMemberClick(1);
        Assert.False(p.Team.controls.Interactable);
        Assert.True(p.Model(1).ActiveSelf);
        // The new model starts at the entry, x = 4, and hasn't moved yet.
        Assert.True(p.Model(1).Transform.Position.X > 3.9f);
        p.Seconds(3f);
        Assert.True(p.Team.controls.Interactable);
        // The stand is at the origin, so the length of the position is the distance still to go.
        Assert.True(p.Model(1).Transform.Position.Length() < 0.01f);
        Assert.False(p.Model(4).ActiveSelf);
        // Closing the panel hides the models and resets the choice on show to -1, so no companion
        // counts as shown while it is closed.
        p.Team.GameObject.SetActive(false);
        Assert.All(p.Team.females, m => Assert.False(m!.ActiveSelf));
        Assert.Equal(-1, p.Team.SelectedTeamID);
    }

    [Fact]
    public void From_the_team_panel_a_battleground_card_stores_its_id_opens_the_lobby_and_the_lobby_loads_that_battleground()
    {
        var run = new GameRun(MainMenuScene.Name);
        run.Host.RunUntil(() => false, 30);
        using (run.Enter())
        {
            var menu = MainMenuHandler.instance!;
            menu.TriggerScreenByID(MenuPanels.DeathmatchTeam);
            Assert.True(BotPress.Press(menu.screen[MenuPanels.DeathmatchTeam], nameof(TeamHandlerScript.btnOnNextClick)));
            Assert.True(menu.IsShown(MenuPanels.Missions));
            // The missions screen also serves deathmatch, so this confirms that it has switched to
            // battleground cards before one is pressed.
            Assert.True(menu.screen[MenuPanels.Missions]!.GetComponent<TDMBattleGroundSelectionScript>()!.ShowsBattlegrounds);
            // The 2 is the card's argument. It is stored as the selected episode and later picks
            // BattlegroundScene.Names[2].
            Assert.True(BotPress.Press(menu.screen[MenuPanels.Missions], nameof(TDMBattleGroundSelectionScript.OnBtnEnvironmentClick), 2));
            Assert.True(menu.IsShown(MenuPanels.Lobby));
            Assert.Equal(2, MMDataPersistenceHolderScript.Instance!.selectedEpisode);
        }

        // Allows the lobby up to 20 seconds to fill and load the scene. The 7 seconds after that
        // cover the companions' arrival, which ends at about 4 seconds.
        run.Host.RunUntil(() => run.World.Scenes.ActiveScene.Name == BattlegroundScene.Names[2], 60 * 20);
        run.Host.RunUntil(() => false, 60 * 7);
        using (run.Enter())
        {
            Assert.Equal(BattlegroundScene.Names[2], run.World.Scenes.ActiveScene.Name);
            Assert.Equal(PlayModes.TeamMatch, MMDataPersistenceHolderScript.Instance!.selectedMode);
            Assert.Equal(5, DTMManagerScript.Instance!.teamAplayersData.Count);
            // Record 1 is the player's and carries the stored name. The other four of the five
            // records match the four companions counted below.
            Assert.Equal(run.Prefs.GetString(PrefKeys.PlayerName), DTMManagerScript.Instance.teamAplayersData[1].playerName);
            Assert.Equal(4, EngineObject.FindObjectsOfType<Game.Mission.PlayerCompanionHandlerScript>().Length);
        }

        run.AssertNoFailures();
    }
}
