using System.Numerics;
using Blackline.Engine.Rendering;

namespace Blackline.Engine.UI;

/// <summary>
/// Something a canvas draws. <see cref="Color"/> is the designer's colour; selectables tint it and canvas groups
/// fade it, and the product is <see cref="DrawColor"/>. <see cref="Version"/> bumps whenever anything the renderer
/// draws for it changes, so unchanged text and batches can stay cached.
/// </summary>
public abstract class Graphic : Component
{
    private Color _color = Color.White;

    [NonSerialized]
    private Color _tint = Color.White;

    [NonSerialized]
    private Color _tintFrom = Color.White;

    [NonSerialized]
    private Color _tintTo = Color.White;

    [NonSerialized]
    private float _tintDuration;

    [NonSerialized]
    private float _tintElapsed;

    [NonSerialized]
    private bool _tintIgnoresTimeScale = true;

    [NonSerialized]
    private (UiRect, float) _geometry;

    public Color Color
    {
        get => _color;
        set
        {
            if (_color != value)
            {
                _color = value;
                SetDirty();
            }
        }
    }

    /// <summary>Whether the pointer can hit this graphic (and so the widget it belongs to).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Colour × tint × the alpha of the canvas groups above, as drawn this frame.</summary>
    public Color DrawColor { get; private set; }

    /// <summary>Clip rectangle in screen pixels from masks above, or null when nothing clips.</summary>
    public UiRect? ClipRect { get; private set; }

    /// <summary>Drawn this frame: active, on screen, not fully clipped and not fully transparent.</summary>
    public bool IsDrawn { get; private set; }

    public int Version { get; private set; }

    /// <summary>The canvas this graphic was drawn with last frame.</summary>
    public Canvas? Canvas { get; private set; }

    public RectTransform RectTransform => UiObjects.RectOf(GameObject);

    public UiRect ScreenRect => RectTransform.ScreenRect;

    /// <summary>Current tint from selectables and cross-fades.</summary>
    public Color Tint => _tint;

    /// <summary>Fades the tint to <paramref name="target"/> over <paramref name="duration"/> seconds.</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha)
    {
        var to = useAlpha ? target : target with { A = _tintTo.A };
        StartFade(to, duration, ignoreTimeScale);
    }

    /// <summary>Fades the tint's alpha to <paramref name="alpha"/> over <paramref name="duration"/> seconds.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) =>
        StartFade(_tintTo with { A = alpha }, duration, ignoreTimeScale);

    /// <summary>Size the content would like, in canvas units; null when it has no opinion.</summary>
    internal virtual Vector2? PreferredSize(float availableWidth) => null;

    /// <summary>Called by the layout pass after the rectangle is known, to refresh derived drawing data.</summary>
    internal virtual void AfterLayout(Canvas canvas, ITextMeasurer measurer)
    {
    }

    /// <summary>A graphic that stops taking part is no longer drawn, even before the next layout.</summary>
    protected override void OnDisable()
    {
        IsDrawn = false;
        SetDirty();
    }

    internal void AdvanceTint(float scaledDelta, float unscaledDelta)
    {
        if (_tintElapsed >= _tintDuration)
        {
            return;
        }

        _tintElapsed += _tintIgnoresTimeScale ? unscaledDelta : scaledDelta;
        var t = _tintDuration <= 0f ? 1f : Math.Clamp(_tintElapsed / _tintDuration, 0f, 1f);
        _tint = Color.Lerp(_tintFrom, _tintTo, t);
    }

    internal void Resolve(Canvas canvas, float groupAlpha, UiRect? clip, bool visible)
    {
        var color = _color * _tint;
        color = color with { A = color.A * groupAlpha };
        var rt = RectTransform;
        var drawn = visible && color.A > 0f && rt.IsOnScreen;
        if (drawn && clip is { } c)
        {
            drawn = c.Width > 0f && c.Height > 0f && c.Overlaps(rt.ScreenBounds);
        }

        var geometry = (rt.ScreenRect, rt.ScreenRotation);
        if (color != DrawColor || clip != ClipRect || drawn != IsDrawn || canvas != Canvas || geometry != _geometry)
        {
            _geometry = geometry;
            DrawColor = color;
            ClipRect = clip;
            IsDrawn = drawn;
            Canvas = canvas;
            SetDirty();
        }
    }

    protected void SetDirty() => Version++;

    private void StartFade(Color target, float duration, bool ignoreTimeScale)
    {
        _tintFrom = _tint;
        _tintTo = target;
        _tintDuration = MathF.Max(duration, 0f);
        _tintElapsed = 0f;
        _tintIgnoresTimeScale = ignoreTimeScale;
        if (_tintDuration == 0f)
        {
            _tint = target;
            SetDirty();
        }
    }
}
