using Blackline.Engine;
using Blackline.Engine.Audio;
using Blackline.Engine.UI;
using Blackline.Game.Mission;

namespace F_storyMode;

/// <summary>
/// The boss cutscene rig the mission manager places after the last kill of a boss mission. Its animation plays the
/// voice and fades in; a second after the fade the HUD comes back, the banner announces the boss and the episode
/// handler brings the boss two seconds later.
/// </summary>
public class BossCutSceneHandler : Component
{
    /// <summary>Seconds from the fade-in to the banner.</summary>
    public const float FadeSeconds = 1f;

    /// <summary>Hide the HUD while the cutscene shows.</summary>
    public bool DisableUI = true;

    /// <summary>The HUD canvases.</summary>
    public CanvasGroup?[] UI = [];

    public GameObject? fadeInEffect;

    /// <summary>The rig's visible part, hidden once the boss is called.</summary>
    public GameObject? rootObj;

    /// <summary>The banner announcing the boss.</summary>
    public GameObject? bossIsComingTag;

    /// <summary>Animation event: the rig's own voice.</summary>
    public void PlayVO() => GetComponent<AudioSource>()?.Play();

    /// <summary>Animation event: the fade, and a second later the boss's arrival.</summary>
    public void EnableFadeIn()
    {
        fadeInEffect?.SetActive(true);
        Invoke(nameof(DisableRoot), FadeSeconds);
    }

    public void DisableRoot()
    {
        SetUi(1f, true);
        bossIsComingTag?.SetActive(true);
        var handler = EpisodeModeHandler.Instance;
        if (Alive(handler))
        {
            handler!.InstantiateBossWithDelay();
        }

        rootObj?.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (DisableUI)
        {
            SetUi(0f, false);
        }
    }

    private void SetUi(float alpha, bool interactable)
    {
        foreach (var group in UI)
        {
            if (group is not null)
            {
                group.Alpha = alpha;
                group.Interactable = interactable;
            }
        }
    }
}
