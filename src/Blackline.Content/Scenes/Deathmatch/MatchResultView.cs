/*
 * Builds the result table shown after a team match and wires it to a TDMVictoryDefeatScript on the
 * screen's root. Build makes the headlines, the medal and the three possible outcomes, then both
 * team tables through Table, then the foot with the timer and the button. The variants of the
 * outcome are all made in advance and switched off, so the component only has to turn on the ones
 * that apply. The screen itself is switched off last and is opened through the banners, which
 * MatchHudView links to it.
 */
using System.Globalization;
using System.Numerics;
using Blackline.Content.Art.Pictures;
using Blackline.Content.Scenes.Results;
using Blackline.Content.Ui;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.Deathmatch;
using static Blackline.Content.Scenes.Deathmatch.MatchColors;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Deathmatch;

/// <summary>
/// The result table of a team match: the outcome and its coins at the top, then both teams side by side, each row a
/// player's place, name, kills and score, with a star on the best player; the count-down and the next-match button
/// at the foot.
/// </summary>
internal static class MatchResultView
{
    /// <summary>Real seconds after the screen opens before the next-match button shows.</summary>
    public const float NextButtonAfter = 1.5f;

    /// <summary>
    /// Each table is centred 520 / 2 + 20 = 280 from the middle, so blue covers -540 to -20 and red
    /// 20 to 540, with a gap of 40 between them.
    /// </summary>
    private const float TableWidth = 520f;
    private const float RowHeight = 46f;

