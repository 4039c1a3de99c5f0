/*
 * Builds the ranking panel as a tree of UI objects and hands the parts to a RankSystemHandler, the
 * board, by filling its fields. Build sets up the panel and its buttons, then calls Column and
 * Summary once for kills and once for headshots and copies the returned tuples into the matching
 * board fields. Requests leave through the board's recordsWanted event, bound to FetchRecords on a
 * DeviceRankingSource created under the canvas. List views, summaries, error card and flag list
 * start inactive, while the loading rows start active. Creation order matters, since later
 * siblings lie over earlier ones.
 */
using System.Globalization;
using System.Numerics;
using Blackline.Content.Art.Pictures;
using Blackline.Content.Tables;
using Blackline.Content.Ui;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game;
using Blackline.Game.Mission;
using Blackline.Game.Profile;
using static Blackline.Content.Scenes.Menus.MenuKit;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Menus;

/// <summary>
/// The rank board panel: the kills and headshots lists side by side with the player's own place under each, the
/// refresh button, the error panel, and the simple flag list; and beside it the device's source of ranking records.
/// </summary>
internal static class RankPanelView
{
    public const string RefreshButtonName = "Refresh button";
    public const string FlagListName = "Flag list";
    public const string SourceName = "Rank source";

    public const string NoConnectionText = "No connection. Check your network and refresh.";
    public const string TooFewText = "Not enough operators on the board yet.";

    public const float ListTop = 100f;
    public const float ListWidth = 590f;
    public const float ListHeight = 400f;
    public const float RowHeight = 44f;
    /// <summary>
    /// Equals ListWidth less the inset of 15 on both sides of the scroll view (590 - 30), so a row
    /// fills the view exactly. Change the two together.
    /// </summary>
    public const float RowWidth = 560f;

    /// <summary>
    /// Six rows of 44 with five gaps of 4 take 284 units and end above the fetching line at 300; a
    /// seventh would reach 332 and run into it.
    /// </summary>
    private const int PlaceholderRows = 6;
    /// <summary>
    /// 100 + 400 + 12 gives 512, so the summary cards stay 12 below the list cards when ListTop or
    /// ListHeight changes.
    /// </summary>
    private const float SummaryTop = ListTop + ListHeight + 12f;

    /// <summary>
    /// The index is the place minus one: gold, silver, bronze. The alpha is low because the tint
    /// lies over the row's own background. The length also sizes a row's flairs array.
    /// </summary>
    private static readonly Color[] PlaceTints =
    [
        Color.FromHex("#F2B233").WithAlpha(0.28f),
        new Color(0.82f, 0.85f, 0.9f, 0.22f),
        Color.FromHex("#C7773A").WithAlpha(0.26f),
    ];

    /// <summary>
    /// Picture names in the same order as PlaceTints, so index 0 is first place in both. The length
    /// sets how many medals a row and a summary get.
    /// </summary>
    private static readonly string[] Medals = ["medal_gold", "medal_silver", "medal_bronze"];

