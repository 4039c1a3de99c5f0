using System.Collections;
using Blackline.Engine;
using Blackline.Engine.Scenes;
using Blackline.Engine.Timing;
using Blackline.Engine.UI;

namespace Blackline.Game.Menus;

/// <summary>
/// A loading window with the real load progress: it loads a scene in the background, fills its bar, and lets the
/// scene in only when the player presses the load button; cancel goes back to the scene the player came from.
/// </summary>
public sealed class LoadingManager : Component
{
    public const string ActivatingCaption = "Loading";

    // A load held back from activation stops here, so the bar reads full once the scene is ready.
    private const float ReadyProgress = 0.9f;

    private static readonly WorldLocal<LoadingManager?> InstanceSlot = new();

    public Slider? loadingBar;

    /// <summary>Shown and made interactable once the load is ready; its first child carries the caption.</summary>
    public Button? LoadButton;

    public GameObject? LoadingWindow;

    /// <summary>The scene to go back to on cancel: the one active when the load began.</summary>
    public string unloadSceneName = string.Empty;

    public string loadingSceneName = string.Empty;

    [NonSerialized]
    public SceneLoadOperation? operation;

    [NonSerialized]
    private Coroutine? _polling;

    /// <summary>The loading window created last.</summary>
    public static LoadingManager? instance
    {
        get => InstanceSlot.Value;
        set => InstanceSlot.Value = value;
    }

    /// <summary>
    /// Begins loading <paramref name="loadSceneName"/> behind the window. The scene to return to on cancel is the one
    /// active now; the second argument is kept for the buttons bound to this and does not choose it.
    /// </summary>
    public void LoadLevel(string loadSceneName, string unloadSceneName)
    {
        this.unloadSceneName = SceneManager.ActiveScene.Name;
        loadingSceneName = loadSceneName;
        if (Alive(LoadingWindow))
        {
            LoadingWindow!.SetActive(true);
        }

        _polling = StartCoroutine(LoadAsynchronously());
    }

    /// <summary>The load button: lets the loaded scene in.</summary>
    public void SwitchScene()
    {
        if (operation is null)
        {
            return;
        }

        if (Alive(LoadButton))
        {
            if (LoadButton!.Transform.ChildCount > 0 && LoadButton.Transform.GetChild(0).GameObject.GetComponentInChildren<Text>(true) is { } caption)
            {
                caption.Value = ActivatingCaption;
            }

            LoadButton.Interactable = false;
        }

        operation.AllowSceneActivation = true;
    }

    /// <summary>Drops the load and goes back to the scene that was active when it began.</summary>
    public void CancelOperation()
    {
        if (operation is null)
        {
            return;
        }

        // A held-back load that is never allowed never comes in; only a scene that did come in is unloaded.
        StopCoroutine(_polling);
        operation = null;
        if (loadingSceneName != unloadSceneName && SceneManager.GetSceneByName(loadingSceneName) is not null)
        {
            SceneManager.UnloadScene(loadingSceneName);
        }

        SceneManager.LoadScene(unloadSceneName);
    }

    protected override void Awake() => instance = this;

    private IEnumerator LoadAsynchronously()
    {
        var load = SceneManager.LoadSceneAsync(loadingSceneName);
        load.AllowSceneActivation = false;
        operation = load;
        while (!load.IsDone)
        {
            if (Alive(loadingBar))
            {
                loadingBar!.Value = Math.Clamp(load.Progress / ReadyProgress, 0f, 1f);
            }

            // Once the player has pressed the button, it stays as the press left it.
            if (load.Progress >= ReadyProgress && !load.AllowSceneActivation && Alive(LoadButton))
            {
                LoadButton!.Interactable = true;
                LoadButton.GameObject.SetActive(true);
            }

            yield return null;
        }
    }
}
