/*
 * Computes and applies the layout of a single row or column, with IsVertical choosing which axis
 * is the main one. Calculate adds the children's sizes up along the main axis and takes the
 * largest across it. Arrange then places children across the line first and along it second, and
 * the second pass calls Calculate again to learn how much room is spare or missing. Both passes
 * read children through ChildSizes, so the control and expand switches affect measuring and
 * placing alike.
 */
namespace Blackline.Engine.UI;

/// <summary>Lays children in a row or a column, sharing spare room by their flexible sizes.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    public bool ChildControlWidth { get; set; } = true;

    public bool ChildControlHeight { get; set; } = true;

    public bool ChildForceExpandWidth { get; set; } = true;

    public bool ChildForceExpandHeight { get; set; } = true;

    public bool ReverseArrangement { get; set; }

    protected abstract bool IsVertical { get; }

    internal override (float Min, float Preferred, float Flexible) Calculate(RectTransform self, int axis)
    {
        var children = Children(self);
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        // True when the measured axis is the one children follow each other on: y for a column, x
        // for a row.
        var along = (axis == 1) == IsVertical;
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            var (min, preferred, flexible) = ChildSizes(children[i], axis, self);
            if (along)
            {
                // Gaps go only between children. With padding 10, spacing 5 and two children of
                // minimum 30 and preferred 50, the totals are 75 and 115.
                var gap = i > 0 ? Spacing : 0f;
                totalMin += min + gap;
                totalPreferred += preferred + gap;
                totalFlexible += flexible;
            }
            else
            {
                // Across the line children lie side by side rather than adding up, so the largest
                // one, with padding, decides.
                totalMin = MathF.Max(totalMin, min + padding);
                totalPreferred = MathF.Max(totalPreferred, preferred + padding);
                totalFlexible = MathF.Max(totalFlexible, flexible);
            }
        }

        return (totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible);
    }

    internal override void Arrange(RectTransform self)
    {
        // Sizes first on both axes (a child's preferred height may depend on the width it gets), then positions.
        var main = IsVertical ? 1 : 0;
        ArrangeAcross(self, 1 - main);
        ArrangeAlong(self, main);
    }

    /// <summary>
    /// A child whose size is not controlled reports its current size as both minimum and preferred,
    /// so it is never squeezed in the totals. Force expand raises the flexible size to at least 1,
    /// which gives even a child with no flexible size a share of the spare room.
    /// </summary>
    private (float Min, float Preferred, float Flexible) ChildSizes(RectTransform child, int axis, RectTransform self)
    {
        var control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        float min, preferred, flexible;
        if (!control)
        {
            min = LayoutSizes.CurrentSize(child, self.Size)[axis];
            preferred = min;
            flexible = 0f;
        }
        else
        {
            (min, preferred, flexible) = LayoutSizes.Of(child, axis, self.Size);
        }

        return (min, preferred, expand ? MathF.Max(flexible, 1f) : flexible);
    }

    private void ArrangeAlong(RectTransform self, int axis)
    {
        // Reversal works on a copy, which leaves the sequence from Children in its own order.
        var children = Children(self).ToArray();
        if (ReverseArrangement)
        {
            Array.Reverse(children);
        }

        var control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var size = self.Size[axis];
        var (totalMin, totalPreferred, totalFlexible) = Calculate(self, axis);
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var position = axis == 0 ? Padding.Left : Padding.Top;
        var flexibleShare = 0f;
        var surplus = size - totalPreferred;
        // Spare room is either shared out or used for alignment. With 60 units spare and flexible
        // sizes 1 and 2, the share is 20 and the children grow by 20 and 40; with no flexible size
        // the whole block is shifted instead. Padding is taken off because StartOffset is given
        // the content's size alone.
        if (surplus > 0f)
        {
            if (totalFlexible == 0f)
            {
                position = StartOffset(self, axis, totalPreferred - padding);
            }
            else
            {
                flexibleShare = surplus / totalFlexible;
            }
        }

        // How far children grow from minimum towards preferred. For totals 75 and 115, a size of
        // 95 gives 0.5, so children of 30 to 50 become 40. Equal totals would divide by zero,
        // hence the fixed 1. Below the total minimum it stays 0, and children keep their minimum
        // and run past the end.
        var minToPreferred = totalMin == totalPreferred ? 1f : Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f);
        var align = axis == 0 ? AnchorMath.AlignX(ChildAlignment) : AnchorMath.AlignDown(ChildAlignment);
        foreach (var child in children)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis, self);
            var cell = min + ((preferred - min) * minToPreferred) + (flexible * flexibleShare);
            if (control)
            {
                SetChildAlongAxis(child, axis, position, cell);
            }
            else
            {
                // The child keeps its own size and is aligned inside its cell: 40 units centred in
                // a cell of 60 start 10 in. The next child still follows the cell, not the child's
                // size.
                var own = LayoutSizes.CurrentSize(child, self.Size)[axis];
                SetChildAlongAxis(child, axis, position + ((cell - own) * align), own);
            }

            position += cell + Spacing;
        }
    }

    private void ArrangeAcross(RectTransform self, int axis)
    {
        var control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var size = self.Size[axis];
        var inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
        var align = axis == 0 ? AnchorMath.AlignX(ChildAlignment) : AnchorMath.AlignDown(ChildAlignment);
        foreach (var child in Children(self).ToArray())
        {
            var (min, preferred, flexible) = ChildSizes(child, axis, self);
            // Without a flexible size a child stops at its preferred size; with one it fills the
            // inner room. For inner room 180, minimum 50 and preferred 120, that gives 120 or 180.
            // A minimum above the room wins and overflows. Math.Clamp throws if preferred is below
            // minimum, so ChildSizes must return them in order.
            var required = Math.Clamp(inner, min, flexible > 0f ? MathF.Max(size, min) : preferred);
            var start = StartOffset(self, axis, required);
            if (control)
            {
                SetChildAlongAxis(child, axis, start, required);
            }
            else
            {
                var own = LayoutSizes.CurrentSize(child, self.Size)[axis];
                SetChildAlongAxis(child, axis, start + ((required - own) * align), own);
            }
        }
    }
}