    public static TDMVictoryDefeatScript Build(Canvas canvas)
    {
        var screen = ResultUi.Screen(canvas, "Team match result", 0.8f);
        var result = screen.GameObject.AddComponent<TDMVictoryDefeatScript>();
        // The event falls at the end of the clip and calls EnableNextT after 1.5 seconds; the
        // button it concerns is built switched off further down.
        ResultUi.EventClip(screen.GameObject, "Team match result", NextButtonAfter, (NextButtonAfter, nameof(TDMVictoryDefeatScript.EnableNextT)));

        var head = Pin(screen, "Outcome", new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(1100f, 120f));
        result.taG = Picture(Pin(head, "Medal", new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(96f, 96f)), Color.White, "medal_gold");
        // The order is gold, bronze, silver, not the usual ranking: index 1 is bronze and index 2
        // is silver. Code that picks a medal by index depends on it.
        result.tagsSprites = [GamePictures.Get("medal_gold"), GamePictures.Get("medal_bronze"), GamePictures.Get("medal_silver")];
        var win = Label(Pin(head, "Win tag", new Vector2(0.5f, 1f), new Vector2(0f, -4f), new Vector2(700f, 64f)), "MATCH COMPLETE", 50, UiStyle.RewardGold, bold: true);
        var loss = Label(Pin(head, "Loss tag", new Vector2(0.5f, 1f), new Vector2(0f, -4f), new Vector2(700f, 64f)), "MATCH LOST", 50, Red, bold: true);
        win.GameObject.SetActive(false);
        loss.GameObject.SetActive(false);
        // Index 0 is the win headline and index 1 the loss headline. They share one position, so
        // they both start off and only one may be shown at a time.
        result.tags = [win.GameObject, loss.GameObject];
        result.TeamAWinData = Outcome(head, "Blue wins", "BLUE TEAM WINS", Blue, TDMVictoryDefeatScript.WinCoins);
        // The coins are what the player earns, and the player is on the blue team, so a red win
        // carries LossCoins and not WinCoins.
        result.TeamBWinData = Outcome(head, "Red wins", "RED TEAM WINS", Red, TDMVictoryDefeatScript.LossCoins);
        result.DrawData = Outcome(head, "Draw", "DRAW", UiStyle.RewardGold, TDMVictoryDefeatScript.DrawCoins);

        // Entry k of each returned array belongs to row k. The arrays are stored under the teamA
        // fields for blue and the teamB fields for red, so swapping the two calls would swap the
        // teams.
        var (aRows, aNames, aKills, aScores, aTotal) = Table(screen, "Blue team", "BLUE TEAM", Blue, BlueDark, -TableWidth / 2f - 20f);
        var (bRows, bNames, bKills, bScores, bTotal) = Table(screen, "Red team", "RED TEAM", Red, RedDark, TableWidth / 2f + 20f);
        result.TeamAListHolder = aRows;
        result.teamAPlayersName = aNames;
        result.teamAPlayerskill = aKills;
        result.teamAPlayersScore = aScores;
        result.teamAtotalKills = aTotal;
        result.TeamBListHolder = bRows;
        result.teamBPlayersName = bNames;
        result.teamBPlayerskill = bKills;
        result.teamBPlayersScore = bScores;
        result.teamBtotalKills = bTotal;

        var foot = Pin(screen, "Foot", new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(1100f, 72f));
        // The caption is a first text, replaced when the component writes the time left through
        // its timer field.
        result.timer = Label(Pin(foot, "Timer", new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(420f, 40f)), "10 Sec.", 22, Muted, TextAnchor.MiddleLeft, bold: true);
        Label(Pin(foot, "Timer caption", new Vector2(0f, 0.5f), new Vector2(20f, -26f), new Vector2(420f, 24f)), "NEXT MATCH IN", 14, Muted, TextAnchor.MiddleLeft);
        var next = Pin(foot, "Next match button", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(300f, 64f));
        // The click calls BtnNextTDMMatch on the result component by name. The button is hidden
        // just below, so it cannot be pressed until something turns it on.
        Button(next, "NEXT MATCH", 24, Accent).OnClick.AddBinding(result, nameof(TDMVictoryDefeatScript.BtnNextTDMMatch));
        next.GameObject.SetActive(false);
        result.tBtnNext = next.GameObject;
        var loading = Label(Pin(foot, "Loading", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 40f)), "LOADING…", 22, Ink, bold: true);
        loading.GameObject.SetActive(false);
        result.Loading = loading.GameObject;
        screen.GameObject.SetActive(false);
        return result;
    }

    /// <summary>
    /// Makes one outcome as two objects, the line of text at index 0 and the coins at index 1, both
    /// hidden. The three outcomes lie on the same spot, so showing a result means turning on both
    /// entries of exactly one array.
    /// </summary>
    private static GameObject?[] Outcome(RectTransform head, string name, string caption, Color color, int coins)
    {
        var line = Label(Pin(head, name, new Vector2(0.5f, 0f), new Vector2(-90f, 8f), new Vector2(420f, 36f)), caption, 26, color, bold: true);
        var pay = Pin(head, name + " coins", new Vector2(0.5f, 0f), new Vector2(200f, 8f), new Vector2(220f, 36f));
        Picture(Pin(pay, "Coin", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(32f, 32f)), Color.White, "coin");
        Label(Pin(pay, "Amount", new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(180f, 36f)), "+" + coins.ToString(CultureInfo.InvariantCulture), 26, UiStyle.RewardGold, TextAnchor.MiddleLeft, bold: true);
        line.GameObject.SetActive(false);
        pay.GameObject.SetActive(false);
        return [line.GameObject, pay.GameObject];
    }

    /// <summary>
    /// Makes one team's table with MatchRoster.TeamSize rows, all hidden and with empty names and
    /// zeros, ready to be filled. A row that is never turned on leaves a blank space in the table.
    /// </summary>
    private static (GameObject?[] Rows, Text?[] Names, Text?[] Kills, Text?[] Scores, Text Total) Table(RectTransform screen, string name, string caption, Color color, Color dark, float x)
    {
        var table = Pin(screen, name, new Vector2(0.5f, 0.5f), new Vector2(x, -10f), new Vector2(TableWidth, 380f));
        Picture(table, new Color(0.04f, 0.05f, 0.08f, 0.92f), "panel", ImageType.Sliced);
        var header = Pin(table, "Header", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(TableWidth, 56f));
        Picture(header, dark, "panel", ImageType.Sliced);
        Label(Pin(header, "Caption", new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(300f, 40f)), caption, 24, color, TextAnchor.MiddleLeft, bold: true);
        var total = Label(Pin(header, "Total", new Vector2(1f, 0.5f), new Vector2(-18f, 0f), new Vector2(160f, 40f)), "0", 32, Ink, TextAnchor.MiddleRight, bold: true);
        var columns = Pin(table, "Columns", new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(TableWidth, 24f));
        Label(Pin(columns, "Player", new Vector2(0f, 0.5f), new Vector2(58f, 0f), new Vector2(200f, 24f)), "PLAYER", 13, Muted, TextAnchor.MiddleLeft, bold: true);
        // Headings are placed in the full 520 width while the rows are 500 wide and centred, 10 in
        // from each side. That is why the offsets here are 10 larger than in the rows: -130
        // against -120 for kills, 58 against 48 for the name.
        Label(Pin(columns, "Kills", new Vector2(1f, 0.5f), new Vector2(-130f, 0f), new Vector2(80f, 24f)), "KILLS", 13, Muted, bold: true);
        Label(Pin(columns, "Score", new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(80f, 24f)), "SCORE", 13, Muted, bold: true);

        var rows = new GameObject?[MatchRoster.TeamSize];
        var names = new Text?[rows.Length];
        var kills = new Text?[rows.Length];
        var scores = new Text?[rows.Length];
        for (var k = 0; k < rows.Length; k++)
        {
            // Rows start 90 down, under the column headings that end at 84, and step by 46 + 4 =
            // 50. A fifth row starts at 290 and ends at 336, inside the table's 380.
            var row = Pin(table, "Row " + (k + 1).ToString(CultureInfo.InvariantCulture), new Vector2(0.5f, 1f), new Vector2(0f, -90f - (k * (RowHeight + 4f))), new Vector2(TableWidth - 20f, RowHeight));
            // Children in this order: the best-player mark is child 5.
            Picture(Fill(row, "Back"), k % 2 == 0 ? UiStyle.RowFill : new Color(1f, 1f, 1f, 0.02f), "panel", ImageType.Sliced);
            Label(Pin(row, "Place", new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(30f, 36f)), (k + 1).ToString(CultureInfo.InvariantCulture), 20, color, bold: true);
            names[k] = Label(Pin(row, "Name", new Vector2(0f, 0.5f), new Vector2(48f, 0f), new Vector2(230f, 36f)), string.Empty, 20, Ink, TextAnchor.MiddleLeft, bold: true);
            kills[k] = Label(Pin(row, "Kills", new Vector2(1f, 0.5f), new Vector2(-120f, 0f), new Vector2(80f, 36f)), "0", 20, Ink, bold: true);
            scores[k] = Label(Pin(row, "Score", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(80f, 36f)), "0", 20, UiStyle.RewardGold, bold: true);
            // Back, Place, Name, Kills and Score are children 0 to 4, which makes this one 5. A
            // new child must be added after it, or the number no longer finds the star.
            var best = Pin(row, "Best player", new Vector2(0f, 0.5f), new Vector2(250f, 0f), new Vector2(30f, 30f));
            Picture(best, UiStyle.RewardGold, "icon_star");
            best.GameObject.SetActive(false);
            row.GameObject.SetActive(false);
            // The row is switched off as a whole and the star also on its own, so turning a row on
            // does not mark its player as the best.
            rows[k] = row.GameObject;
        }

        return (rows, names, kills, scores, total);
    }
}
