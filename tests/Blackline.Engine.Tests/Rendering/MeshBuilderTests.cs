/*
 * Checks that MeshBuilder merges transformed, tinted parts into one Mesh without spoiling winding
 * or normals, and that the Mesh constructor refuses arrays that don't fit together.
 */
using System.Numerics;
using Blackline.Engine.Rendering;

namespace Blackline.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    [Fact]
    public void Parts_are_placed_tinted_and_merged_into_one_mesh()
    {
        var red = new Color(1f, 0f, 0f);
        var mesh = new MeshBuilder()
            .Add(Primitives.Cube, new Vector3(0, 0.5f, 0), new Vector3(1, 1, 1), red)
            .Add(Primitives.Sphere, new Vector3(0, 1.5f, 0), new Vector3(0.5f, 0.5f, 0.5f), Color.White)
            .Build("Figure");

        Assert.Equal(Primitives.Cube.VertexCount + Primitives.Sphere.VertexCount, mesh.VertexCount);
        Assert.Equal(Primitives.Cube.TriangleCount + Primitives.Sphere.TriangleCount, mesh.TriangleCount);
        // The unit cube centred at 0.5 has its bottom at 0. The sphere, half a unit across after
        // scaling and centred at 1.5, tops out at 1.5 + 0.25 = 1.75.
        Assert.Equal(0f, mesh.Bounds.Min.Y, 4);
        Assert.Equal(1.75f, mesh.Bounds.Max.Y, 4);
        // Vertices keep the order of the Add calls, so the cube's come first and the sphere's fill
        // the rest.
        Assert.All(mesh.Colors[..Primitives.Cube.VertexCount].ToArray(), c => Assert.Equal(red, c));
        Assert.All(mesh.Colors[Primitives.Cube.VertexCount..].ToArray(), c => Assert.Equal(Color.White, c));
    }

    /// <summary>
    /// An odd number of negative factors mirrors the part and reverses its winding, as in the
    /// second and third cases, so the builder has to turn the triangles back. Uneven scale also
    /// changes normal lengths.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(-1f, 1f, 1f)]
    [InlineData(3f, 0.5f, -2f)]
    public void Scaled_or_mirrored_parts_keep_faces_outwards_and_normals_unit(float sx, float sy, float sz)
    {
        var mesh = new MeshBuilder()
            .Add(Primitives.Capsule, Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateRotationY(0.7f), Color.White)
            .Build("Part");

        var v = mesh.Vertices;
        var idx = mesh.Indices;
        var inwards = 0;
        for (var i = 0; i < idx.Length; i += 3)
        {
            var face = Vector3.Cross(v[idx[i + 1]] - v[idx[i]], v[idx[i + 2]] - v[idx[i]]);
            var centroid = (v[idx[i]] + v[idx[i + 1]] + v[idx[i + 2]]) / 3f;
            // The capsule is convex and stays centred on the origin, so a triangle's centroid
            // points outwards and its face normal must agree. Slivers with almost no area have no
            // reliable direction and are skipped.
            if (face.LengthSquared() > 1e-10f && Vector3.Dot(face, centroid) <= 0f)
            {
                inwards++;
            }
        }

        Assert.Equal(0, inwards);
        Assert.All(mesh.Normals.ToArray(), n => Assert.Equal(1f, n.Length(), 3));
    }

    [Fact]
    public void Mesh_rejects_inconsistent_data()
    {
        Vector3[] three = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY];
        Color[] colors = [Color.White, Color.White, Color.White];
        Vector2[] uvs = [Vector2.Zero, Vector2.Zero, Vector2.Zero];

        // In turn: one normal for three vertices, an index count that isn't a multiple of three,
        // and index 3 where the last vertex is 2.
        Assert.Throws<ArgumentException>(() => new Mesh("a", three, [Vector3.UnitZ], colors, uvs, [0, 1, 2]));
        Assert.Throws<ArgumentException>(() => new Mesh("b", three, three, colors, uvs, [0, 1]));
        Assert.Throws<ArgumentException>(() => new Mesh("c", three, three, colors, uvs, [0, 1, 3]));
    }
}
