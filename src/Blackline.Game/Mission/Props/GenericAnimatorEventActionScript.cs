using Blackline.Engine;
using Blackline.Game.AudioUi;
using Blackline.Engine.Audio;
using Blackline.Engine.Rendering;

namespace Blackline.Game.Mission;

/// <summary>Operations for animation events: hide itself, switch listed objects, play a sound, burst the shine effects.</summary>
public sealed class GenericAnimatorEventActionScript : Component
{
    public AudioClip?[] clips = [];

    public GameObject?[] objToEnable = [];

    public GameObject?[] objToDisable = [];

    /// <summary>Sparkles over a picture, each played once by <see cref="PlayShinnyEffect"/>.</summary>
    public ParticleSystem?[] shineEffects = [];

    /// <summary>Particles a shine effect gives off at once.</summary>
    public int shineBurst = 12;

    public void DoDisable() => GameObject.SetActive(false);

    public void EnableGameobject() => SceneObjectSwitch.SetAll(objToEnable, true);

    public void DisableGameobject() => SceneObjectSwitch.SetAll(objToDisable, false);

    /// <summary>Plays clip <paramref name="clipID"/> unless the mission complete screen is up, which has its own sounds.</summary>
    public void TriggetSFX(int clipID)
    {
        var sound = SoundManagerScript.Instance;
        if (FindObjectOfType<MissionCompleteHandlerScript>() is not null || !Alive(sound) || (uint)clipID >= (uint)clips.Length)
        {
            return;
        }

        sound!.TriggerSFX(clips[clipID]);
    }

    public void PlayShinnyEffect()
    {
        foreach (var shine in shineEffects)
        {
            if (Alive(shine))
            {
                shine!.Emit(shineBurst);
            }
        }
    }
}
