/*
 * Checks that coroutine records and pooled routines can be reused without one run disturbing
 * another, and that steady reuse costs no memory. Each test enters a TestWorld, starts routines on
 * a Waiter or SteadyFirer component and steps whole frames by hand, so the expected resume frames
 * can be worked out from the frame step. StartCoroutine runs a routine up to its first wait before
 * it returns, which is why step 0 is noted on the starting frame. NotingRoutine and the Noting
 * iterator write the same step@frame notes, so their timing can be compared line by line.
 * StartAndEnd brings a run to its end in a chosen way for the stale handle test.
 */
using System.Collections;
using Blackline.Engine.Timing;

namespace Blackline.Engine.Tests.Timing;

public class RoutineReuseTests
{
    /// <summary>
    /// Each frame SteadyFirer starts two pooled routines, stops the one it kept from the frame
    /// before and schedules a call by name. The measured rounds can only come out at zero if all of
    /// these reuse what earlier frames gave back.
    /// </summary>
    [Fact]
    public void Steady_starts_stops_and_scheduled_calls_allocate_nothing()
    {
        var t = new TestWorld(1.0 / 60.0);
        using (t.Enter())
        {
            var firer = new GameObject("gun").AddComponent<SteadyFirer>();
            // Warm-up: the pools and lists grow to their steady size here, outside the measured
            // rounds.
            t.Step(60);

            // The runtime's own tiered recompilation can allocate on this thread now and then; a real per-frame
            // allocation shows in every round, so one clean round out of a few proves there is none.
            var allocated = new long[3];
            for (var round = 0; round < allocated.Length; round++)
            {
                // Each round is one unmeasured frame and 100 measured ones. With the warm-up that
                // makes 60 + 3 * 101 = 363 frames, the upper bound of the two counts below, since
                // Update starts one forgotten routine and schedules one ping a frame.
                t.Step();
                var before = GC.GetAllocatedBytesForCurrentThread();
                t.Step(100);
                allocated[round] = GC.GetAllocatedBytesForCurrentThread() - before;
            }

            // One forgotten routine ends every frame, four frames after its start; the kept one never ends.
            Assert.InRange(firer.Finished, 355, 363);
            Assert.InRange(firer.Pings, 355, 363);
            // About four forgotten routines are still inside their four-frame life, plus the kept
            // one, so five are expected. A number that grew with the frame count would mean ended
            // runs are not leaving the list.
            Assert.InRange(t.World.RunningRoutines, 4, 6);
            Assert.Contains(0L, allocated);
        }
    }

    /// <summary>
    /// The ways a run can end; StartAndEnd turns each name into the matching calls.
    /// </summary>
    [Theory]
    [InlineData("finished")]
    [InlineData("stopped")]
    [InlineData("deactivated")]
    [InlineData("destroyed")]
    [InlineData("threw")]
    public void A_handle_whose_run_ended_stays_done_and_never_reaches_the_run_that_reuses_its_record(string ending)
    {
        var t = new TestWorld(0.1);
        using (t.Enter())
        {
            var first = new GameObject("first").AddComponent<Waiter>();
            var second = new GameObject("second").AddComponent<Waiter>();
            var old = StartAndEnd(t, first, ending);
            Assert.True(old.IsDone);

            // The ended run leaves the list at the end of this frame; the next start takes its record.
            t.Step();
            var start = Time.FrameCount;
            // This has to be the first start after the step: if Follow were started first, it
            // would take the freed record, and the old handle would no longer be tested against
            // newer. At 0.1 s a frame, 0.35 s is reached on the fourth frame.
            var newer = second.StartCoroutine(second.WaitOn(new WaitForSeconds(0.35f)));
            var followed = -1;
            IEnumerator Follow()
            {
                // Waiting on a finished handle must not cost a frame, so Follow runs to its end
                // inside StartCoroutine and notes the starting frame. If the old handle were taken
                // for the newer run, followed would still be -1 at the check.
                yield return old;
                followed = Time.FrameCount;
            }

            second.StartCoroutine(Follow());
            Assert.True(old.IsDone);
            Assert.False(newer.IsDone);
            Assert.Equal(start, followed);

            // Stopping through the stale handle must do nothing; if it reached the reused record,
            // newer would end here and never resume at start + 4.
            second.StopCoroutine(old);
            Assert.False(newer.IsDone);
            t.Step(4);
            Assert.Equal(start + 4, second.ResumedFrame);
            Assert.True(newer.IsDone);
            Assert.True(old.IsDone);
        }
    }

