/*
 * Builds the gallery's screen overlay in code: a canvas scaled from a reference size, a panel of
 * sample widgets at the left, and the minimap, frame rate, badge and crosshair placed directly on
 * the canvas. Build creates the canvas and panel first, because the section methods parent their
 * widgets to them. The motion component links the overlay to the running scene: the fire button
 * calls it, while the fill images and the frame-rate text are handed to it to be updated each
 * frame. The other listeners write to the world's log, and the slider's also refreshes its number.
 */
using System.Numerics;
using Blackline.Content.Art.Pictures;
using Blackline.Content.Ui;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using static Blackline.Content.Ui.UiKit;
using static Blackline.Content.Ui.UiStyle;

namespace Blackline.Content.Scenes.Gallery;

/// <summary>The gallery's overlay: one of every widget on a panel at the left, the minimap and corner badges.</summary>
internal static class GalleryUi
{
    /// <summary>
    /// The minimap texture comes in ready made and is simply displayed, so its camera is set up
    /// elsewhere. The extraRows value is added to the 24 standard roster rows, which lets a caller
    /// lengthen the list; -24 or less gives an empty one.
    /// </summary>
    public static void Build(RenderTexture minimap, GalleryMotion motion, int extraRows)
    {
        var root = new GameObject("Gallery canvas");
        var canvas = root.AddComponent<Canvas>();
        var scaler = root.AddComponent<CanvasScaler>();
        // Positions in the sections are in this reference space, and the scaler maps them to the
        // real screen size. Changing the reference size rescales the whole overlay.
        scaler.ReferenceResolution = new Vector2(GalleryScene.ReferenceWidth, GalleryScene.ReferenceHeight);
        scaler.MatchWidthOrHeight = GalleryScene.MatchWidthOrHeight;

        var panelRt = Place(canvas, "Panel", GalleryScene.Margin, GalleryScene.Margin, GalleryScene.PanelWidth, GalleryScene.PanelHeight);
        Image(panelRt, PanelFill, "panel", ImageType.Sliced);
        // The group is both a component on the panel and the parent handle passed to the section
        // methods, so the panel's widgets can be faded or blocked as one.
        var panel = panelRt.GameObject.AddComponent<CanvasGroup>();

        Label(panel, "Title", "BLACKLINE  ·  GALLERY", 24, 14, 520, 40, 28, Ink, bold: true);
        Label(panel, "Subtitle", "Every widget, mesh and effect the renderer draws.", 24, 52, 520, 20, 14, Muted);

        Controls(panel, motion);
        Fills(panel, motion);
        Lists(panel, extraRows);
        TextSizes(panel);
        Corners(canvas, minimap, motion);
    }

