using System.Numerics;
using Blackline.Engine.Rendering;
using Raylib_cs;

namespace Blackline.Desktop.Rendering;

/// <summary>
/// One small texture with a cell per billboard shape, painted at start, so every effect quad of a frame
/// shares a texture and batches into a handful of draws.
/// </summary>
internal sealed class EffectTextures : IDisposable
{
    private const int Cell = 64;

    // The aperture's hole and the width of its soft edge, as fractions of the half size.
    private const float ApertureHole = 0.8f;
    private const float ApertureEdge = 0.06f;
    // The coin's edge and the groove of its rim, as fractions of the half size.
    private const float CoinRadius = 0.92f;
    private const float CoinGroove = 0.7f;
    private static readonly BillboardShape[] Shapes = Enum.GetValues<BillboardShape>();

    public EffectTextures()
    {
        var width = Cell * Shapes.Length;
        var pixels = new byte[width * Cell * 4];
        for (var s = 0; s < Shapes.Length; s++)
        {
            for (var y = 0; y < Cell; y++)
            {
                for (var x = 0; x < Cell; x++)
                {
                    // Maps pixel centres to a square from -1 to 1 around the cell's middle; x = 0
                    // gives 0.5 / 64 * 2 - 1, about -0.98.
                    var p = (new Vector2(x + 0.5f, y + 0.5f) / Cell * 2f) - Vector2.One;
                    var a = Coverage(Shapes[s], p);
                    var i = ((y * width) + (s * Cell) + x) * 4;
                    pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                    pixels[i + 3] = (byte)Math.Clamp((int)(a * 255f), 0, 255);
                }
            }
        }

        Texture = TextureUpload.FromRgba(pixels, width, Cell);
    }

    public Texture2D Texture { get; }

    /// <summary>Texture coordinates (u0, u1) of a shape's cell, inset half a texel against bleeding.</summary>
    public (float U0, float U1) Cells(BillboardShape shape)
    {
        var width = (float)(Cell * Shapes.Length);
        // The enum value serves as the cell index, so the shapes must be numbered from 0 without
        // gaps to match the painting order. In a strip 256 pixels wide, index 1 gives 64.5 / 256
        // to 127.5 / 256.
        var index = (int)shape;
        return (((index * Cell) + 0.5f) / width, (((index + 1) * Cell) - 0.5f) / width);
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);

    private static float Coverage(BillboardShape shape, Vector2 p)
    {
        var r = p.Length();
        switch (shape)
        {
            case BillboardShape.Disc:
                return MathF.Pow(Math.Clamp(1f - r, 0f, 1f), 1.5f);
            case BillboardShape.Flash:
                {
                    var angle = MathF.Atan2(p.Y, p.X);
                    var rays = MathF.Pow(MathF.Abs(MathF.Cos(angle * 3f)), 6f);
                    var core = Math.Clamp(1f - (r * 2.2f), 0f, 1f);
                    var spikes = Math.Clamp(1f - (r / (0.35f + (0.65f * rays))), 0f, 1f);
                    return Math.Clamp(core + (spikes * spikes), 0f, 1f);
                }

            case BillboardShape.Ring:
                return Math.Clamp(1f - (MathF.Abs(r - 0.75f) * 8f), 0f, 1f);
            case BillboardShape.Aperture:
                return Math.Clamp((r - ApertureHole) / ApertureEdge, 0f, 1f);
            case BillboardShape.Coin:
                {
                    // A hard edge a texel wide, and a fainter groove inside it that reads as the rim.
                    var edge = Math.Clamp((CoinRadius - r) * Cell * 0.5f, 0f, 1f);
                    var groove = Math.Clamp(1f - (MathF.Abs(r - CoinGroove) * 14f), 0f, 1f);
                    return edge * (1f - (0.45f * groove));
                }

            default:
                return 1f;
        }
    }
}
