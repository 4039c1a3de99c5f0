using System.Numerics;

namespace Blackline.Engine.UI;

/// <summary>Shapes of partly filled and aspect-kept images, for the renderer and for tests.</summary>
public static class ImageGeometry
{
    /// <summary>The largest rectangle of the given aspect (width / height) centred in <paramref name="rect"/>.</summary>
    public static UiRect FitAspect(UiRect rect, float aspect)
    {
        if (aspect <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return rect;
        }

        if (rect.Width / rect.Height > aspect)
        {
            var w = rect.Height * aspect;
            return new UiRect(rect.X + ((rect.Width - w) * 0.5f), rect.Y, w, rect.Height);
        }

        var h = rect.Width / aspect;
        return new UiRect(rect.X, rect.Y + ((rect.Height - h) * 0.5f), rect.Width, h);
    }

    /// <summary>
    /// The shown part of a horizontal or vertical fill: the screen rectangle (y down) and the matching part of the
    /// picture in 0..1 coordinates (v down).
    /// </summary>
    public static (UiRect Screen, UiRect Uv) LinearFill(UiRect rect, FillMethod method, int origin, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (method == FillMethod.Horizontal)
        {
            var w = rect.Width * amount;
            return origin == FillOrigin.Right
                ? (new UiRect(rect.XMax - w, rect.Y, w, rect.Height), new UiRect(1f - amount, 0f, amount, 1f))
                : (new UiRect(rect.X, rect.Y, w, rect.Height), new UiRect(0f, 0f, amount, 1f));
        }

        var h = rect.Height * amount;
        return origin == FillOrigin.Top
            ? (new UiRect(rect.X, rect.Y, rect.Width, h), new UiRect(0f, 0f, 1f, amount))
            : (new UiRect(rect.X, rect.YMax - h, rect.Width, h), new UiRect(0f, 1f - amount, 1f, amount));
    }

    /// <summary>
    /// Outline of a radial fill in 0..1 coordinates of the rectangle (y down), as a fan: the centre first, then
    /// points along the edge from the origin through the swept angle. Empty when nothing is filled.
    /// </summary>
    public static void RadialFan(float amount, int origin, bool clockwise, List<Vector2> points)
    {
        points.Clear();
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f)
        {
            return;
        }

        // Angles in degrees on screen: 0 points right, 90 down (y down), so growing angles turn clockwise.
        var start = origin switch
        {
            FillOrigin.RadialRight => 0f,
            FillOrigin.RadialTop => 270f,
            FillOrigin.RadialLeft => 180f,
            _ => 90f,
        };
        var sweep = 360f * amount * (clockwise ? 1f : -1f);
        points.Add(new Vector2(0.5f, 0.5f));
        points.Add(EdgePoint(start));
        var end = start + sweep;
        var step = clockwise ? 1 : -1;
        var corner = clockwise ? MathF.Floor((start - 45f) / 90f) + 1 : MathF.Ceiling((start - 45f) / 90f) - 1;
        while (true)
        {
            var angle = 45f + (corner * 90f);
            if (clockwise ? angle >= end : angle <= end)
            {
                break;
            }

            points.Add(EdgePoint(angle));
            corner += step;
        }

        points.Add(EdgePoint(end));
    }

    private static Vector2 EdgePoint(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var reach = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f, 0.5f) + (d * (0.5f / reach));
    }
}
