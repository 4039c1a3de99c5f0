namespace Blackline.Engine;

/// <summary>Makes a world the current one on this thread until disposed.</summary>
public readonly struct WorldScope : IDisposable
{
    private readonly World? _previous;

    internal WorldScope(World? previous) => _previous = previous;

    public void Dispose() => World.SetCurrent(_previous);
}
