using Blackline.Engine;
using Blackline.Engine.Scenes;

namespace Blackline.Game.Mission;

/// <summary>In an episode's environment scene: shows the environment and brings in the "Controller" scene beside it.</summary>
public sealed class EpisodeDataSpawner : Component
{
    public const string ControllerScene = SceneNames.Controller;

    /// <summary>The environment to show; optional.</summary>
    public GameObject? env;

    protected override void Awake()
    {
        env?.SetActive(true);
        SceneManager.LoadScene(ControllerScene, LoadSceneMode.Additive);
    }
}
