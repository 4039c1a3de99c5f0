/*
 * Tests levels that are placed by hand in a scene, and the environment scene that loads its
 * controller scene. PlacedWorld registers a scene with a holder, a game manager, a level manager
 * and an enemy container; a test enters the world, loads the scene and steps frames. The selected
 * mission picks the level, whose handler moves the player, switches objects, wakes the enemies
 * after a delay and reveals more objects once enough enemies are dead. Kills are simulated by
 * writing the game manager's total.
 */
using System.Numerics;
using Blackline.Engine;
using Blackline.Game.Mission;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Mission;

public class PlacedLevelTests
{
    /// <summary>A hand-placed scene: three levels, one handler each, and an enemy container with one group per level.</summary>
    private static TestWorld PlacedWorld(int mission, Action<LevelHandlerScript>? configure = null)
    {
        var t = new TestWorld();
        t.Catalogue.Register("Placed", _ =>
        {
            // The mission is chosen before the level manager exists, since the manager takes its
            // level from it.
            new GameObject("Holder").AddComponent<MMDataPersistenceHolderScript>().selectedMission = mission;
            var player = new GameObject("Player");
            var gm = new GameObject("Game manager").AddComponent<GameManagerScript>();
            gm.player = player;
            gm.FPSPlayerData = [new GameObject("Controls")];
            // Hidden at first, so finding the controls active later proves that the level's start
            // switched them on.
            gm.FPSPlayerData[0]!.SetActive(false);

            var manager = new GameObject("Levels").AddComponent<LevelPlacemenetManager>();
            // Runs parallel to the levels: mission 1 selects the second level and its 3 enemies.
            manager.EnemiesInLevel = [2, 3, 4];
            manager.levels = [.. Enumerable.Range(0, 3).Select(i => Level(i, configure))];

            // The container is found by its tag, and its first child is the group that gets woken,
            // so the group must be child 0.
            var container = new GameObject("Enemies") { Tag = GameManagerScript.EnemyContainerTag };
            container.CreateChild("Group").SetActive(false);
        });
        return t;
    }

    private static GameObject Level(int index, Action<LevelHandlerScript>? configure)
    {
        var level = new GameObject("Level " + index);
        level.SetActive(false);
        var handler = level.AddComponent<LevelHandlerScript>();
        handler.fpsPlayerPos = level.CreateChild("Start").Transform;
        // The level's index is the x coordinate, so the player's position tells which level placed
        // it: level 1 gives (1, 0, 5).
        handler.fpsPlayerPos.Position = new Vector3(index, 0, 5);
        handler.objDisableOnStart = [level.CreateChild("Door")];
        handler.objEnableOnStart = [Hidden(level, "Sign")];
        // The null entry checks that a gap in the list does not stop the reveal.
        handler.objToEnableOnAllKills = [Hidden(level, "Exit"), null];
        // Runs last and for all three levels, so a test can override any of the defaults above.
        configure?.Invoke(handler);
        return level;
    }

    private static GameObject Hidden(GameObject parent, string name)
    {
        var go = parent.CreateChild(name);
        go.SetActive(false);
        return go;
    }

    [Fact]
    public void SelectedMissionsLevelShowsPlacesThePlayerAndWakesTheEnemiesAfterItsDelay()
    {
        var t = PlacedWorld(1);
        using var scope = t.Enter();
        t.World.Scenes.LoadNow("Placed");
        var manager = LevelPlacemenetManager.Instance!;
        Assert.Equal(1, manager.SelectedLevelID);
        Assert.Equal(3, manager.enemyInSelectedLevel);
        Assert.Equal([false, true, false], manager.levels.Select(l => l!.ActiveSelf));

        // The choice of level is visible straight after loading, but the handler's own start work
        // needs a frame.
        t.Step();
        var level = manager.levels[1]!.GetComponent<LevelHandlerScript>()!;
        Assert.False(level.objDisableOnStart[0]!.ActiveSelf);
        Assert.True(level.objEnableOnStart[0]!.ActiveSelf);
        Assert.Equal(new Vector3(1, 0, 5), GameObject.Find("Player")!.Transform.Position);
        Assert.True(GameManagerScript.Instance!.FPSPlayerData[0]!.ActiveSelf);

        var group = GameObject.Find("Enemies")!.Transform.GetChild(0).GameObject;
        // With the step above this makes 235 frames, about 3.92 s, and the 12 that follow reach
        // 247, about 4.12 s. The pair brackets a default delay of 4 s.
        t.Step((int)(3.9f * 60));
        Assert.False(group.ActiveSelf);
        t.Step(12);
        Assert.True(group.ActiveSelf);
    }

