using System.Numerics;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;

namespace Blackline.Engine.Tweening;

/// <summary>
/// The running world's tweens, for components: <c>Tween.AnchoredPosition(rect, to, 0.3f).SetEase(Ease.OutBack)
/// .SetUpdate(realTime: true).OnComplete(...)</c>. Tweens of an object end when it is destroyed.
/// </summary>
public static class Tween
{
    private static TweenRunner Runner => World.Current.GetSystem<TweenSystem>().Runner;

    /// <summary>The ease of tweens that set none.</summary>
    public static Ease DefaultEase
    {
        get => Runner.DefaultEase;
        set => Runner.DefaultEase = value;
    }

    public static TweenHandle Position(Transform transform, Vector3 to, float duration) =>
        Start(transform, TweenedProperty.Position, new Vector4(to, 0), duration);

    public static TweenHandle LocalPosition(Transform transform, Vector3 to, float duration) =>
        Start(transform, TweenedProperty.LocalPosition, new Vector4(to, 0), duration);

    public static TweenHandle Scale(Transform transform, Vector3 to, float duration) =>
        Start(transform, TweenedProperty.LocalScale, new Vector4(to, 0), duration);

    public static TweenHandle Scale(Transform transform, float to, float duration) => Scale(transform, new Vector3(to), duration);

    public static TweenHandle AnchoredPosition(RectTransform rect, Vector2 to, float duration) =>
        Start(rect, TweenedProperty.AnchoredPosition, new Vector4(to, 0, 0), duration);

    /// <summary>Slides along x only; y stays wherever it is at each step.</summary>
    public static TweenHandle AnchoredPositionX(RectTransform rect, float to, float duration) =>
        Start(rect, TweenedProperty.AnchoredPositionX, new Vector4(to, 0, 0, 0), duration);

    /// <summary>Slides along y only; x stays wherever it is at each step.</summary>
    public static TweenHandle AnchoredPositionY(RectTransform rect, float to, float duration) =>
        Start(rect, TweenedProperty.AnchoredPositionY, new Vector4(to, 0, 0, 0), duration);

    /// <summary>Fades a whole group, held inside [0, 1] even under an overshooting ease.</summary>
    public static TweenHandle Fade(CanvasGroup group, float to, float duration) =>
        Start(group, TweenedProperty.GroupAlpha, new Vector4(to, 0, 0, 0), duration);

    /// <summary>Fades a picture's or a text's colour alpha, keeping its hue.</summary>
    public static TweenHandle Fade(Graphic graphic, float to, float duration) =>
        Start(graphic, TweenedProperty.GraphicAlpha, new Vector4(to, 0, 0, 0), duration);

    /// <summary>Tints a picture or a text, alpha included.</summary>
    public static TweenHandle Color(Graphic graphic, Color to, float duration) =>
        Start(graphic, TweenedProperty.GraphicColor, new Vector4(to.R, to.G, to.B, to.A), duration);

    public static Tweener To(Func<float> getter, Action<float> setter, float to, float duration) =>
        Add(null, getter, setter, to, duration, Interpolators.Float);

    public static Tweener To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        Add(null, getter, setter, to, duration, Interpolators.Vector2);

    public static Tweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        Add(null, getter, setter, to, duration, Interpolators.Vector3);

    /// <summary>Stops a tween where it is, or with <paramref name="complete"/> finishes it at once.</summary>
    public static void Kill(Tweener tween, bool complete = false) => tween.Kill(complete);

    /// <summary>Stops a tween where it is, or with <paramref name="complete"/> finishes it at once; nothing once its run is over.</summary>
    public static void Kill(TweenHandle tween, bool complete = false) => tween.Kill(complete);

    /// <summary>Kills the tweens of an object (or of its object's components); returns how many.</summary>
    public static int KillAll(object target, bool complete = false) => Runner.KillAll(target, complete);

    public static int KillAll() => Runner.KillAll();

    private static TweenHandle Start(object driven, TweenedProperty property, Vector4 to, float duration) =>
        Runner.Start(driven, property, to, duration);

    private static Tweener Add<T>(object? target, Func<T> getter, Action<T> setter, T to, float duration, Func<T, T, float, T> interpolate)
        where T : struct
    {
        var runner = Runner;
        return runner.Add(new ValueTweener<T>(getter, setter, to, duration, interpolate, runner.DefaultEase)).SetTarget(target);
    }
}
