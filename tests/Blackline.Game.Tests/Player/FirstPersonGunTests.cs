/*
 * Measures the guns' built geometry instead of their behaviour, running once per gun id from the
 * firearm table. Triangles collects a gun's mesh triangles in a chosen space. The sight test takes
 * them in weapon-camera space and sends rays from the eye through FirstHit. The layout test takes
 * them in the gun's own space to find its front end. No frames are stepped, so a gun is judged as
 * the scene builds it, apart from being moved to its aiming position.
 */
using System.Numerics;
using Blackline.Content.Templates.Guns;
using Blackline.Content.Templates.Player;
using Blackline.Engine.Rendering;
using Blackline.Game.Player;

namespace Blackline.Game.Tests.Player;

public sealed class FirstPersonGunTests
{
    public static TheoryData<int> GunIds => [.. FirearmTable.All.Select(f => f.Id)];

    /// <summary>The guns aimed over iron sights; scopes, launchers and the hip-fired guns are aimed otherwise.</summary>
    public static TheoryData<int> IronSightedGunIds =>
        [.. FirearmTable.All.Where(f => f.Look is GunLook.Carbine or GunLook.Pistol or GunLook.Shotgun or GunLook.Revolver or GunLook.Akimbo).Select(f => f.Id)];

    [Theory]
    [MemberData(nameof(IronSightedGunIds))]
    public void Aimed_the_front_sight_tip_sits_on_the_view_axis_and_nothing_covers_it(int id)
    {
        var s = PlayerScene.Create();
        using var scope = s.Enter();
        var gun = s.Rig.Guns[id]!;
        // The gun is put straight into its aiming position, so the result does not depend on the
        // timing of the aiming movement.
        gun.Transform.LocalPosition = gun.aimposition;
        // In camera space the eye is the origin and the view runs along +Z, which is what Ray and
        // FirstHit assume. Hands are included because they could cover the sights too.
        var triangles = Triangles(gun, s.Rig.WeaponCamera.Transform.WorldToLocalMatrix, includeHands: true).ToList();
        var depths = triangles.SelectMany(t => (float[])[t.A.Z, t.B.Z, t.C.Z]).ToList();
        // Half-way between the nearest and farthest vertex. A hit beyond it counts as the front
        // sight; a nearer one means that something at the rear blocks the view.
        var middle = (depths.Min() + depths.Max()) / 2f;

        // A tenth of a degree is about two pixels of the aimed view.
        var above = FirstHit(triangles, Ray(0.1f));
        Assert.True(above is null, $"Just over the axis the view meets the gun {above:0.000} m ahead: the sights sit too high.");
        var below = FirstHit(triangles, Ray(-0.1f));
        Assert.True(below is not null, "Just under the axis the view misses the gun: the front sight is too low or off to the side.");
        Assert.True(below > middle, $"Just under the axis the view meets the gun {below:0.000} m ahead, before its middle at {middle:0.000} m: the rear sight or body is in the way.");
    }

    [Theory]
    [MemberData(nameof(GunIds))]
    public void A_gun_is_a_few_meshes_with_its_moving_parts_apart_and_the_muzzle_at_the_front(int id)
    {
        var s = PlayerScene.Create();
        using var scope = s.Enter();
        var gun = s.Rig.Guns[id]!;
        // Rounds a gun shows one by one (its belt, its cylinder) are apart from the few meshes of its body.
        Assert.InRange(gun.GetComponentsInChildren<MeshRenderer>(true).Count(r => !r.GameObject.Name.Contains("round", StringComparison.Ordinal)), 2, 8);
        Assert.Equal("Magazine", gun.clipShell!.GameObject.Name);
        Assert.NotNull(gun.clipShell.GetComponent<MeshRenderer>());
        Assert.Equal("Muzzle", gun.muzzle!.GameObject.Name);
        Assert.Equal("Shell port", gun.shellPos!.GameObject.Name);

        // The foremost vertex is compared with the muzzle in the gun's own space, with 15 mm
        // allowed either way. Hands are left out so that they cannot count as the front of the
        // gun.
        var front = Triangles(gun, gun.Transform.WorldToLocalMatrix, includeHands: false).Max(t => MathF.Max(t.A.Z, MathF.Max(t.B.Z, t.C.Z)));
        var muzzle = gun.Transform.InverseTransformPoint(gun.muzzle.Position);
        Assert.InRange(muzzle.Z, front - 0.015f, front + 0.015f);
    }

    private static Vector3 Ray(float upDegrees)
    {
        var (sin, cos) = MathF.SinCos(upDegrees * MathF.PI / 180f);
        return new Vector3(0f, sin, cos);
    }

    private readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C);

    /// <summary>The gun's drawn triangles in the space of <paramref name="toSpace"/>.</summary>
    private static IEnumerable<Triangle> Triangles(genericShooter gun, Matrix4x4 toSpace, bool includeHands)
    {
        foreach (var renderer in gun.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (!includeHands && renderer.GameObject.Name == "Hands")
            {
                continue;
            }

            // System.Numerics transforms row vectors, so the left matrix applies first: mesh to
            // world, then world to the target space. Swapping the factors would give wrong
            // positions.
            var m = renderer.Transform.LocalToWorldMatrix * toSpace;
            var mesh = renderer.Mesh!;
            var v = mesh.Vertices.ToArray();
            var ix = mesh.Indices.ToArray();
            for (var i = 0; i < ix.Length; i += 3)
            {
                yield return new Triangle(Vector3.Transform(v[ix[i]], m), Vector3.Transform(v[ix[i + 1]], m), Vector3.Transform(v[ix[i + 2]], m));
            }
        }
    }

    /// <summary>Distance along a ray from the origin to the nearest triangle it crosses, either side facing.</summary>
    private static float? FirstHit(IEnumerable<Triangle> triangles, Vector3 direction)
    {
        float? nearest = null;
        foreach (var t in triangles)
        {
            var e1 = t.B - t.A;
            var e2 = t.C - t.A;
            var p = Vector3.Cross(direction, e2);
            var det = Vector3.Dot(e1, p);
            // A determinant near zero means the ray runs parallel to the triangle or the triangle
            // has no area, and dividing by it would be meaningless. Taking the absolute value
            // keeps triangles that face away.
            if (MathF.Abs(det) < 1e-12f)
            {
                continue;
            }

            var s = -t.A / det;
            var u = Vector3.Dot(s, p);
            var q = Vector3.Cross(s, e1);
            var w = Vector3.Dot(direction, q);
            var distance = Vector3.Dot(e2, q);
            // The point lies inside when u and w are not negative and their sum is at most 1.
            // Triangles behind the eye have a negative distance and are dropped.
            if (u >= 0f && w >= 0f && u + w <= 1f && distance > 0f && (nearest is null || distance < nearest))
            {
                nearest = distance;
            }
        }

        return nearest;
    }
}
