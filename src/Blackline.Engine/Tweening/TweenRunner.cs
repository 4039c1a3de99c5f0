using System.Numerics;

namespace Blackline.Engine.Tweening;

/// <summary>Keeps the running tweens and advances each by its own kind of time.</summary>
public sealed class TweenRunner : IPlannedRoom
{
    private readonly List<Tweener> _tweens = [];
    private readonly Stack<PropertyTweener> _spare = new();

    /// <summary>The ease a new tween gets unless it sets one.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens added and not yet finished or killed.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var tween in _tweens)
            {
                if (tween.IsActive)
                {
                    count++;
                }
            }

            return count;
        }
    }

    public T Add<T>(T tween)
        where T : Tweener
    {
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>
    /// Room for <paramref name="more"/> tweens of known properties at once, declared to the capacity plan, so a
    /// screen that starts many together (while the level plays) makes no records then.
    /// </summary>
    void IPlannedRoom.MakeRoom(int more)
    {
        _tweens.EnsureCapacity(_tweens.Count + more);
        _spare.EnsureCapacity(more);
        while (_spare.Count < more)
        {
            _spare.Push(new PropertyTweener());
        }
    }

    /// <summary>Starts a tween of a known property on a reused record.</summary>
    internal TweenHandle Start(object driven, TweenedProperty property, Vector4 to, float duration)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        var tween = _spare.Count > 0 ? _spare.Pop() : new PropertyTweener();
        tween.Start(driven, property, to, duration, DefaultEase);
        _tweens.Add(tween);
        return new TweenHandle(tween);
    }

    /// <summary>
    /// Advances every tween: game-time tweens by <paramref name="deltaTime"/>, real-time ones by
    /// <paramref name="unscaledDeltaTime"/>. Tweens added by a completion callback start on the next advance.
    /// </summary>
    public void Advance(float deltaTime, float unscaledDeltaTime)
    {
        var count = _tweens.Count;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var tween = _tweens[i];
                tween.Step(tween.IsRealTime ? unscaledDeltaTime : deltaTime);
            }
        }
        finally
        {
            RemoveInactive();
        }
    }

    /// <summary>Kills every tween of <paramref name="target"/> (or of its object's components); returns how many.</summary>
    public int KillAll(object target, bool complete = false)
    {
        var killed = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && tween.BelongsTo(target))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>Kills every tween; returns how many.</summary>
    public int KillAll()
    {
        var killed = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            if (_tweens[i].IsActive)
            {
                _tweens[i].Kill();
                killed++;
            }
        }

        return killed;
    }

    private void RemoveInactive()
    {
        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive)
            {
                _tweens[kept++] = tween;
            }
            else if (tween is PropertyTweener reusable)
            {
                reusable.Release();
                _spare.Push(reusable);
            }
        }

        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }
}
