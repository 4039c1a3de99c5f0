namespace Blackline.Engine.Rendering;

/// <summary>Procedural surface patterns, computed by the shader from object-space position (no texture memory).</summary>
public enum TextureKind
{
    None,
    Checker,
    Stripes,
    Noise,
}
