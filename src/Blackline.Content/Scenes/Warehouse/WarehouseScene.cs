using System.Numerics;
using Blackline.Content.Levels;
using Blackline.Content.Templates.Soldiers;
using Blackline.Engine;
using Blackline.Engine.Physics;
using Blackline.Engine.Rendering;
using Blackline.Engine.Scenes;
using Blackline.Game;
using Blackline.Game.Mission;

namespace Blackline.Content.Scenes.Warehouse;

/// <summary>
/// The tutorial warehouse: the hall of assets/levels/warehouse.json, a course of pop-up triggers whose floor
/// markers light one after another, a moving target, the fight in the loading bay woken as the player walks in,
/// and the exit back to the menu once the bay is clear. It is a hand-placed level over the gameplay scene.
/// </summary>
public static class WarehouseScene
{
    public const string Name = SceneNames.WarhouseEnvironment;

    public const string LevelName = "warehouse";

    /// <summary>The fight wakes by itself if the player lingers on the course this long.</summary>
    public const float FightWakesAfter = 240f;

    /// <summary>The step that teaches the health kit; a first-aid box stands in it.</summary>
    private const string KitStep = "Kit";

    private const float StepMarkerRadius = 0.9f;

    private static readonly Color MarkerColor = new(1f, 0.78f, 0.2f);

    public static void Build(Scene scene)
    {
        var level = LevelFile.Load(LevelName);
        var built = LevelBuilder.Build(level);
        var course = new GameObject("Tutorial course");
        var firstMarker = Course(course, level);
        MovingTarget(course, Marker(level, "Moving target"));
        FirstAidBox(course, level.Of<PopUpElement>().Single(p => p.Name == KitStep));
        var guide = Guide(course, level.Of<PlayerStartElement>().First());

        var container = new GameObject("Enemy container") { Tag = GameManagerScript.EnemyContainerTag };
        var fighters = Fighters(container, level);
        var alarm = Alarm(course, Marker(level, "Fight"));
        var wake = TriggerVolume(course, "Fight trigger", Marker(level, "Fight").Position + new Vector3(0f, 1.5f, 0f), new Vector3(26f, 3f, 2f));
        wake.AddComponent<ObjectEnableOnTriggerScript>().objectToEnable = [fighters, alarm];
        var exit = Exit(course, Marker(level, "Exit"), Marker(level, "Fight"));

        var levels = new GameObject("Levels");
        var tutorial = levels.CreateChild("Tutorial");
        tutorial.SetActive(false);
        var start = tutorial.CreateChild("Player start");
        var first = level.Of<PlayerStartElement>().First();
        start.Transform.SetPositionAndRotation(first.Position, EulerMath.FromEuler(0f, first.Yaw, 0f));
        var handler = tutorial.AddComponent<LevelHandlerScript>();
        handler.fpsPlayerPos = start.Transform;
        handler.objDisableOnStart = [exit];
        handler.objEnableOnStart = [firstMarker, guide];
        handler.objToEnableOnAllKills = [exit];
        handler.enemiesDelay = FightWakesAfter;
        var placement = levels.AddComponent<LevelPlacemenetManager>();
        placement.levels = [tutorial];
        placement.EnemiesInLevel = [fighters.Transform.ChildCount];

        new GameObject("Episode data spawner").AddComponent<EpisodeDataSpawner>().env = built.Root;
    }

    private static MarkerElement Marker(LevelData level, string name) =>
        level.Of<MarkerElement>().FirstOrDefault(m => m.Name == name)
        ?? throw new LevelFormatException($"{level.Name}: the tutorial needs a marker called '{name}'");

    /// <summary>One pop-up trigger per step; each step's floor marker goes out as it is reached and lights the next.</summary>
    private static GameObject Course(GameObject course, LevelData level)
    {
        var steps = level.Of<PopUpElement>().ToList();
        var markers = steps.Select((step, i) => StepMarker(course, step, i)).ToList();
        for (var i = 0; i < steps.Count; i++)
        {
            var volume = TriggerVolume(course, $"Step {steps[i].Name}", steps[i].Center, steps[i].Size);
            var popUp = volume.AddComponent<TriggerPopUpOnTriggerScript>();
            popUp.message = steps[i].Message;
            popUp.objToDisable = [markers[i]];
            popUp.objToEnable = i + 1 < markers.Count ? [markers[i + 1]] : [];

            // The route the course follows, for whoever lays it out; hidden in play.
            var point = course.CreateChild($"Waypoint {i + 1}");
            point.Transform.Position = steps[i].Center;
            point.AddComponent<MeshFilter>().Mesh = Primitives.Sphere;
            point.AddComponent<MeshRenderer>().Material = new Material(MarkerColor) { Name = "Waypoint" };
            point.AddComponent<Waypoint>();
        }

        return markers[0];
    }

