using System.Collections;

namespace Blackline.Engine.Timing;

/// <summary>
/// A routine written as numbered steps, so one object serves run after run: an iterator method makes a new
/// object on every call, which a routine started on every shot cannot afford. The runner lets go of it when its
/// run finishes, is stopped or fails; it then starts over at step 0 and goes back to the pool it came from.
/// One object is in one run at a time; starting it again while it runs is refused.
/// </summary>
public abstract class ReusableRoutine : IEnumerator
{
    private int _step;

    public object? Current { get; private set; }

    /// <summary>True from its start until the runner lets go of it.</summary>
    public bool InRun { get; private set; }

    internal Action<ReusableRoutine>? Home { get; set; }

    public bool MoveNext()
    {
        Current = null;
        return Step(_step++);
    }

    public void Reset() => throw new NotSupportedException("A routine starts over by itself once its run ends.");

    /// <summary>Marks <paramref name="routine"/> as running when it is reusable; refused when it already runs.</summary>
    internal static void Claim(IEnumerator routine)
    {
        if (routine is ReusableRoutine reusable)
        {
            if (reusable.InRun)
            {
                throw new InvalidOperationException($"{reusable.GetType().Name} is already running; take another from its pool.");
            }

            reusable.InRun = true;
        }
    }

    /// <summary>Lets go of <paramref name="routine"/> when it is reusable: it starts over and goes home.</summary>
    internal static void Release(IEnumerator? routine)
    {
        if (routine is ReusableRoutine reusable)
        {
            reusable.InRun = false;
            reusable._step = 0;
            reusable.Current = null;
            reusable.OnEnded();
            reusable.Home?.Invoke(reusable);
        }
    }

    /// <summary>
    /// Runs step <paramref name="step"/> (0 first); true to wait on what <see cref="Then"/> set, false to end.
    /// </summary>
    protected abstract bool Step(int step);

    /// <summary>Waits on <paramref name="instruction"/> (null: one frame) before the next step.</summary>
    protected bool Then(object? instruction)
    {
        Current = instruction;
        return true;
    }

    /// <summary>Drops what the last run held, before the object waits in its pool.</summary>
    protected virtual void OnEnded()
    {
    }
}
