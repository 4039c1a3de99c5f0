using System.Numerics;
using Blackline.Content;
using Blackline.Desktop.Rendering;
using Blackline.Desktop.Tests.Window;
using Blackline.Engine;
using Blackline.Engine.Hosting;
using Blackline.Engine.Input;
using Blackline.Engine.Physics;
using Blackline.Engine.Rendering;
using Blackline.Engine.Storage;
using Blackline.Engine.UI;
using Blackline.Game.Launch;
using Blackline.Game.Player;
using Blackline.Game.Soldiers;
using Raylib_cs;
using Camera = Blackline.Engine.Rendering.Camera;
using Color = Blackline.Engine.Rendering.Color;
using Material = Blackline.Engine.Rendering.Material;

namespace Blackline.Desktop.Tests.Rendering;

/// <summary>
/// The first mission drawn in a window as the player sees it, with the player's input scripted: a gun chosen,
/// aimed and fired, and frames read back as pixels. The soldiers stand still so only the player's doing changes
/// the picture.
/// </summary>
internal sealed class FirstPersonFrames : IDisposable
{
    public const int Width = 960;
    public const int Height = 540;

    private static readonly Material TargetMaterial = new(new Color(1f, 0f, 1f)) { Name = "Aim target", Emission = new Color(1f, 0f, 1f), Unlit = true };

    private readonly World _world;
    private readonly SceneDrawer _drawer;

    private FirstPersonFrames(World world, SceneDrawer drawer)
    {
        _world = world;
        _drawer = drawer;
    }

    public ScriptedInput Input { get; } = new();

    public static FirstPersonFrames Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "blackline-first-person");
        Raylib.SetTargetFPS(0);
        try
        {
            var launch = new LaunchOptions { Mode = 0, Episode = 0, Mission = 0 };
            var world = GameBoot.CreateWorld(BlacklineGame.Definition(launch, new GameAssets()), new HostOptions { Seed = 1, Scene = Blackline.Content.Scenes.EpisodeScene.Names[0], Prefs = new MemoryPreferenceStore(), Log = new ListLog() });
            var frames = new FirstPersonFrames(world, new SceneDrawer(world.GetSystem<PictureLibrary>().Atlas));
            using (world.Enter())
            {
                world.GetSystem<InputSystem>().Source = frames.Input;
            }

            return frames;
        }
        catch
        {
            Raylib.CloseWindow();
            throw;
        }
    }

    /// <summary>Runs frames until the gun <paramref name="weaponId"/> is in hand and ready.</summary>
    public genericShooter Equip(int weaponId)
    {
        Run(20);
        weaponselector selector;
        using (_world.Enter())
        {
            foreach (var soldier in EngineObject.FindObjectsOfType<SoldierAI>())
            {
                soldier.Enabled = false;
            }

            selector = EngineObject.FindObjectOfType<weaponselector>() ?? throw new InvalidOperationException("no player in the mission");
            selector.SwitchWeaponWithIndex(weaponId);
        }

        Run(90);
        using (_world.Enter())
        {
            return selector.Weapons[weaponId]!.GetComponent<genericShooter>()!;
        }
    }

    /// <summary>A bright unlit block straight ahead of the view, <paramref name="distance"/> metres away.</summary>
    public GameObject PlaceTarget(float distance, float size)
    {
        using (_world.Enter())
        {
            var camera = Camera.Main ?? throw new InvalidOperationException("no main camera");
            var target = new GameObject("Aim target");
            target.AddComponent<MeshFilter>().Mesh = Primitives.Cube;
            target.AddComponent<MeshRenderer>().Material = TargetMaterial;
            target.Transform.Position = camera.Transform.Position + (camera.Transform.Forward * distance);
            target.Transform.Rotation = camera.Transform.Rotation;
            target.Transform.LocalScale = new Vector3(size, size, 0.1f);
            target.AddComponent<BoxCollider>();
            return target;
        }
    }

    /// <summary>Runs <paramref name="read"/> inside the world, between frames.</summary>
    public T Read<T>(Func<T> read)
    {
        using (_world.Enter())
        {
            return read();
        }
    }

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame(null);
        }
    }

    /// <summary>Draws one frame and reads it back, saved at <paramref name="shot"/>.</summary>
    public PngPixels Shot(string shot) => Frame(shot)!;

    public void Dispose()
    {
        _world.Shutdown();
        _drawer.Dispose();
        Raylib.CloseWindow();
    }

    private PngPixels? Frame(string? shot) => WindowFrame.Draw(_world, _drawer, Width, Height, shot);
}
