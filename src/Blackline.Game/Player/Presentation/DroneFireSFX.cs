using Blackline.Engine;
using Blackline.Engine.Audio;

namespace Blackline.Game.Player;

/// <summary>Plays one random gunfire sound of a drone, a little different each time it is switched on.</summary>
public sealed class DroneFireSFX : Component
{
    public AudioClip?[] audioFireSFX = [];

    protected override void OnEnable()
    {
        var source = GetComponent<AudioSource>();
        if (source is null || audioFireSFX.Length == 0)
        {
            return;
        }

        source.Pitch = Rng.Range(0.7f, 1f);
        source.Volume = Rng.Range(0.03f, 0.09f);
        PlayerSound.OneShot(source, audioFireSFX[Rng.Below(audioFireSFX.Length)], 1);
    }
}
