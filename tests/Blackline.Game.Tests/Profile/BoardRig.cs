/*
 * Builds a RankSystemHandler with all its lists, summaries and panels in a TestWorld, so rank
 * board tests can run without a provider. The constructor stores options and preferences first,
 * wires the board while its root is inactive, and activates it last. A test then passes records to
 * Answer, which fills the kills list, calls the board and steps the world, and reads the outcome
 * from KillRows, HeadshotRows and Marks. Record and Field make the input data.
 */
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Launch;
using Blackline.Game.Profile;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Profile;

/// <summary>
/// A rank board of its own in a headless world: two lists with row templates that carry three medals and three
/// highlights, the two summaries with their medals, the error panel and the refresh button. No provider answers it;
/// the test hands the records over.
/// </summary>
internal sealed class BoardRig
{
    public const string PlayerName = "Kestrel";
    public const int PlayerFlag = 4;

    public BoardRig(bool online = true)
    {
        // T is ready here although it is declared further down, because property initialisers run
        // before the constructor body. Objects and preferences below are created inside its scope.
        using var scope = T.Enter();
        // Current is static, so it is set for every rig, online or not; otherwise the choice made
        // by an earlier rig would carry over.
        LaunchOptions.Current = new LaunchOptions { Online = online };
        Prefs.SetString(PrefKeys.PlayerName, PlayerName);
        Prefs.SetInt(PrefKeys.SelectedFlagID, PlayerFlag);
        Prefs.SetInt(PrefKeys.PlayerKillRank, 100);
        Prefs.SetInt(PrefKeys.PlayerHeadshotRank, 100);
        var root = new GameObject("Board");
        // Inactive while the fields are filled in, so that the board does not start up half wired.
        // The last line of the constructor switches it on.
        root.SetActive(false);
        var board = root.AddComponent<RankSystemHandler>();
        board.errorMessages = ["offline", "too few"];
        board.scrollContentKillsRank = root.CreateChild("Kills content");
        board.scrollContentHeadshotRank = root.CreateChild("Headshots content");
        // Row templates are made apart from the board's hierarchy, so they are not counted among
        // the content's children that Rows reads.
        board.killsRankItem = Row("Kills row");
        board.headshotRankItem = Row("Headshots row");
        board.killsRankHolder = root.CreateChild("Kills list");
        board.HeadshotRankHolder = root.CreateChild("Headshots list");
        board.loadingKill = root.CreateChild("Kills loading");
        board.loadingHeadshot = root.CreateChild("Headshots loading");
        board.networkUnAvailablePanel = root.CreateChild("Error panel");
        board.errorPanelText = board.networkUnAvailablePanel.AddComponent<Text>();
        board.networkUnAvailablePanel.SetActive(false);
        board.killPlayerDataHolder = root.CreateChild("Kills summary");
        board.headshotPlayerDataHolder = root.CreateChild("Headshots summary");
        board.killRankID = board.killPlayerDataHolder.CreateChild("Place").AddComponent<Text>();
        board.rankID = board.headshotPlayerDataHolder.CreateChild("Place").AddComponent<Text>();
        board.killRanks = Medals(board.killPlayerDataHolder);
        board.headshotRanks = Medals(board.headshotPlayerDataHolder);
        board.killFlair = board.killPlayerDataHolder.CreateChild("Flair");
        board.headshotFlair = board.headshotPlayerDataHolder.CreateChild("Flair");
        board.btnRefresh = root.CreateChild("Refresh").AddComponent<Button>();
        Board = board;
        root.SetActive(true);
    }

    public TestWorld T { get; } = new();

    public RankSystemHandler Board { get; }

    /// <summary>The board's answer to a request, then the frame its lists are built in.</summary>
    public void Answer(params PlayerRankInfo[] records)
    {
        using (T.Enter())
        {
            // Cleared first, so a second answer replaces the earlier records instead of adding to
            // them. The order given by the test is kept.
            Board.PlayerKillsRank.Clear();
            Board.PlayerKillsRank.AddRange(records);
            Board.SetUserFetchedDataInScroll();
        }

        T.Step(2);
    }

    /// <summary>
    /// Read afresh from the content's children at each call; an array kept from before another
    /// Answer may hold rows that are gone.
    /// </summary>
    public PlayerStatsSetterScript[] KillRows => Rows(Board.scrollContentKillsRank!);

    public PlayerStatsSetterScript[] HeadshotRows => Rows(Board.scrollContentHeadshotRank!);

    public static PlayerRankInfo Record(string name, int kills, int headshots = 0, int flag = 0) =>
        new() { playerName = name, playerFlagID = flag, playerKills = kills, playerHeadshots = headshots };

    /// <summary>
    /// Kills and headshots both fall by one per record, so the order is the same on either list.
    /// Field(3) runs from "Rival 0" with 1000 and 500 to "Rival 2" with 998 and 498.
    /// </summary>
    public static PlayerRankInfo[] Field(int count) =>
        [.. Enumerable.Range(0, count).Select(i => Record("Rival " + i, 1000 - i, 500 - i))];

    /// <summary>Which medal and which highlight a row shows (-1 for none).</summary>
    public static (int Medal, int Flair) Marks(PlayerStatsSetterScript row) =>
        (Array.FindIndex(row.icons, o => o!.ActiveSelf), Array.FindIndex(row.flairs, o => o!.ActiveSelf));

    /// <summary>
    /// Keeps child order, so index 0 is the top row. Destroyed rows that are still attached are
    /// left out.
    /// </summary>
    private static PlayerStatsSetterScript[] Rows(GameObject content) =>
        [.. Enumerable.Range(0, content.Transform.ChildCount)
            .Select(i => content.Transform.GetChild(i).GameObject)
            .Where(o => !o.IsDestroyed)
            .Select(o => o.GetComponent<PlayerStatsSetterScript>()!)];

    private static GameObject Row(string name)
    {
        var template = Template.Create(name);
        var row = template.AddComponent<PlayerStatsSetterScript>();
        row.playerIDText = template.CreateChild("Place").AddComponent<Text>();
        row.playerNameText = template.CreateChild("Name").AddComponent<Text>();
        row.playerKillText = template.CreateChild("Count").AddComponent<Text>();
        row.playerFlagImage = template.CreateChild("Flag").AddComponent<Image>();
        // The order of icons and flairs matters, since Marks reports positions: 0 is gold or the
        // first flair, 2 is bronze or the third.
        row.icons = Medals(template);
        row.flairs = [template.CreateChild("Flair 1"), template.CreateChild("Flair 2"), template.CreateChild("Flair 3")];
        return template;
    }

    private static GameObject?[] Medals(GameObject parent) =>
        [parent.CreateChild("Gold"), parent.CreateChild("Silver"), parent.CreateChild("Bronze")];
}
