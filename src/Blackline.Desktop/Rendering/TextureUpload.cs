/*
 * Turns raw RGBA bytes into a GPU texture by pinning the array and letting raylib read it in
 * place.
 */
using Raylib_cs;

namespace Blackline.Desktop.Rendering;

internal static unsafe class TextureUpload
{
    /// <summary>Uploads 8-bit RGBA pixels (top row first) as a bilinear-filtered, clamped texture.</summary>
    public static Texture2D FromRgba(byte[] pixels, int width, int height)
    {
        // raylib reads through a bare pointer and cannot see the array's length; a 2x2 picture
        // needs exactly 16 bytes.
        if (pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"Expected {width * height * 4} bytes of RGBA for {width}x{height}, got {pixels.Length}.");
        }

        fixed (byte* p = pixels)
        {
            var image = new Image
            {
                Data = p,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            // The image borrows managed memory, so it must not be passed to UnloadImage.
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }
}
