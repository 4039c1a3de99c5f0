using System.Numerics;

namespace Blackline.Engine.UI;

/// <summary>
/// The layout rectangle of a UI object, beside its <see cref="Transform"/>. Anchors and pivot are fractions of the
/// parent's rectangle (0,0 bottom-left, 1,1 top-right); positions and sizes are in canvas units with y up. The UI
/// system writes the pivot's place into the transform's local position each frame, and takes over a local
/// position that someone else moved (a tween of the transform), so both views stay one.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);

    [NonSerialized]
    private Vector3 _writtenLocal;

    [NonSerialized]
    private bool _placed;

    [NonSerialized]
    private readonly UiParts _parts = new();

    [NonSerialized]
    private Vector2 _size = new(100f, 100f);

    internal UiParts Parts => _parts.Of(GameObject);

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>Offset of the pivot from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            var delta = value - _anchoredPosition;
            if (delta == Vector2.Zero)
            {
                return;
            }

            _anchoredPosition = value;
            LayoutVersion++;
            if (_placed)
            {
                // Keep the transform's view current before the next layout pass.
                _writtenLocal += new Vector3(delta, 0f);
                Transform.LocalPosition += new Vector3(delta, 0f);
            }
        }
    }

    /// <summary>Size beyond what the anchors span.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    public Vector2 OffsetMin
    {
        get => _anchoredPosition - (_sizeDelta * _pivot);
        set
        {
            var offsetMax = OffsetMax;
            SizeDelta = offsetMax - value;
            AnchoredPosition = value + (_sizeDelta * _pivot);
        }
    }

    public Vector2 OffsetMax
    {
        get => _anchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set
        {
            var offsetMin = OffsetMin;
            SizeDelta = value - offsetMin;
            AnchoredPosition = offsetMin + (_sizeDelta * _pivot);
        }
    }

    /// <summary>Resolved size in canvas units, as of the last layout.</summary>
    public Vector2 Size => _size;

    /// <summary>The rectangle in its own units around the pivot, as of the last layout.</summary>
    public UiRect Rect => new(-_pivot.X * _size.X, -_pivot.Y * _size.Y, _size.X, _size.Y);

    /// <summary>Screen rectangle in pixels (y down) before <see cref="ScreenRotation"/> about <see cref="ScreenPivot"/>.</summary>
    public UiRect ScreenRect { get; private set; }

    public Vector2 ScreenPivot { get; private set; }

    /// <summary>Clockwise turn on screen in degrees (0 for nearly every element).</summary>
    public float ScreenRotation { get; private set; }

    /// <summary>False for world-space elements behind the view or when no view projection is known.</summary>
    public bool IsOnScreen { get; private set; }

    /// <summary>An axis-aligned box around the element on screen (loose for turned elements).</summary>
    public UiRect ScreenBounds
    {
        get
        {
            if (ScreenRotation == 0f)
            {
                return ScreenRect;
            }

            var r = ScreenRect;
            var reach = MathF.Sqrt((r.Width * r.Width) + (r.Height * r.Height));
            return new UiRect(ScreenPivot.X - reach, ScreenPivot.Y - reach, 2f * reach, 2f * reach);
        }
    }

    /// <summary>Bumps when an input of the layout changes.</summary>
    public int LayoutVersion { get; private set; }

    /// <summary>Corners in world space: bottom-left, top-left, top-right, bottom-right (screen pixels, y up, on overlay canvases).</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }

        var rect = Rect;
        var m = Transform.LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(rect.X, rect.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(rect.X, rect.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(rect.XMax, rect.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(rect.XMax, rect.Y, 0f), m);
    }

    /// <summary>Makes the size along one axis <paramref name="size"/> while keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parent = ParentSize();
        var d = _sizeDelta;
        if (axis == RectAxis.Horizontal)
        {
            d.X = size - ((_anchorMax.X - _anchorMin.X) * parent.X);
        }
        else
        {
            d.Y = size - ((_anchorMax.Y - _anchorMin.Y) * parent.Y);
        }

        SizeDelta = d;
    }

    /// <summary>Stretches over the parent with the given insets (left, bottom, right, top).</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = new Vector2(left, bottom);
        OffsetMax = new Vector2(-right, -top);
    }

    /// <summary>Screen-space test with the element's turn taken into account.</summary>
    public bool ContainsScreenPoint(Vector2 point)
    {
        if (!IsOnScreen)
        {
            return false;
        }

        if (ScreenRotation == 0f)
        {
            return ScreenRect.Contains(point);
        }

        var radians = -ScreenRotation * MathF.PI / 180f;
        var q = point - ScreenPivot;
        var turned = new Vector2((q.X * MathF.Cos(radians)) - (q.Y * MathF.Sin(radians)), (q.X * MathF.Sin(radians)) + (q.Y * MathF.Cos(radians)));
        return ScreenRect.Contains(turned + ScreenPivot);
    }

    /// <summary>Lays the rectangle out inside a parent of the given size and pivot.</summary>
    internal void Place(Vector2 parentSize, Vector2 parentPivot)
    {
        var transform = Transform;
        var local = transform.LocalPosition;
        if (_placed && (local.X != _writtenLocal.X || local.Y != _writtenLocal.Y))
        {
            _anchoredPosition += new Vector2(local.X - _writtenLocal.X, local.Y - _writtenLocal.Y);
            LayoutVersion++;
        }

        _size = AnchorMath.Size(parentSize, _anchorMin, _anchorMax, _sizeDelta);
        var at = AnchorMath.PivotPosition(parentSize, parentPivot, _anchorMin, _anchorMax, _pivot, _anchoredPosition);
        var wanted = new Vector3(at, local.Z);
        if (wanted != local)
        {
            transform.LocalPosition = wanted;
        }

        _writtenLocal = wanted;
        _placed = true;
    }

    /// <summary>A canvas root takes its size from the screen or from its own size delta.</summary>
    internal void PlaceAsRoot(Vector2 size)
    {
        _size = size;
        _sizeDelta = size;
        _writtenLocal = Transform.LocalPosition;
        _placed = true;
    }

    internal void SetScreen(UiRect rect, Vector2 pivot, float rotation, bool onScreen)
    {
        ScreenRect = rect;
        ScreenPivot = pivot;
        ScreenRotation = rotation;
        IsOnScreen = onScreen;
    }

    private Vector2 ParentSize() =>
        Transform.Parent?.GameObject.GetComponent<RectTransform>()?.Size ?? Vector2.Zero;

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            LayoutVersion++;
        }
    }
}
