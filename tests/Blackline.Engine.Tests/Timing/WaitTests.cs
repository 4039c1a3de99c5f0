/*
 * Pins down the frame on which each kind of wait and each scheduled call resumes, under normal,
 * slowed and stopped game time. The tests start a Waiter, step a known number of frames and
 * compare its ResumedFrame or Calls with a count worked out by hand or by ExpectedFrame.
 * ResumedFrame stays at -1 until the wait has passed, so -1 stands for a routine that never
 * resumed. Later tests cover nested routines and the events that end a routine early.
 */
using System.Collections;
using Blackline.Engine.Timing;

namespace Blackline.Engine.Tests.Timing;

public class WaitTests
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>
    /// The smallest scale makes a frame's game time about 1.7e-7 s, so a fixed tolerance that is
    /// too coarse in the engine's clock would show up as a wrong frame.
    /// </summary>
    public static TheoryData<float> Scales => new() { 1f, 0.2f, 0.05f, 0.001f, 0.00001f };

    /// <summary>The first frame whose summed game time reaches <paramref name="seconds"/>, at least the next frame.</summary>
    private static int ExpectedFrame(int startFrame, double seconds, float scale)
    {
        var time = 0.0;
        var frame = startFrame;
        // The body runs before the test, so even a wait of zero seconds takes one frame.
        do
        {
            frame++;
            time += Frame * scale;
        }
        while (time + 1e-9 < seconds);
        return frame;
    }

    [Theory]
    [MemberData(nameof(Scales))]
    public void GameTimeWaitResumesOnTheExactFrameUnderEachTimeScale(float scale)
    {
        var t = new TestWorld(Frame);
        using (t.Enter())
        {
            Time.TimeScale = scale;
            // A wait of 37.5 scaled frames ends on frame 38 at every scale. The half frame keeps
            // the due time away from a frame boundary, where float rounding could decide the
            // result.
            var seconds = (float)(Frame * scale * 37.5);
            var w = new GameObject("w").AddComponent<Waiter>();
            var start = Time.FrameCount;
            w.StartCoroutine(w.WaitOn(new WaitForSeconds(seconds)));
            t.Step(60);
            Assert.Equal(ExpectedFrame(start, seconds, scale), w.ResumedFrame);
        }
    }

    [Theory]
    [MemberData(nameof(Scales))]
    public void ScheduledCallsFireOnTheExactFrameUnderEachTimeScale(float scale)
    {
        var t = new TestWorld(Frame);
        using (t.Enter())
        {
            Time.TimeScale = scale;
            // Due after 10.5 frames, the first call comes on the eleventh: none after ten steps,
            // one after the next.
            var delay = (float)(Frame * scale * 10.5);
            var rate = (float)(Frame * scale * 20);
            var w = new GameObject("w").AddComponent<Waiter>();
            w.InvokeRepeating(nameof(Waiter.Ping), delay, rate);
            t.Step(10);
            Assert.Equal(0, w.Calls);
            t.Step(1);
            Assert.Equal(1, w.Calls);
            // The rate is 20 frames, so the second call is expected by frame 31, which is 10 + 1 +
            // 20 steps.
            t.Step(20);
            Assert.Equal(2, w.Calls);
            Assert.True(w.IsInvoking(nameof(Waiter.Ping)));
            w.CancelInvoke(nameof(Waiter.Ping));
            Assert.False(w.IsInvoking(nameof(Waiter.Ping)));
            // Five more periods pass, enough for a call that survived the cancel to show.
            t.Step(100);
            Assert.Equal(2, w.Calls);
        }
    }

    [Fact]
    public void AtTimeScaleZeroGameWaitsAndCallsStandButRealTimeWaitsRun()
    {
        var t = new TestWorld(Frame);
        using (t.Enter())
        {
            Time.TimeScale = 0f;
            var game = new GameObject("game").AddComponent<Waiter>();
            var real = new GameObject("real").AddComponent<Waiter>();
            game.StartCoroutine(game.WaitOn(new WaitForSeconds(0.001f)));
            game.Invoke(nameof(Waiter.Ping), 0.001f);
            var start = Time.FrameCount;
            real.StartCoroutine(real.WaitOn(new WaitForSecondsRealtime(0.5f)));
            // Ten seconds of real time pass while game time gains nothing, so even a 1 ms game
            // wait must not end. The real wait needs 0.5 * 60 = 30 frames.
            t.Step(600);
            Assert.Equal(-1, game.ResumedFrame);
            Assert.Equal(0, game.Calls);
            Assert.Equal(start + 30, real.ResumedFrame);
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.00001f)]
    [InlineData(0f)]
    public void RealTimeWaitsIgnoreTheTimeScale(float scale)
    {
        var t = new TestWorld(Frame);
        using (t.Enter())
        {
            Time.TimeScale = scale;
            var w = new GameObject("w").AddComponent<Waiter>();
            var start = Time.FrameCount;
            w.StartCoroutine(w.WaitOn(new WaitForSecondsRealtime(1f)));
            // One frame more than needed, so a resume that came a frame late would be noted as
            // start + 61 and fail the comparison.
            t.Step(61);
            Assert.Equal(start + 60, w.ResumedFrame);
        }
    }

    [Fact]
    public void FrameConditionFixedAndNestedWaits()
    {
        var t = new TestWorld(0.02);
        using (t.Enter())
        {
            // Equal to the frame step, so one fixed step falls in each frame and the fixed wait
            // resumes on the next one.
            Time.FixedDeltaTime = 0.02f;
            var flag = false;
            var frame = new GameObject("frame").AddComponent<Waiter>();
            var condition = new GameObject("cond").AddComponent<Waiter>();
            var fixedStep = new GameObject("fixed").AddComponent<Waiter>();
            var start = Time.FrameCount;
            frame.StartCoroutine(frame.WaitOn(null));
            condition.StartCoroutine(condition.WaitOn(new WaitUntil(() => flag)));
            fixedStep.StartCoroutine(fixedStep.WaitOn(WaitForFixedUpdate.Instance));
            t.Step();
            Assert.Equal(start + 1, frame.ResumedFrame);
            Assert.Equal(start + 1, fixedStep.ResumedFrame);
            // Six frames have now passed with the flag down. Once it is raised, the condition is
            // met on the seventh, hence start + 7.
            t.Step(5);
            Assert.Equal(-1, condition.ResumedFrame);
            flag = true;
            t.Step();
            Assert.Equal(start + 7, condition.ResumedFrame);
        }
    }

    [Fact]
    public void ARoutineWaitsForAnotherAndNestedIteratorsRunInline()
    {
        var t = new TestWorld(0.1);
        var order = new List<string>();
        using (t.Enter())
        {
            var w = new GameObject("w").AddComponent<Waiter>();
            IEnumerator Inner()
            {
                order.Add("inner-start");
                yield return new WaitForSeconds(0.25f);
                order.Add("inner-end");
            }

            IEnumerator Outer()
            {
                order.Add("outer-start");
                // A yielded iterator runs as part of the outer routine, so inner-start is noted
                // before StartCoroutine returns.
                yield return Inner();
                order.Add("outer-after-nested");
                // Here Inner runs as a routine of its own and the outer waits on its handle. It
                // starts on the frame the nested one ended, the third, as 0.25 s needs three
                // frames of 0.1 s.
                yield return w.StartCoroutine(Inner());
                order.Add("outer-end");
            }

            w.StartCoroutine(Outer());
            Assert.Equal(["outer-start", "inner-start"], order);
            t.Step(3);
            Assert.Equal(["outer-start", "inner-start", "inner-end", "outer-after-nested", "inner-start"], order);
            // The second Inner needs three frames; the fourth leaves room for the outer to resume.
            t.Step(4);
            Assert.Equal("outer-end", order[^1]);
            Assert.Equal(0, t.World.RunningRoutines);
        }
    }

    [Fact]
    public void RoutinesEndWhenTheirObjectIsDeactivatedOrDestroyedAndCanBeStopped()
    {
        var t = new TestWorld(0.1);
        using (t.Enter())
        {
            var a = new GameObject("a").AddComponent<Waiter>();
            var b = new GameObject("b").AddComponent<Waiter>();
            var c = new GameObject("c").AddComponent<Waiter>();
            var d = new GameObject("d").AddComponent<Waiter>();
            a.StartCoroutine(a.WaitOn(new WaitForSeconds(0.5f)));
            b.StartCoroutine(b.WaitOn(new WaitForSeconds(0.5f)));
            var stopped = c.StartCoroutine(c.WaitOn(new WaitForSeconds(0.5f)));
            d.StartCoroutine(d.WaitOn(new WaitForSeconds(0.5f)));
            a.GameObject.SetActive(false);
            EngineObject.Destroy(b.GameObject);
            c.StopCoroutine(stopped);
            // Disabling the component, unlike deactivating its object, does not end its routines,
            // so d is the only one expected to resume.
            d.Enabled = false;
            t.Step(10);
            // The 0.5 s wait is long over by now. Activating the object again must not revive the
            // routine that its deactivation ended.
            a.GameObject.SetActive(true);
            t.Step(10);
            Assert.Equal(-1, a.ResumedFrame);
            Assert.Equal(-1, b.ResumedFrame);
            Assert.Equal(-1, c.ResumedFrame);
            Assert.NotEqual(-1, d.ResumedFrame);
        }
    }
}
