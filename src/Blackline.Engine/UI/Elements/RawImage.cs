using Blackline.Engine.Rendering;

namespace Blackline.Engine.UI;

/// <summary>Shows a render texture a camera draws into (the minimap).</summary>
public sealed class RawImage : Graphic
{
    private RenderTexture? _texture;
    private UiRect _uvRect = new(0f, 0f, 1f, 1f);

    public RenderTexture? Texture
    {
        get => _texture;
        set
        {
            if (_texture != value)
            {
                _texture = value;
                SetDirty();
            }
        }
    }

    /// <summary>Part of the texture shown, in 0..1 texture coordinates.</summary>
    public UiRect UvRect
    {
        get => _uvRect;
        set
        {
            if (_uvRect != value)
            {
                _uvRect = value;
                SetDirty();
            }
        }
    }
}
