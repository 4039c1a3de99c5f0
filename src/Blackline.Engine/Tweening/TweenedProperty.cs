namespace Blackline.Engine.Tweening;

/// <summary>The engine-object values a pooled tween can drive without a getter or setter of its own.</summary>
internal enum TweenedProperty
{
    Position,
    LocalPosition,
    LocalScale,
    AnchoredPosition,
    AnchoredPositionX,
    AnchoredPositionY,
    GroupAlpha,
    GraphicAlpha,
    GraphicColor,
}
