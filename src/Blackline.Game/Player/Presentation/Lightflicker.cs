/*
 * Drives a light's intensity each frame from PerlinNoise, with game time as one coordinate and an
 * offset drawn at start as the other.
 */
using Blackline.Engine;
using Blackline.Engine.Rendering;

namespace Blackline.Game.Player;

/// <summary>Makes the light on its object flicker smoothly between two intensities.</summary>
public sealed class Lightflicker : Component
{
    public float minFlickerIntensity = 0.5f;
    public float maxFlickerIntensity = 2.5f;

    private Light? mylight;
    private float randomintensity;

    protected override void Start()
    {
        mylight = GetComponent<Light>();
        randomintensity = Rng.Range(0, 6);
    }

    protected override void Update()
    {
        if (mylight is null)
        {
            return;
        }

        var t = PerlinNoise.Sample(randomintensity, Time.GameTime);
        // The sample lies in 0 to 1, so the limits hold; with the defaults, 0.5 gives 0.5 + 2 *
        // 0.5 = 1.5.
        mylight.Intensity = minFlickerIntensity + ((maxFlickerIntensity - minFlickerIntensity) * t);
    }
}
