/*
 * Lays out the team match's HUD and wires each part to the component that drives it, returning the
 * parts in a MatchHud for MatchRigBuilder to pass on to the match manager. Build makes the canvas
 * and the score bar first, then the feed, popup, shield and count-down, then the two banners and
 * the result table. The links between them come last, because the clock needs both banners and the
 * banners need the table. Parts that appear only at certain moments are wired while being built
 * and then switched off, so their components already have their references when they are first
 * shown.
 */
using System.Numerics;
using Blackline.Content.Art.Pictures;
using Blackline.Content.Scenes.Results;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game;
using Blackline.Game.Deathmatch;
using Blackline.Game.Mission;
using static Blackline.Content.Scenes.Deathmatch.MatchColors;
using static Blackline.Content.Scenes.Menus.MenuUi;

namespace Blackline.Content.Scenes.Deathmatch;

/// <summary>
/// The team match's HUD on a canvas of its own, over the mission HUD: the score bars and the clock across the top,
/// the status line under them, the kill feed at the right, the point popup, the spawn shield, the return count-down
/// and the two end banners that lead to the result table.
/// </summary>
internal static class MatchHudView
{
    public const int CanvasOrder = 11;
    public const string CanvasName = "Team match canvas";

    /// <summary>Seconds a feed line stays.</summary>
    public const float FeedLineTime = 4f;

    /// <summary>Real seconds from a banner to the result table.</summary>
    public const float BannerLength = 2.6f;

    /// <summary>
    /// Length of one score bar. Each bar's centre is 80 + 95 = 175 from the middle of the score
    /// bar, so it runs from 80 to 270, clear of the clock's half width of 75 and inside the half
    /// width of 320.
    /// </summary>
    private const float BarWidth = 190f;

    /// <summary>
    /// The feed receives these as pictures without names, so position is all that tells them apart:
    /// 0 is the rifle, 4 the pistol. Reordering the list changes which picture an index gives.
    /// </summary>
    private static readonly string[] FeedWeapons = ["weapon_rifle", "weapon_smg", "weapon_shotgun", "weapon_sniper", "weapon_pistol"];

    /// <summary>
    /// Needs the mission HUD's groups up front, since each banner copies the list when it is built;
    /// a group added to the list later is not seen. An empty list is accepted and gives the banners
    /// empty arrays.
    /// </summary>
    public static MatchHud Build(Transform parent, IReadOnlyList<CanvasGroup> hudGroups)
    {
        var canvas = Canvas(CanvasName, CanvasOrder);
        canvas.Transform.SetParent(parent, false);

        var top = Pin(canvas, "Score bar", new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(640f, 64f));
        Picture(top, new Color(0.02f, 0.03f, 0.05f, 0.72f), "pill", ImageType.Sliced);
        var (aScore, aBar) = Side(top, "Blue", Blue, BlueDark, left: true);
        var (bScore, bBar) = Side(top, "Red", Red, RedDark, left: false);
        // Shows the full match length from the start, formatted from the same constant the clock
        // component owns, so the text is right before the clock first writes to it.
        var clockText = Label(Pin(top, "Clock", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150f, 56f)), ClockText.Format(TDMTimeHandlerScript.MatchLength), 34, Ink, bold: true);
        clockText.Outline = true;
        var clock = clockText.GameObject.AddComponent<TDMTimeHandlerScript>();
        clock.timerText = clockText;

        var status = Label(Pin(canvas, "Status", new Vector2(0.5f, 1f), new Vector2(0f, -84f), new Vector2(500f, 32f)), DTMManagerScript.KillsToWinText, 22, Ink, bold: true);
        status.Outline = true;
        var logos = new GameObject[2];
        // Index 0 is blue and index 1 is red, the same order as the feed's team colours. Both
        // stars start hidden, so no side is shown as leading at 0-0.
        logos[0] = Logo(canvas, "Blue leads", Blue, -200f);
        logos[1] = Logo(canvas, "Red leads", Red, 200f);

        var feed = Feed(canvas);
        var points = Pin(canvas, "Point adder", new Vector2(0.5f, 0.5f), new Vector2(0f, 90f), new Vector2(240f, 60f));
        // The tag is on the holder, which stays active, while the text inside it starts off.
        // Switching the holder off instead would hide the popup even when its text is turned on.
        points.GameObject.Tag = Tags.PointAdderHolder;
        var popupText = Label(Fill(points, "Points"), "50+", 40, ResultUi.Gold, bold: true);
        popupText.Outline = true;
        popupText.GameObject.AddComponent<TDMKillCalcScipt>().damagePointTM = popupText;
        popupText.GameObject.SetActive(false);

        var shield = ShieldBar(canvas);
        var countDown = CountDown(canvas);
        var (victory, word) = Banner(canvas, "Victory banner", "VICTORY", ResultUi.Gold, hudGroups, failed: false);
        var (defeat, _) = Banner(canvas, "Defeat banner", "DEFEAT", Red, hudGroups, failed: true);
        var result = MatchResultView.Build(canvas);
        // Both banners lead to the one result table, so it is built once and its object is given
        // to each of them.
        victory.tdmScreen = result.GameObject;
        defeat.tdmScreen = result.GameObject;

