/*
 * Builds the scene a story-mode test plays in, on top of a MissionRig. The constructor hands
 * MissionRig a callback that creates the objects, wires them into the rig's Story and Ui, and
 * keeps them in properties for tests to inspect. A test then calls Start, moves the player with
 * EnterZone or LeaveZone, lets time pass with Seconds, and reads the bars, the clock text or which
 * objects are active. Time, screens and disposal stay with the wrapped Mission.
 */
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Physics;
using Blackline.Engine.UI;
using Blackline.Game.Tests.Mission;
using F_storyMode;

namespace Blackline.Game.Tests.Story;

/// <summary>
/// A headless story mission: the mission rig with a player body that trigger volumes see, the objective bars and the
/// bomb clock, an objective zone away from the player, the bomb, the hostage, the blast and, when asked, the cutscenes.
/// </summary>
internal sealed class StoryRig : IDisposable
{
    public static readonly Vector3 ZoneAt = new(40f, 0f, 0f);

    public StoryRig(MissionSetup setup, float clock = 300f, bool cutscenes = false, float playTime = 6f, Action<StoryRig>? build = null)
    {
        // The callback works on r, not on Mission, because Mission is assigned only once the
        // MissionRig constructor has returned.
        Mission = new MissionRig(setup, r =>
        {
            r.Player.AddComponent<SphereCollider>().Radius = 0.4f;
            var body = r.Player.AddComponent<Rigidbody>();
            // Kinematic, so the body stays where EnterZone and LeaveZone put it instead of falling
            // or being pushed.
            body.IsKinematic = true;

            Bars = new GameObject("Bars").AddComponent<UI_fillbar>();
            // A panel's place in this array is its index: 0 is Defuse, 2 is Capture, 3 is the
            // clock. Slot 1 is null, so Bar(1) would throw.
            Bars.tasks = [Panel("Defuse"), null, Panel("Capture"), ClockPanel()];

            var zoneObject = new GameObject("Zone");
            zoneObject.Transform.Position = ZoneAt;
            var box = zoneObject.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(4f, 3f, 4f);
            // Raised by half its height so that the box stands on the ground: with ZoneAt it
            // covers x 38 to 42, y 0 to 3 and z -2 to 2.
            box.Center = new Vector3(0f, 1.5f, 0f);
            Zone = zoneObject.AddComponent<mode_CaptureFlag>();
            Zone.FlagStayTime = clock;

            var handler = r.Story;
            Bomb = Hidden("Bomb");
            Bomb.AddComponent<Engine.Audio.AudioSource>().PlayOnAwake = false;
            handler.Diffuse = Bomb;
            handler.beep = new Engine.Audio.AudioClip("beep", new float[1000], 1000);
            Hostage = Hidden("Hostage");
            handler.Rescue = Hostage;
            Blast = Hidden("Blast");
            handler.BombBlast = Blast;
            Planting = Hidden("Planting");
            handler.Planing_Anim = Planting;

            Controls = new GameObject("Controls");
            r.Ui.controllerUI = [Controls];

            if (cutscenes)
            {
                Cutscenes = new GameObject("Cutscenes").AddComponent<CutsceneManager>();
                Cutscenes.CutsceneCanvas = Hidden("Cutscene canvas");
                Cutscenes.CutsceneText = new GameObject("Typed").AddComponent<Text>();
                Cutscenes.CaptureFlagScene = Scene("Take the flag.", playTime);
                Cutscenes.BombDiffuseScene = Scene("Defuse the bomb.", playTime);
                Cutscenes.RescueScene = Scene("Free the hostage.", playTime);
                // The blast scene lasts one second whatever playTime is.
                Cutscenes.BombBlastScene = Scene("Boom.", 1f);
            }

            // Runs last, so a test's own setup can change anything made above.
            build?.Invoke(this);
        });
    }

    public MissionRig Mission { get; }

    public UI_fillbar Bars { get; private set; } = null!;

    public mode_CaptureFlag Zone { get; private set; } = null!;

    public GameObject Bomb { get; private set; } = null!;

    public GameObject Hostage { get; private set; } = null!;

    public GameObject Blast { get; private set; } = null!;

    public GameObject Planting { get; private set; } = null!;

    public GameObject Controls { get; private set; } = null!;

    public CutsceneManager? Cutscenes { get; private set; }

    public TestWorld T => Mission.T;

    public Image Bar(int panel) => Bars.tasks[panel]!.Transform.GetChild(0).GetComponent<Image>()!;

    public Text ClockText => Bars.tasks[UI_fillbar.BombClockPanel]!.Transform.GetChild(1).GetComponent<Text>()!;

    public GameObject FailedScreen => Mission.Screens[InGameScreens.MissionFailed];

    public StoryRig Start()
    {
        Mission.Start();
        return this;
    }

    public void EnterZone()
    {
        // At this height the player's 0.4 sphere spans y 0.1 to 0.9, wholly inside the trigger
        // box.
        Mission.Player.Transform.Position = ZoneAt + new Vector3(0f, 0.5f, 0f);
        Physics.SyncTransforms();
    }

    public void LeaveZone()
    {
        Mission.Player.Transform.Position = new Vector3(-40f, 0.5f, 0f);
        Physics.SyncTransforms();
    }

    public void Seconds(float seconds) => Mission.Seconds(seconds);

    public void Dispose() => Mission.Dispose();

    private static CutsceneData Scene(string text, float seconds) => new() { TextOnScreen = text, Play_Time = seconds, Cutscene = Hidden(text) };

    private static GameObject Hidden(string name)
    {
        // Starts inactive, so a test that later finds the object active knows something switched
        // it on.
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    private static GameObject Panel(string name)
    {
        var panel = Hidden(name);
        panel.CreateChild("Bar").AddComponent<Image>();
        return panel;
    }

    private static GameObject ClockPanel()
    {
        var panel = Hidden("Clock");
        // Order matters: ClockText reads child 1, so the caption has to be created before the
        // time.
        panel.CreateChild("Caption").AddComponent<Text>();
        panel.CreateChild("Time").AddComponent<Text>();
        return panel;
    }
}
