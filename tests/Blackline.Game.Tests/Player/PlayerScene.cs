using System.Numerics;
using Blackline.Content.Templates.Player;
using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Engine.Physics;
using Blackline.Engine.Storage;
using Blackline.Game.Player;

namespace Blackline.Game.Tests.Player;

/// <summary>
/// A headless world with a floor, the player rig standing on it, scripted input, and a recording HUD and mission
/// manager. Extra geometry is added by the test's own builder.
/// </summary>
internal sealed class PlayerScene
{
    public const float FrameStep = 1f / 60f;

    private PlayerScene(TestWorld world) => World = world;

    public TestWorld World { get; }

    public PlayerRig Rig { get; private set; } = null!;

    public ScriptedInput Input { get; } = new();

    public RecordingHud Hud { get; } = new();

    public RecordingMission Mission { get; } = new();

    public playercontroller Player => Rig.Controller;

    public weaponselector Selector => Rig.Selector;

    public IPreferenceStore Prefs => World.Prefs;

    public static PlayerScene Create(
        Action<PlayerScene>? build = null,
        Vector3? at = null,
        float yaw = 0,
        Action<IPreferenceStore>? prefs = null,
        Action? before = null)
    {
        var store = new MemoryPreferenceStore();
        prefs?.Invoke(store);
        var scene = new PlayerScene(new TestWorld(store, FrameStep));
        scene.World.Catalogue.Register("Test", _ =>
        {
            PlayerLinks.Hud = scene.Hud;
            PlayerLinks.Mission = scene.Mission;
            Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60));
            before?.Invoke();
            scene.Rig = PlayerRigBuilder.Build(at ?? Vector3.Zero, yaw);
            build?.Invoke(scene);
        });
        using (scene.World.Enter())
        {
            scene.World.World.GetSystem<InputSystem>().Source = scene.Input;
            scene.World.World.Scenes.LoadNow("Test");
        }

        return scene;
    }

    /// <summary>A solid box in the scene being built.</summary>
    public static GameObject Box(string name, Vector3 center, Vector3 size, int layer = 0, string tag = "Untagged")
    {
        var box = new GameObject(name) { Layer = layer, Tag = tag };
        box.Transform.Position = center;
        box.AddComponent<BoxCollider>().Size = size;
        return box;
    }

    public void Step(int frames = 1)
    {
        World.Step(frames);
        AssertNoFailures();
    }

    /// <summary>Component hooks that throw are logged by the engine, not raised: a test fails on any such line.</summary>
    public void AssertNoFailures()
    {
        var failures = World.Log.Lines.Where(l => l.Contains(" failed: ", StringComparison.Ordinal)).ToArray();
        Assert.True(failures.Length == 0, string.Join(Environment.NewLine, failures));
    }

    public void Seconds(float seconds) => Step((int)MathF.Round(seconds / FrameStep));

    public void StepUntil(Func<bool> done, int maxFrames = 2000)
    {
        World.StepUntil(done, maxFrames);
        AssertNoFailures();
    }

    public WorldScope Enter() => World.Enter();

    /// <summary>Lets the player land and the starting weapon come up and finish its bring-up reload.</summary>
    public PlayerScene Settle()
    {
        Seconds(3);
        return this;
    }

    public genericShooter GunInHand => Rig.Guns[Selector.currentweapon]!;
}
