/*
 * Measures how visible a soldier is by comparing two screenshots of a real window. Each case boots
 * one episode, places a soldier with its AI off on ground found by ClearSpot, and captures a frame
 * with it active and another with it inactive. ScreenBox limits the comparison to the soldier's
 * part of the screen, and Contrast averages the colour change there. The window must be open
 * before the drawer is made and must stay open until the drawer is disposed.
 */
using System.Numerics;
using Blackline.Content;
using Blackline.Content.Templates.Soldiers;
using Blackline.Desktop.Rendering;
using Blackline.Desktop.Tests.Window;
using Blackline.Engine;
using Blackline.Engine.Hosting;
using Blackline.Engine.Physics;
using Blackline.Engine.Rendering;
using Blackline.Engine.Storage;
using Blackline.Engine.UI;
using Blackline.Game.Launch;
using Blackline.Game.Soldiers;
using Raylib_cs;

namespace Blackline.Desktop.Tests.Rendering;

/// <summary>
/// A soldier 30 m away in each environment, as the player's view draws it, told from what is behind it: the same
/// frame drawn with and without the soldier gives its pixels and the background they cover.
/// </summary>
[Collection(WindowCollection.Name)]
public class SoldierContrastWindowTests
{
    /// <summary>
    /// The window, the projection in ScreenBox and the clamping of its box share this size, so that
    /// box coordinates index the captured pixels directly.
    /// </summary>
    private const int Width = 960;
    private const int Height = 540;
    private const float Distance = 30f;

    // Mean colour distance (0..441 in RGB) between the soldier's pixels and the background they hide. A soldier
    // without a rim in the night city measures 17 (a player sees nothing there); a figure picked out at a glance
    // measures 55 and more.
    private const double MinimumContrast = 45;

    /// <summary>
    /// Five episodes with two kinds each give ten cases. The episode number also indexes
    /// EpisodeScene.Names, so the loop bound must not pass the end of that list.
    /// </summary>
    public static TheoryData<int, string> Kinds()
    {
        var data = new TheoryData<int, string>();
        for (var episode = 0; episode < 5; episode++)
        {
            // The darkest kit and the one nearest to sand, in every place.
            data.Add(episode, SoldierKind.Heavy.Name);
            data.Add(episode, SoldierKind.Pistol.Name);
        }

        return data;
    }

    [DisplayTheory]
    [MemberData(nameof(Kinds))]
    public void A_soldier_at_thirty_metres_stands_out_from_the_environment_behind_it(int episode, string kindName)
    {
        // Single throws if no enemy slot, or more than one, carries the name, so a renamed kind
        // fails here before a window opens.
        var kind = SoldierKind.EnemySlots.Single(k => k.Name == kindName);
        using var display = XDisplay.Open();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "blackline-soldier-contrast");
        Raylib.SetTargetFPS(0);
        try
        {
            var launch = new LaunchOptions { Mode = 0, Episode = episode, Mission = 0 };
            var world = GameBoot.CreateWorld(BlacklineGame.Definition(launch, new GameAssets()), new HostOptions { Seed = 1, Scene = Blackline.Content.Scenes.EpisodeScene.Names[episode], Prefs = new MemoryPreferenceStore(), Log = new ListLog() });
            var drawer = new SceneDrawer(world.GetSystem<PictureLibrary>().Atlas);
            try
            {
                // Twenty ticks of 1/60 s run a third of a second of game time before the camera is
                // read and the ground is probed.
                for (var frame = 0; frame < 20; frame++)
                {
                    Frame(world, drawer);
                }

                GameObject soldier;
                Camera camera;
                using (world.Enter())
                {
                    camera = Camera.Main ?? throw new InvalidOperationException("no main camera in the episode");
                    var spot = ClearSpot(camera.Transform.Position, camera.Transform.Forward)
                        ?? throw new InvalidOperationException($"no open ground {Distance} m ahead of the player in episode {episode}");
                    // Atan2(dx, dz) is the yaw that turns +Z towards the camera: a camera due +X
                    // of the spot gives 90 degrees.
                    var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(camera.Transform.Position.X - spot.X, camera.Transform.Position.Z - spot.Z));
                    soldier = EngineObject.Instantiate(SoldierTemplates.Build(kind, Blackline.Game.Teams.Opponents), spot, facing);
                    // Switched off before the soldier's first tick, so that its AI does not act
                    // between the two captures.
                    soldier.GetComponent<SoldierAI>()!.Enabled = false;
                }

                Frame(world, drawer);
                var folder = Directory.CreateTempSubdirectory("blackline-contrast-").FullName;
                var with = Frame(world, drawer, Path.Combine(folder, "with.png"))!;
                // Taken while the soldier is still active and before another tick, so the box
                // matches the first capture.
                var box = ScreenBox(camera, soldier);
                using (world.Enter())
                {
                    soldier.SetActive(false);
                }

                var without = Frame(world, drawer, Path.Combine(folder, "without.png"))!;
                var (pixels, contrast) = Contrast(with, without, box);
                // Checked before the contrast, because a soldier with no changed pixels scores 0
                // and would otherwise be reported as poorly visible. The folder is deleted only
                // once both assertions hold, so a failure leaves its two images at the path in the
                // message.
                Assert.True(pixels >= 40, $"the soldier covers only {pixels} pixels at {Distance} m: it was not drawn where it stands ({folder})");
                Assert.True(contrast >= MinimumContrast, $"{kind.Name} in episode {episode + 1}: contrast {contrast:F0} against the background (at least {MinimumContrast}; {folder})");
                Directory.Delete(folder, recursive: true);
            }
            finally
            {
                world.Shutdown();
                drawer.Dispose();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Open, level ground at <see cref="Distance"/> in view, a little off the cross-hair.</summary>
    private static Vector3? ClearSpot(Vector3 eye, Vector3 forward)
    {
        // Dropping Y keeps the search level when the camera is pitched. The view must not be
        // vertical, since a zero vector has no direction to normalise.
        var flat = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z));
        // Tries the smallest angles first, on alternating sides, and the first spot that passes
        // both checks wins.
        foreach (var degrees in (float[])[8f, -8f, 16f, -16f, 24f, -24f])
        {
            var direction = Vector3.Transform(flat, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f));
            // The downward ray starts 3 m above eye level and reaches 10 m, so it finds ground
            // down to 7 m below the eye. A normal with Y of at least 0.9 allows slopes up to about
            // 26 degrees.
            var above = eye + (direction * Distance) + new Vector3(0f, 3f, 0f);
            if (!Physics.Raycast(above, -Vector3.UnitY, out var ground, 10f) || ground.Normal.Y < 0.9f)
            {
                continue;
            }

