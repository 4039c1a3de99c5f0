using System.Numerics;

namespace Blackline.Engine.UI;

/// <summary>
/// A small RGBA painting surface in picture pixels (origin top-left, y down). Shapes are filled from their
/// signed distance, so every edge is anti-aliased over about one pixel and the result is the same on every run.
/// </summary>
public sealed class PictureCanvas
{
    private readonly Vector4[] _pixels;

    public PictureCanvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        _pixels = new Vector4[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Straight (not premultiplied) colour of one pixel, channels 0..1.</summary>
    public Vector4 this[int x, int y] => _pixels[(y * Width) + x];

    /// <summary>Paints <paramref name="colour"/> over the shape.</summary>
    public void Fill(Sdf shape, Vector4 colour) => Fill(shape, _ => colour);

    /// <summary>Paints over the shape with a colour that depends on the position (gradients, patterns).</summary>
    public void Fill(Sdf shape, Func<Vector2, Vector4> paint)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var coverage = Coverage(shape(p));
                if (coverage <= 0f)
                {
                    continue;
                }

                var source = paint(p);
                source.W *= coverage;
                ref var target = ref _pixels[(y * Width) + x];
                target = Over(source, target);
            }
        }
    }

    /// <summary>Fills the shape's outline band of <paramref name="width"/> pixels.</summary>
    public void Stroke(Sdf shape, float width, Vector4 colour) => Fill(shape.Outline(width), colour);

    /// <summary>Cuts the shape out of what is painted so far (makes it transparent).</summary>
    public void Erase(Sdf shape)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var coverage = Coverage(shape(new Vector2(x + 0.5f, y + 0.5f)));
                if (coverage > 0f)
                {
                    _pixels[(y * Width) + x].W *= 1f - coverage;
                }
            }
        }
    }

    /// <summary>Copies the pixels as 8-bit RGBA into <paramref name="target"/> at (x, y) of an image <paramref name="stride"/> pixels wide.</summary>
    public void CopyTo(Span<byte> target, int stride, int x, int y)
    {
        for (var row = 0; row < Height; row++)
        {
            var offset = (((y + row) * stride) + x) * 4;
            for (var column = 0; column < Width; column++)
            {
                var c = _pixels[(row * Width) + column];
                var i = offset + (column * 4);
                target[i] = ToByte(c.X);
                target[i + 1] = ToByte(c.Y);
                target[i + 2] = ToByte(c.Z);
                target[i + 3] = ToByte(c.W);
            }
        }
    }

    /// <summary>The pixels as 8-bit RGBA, top row first.</summary>
    public byte[] ToRgba()
    {
        var bytes = new byte[Width * Height * 4];
        CopyTo(bytes, Width, 0, 0);
        return bytes;
    }

    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    private static Vector4 Over(Vector4 source, Vector4 target)
    {
        var alpha = source.W + (target.W * (1f - source.W));
        if (alpha <= 0f)
        {
            return Vector4.Zero;
        }

        var rgb = ((new Vector3(source.X, source.Y, source.Z) * source.W)
            + (new Vector3(target.X, target.Y, target.Z) * target.W * (1f - source.W))) / alpha;
        return new Vector4(rgb, alpha);
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
