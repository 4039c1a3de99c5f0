/*
 * Checks the shared primitive meshes: their size and centring, the outward winding of their
 * triangles and the unit length of their normals. Sizes lists the expected full extents, not half
 * extents, for each PrimitiveType.
 */
using System.Numerics;
using Blackline.Engine.Rendering;

namespace Blackline.Engine.Tests.Rendering;

public class PrimitivesTests
{
    public static TheoryData<PrimitiveType, float, float, float> Sizes => new()
    {
        { PrimitiveType.Cube, 1f, 1f, 1f },
        { PrimitiveType.Sphere, 1f, 1f, 1f },
        { PrimitiveType.Capsule, 1f, 2f, 1f },
        { PrimitiveType.Cylinder, 1f, 2f, 1f },
        { PrimitiveType.Cone, 1f, 1f, 1f },
        { PrimitiveType.Plane, 1f, 0f, 1f },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Primitive_is_centred_with_its_documented_size(PrimitiveType type, float x, float y, float z)
    {
        var mesh = Primitives.Get(type);

        Assert.Equal(0f, mesh.Bounds.Center.Length(), 3);
        Assert.Equal(x, mesh.Bounds.Size.X, 3);
        Assert.Equal(y, mesh.Bounds.Size.Y, 3);
        Assert.Equal(z, mesh.Bounds.Size.Z, 3);
        // A second Get must return the same instance, so a primitive is shared by its users and
        // not rebuilt.
        Assert.Same(mesh, Primitives.Get(type));
    }

    [Theory]
    [InlineData(PrimitiveType.Cube)]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Capsule)]
    [InlineData(PrimitiveType.Cylinder)]
    [InlineData(PrimitiveType.Cone)]
    [InlineData(PrimitiveType.Plane)]
    public void Every_triangle_faces_outwards_and_normals_are_unit(PrimitiveType type)
    {
        var mesh = Primitives.Get(type);
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        for (var i = 0; i < idx.Length; i += 3)
        {
            var face = Vector3.Cross(v[idx[i + 1]] - v[idx[i]], v[idx[i + 2]] - v[idx[i]]);
            // A triangle with practically no area has no usable normal, and the strict check below
            // would fail on it.
            if (face.LengthSquared() < 1e-12f)
            {
                continue;
            }

            var centroid = (v[idx[i]] + v[idx[i + 1]] + v[idx[i + 2]]) / 3f;
            // The solids surround the origin, so a centroid points outwards. The plane passes
            // through the origin, which would make that dot product 0, so its faces are tested
            // against +Y instead.
            var outward = type == PrimitiveType.Plane ? Vector3.UnitY : centroid;
            Assert.True(Vector3.Dot(face, outward) > 0f, $"{type} triangle {i / 3} faces inwards");
        }

        foreach (var n in mesh.Normals)
        {
            Assert.Equal(1f, n.Length(), 3);
        }
    }
}
