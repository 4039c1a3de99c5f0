namespace Blackline.Engine.Scenes;

/// <summary>
/// The world's loaded scenes. Loads asked for during a frame take place at its end, after destruction, so no
/// hook sees a half-built scene; a scene loaded then that asks for another (additively) gets it in the same pass.
/// </summary>
public sealed class SceneSet
{
    private const float ProgressPerFrame = 0.3f;
    private readonly World _world;
    private readonly SceneCatalogue _catalogue;
    private readonly List<Scene> _loaded = [];
    private readonly List<SceneLoadOperation> _pending = [];
    private readonly List<string> _unloads = [];
    private Scene? _active;

    internal SceneSet(World world, SceneCatalogue catalogue)
    {
        _world = world;
        _catalogue = catalogue;
        Persistent = new Scene("DontDestroyOnLoad");
    }

    /// <summary>Holds the objects kept across scene loads.</summary>
    public Scene Persistent { get; }

    public SceneCatalogue Catalogue => _catalogue;

    /// <summary>The scene new objects land in; an empty untitled scene until one is loaded.</summary>
    public Scene ActiveScene
    {
        get
        {
            if (_active is null)
            {
                _active = new Scene(string.Empty);
                _loaded.Add(_active);
            }

            return _active;
        }
    }

    public IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>Raised after a scene's objects have woken.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>Raised after a scene's objects have been torn down.</summary>
    public event Action<Scene>? SceneUnloaded;

    internal Scene? SceneBeingBuilt { get; private set; }

    public Scene? GetSceneByName(string name) => _loaded.Find(s => s.Name == name);

    public bool IsLoaded(string name) => GetSceneByName(name) is not null;

    /// <summary>Loads the scene at the end of this frame.</summary>
    public void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        EnsureKnown(name);
        _pending.Add(new SceneLoadOperation(name, mode, true) { Progress = 0.9f });
    }

    /// <summary>Loads the scene over the next frames; it comes in once activation is allowed.</summary>
    public SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        EnsureKnown(name);
        var operation = new SceneLoadOperation(name, mode, true);
        _pending.Add(operation);
        return operation;
    }

    public void UnloadScene(string name)
    {
        if (!IsLoaded(name))
        {
            throw new ArgumentException($"Scene '{name}' is not loaded.", nameof(name));
        }

        _unloads.Add(name);
    }

    /// <summary>Loads the active scene again from its builder.</summary>
    public void ReloadActiveScene() => LoadScene(ActiveScene.Name);

    /// <summary>Loads a scene at once, outside the frame: for hosts and tests setting a world up.</summary>
    public Scene LoadNow(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        EnsureKnown(name);
        using var scope = _world.Enter();
        var scene = Build(name, mode);
        RunPending();
        return scene;
    }

    internal void ProcessPending()
    {
        foreach (var name in _unloads)
        {
            if (GetSceneByName(name) is { } scene)
            {
                Unload(scene);
            }
        }

        _unloads.Clear();
        foreach (var op in _pending)
        {
            if (op.Progress < 0.9f)
            {
                op.Progress = MathF.Min(0.9f, op.Progress + ProgressPerFrame);
            }
        }

        RunPending();
    }

    private void RunPending()
    {
        for (var guard = 0; guard < 64; guard++)
        {
            var index = _pending.FindIndex(op => op.Progress >= 0.9f && op.AllowSceneActivation);
            if (index < 0)
            {
                return;
            }

            var op = _pending[index];
            _pending.RemoveAt(index);
            Build(op.SceneName, op.Mode);
            op.Complete();
        }

        _world.Log.Line("Scene loads keep asking for more scenes; the rest waits for the next frame.");
    }

    private void EnsureKnown(string name)
    {
        if (!_catalogue.Contains(name))
        {
            throw new UnknownSceneException(name);
        }
    }

    private Scene Build(string name, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            foreach (var old in _loaded.ToArray())
            {
                Unload(old);
            }

            _active = null;
        }

        var scene = new Scene(name);
        _loaded.Add(scene);
        if (mode == LoadSceneMode.Single)
        {
            _active = scene;
        }

        var builder = _catalogue.BuilderOf(name);
        var previous = SceneBeingBuilt;
        SceneBeingBuilt = scene;
        _world.BeginDeferral();
        try
        {
            builder(scene);
        }
        finally
        {
            SceneBeingBuilt = previous;
            if (mode == LoadSceneMode.Single)
            {
                _world.Time.MarkLevelLoaded();
            }

            _world.EndDeferral();
        }

        SceneLoaded?.Invoke(scene, mode);
        _world.Capacity.SceneLoaded();
        return scene;
    }

    private void Unload(Scene scene)
    {
        scene.IsUnloading = true;
        foreach (var root in scene.RootObjects.ToArray())
        {
            _world.DestroyImmediate(root);
        }

        scene.ClearRoots();
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (_active == scene)
        {
            _active = _loaded.Count > 0 ? _loaded[0] : null;
        }

        SceneUnloaded?.Invoke(scene);
    }
}