    private static void Controls(CanvasGroup panel, GalleryMotion motion)
    {
        var fire = UiKit.Button(panel, GalleryScene.FireButtonName, "FIRE", GalleryScene.FireX, GalleryScene.FireY, GalleryScene.FireWidth, GalleryScene.FireHeight, Accent);
        // Each click logs the shot, emits 40 extra sparks and holds the flash at full alpha for
        // 0.12 seconds.
        fire.OnClick.AddListener(motion.Fire);

        var disabled = UiKit.Button(panel, "Disabled button", "LOCKED", 186, 86, 150, 44, new Color(0.4f, 0.45f, 0.55f));
        disabled.Interactable = false;

        var toggleRt = Place(panel, "Music toggle", 356, 94, 28, 28);
        var box = Image(toggleRt, Field, "panel", ImageType.Sliced);
        var toggle = toggleRt.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        // A 22 unit mark centred in the 28 unit box leaves a border of 3 on each side. It becomes
        // the toggle's Graphic, the part that follows the on state.
        var checkRt = Anchor(toggleRt.GetComponent<Toggle>()!, "Check", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(22, 22));
        toggle.Graphic = Image(checkRt, new Color(0.45f, 0.9f, 0.5f), "icon_check");
        toggle.IsOn = true;
        // Attached after IsOn is set, so the starting state is not logged as if the user had
        // changed it.
        toggle.OnValueChanged.AddListener(on => World.Current.Log.Line($"Gallery: music {(on ? "on" : "off")}"));
        Label(panel, "Toggle label", "Music", 392, 94, 120, 28, 18, Ink);

        Label(panel, "Slider label", "Sensitivity", 24, 146, 120, 24, 16, Muted);
        var sliderRt = Place(panel, "Sensitivity slider", 140, 148, 280, 20);
        Image(sliderRt, Field, "pill", ImageType.Sliced);
        // The fill and handle are children of the slider's track. The slider positions them from
        // its value, so they get no fixed position here.
        var fillRt = sliderRt.GameObject.CreateChild("Fill").AddComponent<RectTransform>();
        fillRt.Stretch();
        Image(fillRt, Accent, "pill", ImageType.Sliced);
        var handleRt = sliderRt.GameObject.CreateChild("Handle").AddComponent<RectTransform>();
        handleRt.SizeDelta = new Vector2(26, 26);
        var handle = Image(handleRt, Ink, "circle");
        var slider = sliderRt.GameObject.AddComponent<Slider>();
        slider.FillRect = fillRt;
        slider.HandleRect = handleRt;
        slider.TargetGraphic = handle;
        // The range is set before the value, so 6 is placed between 1 and 10: (6 - 1) / (10 - 1),
        // or about 56 percent along the track.
        slider.MinValue = 1;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        slider.Value = 6;
        // Starts with the text written by hand, because the listener that updates it is attached
        // after the slider already holds 6. Keep the two in step when changing the default.
        var value = Label(panel, "Slider value", "6", 432, 144, 60, 28, 18, Ink, TextAnchor.MiddleLeft, bold: true);
        slider.OnValueChanged.AddListener(v =>
        {
            // The slider holds whole numbers, so formatting without decimals loses nothing, and
            // the invariant culture keeps the text the same on every system.
            value.Value = v.ToString("0", System.Globalization.CultureInfo.InvariantCulture);
            World.Current.Log.Line($"Gallery: sensitivity {value.Value}");
        });

        var fieldRt = Place(panel, GalleryScene.InputFieldName, GalleryScene.InputX, GalleryScene.InputY, GalleryScene.InputWidth, GalleryScene.InputHeight);
        var fieldBack = Image(fieldRt, Field, "panel", ImageType.Sliced);
        var placeholder = Caption(fieldRt, "Type a call sign…", 16, Muted, TextAnchor.MiddleLeft, bold: false);
        // Uses the same insets as the typed text below, so the text does not jump sideways when
        // typing replaces the placeholder.
        placeholder.RectTransform.Stretch(12, 0, 12, 0);
        var typed = Caption(fieldRt, string.Empty, 18, Ink, TextAnchor.MiddleLeft, bold: false);
        typed.RectTransform.Stretch(12, 0, 12, 0);
        var field = fieldRt.GameObject.AddComponent<InputField>();
        field.TargetGraphic = fieldBack;
        field.TextComponent = typed;
        field.Placeholder = placeholder;
        field.CharacterLimit = 16;
        // Runs as the text changes, whereas the end-edit listener below logs the final text once
        // editing finishes.
        field.OnValueChanged.AddListener(t => World.Current.Log.Line($"Gallery: typed '{t}'"));
        field.OnEndEdit.AddListener(t => World.Current.Log.Line($"Gallery: call sign '{t}'"));
    }

