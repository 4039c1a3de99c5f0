using System.Numerics;

namespace Blackline.Engine.UI;

/// <summary>Signed-distance shapes and the ways to combine them, for drawing anti-aliased pictures.</summary>
public static class Shapes
{
    public static Sdf Circle(Vector2 centre, float radius) => p => Vector2.Distance(p, centre) - radius;

    public static Sdf Circle(float x, float y, float radius) => Circle(new Vector2(x, y), radius);

    /// <summary>A ring whose centre line has <paramref name="radius"/> and whose band is <paramref name="thickness"/> wide.</summary>
    public static Sdf Ring(float x, float y, float radius, float thickness)
    {
        var centre = new Vector2(x, y);
        return p => MathF.Abs(Vector2.Distance(p, centre) - radius) - (thickness * 0.5f);
    }

    /// <summary>Axis-aligned box from its corner and size, with corners rounded by <paramref name="cornerRadius"/>.</summary>
    public static Sdf Box(float x, float y, float width, float height, float cornerRadius = 0f)
    {
        var centre = new Vector2(x + (width * 0.5f), y + (height * 0.5f));
        var half = new Vector2(width * 0.5f, height * 0.5f);
        var r = MathF.Min(cornerRadius, MathF.Min(half.X, half.Y));
        return p =>
        {
            var q = Vector2.Abs(p - centre) - half + new Vector2(r);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
        };
    }

    /// <summary>A stroke from <paramref name="a"/> to <paramref name="b"/> with round ends, <paramref name="width"/> across.</summary>
    public static Sdf Line(Vector2 a, Vector2 b, float width)
    {
        var ab = b - a;
        var lengthSquared = MathF.Max(ab.LengthSquared(), 1e-6f);
        return p =>
        {
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
            return Vector2.Distance(p, a + (ab * t)) - (width * 0.5f);
        };
    }

    public static Sdf Line(float x0, float y0, float x1, float y1, float width) => Line(new Vector2(x0, y0), new Vector2(x1, y1), width);

    /// <summary>Any simple polygon (convex or not), given as x, y pairs in order.</summary>
    public static Sdf Polygon(params float[] xy)
    {
        if (xy.Length < 6 || xy.Length % 2 != 0)
        {
            throw new ArgumentException("A polygon needs at least three x, y pairs.", nameof(xy));
        }

        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(xy[2 * i], xy[(2 * i) + 1]);
        }

        return Polygon(points);
    }

    public static Sdf Polygon(Vector2[] points)
    {
        var v = (Vector2[])points.Clone();
        return p =>
        {
            var d = Vector2.DistanceSquared(p, v[0]);
            var inside = false;
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            {
                var e = v[j] - v[i];
                var w = p - v[i];
                var t = Math.Clamp(Vector2.Dot(w, e) / MathF.Max(e.LengthSquared(), 1e-6f), 0f, 1f);
                d = MathF.Min(d, (w - (e * t)).LengthSquared());
                if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < ((v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y)) + v[i].X)
                {
                    inside = !inside;
                }
            }

            var distance = MathF.Sqrt(d);
            return inside ? -distance : distance;
        };
    }

    /// <summary>A regular star with <paramref name="points"/> tips, the first pointing up.</summary>
    public static Sdf Star(float x, float y, float outerRadius, float innerRadius, int points = 5)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = (-MathF.PI / 2f) + (i * MathF.PI / points);
            var r = i % 2 == 0 ? outerRadius : innerRadius;
            corners[i] = new Vector2(x + (r * MathF.Cos(angle)), y + (r * MathF.Sin(angle)));
        }

        return Polygon(corners);
    }

    /// <summary>A regular polygon with <paramref name="sides"/> corners, the first pointing up.</summary>
    public static Sdf RegularPolygon(float x, float y, float radius, int sides, float turnDegrees = 0f)
    {
        var corners = new Vector2[sides];
        var turn = turnDegrees * MathF.PI / 180f;
        for (var i = 0; i < sides; i++)
        {
            var angle = (-MathF.PI / 2f) + turn + (i * 2f * MathF.PI / sides);
            corners[i] = new Vector2(x + (radius * MathF.Cos(angle)), y + (radius * MathF.Sin(angle)));
        }

        return Polygon(corners);
    }

    /// <summary>Everything to the right of the directed line a→b, as seen on the picture (y down).</summary>
    public static Sdf HalfPlane(Vector2 a, Vector2 b)
    {
        var direction = Vector2.Normalize(b - a);
        var normal = new Vector2(direction.Y, -direction.X);
        return p => Vector2.Dot(p - a, normal);
    }

    public static Sdf Union(params Sdf[] shapes) => p =>
    {
        var d = float.MaxValue;
        foreach (var s in shapes)
        {
            d = MathF.Min(d, s(p));
        }

        return d;
    };

    public static Sdf Subtract(this Sdf shape, Sdf hole) => p => MathF.Max(shape(p), -hole(p));

    public static Sdf Intersect(this Sdf shape, Sdf other) => p => MathF.Max(shape(p), other(p));

    /// <summary>Grows the shape by <paramref name="amount"/> pixels (negative shrinks it).</summary>
    public static Sdf Grow(this Sdf shape, float amount) => p => shape(p) - amount;

    /// <summary>The band of the shape's outline, <paramref name="width"/> across.</summary>
    public static Sdf Outline(this Sdf shape, float width) => p => MathF.Abs(shape(p)) - (width * 0.5f);

    public static Sdf Translate(this Sdf shape, float dx, float dy)
    {
        var offset = new Vector2(dx, dy);
        return p => shape(p - offset);
    }

    /// <summary>Turns the shape clockwise (y-down) by <paramref name="degrees"/> about a pivot.</summary>
    public static Sdf Rotate(this Sdf shape, float degrees, float pivotX, float pivotY)
    {
        var pivot = new Vector2(pivotX, pivotY);
        var radians = -degrees * MathF.PI / 180f;
        var cos = MathF.Cos(radians);
        var sin = MathF.Sin(radians);
        return p =>
        {
            var q = p - pivot;
            return shape(new Vector2((q.X * cos) - (q.Y * sin), (q.X * sin) + (q.Y * cos)) + pivot);
        };
    }
}
