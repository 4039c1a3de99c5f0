/*
 * Plays one session through a single HeadlessHost: splash, menu, first mission, and back to the
 * menu. Each stage begins where the last one left the world, so the order of the steps is part of
 * the test. Frames advance only through the host, by Step, RunFrames or RunUntil, while lookups
 * through static members happen inside a world.Enter scope. The second half checks that the data
 * holder, the sound manager and the loading overlay remain single across scene changes.
 */
using Blackline.Content;
using Blackline.Content.Scenes;
using Blackline.Engine;
using Blackline.Engine.Hosting;
using Blackline.Engine.Scenes;
using Blackline.Engine.Storage;
using Blackline.Engine.UI;
using Blackline.Game.AudioUi;
using Blackline.Game.Menus;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Menus;

/// <summary>The game from its first frame, headless: the splash, the main menu, and the start of the first mission.</summary>
public class BootToMenuTests
{
    private const string FirstMissionScene = "Episode_1";

    /// <summary>
    /// The preferences are filled before the host is built, and the coin count of 1234 is read back
    /// later as the text of the menu's label.
    /// </summary>
    [Fact]
    public void The_splash_brings_up_the_menu_whose_buttons_start_the_first_mission_behind_the_one_overlay()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.FirstRunMarker, 1);
        prefs.SetInt(PrefKeys.HaveCoins, 1234);
        prefs.SetString(PrefKeys.PlayerName, "Ghost");
        var game = BlacklineGame.Definition();
        var missionLoads = 0;
        // A catalogue that already has the mission scene keeps its own; otherwise an almost empty
        // scene is enough, since only its loading is checked.
        if (!game.Catalogue.Contains(FirstMissionScene))
        {
            game.Catalogue.Register(FirstMissionScene, _ => new GameObject("Mission stand-in"));
        }

        var host = new HeadlessHost(game, new HostOptions { Prefs = prefs, Log = new ListLog(), Seed = 9 });
        var world = host.World;
        // Subscribed before any frame is run, so every later load of the mission is counted; loads
        // of other scenes add 0.
        world.Scenes.SceneLoaded += (scene, _) => missionLoads += scene.Name == FirstMissionScene ? 1 : 0;
        Assert.Equal(SplashScene.Name, world.Scenes.ActiveScene.Name);

        // The menu waits for the count and the pause after it, all in real time.
        Assert.True(host.RunUntil(() => world.Scenes.ActiveScene.Name == MainMenuScene.Name, maxFrames: 1_000));
        // A lower bound: the shortest count, at one splash step each, plus the closing pause. A
        // menu that came up sooner would fail here even though the wait above succeeded.
        Assert.True(world.Time.RealtimeSinceStartup >= (PacedCount.LowestEnd * SplashScene.StepSeconds) + SplashScene.PauseSeconds);
        host.Step();

        using (world.Enter())
        {
            var holder = MMDataPersistenceHolderScript.Instance!;
            // Being in the persistent scene is what lets the holder outlive the change from menu
            // to mission, which the later checks rely on.
            Assert.Same(world.Scenes.Persistent, holder.GameObject.Scene);
            Assert.Equal(FirstMissionScene, holder.episodeSceneName[0]);
            Assert.Equal(MainMenuScene.MissionsPerEpisode, holder.MissionData.Count);
            var sound = SoundManagerScript.Instance!;
            Assert.Same(sound.mainMenuMusic, sound.musicSource!.Clip);
            Assert.True(sound.musicSource.IsPlaying);
            Assert.Equal("1234", GameObject.Find(MainMenuScene.CoinsLabelName)!.GetComponent<Text>()!.Value);
            Assert.False(LoadingScreen.instance!.Loading_BG!.ActiveSelf);
        }

        // Real clicks: Play, the missions, then the first mission twice; the second lands while the overlay covers
        // the menu, so the mission starts once.
        Click(host, Find<Button>(world, MainMenuScene.PlayButtonName).RectTransform.ScreenRect.Center);
        Click(host, Find<Button>(world, "Missions tile").RectTransform.ScreenRect.Center);
        var play = Find<Button>(world, "Mission 1");
        Click(host, play.RectTransform.ScreenRect.Center);
        // Confirms that the overlay is up before the second click; without it, the single load
        // counted later would not show that the overlay blocked anything.
        Assert.True(Overlay(world).IsShowing);
        Click(host, play.RectTransform.ScreenRect.Center);

        Assert.True(host.RunUntil(() => world.Scenes.ActiveScene.Name == FirstMissionScene, maxFrames: 1_000));
        Assert.True(host.RunUntil(() => !Overlay(world).IsShowing, maxFrames: 1_000));
        // Leaves 120 frames after the overlay has gone for a second load to show itself before the
        // count is read.
        host.RunFrames(120);
        Assert.Equal(1, missionLoads);
        // Declared outside the scope so that the same instance can be compared after the return to
        // the menu.
        MMDataPersistenceHolderScript carried;
        using (world.Enter())
        {
            carried = MMDataPersistenceHolderScript.Instance!;
            Assert.Equal((0, 0, 0), (carried.selectedMode, carried.selectedEpisode, carried.selectedMission));
            AssertOneOfEach();

            // Back to the menu the way the mission screens leave: the menu's own holders give way to the first ones.
            LoadingScreen.instance!.ShowLoading(() => SceneManager.LoadScene(MainMenuScene.Name));
        }

        Assert.True(host.RunUntil(() => world.Scenes.ActiveScene.Name == MainMenuScene.Name, maxFrames: 1_000));
        host.RunFrames(120);
        using (world.Enter())
        {
            // Building the menu again must not replace the holder: it has to be the very object
            // from the mission, with its selection intact.
            Assert.Same(carried, MMDataPersistenceHolderScript.Instance);
            Assert.Equal((0, 0, 0), (carried.selectedMode, carried.selectedEpisode, carried.selectedMission));
            AssertOneOfEach();
        }
    }

    /// <summary>
    /// Must be called inside a world.Enter scope, as both callers do. The overlay is searched for
    /// among inactive objects too, so a hidden duplicate would also be caught.
    /// </summary>
    private static void AssertOneOfEach()
    {
        Assert.Single(EngineObject.FindObjectsOfType<MMDataPersistenceHolderScript>());
        Assert.Single(EngineObject.FindObjectsOfType<SoundManagerScript>());
        Assert.Single(EngineObject.FindObjectsOfType<LoadingScreen>(includeInactive: true));
    }

    /// <summary>
    /// Enters the world by itself because it is also called from RunUntil conditions, which are
    /// written outside any scope.
    /// </summary>
    private static LoadingScreen Overlay(World world)
    {
        using (world.Enter())
        {
            return LoadingScreen.instance!;
        }
    }

    private static T Find<T>(World world, string name)
        where T : Component
    {
        using (world.Enter())
        {
            return GameObject.Find(name)!.GetComponent<T>()!;
        }
    }

    /// <summary>
    /// A click takes two frames: the pointer is pressed in the first and released at the same point
    /// in the second. The input must be set before each Step, and the released state stays in place
    /// afterwards.
    /// </summary>
    private static void Click(HeadlessHost host, System.Numerics.Vector2 at)
    {
        var ui = host.World.GetSystem<UiSystem>();
        ui.Input = new UiInput { PointerPosition = at, HasPointer = true, PointerPressed = true, PointerHeld = true };
        host.Step();
        ui.Input = new UiInput { PointerPosition = at, HasPointer = true, PointerReleased = true };
        host.Step();
    }
}
