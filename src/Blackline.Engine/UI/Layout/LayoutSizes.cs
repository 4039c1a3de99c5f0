using System.Numerics;

namespace Blackline.Engine.UI;

/// <summary>
/// Minimum, preferred and flexible sizes of an object for layout groups: from a layout element, a nested group,
/// the graphic's content (text, picture), or else the object's current size.
/// </summary>
internal static class LayoutSizes
{
    public static (float Min, float Preferred, float Flexible) Of(RectTransform rt, int axis, Vector2 parentSize)
    {
        float min = 0f, preferred, flexible = 0f;
        var parts = rt.Parts;
        var group = parts.LayoutGroup;
        var graphic = parts.Graphic;
        if (group is { Enabled: true })
        {
            (min, preferred, flexible) = group.Calculate(rt, axis);
        }
        else if (graphic is { Enabled: true } && graphic.PreferredSize(axis == 0 ? float.PositiveInfinity : CurrentSize(rt, parentSize).X) is { } content)
        {
            preferred = content[axis];
        }
        else
        {
            preferred = CurrentSize(rt, parentSize)[axis];
        }

        var element = parts.LayoutElement;
        if (element is { Enabled: true })
        {
            var (m, p, f) = axis == 0
                ? (element.MinWidth, element.PreferredWidth, element.FlexibleWidth)
                : (element.MinHeight, element.PreferredHeight, element.FlexibleHeight);
            min = m >= 0f ? m : min;
            preferred = p >= 0f ? p : preferred;
            flexible = f >= 0f ? f : flexible;
        }

        return (min, MathF.Max(min, preferred), flexible);
    }

    /// <summary>Size the object has inside a parent of <paramref name="parentSize"/> with its own anchors.</summary>
    public static Vector2 CurrentSize(RectTransform rt, Vector2 parentSize) =>
        AnchorMath.Size(parentSize, rt.AnchorMin, rt.AnchorMax, rt.SizeDelta);

    public static bool Ignores(RectTransform rt) => rt.Parts.LayoutElement is { Enabled: true, IgnoreLayout: true };
}
