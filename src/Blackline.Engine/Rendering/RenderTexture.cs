namespace Blackline.Engine.Rendering;

/// <summary>
/// Describes an off-screen target a camera draws into and a UI raw image shows; the desktop renderer
/// allocates the real texture on first use and re-allocates it when the size changes.
/// </summary>
public sealed class RenderTexture
{
    private static int _nextId;

    public RenderTexture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        Id = Interlocked.Increment(ref _nextId);
    }

    public int Id { get; }
    public int Width { get; set; }
    public int Height { get; set; }

    public override string ToString() => $"RenderTexture #{Id} {Width}x{Height}";
}
