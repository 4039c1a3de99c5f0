/*
 * Takes the player through the warehouse course by setting it down at one place after another and
 * checking the scene at each stop. Places, messages and enemy counts come from the level file,
 * loaded apart from the run. The order matters: the steps in file order, the first-aid box, the
 * Fight marker, the killing of the soldiers that makes the exit active, and the Exit marker that
 * leads to the main menu. Teleport enters the run and advances it by itself, while the lookup
 * helpers are called inside an entered scope.
 */
using System.Numerics;
using Blackline.Content.Levels;
using Blackline.Content.Scenes.Warehouse;
using Blackline.Engine;
using Blackline.Game.Mission;
using Blackline.Game.Soldiers;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Content;

/// <summary>The tutorial warehouse walked through headless: every step's pop-up in turn, the fight, the way out.</summary>
public class WarehouseSceneTests
{
    /// <summary>
    /// Far above the 400 that a bay soldier's health must stay under, so one hit is enough.
    /// </summary>
    private const float LethalHit = 5000f;

    [Fact]
    public void The_course_teaches_each_control_in_turn_then_the_bay_fight_and_the_door_lead_back_to_the_menu()
    {
        var run = new GameRun(WarehouseScene.Name);
        run.Host.RunSeconds(1);
        var level = LevelFile.Load(WarehouseScene.LevelName);
        var steps = level.Of<PopUpElement>().ToList();
        using (run.Enter())
        {
            Assert.Equal(PlayModes.EnvironmentLevels, MMDataPersistenceHolderScript.Instance!.selectedMode);
            Assert.Null(EpisodeModeHandler.Instance);
            Assert.Empty(Fighters(awake: true));
            // Before the fight the spawners exist but are inactive, one for each spawn element in
            // the level.
            Assert.Equal(level.Of<EnemySpawnElement>().Count(), Spawners().Count(s => !s.GameObject.ActiveInHierarchy));
            var start = level.Of<PlayerStartElement>().First().Position;
            Assert.True(Vector3.Distance(start, Player().Transform.Position) < 0.3f);

            // The first step is where the player starts: its message is up and the next marker lit.
            Assert.Equal(steps[0].Message, GP_UIManagerScript.instance!.popupText!.Value);
            // Markers count from 1 and steps from 0, so steps[0] goes with marker 1. It is reached
            // already and therefore off, 2 is lit as the next goal, and 3 still waits.
            Assert.False(Marker(1).ActiveSelf);
            Assert.True(Marker(2).ActiveSelf);
            Assert.False(Marker(3).ActiveSelf);
        }

        for (var i = 1; i < steps.Count; i++)
        {
            // Center is the middle of the step's volume, so half the height is taken off to reach
            // its base: a volume 3 high centred at Y 1.5 gives 0.
            Teleport(run, steps[i].Center - new Vector3(0f, steps[i].Size.Y / 2f, 0f));
            using var scope = run.Enter();
            Assert.Equal(steps[i].Message, GP_UIManagerScript.instance!.popupText!.Value);
            Assert.False(Marker(i + 1).ActiveSelf);
            // The last step has no marker after it to look up, and Named would throw for a missing
            // one.
            if (i + 1 < steps.Count)
            {
                Assert.True(Marker(i + 2).ActiveSelf);
            }
        }

        var kit = steps.Single(s => s.Name == "Kit");
        using (run.Enter())
        {
            Assert.True(Named("First-aid box").ActiveSelf);
        }

        // Subtracting -2.2 moves the player 2.2 along positive X from the step's centre, onto the
        // box.
        Teleport(run, kit.Center - new Vector3(-2.2f, kit.Size.Y / 2f, 0f));
        using (run.Enter())
        {
            Assert.False(Named("First-aid box").ActiveSelf, "walking over the box takes it");
        }

        Teleport(run, level.Of<MarkerElement>().Single(m => m.Name == "Fight").Position);
        using (run.Enter())
        {
            var fighters = Fighters(awake: true);
            Assert.Equal(level.Of<EnemySpawnElement>().Count(), fighters.Count);
            Assert.All(Spawners(), s => Assert.False(s.GameObject.ActiveSelf, "a spawner is done once its soldier is in"));
            Assert.All(fighters, f => Assert.True(f.health is >= 250 and < 400, $"a bay soldier has {f.health}"));
            Assert.False(Named("Exit").ActiveSelf);
            foreach (var fighter in fighters)
            {
                fighter.TakeDamage(LethalHit);
            }
        }

        run.Host.RunSeconds(1);
        using (run.Enter())
        {
            Assert.True(Named("Exit").ActiveSelf);
            Assert.StartsWith("Bay clear", GP_UIManagerScript.instance!.popupText!.Value, StringComparison.Ordinal);
        }

        Teleport(run, level.Of<MarkerElement>().Single(m => m.Name == "Exit").Position);
        run.Host.RunUntil(() => run.World.Scenes.GetSceneByName(SceneNames.MainMenu) is not null, 60 * 20);
        Assert.NotNull(run.World.Scenes.GetSceneByName(SceneNames.MainMenu));
        run.AssertNoFailures();
    }

    private static GameObject Player() => GameObject.FindWithTag(Tags.Player)!;

    private static GameObject Marker(int step) => Named($"Step marker {step}");

    /// <summary>
    /// Inactive objects are included because markers, the box and the exit are looked up while
    /// switched off. Single throws when a name is missing or used twice, so these names must stay
    /// unique in the scene.
    /// </summary>
    private static GameObject Named(string name) => EngineObject.FindObjectsOfType<Transform>(includeInactive: true).Single(t => t.Name == name).GameObject;

    /// <summary>
    /// For awake fighters the search itself skips inactive objects; for the others it has to
    /// include them, and the filter then drops the active ones.
    /// </summary>
    private static List<SoldierHealth> Fighters(bool awake) =>
        [.. EngineObject.FindObjectsOfType<SoldierHealth>(includeInactive: !awake).Where(h => h.GameObject.ActiveInHierarchy == awake)];

    private static EnemySpawner[] Spawners() => EngineObject.FindObjectsOfType<EnemySpawner>(includeInactive: true);

    private static void Teleport(GameRun run, Vector3 to)
    {
        using (run.Enter())
        {
            var player = Player();
            player.SetActive(false);
            player.Transform.Position = to;
            player.SetActive(true);
        }

        // Gives triggers at the new place time to react, so callers can assert straight after the
        // call.
        run.Host.RunSeconds(0.3);
    }
}
