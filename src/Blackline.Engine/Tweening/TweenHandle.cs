namespace Blackline.Engine.Tweening;

/// <summary>
/// A handle on a tween the engine reuses, for its settings and for stopping it. The handle keeps the generation
/// of its own run: once that run is over and the record is taken again, the handle reads inactive and every call
/// on it does nothing. A default handle is a tween that never ran.
/// </summary>
public readonly struct TweenHandle
{
    private readonly Tweener? _tween;
    private readonly int _generation;

    internal TweenHandle(Tweener tween)
    {
        _tween = tween;
        _generation = tween.Generation;
    }

    /// <summary>Still waiting or playing: neither finished nor killed, nor reused since.</summary>
    public bool IsActive => Live is { IsActive: true };

    private Tweener? Live => _tween is not null && _tween.Generation == _generation ? _tween : null;

    public TweenHandle SetEase(Ease ease)
    {
        Live?.SetEase(ease);
        return this;
    }

    public TweenHandle SetDelay(float delay)
    {
        Live?.SetDelay(delay);
        return this;
    }

    public TweenHandle SetUpdate(bool realTime)
    {
        Live?.SetUpdate(realTime);
        return this;
    }

    public TweenHandle SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        Live?.SetLoops(loops, loopType);
        return this;
    }

    public TweenHandle SetTarget(object? target)
    {
        Live?.SetTarget(target);
        return this;
    }

    /// <summary>Called once, when the last loop ends; never for a tween killed without completion.</summary>
    public TweenHandle OnComplete(Action action)
    {
        Live?.OnComplete(action);
        return this;
    }

    /// <summary>Stops the tween where it is, or with <paramref name="complete"/> finishes it at once.</summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);
}
