using System.Numerics;
using Blackline.Engine.UI;
using Raylib_cs;
using Color = Blackline.Engine.Rendering.Color;

namespace Blackline.Desktop.Rendering;

/// <summary>
/// Emits UI quads and fans into raylib's batch, switching texture and scissor only when they change, with an
/// optional turn about a pivot for rotated elements.
/// </summary>
internal sealed class UiBatch
{
    private uint _texture;
    private UiRect? _clip;
    private int _screenHeight;
    private Vector2 _pivot;
    private float _cos = 1f;
    private float _sin;
    private bool _rotated;

    public int QuadCount { get; private set; }

    public void Begin(int screenHeight)
    {
        _screenHeight = screenHeight;
        _texture = 0;
        _clip = null;
        QuadCount = 0;
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        _clip = null;
    }

    public void SetClip(UiRect? clip)
    {
        if (clip == _clip)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        _clip = clip;
        if (clip is { } c)
        {
            var x = (int)MathF.Floor(c.X);
            var y = (int)MathF.Floor(c.Y);
            var w = Math.Max(0, (int)MathF.Ceiling(c.XMax) - x);
            var h = Math.Max(0, (int)MathF.Ceiling(c.YMax) - y);
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, _screenHeight - y - h, w, h);
        }
        else
        {
            Rlgl.DisableScissorTest();
        }
    }

    /// <summary>Turns what follows by <paramref name="degrees"/> clockwise about <paramref name="pivot"/>.</summary>
    public void SetRotation(float degrees, Vector2 pivot)
    {
        _rotated = degrees != 0f;
        (_sin, _cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        _pivot = pivot;
    }

    public void SetTexture(uint id)
    {
        if (id != _texture)
        {
            Rlgl.SetTexture(id);
            _texture = id;
        }
    }

    /// <summary>An axis-aligned quad (before rotation) with its texture rectangle in 0..1 (v down).</summary>
    public void Quad(UiRect screen, UiRect uv, Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        BeginPrimitive(DrawMode.Quads, _texture);
        SetColor(color);
        Vertex(screen.X, screen.Y, uv.X, uv.Y);
        Vertex(screen.X, screen.YMax, uv.X, uv.YMax);
        Vertex(screen.XMax, screen.YMax, uv.XMax, uv.YMax);
        Vertex(screen.XMax, screen.Y, uv.XMax, uv.Y);
        Rlgl.End();
        QuadCount++;
    }

    /// <summary>Many quads of one colour moved by <paramref name="offset"/> (a text's glyphs), in one primitive run.</summary>
    public void Quads(List<(UiRect Screen, UiRect Uv)> quads, Vector2 offset, Color color)
    {
        const int Run = 512;
        for (var start = 0; start < quads.Count; start += Run)
        {
            var end = Math.Min(quads.Count, start + Run);
            Rlgl.CheckRenderBatchLimit((end - start) * 4);
            BeginPrimitive(DrawMode.Quads, _texture);
            SetColor(color);
            for (var i = start; i < end; i++)
            {
                var (screen, uv) = quads[i];
                var x = screen.X + offset.X;
                var y = screen.Y + offset.Y;
                Vertex(x, y, uv.X, uv.Y);
                Vertex(x, y + screen.Height, uv.X, uv.YMax);
                Vertex(x + screen.Width, y + screen.Height, uv.XMax, uv.YMax);
                Vertex(x + screen.Width, y, uv.XMax, uv.Y);
            }

            Rlgl.End();
            QuadCount += end - start;
        }
    }

    /// <summary>A fan given in 0..1 of <paramref name="screen"/>, centre first, mapped to the same part of <paramref name="uv"/>.</summary>
    public void Fan(UiRect screen, UiRect uv, List<Vector2> points, Color color)
    {
        if (points.Count < 3)
        {
            return;
        }

        Rlgl.CheckRenderBatchLimit((points.Count - 2) * 4);
        BeginPrimitive(DrawMode.Triangles, _texture);
        SetColor(color);
        for (var i = 1; i + 1 < points.Count; i++)
        {
            FanVertex(screen, uv, points[0]);
            FanVertex(screen, uv, points[i + 1]);
            FanVertex(screen, uv, points[i]);
        }

        Rlgl.End();
        QuadCount++;
    }

    /// <summary>
    /// raylib gives a batch entry whose primitive kind changes the default texture, and a new entry made for a
    /// texture change starts as quads; setting the texture on both sides of Begin covers both.
    /// </summary>
    public static void BeginPrimitive(DrawMode mode, uint texture)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(mode);
        Rlgl.SetTexture(texture);
    }

    private static void SetColor(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        Rlgl.Color4ub(r, g, b, a);
    }

    private void FanVertex(UiRect screen, UiRect uv, Vector2 p) =>
        Vertex(screen.X + (p.X * screen.Width), screen.Y + (p.Y * screen.Height), uv.X + (p.X * uv.Width), uv.Y + (p.Y * uv.Height));

    private void Vertex(float x, float y, float u, float v)
    {
        if (_rotated)
        {
            var dx = x - _pivot.X;
            var dy = y - _pivot.Y;
            x = _pivot.X + (dx * _cos) - (dy * _sin);
            y = _pivot.Y + (dx * _sin) + (dy * _cos);
        }

        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
    }
}