    [Fact]
    public void ObjectsShowOnceEveryEnemyOfTheLevelIsDeadUnlessTheLevelSaysOtherwise()
    {
        var t = PlacedWorld(0);
        using var scope = t.Enter();
        t.World.Scenes.LoadNow("Placed");
        var exit = LevelPlacemenetManager.Instance!.levels[0]!.GetComponent<LevelHandlerScript>()!.objToEnableOnAllKills[0]!;
        var gm = GameManagerScript.Instance!;
        // Level 0 has two enemies, so one kill must not reveal the exit and the second must.
        gm.totalKilledEnemies = 1;
        t.Step(2);
        Assert.False(exit.ActiveSelf);
        gm.totalKilledEnemies = 2;
        t.Step();
        Assert.True(exit.ActiveSelf);

        // Shown once: hiding it again keeps it hidden.
        exit.SetActive(false);
        t.Step(2);
        Assert.False(exit.ActiveSelf);

        var held = PlacedWorld(0, h => h.isEnableOnClear = true);
        // Entered on top of the first world, so Instance now refers to this one. The scopes close
        // in reverse order, this one first.
        using var heldScope = held.Enter();
        held.World.Scenes.LoadNow("Placed");
        GameManagerScript.Instance!.totalKilledEnemies = 2;
        held.Step(2);
        Assert.False(LevelPlacemenetManager.Instance!.levels[0]!.GetComponent<LevelHandlerScript>()!.objToEnableOnAllKills[0]!.ActiveSelf);
    }

    [Fact]
    public void EnablingEnemiesWakesTheContainersFirstGroupHalfASecondLater()
    {
        // A delay of 100 s keeps the level's own wake-up out of the way, so only the direct call
        // can wake the group.
        var t = PlacedWorld(0, h => h.enemiesDelay = 100f);
        using var scope = t.Enter();
        t.World.Scenes.LoadNow("Placed");
        var group = GameObject.Find("Enemies")!.Transform.GetChild(0).GameObject;
        GameManagerScript.Instance!.EnablingEnemies();
        // 27 frames are 0.45 s and the later 6 make 0.55 s, one on each side of the half second.
        t.Step(27);
        Assert.False(group.ActiveSelf);
        t.Step(6);
        Assert.True(group.ActiveSelf);
    }

    [Fact]
    public void EnvironmentSceneShowsItsEnvironmentAndBringsTheControllerSceneBesideIt()
    {
        var t = new TestWorld();
        t.Catalogue.Register("Episode_1", _ =>
        {
            var env = new GameObject("Environment");
            env.SetActive(false);
            new GameObject("Spawner").AddComponent<EpisodeDataSpawner>().env = env;
        });
        // Must be registered before Episode_1 is loaded, because the spawner asks for this scene
        // by name.
        t.Catalogue.Register(EpisodeDataSpawner.ControllerScene, _ => new GameObject("Mission manager"));
        using var scope = t.Enter();
        t.World.Scenes.LoadNow("Episode_1");
        t.Step(2);

        Assert.True(GameObject.Find("Environment")!.ActiveSelf);
        Assert.NotNull(t.World.Scenes.GetSceneByName(EpisodeDataSpawner.ControllerScene));
        // The controller scene is added beside the environment, which must remain the active
        // scene.
        Assert.Equal("Episode_1", t.World.Scenes.ActiveScene.Name);
        Assert.NotNull(GameObject.Find("Mission manager"));
    }
}
