using System.Collections;

namespace Blackline.Engine.Timing;

/// <summary>
/// Runs the world's timed routines. A routine runs at once up to its first wait; a wait begun in a frame is
/// checked from the next frame on, so "one frame" and "0 seconds" both mean the next frame.
/// </summary>
internal sealed class RoutineRunner(World world)
{
    // Guards the accumulated double game time against a last-bit shortfall of a sum of frame steps.
    private const double Epsilon = 1e-9;
    private readonly List<Coroutine> _routines = [];
    private int _finished;

    public int Count => _routines.Count - _finished;

    public Coroutine Start(Component owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            world.Log.Line($"Routine not started: '{owner.Name}' is inactive.");
            coroutine.IsDone = true;
            return coroutine;
        }

        _routines.Add(coroutine);
        Step(coroutine);
        return coroutine;
    }

    public void Stop(Coroutine? routine)
    {
        if (routine is { IsDone: false })
        {
            Finish(routine);
        }
    }

    public void StopAll(Component owner)
    {
        foreach (var r in _routines)
        {
            if (!r.IsDone && r.Owner == owner)
            {
                Finish(r);
            }
        }
    }

    public void StopAllOn(GameObject gameObject)
    {
        foreach (var r in _routines)
        {
            if (!r.IsDone && r.Owner.GameObject == gameObject)
            {
                Finish(r);
            }
        }
    }

    /// <summary>Resumes every routine whose frame-phase wait is over.</summary>
    public void ResumeFrame()
    {
        var clock = world.Time;
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsDone || r.Wait == WaitKind.FixedStep)
            {
                continue;
            }

            if (r.Wait != WaitKind.Routine && r.WaitFrame >= clock.FrameCount)
            {
                continue;
            }

            var ready = r.Wait switch
            {
                WaitKind.Frame => true,
                WaitKind.GameSeconds => clock.GameTimeAsDouble + Epsilon >= r.WaitUntilTime,
                WaitKind.RealSeconds => clock.RealtimeSinceStartup + Epsilon >= r.WaitUntilTime,
                WaitKind.Condition => Check(r),
                WaitKind.Routine => r.Awaited!.IsDone,
                _ => false,
            };
            if (ready)
            {
                Step(r);
            }
        }

        Compact();
    }

    /// <summary>Resumes the routines that wait for the end of a physics step.</summary>
    public void ResumeFixed()
    {
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsDone && r.Wait == WaitKind.FixedStep)
            {
                Step(r);
            }
        }
    }

    private bool Check(Coroutine r)
    {
        try
        {
            return r.Condition!();
        }
        catch (Exception e)
        {
            world.ReportException(r.Owner, "routine condition", e);
            Finish(r);
            return false;
        }
    }

    private void Step(Coroutine r)
    {
        while (true)
        {
            var top = r.Top!;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                world.ReportException(r.Owner, "routine", e);
                Finish(r);
                return;
            }

            if (r.IsDone)
            {
                return;
            }

            if (!moved)
            {
                if (!r.Pop())
                {
                    Finish(r);
                    return;
                }

                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                r.Push(nested);
                continue;
            }

            if (top.Current is Coroutine awaited)
            {
                if (awaited.IsDone)
                {
                    continue;
                }

                r.Wait = WaitKind.Routine;
                r.Awaited = awaited;
                return;
            }

            BeginWait(r, top.Current);
            return;
        }
    }

    private void BeginWait(Coroutine r, object? instruction)
    {
        var clock = world.Time;
        r.WaitFrame = clock.FrameCount;
        r.Condition = null;
        r.Awaited = null;
        switch (instruction)
        {
            case WaitForSeconds s:
                r.Wait = WaitKind.GameSeconds;
                r.WaitUntilTime = clock.GameTimeAsDouble + s.Seconds;
                break;
            case WaitForSecondsRealtime s:
                r.Wait = WaitKind.RealSeconds;
                r.WaitUntilTime = clock.RealtimeSinceStartup + s.Seconds;
                break;
            case WaitForFixedUpdate:
                r.Wait = WaitKind.FixedStep;
                break;
            case WaitUntil u:
                r.Wait = WaitKind.Condition;
                r.Condition = u.Condition;
                break;
            case WaitWhile w:
                r.Wait = WaitKind.Condition;
                r.Condition = w.Condition;
                break;
            default:
                r.Wait = WaitKind.Frame;
                break;
        }
    }

    private void Finish(Coroutine r)
    {
        r.IsDone = true;
        r.Clear();
        r.Condition = null;
        r.Awaited = null;
        _finished++;
    }

    private void Compact()
    {
        if (_finished > 32 && _finished > _routines.Count / 4)
        {
            _routines.RemoveAll(r => r.IsDone);
            _finished = 0;
        }
    }
}
