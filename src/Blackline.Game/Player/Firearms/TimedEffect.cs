using Blackline.Engine;
using Blackline.Engine.Audio;
using Blackline.Engine.Rendering;

namespace Blackline.Game.Player;

/// <summary>A short-lived effect (bullet trace, impact, spent shell): bursts its particles, plays its sound, then goes.</summary>
public sealed class TimedEffect : Component
{
    public float lifetime = 1;
    public int burst;
    public AudioClip? sound;
    public float volume = 1;

    protected override void Start()
    {
        if (burst > 0)
        {
            GetComponent<ParticleSystem>()?.Emit(burst);
        }

        PlayerSound.OneShot(GetComponent<AudioSource>(), sound, volume);
        Destroy(GameObject, lifetime);
    }
}
