/*
 * Checks how a camera maps world points to pixels and which spheres its frustum keeps. Each test
 * enters a fresh World before creating the camera object, then compares projected points with the
 * centre of a 1280 by 720 screen, (640, 360).
 */
using System.Numerics;
using Blackline.Engine.Rendering;

namespace Blackline.Engine.Tests.Rendering;

public class CameraProjectionTests
{
    /// <summary>
    /// Only the direction from the centre is checked, so the cases don't depend on the field of
    /// view. For example (0, 3, 10) must give signs 0 and -1: level with the centre and above it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0, 0)]
    [InlineData(3f, 0f, 10f, 1, 0)]
    [InlineData(0f, 3f, 10f, 0, -1)]
    [InlineData(-3f, -3f, 10f, -1, 1)]
    public void Left_handed_world_maps_right_and_up_on_screen(float x, float y, float z, int signX, int signY)
    {
        var world = new World();
        using var scope = world.Enter();
        var camera = new GameObject("Eye").AddComponent<Camera>();

        var p = camera.WorldToScreenPoint(new Vector3(x, y, z), 1280, 720);

        // Screen Y grows downwards, so world +Y lands above the centre.
        Assert.Equal(signX, MathF.Sign(MathF.Round(p.X - 640f, 3)));
        Assert.Equal(signY, MathF.Sign(MathF.Round(p.Y - 360f, 3)));
        // The camera sits unturned at the origin, so the returned depth equals the world z.
        Assert.Equal(z, p.Z, 3);
    }

    [Fact]
    public void Turned_camera_sees_along_its_forward_axis_and_culls_behind()
    {
        var world = new World();
        using var scope = world.Enter();
        var camera = new GameObject("Eye").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(5, 1, 5);
        camera.Transform.EulerAngles = new Vector3(0, 90, 0);
        // System.Numerics uses row vectors, so the view matrix comes first in the product.
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix(16f / 9f);
        var frustum = new Frustum(viewProjection);

        var ahead = camera.Transform.Position + (camera.Transform.Forward * 20f);
        var centre = camera.WorldToScreenPoint(ahead, 1280, 720);
        Assert.Equal(640f, centre.X, 1);
        Assert.Equal(360f, centre.Y, 1);
        Assert.True(frustum.IntersectsSphere(ahead, 0.5f));
        Assert.False(frustum.IntersectsSphere(camera.Transform.Position - (camera.Transform.Forward * 20f), 0.5f));
        Assert.False(frustum.IntersectsSphere(ahead + (camera.Transform.Right * 100f), 1f));
        // The same centre passes with radius 90 and fails with radius 1, so the test must measure
        // the sphere's reach and not just its centre.
        Assert.True(frustum.IntersectsSphere(ahead + (camera.Transform.Right * 100f), 90f));
        // Straight ahead but 2000 units away, so only the far plane can reject it.
        Assert.False(frustum.IntersectsSphere(camera.Transform.Position + (camera.Transform.Forward * 2000f), 1f));
    }
}
