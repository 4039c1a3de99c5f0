/*
 * Drives a TweenRunner by hand, without a world, so that a test chooses both clocks itself.
 * Advance takes the game-time step first and the real-time step second, and a tween follows the
 * first unless SetUpdate moves it to the second. Tweens read and write plain variables through a
 * getter and a setter, mostly the shared field behind the Add helper, and the tests then compare
 * that value, the callback count and the handle's state.
 */
using System.Numerics;
using Blackline.Engine.Rendering;
using Blackline.Engine.Tweening;

namespace Blackline.Engine.Tests.Tweening;

public class TweenRunnerTests
{
    private readonly TweenRunner _runner = new();
    /// <summary>
    /// Read and written by the tweens that Add makes. xUnit builds a new instance for each test
    /// case, so it starts at 0 every time.
    /// </summary>
    private float _value;

    [Fact]
    public void A_real_time_tween_completes_while_game_time_is_frozen()
    {
        var completed = 0;
        Add(10, 1).SetUpdate(realTime: true).SetEase(Ease.Linear).OnComplete(() => completed++);

        // Game time gets 0 and real time 0.5, half of the one-second tween, so the value is 5. The
        // next step brings the total to 1.1, and the value stops at exactly 10.
        _runner.Advance(0, 0.5f);
        Assert.Equal(5, _value, 4);

        _runner.Advance(0, 0.6f);
        Assert.Equal(10, _value);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_game_time_tween_stands_still_at_time_scale_zero()
    {
        var tween = Add(10, 1);

        for (var i = 0; i < 100; i++)
        {
            _runner.Advance(0, 0.1f);
        }

        Assert.Equal(0, _value);
        Assert.True(tween.IsActive);
    }

    [Fact]
    public void Completion_is_called_once()
    {
        var completed = 0;
        var tween = Add(1, 0.2f).OnComplete(() => completed++);

        for (var i = 0; i < 10; i++)
        {
            _runner.Advance(0.1f, 0.1f);
        }

        // The tween ended long ago, after 0.2 of the 1.0 seconds advanced, so a completing kill
        // now must not call back a second time.
        tween.Kill(complete: true);
        Assert.Equal(1, completed);
        Assert.True(tween.IsComplete);
        Assert.Equal(0, _runner.ActiveCount);
    }

    [Fact]
    public void Killing_stops_a_tween_where_it_is_without_completing_it()
    {
        var completed = false;
        var tween = Add(10, 1).SetEase(Ease.Linear).OnComplete(() => completed = true);
        _runner.Advance(0.3f, 0.3f);

        // Stopped at 0.3 of a linear run to 10, the value has to stay at 3 although a further full
        // second passes.
        tween.Kill();
        _runner.Advance(1, 1);

        Assert.Equal(3, _value, 4);
        Assert.False(completed);
        Assert.False(tween.IsComplete);
    }

    [Fact]
    public void Kill_with_completion_jumps_to_the_end()
    {
        var completed = 0;
        var tween = Add(10, 1).SetDelay(5).OnComplete(() => completed++);

        // The five-second delay has not even begun to pass, yet completion skips both it and the
        // run.
        tween.Kill(complete: true);

        Assert.Equal(10, _value);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Kill_all_on_a_target_leaves_other_targets_running()
    {
        var a = new object();
        var b = new object();
        var aValues = new float[2];
        var bValue = 0f;
        _runner.Add(new ValueTweener<float>(() => aValues[0], v => aValues[0] = v, 1, 1, Interpolators.Float, Ease.Linear)).SetTarget(a);
        _runner.Add(new ValueTweener<float>(() => aValues[1], v => aValues[1] = v, 1, 1, Interpolators.Float, Ease.Linear)).SetTarget(a);
        _runner.Add(new ValueTweener<float>(() => bValue, v => bValue = v, 1, 1, Interpolators.Float, Ease.Linear)).SetTarget(b);
        _runner.Advance(0.5f, 0.5f);

        // The return value counts the tweens stopped, two for this target. A second call below
        // finds none left and returns 0.
        Assert.Equal(2, _runner.KillAll(a));
        _runner.Advance(1, 1);

        Assert.Equal([0.5f, 0.5f], aValues);
        Assert.Equal(1, bValue);
        Assert.Equal(0, _runner.KillAll(a));
    }

    [Fact]
    public void The_delay_passes_first_and_the_start_value_is_read_when_it_ends()
    {
        Add(10, 1).SetDelay(0.5f).SetEase(Ease.Linear);
        _runner.Advance(0.3f, 0.3f);
        Assert.Equal(0, _value);

        _value = 4;
        // The delay ends 0.1 into this step and the remainder goes to the run. The start is read
        // at that point, so the tween covers 4 to 10 and stands at 4.6, not at the 1 it would have
        // with the old start of 0.
        _runner.Advance(0.3f, 0.3f);

        Assert.Equal(4 + (6 * 0.1f), _value, 4);
    }

    /// <summary>
    /// Every pass takes one second. Restart at 2.5 is halfway through the third pass, so 5, and at
    /// 3.5 it has ended on 10. Yoyo at 1.25 is a quarter of the way back, so 7.5, and two finished
    /// passes end at the start, 0. With -1 it goes on without end: 7.25 lies in the eighth pass,
    /// again on the way back.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 2.5f, 5f, true)]
    [InlineData(LoopType.Restart, 3, 3.5f, 10f, false)]
    [InlineData(LoopType.Yoyo, 2, 1.25f, 7.5f, true)]
    [InlineData(LoopType.Yoyo, 2, 2.5f, 0f, false)]
    [InlineData(LoopType.Yoyo, -1, 7.25f, 7.5f, true)]
    public void Loops_restart_or_swing_back(LoopType loopType, int loops, float time, float expected, bool active)
    {
        var tween = Add(10, 1).SetEase(Ease.Linear).SetLoops(loops, loopType);

        // The small slack keeps a rounding error in t from adding one quarter-second step too
        // many.
        for (var t = 0f; t < time - 1e-4f; t += 0.25f)
        {
            _runner.Advance(0.25f, 0.25f);
        }

        Assert.Equal(expected, _value, 3);
        Assert.Equal(active, tween.IsActive);
    }

    /// <summary>
    /// Even with endless loops and a step of zero on both clocks, a tween without length has to
    /// finish, once, instead of looping forever.
    /// </summary>
    [Fact]
    public void A_zero_duration_tween_lands_on_the_next_advance()
    {
        var completed = 0;
        Add(3, 0).SetLoops(-1).OnComplete(() => completed++);

        _runner.Advance(0, 0);

        Assert.Equal(3, _value);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Overshooting_eases_carry_positions_past_the_end_but_not_colours()
    {
        var position = Vector3.Zero;
        var colour = Color.Clear;
        _runner.Add(new ValueTweener<Vector3>(() => position, v => position = v, Vector3.One, 1, Interpolators.Vector3, Ease.OutBack));
        _runner.Add(new ValueTweener<Color>(() => colour, v => colour = v, Color.White, 1, Interpolators.Color, Ease.OutBack));

        // OutBack is already beyond its end value at 0.6 of the run, so the position exceeds 1
        // while the colour is held at white.
        _runner.Advance(0.6f, 0.6f);

        Assert.True(position.X > 1);
        Assert.Equal(Color.White, colour);
    }

    [Fact]
    public void Callbacks_may_start_and_kill_tweens_during_an_advance()
    {
        var other = 0f;
        var first = Add(1, 0.1f);
        first.OnComplete(() =>
        {
            _runner.KillAll();
            _runner.Add(new ValueTweener<float>(() => other, v => other = v, 2, 0.1f, Interpolators.Float, Ease.Linear));
        });
        var second = Add(5, 1);

        // The first tween's callback empties the runner and adds to it while this advance is under
        // way. The added tween does not move until the next advance, hence other is still 0 here.
        _runner.Advance(0.2f, 0.2f);
        Assert.False(second.IsActive);
        Assert.Equal(0, other);

        _runner.Advance(0.2f, 0.2f);
        Assert.Equal(2, other);
    }

    [Fact]
    public void Advancing_running_tweens_allocates_nothing()
    {
        var values = new float[200];
        for (var i = 0; i < values.Length; i++)
        {
            var index = i;
            // A length of 100 seconds keeps all tweens running throughout the measurement, and
            // alternating SetUpdate puts half of them on each clock.
            _runner.Add(new ValueTweener<float>(() => values[index], v => values[index] = v, 1, 100, Interpolators.Float, Ease.OutElastic))
                .SetUpdate(i % 2 == 0);
        }

        // The runtime's own tiered recompilation can allocate on this thread now and then; a real per-advance
        // allocation shows in every round, so one clean round out of a few proves there is none.
        var allocated = new long[3];
        for (var round = 0; round < allocated.Length; round++)
        {
            _runner.Advance(0.0001f, 0.0001f);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++)
            {
                _runner.Advance(0.0001f, 0.0001f);
            }

            allocated[round] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Contains(0L, allocated);
    }

    /// <summary>
    /// Uses the runner's default ease, so a test that checks a value midway has to set Ease.Linear
    /// itself.
    /// </summary>
    private ValueTweener<float> Add(float to, float duration) =>
        _runner.Add(new ValueTweener<float>(() => _value, v => _value = v, to, duration, Interpolators.Float, _runner.DefaultEase));
}