    public static RectTransform Build(Canvas canvas)
    {
        var panel = Panel(canvas, MenuPanels.Rank, "RANK", "Where you stand among the operators, on kills and on headshots.");
        var board = panel.GameObject.AddComponent<RankSystemHandler>();
        // Message 0 is the lost connection and message 1 the short board; reordering them changes
        // what an index into this array means.
        board.errorMessages = [NoConnectionText, TooFewText];

        var refresh = Action(panel, RefreshButtonName, "REFRESH", ReferenceWidth - Margin - 200f, 24f, 200f, 56f, Accent, board, nameof(RankSystemHandler.BtnRefreshUserRanks), size: 20);
        board.btnRefresh = refresh;
        // Built this early because the opener needs the object it will enable. Everything added
        // later would cover it, which is why it is moved to the end of the siblings before the
        // method returns.
        var list = FlagList(panel);
        var opener = panel.GameObject.AddComponent<GenericAnimatorEventActionScript>();
        opener.objToEnable = [list];
        Action(panel, "Change flag button", "CHANGE FLAG", ReferenceWidth - Margin - 420f, 24f, 200f, 56f, Steel, opener, nameof(GenericAnimatorEventActionScript.EnableGameobject), size: 18);

        // The row template only passes through Column, so that one tuple carries the four objects
        // the board needs for a list. Headshots get a template of their own.
        var kills = Column(panel, "Kills", "KILLS", Margin, RankRow(Template.Create("Kills row")));
        board.scrollViewKillsRank = kills.View;
        board.scrollContentKillsRank = kills.Content;
        board.killsRankItem = kills.Row;
        board.killsRankHolder = kills.View.GameObject;
        board.loadingKill = kills.Loading;
        var killSummary = Summary(panel, "Your kills", Margin, "KILLS");
        board.killPlayerDataHolder = killSummary.Holder;
        (board.killsName, board.killsCount, board.killsFlag, board.killRankID) = (killSummary.Name, killSummary.Count, killSummary.Flag, killSummary.Place);
        board.killRanks = killSummary.Medals;
        board.killFlair = killSummary.Flair;

        // This x puts the list's right edge on the right margin, mirroring the kills list on the
        // left.
        var headshots = Column(panel, "Headshots", "HEADSHOTS", ReferenceWidth - Margin - ListWidth, RankRow(Template.Create("Headshots row")));
        board.scrollViewHeadshotRank = headshots.View;
        board.scrollContentHeadshotRank = headshots.Content;
        board.headshotRankItem = headshots.Row;
        board.HeadshotRankHolder = headshots.View.GameObject;
        board.loadingHeadshot = headshots.Loading;
        // The board's rankID is the place text of this headshots summary; its kills counterpart is
        // killRankID, so despite the plain name it is not shared by the two lists.
        var headshotSummary = Summary(panel, "Your headshots", ReferenceWidth - Margin - ListWidth, "HEADSHOTS");
        board.headshotPlayerDataHolder = headshotSummary.Holder;
        (board.headshotName, board.headshotCount, board.headshotFlag, board.rankID) = (headshotSummary.Name, headshotSummary.Count, headshotSummary.Flag, headshotSummary.Place);
        board.headshotRanks = headshotSummary.Medals;
        board.headshotFlair = headshotSummary.Flair;

        // Running from 100 to 600, the card covers both lists and both summaries (512 + 88 = 600)
        // but leaves the refresh button, which ends at 80, free to press.
        var error = Card(panel, "Error panel", Margin, ListTop, ReferenceWidth - (2f * Margin), ListHeight + 100f, new Color(0.05f, 0.06f, 0.09f, 0.97f));
        // Positions are relative to the card, which itself starts at Margin, so Margin is taken
        // off the screen's middle, and 40 more for half the icon's width.
        Picture(UiKit.Place(error, "Icon", (ReferenceWidth / 2f) - Margin - 40f, 130f, 80f, 80f), Muted, "icon_refresh");
        board.errorPanelText = Text(error, "Message", NoConnectionText, 40f, 230f, ReferenceWidth - (2f * Margin) - 80f, 40f, 22, Ink, TextAnchor.MiddleCenter, bold: true);
        error.GameObject.SetActive(false);
        board.networkUnAvailablePanel = error.GameObject;

        // The source answers the board's requests; it lives beside the panel so it is up before the board wakes.
        var source = canvas.GameObject.CreateChild(SourceName).AddComponent<DeviceRankingSource>();
        source.rivalNames = RivalNames.Names;
        source.flagCount = GamePictures.FlagCount;
        // This binding is the link between board and source: without it a request raised by the
        // board would not reach FetchRecords.
        board.recordsWanted.AddBinding(source, nameof(DeviceRankingSource.FetchRecords));

        // The flag list lies over everything on the panel.
        list.Transform.SetAsLastSibling();
        return panel;
    }

    // A list card: its heading, the scroll view the board fills, and the loading rows over it.
    private static (ScrollRect View, GameObject Content, GameObject Row, GameObject Loading) Column(RectTransform panel, string name, string heading, float x, GameObject row)
    {
        var card = Card(panel, name + " list", x, ListTop, ListWidth, ListHeight);
        Text(card, "Heading", heading, 20f, 10f, 300f, 30f, 18, Ink, bold: true);
        // 175 is the view's inset of 15 plus the name's offset of 160 in RankRow, so the heading
        // stands over the names. Move them together.
        Text(card, "Operator heading", "OPERATOR", 175f, 14f, 200f, 24f, 12, Muted, bold: true);
        Text(card, "Count heading", "COUNT", ListWidth - 220f, 14f, 190f, 24f, 12, Muted, TextAnchor.MiddleRight, bold: true);

        // The view is 560 by 342 and starts under the headings. Rows come at a step of 48 (44 plus
        // the spacing of 4), so seven fit whole and the rest need scrolling.
        var view = UiKit.Place(card, name + " rows", 15f, 46f, ListWidth - 30f, ListHeight - 58f);
        // Nearly invisible, yet it blocks the pointer, so a drag that starts in the gap between
        // two rows still lands on the view.
        Picture(view, new Color(0f, 0f, 0f, 0.001f), blocksPointer: true);
        view.GameObject.AddComponent<RectMask2D>();
        var content = Rows(view, "Content");
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        // The loading rows take the same rectangle, so the view starts hidden and the card opens
        // in its loading state.
        view.GameObject.SetActive(false);

        var loading = UiKit.Place(card, name + " loading", 15f, 46f, ListWidth - 30f, ListHeight - 58f);
        var placeholders = Rows(loading, "Placeholder rows");
        // The filler gets a container, one template and a count, so the placeholder rows are not
        // built one by one here.
        var filler = loading.GameObject.AddComponent<GameRankingHandlerScript>();
        filler.scrollContent = placeholders.GameObject;
        filler.rowTemplate = PlaceholderRow();
        filler.count = PlaceholderRows;
        Text(loading, "Fetching", "FETCHING RANKS…", 0f, ListHeight - 100f, ListWidth - 30f, 30f, 16, Muted, TextAnchor.MiddleCenter, bold: true);
        return (scroll, content.GameObject, row, loading.GameObject);
    }

