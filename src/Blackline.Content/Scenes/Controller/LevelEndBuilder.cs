using System.Numerics;
using Blackline.Content.Levels;
using Blackline.Content.Scenes.Hud;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Physics;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.Mission;
using F_storyMode;
using static Blackline.Content.Ui.UiStyle;
using static Blackline.Content.Scenes.Menus.MenuUi;

namespace Blackline.Content.Scenes.Controller;

/// <summary>
/// The talk the campaign's boss level closes on: once the Warlord is down, the chief waits at the place the level
/// marks, the player walks over, a close camera holds on his words and the mission complete screen follows.
/// </summary>
internal static class LevelEndBuilder
{
    /// <summary>The marker of the character a level closes on; a level without one has no closing talk.</summary>
    public const string ChiefPlace = "Chief";

    public const string TalkState = "Talk";

    public const string ChiefName = "CHIEF HALDEN";

    public const string ChiefLine = "The Warlord is finished and the depot is ours again. Stand down, soldier. You have earned it.";

    /// <summary>Seconds the chief speaks before his talk's last event.</summary>
    public const float TalkSeconds = 6f;

    private const string WaitState = "Wait";

    /// <summary>Under the HUD's canvas: its screens (the mission complete screen that ends the talk, the pause screen) open over the order and the letterbox.</summary>
    private const int TalkCanvasOrder = HudBuilder.HudCanvasOrder - 1;

    private static readonly Vector3 ReachSize = new(3.2f, 3f, 3.2f);

    /// <summary>The talk of the campaign's boss level, when <paramref name="level"/> marks its chief; null otherwise.</summary>
    public static StoryLevelEnd? Build(LevelData level, Placement placement, InGameHud hud)
    {
        var mark = level.Of<MarkerElement>().FirstOrDefault(m => m.Name == ChiefPlace);
        if (mark is null)
        {
            return null;
        }

        var at = mark.Position;

        var root = placement.Root.CreateChild("Level end");
        root.Transform.Position = at;
        root.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(-at.X, -at.Z), 0f, 0f);
        root.SetActive(false);
        var ending = placement.Root.AddComponent<StoryLevelEnd>();
        ending.storyLevel = GameManagerScript.BossMission;
        ending.talk = root;

        var box = root.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = ReachSize;
        box.Center = new Vector3(0f, ReachSize.Y / 2f, 0f);