    [Theory]
    [InlineData("finished")]
    [InlineData("stopped")]
    [InlineData("deactivated")]
    [InlineData("threw")]
    [InlineData("not started")]
    public void A_reusable_routine_goes_back_to_its_pool_when_its_run_ends_and_starts_over_at_its_first_step(string ending)
    {
        var t = new TestWorld(0.1);
        var notes = new List<string>();
        var pool = new RoutinePool<NotingRoutine>();
        using (t.Enter())
        {
            var owner = new GameObject("owner").AddComponent<Waiter>();
            var first = pool.Take();
            switch (ending)
            {
                case "finished":
                    // One wait means two steps: step 0 waits a frame, and step 1 finds no wait
                    // left and returns false, which ends the run.
                    owner.StartCoroutine(first.For(notes, [null]));
                    t.Step();
                    break;
                case "stopped":
                    // No frame passes between the stop and the checks below, so the routine must
                    // return to its pool at once and not at the end of the frame. The same holds
                    // for the deactivated case.
                    owner.StopCoroutine(owner.StartCoroutine(first.For(notes, [new WaitForSeconds(1f)])));
                    break;
                case "deactivated":
                    owner.StartCoroutine(first.For(notes, [new WaitForSeconds(1f)]));
                    owner.GameObject.SetActive(false);
                    owner.GameObject.SetActive(true);
                    break;
                case "threw":
                    // The throw is set for step 1 so that it happens inside the tick, where the
                    // world logs it, after a normal first step.
                    owner.StartCoroutine(first.For(notes, [null], throwAtStep: 1));
                    t.Step();
                    Assert.Contains(t.Log.Lines, l => l.Contains("the step failed", StringComparison.Ordinal));
                    break;
                default:
                    owner.GameObject.SetActive(false);
                    // On an inactive object StartCoroutine hands back a handle that is already
                    // done. The routine was taken from the pool all the same, so the refused start
                    // has to give it back.
                    Assert.True(owner.StartCoroutine(first.For(notes, [null])).IsDone);
                    owner.GameObject.SetActive(true);
                    break;
            }

            Assert.False(first.InRun);
            var again = pool.Take();
            Assert.Same(first, again);

            // Notes of the first run are dropped so that only the rerun is compared.
            notes.Clear();
            var start = Time.FrameCount;
            // For sets every field again, and its default of -1 clears the throw step; without
            // that, the rerun after the threw case would fail at step 1. Two waits give three
            // notes, on start, start + 1 and start + 2.
            var rerun = owner.StartCoroutine(again.For(notes, [null, null]));
            t.Step(2);
            Assert.Equal([$"0@{start}", $"1@{start + 1}", $"2@{start + 2}"], notes);
            Assert.True(rerun.IsDone);
        }
    }

    [Fact]
    public void Overlapping_runs_take_their_own_copies_and_a_running_copy_cannot_be_started_again()
    {
        var t = new TestWorld(0.1);
        var notes = new List<string>();
        var pool = new RoutinePool<NotingRoutine>();
        using (t.Enter())
        {
            var owner = new GameObject("owner").AddComponent<Waiter>();
            var start = Time.FrameCount;
            var first = pool.Take();
            // 0.25 s at 0.1 s a frame keeps this run going until start + 3, so the pool has to
            // hand out another copy in the meantime.
            owner.StartCoroutine(first.For(notes, [new WaitForSeconds(0.25f)]));
            var second = pool.Take();
            Assert.NotSame(first, second);

            // A direct second start throws to the caller. Nesting the running copy, as Outer does
            // below, is instead logged and ends the outer routine.
            Assert.Throws<InvalidOperationException>(() => owner.StartCoroutine(first));
            IEnumerator Outer()
            {
                yield return first;
            }

            Assert.True(owner.StartCoroutine(Outer()).IsDone);
            Assert.Contains(t.Log.Lines, l => l.Contains("already running", StringComparison.Ordinal));

            var secondNotes = new List<string>();
            owner.StartCoroutine(second.For(secondNotes, [null]));
            t.Step(3);

            // The refused start and the refused nesting left the first run as it was.
            Assert.Equal([$"0@{start}", $"1@{start + 3}"], notes);
            Assert.Equal([$"0@{start}", $"1@{start + 1}"], secondNotes);
            // The copies came back on different frames, so sets are compared to leave the order in
            // which the pool hands them out open.
            Assert.Equal(new HashSet<NotingRoutine> { first, second }, new HashSet<NotingRoutine> { pool.Take(), pool.Take() });
        }
    }

