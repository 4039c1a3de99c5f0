/*
 * Starts whole runs of the game without a window and checks the state that scene loading leaves
 * behind: mission setup, spawn points, the player rig, the weapon panel, the map and the reset
 * after a fall. Each test creates its own GameRun on a scene name and calls Enter before it uses
 * static lookups such as GameManagerScript.Instance or GameObject.FindWithTag, which take no world
 * argument. Time passes when the test asks the host for frames or seconds, so a check on something
 * that changes during play has to come after such a call. Tests that end in AssertNoFailures also
 * fail when the run itself recorded a failure.
 */
using System.Numerics;
using Blackline.Content.Art.Pictures;
using Blackline.Content.Scenes.Controller;
using Blackline.Engine;
using Blackline.Engine.Navigation;
using Blackline.Engine.Physics;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.AudioUi;
using Blackline.Game.Launch;
using Blackline.Game.Mission;
using Blackline.Game.Player;
using Blackline.Game.Soldiers;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Content;

/// <summary>The first episode's environment scene with the gameplay scene it brings in, built headless.</summary>
public class GameplaySceneTests
{
    /// <summary>
    /// Serves both as the search filter for the points in the level and as the expected layer of
    /// the points the handler gathers, so it has to match the layer the level builds them on.
    /// </summary>
    private const int SpawnPointLayer = 26;

    /// <summary>
    /// The run is given just the environment scene's name, so finding the controller scene loaded
    /// shows that the one pulled in the other. The mission index counts from 0 while the counter
    /// text counts from 1, which is why mission 0 is expected to read "1-1".
    /// </summary>
    [Fact]
    public void The_environment_scene_brings_in_the_gameplay_scene_and_the_mission_is_armed()
    {
        var run = new GameRun("Episode_1", new LaunchOptions { Mission = 0 });
        using var scope = run.Enter();

        Assert.NotNull(run.World.Scenes.GetSceneByName(ControllerScene.Name));
        var gm = GameManagerScript.Instance!;
        Assert.Equal(5, gm.Enemies.Length);
        Assert.All(gm.Enemies, e => Assert.NotNull(e!.GetComponent<SoldierHealth>()));
        Assert.NotNull(gm.miniBossModel!.GetComponent<SoldierAI>());
        Assert.True(gm.bossAIModel!.GetComponent<AIWrapperScript>()!.isBoss);
        // Either total is accepted, so the test does not depend on which of the two a run settles
        // on.
        Assert.InRange(gm.totalInLevelEnemy, 3, 4);
        Assert.Equal("1-1", gm.missionCounter!.Value);
        Assert.True(gm.missionPlacementHolder[0]!.ActiveInHierarchy);
        Assert.Equal(25, MMDataPersistenceHolderScript.Instance!.MissionData.Count);
        Assert.NotNull(SoundManagerScript.Instance);
        run.AssertNoFailures();
    }

    [Fact]
    public void A_mission_started_from_the_menus_keeps_their_holder_and_the_story_objective_they_chose()
    {
        // Begins in the menu scene so that a data holder already exists when the episode loads,
        // unlike the tests that start in the episode directly.
        var run = new GameRun("_MainMenu");
        using var scope = run.Enter();
        var menus = MMDataPersistenceHolderScript.Instance;
        Assert.NotNull(menus);
        // Set before the load, because the point is that loading the episode leaves this choice
        // alone.
        F_storyMode.StoryMode_handler.ModeFromMainMenu = StoryModeType.RescueMission;

        run.World.Scenes.LoadNow("Episode_1");
        run.Host.RunFrames(5);

        // The two checks cover different faults: the first fails if the episode's load replaced
        // the instance, the second if an additional holder stayed in the world beside it.
        Assert.Same(menus, MMDataPersistenceHolderScript.Instance);
        Assert.Single(run.World.FindObjectsOfType<MMDataPersistenceHolderScript>());
        Assert.Equal(StoryModeType.RescueMission, F_storyMode.StoryMode_handler.ModeFromMainMenu);
    }