    /// <summary>
    /// Makes a row container pinned to the parent's top edge. The anchors span the parent's width
    /// and the zero SizeDelta adds nothing to it, while the fitter takes the height from the rows.
    /// With the pivot at the top the container grows downwards, so the first row keeps its place as
    /// more are added.
    /// </summary>
    private static RectTransform Rows(RectTransform parent, string name)
    {
        var content = parent.GameObject.CreateChild(name).AddComponent<RectTransform>();
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        var rows = content.GameObject.AddComponent<VerticalLayoutGroup>();
        rows.Spacing = 4f;
        rows.ChildForceExpandHeight = false;
        var fitter = content.GameObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        return content;
    }

    // Children: the three place highlights, the place, the three medals, the flag, the name and the count.
    private static GameObject RankRow(GameObject template)
    {
        var rt = template.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(RowWidth, RowHeight);
        // The vertical layout in Rows does not force rows to expand, so this preferred height is
        // what keeps a row at 44.
        template.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        Picture(rt, new Color(1f, 1f, 1f, 0.05f), "panel", ImageType.Sliced);
        var row = template.AddComponent<PlayerStatsSetterScript>();
        // Slots follow the place: flairs[0] and icons[0] belong to first place. The highlights are
        // made before the texts so that they lie behind them.
        row.flairs = new GameObject?[PlaceTints.Length];
        for (var i = 0; i < PlaceTints.Length; i++)
        {
            var flair = UiKit.Place(rt, "Highlight " + (i + 1).ToString(CultureInfo.InvariantCulture), 0f, 0f, RowWidth, RowHeight);
            Picture(flair, PlaceTints[i], "panel", ImageType.Sliced);
            flair.GameObject.SetActive(false);
            row.flairs[i] = flair.GameObject;
        }

        row.playerIDText = Text(rt, "Place", "0", 10f, 0f, 50f, RowHeight, 18, Ink, TextAnchor.MiddleCenter, bold: true);
        // The three medals share one spot, between the place text ending at 60 and the flag at
        // 108, because a row has a single place.
        row.icons = new GameObject?[Medals.Length];
        for (var i = 0; i < Medals.Length; i++)
        {
            var medal = UiKit.Place(rt, "Medal " + (i + 1).ToString(CultureInfo.InvariantCulture), 62f, 4f, 36f, 36f);
            Picture(medal, Color.White, Medals[i]);
            medal.GameObject.SetActive(false);
            row.icons[i] = medal.GameObject;
        }

        row.playerFlagImage = Picture(UiKit.Place(rt, "Flag", 108f, 9f, 39f, 26f), Color.White, "flag_0");
        row.playerNameText = Text(rt, "Name", string.Empty, 160f, 0f, 260f, RowHeight, 17, Ink);
        row.playerKillText = Text(rt, "Count", "0", RowWidth - 140f, 0f, 124f, RowHeight, 18, Gold, TextAnchor.MiddleRight, bold: true);
        return template;
    }

    /// <summary>
    /// Repeats the size of RankRow and its offsets for the flag (108) and the name (160), so the
    /// layout does not jump when real rows take over; keep the two in step. The name bar, 14 high
    /// at 15, is centred in the 44 of the row. There is no PlayerStatsSetterScript, as there is
    /// nothing to fill in.
    /// </summary>
    private static GameObject PlaceholderRow()
    {
        var template = Template.Create("Placeholder row");
        var rt = template.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(RowWidth, RowHeight);
        template.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        Picture(rt, new Color(1f, 1f, 1f, 0.04f), "panel", ImageType.Sliced);
        Picture(UiKit.Place(rt, "Flag", 108f, 9f, 39f, 26f), new Color(1f, 1f, 1f, 0.08f), "panel", ImageType.Sliced);
        Picture(UiKit.Place(rt, "Name", 160f, 15f, 200f, 14f), new Color(1f, 1f, 1f, 0.08f), "pill", ImageType.Sliced);
        return template;
    }

