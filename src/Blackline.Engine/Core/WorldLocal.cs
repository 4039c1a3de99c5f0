namespace Blackline.Engine;

/// <summary>
/// A value that is "static" to one running game: the components' singletons and shared flags live here so that
/// games side by side, or one after another in tests, never see each other's state.
/// </summary>
public sealed class WorldLocal<T>
{
    private readonly Func<T> _initial;

    public WorldLocal(Func<T>? initial = null) => _initial = initial ?? (() => default!);

    public T Value
    {
        get => World.Current.GetLocal(this, _initial);
        set => World.Current.SetLocal(this, value);
    }
}
