/*
 * Draws transparent effects as quads between Begin and End, which bracket the pass with the render
 * state it needs. Begin stores the eye and the camera's axes, and the line, particle and billboard
 * methods use them to turn their quads towards the viewer. All of them end in Quad, which queues
 * four vertices with the shared effect texture. Queued vertices take whatever state is current
 * when the batch is flushed, so state changes are preceded by a flush.
 */
using System.Numerics;
using Blackline.Engine.Rendering;
using Raylib_cs;
using Color = Blackline.Engine.Rendering.Color;

namespace Blackline.Desktop.Rendering;

/// <summary>Camera-facing quads for lines, particles and billboards, batched through raylib's immediate mode.</summary>
internal sealed class EffectPass
{
    private readonly EffectTextures _textures;
    private Vector3 _eye;
    private Vector3 _right;
    private Vector3 _up;
    private BlendMode _blend = BlendMode.Alpha;
    private int _quads;

    public EffectPass(EffectTextures textures) => _textures = textures;

    public void Begin(Vector3 eye, Quaternion cameraRotation)
    {
        _eye = eye;
        _right = Vector3.Transform(Vector3.UnitX, cameraRotation);
        _up = Vector3.Transform(Vector3.UnitY, cameraRotation);
        _quads = 0;
        // Geometry queued earlier must be drawn before culling, depth writes and blending change
        // beneath it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // Without depth writes, a transparent quad does not hide others drawn after it behind it.
        Rlgl.DisableDepthMask();
        _blend = BlendMode.Alpha;
        Rlgl.SetBlendMode(_blend);
    }

    /// <summary>Quads drawn since <see cref="Begin"/>.</summary>
    public int End()
    {
        // Flushes the last effect quads while the pass's state still holds, then restores the
        // state for later drawing.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        return _quads;
    }

    public void SetBlend(bool additive)
    {
        var mode = additive ? BlendMode.Additive : BlendMode.Alpha;
        // Flushing only on a real change keeps runs of effects with the same blending in one
        // batch.
        if (mode != _blend)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetBlendMode(mode);
            _blend = mode;
        }
    }

    public void Line(LineRenderer line)
    {
        if (line.Points.Count < 2)
        {
            return;
        }

        SetBlend(line.Additive);
        var (u0, u1) = _textures.Cells(BillboardShape.Square);
        var half = line.Width * 0.5f;
        for (var i = 0; i + 1 < line.Points.Count; i++)
        {
            var a = line.WorldPoint(i);
            var b = line.WorldPoint(i + 1);
            // The cross product is perpendicular to both the segment and the direction from its
            // midpoint to the eye, so the strip shows its full width to the viewer. A width of 0.2
            // moves each edge 0.1 to its side.
            var side = Vector3.Cross(b - a, _eye - ((a + b) * 0.5f));
            // A segment of no length, or one pointing straight at the eye, has no usable side
            // vector, and normalizing it would give invalid coordinates.
            if (side.LengthSquared() < 1e-12f)
            {
                continue;
            }

            side = Vector3.Normalize(side) * half;
            Quad(a - side, b - side, b + side, a + side, line.Color, u0, u1);
        }
    }

    public void Particles(ParticleSystem system)
    {
        SetBlend(system.Additive);
        var (u0, u1) = _textures.Cells(system.Shape);
        foreach (var p in system.Particles)
        {
            var life = p.Life;
            // Halved because Sprite extends this far both ways from the centre.
            var s = system.SizeAt(life) * 0.5f;
            Sprite(p.Position, _right * s, _up * s, system.ColorAt(life), u0, u1);
        }
    }

    public void Billboard(Billboard board)
    {
        SetBlend(board.Additive);
        var (u0, u1) = _textures.Cells(board.Shape);
        var (sin, cos) = MathF.SinCos(board.Rotation * MathF.PI / 180f);
        // Rotates the camera axes within the view plane: at 90 degrees right becomes the camera's
        // up, and up becomes its negated right.
        var right = ((_right * cos) + (_up * sin)) * (board.Size.X * 0.5f);
        var up = ((_up * cos) - (_right * sin)) * (board.Size.Y * 0.5f);
        Sprite(board.Transform.Position, right, up, board.Color, u0, u1);
    }

    private void Sprite(Vector3 c, Vector3 right, Vector3 up, Color color, float u0, float u1) =>
        Quad(c - right - up, c + right - up, c + right + up, c - right + up, color, u0, u1);

    private void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, float u0, float u1)
    {
        // Makes room for all four vertices before the primitive starts, so a full batch is not
        // flushed in the middle of a quad.
        Rlgl.CheckRenderBatchLimit(4);
        UiBatch.BeginPrimitive(DrawMode.Quads, _textures.Texture.Id);
        var (r, g, bl, al) = color.ToBytes();
        Rlgl.Color4ub(r, g, bl, al);
        Rlgl.TexCoord2f(u0, 1f);
        Rlgl.Vertex3f(a.X, a.Y, a.Z);
        Rlgl.TexCoord2f(u1, 1f);
        Rlgl.Vertex3f(b.X, b.Y, b.Z);
        Rlgl.TexCoord2f(u1, 0f);
        Rlgl.Vertex3f(c.X, c.Y, c.Z);
        Rlgl.TexCoord2f(u0, 0f);
        Rlgl.Vertex3f(d.X, d.Y, d.Z);
        Rlgl.End();
        _quads++;
    }
}
