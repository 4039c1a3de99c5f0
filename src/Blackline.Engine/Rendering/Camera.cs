using System.Numerics;

namespace Blackline.Engine.Rendering;

/// <summary>
/// A view into the world. Cameras draw in ascending <see cref="Depth"/>; a camera with a
/// <see cref="TargetTexture"/> draws into it instead of the screen.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    [NonSerialized]
    private RenderSystem? _system;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 1000f;
    public float Depth { get; set; }
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;
    public Color BackgroundColor { get; set; } = new(0.45f, 0.58f, 0.75f);

    /// <summary>Bit per object layer that this camera sees.</summary>
    public int CullingMask { get; set; } = -1;

    public ViewportRect Rect { get; set; } = ViewportRect.Full;
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The first enabled camera tagged <see cref="MainCameraTag"/> in the current world.</summary>
    public static Camera? Main => World.Current.GetSystem<RenderSystem>().MainCamera;

    public bool Sees(int layer) => (CullingMask & (1 << layer)) != 0;

    public Matrix4x4 ViewMatrix => ViewMath.View(Transform.Position, Transform.Rotation);

    public Matrix4x4 ProjectionMatrix(float aspect) => ViewMath.Perspective(FieldOfView, aspect, Near, Far);

    /// <summary>
    /// Where a world point lands on a screen of the given size, in pixels from the top left; Z is the
    /// distance in front of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world, float screenWidth, float screenHeight)
    {
        var x = Rect.X * screenWidth;
        var w = Rect.Width * screenWidth;
        var h = Rect.Height * screenHeight;
        var top = (1f - Rect.Y - Rect.Height) * screenHeight;
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewMatrix * ProjectionMatrix(w / MathF.Max(h, 1f)));
        var depth = Vector3.Dot(world - Transform.Position, Transform.Forward);
        if (MathF.Abs(clip.W) < 1e-6f)
        {
            return new Vector3(float.NaN, float.NaN, depth);
        }

        var ndc = new Vector2(clip.X, clip.Y) / clip.W;
        return new Vector3(x + ((ndc.X + 1f) * 0.5f * w), top + ((1f - ndc.Y) * 0.5f * h), depth);
    }

    protected override void OnEnable()
    {
        _system = World.GetSystem<RenderSystem>();
        _system.Cameras.Add(this);
    }

    protected override void OnDisable() => _system?.Cameras.Remove(this);
}
