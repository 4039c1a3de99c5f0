using System.Numerics;
using Blackline.Content.Levels;
using Blackline.Content.Scenes.Hud;
using Blackline.Content.Templates.Player;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Audio;
using Blackline.Engine.Navigation;
using Blackline.Engine.Physics;
using Blackline.Engine.Rendering;
using Blackline.Game;
using Blackline.Game.Combat;
using F_storyMode;
using static Blackline.Content.Scenes.Menus.MenuUi;

namespace Blackline.Content.Scenes.Controller;

/// <summary>
/// An episode's story objectives, at the two objective places its level marks: the bomb (to defuse or to plant)
/// with its zone at the first, the hostage and the flag with theirs at the second; the blast, the planting scene and
/// a cutscene camera over each, built inside the episode's placement so they come and go with it.
/// </summary>
internal static class StoryObjectiveBuilder
{
    public const string BombPlace = "Objective A";
    public const string HoldPlace = "Objective B";

    /// <summary>Seconds on the defuse bomb's clock; the zone's clock shows them and loses two before the end.</summary>
    public const float BombSeconds = 150f;

    /// <summary>Over the player's cameras; the minimap draws into its own picture.</summary>
    private const float CutsceneDepth = 5f;

    /// <summary>Degrees each way an intro camera swings round its objective.</summary>
    private const float OrbitSwing = 12f;

    /// <summary>Where the rescue intro's guard starts, beside and behind the hostage seen from the camera's side.</summary>
    private static readonly Vector3 GuardStart = new(1.6f, 0f, -1.6f);

    private static readonly Vector3 ZoneSize = new(4f, 3f, 4f);

    public static StoryObjectiveSet Build(LevelData level, Placement placement, InGameHud hud)
    {
        var root = placement.Root.CreateChild("Story objectives");
        var set = root.AddComponent<StoryObjectiveSet>();
        var bombAt = Place(level, BombPlace);
        var holdAt = Place(level, HoldPlace);
        var from = level.Of<PlayerStartElement>().First().Position;

        var bomb = Bomb(root, bombAt);
        Zone(bomb, BombSeconds, new Color(1f, 0.35f, 0.2f, 0.35f));
        set.Diffuse = bomb;

        var hostage = Hostage(root, holdAt);
        Zone(hostage, 300f, new Color(0.3f, 0.75f, 1f, 0.35f));
        set.Rescue = hostage;

        var flag = Flag(root, holdAt);

        // The cloth turns its face to the way the player comes.
        flag.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(from.X - holdAt.X, from.Z - holdAt.Z), 0f, 0f);
        Zone(flag, 300f, new Color(0.35f, 1f, 0.45f, 0.35f));
        set.Flag = flag;

