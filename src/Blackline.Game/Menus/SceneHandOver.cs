using Blackline.Engine;
using Blackline.Engine.Scenes;

namespace Blackline.Game.Menus;

/// <summary>A scene that only passes on: on its first frame it loads <see cref="sceneName"/> in its place.</summary>
public sealed class SceneHandOver : Component
{
    public string sceneName = SceneNames.MainMenu;

    protected override void Start() => SceneManager.LoadScene(sceneName);
}
