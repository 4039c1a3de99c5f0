namespace Blackline.Engine.Tweening;

/// <summary>A tween of one value reached through a getter and a setter.</summary>
public sealed class ValueTweener<T> : Tweener
    where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _interpolate;

    public ValueTweener(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> interpolate, Ease ease)
        : base(duration, ease)
    {
        _getter = getter;
        _setter = setter;
        _interpolate = interpolate;
        EndValue = endValue;
    }

    /// <summary>The value read when the tween started.</summary>
    public T StartValue { get; private set; }

    public T EndValue { get; }

    protected override void Begin() => StartValue = _getter();

    protected override void Apply(float easedProgress) => _setter(_interpolate(StartValue, EndValue, easedProgress));

    protected override void ApplyEnd(bool atStart) => _setter(atStart ? StartValue : EndValue);
}
