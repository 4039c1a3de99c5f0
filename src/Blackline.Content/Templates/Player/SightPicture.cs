using Blackline.Content.Templates.Guns;
using Blackline.Engine.Rendering;

namespace Blackline.Content.Templates.Player;

/// <summary>
/// Where an aimed gun with a broad sight (a blade, a ring, the body itself) sits so that its sight frames the view's
/// centre from below: read off the model, so that nothing of it rises over the point aimed at.
/// </summary>
internal static class SightPicture
{
    /// <summary>How far below the view's centre the highest part of the gun ends, in radians (about 0.8 degree).</summary>
    public const float Clearance = 0.014f;

    /// <summary>Half the width, in radians either side of the centre, of the band that must stay clear.</summary>
    public const float Band = 0.03f;

    // Points taken along each edge of a triangle: small parts (a post, a blade) are a few triangles each.
    private const int Steps = 8;

    // Parts nearer the eye than this are never seen by the weapon camera.
    private const float Near = 0.02f;

    /// <summary>
    /// The height of the aimed gun's origin below the eye when it is held <paramref name="distance"/> ahead with its
    /// model stretched by <paramref name="length"/> along the barrel: never above its sight line.
    /// </summary>
    public static float AimHeight(GunModel shape, float length, float distance)
    {
        var height = -shape.SightHeight;
        foreach (var mesh in shape.Parts.Values.Concat(shape.ActionParts.Values))
        {
            height = MathF.Min(height, Limit(mesh, length, distance));
        }

        return height;
    }

    /// <summary>The highest the gun may sit so that no point of <paramref name="mesh"/> in the band rises above the clearance.</summary>
    private static float Limit(Mesh mesh, float length, float distance)
    {
        var limit = float.MaxValue;
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var a = vertices[indices[i]];
            var b = vertices[indices[i + 1]];
            var c = vertices[indices[i + 2]];
            for (var u = 0; u <= Steps; u++)
            {
                for (var v = 0; u + v <= Steps; v++)
                {
                    var p = a + ((b - a) * (u / (float)Steps)) + ((c - a) * (v / (float)Steps));
                    var ahead = (p.Z * length) + distance;
                    if (ahead > Near && MathF.Abs(p.X) <= Band * ahead)
                    {
                        limit = MathF.Min(limit, (-Clearance * ahead) - p.Y);
                    }
                }
            }
        }

        return limit;
    }
}