    /// <summary>
    /// Each moving bar pairs a still backing, where it has one, with a Filled image over the same
    /// rectangle, so the backing shows wherever the fill is cut away.
    /// </summary>
    private static void Fills(CanvasGroup panel, GalleryMotion motion)
    {
        Label(panel, "Health label", "Health", 24, 248, 100, 20, 14, Muted);
        var barBack = Place(panel, "Health back", 24, 270, 240, 16);
        Image(barBack, Field, "pill", ImageType.Sliced);
        var bar = Image(Place(panel, "Health fill", 24, 270, 240, 16), new Color(0.35f, 0.85f, 0.4f), "white", ImageType.Filled);
        bar.FillMethod = FillMethod.Horizontal;
        var vertical = Image(Place(panel, "Ammo fill", 280, 230, 16, 60), new Color(0.95f, 0.75f, 0.2f), "white", ImageType.Filled);
        vertical.FillMethod = FillMethod.Vertical;
        Image(Place(panel, "Cooldown back", 312, 226, 64, 64), Field, "circle");
        var radial = Image(Place(panel, "Cooldown", 312, 226, 64, 64), new Color(0.3f, 0.7f, 1f), "circle", ImageType.Filled);
        radial.FillMethod = FillMethod.Radial360;
        radial.FillOrigin = FillOrigin.RadialTop;
        // Centred on the 64 unit dial: a 32 unit icon needs an offset of 16, giving 328 and 242.
        Image(Place(panel, "Cooldown icon", 328, 242, 32, 32), Ink, "icon_grenade");
        // The motion component shifts each fill's sine wave by its index times 1.7 radians, so
        // array order decides the phase. It overwrites FillAmount with values from 0.1 to 1, which
        // is why no amounts are set here.
        motion.Fills = [bar, vertical, radial];

        var iconsRt = Place(panel, "Icons", 392, 234, 150, 56);
        var icons = iconsRt.GameObject.AddComponent<HorizontalLayoutGroup>();
        icons.Spacing = 6;
        // Expansion and size control are off so that the layout only positions the icons and each
        // keeps its own 32 by 32 size. Four icons and three gaps of 6 take 146 of the 150 units.
        icons.ChildForceExpandWidth = false;
        icons.ChildControlWidth = false;
        icons.ChildControlHeight = false;
        icons.ChildAlignment = TextAnchor.MiddleLeft;
        foreach (var name in (string[])["coin", "healthkit", "medal_gold", "lock"])
        {
            var rt = iconsRt.GameObject.CreateChild(name).AddComponent<RectTransform>();
            rt.SizeDelta = new Vector2(32, 32);
            var image = Image(rt, Color.White, name);
            image.PreserveAspect = true;
        }
    }

    private static void Lists(CanvasGroup panel, int extraRows)
    {
        Label(panel, "Roster label", "Roster (scroll view)", 24, 304, 260, 20, 14, Muted);
        var viewRt = Place(panel, "Roster", 24, 326, 290, 204);
        Image(viewRt, Field, "panel", ImageType.Sliced);
        viewRt.GameObject.AddComponent<RectMask2D>();
        var contentRt = viewRt.GameObject.CreateChild("Content").AddComponent<RectTransform>();
        // Anchored along the viewport's top edge with a top pivot, so the content takes the
        // viewport's width and grows downwards as rows are added. The zero SizeDelta means no
        // extra width beyond the anchors.
        contentRt.AnchorMin = new Vector2(0, 1);
        contentRt.AnchorMax = new Vector2(1, 1);
        contentRt.Pivot = new Vector2(0.5f, 1);
        contentRt.SizeDelta = Vector2.Zero;
        var rows = contentRt.GameObject.AddComponent<VerticalLayoutGroup>();
        rows.Padding = RectOffset.All(6);
        rows.Spacing = 4;
        rows.ChildForceExpandHeight = false;
        // Sets the content height from its rows. With no extra rows that is 24 * 28 + 23 * 4 + 12
        // = 776 units against a 204 unit viewport, which gives the scroll view something to
        // scroll.
        var fitter = contentRt.GameObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        string[] names = ["Viper", "Nomad", "Ghost", "Falcon", "Rook", "Kestrel", "Atlas", "Mamba", "Orca", "Sable", "Tundra", "Wolf"];
        for (var i = 0; i < 24 + extraRows; i++)
        {
            var row = contentRt.GameObject.CreateChild($"Row {i + 1}").AddComponent<RectTransform>();
            row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 28;
            Image(row, i % 2 == 0 ? new Color(1f, 1f, 1f, 0.06f) : new Color(1f, 1f, 1f, 0.02f), "white");
            // The remainder wraps the flags, as it does the names below: row 13 is Viper again,
            // but with its own number.
            Image(Place(row, "Flag", 6, 4, 30, 20), Color.White, $"flag_{i % GamePictures.FlagCount}");
            Label(row, "Name", $"{i + 1,2}. {names[i % names.Length]}", 44, 0, 150, 28, 15, Ink);
            // A fixed formula instead of random numbers, so the list looks the same on every run.
            // It stays within 0 to 49: the first row gives 111 % 50 = 11 and the second 148 % 50 =
            // 48.
            Label(row, "Kills", $"{(37 * (i + 3)) % 50} kills", 190, 0, 80, 28, 13, Muted, TextAnchor.MiddleRight);
        }

        // Sits on the masked viewport and moves the content inside it, so rows outside the
        // viewport are clipped by the RectMask2D.
        var scroll = viewRt.GameObject.AddComponent<ScrollRect>();
        scroll.Content = contentRt;
        scroll.Horizontal = false;

        Label(panel, "Grid label", "Profiles (grid)", 330, 304, 200, 20, 14, Muted);
        var gridRt = Place(panel, "Avatars", 330, 326, 206, 204);
        var grid = gridRt.GameObject.AddComponent<GridLayoutGroup>();
        // Three columns fill the area exactly: 3 * 62 + 2 * 10 = 206 across and 3 * 62 + 2 * 9 =
        // 204 down. Change the cell size, spacing and area together.
        grid.CellSize = new Vector2(62, 62);
        grid.Spacing = new Vector2(10, 9);
        grid.Constraint = GridLayoutGroup.GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        for (var i = 0; i < 9; i++)
        {
            var cell = gridRt.GameObject.CreateChild($"Avatar {i}").AddComponent<RectTransform>();
            // Cells beyond the available avatars fall back to medals, silver for even indexes and
            // bronze for odd, so the grid has nine pictures whatever the avatar count.
            Image(cell, Color.White, i < GamePictures.AvatarCount ? $"avatar_{i}" : (i % 2 == 0 ? "medal_silver" : "medal_bronze"));
        }
    }

