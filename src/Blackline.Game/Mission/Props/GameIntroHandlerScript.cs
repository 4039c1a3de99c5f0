using Blackline.Engine;
using Blackline.Game.AudioUi;
using Blackline.Engine.Animation;
using Blackline.Engine.Audio;
using Blackline.Engine.Scenes;
using Blackline.Game.State;

namespace Blackline.Game.Mission;

/// <summary>
/// The episode intro: its camera flight is driven by animator triggers, it plays its own sound with the sound
/// manager switched off, and at its end it loads the chosen episode's environment.
/// </summary>
public sealed class GameIntroHandlerScript : Component
{
    public Animator? camAnimator;

    /// <summary>Only the handler that ends the intro loads the episode; a second handler of the rig leaves it.</summary>
    public bool isSwitchScene;

    public AudioSource? toDisableaudioSource;

    public AudioSource? toEnableaudioSource;

    public AudioClip? jumpSFX;

    /// <summary>The sound manager's object, remembered while the intro has it switched off.</summary>
    public GameObject? SoundHandler;

    /// <summary>Another handler of the intro, whose remembered sound manager comes back on as well.</summary>
    public GameIntroHandlerScript? GI;

    protected override void OnEnable()
    {
        var sound = SoundManagerScript.Instance;
        if (Alive(sound))
        {
            SoundHandler = sound!.GameObject;
            SoundHandler.SetActive(false);
        }
    }

    public void TriggerCamAnimation(string actionString) => camAnimator?.SetTrigger(actionString);

    public void TriggerGamePlayScene()
    {
        if (!isSwitchScene)
        {
            return;
        }

        GI?.SoundHandler?.SetActive(true);
        SoundHandler?.SetActive(true);

        // The holder's scene list is the catalogue's "Episode_1" to "Episode_5", by episode.
        var holder = MMDataPersistenceHolderScript.Instance;
        if (Alive(holder) && (uint)holder!.selectedEpisode < (uint)holder.episodeSceneName.Length)
        {
            SceneManager.LoadScene(holder.episodeSceneName[holder.selectedEpisode]);
        }
    }

    public void DoDisableAudioSource()
    {
        if (toDisableaudioSource is null)
        {
            return;
        }

        toDisableaudioSource.Mute = true;
        if (toEnableaudioSource is not null)
        {
            toEnableaudioSource.Enabled = true;
        }
    }

    public void TriggerJumpSFX() => GetComponent<AudioSource>()?.PlayOneShot(jumpSFX);
}
