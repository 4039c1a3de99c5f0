/*
 * Builds a small outdoor scene in code and draws it in one window at quality 0 and quality 2, then
 * compares the pictures. Yard makes the world, Draw sets the quality and returns the pixels, and
 * Screen and Box turn world positions into pixels to measure. The far block is then hidden and
 * both levels are drawn again, so each level is compared with itself. The window has to be open
 * before the drawer is made and has to outlive it, which the nested try blocks ensure.
 */
using System.Numerics;
using Blackline.Content;
using Blackline.Desktop.Rendering;
using Blackline.Desktop.Tests.Window;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.Scenes;
using Blackline.Engine.UI;
using Raylib_cs;
using Camera = Blackline.Engine.Rendering.Camera;
using Color = Blackline.Engine.Rendering.Color;
using Material = Blackline.Engine.Rendering.Material;
using Mesh = Blackline.Engine.Rendering.Mesh;

namespace Blackline.Desktop.Tests.Rendering;

/// <summary>
/// The same frame drawn at the lowest and the highest quality: the highest lights per pixel (a highlight on a
/// ball), casts shadows (a post's shadow on the ground), and draws further (a block past the lowest level's fog).
/// </summary>
[Collection(WindowCollection.Name)]
public class QualityWindowTests
{
    private const int Width = 960;
    private const int Height = 540;
    /// <summary>
    /// Low and High are values for the render settings' QualityIndex.
    /// </summary>
    private const int Low = 0;
    private const int High = 2;

    private static readonly Vector3 Eye = new(0f, 1.7f, 0f);
    private static readonly Vector3 Ball = new(-1.2f, 1.4f, 6f);
    private static readonly Vector3 Post = new(2.5f, 0f, 9f);
    private const float PostHeight = 3f;
    /// <summary>
    /// Lies within the yard's own fog end of 160 and camera range of 400, so if it is missing at
    /// the lowest level, the level is the cause.
    /// </summary>
    private static readonly Vector3 FarBlock = new(0f, 4f, 120f);