    /// <summary>A glowing disc on the floor where the next step waits; switched off until the step before is done.</summary>
    private static GameObject StepMarker(GameObject course, PopUpElement step, int index)
    {
        var marker = course.CreateChild($"Step marker {index + 1}");
        marker.Transform.Position = step.Center with { Y = step.Center.Y - (step.Size.Y / 2f) };
        var disc = marker.CreateChild("Disc");
        disc.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        disc.Transform.LocalScale = new Vector3(StepMarkerRadius * 2f, 0.02f, StepMarkerRadius * 2f);
        disc.AddComponent<MeshFilter>().Mesh = Primitives.Cylinder;
        disc.AddComponent<MeshRenderer>().Material = new Material(MarkerColor) { Name = "Step marker", Emission = MarkerColor };
        var glow = marker.CreateChild("Glow");
        glow.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var light = glow.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = MarkerColor;
        light.Intensity = 0.6f;
        light.Range = 4f;

        // The glow goes out with its disc, and stays out if the disc is switched on again by mistake.
        glow.AddComponent<DisableObjOnDisableScript>();
        marker.SetActive(false);
        return marker;
    }

    /// <summary>A target that slides across the range: solid, so shots stop on it.</summary>
    private static void MovingTarget(GameObject course, MarkerElement at)
    {
        var target = course.CreateChild("Moving target");
        target.Tag = Tags.Wood;
        target.Transform.Position = at.Position + new Vector3(0f, 1.3f, 0f);
        target.Transform.LocalScale = new Vector3(1f, 1.6f, 0.12f);
        target.AddComponent<MeshFilter>().Mesh = Primitives.Cube;
        target.AddComponent<MeshRenderer>().Material = new Material(new Color(0.91f, 0.89f, 0.85f)) { Name = "Moving target", Texture = TextureKind.Checker, SecondColor = new Color(0.75f, 0.22f, 0.17f), TextureScale = 2f };
        target.AddComponent<BoxCollider>();
        var mover = target.AddComponent<ObjectMover>();
        mover.mainDir = Vector3.UnitX;
        mover.range = 3.5f;
        mover.speed = 1.2f;
    }

    /// <summary>A first-aid box on the floor of the kit step that the player takes by walking over it.</summary>
    private static void FirstAidBox(GameObject course, PopUpElement step)
    {
        var box = course.CreateChild("First-aid box");
        box.Transform.Position = step.Center with { Y = step.Center.Y - (step.Size.Y / 2f) } + new Vector3(2.2f, 0f, 0f);
        var body = box.CreateChild("Case");
        body.Transform.LocalPosition = new Vector3(0f, 0.18f, 0f);
        body.Transform.LocalScale = new Vector3(0.6f, 0.36f, 0.4f);
        body.AddComponent<MeshFilter>().Mesh = Primitives.Cube;
        body.AddComponent<MeshRenderer>().Material = new Material(new Color(0.92f, 0.92f, 0.9f)) { Name = "First-aid case" };
        foreach (var size in (ReadOnlySpan<Vector3>)[new(0.36f, 0.1f, 0.42f), new(0.1f, 0.3f, 0.42f)])
        {
            var cross = box.CreateChild("Cross");
            cross.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
            cross.Transform.LocalScale = size;
            cross.AddComponent<MeshFilter>().Mesh = Primitives.Cube;
            cross.AddComponent<MeshRenderer>().Material = new Material(new Color(0.8f, 0.12f, 0.12f)) { Name = "First-aid cross" };
        }

        var trigger = box.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(1.2f, 1.5f, 1.2f);
        trigger.Center = new Vector3(0f, 0.75f, 0f);
        box.AddComponent<DisableObjOnTriggerScript>();
    }

    /// <summary>The instructor's board by the start, turned towards the player wherever they stand.</summary>
    private static GameObject Guide(GameObject course, PlayerStartElement start)
    {
        var guide = course.CreateChild("Instructor board");
        guide.Transform.Position = start.Position + new Vector3(4.5f, 0f, 8f);
        var post = guide.CreateChild("Post");
        post.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        post.Transform.LocalScale = new Vector3(0.12f, 2f, 0.12f);
        post.AddComponent<MeshFilter>().Mesh = Primitives.Cube;
        post.AddComponent<MeshRenderer>().Material = new Material(new Color(0.25f, 0.27f, 0.3f)) { Name = "Board post" };
        var board = guide.CreateChild("Board");
        board.Transform.LocalPosition = new Vector3(0f, 2.1f, 0f);
        var face = board.CreateChild("Face");
        face.Transform.LocalScale = new Vector3(1.2f, 0.7f, 0.06f);
        face.AddComponent<MeshFilter>().Mesh = Primitives.Cube;
        face.AddComponent<MeshRenderer>().Material = new Material(new Color(0.2f, 0.45f, 0.3f)) { Name = "Board", Texture = TextureKind.Checker, SecondColor = new Color(0.17f, 0.4f, 0.26f), TextureScale = 6f };

        // Made inactive, so that it wakes (and finds the player) after the gameplay scene has come in.
        var look = guide.AddComponent<LookAtPlayerScript>();
        look.HB = board.Transform;
        guide.SetActive(false);
        return guide;
    }

