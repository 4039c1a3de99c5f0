namespace Blackline.Engine.Tweening;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,

    /// <summary>A quick in-out that shoots a little past the end and settles back onto it.</summary>
    InOutFlash,
    InBounce,
    OutBounce,
    InOutBounce,
    OutBack,
    OutElastic,
}
