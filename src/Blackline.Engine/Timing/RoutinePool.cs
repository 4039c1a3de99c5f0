namespace Blackline.Engine.Timing;

/// <summary>
/// Idle copies of one reusable routine. <see cref="Take"/> gives an idle one (a new one only when every copy
/// runs), and the runner puts it back when its run ends, so overlapping runs each have their own copy.
/// </summary>
public sealed class RoutinePool<T>
    where T : ReusableRoutine, new()
{
    // Room for the few copies most routines overlap in, so that the first copy given back finds its place.
    private const int IdleRoom = 4;

    private readonly Stack<T> _idle = new(IdleRoom);
    private readonly Action<ReusableRoutine> _giveBack;

    public RoutinePool() => _giveBack = r => _idle.Push((T)r);

    public T Take()
    {
        if (!_idle.TryPop(out var routine))
        {
            routine = new T { Home = _giveBack };
        }

        return routine;
    }

    /// <summary>
    /// Makes idle copies until <paramref name="count"/> are idle, for an owner that knows how many of its runs can
    /// overlap to pay for them before play rather than at the first overlap.
    /// </summary>
    public void Prewarm(int count)
    {
        while (_idle.Count < count)
        {
            _idle.Push(new T { Home = _giveBack });
        }
    }
}
