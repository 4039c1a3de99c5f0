/*
 * Runs the autoplay plan that tours the menus, from the splash scene with empty preferences, and
 * judges it by the report the game gives at the end. The tour has to finish by asking to quit,
 * having seen every panel.
 */
using Blackline.Content;
using Blackline.Content.Scenes;
using Blackline.Engine;
using Blackline.Engine.Hosting;
using Blackline.Engine.Storage;
using Blackline.Game.Autoplay;
using Blackline.Game.Launch;

namespace Blackline.Game.Tests.Menus;

public class MenuTourTests
{
    [Fact]
    public void The_tour_sees_every_panel_through_the_menus_own_buttons_and_ends_on_the_quit_button()
    {
        var game = BlacklineGame.Definition(new LaunchOptions { Autoplay = MenuTourRun.Plan });
        var host = new HeadlessHost(game, new HostOptions { Prefs = new MemoryPreferenceStore(), Log = new ListLog(), Seed = 2, Scene = SplashScene.Name });
        // The condition is never true, so the test does not cut the tour short, and 7,200 frames
        // is the upper limit.
        host.RunUntil(() => false, maxFrames: 60 * 120);

        Assert.True(host.World.QuitRequested, "the tour did not end on the quit button");
        var report = BlacklineGame.Report(host.World);
        // The report must list each panel index from 0 up, in ascending order and without repeats.
        Assert.Equal(Enumerable.Range(0, MenuPanels.Count), (int[])report["panels"]!);
        Assert.Equal(true, report["tourComplete"]);
    }
}
