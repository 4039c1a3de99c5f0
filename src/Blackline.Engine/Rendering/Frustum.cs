/*
 * Tests spheres against a view volume, using six planes that the constructor takes from the matrix
 * once.
 */
using System.Numerics;

namespace Blackline.Engine.Rendering;

/// <summary>The six planes of a view-projection (row-vector, OpenGL clip space); normals point inwards.</summary>
public readonly struct Frustum
{
    private readonly Plane _left;
    private readonly Plane _right;
    private readonly Plane _bottom;
    private readonly Plane _top;
    private readonly Plane _near;
    private readonly Plane _far;

    public Frustum(Matrix4x4 m)
    {
        // With row vectors, clip x is the point dotted with column 1 and w with column 4, so the
        // limit -w <= x becomes (c4 + c1) dot point >= 0.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = Make(c4 + c1);
        _right = Make(c4 - c1);
        _bottom = Make(c4 + c2);
        _top = Make(c4 - c2);
        _near = Make(c4 + c3);
        _far = Make(c4 - c3);
    }

    /// <summary>
    /// A sphere just outside a corner can still pass all six tests, so true means possibly visible.
    /// </summary>
    public bool IntersectsSphere(Vector3 center, float radius) =>
        InFront(_left, center, radius) && InFront(_right, center, radius) && InFront(_bottom, center, radius)
        && InFront(_top, center, radius) && InFront(_near, center, radius) && InFront(_far, center, radius);

    private static bool InFront(Plane p, Vector3 c, float r) => Vector3.Dot(p.Normal, c) + p.D >= -r;

    /// <summary>
    /// Unit normals turn the plane equation into a distance, which comparing with the radius
    /// requires.
    /// </summary>
    private static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));
}
