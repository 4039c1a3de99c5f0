using Blackline.Engine.UI;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Blackline.Desktop.Rendering;

/// <summary>
/// One texture for the whole UI: the picture atlas at the top and the fonts' glyph sheets packed in shelves below,
/// so pictures, plain fills and text of every size draw in one batch instead of a draw call per texture switch.
/// </summary>
internal sealed unsafe class UiTexturePage : IDisposable
{
    private const int FontArea = 1024;
    private const int Gap = 2;

    private readonly int _top;
    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;

    public UiTexturePage(PictureAtlas atlas)
    {
        Atlas = atlas;
        Width = atlas.Width;
        Height = atlas.Height + FontArea;
        var pixels = new byte[Width * Height * 4];
        Buffer.BlockCopy(atlas.Pixels, 0, pixels, 0, atlas.Pixels.Length);
        Texture = TextureUpload.FromRgba(pixels, Width, Height);
        _top = atlas.Height + Gap;
        _shelfY = _top;
    }

    public PictureAtlas Atlas { get; }

    public Texture2D Texture { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Copies an RGBA image into the free space; false when it no longer fits.</summary>
    public bool TryPlace(Image image, out int x, out int y)
    {
        x = y = 0;
        if (image.Width > Width)
        {
            return false;
        }

        if (_shelfX + image.Width > Width)
        {
            _shelfY += _shelfHeight + Gap;
            _shelfX = 0;
            _shelfHeight = 0;
        }

        if (_shelfY + image.Height > Height)
        {
            return false;
        }

        x = _shelfX;
        y = _shelfY;
        Raylib.UpdateTextureRec(Texture, new Rectangle(x, y, image.Width, image.Height), image.Data);
        _shelfX += image.Width + Gap;
        _shelfHeight = Math.Max(_shelfHeight, image.Height);
        return true;
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
