using Blackline.Engine.Scenes;

namespace Blackline.Desktop.Hosting;

/// <summary>
/// Gives back what building the game and its scenes left behind. Synthesising the sounds and building a level make
/// several times more garbage than stays alive, and the collector keeps that room committed for the rest of the run
/// (about 150 MB of a windowed mission). One full, compacting collection when the building is done returns it: at
/// boot, before the first scene is drawn, and after the first frame of a newly loaded scene, which is still behind
/// its loading screen.
/// </summary>
internal sealed class LoadTrim : IDisposable
{
    private readonly SceneSet _scenes;
    private readonly Action _collect;
    private bool _pending;

    /// <param name="collect">What a trim does; the full collection unless a test watches it.</param>
    public LoadTrim(SceneSet scenes, Action? collect = null)
    {
        _scenes = scenes;
        _collect = collect ?? Collect;
        scenes.SceneLoaded += OnSceneLoaded;
        _collect();
    }

    /// <summary>Call once a frame has run: collects when a scene was loaded since the last call.</summary>
    public void AfterFrame()
    {
        if (_pending)
        {
            _pending = false;
            _collect();
        }
    }

    public void Dispose() => _scenes.SceneLoaded -= OnSceneLoaded;

    private static void Collect() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode) => _pending = true;
}
