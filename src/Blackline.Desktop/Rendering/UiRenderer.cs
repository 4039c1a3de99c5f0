using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.UI;
using Raylib_cs;
using Color = Blackline.Engine.Rendering.Color;
using Image = Blackline.Engine.UI.Image;

namespace Blackline.Desktop.Rendering;

/// <summary>
/// Draws the UI canvases over the 3D views: world-space canvases first (already projected by the UI system),
/// then overlay canvases by sorting order. Pictures come from the uploaded atlas, texts from cached glyph quads.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private static readonly UiRect FullUv = new(0f, 0f, 1f, 1f);

    // Frames between looks for glyphs of texts that are gone.
    private const int ForgetEvery = 300;

    private readonly FontCache _fonts;
    private readonly RenderTargets _targets;
    private readonly UiTexturePage _page;
    private readonly UiBatch _batch = new();
    private readonly Dictionary<PictureAtlas, Texture2D> _atlases = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Text, TextGlyphs> _texts = new(ReferenceEqualityComparer.Instance);
    // A radial fill's fan: its centre, its start, the four corners it may pass and its end.
    private readonly List<Vector2> _fan = new(7);
    private readonly List<Canvas> _order = [];
    private readonly List<Text> _gone = [];
    private int _frame;
    private Sprite? _white;

    public UiRenderer(FontCache fonts, RenderTargets targets, UiTexturePage page)
    {
        _fonts = fonts;
        _targets = targets;
        _page = page;
    }

    public int Quads => _batch.QuadCount;

    /// <summary>
    /// Only a found sprite is remembered; while the atlas has no "white" picture, each use looks
    /// again and gets null.
    /// </summary>
    private Sprite? White => _white ??= _page.Atlas.TryGet("white", out var white) ? white : null;

    public void Draw(World world, int screenWidth, int screenHeight)
    {
        var ui = world.FindSystem<UiSystem>();
        if (ui is null)
        {
            return;
        }

        _frame++;
        _order.Clear();
        var canvases = ui.Canvases;
        AddCanvases(canvases, worldSpace: true);
        AddCanvases(canvases, worldSpace: false);
        _batch.Begin(screenHeight);
        foreach (var canvas in _order)
        {
            var graphics = canvas.DrawList;
            for (var i = 0; i < graphics.Count; i++)
            {
                if (graphics[i].IsDrawn)
                {
                    DrawGraphic(graphics[i]);
                }
            }
        }

        DrawCaret(ui.FocusedField);
        _batch.End();
        ForgetDestroyedTexts();
    }

    /// <summary>
    /// Readies a glyph record and a face for every text the world holds, shown or not, so that a text first shown in
    /// play (a pooled combat number, a banner, a screen switched on) makes neither: a screen text gets the face of
    /// the size it is laid out at for this screen, a world-space one the faces it zooms through.
    /// </summary>
    public void Prepare(World world)
    {
        var texts = world.Capacity.Count<Text>();
        _texts.EnsureCapacity(texts);
        _gone.EnsureCapacity(texts);
        _order.EnsureCapacity(world.Capacity.Count<Canvas>());
        foreach (var text in world.FindObjectsOfType<Text>(includeInactive: true))
        {
            _texts.TryAdd(text, new TextGlyphs());
            var canvas = RootCanvas(text);
            if (canvas is { RenderMode: RenderMode.WorldSpace })
            {
                _fonts.PrepareZoom(text.Bold);
            }
            else if (canvas is { ScaleFactor: > 0f })
            {
                var within = canvas.Transform.LossyScale.Y;
                var scale = canvas.ScaleFactor * (within != 0f ? text.Transform.LossyScale.Y / within : 1f);
                _fonts.ForEm(text.FontSize * scale, text.Bold);
            }
        }
    }

    /// <summary>The outermost canvas above a text: the one it is laid out and drawn with.</summary>
    private static Canvas? RootCanvas(Text text)
    {
        Canvas? root = null;
        for (var t = text.Transform; t is not null; t = t.Parent)
        {
            root = t.GameObject.GetComponent<Canvas>() ?? root;
        }

        return root;
    }

    public void Dispose()
    {
        foreach (var t in _atlases.Values)
        {
            Raylib.UnloadTexture(t);
        }

        _atlases.Clear();
    }

    private void AddCanvases(IReadOnlyList<Canvas> canvases, bool worldSpace)
    {
        for (var i = 0; i < canvases.Count; i++)
        {
            if ((canvases[i].RenderMode == RenderMode.WorldSpace) == worldSpace)
            {
                _order.Add(canvases[i]);
            }
        }
    }

    private void DrawGraphic(Graphic graphic)
    {
        // Clip and rotation are set for each graphic, even to none, because the batch would
        // otherwise keep those of the graphic before.
        _batch.SetClip(graphic.ClipRect);
        var rt = graphic.RectTransform;
        _batch.SetRotation(rt.ScreenRotation, rt.ScreenPivot);
        switch (graphic)
        {
            case Image image:
                DrawImage(image);
                break;
            case Text text:
                DrawText(text);
                break;
            case RawImage raw:
                DrawRaw(raw);
                break;
        }
    }

    private void DrawImage(Image image)
    {
        var color = image.DrawColor;
        // Plain colour: the page's white picture, so fills stay in the same batch as everything else.
        var sprite = image.Sprite ?? White;
        var rect = image.DrawRect;
        UiRect uv;
        if (sprite is null)
        {
            // Without a white picture, raylib's own default texture, which is plain white, leaves
            // the fill colour unchanged.
            _batch.SetTexture(Rlgl.GetTextureIdDefault());
            uv = FullUv;
        }
        else
        {
            var atlas = Atlas(sprite.Atlas);
            _batch.SetTexture(atlas.Id);
            // Half a texel in from the edges, so bilinear filtering does not pull in the neighbouring pictures.
            uv = SpriteUv(sprite, atlas.Width, atlas.Height);
        }

        switch (image.Type)
        {
            // A sliced image whose sprite is missing or has no slices falls through to the default
            // case and is stretched as one quad.
            case ImageType.Sliced when sprite is not null && sprite.IsSliced:
                DrawSliced(rect, uv, sprite, color, image.Canvas?.ScaleFactor ?? 1f);
                break;
            case ImageType.Filled when image.FillMethod == FillMethod.Radial360:
                // The fan's points are in 0..1 of the rectangle, so the same list places both the
                // screen corners and the texture coordinates.
                ImageGeometry.RadialFan(image.FillAmount, image.FillOrigin, image.FillClockwise, _fan);
                _batch.Fan(rect, uv, _fan, color);
                break;
            case ImageType.Filled:
                var (screen, part) = ImageGeometry.LinearFill(rect, image.FillMethod, image.FillOrigin, image.FillAmount);
                if (screen.Width > 0f && screen.Height > 0f)
                {
                    _batch.Quad(screen, Sub(uv, part), color);
                }

                break;
            default:
                _batch.Quad(rect, uv, color);
                break;
        }
    }

    /// <summary>Nine quads: corners keep their pixel size (times the canvas scale), edges and middle stretch.</summary>
    private void DrawSliced(UiRect rect, UiRect uv, Sprite sprite, Color color, float scale)
    {
        var b = sprite.Border;
        // Borders are capped at half the rectangle so opposite corners cannot overlap. With a
        // border of 20 at scale 2 in a 60 wide rectangle, left and right become 30 instead of 40
        // and meet in the middle.
        var l = MathF.Min(b.Left * scale, rect.Width * 0.5f);
        var r = MathF.Min(b.Right * scale, rect.Width * 0.5f);
        var t = MathF.Min(b.Top * scale, rect.Height * 0.5f);
        var bo = MathF.Min(b.Bottom * scale, rect.Height * 0.5f);
        Span<float> xs = [rect.X, rect.X + l, rect.XMax - r, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + t, rect.YMax - bo, rect.YMax];
        // Texture cuts use the unscaled border as a share of the sprite: a border of 8 on a 32
        // wide sprite takes a quarter of the uv width, whatever the scale or cap on screen.
        Span<float> us = [uv.X, uv.X + (uv.Width * b.Left / sprite.Width), uv.XMax - (uv.Width * b.Right / sprite.Width), uv.XMax];
        Span<float> vs = [uv.Y, uv.Y + (uv.Height * b.Top / sprite.Height), uv.YMax - (uv.Height * b.Bottom / sprite.Height), uv.YMax];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                // Columns and rows without size are skipped, such as a middle squeezed out by
                // capped borders or the side of a zero border.
                if (xs[col + 1] > xs[col] && ys[row + 1] > ys[row])
                {
                    _batch.Quad(
                        new UiRect(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]),
                        new UiRect(us[col], vs[row], us[col + 1] - us[col], vs[row + 1] - vs[row]),
                        color);
                }
            }
        }
    }

    /// <summary>The focused field's blinking caret, over everything else, clipped like its text.</summary>
    private void DrawCaret(InputField? field)
    {
        // Caret positions are worked out on the first line only, so text of several lines gets
        // none; an empty text still passes.
        if (field is not { CaretVisible: true, TextComponent: { IsDrawn: true } text } || text.Lines.Count > 1)
        {
            return;
        }

        var (x, top, height) = TextGlyphs.Caret(text, field.CaretPosition, _fonts);
        // A twelfth of the font size, 2 pixels at 24, and at least one so small text keeps a
        // visible caret.
        var width = MathF.Max(1f, MathF.Round(text.ScreenFontSize / 12f));
        _batch.SetClip(text.ClipRect);
        // Clears the rotation left by the last graphic drawn.
        _batch.SetRotation(0f, Vector2.Zero);
        // Leaves 12% of the line height free above and below: a 20 pixel line gives a caret 15.2
        // high, starting 2.4 down.
        DrawPlain(new UiRect(MathF.Round(x), top + (height * 0.12f), width, height * 0.76f), text.DrawColor);
    }

    private void DrawPlain(UiRect rect, Color color)
    {
        if (White is not { } white)
        {
            _batch.SetTexture(Rlgl.GetTextureIdDefault());
            _batch.Quad(rect, FullUv, color);
            return;
        }

        // White is looked up in the page's own atlas, so the page texture is the right one without
        // going through Atlas.
        _batch.SetTexture(_page.Texture.Id);
        _batch.Quad(rect, SpriteUv(white, _page.Width, _page.Height), color);
    }

    private static UiRect SpriteUv(Sprite sprite, float width, float height) =>
        new((sprite.X + 0.5f) / width, (sprite.Y + 0.5f) / height, (sprite.Width - 1f) / width, (sprite.Height - 1f) / height);

    private void DrawRaw(RawImage raw)
    {
        // TryGet does not create a target, so a raw image stays undrawn until something has called
        // Get for its texture.
        if (raw.Texture is null || !_targets.TryGet(raw.Texture, out var target))
        {
            return;
        }

        _batch.SetTexture(target.Texture.Id);
        // Render textures are stored bottom row first.
        var uv = raw.UvRect;
        // Flips v: a full rectangle starts at v = 1 with height -1, so the quad's top samples the
        // last stored row.
        _batch.Quad(raw.ScreenRect, new UiRect(uv.X, 1f - uv.Y, uv.Width, -uv.Height), raw.DrawColor);
    }

    private void DrawText(Text text)
    {
        if (!_texts.TryGetValue(text, out var glyphs))
        {
            _texts[text] = glyphs = new TextGlyphs();
        }

        var rect = text.ScreenRect;
        var key = (text.Version, rect.Width, rect.Height, text.ScreenFontSize);
        if (glyphs.Key != key)
        {
            glyphs.Build(text, _fonts);
            glyphs.Key = key;
        }

        if (glyphs.Face is null || glyphs.Quads.Count == 0)
        {
            return;
        }

        _batch.SetTexture(glyphs.Face.TextureId);
        var origin = new Vector2(MathF.Round(rect.X), MathF.Round(rect.Y));
        var alpha = text.DrawColor.A;
        var pixel = text.ScreenFontSize / MathF.Max(text.FontSize, 1);
        if (text.Shadow)
        {
            var offset = new Vector2(text.ShadowOffset.X, -text.ShadowOffset.Y) * pixel;
            Emit(glyphs, origin + offset, text.ShadowColor with { A = text.ShadowColor.A * alpha });
        }

        if (text.Outline)
        {
            var w = MathF.Max(1f, text.OutlineWidth * pixel);
            var outline = text.OutlineColor with { A = text.OutlineColor.A * alpha };
            foreach (var d in (ReadOnlySpan<Vector2>)[new(-w, 0), new(w, 0), new(0, -w), new(0, w)])
            {
                Emit(glyphs, origin + d, outline);
            }
        }

        Emit(glyphs, origin, text.DrawColor);
    }

    private void Emit(TextGlyphs glyphs, Vector2 origin, Color color) => _batch.Quads(glyphs.Quads, origin, color);

    private Texture2D Atlas(PictureAtlas atlas)
    {
        // The page's texture is kept out of _atlases, otherwise Dispose would unload a texture the
        // page owns.
        if (ReferenceEquals(atlas, _page.Atlas))
        {
            return _page.Texture;
        }

        if (!_atlases.TryGetValue(atlas, out var texture))
        {
            texture = TextureUpload.FromRgba(atlas.Pixels, atlas.Width, atlas.Height);
            _atlases[atlas] = texture;
        }

        return texture;
    }

    // A text's glyphs are kept while it lives, shown or not (a pooled label comes back), and dropped once it is gone.
    private void ForgetDestroyedTexts()
    {
        if (_frame % ForgetEvery != 0)
        {
            return;
        }

        foreach (var (text, _) in _texts)
        {
            if (text.IsDestroyed)
            {
                _gone.Add(text);
            }
        }

        foreach (var text in _gone)
        {
            _texts.Remove(text);
        }

        _gone.Clear();
    }

    /// <summary>
    /// Maps a part given in 0..1 into a uv rectangle: x 0.5, width 0.5 within x 0.2, width 0.4
    /// gives x 0.4, width 0.2.
    /// </summary>
    private static UiRect Sub(UiRect uv, UiRect part) =>
        new(uv.X + (part.X * uv.Width), uv.Y + (part.Y * uv.Height), part.Width * uv.Width, part.Height * uv.Height);
}