    [Theory]
    [InlineData("frame")]
    [InlineData("zero seconds")]
    [InlineData("game seconds")]
    [InlineData("real seconds")]
    [InlineData("fixed step")]
    [InlineData("condition")]
    [InlineData("nested")]
    public void A_reusable_routine_resumes_on_the_frames_of_the_iterator_it_stands_for(string wait)
    {
        // The frame step and the time scale together give 0.025 s of game time a frame. Leaving
        // rounding aside, 0.2 game seconds take eight frames and 0.2 real seconds take four.
        var t = new TestWorld(0.05);
        using (t.Enter())
        {
            // Half speed: game-time waits take twice the frames, real-time ones do not.
            Time.TimeScale = 0.5f;
            var start = Time.FrameCount;
            // Called once for each routine, so that each gets its own instructions. The nested
            // case needs this most: an iterator runs only once, and a shared one would already be
            // partly used by the other routine.
            object?[] Waits() => wait switch
            {
                "frame" => [null, null],
                "zero seconds" => [new WaitForSeconds(0f), null],
                "game seconds" => [new WaitForSeconds(0.2f), new WaitForSeconds(0.05f)],
                "real seconds" => [new WaitForSecondsRealtime(0.2f)],
                "fixed step" => [WaitForFixedUpdate.Instance, null],
                "condition" => [new WaitUntil(() => Time.FrameCount >= start + 5)],
                _ => [Inner(), null],
            };

            var iteratorNotes = new List<string>();
            var reusableNotes = new List<string>();
            var owner = new GameObject("owner").AddComponent<Waiter>();
            owner.StartCoroutine(Noting(iteratorNotes, Waits()));
            owner.StartCoroutine(new RoutinePool<NotingRoutine>().Take().For(reusableNotes, Waits()));
            // Twenty frames outlast the longest case, about ten frames for the two game-time
            // waits, so both routines should have ended when the running count is checked.
            t.Step(20);
            Assert.Equal(iteratorNotes, reusableNotes);
            Assert.Equal(0, t.World.RunningRoutines);
        }

        static IEnumerator Inner()
        {
            yield return null;
            yield return new WaitForSeconds(0.05f);
        }
    }

    [Fact]
    public void A_reusable_routine_nested_in_an_iterator_runs_inline_and_goes_home_when_it_runs_out()
    {
        var t = new TestWorld(0.1);
        var notes = new List<string>();
        var pool = new RoutinePool<NotingRoutine>();
        using (t.Enter())
        {
            var owner = new GameObject("owner").AddComponent<Waiter>();
            var inner = pool.Take();
            IEnumerator Outer()
            {
                // The inner routine's step 0 runs during the outer start. When step 1 ends it a
                // frame later, the outer goes on in that same frame, which is why both notes carry
                // start + 1.
                yield return inner.For(notes, [null]);
                notes.Add($"outer@{Time.FrameCount}");
                // Keeps the outer run alive for the checks, showing that the inner routine goes
                // back to the pool when it runs out and not when the outer ends.
                yield return new WaitForSeconds(1f);
            }

            var start = Time.FrameCount;
            var outer = owner.StartCoroutine(Outer());
            t.Step();
            Assert.Equal([$"0@{start}", $"1@{start + 1}", $"outer@{start + 1}"], notes);
            Assert.False(outer.IsDone);
            Assert.False(inner.InRun);
            Assert.Same(inner, pool.Take());
        }
    }

    /// <summary>
    /// The iterator twin of NotingRoutine.Step. It notes before it looks for a wait, so n waits
    /// give n + 1 notes, the last on the frame it ends.
    /// </summary>
    private static IEnumerator Noting(List<string> notes, object?[] waits)
    {
        for (var step = 0; ; step++)
        {
            notes.Add($"{step}@{Time.FrameCount}");
            if (step >= waits.Length)
            {
                yield break;
            }

            yield return waits[step];
        }
    }

    /// <summary>
    /// Waits a frame first, so the exception comes up in a tick and not in the StartCoroutine call.
    /// </summary>
    private static IEnumerator ThrowNextFrame()
    {
        yield return null;
        throw new InvalidOperationException("the routine failed");
    }

    /// <summary>
    /// Starts a run on the given waiter, ends it as named and returns its handle. The stopped and
    /// deactivated cases must be done without a further frame; the others step once, because the
    /// wait, the destruction or the throw needs a tick.
    /// </summary>
    private static Coroutine StartAndEnd(TestWorld t, Waiter first, string ending)
    {
        Coroutine run;
        switch (ending)
        {
            case "finished":
                run = first.StartCoroutine(first.WaitOn(null));
                t.Step();
                break;
            case "stopped":
                run = first.StartCoroutine(first.WaitOn(new WaitForSeconds(1f)));
                first.StopCoroutine(run);
                break;
            case "deactivated":
                run = first.StartCoroutine(first.WaitOn(new WaitForSeconds(1f)));
                first.GameObject.SetActive(false);
                break;
            case "destroyed":
                run = first.StartCoroutine(first.WaitOn(new WaitForSeconds(1f)));
                EngineObject.Destroy(first.GameObject);
                t.Step();
                break;
            default:
                run = first.StartCoroutine(ThrowNextFrame());
                t.Step();
                Assert.Contains(t.Log.Lines, l => l.Contains("the routine failed", StringComparison.Ordinal));
                break;
        }

        return run;
    }
}