    private static void TextSizes(CanvasGroup panel)
    {
        var y = 540f;
        foreach (var size in (int[])[12, 16, 20, 28])
        {
            Label(panel, $"Text {size}", $"{size} px — The quick brown fox jumps", 24, y, 520, size * 1.3f, size, size >= 28 ? Ink : Muted, bold: size == 28);
            // Each line moves down by its own height plus 2, so the tops fall at 540, 557.6, 580.4
            // and 608.4, and the last line ends at 644.8.
            y += (size * 1.3f) + 2f;
        }
    }

    private static void Corners(Canvas canvas, RenderTexture minimap, GalleryMotion motion)
    {
        var frame = Anchor(canvas, GalleryScene.MinimapName, new Vector2(1, 1), new Vector2(-GalleryScene.Margin, -GalleryScene.Margin), new Vector2(GalleryScene.MinimapSize, GalleryScene.MinimapSize));
        Image(frame, GalleryScene.MinimapFrameColor, "white");
        // The map is smaller than its frame by the border on both sides, so the frame's colour
        // shows as an even edge around it.
        var mapRt = Anchor(frame.GetComponent<Image>()!, "Map", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(GalleryScene.MinimapSize - (2 * GalleryScene.MinimapBorder), GalleryScene.MinimapSize - (2 * GalleryScene.MinimapBorder)));
        mapRt.GameObject.AddComponent<RawImage>().Texture = minimap;
        Label(frame.GetComponent<Image>()!, "Map label", "MINIMAP", 8, GalleryScene.MinimapSize - 28, 120, 24, 14, Ink, bold: true);

        // Hangs 6 units below the minimap and shares its width and right margin, so it follows if
        // the minimap size changes. Its text is left unset here because the motion component
        // writes it about twice a second.
        var rate = Anchor(canvas, "Frame rate", new Vector2(1, 1), new Vector2(-GalleryScene.Margin, -(GalleryScene.Margin + GalleryScene.MinimapSize + 6)), new Vector2(GalleryScene.MinimapSize, 24)).GameObject.AddComponent<Text>();
        rate.FontSize = 15;
        rate.FontStyle = FontStyle.Bold;
        rate.Alignment = TextAnchor.MiddleRight;
        rate.Color = Ink;
        rate.Shadow = true;
        motion.FrameRate = rate;

        var badge = Anchor(canvas, GalleryScene.BadgeName, new Vector2(1, 0), new Vector2(-GalleryScene.Margin, GalleryScene.Margin), new Vector2(GalleryScene.BadgeSize, GalleryScene.BadgeSize));
        Image(badge, GalleryScene.BadgeColor, "white");

        var cross = Anchor(canvas, "Crosshair", new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(40, 40));
        // The crosshair covers the middle of the screen, so it is taken out of pointer hits and
        // cannot swallow clicks meant for something beneath it.
        Image(cross, new Color(1f, 1f, 1f, 0.8f), "crosshair").RaycastTarget = false;
    }
}
