/*
 * Tests the loading window that fetches a scene in the background and lets it in only when its
 * button is used. The constructor registers a small Briefing scene holding the window, plus two
 * empty scenes as destinations, and loads Briefing. One test then follows the progress bar frame
 * by frame up to the held-back state and switches the scene; the other cancels at that point and
 * checks that Briefing comes back fresh.
 */
using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Menus;

namespace Blackline.Game.Tests.Menus;

public class LoadingManagerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the tests do not share a world
    /// or its scenes.
    /// </summary>
    private readonly TestWorld _t = new();

    public LoadingManagerTests()
    {
        _t.Catalogue.Register("Briefing", _ => BuildWindow());
        _t.Catalogue.Register("Target", _ => new GameObject("Target stand-in"));
        _t.Catalogue.Register("Other", _ => new GameObject("Other stand-in"));
        using (_t.Enter())
        {
            _t.World.Scenes.LoadNow("Briefing");
        }
    }

    /// <summary>
    /// Looked up again on each read, so after a reload it gives the new window's manager. Keep a
    /// local where the old one is meant.
    /// </summary>
    private static LoadingManager Manager => LoadingManager.instance!;

    [Fact]
    public void The_bar_follows_the_load_to_full_at_0_9_and_the_scene_comes_in_only_from_the_button()
    {
        using (_t.Enter())
        {
            Manager.LoadLevel("Target", "Other");
        }

        var manager = Manager;
        var button = manager.LoadButton!;
        Assert.True(manager.LoadingWindow!.ActiveSelf);
        // The window polls once a frame, before the frame's end moves the load on: each frame shows the progress
        // as the previous frame left it.
        var sawPartial = false;
        var progress = manager.operation!.Progress;
        for (var frame = 0; frame < 120; frame++)
        {
            _t.Step();
            // Progress is scaled so that 0.9 fills the bar: 0.45 shows as 0.5, and 0.9 or more as
            // 1. The value compared is the one read before this step.
            Assert.Equal(Math.Clamp(progress / 0.9f, 0f, 1f), manager.loadingBar!.Value, 5);
            var ready = progress >= 0.9f;
            sawPartial |= !ready && progress > 0f;
            Assert.Equal(ready, button.GameObject.ActiveSelf);
            Assert.Equal(ready, button.Interactable);
            // Read after the step, for the next round to compare with. Reading it before the
            // assertions would put the expected value one frame ahead of the bar.
            progress = manager.operation.Progress;
        }

        // Held back: full bar, ready button, and still the old scene.
        Assert.True(sawPartial);
        Assert.Equal(1f, manager.loadingBar!.Value);
        Assert.Equal("Briefing", _t.World.Scenes.ActiveScene.Name);
        Assert.False(_t.World.Scenes.IsLoaded("Target"));

        using (_t.Enter())
        {
            manager.SwitchScene();
        }

        Assert.Equal(LoadingManager.ActivatingCaption, button.Transform.GetChild(0).GameObject.GetComponent<Text>()!.Value);
        Assert.False(button.Interactable);
        _t.Step();
        Assert.Equal("Target", _t.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Cancel_goes_back_to_the_scene_the_load_began_in_and_the_load_never_comes_in()
    {
        using (_t.Enter())
        {
            Manager.LoadLevel("Target", "Other");
        }

        // The cancel comes when the load is finished but held back, the moment at which a load
        // left over could most easily still come in.
        _t.StepUntil(() => Manager.LoadButton!.Interactable, maxFrames: 60);
        // The manager from before the cancel. That it is destroyed, while the current one has its
        // window closed, shows that Briefing was really loaded again and not merely left open.
        var before = Manager;
        using (_t.Enter())
        {
            Manager.CancelOperation();
        }

        _t.Step(120);
        Assert.Equal("Briefing", _t.World.Scenes.ActiveScene.Name);
        Assert.False(_t.World.Scenes.IsLoaded("Target"));
        Assert.False(_t.World.Scenes.IsLoaded("Other"));
        Assert.True(before.IsDestroyed);
        Assert.False(Manager.LoadingWindow!.ActiveSelf);
    }

    /// <summary>
    /// Builds the window in its resting state: hidden, with the button hidden and not interactable,
    /// as the tests expect to see these change. The caption has to be the button's first child,
    /// since the test reads it through child 0. The manager sits on the root, which stays active
    /// while the window is hidden.
    /// </summary>
    private static void BuildWindow()
    {
        var root = new GameObject("Loading window canvas");
        root.AddComponent<Canvas>();
        var window = root.CreateChild("LoadingWindow");
        var bar = window.CreateChild("Bar").AddComponent<Slider>();
        var button = window.CreateChild("LoadButton").AddComponent<Button>();
        button.GameObject.CreateChild("Caption").AddComponent<Text>().Value = "Load";
        button.Interactable = false;
        button.GameObject.SetActive(false);
        window.SetActive(false);

        var manager = root.AddComponent<LoadingManager>();
        manager.LoadingWindow = window;
        manager.loadingBar = bar;
        manager.LoadButton = button;
    }
}
