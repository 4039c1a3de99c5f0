/*
 * Lays out a canvas in two walks over its object tree. Place goes first and settles sizes and
 * positions from the root down; Resolve then reads them to fill the canvas's draw and hit lists.
 * UiSystem.LayoutNow calls BeginFrame once, then Place for every canvas, then Resolve for every
 * canvas. Scroll views collected while placing stay listed until the next BeginFrame, so UiSystem
 * can glide them at the start of the following frame. Both walks skip inactive children along with
 * everything below them.
 */
using System.Numerics;

namespace Blackline.Engine.UI;

/// <summary>
/// One frame's layout of a canvas: place every rectangle (fitters, layout groups, anchors), clamp scroll views,
/// then resolve screen geometry, colours, clipping and the draw and hit lists.
/// </summary>
internal sealed class UiLayoutPass
{
    private readonly UiSystem _ui;
    /// <summary>
    /// Scratch refilled by ResolveScreen for each rectangle, so its contents mean nothing between
    /// calls. Index 0 is read as bottom left, 1 as top left and 3 as bottom right.
    /// </summary>
    private readonly Vector3[] _corners = new Vector3[4];
    private readonly List<ScrollRect> _scrollRects = [];

    public UiLayoutPass(UiSystem ui) => _ui = ui;

    /// <summary>Scroll views met by the last pass, for gliding.</summary>
    public List<ScrollRect> ScrollRects => _scrollRects;

    public void Place(Canvas canvas)
    {
        var rt = canvas.RectTransform;
        var transform = canvas.Transform;
        if (canvas.RenderMode == RenderMode.ScreenSpaceOverlay)
        {
            var width = (float)_ui.ScreenWidth;
            var height = (float)_ui.ScreenHeight;
            var scale = canvas.GetComponent<CanvasScaler>() is { Enabled: true } scaler ? scaler.ScaleFor(width, height) : 1f;
            // The canvas size is divided by this scale below, so zero, negative, infinite and NaN
            // values fall back to 1.
            scale = scale > 0f && float.IsFinite(scale) ? scale : 1f;
            canvas.ScaleFactor = scale;
            var scaleVector = new Vector3(scale, scale, 1f);
            if (transform.LocalScale != scaleVector)
            {
                transform.LocalScale = scaleVector;
            }

            // The pivot goes to its own fraction of the screen, which makes the root cover it
            // exactly: pivot (0.5, 0.5) on 1280x720 lands at (640, 360).
            var position = new Vector3(rt.Pivot.X * width, rt.Pivot.Y * height, 0f);
            if (transform.Position != position || transform.Rotation != Quaternion.Identity)
            {
                transform.Rotation = Quaternion.Identity;
                transform.Position = position;
            }

            // Size in canvas units: a 1920x1080 screen at scale 1.5 gives a root of 1280x720.
            rt.PlaceAsRoot(new Vector2(width / scale, height / scale));
        }
        else
        {
            canvas.ScaleFactor = 1f;
            if (canvas.FaceCamera && _ui.ViewRotation is { } view && transform.Rotation != view)
            {
                transform.Rotation = view;
            }

            rt.PlaceAsRoot(rt.SizeDelta);
        }

        PlaceChildren(rt);
    }

    /// <summary>
    /// Parents are added before their children and siblings in child order, so later entries lie on
    /// top; UiSystem.RaycastAt relies on this by searching from the end.
    /// </summary>
    public void Resolve(Canvas canvas)
    {
        canvas._drawn.Clear();
        canvas._hittable.Clear();
        Visit(canvas, canvas.GameObject, 1f, true, true, null);
        var signature = new HashCode();
        // The hash depends on order, so adding, removing, reordering or changing a drawn graphic's
        // Version raises the canvas's Version, while an unchanged list leaves it alone.
        foreach (var g in canvas._drawn)
        {
            signature.Add(g);
            signature.Add(g.Version);
        }

        var hash = signature.ToHashCode();
        if (hash != canvas.DrawSignature)
        {
            canvas.DrawSignature = hash;
            canvas.Version++;
        }
    }

    /// <summary>
    /// Runs once per layout, not per canvas, because all canvases add to the same list.
    /// </summary>
    public void BeginFrame() => _scrollRects.Clear();

    /// <summary>
    /// The parent's own size must be final before this call, since children are fitted and placed
    /// against it. The layout group arranges before any child is placed.
    /// </summary>
    private void PlaceChildren(RectTransform parent)
    {
        var parts = parent.Parts;
        var group = parts.LayoutGroup;
        if (group is { Enabled: true })
        {
            group.Arrange(parent);
        }

        var t = parent.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (!child.ActiveSelf)
            {
                continue;
            }

            var rt = UiObjects.RectOf(child);
            Fit(rt, parent.Size);
            rt.Place(parent.Size, parent.Pivot);
            PlaceChildren(rt);
        }