        set.plantedCharge = Charge(root, bombAt);
        set.BombBlast = Blast(root, bombAt);
        set.Planing_Anim = Planting(root, bombAt, from, level.Environment.Sky, hud);
        set.bombDiffuseCutscene = Orbit(root, "Defuse intro", bombAt, from, level.Environment.Sky, 9f, 5f);
        set.captureFlagCutscene = Orbit(root, "Capture intro", holdAt, from, level.Environment.Sky, 10f, 6f, lookHeight: 1.7f);
        set.rescueCutscene = Orbit(root, "Rescue intro", holdAt, from, level.Environment.Sky, 8f, 4f);
        Guard(set.rescueCutscene, holdAt);
        set.bombBlastCutscene = Orbit(root, "Blast cutscene", bombAt, from, level.Environment.Sky, 16f, 9f);
        return set;
    }

    private static Vector3 Place(LevelData level, string name) =>
        (level.Of<MarkerElement>().FirstOrDefault(m => m.Name == name) ?? throw new LevelFormatException($"{level.Name}: no marker '{name}' for the story objectives")).Position;

    private static GameObject Hidden(GameObject parent, string name, Vector3 at)
    {
        var go = parent.CreateChild(name);
        go.Transform.Position = at;
        go.SetActive(false);
        return go;
    }

    internal static void Model(GameObject go, MeshBuilder mesh, string name)
    {
        go.AddComponent<MeshFilter>().Mesh = mesh.Build(name);
        go.AddComponent<MeshRenderer>().Material = new Material(Color.White) { Name = name };
    }

    internal static void Glow(GameObject parent, string name, Vector3 local, float size, Color color)
    {
        var light = parent.CreateChild(name);
        light.Transform.LocalPosition = local;
        var glow = light.AddComponent<Billboard>();
        glow.Size = new Vector2(size, size);
        glow.Color = color;
        glow.Additive = true;
    }

    /// <summary>A crate of charges with a timer on top, its red light blinking and its beep looping.</summary>
    private static GameObject Bomb(GameObject root, Vector3 at)
    {
        var bomb = Hidden(root, "Ticking bomb", at);
        Model(bomb, new MeshBuilder()
            .Add(Primitives.Cube, new Vector3(0f, 0.25f, 0f), new Vector3(0.9f, 0.5f, 0.6f), Color.FromHex("#4B5234"))
            .Add(Primitives.Cylinder, new Vector3(-0.25f, 0.62f, 0f), new Vector3(0.2f, 0.25f, 0.2f), Color.FromHex("#9C3B24"))
            .Add(Primitives.Cylinder, new Vector3(0f, 0.62f, 0f), new Vector3(0.2f, 0.25f, 0.2f), Color.FromHex("#9C3B24"))
            .Add(Primitives.Cylinder, new Vector3(0.25f, 0.62f, 0f), new Vector3(0.2f, 0.25f, 0.2f), Color.FromHex("#9C3B24"))
            .Add(Primitives.Cube, new Vector3(0f, 0.8f, 0.05f), new Vector3(0.42f, 0.14f, 0.26f), Color.FromHex("#1B1D21"))
            .Add(Primitives.Cube, new Vector3(0f, 0.8f, -0.09f), new Vector3(0.3f, 0.08f, 0.01f), Color.FromHex("#E23A1E")), "Ticking bomb");
        Glow(bomb, "Timer light", new Vector3(0f, 0.95f, 0f), 0.35f, new Color(1f, 0.15f, 0.1f));
        var beep = bomb.AddComponent<AudioSource>();
        beep.PlayOnAwake = false;
        beep.SpatialBlend = 0.8f;
        beep.MaxDistance = 60f;
        return bomb;
    }

    /// <summary>The charge of a plant mission, set on their cache.</summary>
    private static GameObject Charge(GameObject root, Vector3 at)
    {
        var cache = Hidden(root, "Planted charge", at);
        Model(cache, new MeshBuilder()
            .Add(Primitives.Cube, new Vector3(0f, 0.35f, 0f), new Vector3(1.2f, 0.7f, 0.8f), Color.FromHex("#59663D"))
            .Add(Primitives.Cube, new Vector3(0f, 0.4f, 0f), new Vector3(1.22f, 0.08f, 0.82f), Color.FromHex("#E3B93A"))
            .Add(Primitives.Cube, new Vector3(0f, 0.76f, 0f), new Vector3(0.36f, 0.12f, 0.24f), Color.FromHex("#1B1D21")), "Planted charge");
        Glow(cache, "Charge light", new Vector3(0f, 0.86f, 0f), 0.3f, new Color(1f, 0.2f, 0.1f));
        return cache;
    }

    /// <summary>The hostage on their knees, hands bound, in a pale shirt.</summary>
    private static GameObject Hostage(GameObject root, Vector3 at)
    {
        var hostage = Hidden(root, "Hostage", at);
        Model(hostage, new MeshBuilder()
            .Add(Primitives.Cube, new Vector3(0f, 0.22f, 0.1f), new Vector3(0.42f, 0.26f, 0.5f), Color.FromHex("#3B4A5C"))
            .Add(Primitives.Capsule, new Vector3(0f, 0.72f, 0f), new Vector3(0.42f, 0.38f, 0.3f), Color.FromHex("#D8D2C4"))
            .Add(Primitives.Sphere, new Vector3(0f, 1.18f, 0f), new Vector3(0.24f, 0.26f, 0.24f), Color.FromHex("#C99A76"))
            .Add(Primitives.Cube, new Vector3(0f, 1.2f, 0.1f), new Vector3(0.26f, 0.07f, 0.08f), Color.FromHex("#2A2A2A"))
            .Add(Primitives.Cube, new Vector3(0f, 0.6f, -0.2f), new Vector3(0.3f, 0.1f, 0.1f), Color.FromHex("#8A6A3A")), "Hostage");
        Glow(hostage, "Marker", new Vector3(0f, 2.1f, 0f), 0.5f, new Color(0.35f, 0.8f, 1f));
        return hostage;
    }

    /// <summary>Their flag on a pole low enough to stand under a roof, red over black.</summary>
    private static GameObject Flag(GameObject root, Vector3 at)
    {
        var flag = Hidden(root, "Flag", at);
        Model(flag, new MeshBuilder()
            .Add(Primitives.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(0.6f, 0.1f, 0.6f), Color.FromHex("#3A3A3A"))
            .Add(Primitives.Cylinder, new Vector3(0f, 1.25f, 0f), new Vector3(0.08f, 1.25f, 0.08f), Color.FromHex("#B8BCC2"))
            .Add(Primitives.Cube, new Vector3(0.55f, 2.22f, 0f), new Vector3(1.1f, 0.5f, 0.06f), Color.FromHex("#B3261E"))
            .Add(Primitives.Cube, new Vector3(0.55f, 1.85f, 0f), new Vector3(1.1f, 0.24f, 0.06f), Color.FromHex("#151515")), "Flag");
        return flag;
    }

    /// <summary>The volume the player holds, with its ring on the ground, under <paramref name="objective"/>.</summary>
    private static mode_CaptureFlag Zone(GameObject objective, float clock, Color ring)
    {
        var zone = objective.CreateChild("Objective zone");
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = ZoneSize;
        box.Center = new Vector3(0f, ZoneSize.Y / 2f, 0f);
        var area = zone.CreateChild("Ring");
        area.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        area.Transform.LocalScale = new Vector3(ZoneSize.X, 0.02f, ZoneSize.Z);
        area.AddComponent<MeshFilter>().Mesh = Primitives.Cylinder;
        area.AddComponent<MeshRenderer>().Material = new Material(ring) { Name = "Objective ring", Transparent = true, Emission = ring };
        var capture = zone.AddComponent<mode_CaptureFlag>();
        capture.FlagStayTime = clock;
        StoryHudBuilder.ZoneSounds(capture);
        return capture;
    }

    /// <summary>The bomb's blast: fire, smoke, a push on what stands near, and the loud explosion; it hurts no one.</summary>
    private static GameObject Blast(GameObject root, Vector3 at)
    {
        var blast = EngineObject.Instantiate(GrenadeTemplates.Blast(Hit.Unknown, "Bomb blast", radius: 10f, damage: 0f, power: 600f), at, Quaternion.Identity, root.Transform);
        blast.SetActive(false);
        blast.Transform.LocalScale = new Vector3(3f);
        return blast;
    }

    /// <summary>The three seconds of planting: a close look at the charge going down, with its sound and a caption.</summary>
    private static GameObject Planting(GameObject root, Vector3 at, Vector3 from, Color sky, InGameHud hud)
    {
        var scene = Hidden(root, "Planting scene", at);
        scene.AddComponent<AudioSource>().PlayOnAwake = false;
        scene.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(from.X - at.X, from.Z - at.Z), 0f, 0f);
        var eye = scene.CreateChild("Planting camera");
        eye.Transform.LocalPosition = new Vector3(0f, 1.6f, 2.6f);
        eye.Transform.LookAt(at + new Vector3(0f, 0.4f, 0f));
        var view = scene.AddComponent<CutsceneViewpoint>();
        view.eye = eye.Transform;
        view.lookHeight = 0.4f;
        Camera(eye, sky, 50f);
        var canvas = Canvas("Planting caption", StoryHudBuilder.CutsceneCanvasOrder);
        canvas.Transform.SetParent(scene.Transform, false);
        canvas.GameObject.AddComponent<CutsceneHudCover>().hud = StoryHudBuilder.Readouts(hud);
        var band = Pin(canvas, "Band", new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(1280f, 80f));
        Picture(band, new Color(0f, 0f, 0f, 0.6f));
        var caption = Label(Fill(band, "Caption"), "PLANTING THE CHARGE…", 34, Color.White, bold: true);
        caption.Outline = true;
        return scene;
    }

    /// <summary>A cutscene camera that swings slowly round <paramref name="at"/> from the side the player comes from.</summary>
    private static GameObject Orbit(GameObject root, string name, Vector3 at, Vector3 from, Color sky, float distance, float height, float lookHeight = 0.8f)
    {
        var pivot = Hidden(root, name, at);
        pivot.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(from.X - at.X, from.Z - at.Z), 0f, 0f);
        var eye = pivot.CreateChild("Cutscene camera");
        eye.Transform.LocalPosition = new Vector3(0f, height, distance);
        eye.Transform.LookAt(at + new Vector3(0f, lookHeight, 0f));
        Camera(eye, sky, 55f);
        var view = pivot.AddComponent<CutsceneViewpoint>();
        view.eye = eye.Transform;
        view.lookHeight = lookHeight;
        view.swing = OrbitSwing;
        var clip = new AnimationClip(name + " swing", 8f, WrapMode.ClampForever)
        {
            Pose = t => PoseOffset.FromEuler(Vector3.Zero, new Vector3(0f, -OrbitSwing + (2f * OrbitSwing * t), 0f)),
        };
        pivot.AddComponent<Animation>().Clip = clip;
        return pivot;
    }

    internal static void Camera(GameObject eye, Color sky, float fieldOfView)
    {
        var camera = eye.AddComponent<Camera>();
        camera.Depth = CutsceneDepth;
        camera.FieldOfView = fieldOfView;
        camera.BackgroundColor = sky;
        camera.CullingMask = ~((1 << Layers.FirstPersonWeapon) | (1 << Layers.MiniMapMarker));
    }

    /// <summary>A guard in the rescue intro, walking over to the hostage.</summary>
    private static void Guard(GameObject cutscene, Vector3 hostage)
    {
        // He comes from behind the hostage as the camera sees it, wherever the camera settles: a guard walking in
        // from the side crossed right in front of a camera that had moved close indoors.
        var guard = cutscene.CreateChild("Guard");
        guard.Transform.LocalPosition = GuardStart;
        Model(guard, new MeshBuilder()
            .Add(Primitives.Capsule, new Vector3(0f, 0.9f, 0f), new Vector3(0.5f, 0.9f, 0.34f), Color.FromHex("#4E3B30"))
            .Add(Primitives.Sphere, new Vector3(0f, 1.6f, 0f), new Vector3(0.26f, 0.28f, 0.26f), Color.FromHex("#B8865F"))
            .Add(Primitives.Cube, new Vector3(0f, 1.72f, 0f), new Vector3(0.3f, 0.1f, 0.3f), Color.FromHex("#2F3B24"))
            .Add(Primitives.Cube, new Vector3(0.2f, 1.05f, 0.3f), new Vector3(0.08f, 0.1f, 0.6f), Color.FromHex("#1E1E1E")), "Guard");
        var agent = guard.AddComponent<NavMeshAgent>();
        agent.Speed = 1.6f;
        agent.StoppingDistance = 1.4f;
        var target = cutscene.CreateChild("Guard's mark");
        target.Transform.Position = hostage;
        var walk = guard.AddComponent<Cutscene_AI>();
        walk.NMA = agent;
        walk.PlayerPoint = target.Transform;
    }
}
