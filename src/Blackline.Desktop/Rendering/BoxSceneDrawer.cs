using System.Numerics;
using Blackline.Engine;
using Raylib_cs;

namespace Blackline.Desktop.Rendering;

/// <summary>
/// Shows every object of the live scenes as a box of its scale, seen from the object named "Eye" (or from above),
/// so the window always shows the running scene itself.
/// </summary>
internal sealed class BoxSceneDrawer : ISceneDrawer
{
    public void Draw(World world, int width, int height)
    {
        Raylib.ClearBackground(new Color(28, 32, 40, 255));
        var eye = world.Find("Eye")?.Transform;
        var camera = new Camera3D
        {
            Position = Mirror(eye?.Position ?? new Vector3(0, 20, -20)),
            Target = Mirror(eye is null ? Vector3.Zero : eye.Position + eye.Forward),
            Up = Vector3.UnitY,
            FovY = 60f,
            Projection = CameraProjection.Perspective,
        };
        Raylib.BeginMode3D(camera);
        world.Walk(go =>
        {
            if (go.ActiveInHierarchy && go.Name != "Eye")
            {
                var t = go.Transform;
                var colour = Shade(go.Name);
                Raylib.DrawCubeV(Mirror(t.Position), t.LossyScale, colour);
                Raylib.DrawCubeWiresV(Mirror(t.Position), t.LossyScale, new Color(0, 0, 0, 90));
            }

            return true;
        });
        Raylib.EndMode3D();
        Raylib.DrawText(world.Scenes.ActiveScene.Name, 12, 10, 20, Color.RayWhite);
    }

    public void Dispose()
    {
    }

    // The engine is left-handed; OpenGL is right-handed.
    private static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);

    private static Color Shade(string name)
    {
        var h = (uint)StringComparer.Ordinal.GetHashCode(name);
        return new Color((byte)(90 + (h & 0x5F)), (byte)(90 + ((h >> 8) & 0x5F)), (byte)(90 + ((h >> 16) & 0x5F)), (byte)255);
    }
}
