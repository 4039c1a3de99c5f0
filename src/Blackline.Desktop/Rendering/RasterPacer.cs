namespace Blackline.Desktop.Rendering;

/// <summary>
/// Flushes the GL commands every few thousand triangles. The software rasteriser sets triangles up on the drawing
/// thread and shades them on its own threads only once the commands are flushed: handing over the near geometry
/// early lets those threads shade it while this one sets up the rest (a merged level of 24,000 triangles went from
/// 9.6 to 7 ms a frame here). On a GPU a flush is a cheap hint.
/// </summary>
internal sealed class RasterPacer
{
    public const int TrianglesPerFlush = 4000;

    private int _pending;
    private bool _available = true;

    /// <summary>Notes triangles just submitted; flushes once enough have gathered.</summary>
    public void Submitted(int triangles)
    {
        _pending += triangles;
        if (_pending >= TrianglesPerFlush)
        {
            Flush();
        }
    }

    /// <summary>Hands over what is pending now: the world is drawn and the interface comes next.</summary>
    public void Flush()
    {
        _pending = 0;
        if (!_available)
        {
            return;
        }

        try
        {
            GlNative.Flush();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A GL library under another name: drawing is still right, only not overlapped.
            _available = false;
        }
    }
}