        var chief = Chief(root);
        var end = root.AddComponent<Env_1Level10EndDetectorScript>();
        end.policeChiefAnimator = Talker(root, chief);
        end.effect = Beacon(root);
        end.cutSceneData = [Talk(root, level.Environment.Sky, hud)];
        // The HUD the result screens clear: the talk has no use for the counters, the controls or the weapon plate.
        end.objToDisable = [.. hud.Manager.GetComponent<HudScreens>()!.HideScreenThingsForPanels];
        var stand = root.CreateChild("Player's place");
        stand.Transform.LocalPosition = new Vector3(0f, 0f, 1.6f);
        end.tpsPlayerPos = stand.Transform;
        return ending;
    }

    /// <summary>The chief in his dark blue uniform and peaked cap, a badge on his chest.</summary>
    private static GameObject Chief(GameObject root)
    {
        var chief = root.CreateChild("Chief");
        StoryObjectiveBuilder.Model(chief, new MeshBuilder()
            .Add(Primitives.Cube, new Vector3(-0.13f, 0.45f, 0f), new Vector3(0.2f, 0.9f, 0.24f), Color.FromHex("#1E2736"))
            .Add(Primitives.Cube, new Vector3(0.13f, 0.45f, 0f), new Vector3(0.2f, 0.9f, 0.24f), Color.FromHex("#1E2736"))
            .Add(Primitives.Capsule, new Vector3(0f, 1.25f, 0f), new Vector3(0.52f, 0.5f, 0.32f), Color.FromHex("#26334A"))
            .Add(Primitives.Cube, new Vector3(0.12f, 1.38f, 0.16f), new Vector3(0.08f, 0.1f, 0.02f), Color.FromHex("#E3B93A"))
            .Add(Primitives.Sphere, new Vector3(0f, 1.74f, 0f), new Vector3(0.24f, 0.27f, 0.24f), Color.FromHex("#B98A66"))
            .Add(Primitives.Cylinder, new Vector3(0f, 1.9f, 0f), new Vector3(0.3f, 0.06f, 0.3f), Color.FromHex("#1A2230"))
            .Add(Primitives.Cube, new Vector3(0f, 1.86f, 0.14f), new Vector3(0.22f, 0.03f, 0.12f), Color.FromHex("#111111")), "Chief");
        return chief;
    }

    /// <summary>
    /// The chief's animator on the trigger's own object, so the talk's last event reaches the trigger; it poses the
    /// model: at ease while waiting, nodding as he speaks.
    /// </summary>
    private static Animator Talker(GameObject root, GameObject chief)
    {
        var controller = new AnimatorController("Chief");
        controller.AddParameter(Env_1Level10EndDetectorScript.TalkTrigger, AnimatorParameterType.Trigger);
        var wait = controller.AddState(WaitState, new AnimationClip("Chief at ease", 3f, WrapMode.Loop)
        {
            Pose = t => PoseOffset.FromEuler(Vector3.Zero, new Vector3(0f, 6f * MathF.Sin(t * MathF.Tau), 0f)),
        });
        var talk = new AnimationClip("Chief talks", TalkSeconds)
        {
            Pose = t => PoseOffset.FromEuler(Vector3.Zero, new Vector3(4f * MathF.Sin(t * MathF.Tau * 5f), 0f, 0f)),
        };
        talk.AddEvent(TalkSeconds, nameof(Env_1Level10EndDetectorScript.TriggerMissionCompleteScreen));
        controller.AddState(TalkState, talk);
        controller.DefaultState = WaitState;
        wait.AddTransition(TalkState).When(Env_1Level10EndDetectorScript.TalkTrigger, AnimatorConditionMode.If).Over(0.2f);
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        animator.PoseTarget = chief.Transform;
        return animator;
    }

    /// <summary>What leads the player to the chief: a light over his head, a ring at his feet and the order on screen.</summary>
    private static GameObject Beacon(GameObject root)
    {
        var beacon = root.CreateChild("Beacon");
        StoryObjectiveBuilder.Glow(beacon, "Light", new Vector3(0f, 2.5f, 0f), 0.6f, new Color(0.35f, 0.8f, 1f));
        var ring = beacon.CreateChild("Ring");
        ring.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        ring.Transform.LocalScale = new Vector3(ReachSize.X, 0.02f, ReachSize.Z);
        ring.AddComponent<MeshFilter>().Mesh = Primitives.Cylinder;
        var color = new Color(0.3f, 0.75f, 1f, 0.35f);
        ring.AddComponent<MeshRenderer>().Material = new Material(color) { Name = "Objective ring", Transparent = true, Emission = color };
        MiniMapBuilder.Marker(beacon, MiniMapBuilder.CompanionMarker);

        // Low in the middle, clear of the HUD's corners at its largest scale, and under its canvas like the talk, so
        // the pause screen covers it.
        var canvas = Canvas("Report order", TalkCanvasOrder);
        canvas.Transform.SetParent(beacon.Transform, false);
        var plate = Pin(canvas, "Order", new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(620f, 52f));
        Picture(plate, Plate);
        var order = Label(Fill(plate, "Caption"), "REPORT TO " + ChiefName + " AT THE SOUTH GATE", 22, Banner, bold: true);
        order.Shadow = true;
        return beacon;
    }

    /// <summary>The talk: a close camera on the chief from the yard, with the letterbox and his words.</summary>
    private static GameObject Talk(GameObject root, Color sky, InGameHud hud)
    {
        var talk = root.CreateChild("Talk");
        talk.SetActive(false);
        var eye = talk.CreateChild("Talk camera");
        eye.Transform.LocalPosition = new Vector3(0.9f, 1.75f, 3f);
        eye.Transform.LookAt(root.Transform.Position + Vector3.Transform(new Vector3(0f, 1.55f, 0f), root.Transform.Rotation));
        StoryObjectiveBuilder.Camera(eye, sky, 45f);

        var canvas = Canvas("Talk canvas", TalkCanvasOrder);
        canvas.Transform.SetParent(talk.Transform, false);
        canvas.GameObject.AddComponent<CutsceneHudCover>().hud = StoryHudBuilder.Readouts(hud);
        Picture(Pin(canvas, "Top band", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1280f, 92f)), StoryHudBuilder.Letterbox);
        var bottom = Pin(canvas, "Bottom band", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1280f, 150f));
        Picture(bottom, StoryHudBuilder.Letterbox);
        var speaker = Label(Pin(bottom, "Speaker", new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(1100f, 24f)), ChiefName, 16, Banner, bold: true);
        speaker.Shadow = true;
        var line = Label(Pin(bottom, "Line", new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), new Vector2(1100f, 70f)), ChiefLine, 26, Color.White, bold: true);
        line.HorizontalOverflow = HorizontalWrapMode.Wrap;
        line.Outline = true;
        return talk;
    }
}