    /// <summary>
    /// The bay's spawn points, asleep until the player walks into the bay: each then brings in one soldier of its
    /// kind from the mission manager's templates, kinds taken in turn.
    /// </summary>
    private static GameObject Fighters(GameObject container, LevelData level)
    {
        var group = container.CreateChild("Bay fighters");
        group.SetActive(false);
        var i = 0;
        foreach (var spawn in level.Of<EnemySpawnElement>())
        {
            var point = group.CreateChild($"Bay spawn {i + 1}");
            point.Transform.SetPositionAndRotation(spawn.Position, EulerMath.FromEuler(0f, spawn.Yaw, 0f));
            var spawner = point.AddComponent<EnemySpawner>();
            var slot = i++ % SoldierKind.EnemySlots.Length;
            spawner.isPistol = slot == 0;
            spawner.isShotgun = slot == 1;
            spawner.isAssault = slot == 2;
            spawner.isBoss = slot == 3;
            spawner.isRifle = slot == 4;
        }

        return group;
    }

    /// <summary>Red lamps over the bay that come on with the fight; the action switch lights them.</summary>
    private static GameObject Alarm(GameObject course, MarkerElement fight)
    {
        var alarm = course.CreateChild("Alarm");
        alarm.SetActive(false);
        var lamps = new List<GameObject?>();
        foreach (var x in (ReadOnlySpan<float>)[-8f, 8f])
        {
            var lamp = course.CreateChild("Alarm lamp");
            lamp.Transform.Position = fight.Position + new Vector3(x, 6f, 4f);
            var light = lamp.AddComponent<Light>();
            light.Type = LightType.Point;
            light.Color = new Color(1f, 0.2f, 0.15f);
            light.Intensity = 1.2f;
            light.Range = 14f;
            lamp.SetActive(false);
            lamps.Add(lamp);
        }

        alarm.AddComponent<GenericActionScript>().objToEnableOnEnable = [.. lamps];
        return alarm;
    }

    /// <summary>Shown when the bay is clear: the green door's light, a cheer, the message and the way to the menu.</summary>
    private static GameObject Exit(GameObject course, MarkerElement door, MarkerElement fight)
    {
        var exit = course.CreateChild("Exit");
        var glow = exit.CreateChild("Exit light");
        glow.Transform.Position = door.Position + new Vector3(0f, 2.5f, 0f);
        var light = glow.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(0.35f, 0.85f, 0.45f);
        light.Intensity = 1.2f;
        light.Range = 8f;
        glow.SetActive(false);

        var spawner = exit.AddComponent<GameSpwanerScript>();
        spawner.Env = glow;
        spawner.gameHolder = Cheer(fight.Position + new Vector3(0f, 4f, 3f));

        var clear = TriggerVolume(exit, "Bay clear", fight.Position + new Vector3(0f, 2f, 4f), new Vector3(28f, 4f, 12f));
        clear.AddComponent<TriggerPopUpOnTriggerScript>().message = "Bay clear! Walk out through the green door to return to the menu.";
        var way = TriggerVolume(exit, "Exit door", door.Position + new Vector3(0f, 1.5f, 0f), new Vector3(3f, 3f, 1f));
        way.AddComponent<MenuDoorScript>();
        return exit;
    }

    /// <summary>A burst of warm light over the bay that takes itself away.</summary>
    private static GameObject Cheer(Vector3 at)
    {
        var cheer = Template.Create("Cheer");
        cheer.Transform.Position = at;
        var light = cheer.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(1f, 0.85f, 0.5f);
        light.Intensity = 1.5f;
        light.Range = 16f;
        var end = cheer.AddComponent<AutoDisabler>();
        end.time = 2.5f;
        end.isDestroy = true;
        return cheer;
    }

    private static GameObject TriggerVolume(GameObject parent, string name, Vector3 center, Vector3 size)
    {
        var go = parent.CreateChild(name);
        go.Transform.Position = center;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return go;
    }
}
