using System.Collections;

namespace Blackline.Engine.Timing;

/// <summary>
/// A running timed routine: the innermost iterator, the ones waiting on it, and what the innermost one waits on.
/// Most routines never nest, so the outer iterators get a stack only once one does.
/// </summary>
public sealed class Coroutine
{
    private IEnumerator? _top;
    private Stack<IEnumerator>? _outer;

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        _top = routine;
    }

    public Component Owner { get; }

    public bool IsDone { get; internal set; }

    /// <summary>The innermost iterator; null once every iterator has run out.</summary>
    internal IEnumerator? Top => _top;

    internal WaitKind Wait { get; set; }

    internal int WaitFrame { get; set; }

    internal double WaitUntilTime { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal Coroutine? Awaited { get; set; }

    /// <summary>Runs <paramref name="nested"/> until it ends, then goes on with the current iterator.</summary>
    internal void Push(IEnumerator nested)
    {
        (_outer ??= new Stack<IEnumerator>()).Push(_top!);
        _top = nested;
    }

    /// <summary>Drops the innermost iterator; false when none is left.</summary>
    internal bool Pop()
    {
        _top = _outer is { Count: > 0 } ? _outer.Pop() : null;
        return _top is not null;
    }

    internal void Clear()
    {
        _top = null;
        _outer?.Clear();
    }
}