    // The sun from behind the eye's left, high enough for short shadows.
    private static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(0.5f, -1f, 0.6f));

    [DisplayFact]
    public void The_highest_quality_lights_per_pixel_casts_shadows_and_draws_further_than_the_lowest()
    {
        using var display = XDisplay.Open();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "blackline-quality");
        Raylib.SetTargetFPS(0);
        var folder = Directory.CreateTempSubdirectory("blackline-quality-").FullName;
        try
        {
            var world = Yard();
            var drawer = new SceneDrawer(world.GetSystem<PictureLibrary>().Atlas);
            try
            {
                var low = Draw(world, drawer, Low, Path.Combine(folder, "low.png"));
                // Turned into text straight away, because the same drawer goes on to draw the next
                // picture.
                var lowStats = drawer.Stats.ToString();
                var high = Draw(world, drawer, High, Path.Combine(folder, "high.png"));
                var highStats = drawer.Stats.ToString();
                var camera = Read(world, () => Camera.Main!);

                // A highlight: the brightest pixel inside the ball is clearly brighter than the per-vertex shading gets.
                var ball = Box(camera, Ball, 0.33f);
                // Both pictures are read over the same box. Its corners are about 0.33 x 1.41 =
                // 0.47 m from the ball's centre, which keeps the bright ground and sky round the
                // ball out of the peak.
                var (lowPeak, highPeak) = (Brightest(low, ball), Brightest(high, ball));
                Assert.True(highPeak >= lowPeak + 25, $"the ball's brightest pixel: {lowPeak} low, {highPeak} high ({folder})");

                // The post's shadow on the ground, a metre out along the sun from its foot; beside the shadow the ground stays lit.
                var shadowFloor = Screen(camera, Post + (Flat(SunDirection) * 1.2f));
                // The sun drops 1 for every 0.78 it travels sideways, so the 3 m post throws a
                // shadow about 2.3 m long. A point 1.2 m along it is near its middle, and the same
                // distance the other way is clear of it.
                var litFloor = Screen(camera, Post - (Flat(SunDirection) * 1.2f));
                var (lowShade, highShade) = (Luminance(low, shadowFloor), Luminance(high, shadowFloor));
                Assert.True(highShade < lowShade * 0.8, $"the ground in the post's shadow: {lowShade:0} low, {highShade:0} high ({folder})");
                var (lowLit, highLit) = (Luminance(low, litFloor), Luminance(high, litFloor));
                // Guards the shadow check: a highest level that was merely darker all over would
                // pass the line above but fail here.
                Assert.True(highLit > lowLit * 0.9, $"the lit ground beside the post: {lowLit:0} low, {highLit:0} high ({folder})");

                // Past the lowest level's fog end the block is only drawn at the highest.
                using (world.Enter())
                {
                    GameObject.Find("Far block")!.SetActive(false);
                }

                // The camera and the rest of the yard are unchanged, so within one level a
                // difference inside the box comes from the block.
                var lowEmpty = Draw(world, drawer, Low, Path.Combine(folder, "low_without_block.png"));
                var highEmpty = Draw(world, drawer, High, Path.Combine(folder, "high_without_block.png"));
                // A radius of 3 m stays within the block's front, which is scaled to 12 by 8.
                var far = Box(camera, FarBlock, 3f);
                Assert.True(Changed(high, highEmpty, far) > 20, $"the far block is not drawn at the highest quality ({folder}; {highStats})");
                Assert.True(Changed(low, lowEmpty, far) == 0, $"the far block is drawn at the lowest quality ({folder}; {lowStats})");
                // Reached when all checks pass; after a failure the pictures stay in the folder
                // that the message names.
                Directory.Delete(folder, recursive: true);
            }
            finally
            {
                // The drawer is released while the window and its graphics context still exist.
                world.Shutdown();
                drawer.Dispose();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Open ground under a sun with fog, a grey ball, a post and a block far off, seen from eye height.</summary>
    private static World Yard()
    {
        // The builder runs when the scene is loaded, not here, and needs an entered world for
        // World.Current.
        var catalogue = new SceneCatalogue().Register("Yard", _ =>
        {
            var settings = World.Current.GetSystem<RenderSystem>().Settings;
            settings.Fog = true;
            settings.FogStart = 40f;
            settings.FogEnd = 160f;
            settings.AmbientColor = new Color(0.35f, 0.37f, 0.42f);
            Prop("Ground", Primitives.Plane, new Color(0.6f, 0.56f, 0.48f), new Vector3(0f, 0f, 60f), new Vector3(300f, 1f, 300f), isStatic: true);
            Prop("Ball", Primitives.Sphere, new Color(0.35f, 0.38f, 0.42f), Ball, new Vector3(1f), isStatic: false);
            // Post marks the foot, so the cube's centre is raised by half its height to stand on
            // the ground from 0 to 3.
            Prop("Post", Primitives.Cube, new Color(0.4f, 0.4f, 0.42f), Post + new Vector3(0f, PostHeight / 2f, 0f), new Vector3(0.4f, PostHeight, 0.4f), isStatic: false);
            Prop("Far block", Primitives.Cube, new Color(0.1f, 0.1f, 0.12f), FarBlock, new Vector3(12f, 8f, 2f), isStatic: false);
            // The tag is what lets Camera.Main find this camera, which the test depends on.
            var eye = new GameObject("Eye") { Tag = Camera.MainCameraTag };
            eye.Transform.Position = Eye;
            eye.Transform.LookAt(new Vector3(0f, 1.2f, 20f));
            var camera = eye.AddComponent<Camera>();
            camera.Far = 400f;
            var sun = new GameObject("Sun");
            // The sun is given no position, so looking at the direction vector from the origin
            // points its forward along that vector.
            sun.Transform.LookAt(SunDirection);
            sun.AddComponent<Light>().Color = new Color(1f, 0.96f, 0.88f);
        });
        var world = new World(new WorldOptions { Seed = 1, Catalogue = catalogue, Log = new ListLog() });
        // The assets are handed over before the scene loads, so they are in place when the first
        // frame is drawn.
        new GameAssets().HandTo(world);
        using (world.Enter())
        {
            world.Scenes.LoadNow("Yard", LoadSceneMode.Single);
        }

        return world;
    }

    private static void Prop(string name, Mesh mesh, Color color, Vector3 at, Vector3 scale, bool isStatic)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.Transform.LocalScale = scale;
        go.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Material = new Material(color) { Name = name };
        renderer.Static = isStatic;
    }

    /// <summary>
    /// Draws twice and returns the second frame, so the picture does not come from the first frame
    /// after a change of quality or of the scene.
    /// </summary>
    private static PngPixels Draw(World world, SceneDrawer drawer, int quality, string shot)
    {
        // The assignment is also the lambda's value, which is what lets it pass as a Func.
        Read(world, () => world.GetSystem<RenderSystem>().Settings.QualityIndex = quality);
        WindowFrame.Draw(world, drawer, Width, Height);
        return WindowFrame.Draw(world, drawer, Width, Height, shot)!;
    }

    private static T Read<T>(World world, Func<T> read)
    {
        using (world.Enter())
        {
            return read();
        }
    }

    /// <summary>
    /// Gives the ground direction at length 1, so callers can multiply by metres. A vector pointing
    /// straight up or down has no such direction and would give NaN.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => Vector3.Normalize(new Vector3(v.X, 0f, v.Z));

    private static (int X, int Y) Screen(Camera camera, Vector3 at)
    {
        var p = camera.WorldToScreenPoint(at, Width, Height);
        return ((int)p.X, (int)p.Y);
    }

    /// <summary>
    /// Turns a radius in metres into pixels by projecting a second point that far along the
    /// camera's right, then returns a square with inclusive corners, cut to the frame. With the
    /// centre at x = 400 and the edge at 431.5, r is 31 and the box spans 369 to 431. The radius is
    /// at least 2 pixels.
    /// </summary>
    private static (int X0, int Y0, int X1, int Y1) Box(Camera camera, Vector3 centre, float radius)
    {
        var c = camera.WorldToScreenPoint(centre, Width, Height);
        var edge = camera.WorldToScreenPoint(centre + (camera.Transform.Right * radius), Width, Height);
        var r = (int)MathF.Max(2f, MathF.Abs(edge.X - c.X));
        return (Math.Max(0, (int)c.X - r), Math.Max(0, (int)c.Y - r), Math.Min(Width - 1, (int)c.X + r), Math.Min(Height - 1, (int)c.Y + r));
    }

    /// <summary>
    /// Brightness here is the plain mean of the three channels, rounded down.
    /// </summary>
    private static int Brightest(PngPixels png, (int X0, int Y0, int X1, int Y1) box)
    {
        var best = 0;
        for (var y = box.Y0; y <= box.Y1; y++)
        {
            for (var x = box.X0; x <= box.X1; x++)
            {
                var (r, g, b) = png[x, y];
                best = Math.Max(best, (r + g + b) / 3);
            }
        }

        return best;
    }

    /// <summary>Mean brightness of a small patch round a point.</summary>
    private static double Luminance(PngPixels png, (int X, int Y) at)
    {
        // Averages 5 by 5 pixels with green weighted most, so one odd pixel hardly matters. The
        // point has to be at least 2 pixels inside the picture, since nothing is clipped here.
        var sum = 0.0;
        var count = 0;
        for (var y = at.Y - 2; y <= at.Y + 2; y++)
        {
            for (var x = at.X - 2; x <= at.X + 2; x++)
            {
                var (r, g, b) = png[x, y];
                sum += (0.3 * r) + (0.59 * g) + (0.11 * b);
                count++;
            }
        }

        return sum / count;
    }

    /// <summary>
    /// Adds up the three channel differences and ignores sums up to 12: a pixel off by (4, 4, 4) is
    /// unchanged, one off by (5, 4, 4) counts.
    /// </summary>
    private static int Changed(PngPixels a, PngPixels b, (int X0, int Y0, int X1, int Y1) box)
    {
        var count = 0;
        for (var y = box.Y0; y <= box.Y1; y++)
        {
            for (var x = box.X0; x <= box.X1; x++)
            {
                var (r0, g0, b0) = a[x, y];
                var (r1, g1, b1) = b[x, y];
                if (Math.Abs(r0 - r1) + Math.Abs(g0 - g1) + Math.Abs(b0 - b1) > 12)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
