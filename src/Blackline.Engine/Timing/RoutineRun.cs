using System.Collections;

namespace Blackline.Engine.Timing;

/// <summary>
/// One run of a timed routine: the innermost iterator, the ones waiting on it, and what the innermost one waits
/// on. The runner keeps finished runs for later starts; <see cref="Generation"/> tells the starts apart, so a
/// handle from an earlier start never reaches a later one. The stack of outer iterators is made with the record and
/// has room for the few levels routines nest to, so a nested start allocates nothing.
/// </summary>
internal sealed class RoutineRun
{
    private const int NestingRoom = 4;

    private readonly Stack<IEnumerator> _outer = new(NestingRoom);

    public Component? Owner { get; private set; }

    /// <summary>Counts the ends of this record's runs; a handle holds the value of its own run.</summary>
    public int Generation { get; private set; }

    public bool Running { get; private set; }

    /// <summary>The innermost iterator; null once every iterator has run out.</summary>
    public IEnumerator? Top { get; private set; }

    public WaitKind Wait { get; set; }

    public int WaitFrame { get; set; }

    public double WaitUntilTime { get; set; }

    public Func<bool>? Condition { get; set; }

    public Coroutine Awaited { get; set; }

    public void Begin(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Top = routine;
        Running = true;
    }

    /// <summary>Runs <paramref name="nested"/> until it ends, then goes on with the current iterator.</summary>
    public void Push(IEnumerator nested)
    {
        _outer.Push(Top!);
        Top = nested;
    }

    /// <summary>Drops the innermost iterator; false when none is left.</summary>
    public bool Pop()
    {
        ReusableRoutine.Release(Top);
        Top = _outer.Count > 0 ? _outer.Pop() : null;
        return Top is not null;
    }

    /// <summary>Ends the run: every iterator still in it is let go, and every handle on it reads done.</summary>
    public void End()
    {
        Running = false;
        Generation++;
        Condition = null;
        Awaited = default;
        var top = Top;
        Top = null;
        ReusableRoutine.Release(top);
        while (_outer.Count > 0)
        {
            ReusableRoutine.Release(_outer.Pop());
        }
    }

    /// <summary>Forgets the owner of an ended run, so the kept record holds no destroyed object alive.</summary>
    public void Recycle() => Owner = null;
}
