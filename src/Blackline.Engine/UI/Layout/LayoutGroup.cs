namespace Blackline.Engine.UI;

/// <summary>Places the active children of its object; the layout pass calls it before laying the children out.</summary>
public abstract class LayoutGroup : Component
{
    [NonSerialized]
    private readonly List<RectTransform> _children = [];

    public RectOffset Padding { get; set; }

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Min, preferred and flexible size of the whole group along an axis (0 x, 1 y).</summary>
    internal abstract (float Min, float Preferred, float Flexible) Calculate(RectTransform self, int axis);

    /// <summary>Sets the children's anchors, positions and (where controlled) sizes.</summary>
    internal abstract void Arrange(RectTransform self);

    /// <summary>Children that take part: active, and not opting out with a layout element.</summary>
    protected List<RectTransform> Children(RectTransform self)
    {
        _children.Clear();
        var t = self.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (!child.ActiveSelf)
            {
                continue;
            }

            var rt = UiObjects.RectOf(child);
            if (!LayoutSizes.Ignores(rt))
            {
                _children.Add(rt);
            }
        }

        return _children;
    }

    /// <summary>Where content of <paramref name="required"/> size starts along an axis (from the left or the top).</summary>
    protected float StartOffset(RectTransform self, int axis, float required)
    {
        var size = self.Size[axis];
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var start = axis == 0 ? Padding.Left : Padding.Top;
        var align = axis == 0 ? AnchorMath.AlignX(ChildAlignment) : AnchorMath.AlignDown(ChildAlignment);
        return start + ((size - required - padding) * align);
    }

    /// <summary>Puts a child at <paramref name="position"/> from the left (x) or top (y) of the group, optionally sizing it.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float? size)
    {
        var anchorMin = child.AnchorMin;
        var anchorMax = child.AnchorMax;
        var delta = child.SizeDelta;
        var at = child.AnchoredPosition;
        if (axis == 0)
        {
            anchorMin.X = 0f;
            anchorMax.X = 0f;
        }
        else
        {
            anchorMin.Y = 1f;
            anchorMax.Y = 1f;
        }

        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        if (size is { } s)
        {
            delta[axis] = s;
            child.SizeDelta = delta;
        }

        var extent = child.SizeDelta[axis];
        at[axis] = axis == 0 ? position + (extent * child.Pivot.X) : -position - (extent * (1f - child.Pivot.Y));
        child.AnchoredPosition = at;
    }
}
