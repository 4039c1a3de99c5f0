/*
 * Checks how coin gains and payments are stored and counted on screen. A gain changes the stored
 * balance at once, while the label climbs in timed steps with a coin sound each; a payment's count
 * only lowers the label, in silence. Menu builds the world with game time frozen, and the tests
 * step frames until the routines finish, then compare the preferences, the label and the recorded
 * sounds. Counts may share a label, in which case they work on the number its NumberLabel keeps.
 */
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.State;
using Blackline.Game.Tests.AudioUi;

namespace Blackline.Game.Tests.State;

public class CoinCountTests
{
    /// <summary>
    /// Ticks are expected 0.05 s apart, which is five of these frames, so a delay of a single frame
    /// can be told from a missed tick.
    /// </summary>
    private const double Frame = 1.0 / 100;

    /// <summary>A menu with the session holder and the sound manager, 100 frames per second, frozen game time.</summary>
    private static (SoundRig Rig, MMDataPersistenceHolderScript Holder, Text Label) Menu(int storedCoins, string shown)
    {
        var rig = new SoundRig(frameStep: Frame);
        rig.World.Catalogue.Register("Menu", _ =>
        {
            new GameObject("Holder").AddComponent<MMDataPersistenceHolderScript>();
            new GameObject("Coins").AddComponent<Text>().Value = shown;
        });
        using (rig.World.Enter())
        {
            rig.Load("_MainMenu");
            // Loaded on top of the main menu scene, not in its place, so the objects of both
            // scenes are present.
            rig.World.World.Scenes.LoadNow("Menu", Engine.Scenes.LoadSceneMode.Additive);
            // Set after the scenes have loaded, so the test starts from this balance whatever
            // loading did to it.
            Prefs.SetInt(PrefKeys.HaveCoins, storedCoins);
            // With game time stopped, a count that waited on scaled time would never finish.
            Time.TimeScale = 0f;
            var label = GameObject.Find("Coins")!.GetComponent<Text>()!;
            return (rig, MMDataPersistenceHolderScript.Instance!, label);
        }
    }

    /// <summary>
    /// One entry per coin sound, stamped in real time, so the list gives both the number of ticks
    /// and their spacing.
    /// </summary>
    private static List<double> CoinTimes(SoundRig rig) => [.. rig.Backend.Of("coin").Select(p => p.RealTime)];

    /// <summary>
    /// The rows fit a step of a tenth of the amount, rounded down but at least 1, repeated until
    /// the amount is covered. For 105 the step is 10, so 11 ticks raise the label by 110, from 40
    /// to 150, while the stored total is 145. For 9 the step is 1, giving 9 ticks.
    /// </summary>
    [Theory]
    [InlineData(100, 10, 100)]
    [InlineData(105, 11, 110)]
    [InlineData(250, 10, 250)]
    [InlineData(1, 1, 1)]
    [InlineData(5, 5, 5)]
    [InlineData(9, 9, 9)]
    [InlineData(10, 10, 10)]
    public void AddTotalCoinsStoresAtOnceThenTicksOnRealTimeWithASoundEach(int amount, int ticks, int labelRise)
    {
        var (rig, holder, label) = Menu(storedCoins: 40, shown: "40");
        using (rig.World.Enter())
        {
            var routine = holder.AddTotalCoins(amount, label);
            // Checked before the routine is started: the call itself stores the gain, so the
            // balance does not depend on the count being run to its end.
            Assert.Equal(40 + amount, Prefs.GetInt(PrefKeys.HaveCoins));
            var run = holder.StartCoroutine(routine);
            rig.World.StepUntil(() => run.IsDone, maxFrames: 200);

            Assert.Equal(40 + amount, Prefs.GetInt(PrefKeys.HaveCoins));
            Assert.Equal((40 + labelRise).ToString(System.Globalization.CultureInfo.InvariantCulture), label.Value);
            var times = CoinTimes(rig);
            Assert.Equal(ticks, times.Count);
            for (var i = 1; i < times.Count; i++)
            {
                // A tick lands on a frame, so it may come up to one frame after the 0.05 s are
                // over; the 1e-9 absorbs floating-point error.
                Assert.InRange(times[i] - times[i - 1], 0.05 - 1e-9, 0.05 + Frame + 1e-9);
            }

            Assert.Equal(0f, Time.GameTime);
        }
    }

    [Fact]
    public void AddTotalCoinsRaisesTheLabelByTheStepOncePerTick()
    {
        var (rig, holder, label) = Menu(0, "0");
        using (rig.World.Enter())
        {
            var seen = new List<string>();
            // Read before the routine starts, so a change made while starting it is recorded too.
            // Two ticks within one frame would show up as a single jump and break the expected 10,
            // 20, up to 100.
            var last = label.Value;
            var run = holder.StartCoroutine(holder.AddTotalCoins(100, label));
            while (!run.IsDone)
            {
                rig.World.Step();
                if (label.Value != last)
                {
                    last = label.Value;
                    seen.Add(last);
                }
            }

            Assert.Equal(Enumerable.Range(1, 10).Select(i => (i * 10).ToString(System.Globalization.CultureInfo.InvariantCulture)), seen);
        }
    }

