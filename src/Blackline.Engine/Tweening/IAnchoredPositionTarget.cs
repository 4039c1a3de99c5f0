using System.Numerics;

namespace Blackline.Engine.Tweening;

/// <summary>A layout rectangle whose anchored position can be tweened.</summary>
public interface IAnchoredPositionTarget
{
    Vector2 AnchoredPosition { get; set; }
}
