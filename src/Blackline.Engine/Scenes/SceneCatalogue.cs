namespace Blackline.Engine.Scenes;

/// <summary>The named scene builders a game offers; the content registers them, the engine hard-codes none.</summary>
public sealed class SceneCatalogue
{
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => _builders.Keys;

    /// <summary>Adds a scene; the builder creates its objects and wires their references.</summary>
    public SceneCatalogue Register(string name, Action<Scene> build)
    {
        if (!_builders.TryAdd(name, build))
        {
            throw new ArgumentException($"Scene '{name}' is registered twice.", nameof(name));
        }

        return this;
    }

    public bool Contains(string name) => _builders.ContainsKey(name);

    internal Action<Scene> BuilderOf(string name) =>
        _builders.TryGetValue(name, out var build)
            ? build
            : throw new UnknownSceneException(name);
}
