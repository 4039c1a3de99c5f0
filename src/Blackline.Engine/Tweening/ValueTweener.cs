namespace Blackline.Engine.Tweening;

/// <summary>A tween of one value reached through a getter and a setter.</summary>
public sealed class ValueTweener<T> : Tweener
    where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> interpolate;

    public ValueTweener(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> interpolate, Ease ease)
        : base(duration, ease)
    {
        this.getter = getter;
        this.setter = setter;
        this.interpolate = interpolate;
        EndValue = endValue;
    }

    /// <summary>The value read when the tween started.</summary>
    public T StartValue { get; private set; }

    public T EndValue { get; }

    protected override void Begin() => StartValue = getter();

    protected override void Apply(float easedProgress) => setter(interpolate(StartValue, EndValue, easedProgress));

    protected override void ApplyEnd(bool atStart) => setter(atStart ? StartValue : EndValue);
}