    [Fact]
    public void ZeroAmountStoresNothingPlaysNothingAndEndsAtOnce()
    {
        var (rig, holder, label) = Menu(300, "300");
        using (rig.World.Enter())
        {
            var run = holder.StartCoroutine(holder.AddTotalCoins(0, label));
            // No frame is stepped here, so the routine must finish inside StartCoroutine.
            Assert.True(run.IsDone);
            Assert.Equal(300, Prefs.GetInt(PrefKeys.HaveCoins));
            Assert.Equal("300", label.Value);
            Assert.Empty(CoinTimes(rig));
        }
    }

    [Fact]
    public void ReductCashCountsTheLabelDownSilentlyAndLeavesTheStoredTotal()
    {
        // The payment is already out of the stored 1000 and the label still shows 1250, so the
        // count goes down by 25 ten times until the two agree.
        var (rig, holder, label) = Menu(1000, "1250");
        using (rig.World.Enter())
        {
            var seen = new List<(string Text, double At)>();
            var last = label.Value;
            var run = holder.StartCoroutine(holder.ReductCash(250, label));
            while (!run.IsDone)
            {
                rig.World.Step();
                if (label.Value != last)
                {
                    last = label.Value;
                    seen.Add((last, rig.World.World.Time.RealtimeSinceStartup));
                }
            }

            Assert.Equal(Enumerable.Range(1, 10).Select(i => (1250 - (i * 25)).ToString(System.Globalization.CultureInfo.InvariantCulture)), seen.Select(s => s.Text));
            for (var i = 1; i < seen.Count; i++)
            {
                Assert.InRange(seen[i].At - seen[i - 1].At, 0.05 - 1e-9, 0.05 + Frame + 1e-9);
            }

            Assert.Equal(1000, Prefs.GetInt(PrefKeys.HaveCoins));
            // Looks at every sound played, not just the coin, since counting down must be silent.
            Assert.Empty(rig.Backend.Plays);
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    public void ReductAmountMRunsOnTheHolderAndOutlivesTheCallingScreen(int amount)
    {
        // The payment is already taken from the stored 20 the label shows.
        var (rig, holder, label) = Menu(20 - amount, "20");
        using (rig.World.Enter())
        {
            var screen = new GameObject("Screen");
            holder.ReductAmountM(amount, label);
            EngineObject.Destroy(screen);
            // The test holds no routine to wait on, so it steps until the world has none running;
            // the count must get there with the screen object already destroyed.
            rig.World.StepUntil(() => rig.World.World.RunningRoutines == 0, maxFrames: 200);
            Assert.Equal((20 - amount).ToString(System.Globalization.CultureInfo.InvariantCulture), label.Value);
        }
    }

    [Fact]
    public void CountsRunWithoutALabelAndALabelIsWrittenFromItsNumberNeverReadBack()
    {
        var (rig, holder, label) = Menu(0, "—");
        using (rig.World.Enter())
        {
            var withoutLabel = holder.StartCoroutine(holder.AddTotalCoins(30, null));
            var shown = holder.StartCoroutine(holder.AddTotalCoins(20, label));
            rig.World.StepUntil(() => withoutLabel.IsDone && shown.IsDone, maxFrames: 200);
            Assert.Equal(50, Prefs.GetInt(PrefKeys.HaveCoins));
            // Steps of 3 for the 30 and of 2 for the 20 give ten sounds each, so the count without
            // a label plays its sounds as well.
            Assert.Equal(20, CoinTimes(rig).Count);

            // A label with no number of its own shows the balance: it counted on from the 30 stored before its gain.
            Assert.Equal("50", label.Value);
        }
    }

    [Fact]
    public void ALabelKeepingItsOwnNumberCountsOnFromItAndCountsSideBySideAddUp()
    {
        // A result screen's "coins earned" shows 800 of a balance of 1800.
        var (rig, holder, label) = Menu(1800, "0");
        using (rig.World.Enter())
        {
            // Gives the label a number of its own. The text is then overwritten, so a count that
            // parsed the text could not reach the expected result.
            NumberLabel.Of(label, 0)!.Set(800);
            label.Value = "scribbled over";
            var first = holder.StartCoroutine(holder.AddTotalCoins(2400, label));
            var second = holder.StartCoroutine(holder.AddTotalCoins(100, label));
            var payment = holder.StartCoroutine(holder.ReductCash(50, label));
            rig.World.StepUntil(() => first.IsDone && second.IsDone && payment.IsDone, maxFrames: 200);

            Assert.Equal(1800 + 2400 + 100, Prefs.GetInt(PrefKeys.HaveCoins));
            // 800 + 2400 + 100 - 50 = 3250: the three counts overlap, and none may overwrite
            // another's progress. The stored total leaves out the 50, because ReductCash does not
            // touch it.
            Assert.Equal("3250", label.Value);
            Assert.Equal(3250, label.GetComponent<NumberLabel>()!.Value);
        }
    }
}
