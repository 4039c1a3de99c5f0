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

    public static Tweener Position(Transform transform, Vector3 to, float duration) =>
        Add(transform, () => transform.Position, v => transform.Position = v, to, duration, Interpolators.Vector3);

    public static Tweener LocalPosition(Transform transform, Vector3 to, float duration) =>
        Add(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, to, duration, Interpolators.Vector3);

    public static Tweener Scale(Transform transform, Vector3 to, float duration) =>
        Add(transform, () => transform.LocalScale, v => transform.LocalScale = v, to, duration, Interpolators.Vector3);

    public static Tweener Scale(Transform transform, float to, float duration) => Scale(transform, new Vector3(to), duration);

    public static Tweener AnchoredPosition(RectTransform rect, Vector2 to, float duration) =>
        Add(rect, () => rect.AnchoredPosition, v => rect.AnchoredPosition = v, to, duration, Interpolators.Vector2);

    /// <summary>Slides along x only; y stays wherever it is at each step.</summary>
    public static Tweener AnchoredPositionX(RectTransform rect, float to, float duration) =>
        Add(
            rect,
            () => rect.AnchoredPosition.X,
            x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x },
            to,
            duration,
            Interpolators.Float);

    /// <summary>Slides along y only; x stays wherever it is at each step.</summary>
    public static Tweener AnchoredPositionY(RectTransform rect, float to, float duration) =>
        Add(
            rect,
            () => rect.AnchoredPosition.Y,
            y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y },
            to,
            duration,
            Interpolators.Float);

    /// <summary>Fades a whole group, held inside [0, 1] even under an overshooting ease.</summary>
    public static Tweener Fade(CanvasGroup group, float to, float duration) =>
        Add(group, () => group.Alpha, a => group.Alpha = a, to, duration, Interpolators.Float);

    /// <summary>Fades a picture's or a text's colour alpha, keeping its hue.</summary>
    public static Tweener Fade(Graphic graphic, float to, float duration) =>
        Add(
            graphic,
            () => graphic.Color.A,
            a => graphic.Color = graphic.Color with { A = Math.Clamp(a, 0, 1) },
            to,
            duration,
            Interpolators.Float);

    /// <summary>Tints a picture or a text, alpha included.</summary>
    public static Tweener Color(Graphic graphic, Color to, float duration) =>
        Add(graphic, () => graphic.Color, c => graphic.Color = c, to, duration, Interpolators.Color);

    public static Tweener To(Func<float> getter, Action<float> setter, float to, float duration) =>
        Add(null, getter, setter, to, duration, Interpolators.Float);

    public static Tweener To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        Add(null, getter, setter, to, duration, Interpolators.Vector2);

    public static Tweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        Add(null, getter, setter, to, duration, Interpolators.Vector3);

    /// <summary>Stops a tween where it is, or with <paramref name="complete"/> finishes it at once.</summary>
    public static void Kill(Tweener tween, bool complete = false) => tween.Kill(complete);

    /// <summary>Kills the tweens of an object (or of its object's components); returns how many.</summary>
    public static int KillAll(object target, bool complete = false) => Runner.KillAll(target, complete);

    public static int KillAll() => Runner.KillAll();

    private static Tweener Add<T>(object? target, Func<T> getter, Action<T> setter, T to, float duration, Func<T, T, float, T> interpolate)
        where T : struct
    {
        var runner = Runner;
        return runner.Add(new ValueTweener<T>(getter, setter, to, duration, interpolate, runner.DefaultEase)).SetTarget(target);
    }
}