        var scroll = parts.ScrollRect;
        if (scroll is { Enabled: true })
        {
            // Clamping waits until the whole subtree is placed, so a nested scroll view is clamped
            // and listed before the one around it.
            scroll.Clamp();
            _scrollRects.Add(scroll);
        }
    }

    private static void Fit(RectTransform rt, Vector2 parentSize)
    {
        var fitter = rt.Parts.Fitter;
        if (fitter is not { Enabled: true })
        {
            return;
        }

        var delta = rt.SizeDelta;
        for (var axis = 0; axis < 2; axis++)
        {
            var mode = axis == 0 ? fitter.HorizontalFit : fitter.VerticalFit;
            if (mode == ContentSizeFitter.FitMode.Unconstrained)
            {
                continue;
            }

            var (min, preferred, _) = LayoutSizes.Of(rt, axis, parentSize);
            var wanted = mode == ContentSizeFitter.FitMode.MinSize ? min : preferred;
            // SizeDelta is the size beyond the anchor span. Wanting 200 with anchors 0 to 0.5 in a
            // parent 300 wide gives 200 - 150 = 50.
            delta[axis] = wanted - ((rt.AnchorMax[axis] - rt.AnchorMin[axis]) * parentSize[axis]);
        }

        rt.SizeDelta = delta;
    }

    /// <summary>
    /// The inherited values are passed by copy, so a change made here reaches descendants but not
    /// siblings. A null clip means unclipped.
    /// </summary>
    private void Visit(Canvas canvas, GameObject go, float alpha, bool interactable, bool blocks, UiRect? clip)
    {
        var rt = UiObjects.RectOf(go);
        var parts = rt.Parts;
        if (parts.CanvasGroup is { Enabled: true } group)
        {
            if (group.IgnoreParentGroups)
            {
                (alpha, interactable, blocks) = (group.Alpha, group.Interactable, group.BlocksRaycasts);
            }
            else
            {
                // Alphas multiply, so 0.5 inside 0.5 shows at 0.25; the flags can only be switched
                // off by a nested group, not back on.
                alpha *= group.Alpha;
                interactable &= group.Interactable;
                blocks &= group.BlocksRaycasts;
            }
        }

        // Must come before the graphic and mask steps, which read the screen state it sets.
        ResolveScreen(canvas, rt);

        var mask = parts.Mask;
        var graphic = parts.Graphic;
        if (graphic is { Enabled: true })
        {
            graphic.AdvanceTint(_ui.World.Time.DeltaTime, _ui.World.Time.UnscaledDeltaTime);
            graphic.AfterLayout(canvas, _ui.TextMeasurer);
            var visible = mask is not { Enabled: true, ShowMaskGraphic: false };
            graphic.Resolve(canvas, alpha, clip, visible);
            if (graphic.IsDrawn)
            {
                canvas._drawn.Add(graphic);
            }

            // Does not depend on IsDrawn, so a mask with its graphic hidden can still take the
            // pointer.
            if (graphic.RaycastTarget && blocks && rt.IsOnScreen)
            {
                canvas._hittable.Add(graphic);
            }
        }

        if (parts.Selectable is { } selectable)
        {
            selectable.GroupsAllowInteraction = interactable;
            // LayoutNow clears this flag beforehand, so selectables the walk doesn't reach stay
            // unreachable for navigation.
            selectable.WasLaidOut = true;
        }

        if (mask is { Enabled: true } || parts.RectMask is { Enabled: true })
        {
            // Narrowed only after this object's own graphic was resolved, so a mask clips its
            // descendants and not itself.
            var bounds = rt.ScreenBounds;
            clip = clip is { } outer ? outer.Intersect(bounds) : bounds;
        }

        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.ActiveSelf)
            {
                Visit(canvas, child, alpha, interactable, blocks, clip);
            }
        }
    }

    private void ResolveScreen(Canvas canvas, RectTransform rt)
    {
        rt.GetWorldCorners(_corners);
        var pivotWorld = rt.Transform.Position;
        if (canvas.RenderMode == RenderMode.ScreenSpaceOverlay)
        {
            var h = (float)_ui.ScreenHeight;
            // World y runs up and screen y down, hence the flip: on a 720 high screen, y 700
            // becomes 20.
            var bottomLeft = new Vector2(_corners[0].X, h - _corners[0].Y);
            var topLeft = new Vector2(_corners[1].X, h - _corners[1].Y);
            var bottomRight = new Vector2(_corners[3].X, h - _corners[3].Y);
            var pivot = new Vector2(pivotWorld.X, h - pivotWorld.Y);
            var across = bottomRight - bottomLeft;
            var width = across.Length();
            var height = (topLeft - bottomLeft).Length();
            var rotation = MathF.Atan2(across.Y, across.X) * 180f / MathF.PI;
            // Snaps rounding noise to exactly zero, which UiNavigation compares against to choose
            // the rectangle's centre over the pivot.
            if (MathF.Abs(rotation) < 0.01f)
            {
                rotation = 0f;
            }

            var p = rt.Pivot;
            // The rectangle is kept unrotated, with the angle stored beside it. Pivot y counts
            // from the bottom but the rectangle starts at its top: pivot y 0.25 and height 100 put
            // the top 75 above the pivot.
            var rect = new UiRect(pivot.X - (p.X * width), pivot.Y - ((1f - p.Y) * height), width, height);
            rt.SetScreen(rect, pivot, rotation, true);
            return;
        }

        var project = _ui.WorldToScreen;
        if (project is null)
        {
            rt.SetScreen(default, default, 0f, false);
            return;
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in _corners)
        {
            // One corner behind the view or without a projection takes the whole element off
            // screen, as no sound bounds can be built from the rest.
            if (project(corner) is not { } s || s.Z <= 0f)
            {
                rt.SetScreen(default, default, 0f, false);
                return;
            }

            min = Vector2.Min(min, new Vector2(s.X, s.Y));
            max = Vector2.Max(max, new Vector2(s.X, s.Y));
        }

        var center = project(pivotWorld) is { } c ? new Vector2(c.X, c.Y) : (min + max) * 0.5f;
        // Tilted elements are reduced to the upright box around their four projected corners, so
        // rotation is given as 0.
        rt.SetScreen(UiRect.FromMinMax(min, max), center, 0f, true);
    }
}
