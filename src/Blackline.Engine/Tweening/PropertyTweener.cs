/*
 * Moves one property of one object from the value it has at Begin to a given end. TweenRunner
 * takes a record from its spare stack and calls Start; Begin then reads the start value, Apply
 * writes blends and ApplyEnd writes an exact end, until the runner calls Release and stacks the
 * record again. Values of every kind travel as a Vector4, which Read packs and Write unpacks by
 * the same property, so a new property needs a matching case in both and the right blend in Apply.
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
    /// Null while the record is pooled; Read and Write cast it by property.
    /// </summary>
    private object? subject;
    private TweenedProperty property;
    /// <summary>
    /// Holds the previous run's value until Begin reads the new one.
    /// </summary>
    private Vector4 start;
    private Vector4 end;

    public PropertyTweener()
        : base(0, Ease.Linear)
    {
        // Puts a new record in the same retired state as a released one, since Reserve makes
        // records ahead of their use.
        Retire();
    }

    /// <summary>
    /// The type of driven must fit tweened, such as a RectTransform for AnchoredPositionX; a
    /// mismatch shows only later, as a failed cast in Read or Write.
    /// </summary>
    public void Start(object driven, TweenedProperty tweened, Vector4 endValue, float duration, Ease ease)
    {
        Restart(duration, ease);
        SetTarget(driven);
        subject = driven;
        property = tweened;
        end = endValue;
    }

    /// <summary>Ends the run for good: the record waits in its pool holding nothing.</summary>
    public void Release()
    {
        subject = null;
        Retire();
    }

    protected override void Begin() => start = Read();

    protected override void Apply(float easedProgress)
    {
        switch (property)
        {
            // Single numbers sit in X, even for AnchoredPositionY. The blend is not clamped: from
            // 0 to 100, an eased progress of 1.1 gives 110.
            case TweenedProperty.AnchoredPositionX or TweenedProperty.AnchoredPositionY
                or TweenedProperty.GroupAlpha or TweenedProperty.GraphicAlpha:
                Write(new Vector4(start.X + ((end.X - start.X) * easedProgress), 0, 0, 0));
                break;
            case TweenedProperty.AnchoredPosition:
                var flat = Vector2.Lerp(new Vector2(start.X, start.Y), new Vector2(end.X, end.Y), easedProgress);
                Write(new Vector4(flat, 0, 0));
                break;
            case TweenedProperty.GraphicColor:
                var colour = Color.Lerp(ToColor(start), ToColor(end), easedProgress);
                Write(new Vector4(colour.R, colour.G, colour.B, colour.A));
                break;
            // Position, LocalPosition and LocalScale, which use three components and leave W at 0.
            default:
                var point = Vector3.Lerp(new Vector3(start.X, start.Y, start.Z), new Vector3(end.X, end.Y, end.Z), easedProgress);
                Write(new Vector4(point, 0));
                break;
        }
    }

    /// <summary>
    /// Writes the stored value itself rather than a blend, so no rounding is left at the end.
    /// </summary>
    protected override void ApplyEnd(bool atStart) => Write(atStart ? start : end);

    private static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    private Vector4 Read() => property switch
    {
        TweenedProperty.Position => new Vector4(((Transform)subject!).Position, 0),
        TweenedProperty.LocalPosition => new Vector4(((Transform)subject!).LocalPosition, 0),
        TweenedProperty.LocalScale => new Vector4(((Transform)subject!).LocalScale, 0),
        TweenedProperty.AnchoredPosition => new Vector4(((RectTransform)subject!).AnchoredPosition, 0, 0),
        TweenedProperty.AnchoredPositionX => new Vector4(((RectTransform)subject!).AnchoredPosition.X, 0, 0, 0),
        TweenedProperty.AnchoredPositionY => new Vector4(((RectTransform)subject!).AnchoredPosition.Y, 0, 0, 0),
        TweenedProperty.GroupAlpha => new Vector4(((CanvasGroup)subject!).Alpha, 0, 0, 0),
        TweenedProperty.GraphicAlpha => new Vector4(((Graphic)subject!).Color.A, 0, 0, 0),
        _ => FromColor(((Graphic)subject!).Color),
    };

    private static Vector4 FromColor(Color c) => new(c.R, c.G, c.B, c.A);

    private void Write(Vector4 v)
    {
        switch (property)
        {
            case TweenedProperty.Position:
                ((Transform)subject!).Position = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenedProperty.LocalPosition:
                ((Transform)subject!).LocalPosition = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenedProperty.LocalScale:
                ((Transform)subject!).LocalScale = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenedProperty.AnchoredPosition:
                ((RectTransform)subject!).AnchoredPosition = new Vector2(v.X, v.Y);
                break;
            case TweenedProperty.AnchoredPositionX:
                var xRect = (RectTransform)subject!;
                // Takes Y from the rect at each write, so a second tween may move Y at the same
                // time.
                xRect.AnchoredPosition = xRect.AnchoredPosition with { X = v.X };
                break;
            case TweenedProperty.AnchoredPositionY:
                var yRect = (RectTransform)subject!;
                // The new Y comes from v.X, where Read and Apply keep single numbers.
                yRect.AnchoredPosition = yRect.AnchoredPosition with { Y = v.X };
                break;
            case TweenedProperty.GroupAlpha:
                ((CanvasGroup)subject!).Alpha = v.X;
                break;
            case TweenedProperty.GraphicAlpha:
                var faded = (Graphic)subject!;
                // An overshooting ease can pass 1 or, on a fade to 0, drop below 0; the clamp
                // holds alpha in range, and the current R, G and B are kept.
                faded.Color = faded.Color with { A = Math.Clamp(v.X, 0, 1) };
                break;
            default:
                ((Graphic)subject!).Color = ToColor(v);
                break;
        }
    }
}
