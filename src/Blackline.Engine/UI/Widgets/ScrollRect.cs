using System.Numerics;

namespace Blackline.Engine.UI;

/// <summary>
/// A scroll view: <see cref="Content"/> moves inside <see cref="Viewport"/> by drag and wheel, kept so that it
/// always covers the viewport (clamped), with optional inertia after a drag.
/// </summary>
public class ScrollRect : Component
{
    public enum ScrollMovementType
    {
        Unrestricted,
        Clamped,
    }

    [NonSerialized]
    private Vector2 _velocity;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; this object's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Clamped;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    public UiEvent<Vector2> OnValueChanged { get; private set; } = new();

    /// <summary>Canvas units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    [field: NonSerialized]
    public bool IsDragging { get; private set; }

    public RectTransform ViewRect => Viewport ?? UiObjects.RectOf(GameObject);

    /// <summary>0..1 per axis: x 0 at the left end, y 0 at the bottom end (1 shows the top).</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    /// <summary>Moves the content by a canvas-unit delta on the enabled axes, then clamps.</summary>
    public void ScrollBy(Vector2 delta)
    {
        if (Content is null)
        {
            return;
        }

        delta = new Vector2(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);
        if (delta == Vector2.Zero)
        {
            return;
        }

        Content.AnchoredPosition += delta;
        Clamp();
        OnValueChanged.Invoke(NormalizedPosition);
    }

    internal void BeginDrag()
    {
        IsDragging = true;
        _velocity = Vector2.Zero;
    }

    internal void DragBy(Vector2 delta, float unscaledDelta)
    {
        var before = Content?.AnchoredPosition ?? Vector2.Zero;
        ScrollBy(delta);
        if (unscaledDelta > 0f && Content is not null)
        {
            var speed = (Content.AnchoredPosition - before) / unscaledDelta;
            _velocity = Vector2.Lerp(_velocity, speed, 0.5f);
        }
    }

    internal void EndDrag()
    {
        IsDragging = false;
        if (!Inertia)
        {
            _velocity = Vector2.Zero;
        }
    }

    internal void Glide(float unscaledDelta)
    {
        if (IsDragging || Content is null || _velocity == Vector2.Zero)
        {
            return;
        }

        var before = Content.AnchoredPosition;
        ScrollBy(_velocity * unscaledDelta);
        var moved = Content.AnchoredPosition - before;
        _velocity *= MathF.Pow(DecelerationRate, unscaledDelta);
        // An edge stops the glide on that axis.
        _velocity = new Vector2(MathF.Abs(moved.X) < 1e-4f ? 0f : _velocity.X, MathF.Abs(moved.Y) < 1e-4f ? 0f : _velocity.Y);
        if (_velocity.LengthSquared() < 1f)
        {
            _velocity = Vector2.Zero;
        }
    }

    /// <summary>Moves the content back so that it covers the viewport (clamped movement only).</summary>
    internal void Clamp()
    {
        if (Content is null || MovementType != ScrollMovementType.Clamped)
        {
            return;
        }

        var (content, view) = Bounds(expand: true);
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            var minOffset = view.Min[axis] - content.Min[axis];
            var maxOffset = view.Max[axis] - content.Max[axis];
            if (minOffset < -0.001f)
            {
                offset[axis] = minOffset;
            }
            else if (maxOffset > 0.001f)
            {
                offset[axis] = maxOffset;
            }
        }

        if (offset != Vector2.Zero)
        {
            Content.AnchoredPosition += offset;
        }
    }

    /// <summary>
    /// Content and view rectangles in the viewport's units. With <paramref name="expand"/>, content smaller than the
    /// view is treated as view-sized around its pivot, so it rests at its pivot's side.
    /// </summary>
    private (UiRect Content, UiRect View) Bounds(bool expand)
    {
        var viewRect = ViewRect;
        var view = viewRect.Rect;
        var corners = new Vector3[4];
        Content!.GetWorldCorners(corners);
        var inverse = viewRect.Transform.WorldToLocalMatrix;
        var a = Vector3.Transform(corners[0], inverse);
        var b = Vector3.Transform(corners[2], inverse);
        var min = new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));
        var max = new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        if (expand)
        {
            var pivot = Content.Pivot;
            for (var axis = 0; axis < 2; axis++)
            {
                var excess = view.Size[axis] - (max[axis] - min[axis]);
                if (excess > 0f)
                {
                    min[axis] -= excess * pivot[axis];
                    max[axis] += excess * (1f - pivot[axis]);
                }
            }
        }

        return (UiRect.FromMinMax(min, max), view);
    }

    private float GetNormalized(int axis)
    {
        if (Content is null)
        {
            return 0f;
        }

        var (content, view) = Bounds(expand: false);
        var hidden = content.Size[axis] - view.Size[axis];
        if (hidden <= 0.001f)
        {
            return view.Min[axis] > content.Min[axis] + 0.001f ? 1f : 0f;
        }

        return (view.Min[axis] - content.Min[axis]) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null)
        {
            return;
        }

        var (content, view) = Bounds(expand: false);
        var hidden = content.Size[axis] - view.Size[axis];
        if (hidden <= 0f)
        {
            return;
        }

        var wantedMin = view.Min[axis] - (Math.Clamp(value, 0f, 1f) * hidden);
        var delta = Vector2.Zero;
        delta[axis] = wantedMin - content.Min[axis];
        if (MathF.Abs(delta[axis]) > 1e-4f)
        {
            Content.AnchoredPosition += delta;
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }
}