    // The player's own line under a list: place, medal for places 1 to 3, flag, name and count, with a highlight.
    private static (GameObject Holder, Text Name, Text Count, Image Flag, Text Place, GameObject?[] Medals, GameObject Flair) Summary(RectTransform panel, string name, float x, string what)
    {
        var card = Card(panel, name, x, SummaryTop, ListWidth, 88f, Accent.WithAlpha(0.22f));
        // Added before the texts and medals so that the outline lies behind them.
        var flair = UiKit.Place(card, "Highlight", 0f, 0f, ListWidth, 88f);
        Picture(flair, Gold, "panel_outline", ImageType.Sliced);
        flair.GameObject.SetActive(false);
        Text(card, "Caption", "YOUR PLACE", 20f, 8f, 200f, 20f, 12, Muted, bold: true);
        var place = Text(card, "Place", "100", 20f, 30f, 90f, 48f, 32, Ink, bold: true);
        var medals = new GameObject?[Medals.Length];
        for (var i = 0; i < Medals.Length; i++)
        {
            var medal = UiKit.Place(card, "Medal " + (i + 1).ToString(CultureInfo.InvariantCulture), 112f, 22f, 48f, 48f);
            Picture(medal, Color.White, Medals[i]);
            medal.GameObject.SetActive(false);
            medals[i] = medal.GameObject;
        }

        var flag = Picture(UiKit.Place(card, "Flag", 176f, 29f, 51f, 34f), Color.White, "flag_0");
        var player = Text(card, "Name", string.Empty, 240f, 24f, 200f, 44f, 20, Ink, bold: true);
        Text(card, "Count caption", what, ListWidth - 170f, 8f, 150f, 20f, 12, Muted, TextAnchor.MiddleRight, bold: true);
        var count = Text(card, "Count", "0", ListWidth - 170f, 30f, 150f, 48f, 30, Gold, TextAnchor.MiddleRight, bold: true);
        card.GameObject.SetActive(false);
        return (card.GameObject, player, count, flag, place, medals, flair.GameObject);
    }

    // The simple flag list: one tap stores the flag and goes home.
    private static GameObject FlagList(RectTransform panel)
    {
        var list = Fill(panel, FlagListName);
        // Blocks the pointer as well as darkening the panel, so a tap between two flags does not
        // reach the lists underneath.
        Picture(list, new Color(0.02f, 0.03f, 0.05f, 0.96f), blocksPointer: true);
        var handler = list.GameObject.AddComponent<CountrySelectionScreenHandler>();
        Text(list, "Heading", "PICK YOUR FLAG", Margin, 14f, 600f, 40f, 28, Ink, bold: true);
        const int Columns = 10;
        const float Cell = 116f;
        // The id is at once the index into Countries.Names, the suffix of the picture's name and
        // the value handed to OnFlagClick, so all three must keep the same numbering.
        for (var id = 0; id < Countries.Count; id++)
        {
            // Fills rows from the left, ten to a row, at steps of 120 across and 90 down. For id
            // 23, 23 % 10 is column 3 and 23 / 10 is row 2, giving an x of Margin + 360 and a y of
            // 70 + 180 = 250.
            var cell = UiKit.Place(list, "Flag " + id.ToString(CultureInfo.InvariantCulture), Margin + ((id % Columns) * (Cell + 4f)), 70f + ((id / Columns) * 90f), Cell, 86f);
            var face = Picture(cell, Steel, "panel", ImageType.Sliced, blocksPointer: true);
            var button = cell.GameObject.AddComponent<Button>();
            button.TargetGraphic = face;
            button.OnClick.AddBinding(handler, nameof(CountrySelectionScreenHandler.OnFlagClick), id);
            Picture(UiKit.Place(cell, "Picture", 28f, 8f, 60f, 40f), Color.White, "flag_" + id.ToString(CultureInfo.InvariantCulture));
            Text(cell, "Country", Countries.Names[id], 2f, 52f, Cell - 4f, 26f, 11, Ink, TextAnchor.MiddleCenter);
        }

        // Starts hidden; on this panel the CHANGE FLAG button's opener is what enables it.
        list.GameObject.SetActive(false);
        return list.GameObject;
    }
}
