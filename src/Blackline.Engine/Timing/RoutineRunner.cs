/*
 * Drives routines as stacks of iterators, one RoutineRun record each. Start claims the iterator
 * and steps it to its first wait; ResumeFrame and ResumeFixed test the stored waits and call Step
 * again, which records the next wait. Stops, exceptions and exhausted iterators all go through
 * Finish, which ends the run and counts it. Ended runs keep their place in _routines until
 * Compact, at the end of ResumeFrame, moves them to _spare, so a routine may start or stop others
 * while the list is being walked.
 */
using System.Collections;

namespace Blackline.Engine.Timing;

/// <summary>
/// Runs the world's timed routines. A routine runs at once up to its first wait; a wait begun in a frame is
/// checked from the next frame on, so "one frame" and "0 seconds" both mean the next frame. Ended runs leave the
/// list at the end of the frame and their records serve later starts, so starting a routine allocates nothing
/// once the game has been running a while.
/// </summary>
internal sealed class RoutineRunner(World world)
{
    // Guards the accumulated double game time against a last-bit shortfall of a sum of frame steps.
    private const double Epsilon = 1e-9;
    private readonly List<RoutineRun> _routines = new(32);
    private readonly Stack<RoutineRun> _spare = new(32);
    /// <summary>
    /// Ended runs still in _routines: Finish raises it and Compact sets it back to 0, which keeps
    /// Count right in between.
    /// </summary>
    private int _finished;

    public int Count => _routines.Count - _finished;

    public Coroutine Start(Component owner, IEnumerator routine)
    {
        ReusableRoutine.Claim(routine);
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            world.Log.Line($"Routine not started: '{owner.Name}' is inactive.");
            ReusableRoutine.Release(routine);
            return default;
        }

        var run = _spare.Count > 0 ? _spare.Pop() : new RoutineRun();
        run.Begin(owner, routine);
        _routines.Add(run);
        // Made before Step: a routine that ends in its first step raises Generation, and a handle
        // made afterwards would match the record's next run.
        var handle = new Coroutine(run);
        Step(run);
        return handle;
    }

    public void Stop(Coroutine? routine)
    {
        if (routine?.Live is { } run)
        {
            Finish(run);
        }
    }

    public void StopAll(Component owner)
    {
        // Finish removes nothing from the list, so the index stays valid even when a routine calls
        // this during ResumeFrame.
        for (var i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.Running && r.Owner == owner)
            {
                Finish(r);
            }
        }
    }

    public void StopAllOn(GameObject gameObject)
    {
        for (var i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.Running && r.Owner!.GameObject == gameObject)
            {
                Finish(r);
            }
        }
    }

    /// <summary>Resumes every routine whose frame-phase wait is over.</summary>
    public void ResumeFrame()
    {
        var clock = world.Time;
        // Fixed before the loop: routines started during it are appended past count and have
        // already had their first step.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.Running || r.Wait == WaitKind.FixedStep)
            {
                continue;
            }

            // A wait begun in frame 10 has WaitFrame 10, so it is passed over in frame 10 and
            // tested from frame 11. Routine waits skip this test: when the awaited routine ends in
            // its turn, a waiter placed after it in the list resumes in the same pass, one placed
            // before it in the next.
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
                WaitKind.Routine => r.Awaited.IsDone,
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
            if (r.Running && r.Wait == WaitKind.FixedStep)
            {
                Step(r);
            }
        }
    }

    private bool Check(RoutineRun r)
    {
        try
        {
            return r.Condition!();
        }
        catch (Exception e)
        {
            world.ReportException(r.Owner!, "routine condition", e);
            Finish(r);
            // False keeps ResumeFrame from stepping a run whose iterators End has just let go.
            return false;
        }
    }

    private void Step(RoutineRun r)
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
                world.ReportException(r.Owner!, "routine", e);
                Finish(r);
                return;
            }

            // MoveNext may have stopped this very run, for example through StopAll; End has then
            // cleared Top and the outer iterators, so nothing is left to pop or wait on.
            if (!r.Running)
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

                // The outer iterator goes on at once, so the end of a nested one costs no frame.
                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                try
                {
                    ReusableRoutine.Claim(nested);
                }
                catch (InvalidOperationException e)
                {
                    // The refused iterator has not been pushed, so Finish releases only those this
                    // run holds.
                    world.ReportException(r.Owner!, "routine", e);
                    Finish(r);
                    return;
                }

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

    private void BeginWait(RoutineRun r, object? instruction)
    {
        var clock = world.Time;
        r.WaitFrame = clock.FrameCount;
        r.Condition = null;
        r.Awaited = default;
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
            // A yielded null lands here, as does any object the cases above do not name.
            default:
                r.Wait = WaitKind.Frame;
                break;
        }
    }

    private void Finish(RoutineRun r)
    {
        // A run stopped from inside its own MoveNext may still throw and come here again; counting
        // it twice would make Count too low.
        if (!r.Running)
        {
            return;
        }

        r.End();
        _finished++;
    }

    /// <summary>Takes ended runs out of the list, keeping the order of the rest, and keeps their records.</summary>
    private void Compact()
    {
        if (_finished == 0)
        {
            return;
        }

        // With A, B and C where B has ended, C moves to index 1, kept becomes 2 and RemoveRange
        // cuts the last slot.
        var kept = 0;
        for (var i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.Running)
            {
                _routines[kept++] = r;
            }
            else
            {
                r.Recycle();
                _spare.Push(r);
            }
        }

        _routines.RemoveRange(kept, _routines.Count - kept);
        _finished = 0;
    }
}
