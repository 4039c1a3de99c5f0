/*
 * Builds one mesh too large for a single upload, splits it, and compares the parts with the source
 * by vertex position, since splitting renumbers the indices.
 */
using System.Numerics;
using Blackline.Desktop.Rendering;
using Blackline.Engine.Rendering;

namespace Blackline.Desktop.Tests.Rendering;

public class MeshUploadTests
{
    [Fact]
    public void A_mesh_too_big_for_sixteen_bit_indices_splits_into_whole_triangles_with_their_winding()
    {
        var builder = new MeshBuilder();
        for (var i = 0; i < 3000; i++)
        {
            builder.Add(Primitives.Sphere, new Vector3(i * 2f, 0, 0), Vector3.One, Color.White);
        }

        var big = builder.Build("Field");
        var parts = MeshUpload.Split(big).ToList();

        Assert.True(parts.Count >= 2);
        Assert.All(parts, p => Assert.True(p.VertexCount <= MeshUpload.MaxVertices));
        Assert.Equal(big.TriangleCount, parts.Sum(p => p.TriangleCount));
        // The triples are ordered, so a triangle whose winding was flipped is not found here.
        // Together with the equal triangle totals above, this shows that no part holds a triangle
        // foreign to the source.
        var triangles = new HashSet<(Vector3, Vector3, Vector3)>();
        for (var i = 0; i < big.Indices.Length; i += 3)
        {
            triangles.Add((big.Vertices[big.Indices[i]], big.Vertices[big.Indices[i + 1]], big.Vertices[big.Indices[i + 2]]));
        }

        foreach (var p in parts)
        {
            for (var i = 0; i < p.Indices.Length; i += 3)
            {
                Assert.Contains((p.Vertices[p.Indices[i]], p.Vertices[p.Indices[i + 1]], p.Vertices[p.Indices[i + 2]]), triangles);
            }
        }
    }
}
