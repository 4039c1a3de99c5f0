/*
 * Builds the widget tree on which the simulated ad networks show their ads, and hands its pieces
 * to a HouseAdScreen. Build lays out three separate areas on one canvas, the full-screen ad panel,
 * the banner strip and the "no video" notice, then stores the references on the screen component.
 * Texts start empty and the creative's picture starts blank, because the content depends on the ad
 * shown. DebugPanel is called after Build, with the same canvas, to add the sequencer's log.
 */
using System.Numerics;
using Blackline.Content.Art.Pictures;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.Ads;
using static Blackline.Content.Scenes.Menus.MenuUi;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Ads;

/// <summary>
/// The full-screen house ad of the simulated networks: a card with the creative's art, title and line, the
/// network and kind at the top, the count-down ring at the top right, skip and close buttons; and the banner
/// strip. Above every other canvas but the store's toast.
/// </summary>
public static class HouseAdView
{
    /// <summary>
    /// Derived from the loading overlay's order so that an ad stays above it if that value changes.
    /// </summary>
    public const int SortingOrder = LoadingOverlayScene.SortingOrder + 1;

    private static readonly Color Backdrop = new(0.02f, 0.03f, 0.05f, 0.94f);
    private static readonly Color CardFace = new(0.08f, 0.1f, 0.14f, 1f);
    /// <summary>The count-down ring, the rule under the title and the network's name.</summary>
    public static readonly Color Gold = Color.FromHex("#F2B84B");
    private static readonly Color Steel = new(0.2f, 0.24f, 0.3f, 1f);
    private static readonly Vector2 CardSize = new(960f, 520f);
    private static readonly Vector2 ArtSize = new(420f, 420f);

    /// <summary>What the house ads advertise: the game's own modes and store.</summary>
    public static HouseAd[] Creatives() =>
    [
        new("NEW IN THE ARMORY", "The minigun has landed. Spin it up in the weapon store and clear the next wave.", GamePictures.Get("weapon_minigun")),
        new("TEAM DEATHMATCH", "Five on five. The first team to 50 kills takes the battleground.", GamePictures.Get("env_1")),
        new("THE STORY CAMPAIGN", "Defuse, rescue, capture, hold. Twenty-five levels behind the Blackline.", GamePictures.Get("env_3")),
    ];

