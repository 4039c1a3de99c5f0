/*
 * Builds the hidden victory tag, whose timed clip leads from the end of play to the mission
 * complete screen. Build adds the handler and its clip first, then layers the dimming, the band,
 * the word, the stars and the subtitle, each with a delayed entrance. All motion starts when the
 * tag is activated, and the clip's only event, at its very end, calls TriggerMCScreen. The
 * returned handler is not complete yet: ResultScreens sets its missionCompleteScreen once that
 * screen has been built.
 */
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.Tweening;
using Blackline.Engine.UI;
using Blackline.Game.Mission;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Scenes.Results.ResultUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Results;

/// <summary>
/// The victory tag: a gold-edged band sweeps across the frozen game, the word drops onto it between two stars, and
/// at the end of its real-time animation the tag opens the mission complete screen.
/// </summary>
internal static class VictoryTagView
{
    public const string Word = "VICTORY";
    public const float BandY = 30f;
    public const float BandHeight = 176f;

    /// <summary>Real seconds from the tag's appearance to the result screen.</summary>
    public const float Length = 2.6f;

    public static VictorySoloTagHandlerScript Build(Component canvas, IReadOnlyList<CanvasGroup> hudCanvases)
    {
        var tag = Fill(canvas, "Victory tag");
        var handler = tag.GameObject.AddComponent<VictorySoloTagHandlerScript>();
        handler.canvases = [.. hudCanvases];
        // The event sits exactly at the clip's end. The last entrance, the subtitle's, is over at
        // 0.6 + 0.3 = 0.9, which leaves 1.7 seconds to read the tag; a shorter Length cuts into
        // that first.
        EventClip(tag.GameObject, "Victory tag", Length, (Length, nameof(VictorySoloTagHandlerScript.TriggerMCScreen)));

        var dim = Fill(tag, "Dim");
        Picture(dim, new Color(0f, 0f, 0f, 0.45f));
        Enter(dim, Vector2.Zero, 0f, 0.25f, ease: Ease.OutQuad);

        // The band is 420 wider than the reference width, so it still covers the edges on a canvas
        // up to 210 wider on either side.
        var band = Pin(tag, "Band", Centre, new Vector2(0f, BandY), new Vector2(ReferenceWidth + 420f, BandHeight));
        Picture(band, new Color(0.03f, 0.04f, 0.06f, 0.9f));
        Picture(Pin(band, "Top edge", Top, Vector2.Zero, new Vector2(ReferenceWidth + 420f, 4f)), RewardGold);
        Picture(Pin(band, "Bottom edge", Bottom, Vector2.Zero, new Vector2(ReferenceWidth + 420f, 4f)), RewardGold);
        // Starting one full band width to the left puts the band's right end 210 beyond the
        // reference screen's left edge. It begins out of view and needs no fade.
        Enter(band, new Vector2(-(ReferenceWidth + 420f), 0f), 0f, 0.35f, fade: false, ease: Ease.OutCubic);

        var word = Pin(tag, "Word", Centre, new Vector2(0f, BandY + 16f), new Vector2(900f, 120f));
        var text = Label(word, Word, 104, RewardGold, bold: true);
        text.Shadow = true;
        text.ShadowColor = new Color(0f, 0f, 0f, 0.75f);
        text.ShadowOffset = new Vector2(0f, -5f);
        Enter(word, new Vector2(0f, 170f), 0.2f, 0.35f);

        // The band covers -58 to 118 vertically. The stars span 8 to 92 and the subtitle -43 to
        // -13, so both stay inside it; they are placed from BandY and move along with it.
        Star(tag, "Left star", Centre, new Vector2(-340f, BandY + 20f), 84f, 0.45f);
        Star(tag, "Right star", Centre, new Vector2(340f, BandY + 20f), 84f, 0.55f);

        var subtitle = Pin(tag, "Subtitle", Centre, new Vector2(0f, BandY - 58f), new Vector2(900f, 30f));
        Label(subtitle, "MISSION ACCOMPLISHED", 22, Ink, bold: true);
        Enter(subtitle, new Vector2(0f, -20f), 0.6f, 0.3f);

        tag.GameObject.SetActive(false);
        return handler;
    }
}
