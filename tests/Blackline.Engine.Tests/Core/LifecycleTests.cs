/*
 * Checks when lifecycle hooks run, and which objects get them, across creation, switching off,
 * destruction, exceptions and fixed steps. Most tests attach a journal to Recorder components,
 * advance the TestWorld with Step and compare the entries in order. A Recorder writes only to the
 * journal it holds at that moment, so the point at which the journal is attached decides which
 * hooks are seen. OnHook lets a test act from within a hook, in the middle of a frame.
 */
namespace Blackline.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Drops the FixedUpdate entries, whose number depends on the frame length and not on the order
    /// under test.
    /// </summary>
    private static List<string> WithoutFixed(List<string> journal) => [.. journal.Where(j => !j.EndsWith(".FixedUpdate", StringComparison.Ordinal))];

    [Fact]
    public void HooksRunInTheDocumentedOrder()
    {
        // A frame of 0.02 s gives exactly one fixed step here, so the full journal can be
        // compared, FixedUpdate included.
        var t = new TestWorld(frameStep: 0.02);
        var journal = new List<string>();
        using (t.Enter())
        {
            var go = new GameObject("a");
            go.AddComponent<Recorder>().Journal = journal;
        }

        // Awake and OnEnable ran at creation, before the journal was handed over.
        t.Step();
        Assert.Equal(["r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate"], journal);
    }

    [Fact]
    public void CreationWakesAtOnceButFirstFrameIsTheNextOne()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        using (t.Enter())
        {
            var spawner = new GameObject("spawner").AddComponent<Recorder>();
            spawner.Label = "s";
            spawner.OnHook = (_, hook) =>
            {
                // The journal entry doubles as a flag, so the spawner makes only one child however
                // many frames run.
                if (hook == "Update" && !journal.Contains("c.Awake"))
                {
                    var child = new GameObject("child").AddComponent<Recorder>();
                    child.Label = "c";
                    child.Journal = journal;
                    // Written by hand, because the child's own Awake ran inside AddComponent,
                    // before it had a journal.
                    journal.Add("c.Awake");
                }
            };
        }

        t.Step();
        // A child made during Update gets no Start, Update or LateUpdate in that frame.
        Assert.Equal(["c.Awake"], journal);
        t.Step();
        Assert.Equal(["c.Awake", "c.Start", "c.Update", "c.LateUpdate"], WithoutFixed(journal));
    }

    [Fact]
    public void InactiveObjectsAndDisabledComponentsGetNoCalls()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        using (t.Enter())
        {
            var parent = new GameObject("parent");
            var child = parent.CreateChild("child");
            var r = child.AddComponent<Recorder>();
            r.Journal = journal;
            parent.SetActive(false);
            Assert.False(child.ActiveInHierarchy);
            // Switching off the parent changes only the state in the hierarchy; the child's own
            // switch stays on.
            Assert.True(child.ActiveSelf);
            t.Step(3);
            Assert.Equal(["r.OnDisable"], journal);

            journal.Clear();
            parent.SetActive(true);
            // The component is disabled before any frame runs, so the pair of enable and disable
            // is all that the two frames leave behind.
            r.Enabled = false;
            t.Step(2);
            Assert.Equal(["r.OnEnable", "r.OnDisable"], journal);
        }
    }

    [Fact]
    public void AwakeWaitsUntilTheObjectIsFirstActive()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        using (t.Enter())
        {
            var go = new GameObject("late");
            // Switched off before the component is added, which holds Awake back long enough for
            // the journal to catch it.
            go.SetActive(false);
            go.AddComponent<Recorder>().Journal = journal;
            t.Step();
            Assert.Empty(journal);
            go.SetActive(true);
            Assert.Equal(["r.Awake", "r.OnEnable"], journal);
        }
    }

    [Fact]
    public void DestroyInsideAHookTearsDownAtTheEndOfTheFrame()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        using (t.Enter())
        {
            var victim = new GameObject("victim").AddComponent<Recorder>();
            victim.Label = "v";
            var killer = new GameObject("killer").AddComponent<Recorder>();
            killer.Label = "k";
            // One frame passes without journals, so that Start is over and the entries below hold
            // only the frames of interest.
            t.Step();
            victim.Journal = journal;
            killer.Journal = journal;
            killer.OnHook = (_, hook) =>
            {
                if (hook == "Update")
                {
                    EngineObject.Destroy(victim.GameObject);
                }
            };
            t.Step();
            Assert.True(victim.IsDestroyed);
            Assert.Null(GameObject.Find("victim"));
            t.Step();
        }

        // The victim still gets its LateUpdate in the frame that destroys it, and its teardown
        // follows after everyone's. In the second frame the killer destroys the same object again,
        // which adds no entry.
        Assert.Equal(
            ["v.Update", "k.Update", "v.LateUpdate", "k.LateUpdate", "v.OnDisable", "v.OnDestroy", "k.Update", "k.LateUpdate"],
            WithoutFixed(journal));
    }

    [Fact]
    public void DestroyAfterADelayCountsGameTime()
    {
        var t = new TestWorld(frameStep: 0.1);
        using (t.Enter())
        {
            var go = new GameObject("timed");
            EngineObject.Destroy(go, 1f);
            // Nine frames of 0.1 s make 0.9 s, just short of the delay. The 50 frames at time
            // scale 0 add nothing, and one more normal frame completes the 1 s.
            t.Step(9);
            Assert.False(go.IsDestroyed);
            Time.TimeScale = 0f;
            t.Step(50);
            Assert.False(go.IsDestroyed);
            Time.TimeScale = 1f;
            t.Step(1);
            Assert.True(go.IsDestroyed);
        }
    }

    [Fact]
    public void DeactivatingAnotherObjectMidFrameStopsItsCallsThatFrame()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        using (t.Enter())
        {
            var first = new GameObject("first").AddComponent<Recorder>();
            first.Label = "f";
            var second = new GameObject("second").AddComponent<Recorder>();
            second.Label = "s";
            t.Step();
            first.Journal = journal;
            second.Journal = journal;
            first.OnHook = (_, hook) =>
            {
                if (hook == "Update")
                {
                    // The first object was made first and updates first, so the second is off
                    // before its own turn and gets neither Update nor LateUpdate.
                    second.GameObject.SetActive(false);
                }
            };
            t.Step();
        }

        Assert.Equal(["f.Update", "s.OnDisable", "f.LateUpdate"], WithoutFixed(journal));
    }

    [Fact]
    public void AnExceptionIsLoggedWithTheObjectNameAndOthersStillRun()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        using (t.Enter())
        {
            // Made before the good object, so its exception comes earlier in the same frame and
            // would stop the other one if it were not caught.
            var bad = new GameObject("Broken Thing").AddComponent<Recorder>();
            bad.OnHook = (_, hook) =>
            {
                if (hook == "Update")
                {
                    throw new InvalidOperationException("boom");
                }
            };
            var good = new GameObject("good").AddComponent<Recorder>();
            good.Label = "g";
            good.Journal = journal;
            t.Step(2);
        }

        Assert.Equal(2, journal.Count(j => j == "g.Update"));
        Assert.Contains(t.Log.Lines, l => l.Contains("'Broken Thing'", StringComparison.Ordinal) && l.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void FixedStepsFollowScaledTimeWithACatchUpCap()
    {
        var t = new TestWorld(frameStep: 0.1);
        var journal = new List<string>();
        using (t.Enter())
        {
            Time.FixedDeltaTime = 0.02f;
            var r = new GameObject("physics").AddComponent<Recorder>();
            r.Journal = journal;
            t.Step();
            // 0.1 s of game time holds five steps of 0.02 s.
            Assert.Equal(5, journal.Count(j => j == "r.FixedUpdate"));

            journal.Clear();
            Time.TimeScale = 0.2f;
            t.Step(5);
            // At scale 0.2 a frame of 0.1 s is worth 0.02 s, one step each, so five frames give
            // five.
            Assert.Equal(5, journal.Count(j => j == "r.FixedUpdate"));

            journal.Clear();
            Time.TimeScale = 1f;
            // A frame of 10 s would call for 500 steps; the cap lets only 16 or 17 of them run.
            t.FrameStep = 10;
            t.Step();
            Assert.InRange(journal.Count(j => j == "r.FixedUpdate"), 16, 17);
        }
    }

    [Fact]
    public void FindsByNameTagAndType()
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            var player = new GameObject("Player") { Tag = "Player" };
            var gun = player.CreateChild("Gun");
            gun.AddComponent<Recorder>();
            var hidden = new GameObject("Hidden") { Tag = "Player" };
            hidden.SetActive(false);

            Assert.Same(player, GameObject.Find("Player"));
            // Inactive objects are skipped by name and by tag, so the search below finds one
            // player although two objects carry the tag.
            Assert.Null(GameObject.Find("Hidden"));
            Assert.Equal([player], GameObject.FindGameObjectsWithTag("Player"));
            Assert.Same(gun.GetComponent<Recorder>(), EngineObject.FindObjectOfType<Recorder>());
            Assert.Same(gun.GetComponent<Recorder>(), player.GetComponentInChildren<Recorder>());
            // GetComponent looks only at the object itself, while the search in children above
            // reaches the gun.
            Assert.Null(player.GetComponent<Recorder>());
            // The search through parents starts with the object itself.
            Assert.Same(gun.GetComponent<Recorder>(), gun.GetComponentInParent<Recorder>());
        }
    }
}
