/*
 * Forwards every member to the scene set of World.Current and keeps no state itself. LoadScene
 * only queues the load, so ActiveScene still gives the old scene until the frame ends.
 */
namespace Blackline.Engine.Scenes;

/// <summary>The running world's scenes, for components.</summary>
public static class SceneManager
{
    public static Scene ActiveScene => World.Current.Scenes.ActiveScene;

    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => World.Current.Scenes.LoadScene(name, mode);

    public static SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        World.Current.Scenes.LoadSceneAsync(name, mode);

    public static void UnloadScene(string name) => World.Current.Scenes.UnloadScene(name);

    public static Scene? GetSceneByName(string name) => World.Current.Scenes.GetSceneByName(name);
}
