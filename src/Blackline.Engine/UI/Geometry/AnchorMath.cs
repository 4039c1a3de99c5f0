using System.Numerics;

namespace Blackline.Engine.UI;

/// <summary>The anchor arithmetic of rect transforms, in the parent's units with y up.</summary>
public static class AnchorMath
{
    /// <summary>Size of a rectangle from its anchors, the parent's size and its size delta.</summary>
    public static Vector2 Size(Vector2 parentSize, Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta) =>
        ((anchorMax - anchorMin) * parentSize) + sizeDelta;

    /// <summary>Where the rectangle's pivot sits, measured from the parent's pivot.</summary>
    public static Vector2 PivotPosition(Vector2 parentSize, Vector2 parentPivot, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition) =>
        (-parentPivot * parentSize) + ((anchorMin + ((anchorMax - anchorMin) * pivot)) * parentSize) + anchoredPosition;

    /// <summary>0, 0.5 or 1 along x for an alignment.</summary>
    public static float AlignX(TextAnchor anchor) => ((int)anchor % 3) * 0.5f;

    /// <summary>0 (top), 0.5 or 1 (bottom) along y for an alignment, measured downwards.</summary>
    public static float AlignDown(TextAnchor anchor) => ((int)anchor / 3) * 0.5f;
}