            var chest = ground.Point + new Vector3(0f, 1.2f, 0f);
            var toChest = chest - eye;
            // Stops half a metre short of the chest point, so only something standing between the
            // eye and the spot rejects it.
            if (!Physics.Raycast(eye, Vector3.Normalize(toChest), toChest.Length() - 0.5f))
            {
                return ground.Point;
            }
        }

        return null;
    }

    /// <summary>
    /// The box is as wide as the figure is tall, with 2 pixels spare above and below. Feet at y 300
    /// and head at y 260 give a half width of 20 and rows 258 to 302. Both ends are inclusive,
    /// hence the clamp to Width - 1 and Height - 1.
    /// </summary>
    private static (int X0, int Y0, int X1, int Y1) ScreenBox(Camera camera, GameObject soldier)
    {
        var feet = camera.WorldToScreenPoint(soldier.Transform.Position, Width, Height);
        var head = camera.WorldToScreenPoint(soldier.Transform.Position + new Vector3(0f, 2f, 0f), Width, Height);
        var half = (int)MathF.Ceiling(MathF.Abs(feet.Y - head.Y) * 0.5f);
        var x = (int)feet.X;
        return (Math.Max(0, x - half), Math.Max(0, (int)head.Y - 2), Math.Min(Width - 1, x + half), Math.Min(Height - 1, (int)feet.Y + 2));
    }

    /// <summary>Pixels that changed when the soldier went, and their mean colour distance.</summary>
    private static (int Pixels, double Contrast) Contrast(PngPixels with, PngPixels without, (int X0, int Y0, int X1, int Y1) box)
    {
        var count = 0;
        var sum = 0.0;
        for (var y = box.Y0; y <= box.Y1; y++)
        {
            for (var x = box.X0; x <= box.X1; x++)
            {
                var (r1, g1, b1) = with[x, y];
                var (r0, g0, b0) = without[x, y];
                var (dr, dg, db) = (r1 - r0, g1 - g0, b1 - b0);
                // Straight-line distance in RGB: differences of 10, 20 and 20 give 30.
                var distance = Math.Sqrt((dr * dr) + (dg * dg) + (db * db));

                // Edges blend the figure into its background; the figure itself is what a player sees.
                if (distance > 6)
                {
                    count++;
                    sum += distance;
                }
            }
        }

        // With no changed pixels the mean is reported as 0 instead of dividing zero by zero.
        return (count, count == 0 ? 0 : sum / count);
    }

    /// <summary>
    /// Returns null unless a shot path is given, which is why only the two capturing calls use the
    /// result.
    /// </summary>
    private static PngPixels? Frame(World world, SceneDrawer drawer, string? shot = null) => WindowFrame.Draw(world, drawer, Width, Height, shot);
}
