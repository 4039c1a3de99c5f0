using System.Numerics;
using Raylib_cs;

namespace Blackline.Desktop.Rendering;

/// <summary>
/// A vertical gradient over the view at the far plane, drawn after the opaque geometry with the depth test on
/// and blending off, so only pixels nothing covered are shaded (a full-screen blended layer costs milliseconds on
/// the software rasteriser). Its shader only passes the vertex colour on: raylib's default one would also read a
/// texture for every sky pixel. The corners are put into the world so the 3D matrices stay.
/// </summary>
internal sealed class SkyFill : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private readonly Shader _shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);

    public void Draw(Matrix4x4 viewProjection, Vector4 bottom, Vector4 top)
    {
        if (!Matrix4x4.Invert(viewProjection, out var toWorld))
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(_shader);
        Rlgl.Begin(DrawMode.Quads);
        Corner(toWorld, bottom, -1f, -1f);
        Corner(toWorld, bottom, 1f, -1f);
        Corner(toWorld, top, 1f, 1f);
        Corner(toWorld, top, -1f, 1f);
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib.UnloadShader(_shader);

    private static void Corner(Matrix4x4 toWorld, Vector4 c, float x, float y)
    {
        // A hair inside the far plane, so the depth test against the cleared depth still passes.
        var p = Vector4.Transform(new Vector4(x, y, 0.99999f, 1f), toWorld);
        Rlgl.Color4f(c.X, c.Y, c.Z, c.W);
        Rlgl.Vertex3f(p.X / p.W, p.Y / p.W, p.Z / p.W);
    }
}
