/*
 * Drives lists of other scene objects from its own enable and disable callbacks through
 * SceneObjectSwitch, which skips null and destroyed entries.
 */
using Blackline.Engine;
using Blackline.Game.AudioUi;
using Blackline.Engine.Audio;

namespace Blackline.Game.Mission;

/// <summary>Switches other objects as its own object is switched on and off; sounds its own audio source on.</summary>
public sealed class GenericActionScript : Component
{
    /// <summary>
    /// Gates only objToEnableOnDisable; objToDisableOnDisable is switched off either way.
    /// </summary>
    public bool toEnableObjOnDisable;

    public GameObject?[] objToDisable = [];

    public GameObject?[] objToEnableOnEnable = [];

    public GameObject?[] objToEnableOnDisable = [];

    public GameObject?[] objToDisableOnDisable = [];

    protected override void OnEnable()
    {
        var sound = SoundManagerScript.Instance;
        if (Alive(sound) && sound!.isSound)
        {
            GetComponent<AudioSource>()?.Play();
        }

        // Off before on, so an object in both lists ends up active.
        SceneObjectSwitch.SetAll(objToDisable, false);
        SceneObjectSwitch.SetAll(objToEnableOnEnable, true);
    }

    protected override void OnDisable()
    {
        if (toEnableObjOnDisable)
        {
            SceneObjectSwitch.SetAll(objToEnableOnDisable, true);
        }

        // Runs last, so an object also in objToEnableOnDisable ends up inactive.
        SceneObjectSwitch.SetAll(objToDisableOnDisable, false);
    }
}