    public static HouseAdScreen Build()
    {
        var canvas = Canvas("House ads", SortingOrder);
        // The component lives on the canvas's own object; AdsScene relies on this when it gets the
        // Canvas from the returned screen for DebugPanel.
        var screen = canvas.GameObject.AddComponent<HouseAdScreen>();
        var panel = Fill(canvas, "House ad");
        // The backdrop takes pointer input, so clicks beside the card do not reach the canvases
        // underneath.
        Picture(panel, Backdrop, blocksPointer: true);

        var card = Pin(panel, "Card", Centre, Vector2.Zero, CardSize);
        Picture(card, CardFace, "panel", ImageType.Sliced);
        var art = Pin(card, "Art", new Vector2(0f, 0.5f), new Vector2(40f, 0f), ArtSize);
        Picture(art, Steel.WithAlpha(0.5f), "panel", ImageType.Sliced);
        // The picture is 40 smaller than its frame, leaving a border of 20 all round. White leaves
        // the artwork's own colours unchanged.
        var picture = Picture(Pin(art, "Picture", Centre, Vector2.Zero, ArtSize - new Vector2(40f, 40f)), Color.White);
        picture.PreserveAspect = true;

        // The art ends 460 from the card's left edge and this 440-wide column starts at 480, so
        // widening either one uses up the gap of 20.
        var words = Pin(card, "Words", new Vector2(1f, 0.5f), new Vector2(-40f, 20f), new Vector2(440f, 360f));
        var title = Label(Pin(words, "Title", new Vector2(0f, 1f), Vector2.Zero, new Vector2(440f, 110f)), string.Empty, 40, Ink, TextAnchor.UpperLeft, bold: true);
        title.HorizontalOverflow = HorizontalWrapMode.Wrap;
        title.Shadow = true;
        // Offsets count down from the column's top: the title takes 110, the rule starts at 122
        // and the body at 144. A taller title needs both moved.
        Picture(Pin(words, "Rule", new Vector2(0f, 1f), new Vector2(0f, -122f), new Vector2(96f, 4f)), Gold);
        var body = Label(Pin(words, "Body", new Vector2(0f, 1f), new Vector2(0f, -144f), new Vector2(440f, 120f)), string.Empty, 22, Muted, TextAnchor.UpperLeft);
        body.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var cta = Pin(words, "Play now", new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(260f, 64f));
        Button(cta, "PLAY NOW", 24, Accent);

        var network = Label(Pin(panel, "Network", TopLeft, new Vector2(32f, -24f), new Vector2(600f, 32f)), string.Empty, 18, Gold, TextAnchor.MiddleLeft, bold: true);

        // Shares its corner and offset with the close button below, so the two overlap whenever
        // both are active.
        var ring = Pin(panel, "Count-down", TopRight, new Vector2(-32f, -24f), new Vector2(220f, 64f));
        Picture(ring, Steel.WithAlpha(0.85f), "pill", ImageType.Sliced);
        var dial = Pin(ring, "Dial", new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(48f, 48f));
        Picture(dial, Track, "circle");
        var fill = FillBar(Pin(dial, "Fill", Centre, Vector2.Zero, new Vector2(48f, 48f)), Gold, "circle", FillMethod.Radial360, 2);
        var count = Label(Pin(ring, "Count", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(150f, 40f)), string.Empty, 22, Ink, TextAnchor.MiddleRight, bold: true);

        var skip = Pin(panel, "Skip", new Vector2(1f, 0f), new Vector2(-32f, 28f), new Vector2(200f, 56f));
        var skipButton = Button(skip, "SKIP", 20, Steel);
        // The handler is bound by method name on the screen component; nameof makes a rename of
        // Skip show up at compile time.
        skipButton.OnClick.AddBinding(screen, nameof(HouseAdScreen.Skip));
        // A child of the skip button, so it hides along with it. The offset of -436 is the note's
        // width of 420 plus a gap of 16, which puts it to the button's left.
        Label(Pin(skip, "Skip note", new Vector2(0f, 0.5f), new Vector2(-436f, 0f), new Vector2(420f, 56f)), "Skipping forfeits the reward", 16, Muted, TextAnchor.MiddleRight);

        var close = Pin(panel, "Close", TopRight, new Vector2(-32f, -24f), new Vector2(64f, 64f));
        // Assembled by hand because this button has a round face and an icon in place of a
        // caption, so the target graphic must be set explicitly.
        var closeFace = Picture(close, Steel, "circle", blocksPointer: true);
        var closeButton = close.GameObject.AddComponent<Button>();
        closeButton.TargetGraphic = closeFace;
        closeButton.OnClick.AddBinding(screen, nameof(HouseAdScreen.Close));
        Picture(Pin(close, "Cross", Centre, Vector2.Zero, new Vector2(28f, 28f)), Ink, "icon_close");

        // Parented to the canvas and not to the ad panel, as is the notice below, so either can
        // show while the panel is hidden.
        var banner = Pin(canvas, "Banner", Bottom, Vector2.Zero, new Vector2(728f, 90f));
        Picture(banner, CardFace, "panel", ImageType.Sliced);
        var bannerText = Label(Fill(banner, "Banner text"), string.Empty, 20, Ink, bold: true);

        // Raised by 120, which clears the 90-high banner by 30 when both are visible.
        var notice = Pin(canvas, "No video notice", Bottom, new Vector2(0f, 120f), new Vector2(720f, 64f));
        Picture(notice, CardFace, "pill", ImageType.Sliced);
        var noticeText = Label(Fill(notice, "Notice text"), string.Empty, 20, Ink, bold: true);

        // HouseAdScreen works through these references, so a widget added above that must change
        // at run time has to be assigned here as well.
        screen.Panel = panel.GameObject;
        screen.NoticePanel = notice.GameObject;
        screen.NoticeText = noticeText;
        screen.Title = title;
        screen.Body = body;
        screen.Picture = picture;
        screen.NetworkLabel = network;
        screen.CountDown = count;
        screen.CountDownRing = fill;
        screen.CountDownPanel = ring.GameObject;
        screen.SkipButton = skip.GameObject;
        screen.CloseButton = close.GameObject;
        screen.BannerPanel = banner.GameObject;
        screen.BannerText = bannerText;
        screen.Ads = Creatives();
        return screen;
    }

    /// <summary>The sequencer's debug log, at the bottom left, shown when its debug switch is on.</summary>
    public static Text DebugPanel(Canvas canvas)
    {
        var rt = Pin(canvas, "Ads debug log", new Vector2(0f, 0f), new Vector2(12f, 12f), new Vector2(520f, 300f));
        Picture(rt, CardFill);
        // The text has to stay a direct child of the panel: AdsScene takes the text's parent as
        // the debug panel object.
        var text = Label(Fill(rt, "Lines"), string.Empty, 13, Ink, TextAnchor.LowerLeft);
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        return text;
    }
}