    [Fact]
    public void Spawn_points_sit_on_layer_26_and_are_found_around_the_player()
    {
        var run = new GameRun("Episode_1");
        using var scope = run.Enter();
        var handler = EpisodeModeHandler.Instance!;

        var points = FindObjectsOn(SpawnPointLayer);
        Assert.True(points.Count >= 8);
        Assert.All(points, p => Assert.NotNull(p.GetComponent<Collider>()));
        handler.UpdateEnemySpawnPoints();
        // Needed before the layer check, since Assert.All passes on an empty list and a handler
        // that found nothing would go unnoticed.
        Assert.NotEmpty(handler.EnemiesSpawnPoints);
        Assert.All(handler.EnemiesSpawnPoints, p => Assert.Equal(SpawnPointLayer, p.Layer));
        Assert.True(handler.PSpawnHolder!.Transform.ChildCount >= 2);
        Assert.True(handler.SSpawnHolder!.Transform.ChildCount >= 2);
        // One child of the holder carries this name to mark the start point in use; the player rig
        // test looks it up by the same name.
        Assert.Contains(handler.PSpawnHolder.Transform.Children(), c => c.Name == EpisodeModeHandler.SpawnedPointName);
    }

    [Fact]
    public void The_player_rig_stands_on_a_start_point_with_its_cameras_and_its_hud()
    {
        var run = new GameRun("Episode_1");
        // Gives the rig a second of play to come to rest, so the distance below is measured on a
        // standing player.
        run.Host.RunSeconds(1);
        using var scope = run.Enter();

        var player = GameObject.FindWithTag("Player")!;
        // Single throws when no child or more than one child has the name, so this line also
        // checks that exactly one start point was picked.
        var start = EpisodeModeHandler.Instance!.PSpawnHolder!.Transform.Children().Single(c => c.Name == EpisodeModeHandler.SpawnedPointName);
        Assert.True(Vector3.Distance(start.Position, player.Transform.Position) < 0.2f);
        var cameras = player.GetComponentsInChildren<Camera>();
        Assert.Equal(2, cameras.Length);
        Assert.Same(Camera.Main, cameras.Single(c => c.CompareTag(Camera.MainCameraTag)));
        // The second camera clears depth but keeps the colours already drawn, so it needs a
        // greater Depth than the main camera to be drawn after it and on top.
        Assert.Contains(cameras, c => c.ClearFlags == CameraClearFlags.DepthOnly && c.Depth > Camera.Main!.Depth);

        var controller = player.GetComponent<playercontroller>()!;
        var selector = player.GetComponent<weaponselector>()!;
        Assert.Equal("100", controller.healthtext!.Value);
        Assert.Equal(1f, controller.healthBar[0]!.FillAmount, 3);
        Assert.False(string.IsNullOrEmpty(selector.ammotext!.Value));
        Assert.False(string.IsNullOrEmpty(selector.grenadetext!.Value));
        Assert.NotNull(selector.AIM);
        var gm = GameManagerScript.Instance!;
        Assert.NotNull(gm.headshot);
        Assert.NotNull(gm.doubleKillTM);
        // Looks upwards from the counter, so it fails when the text exists but does not hang under
        // a canvas.
        Assert.NotNull(gm.enemiesCounter!.GetComponentInParent<Canvas>());
        Assert.Equal(3, GP_UIManagerScript.instance!.Screens.Length);
        run.AssertNoFailures();
    }

    [Fact]
    public void The_weapon_panel_shows_the_gun_in_hand()
    {
        var run = new GameRun("Episode_1");
        using var scope = run.Enter();
        var selector = GameObject.FindWithTag("Player")!.GetComponent<weaponselector>()!;
        var picture = run.World.FindObjectsOfType<HeldWeaponPicture>().Single().GetComponent<Image>()!;
        // The picture is compared after two frames, which gives the panel time to pick up the
        // weapon in hand. Assert.Same compares references, so GamePictures.Get has to hand out the
        // same sprite object for the same name.
        run.Host.RunFrames(2);
        Assert.Same(GamePictures.Get("weapon_rifle"), picture.Sprite);

        selector.SwitchWeaponWithIndex(1);
        // Switching takes play time, so the new index and picture are read after 1.5 seconds and
        // not straight after the call.
        run.Host.RunSeconds(1.5);

        Assert.Equal(1, selector.currentweapon);
        Assert.Same(GamePictures.Get("weapon_pistol"), picture.Sprite);
    }

