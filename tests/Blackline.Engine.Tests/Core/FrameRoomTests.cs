/*
 * Checks that a frame can take on many objects, and many delayed calls, without allocating.
 * Tickers are made outside the measurement, then switched on or asked for their first calls inside
 * Allocation.Of together with the frames that handle them. Their counters prove afterwards that
 * the work really ran.
 */
namespace Blackline.Engine.Tests.Core;

public class FrameRoomTests
{
    private readonly TestWorld _t = new();

    [Fact]
    public void Objects_made_switched_off_join_the_frame_in_play_without_growing_its_lists()
    {
        // Each wave takes the lists past another doubling of what was running before it.
        int[] waves = [100, 200, 400];
        var made = new List<List<Ticker>>();
        using (_t.Enter())
        {
            foreach (var size in waves)
            {
                var wave = new List<Ticker>(size);
                for (var i = 0; i < size; i++)
                {
                    var go = new GameObject("waiting");
                    // Switched off before the Ticker is added, so the component does not become
                    // active until its wave is measured.
                    go.SetActive(false);
                    wave.Add(go.AddComponent<Ticker>());
                }

                made.Add(wave);
            }
        }

        // Runs a frame while all 700 are still off, so that the first frame's own cost stays out
        // of the first wave.
        _t.Step();
        var allocated = new long[waves.Length];
        for (var w = 0; w < waves.Length; w++)
        {
            var wave = made[w];
            allocated[w] = Allocation.Of(() =>
            {
                using (_t.Enter())
                {
                    foreach (var ticker in wave)
                    {
                        ticker.GameObject.SetActive(true);
                    }
                }

                _t.Step(2);
            });
        }

        // All three must be zero: a wave joins only once, so growth seen in one has no later round
        // to excuse it.
        Assert.Equal([0L, 0L, 0L], allocated);
        // Earlier waves run for more frames than later ones, so the two counts are compared with
        // each other, not with a fixed number.
        Assert.All(made.SelectMany(w => w), ticker => Assert.True(ticker.Updates > 0 && ticker.Updates == ticker.LateUpdates));
    }

    [Fact]
    public void A_level_full_of_first_delayed_calls_in_one_frame_makes_no_call_records()
    {
        var allocated = new long[Allocation.Rounds];
        for (var round = 0; round < allocated.Length; round++)
        {
            allocated[round] = FirstCallsOfAFreshLevel(out var tickers);
            // The first ticker has three warm-up calls and one measured call, making 4; the others
            // have the measured one alone.
            Assert.Equal([4, 1, 1], tickers.Take(3).Select(ticker => ticker.Pings));
        }

        Assert.Contains(0L, allocated);
    }

    // A new world each time: its call records are only the ones it starts with.
    private static long FirstCallsOfAFreshLevel(out List<Ticker> tickers)
    {
        var level = new TestWorld();
        var made = new List<Ticker>();
        using (level.Enter())
        {
            for (var i = 0; i < 16; i++)
            {
                made.Add(new GameObject("caller").AddComponent<Ticker>());
            }
        }

        // A few calls first, one at a time, so finding and calling the operation by name is warmed up.
        for (var i = 0; i < 3; i++)
        {
            using (level.Enter())
            {
                made[0].Invoke(nameof(Ticker.Ping), 0f);
            }

            level.Step();
        }

        tickers = made;
        // Covers both asking for the sixteen calls and the two frames in which they fall due.
        return Allocation.Of(() =>
        {
            using (level.Enter())
            {
                made.ForEach(ticker => ticker.Invoke(nameof(Ticker.Ping), 0.01f));
            }

            level.Step(2);
        });
    }
}
