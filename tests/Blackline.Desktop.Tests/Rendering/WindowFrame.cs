using Blackline.Desktop.Rendering;
using Blackline.Desktop.Tests.Window;
using Blackline.Engine;
using Raylib_cs;

namespace Blackline.Desktop.Tests.Rendering;

/// <summary>One frame as the window host runs it, in a test's own window; read back when a file is named.</summary>
internal static class WindowFrame
{
    public static PngPixels? Draw(World world, SceneDrawer drawer, int width, int height, string? shot = null)
    {
        drawer.BeforeFrame(world, width, height);
        world.Tick(1.0 / 60.0);
        Raylib.BeginDrawing();
        drawer.Draw(world, width, height);
        PngPixels? pixels = null;
        if (shot is not null)
        {
            var image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, shot);
            Raylib.UnloadImage(image);
            pixels = PngPixels.Load(shot);
        }

        Raylib.EndDrawing();
        return pixels;
    }
}