    [Fact]
    public void The_map_has_a_climbable_ladder_a_ramp_to_the_walkway_and_a_reset_volume_under_it()
    {
        var run = new GameRun("Episode_1");
        using var scope = run.Enter();

        var ladder = Assert.Single(EngineObject.FindObjectsOfType<LadderVolume>());
        Assert.True(ladder.GetComponent<BoxCollider>()!.IsTrigger);
        var reset = EngineObject.FindObjectsOfType<PlayerResetPositionScript>().Single();
        var volume = reset.GetComponent<BoxCollider>()!;
        // The top of the volume has to stay below height 0, or a player walking on the ground
        // could touch the trigger.
        Assert.True(volume.IsTrigger && volume.Bounds.Max.Y < 0f);

        // From the player's start, up the ramp onto the walkway; and nowhere outside the compound wall.
        var navigation = run.World.GetSystem<NavigationSystem>();
        var path = new NavMeshPath();
        var player = GameObject.FindWithTag("Player")!.Transform.Position;
        Assert.True(navigation.CalculatePath(player, new Vector3(-1, 3, 0), path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        // The result is ignored because a partial path may still be found towards a point outside
        // the wall; the status decides. The path object is the one used above, so its first status
        // had to be checked before this call.
        navigation.CalculatePath(player, new Vector3(0, 0, -40), path);
        Assert.NotEqual(NavMeshPathStatus.PathComplete, path.Status);
    }

    /// <summary>
    /// The second case traces the offset between index and text: mission 8 is the ninth of its
    /// episode, so the counter has to read "1-9".
    /// </summary>
    [Theory]
    [InlineData(0, "1-1")]
    [InlineData(8, "1-9")]
    public void Direct_play_starts_the_chosen_mission_in_mode_0(int mission, string counter)
    {
        var run = new GameRun("Episode_1", new LaunchOptions { Mission = mission });
        using var scope = run.Enter();

        var holder = MMDataPersistenceHolderScript.Instance!;
        Assert.Equal(0, holder.selectedMode);
        Assert.Equal(0, holder.selectedEpisode);
        Assert.Equal(mission, holder.selectedMission);
        Assert.Equal(counter, GameManagerScript.Instance!.missionCounter!.Value);
    }

    [Fact]
    public void Falling_off_the_map_puts_the_player_back_on_a_start_point()
    {
        var run = new GameRun("Episode_1");
        run.Host.RunSeconds(0.5);
        using (run.Enter())
        {
            var player = GameObject.FindWithTag("Player")!;
            // The player is moved while inactive and switched on again with no frame in between,
            // so play resumes directly from the new position.
            player.SetActive(false);
            // Lies below the ground and far from the start, so ending up within 0.5 of a start
            // point in the next half second shows that the reset took place.
            player.Transform.Position = new Vector3(40, -10, 40);
            player.SetActive(true);
        }

        run.Host.RunSeconds(0.5);
        using var scope = run.Enter();
        var at = GameObject.FindWithTag("Player")!.Transform.Position;
        Assert.Contains(EpisodeModeHandler.Instance!.PSpawnHolder!.Transform.Children(), c => Vector3.Distance(c.Position, at) < 0.5f);
    }

    /// <summary>
    /// Searches by collider and then steps to the owning object. An object with two colliders comes
    /// up twice, which Distinct removes, so the count compared with 8 is one of objects.
    /// </summary>
    private static List<GameObject> FindObjectsOn(int layer) =>
        [.. EngineObject.FindObjectsOfType<Collider>().Select(c => c.GameObject).Where(g => g.Layer == layer).Distinct()];
}
