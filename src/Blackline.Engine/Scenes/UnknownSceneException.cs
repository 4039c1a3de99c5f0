/*
 * Signals a scene name with no builder in the catalogue; SceneSet checks before it queues a load,
 * so the asking call fails rather than the frame's end.
 */
namespace Blackline.Engine.Scenes;

public sealed class UnknownSceneException : Exception
{
    public UnknownSceneException(string sceneName)
        : base($"Scene '{sceneName}' is not in the scene catalogue.") => SceneName = sceneName;

    public UnknownSceneException()
        : this(string.Empty)
    {
    }

    public UnknownSceneException(string message, Exception innerException)
        : base(message, innerException) => SceneName = string.Empty;

    public string SceneName { get; }
}