        clock.TDMCompletaionScreen = victory.GameObject;
        clock.TDMDefeatTag = defeat.GameObject;
        // Just the victory banner's word is kept and passed on; the defeat banner's word is
        // dropped above and stays as built.
        clock.victoryTag = word;
        clock.mainCanvas = canvas;
        return new MatchHud(canvas, aScore, bScore, aBar, bBar, status, logos, clock, feed, shield, countDown, victory, word, defeat, result);
    }

    /// <summary>
    /// Makes one half of the score bar, mirrored by sign. The left side has negative x and fill
    /// origin 1, the right side positive x and origin 0, so the two halves are mirror images around
    /// the clock.
    /// </summary>
    private static (Text Score, Image Bar) Side(RectTransform top, string name, Color color, Color dark, bool left)
    {
        var sign = left ? -1f : 1f;
        var track = Pin(top, name + " bar", new Vector2(0.5f, 0.5f), new Vector2(sign * (80f + (BarWidth / 2f)), -12f), new Vector2(BarWidth, 12f));
        Picture(track, dark, "pill", ImageType.Sliced);
        var bar = FillBar(Fill(track, "Fill"), color, "pill", FillMethod.Horizontal, left ? 1 : 0);
        // The score and the team name below use the same box with opposite alignment: on the left
        // side BLUE sits at the outer end and the score at the end by the clock. A long score
        // would run into the name.
        var score = Label(Pin(top, name + " score", new Vector2(0.5f, 0.5f), new Vector2(sign * (80f + (BarWidth / 2f)), 12f), new Vector2(BarWidth, 30f)), "0", 26, color, left ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft, bold: true);
        score.Outline = true;
        Label(Pin(top, name + " name", new Vector2(0.5f, 0.5f), new Vector2(sign * (80f + (BarWidth / 2f)), 12f), new Vector2(BarWidth, 30f)), left ? "BLUE" : "RED", 18, Ink, left ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight, bold: true);
        return (score, bar);
    }

    private static GameObject Logo(Canvas canvas, string name, Color color, float x)
    {
        var logo = Pin(canvas, name, new Vector2(0.5f, 1f), new Vector2(x, -84f), new Vector2(28f, 28f));
        Picture(logo, color, "icon_star");
        logo.GameObject.SetActive(false);
        return logo.GameObject;
    }

    /// <summary>
    /// Builds the feed's rows and its four parallel arrays, where entry i of each belongs to row i.
    /// The rows are reused, not created per kill, so the feed shows at most three kills at once.
    /// </summary>
    private static KillGuiHandler Feed(Canvas canvas)
    {
        // Under the weapon panel and the auto-fire and kit line beneath it.
        var holder = Pin(canvas, "Kill feed", new Vector2(1f, 1f), new Vector2(-16f, -212f), new Vector2(380f, 120f));
        var feed = holder.GameObject.AddComponent<KillGuiHandler>();
        const int Rows = 3;
        feed.killHolder = new GameObject?[Rows];
        feed.killBy = new Text?[Rows];
        feed.killPerson = new Text?[Rows];
        feed.gunsVectorImage = new Image?[Rows];
        for (var i = 0; i < Rows; i++)
        {
            // Rows are 34 high and step down by 38, leaving a gap of 4: they start at 0, -38 and
            // -76, and the last ends at 110 of the holder's 120.
            var row = Pin(holder, "Feed row " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(1f, 1f), new Vector2(0f, -i * 38f), new Vector2(380f, 34f));
            Picture(row, new Color(0.02f, 0.03f, 0.05f, 0.7f), "pill", ImageType.Sliced);
            feed.killBy[i] = Label(Pin(row, "Killer", new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(150f, 30f)), string.Empty, 17, Blue, TextAnchor.MiddleLeft, bold: true);
            feed.gunsVectorImage[i] = Picture(Pin(row, "Weapon", new Vector2(0.5f, 0.5f), new Vector2(0f, 0f), new Vector2(58f, 26f)), Ink, "weapon_rifle");
            feed.killPerson[i] = Label(Pin(row, "Victim", new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(150f, 30f)), string.Empty, 17, Red, TextAnchor.MiddleRight, bold: true);
            // Each row carries its own timer, so one line can go while a newer one stays.
            row.GameObject.AddComponent<AutoDisabler>().time = FeedLineTime;
            row.GameObject.SetActive(false);
            feed.killHolder[i] = row.GameObject;
        }

        feed.gunsVector = [.. FeedWeapons.Select(GamePictures.Get)];
        // Index 0 is blue and 1 is red. The colours are read here once, so a palette chosen
        // afterwards does not reach a HUD that is already built.
        feed.teamColors = [Blue, Red];
        return feed;
    }

    private static GameObject ShieldBar(Canvas canvas)
    {
        var shield = Pin(canvas, "Spawn shield", new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(320f, 40f));
        Label(Pin(shield, "Caption", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(320f, 22f)), "SPAWN SHIELD", 16, Shield, bold: true);
        var track = Pin(shield, "Track", new Vector2(0.5f, 0f), new Vector2(0f, 2f), new Vector2(300f, 10f));
        Picture(track, Track, "pill", ImageType.Sliced);
        var bar = FillBar(Fill(track, "Fill"), Shield, "pill", FillMethod.Horizontal, 0);
        // Starts full, so the shield shows its whole length when it first appears.
        bar.FillAmount = 1f;
        shield.GameObject.AddComponent<TDMPlayerInvincibleHandlerScript>().invincibleBar = bar;
        shield.GameObject.SetActive(false);
        return shield.GameObject;
    }

    private static GameObject CountDown(Canvas canvas)
    {
        var holder = Pin(canvas, "Return count-down", new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(420f, 120f));
        Picture(holder, new Color(0.02f, 0.03f, 0.05f, 0.7f), "panel", ImageType.Sliced);
        Label(Pin(holder, "Caption", new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(400f, 30f)), "YOU WERE KILLED - BACK IN", 20, Ink, bold: true);
        var number = Label(Pin(holder, "Seconds", new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(200f, 64f)), "5", 54, ResultUi.Gold, bold: true);
        // The component sits on the holder it belongs to, and the holder is switched off right
        // after. The 5 above is only the text shown until the component writes its own number.
        holder.GameObject.AddComponent<TDMPlayerSpawnHandler>().timerText = number;
        holder.GameObject.SetActive(false);
        return holder.GameObject;
    }

    /// <summary>
    /// Builds one end banner and returns its handler with the big word. The two banners differ in
    /// name, word, colour and the failed flag; everything else, the score panel included, is made
    /// separately for each.
    /// </summary>
    private static (VictorySoloTagHandlerScript Tag, Text Word) Banner(Canvas canvas, string name, string word, Color color, IReadOnlyList<CanvasGroup> hudGroups, bool failed)
    {
        var tag = Fill(canvas, name);
        var handler = tag.GameObject.AddComponent<VictorySoloTagHandlerScript>();
        handler.canvases = [.. hudGroups];
        handler.isMissionFailed = failed;
        // The clip is exactly as long as the time of its one event, so TriggerMCScreen is called
        // at its very end, after 2.6 seconds. Making the clip shorter than the event time would
        // risk never reaching it.
        ResultUi.EventClip(tag.GameObject, name, BannerLength, (BannerLength, nameof(VictorySoloTagHandlerScript.TriggerMCScreen)));
        Picture(Fill(tag, "Dim"), new Color(0f, 0f, 0f, 0.45f));
        var band = Pin(tag, "Band", new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(ReferenceWidth + 400f, 170f));
        Picture(band, new Color(0.03f, 0.04f, 0.06f, 0.9f));
        Picture(Pin(band, "Top edge", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(ReferenceWidth + 400f, 4f)), color);
        Picture(Pin(band, "Bottom edge", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(ReferenceWidth + 400f, 4f)), color);
        // The band starts one full width to the left, which puts it wholly off its final place,
        // and slides in over 0.35 seconds. It is 400 wider than the reference width, so its ends
        // stay 200 outside on each side.
        ResultUi.Enter(band, new Vector2(-(ReferenceWidth + 400f), 0f), 0f, 0.35f, fade: false, ease: Engine.Tweening.Ease.OutCubic);
        var text = Label(Pin(tag, "Word", new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(900f, 120f)), word, 100, color, bold: true);
        text.Shadow = true;
        // Waits 0.2 seconds and then drops in from 160 above over 0.35, so the word is in place at
        // 0.55, well before the banner's event at 2.6.
        ResultUi.Enter(text.RectTransform, new Vector2(0f, 160f), 0.2f, 0.35f);
        Label(Pin(tag, "Subtitle", new Vector2(0.5f, 0.5f), new Vector2(0f, -28f), new Vector2(900f, 30f)), "MATCH OVER", 22, Ink, bold: true);

        // The final score under the word, shown at once with the banner.
        var score = Pin(tag, "Final score", new Vector2(0.5f, 0.5f), new Vector2(0f, -112f), new Vector2(420f, 56f));
        Picture(score, new Color(0.02f, 0.03f, 0.05f, 0.8f), "pill", ImageType.Sliced);
        var scores = score.GameObject.AddComponent<MultiplayerResultDesplayer>();
        scores.teamATM = Label(Pin(score, "Blue", new Vector2(0.5f, 0.5f), new Vector2(-70f, 0f), new Vector2(120f, 50f)), "0", 40, Blue, bold: true);
        Label(Pin(score, "Colon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(20f, 50f)), ":", 40, Ink, bold: true);
        scores.teamBTM = Label(Pin(score, "Red", new Vector2(0.5f, 0.5f), new Vector2(70f, 0f), new Vector2(120f, 50f)), "0", 40, Red, bold: true);
        // Off on its own account, not just through the banner: turning the banner on does not show
        // the score until this object is turned on too. The handler gets it as resultPanel.
        score.GameObject.SetActive(false);
        handler.resultPanel = score.GameObject;
        tag.GameObject.SetActive(false);
        return (handler, text);
    }
}
