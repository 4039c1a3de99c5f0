using System.Numerics;
using Blackline.Engine.Rendering;

namespace Blackline.Engine.UI;

/// <summary>
/// A text label. The layout pass breaks it into <see cref="Lines"/> with the installed font metrics whenever the
/// string, size or width changes; the renderer draws those lines at <see cref="ScreenFontSize"/>.
/// </summary>
public sealed class Text : Graphic
{
    private string _text = string.Empty;
    private int _fontSize = 14;
    private FontStyle _fontStyle;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private HorizontalWrapMode _horizontalOverflow = HorizontalWrapMode.Wrap;
    private VerticalWrapMode _verticalOverflow = VerticalWrapMode.Truncate;
    private float _lineSpacing = 1f;
    private bool _outline;
    private Color _outlineColor = new(0f, 0f, 0f, 0.5f);
    private float _outlineWidth = 1f;
    private bool _shadow;
    private Color _shadowColor = new(0f, 0f, 0f, 0.5f);
    private Vector2 _shadowOffset = new(1f, -1f);

    // Room for a few lines from the start: a label built hidden and first shown in play (a kill banner) lays out
    // without growing its lists.
    [NonSerialized]
    private readonly List<string> _lines = new(4);

    [NonSerialized]
    private readonly List<float> _lineWidths = new(4);

    [NonSerialized]
    private (string Text, int Size, FontStyle Style, float Width, HorizontalWrapMode Wrap, ITextMeasurer? Measurer) _wrappedFor;

    public Text()
    {
        Color = new Color(0.196f, 0.196f, 0.196f);
    }

    /// <summary>The string shown.</summary>
    public string Value
    {
        get => _text;
        set => Set(ref _text, value ?? string.Empty);
    }

    public int FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, Math.Max(0, value));
    }

    public FontStyle FontStyle
    {
        get => _fontStyle;
        set => Set(ref _fontStyle, value);
    }

    public bool Bold => _fontStyle == FontStyle.Bold;

    public TextAnchor Alignment
    {
        get => _alignment;
        set => Set(ref _alignment, value);
    }

    public HorizontalWrapMode HorizontalOverflow
    {
        get => _horizontalOverflow;
        set => Set(ref _horizontalOverflow, value);
    }

    public VerticalWrapMode VerticalOverflow
    {
        get => _verticalOverflow;
        set => Set(ref _verticalOverflow, value);
    }

    public float LineSpacing
    {
        get => _lineSpacing;
        set => Set(ref _lineSpacing, value);
    }

    public bool Outline
    {
        get => _outline;
        set => Set(ref _outline, value);
    }

    public Color OutlineColor
    {
        get => _outlineColor;
        set => Set(ref _outlineColor, value);
    }

    /// <summary>Outline thickness in canvas units.</summary>
    public float OutlineWidth
    {
        get => _outlineWidth;
        set => Set(ref _outlineWidth, value);
    }

    public bool Shadow
    {
        get => _shadow;
        set => Set(ref _shadow, value);
    }

    public Color ShadowColor
    {
        get => _shadowColor;
        set => Set(ref _shadowColor, value);
    }

    /// <summary>Shadow offset in canvas units, y up.</summary>
    public Vector2 ShadowOffset
    {
        get => _shadowOffset;
        set => Set(ref _shadowOffset, value);
    }

    /// <summary>The lines to draw, top to bottom, as of the last layout (already cut to the height when truncating).</summary>
    public IReadOnlyList<string> Lines => _lines;

    /// <summary>Width of each of <see cref="Lines"/> in canvas units, measured with the installed metrics (for alignment).</summary>
    public IReadOnlyList<float> LineWidths => _lineWidths;

    /// <summary>Font size in screen pixels.</summary>
    public float ScreenFontSize { get; private set; }

    /// <summary>Baseline-to-baseline distance in screen pixels.</summary>
    public float ScreenLineHeight { get; private set; }

    internal override Vector2? PreferredSize(float availableWidth)
    {
        var ui = World.GetSystem<UiSystem>();
        var measurer = ui.TextMeasurer;
        var lines = ui.WrapScratch;
        var width = _horizontalOverflow == HorizontalWrapMode.Wrap && availableWidth > 0f ? availableWidth : float.PositiveInfinity;
        TextWrapper.Wrap(_text, width, _fontSize, Bold, measurer, lines);
        var widest = 0f;
        foreach (var line in lines)
        {
            widest = MathF.Max(widest, measurer.MeasureWidth(line, _fontSize, Bold));
        }

        var count = lines.Count;
        lines.Clear();
        return new Vector2(widest, count * measurer.LineHeight(_fontSize) * _lineSpacing);
    }

    internal override void AfterLayout(Canvas canvas, ITextMeasurer measurer)
    {
        var rt = RectTransform;
        // Pixels per canvas unit as drawn, which takes element scale and world-space distance into account.
        var scale = rt.Size.Y > 0f ? rt.ScreenRect.Height / rt.Size.Y : canvas.ScaleFactor;

        var width = _horizontalOverflow == HorizontalWrapMode.Wrap ? rt.Size.X : float.PositiveInfinity;
        var key = (_text, _fontSize, _fontStyle, width, _horizontalOverflow, (ITextMeasurer?)measurer);
        if (key != _wrappedFor)
        {
            _wrappedFor = key;
            TextWrapper.Wrap(_text, width, _fontSize, Bold, measurer, _lines);
            if (_verticalOverflow == VerticalWrapMode.Truncate)
            {
                var lineHeight = measurer.LineHeight(_fontSize) * _lineSpacing;
                var fit = lineHeight > 0f ? Math.Max(1, (int)((rt.Size.Y + 0.01f) / lineHeight)) : _lines.Count;
                if (_lines.Count > fit)
                {
                    _lines.RemoveRange(fit, _lines.Count - fit);
                }
            }

            _lineWidths.Clear();
            foreach (var line in _lines)
            {
                _lineWidths.Add(measurer.MeasureWidth(line, _fontSize, Bold));
            }

            SetDirty();
        }

        var fontPixels = _fontSize * scale;
        var linePixels = measurer.LineHeight(_fontSize) * _lineSpacing * scale;
        if (fontPixels != ScreenFontSize || linePixels != ScreenLineHeight)
        {
            ScreenFontSize = fontPixels;
            ScreenLineHeight = linePixels;
            SetDirty();
        }
    }

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetDirty();
        }
    }
}
