/*
 * Checks scene loading through SceneManager and the world's Scenes: single and additive loads,
 * held background loads, reloads, kept objects and unloading. MakeWorld registers three scene
 * builders, and each test works inside the entered world. LoadNow takes effect at once, while
 * LoadScene, LoadSceneAsync and reloads are only requests that a later Step carries out.
 */
using Blackline.Engine.Scenes;
using Blackline.Engine.Tests.Core;

namespace Blackline.Engine.Tests.Scenes;

public class SceneTests
{
    /// <summary>
    /// The Menu and Level objects write their lifecycle calls to the given journal. Level asks for
    /// Hud while it is itself being built, so loading it also covers a load requested from inside
    /// another.
    /// </summary>
    private static TestWorld MakeWorld(List<string> journal)
    {
        var t = new TestWorld();
        t.Catalogue
            .Register("Menu", _ => new GameObject("menu object").AddComponent<Recorder>().Journal = journal)
            .Register("Level", _ =>
            {
                var marker = new GameObject("level object");
                marker.AddComponent<Recorder>().Journal = journal;
                SceneManager.LoadScene("Hud", LoadSceneMode.Additive);
            })
            .Register("Hud", _ => new GameObject("hud object"));
        return t;
    }

    [Fact]
    public void SingleLoadReplacesScenesAndAdditiveAddsBesideThem()
    {
        var journal = new List<string>();
        var t = MakeWorld(journal);
        using (t.Enter())
        {
            t.World.Scenes.LoadNow("Menu");
            Assert.Equal("Menu", SceneManager.ActiveScene.Name);
            SceneManager.LoadScene("Level");
            // The request alone changes nothing: the old scene stays until the step, so code after
            // LoadScene can still use its objects.
            Assert.NotNull(GameObject.Find("menu object"));
            t.Step();
            Assert.Null(GameObject.Find("menu object"));
            Assert.NotNull(GameObject.Find("level object"));
            Assert.NotNull(GameObject.Find("hud object"));
            // Hud loads after Level but is additive, so it must not become the active scene.
            Assert.Equal("Level", SceneManager.ActiveScene.Name);
            Assert.Equal(["Level", "Hud"], t.World.Scenes.Loaded.Select(s => s.Name));
            // Only the menu object can have written this, as the level object is still alive.
            Assert.Contains("r.OnDestroy", journal);
        }
    }

    [Fact]
    public void BackgroundLoadHoldsAtNinetyPercentUntilAllowed()
    {
        var t = MakeWorld([]);
        using (t.Enter())
        {
            t.World.Scenes.LoadNow("Menu");
            var op = SceneManager.LoadSceneAsync("Level");
            op.AllowSceneActivation = false;
            var completed = 0;
            op.Completed += _ => completed++;
            // Far more steps than the load needs, to show that it waits at 0.9 and leaves Menu
            // active for as long as activation is withheld.
            t.Step(10);
            Assert.Equal(0.9f, op.Progress);
            Assert.False(op.IsDone);
            Assert.Equal("Menu", SceneManager.ActiveScene.Name);
            op.AllowSceneActivation = true;
            // One step after permission is enough to finish, and Completed must have fired exactly
            // once by then.
            t.Step();
            Assert.True(op.IsDone);
            Assert.Equal(1f, op.Progress);
            Assert.Equal(1, completed);
            Assert.Equal("Level", SceneManager.ActiveScene.Name);
        }
    }

    [Fact]
    public void KeptObjectsSurviveLoadsAndReloadRebuildsTheActiveScene()
    {
        var t = MakeWorld([]);
        using (t.Enter())
        {
            t.World.Scenes.LoadNow("Level");
            var holder = new GameObject("holder");
            EngineObject.DontDestroyOnLoad(holder);
            var first = GameObject.Find("level object");
            t.World.Scenes.ReloadActiveScene();
            t.Step();
            var second = GameObject.Find("level object");
            Assert.NotNull(second);
            Assert.NotSame(first, second);
            // The old reference still answers IsDestroyed after the reload, which tells a rebuilt
            // object from a reused one.
            Assert.True(first!.IsDestroyed);
            Assert.Same(holder, GameObject.Find("holder"));
            // A load of a different scene must spare the holder as well, not just the reload.
            SceneManager.LoadScene("Menu");
            t.Step();
            Assert.False(holder.IsDestroyed);
            // The step that swaps the scene resets the level clock, so it still reads 0 here.
            Assert.Equal(0f, Time.TimeSinceLevelLoad);
        }
    }

    [Fact]
    public void UnknownScenesAreAClearErrorAndUnloadRemovesOne()
    {
        var t = MakeWorld([]);
        using (t.Enter())
        {
            // The name is checked at the call, not in the next step, so the error surfaces where
            // the mistake was made.
            var e = Assert.Throws<UnknownSceneException>(() => SceneManager.LoadScene("Episode_99"));
            Assert.Contains("'Episode_99'", e.Message, StringComparison.Ordinal);
            t.World.Scenes.LoadNow("Level");
            SceneManager.UnloadScene("Hud");
            // The unload is given a step to take effect, and must leave the Level scene that asked
            // for Hud in place.
            t.Step();
            Assert.Null(GameObject.Find("hud object"));
            Assert.NotNull(GameObject.Find("level object"));
        }
    }
}
