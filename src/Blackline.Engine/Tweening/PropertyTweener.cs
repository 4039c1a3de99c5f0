/*
 * Drives one engine property through a record that TweenRunner pools. Start sets up a run, Begin
 * captures the start value when the delay is over, and Apply or ApplyEnd then write through Write,
 * which switches on the same property as Read. Values of every shape travel as a Vector4, so one
 * record type serves all properties. After the run ends, the runner calls Release before putting
 * the record back in its pool.
 */
using System.Numerics;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;

namespace Blackline.Engine.Tweening;

/// <summary>
/// A tween of one known property of a transform, rect, canvas group or graphic. It reads and writes the property
/// itself, so starting one makes no closures, and the runner reuses the record once its run is over.
/// </summary>
internal sealed class PropertyTweener : Tweener
{
    /// <summary>
    /// Must be of the type that the property's case in Read and Write casts to; null while the
    /// record is pooled.
    /// </summary>
    private object? _subject;
    private TweenedProperty _property;
    /// <summary>
    /// Single numbers, including the y of AnchoredPositionY, sit in X with the rest zero; colours
    /// fill X to W as R, G, B, A.
    /// </summary>
    private Vector4 _start;
    private Vector4 _end;

    /// <summary>
    /// The base values are placeholders that Start replaces.
    /// </summary>
    public PropertyTweener()
        : base(0, Ease.Linear)
    {
        Retire();
    }

    /// <summary>
    /// Restart comes first because it clears the target that SetTarget then sets. The target lets
    /// KillAll find this tween and lets Step end it once the object is destroyed. The start value
    /// is not read yet, so a change made to the property during the delay still counts.
    /// </summary>
    public void Start(object driven, TweenedProperty tweened, Vector4 endValue, float duration, Ease ease)
    {
        Restart(duration, ease);
        SetTarget(driven);
        _subject = driven;
        _property = tweened;
        _end = endValue;
    }

    /// <summary>Ends the run for good: the record waits in its pool holding nothing.</summary>
    public void Release()
    {
        // Dropped separately from the base's target, which Retire clears; Retire also raises the
        // generation, so old handles stop reaching the record.
        _subject = null;
        Retire();
    }

    /// <summary>
    /// Read once per run, so later loops reuse the same start value even if the property has moved
    /// since.
    /// </summary>
    protected override void Begin() => _start = Read();

    /// <summary>
    /// Progress may pass 1: from 10 to 20, an eased 1.1 writes 21.
    /// </summary>
    protected override void Apply(float easedProgress)
    {
        switch (_property)
        {
            case TweenedProperty.AnchoredPositionX or TweenedProperty.AnchoredPositionY
                or TweenedProperty.GroupAlpha or TweenedProperty.GraphicAlpha:
                Write(new Vector4(_start.X + ((_end.X - _start.X) * easedProgress), 0, 0, 0));
                break;
            case TweenedProperty.AnchoredPosition:
                var flat = Vector2.Lerp(new Vector2(_start.X, _start.Y), new Vector2(_end.X, _end.Y), easedProgress);
                Write(new Vector4(flat, 0, 0));
                break;
            case TweenedProperty.GraphicColor:
                var colour = Color.Lerp(ToColor(_start), ToColor(_end), easedProgress);
                Write(new Vector4(colour.R, colour.G, colour.B, colour.A));
                break;
            // Takes Position, LocalPosition and LocalScale, the three-part values.
            default:
                var point = Vector3.Lerp(new Vector3(_start.X, _start.Y, _start.Z), new Vector3(_end.X, _end.Y, _end.Z), easedProgress);
                Write(new Vector4(point, 0));
                break;
        }
    }

    /// <summary>
    /// Writes the stored value itself, free of rounding from interpolation. With two Yoyo loops the
    /// last one runs backwards, so the start value is written.
    /// </summary>
    protected override void ApplyEnd(bool atStart) => Write(atStart ? _start : _end);

    private static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    private Vector4 Read() => _property switch
    {
        TweenedProperty.Position => new Vector4(((Transform)_subject!).Position, 0),
        TweenedProperty.LocalPosition => new Vector4(((Transform)_subject!).LocalPosition, 0),
        TweenedProperty.LocalScale => new Vector4(((Transform)_subject!).LocalScale, 0),
        TweenedProperty.AnchoredPosition => new Vector4(((RectTransform)_subject!).AnchoredPosition, 0, 0),
        TweenedProperty.AnchoredPositionX => new Vector4(((RectTransform)_subject!).AnchoredPosition.X, 0, 0, 0),
        TweenedProperty.AnchoredPositionY => new Vector4(((RectTransform)_subject!).AnchoredPosition.Y, 0, 0, 0),
        TweenedProperty.GroupAlpha => new Vector4(((CanvasGroup)_subject!).Alpha, 0, 0, 0),
        TweenedProperty.GraphicAlpha => new Vector4(((Graphic)_subject!).Color.A, 0, 0, 0),
        _ => FromColor(((Graphic)_subject!).Color),
    };

    private static Vector4 FromColor(Color c) => new(c.R, c.G, c.B, c.A);

    private void Write(Vector4 v)
    {
        switch (_property)
        {
            case TweenedProperty.Position:
                ((Transform)_subject!).Position = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenedProperty.LocalPosition:
                ((Transform)_subject!).LocalPosition = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenedProperty.LocalScale:
                ((Transform)_subject!).LocalScale = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenedProperty.AnchoredPosition:
                ((RectTransform)_subject!).AnchoredPosition = new Vector2(v.X, v.Y);
                break;
            case TweenedProperty.AnchoredPositionX:
                // Takes the rectangle's present position and replaces x alone, so a separate tween
                // of y can run at the same time.
                var xRect = (RectTransform)_subject!;
                xRect.AnchoredPosition = xRect.AnchoredPosition with { X = v.X };
                break;
            case TweenedProperty.AnchoredPositionY:
                var yRect = (RectTransform)_subject!;
                // The new y comes from v.X, where single numbers are carried.
                yRect.AnchoredPosition = yRect.AnchoredPosition with { Y = v.X };
                break;
            case TweenedProperty.GroupAlpha:
                ((CanvasGroup)_subject!).Alpha = v.X;
                break;
            case TweenedProperty.GraphicAlpha:
                var faded = (Graphic)_subject!;
                // Keeps the red, green and blue of the moment, and clamps because an overshooting
                // ease can ask for an alpha such as 1.06.
                faded.Color = faded.Color with { A = Math.Clamp(v.X, 0, 1) };
                break;
            default:
                ((Graphic)_subject!).Color = ToColor(v);
                break;
        }
    }
}
