/*
 * Chooses the frequency response a filter computes its coefficients for.
 */
namespace Blackline.Engine.Audio.Synthesis;

public enum FilterMode
{
    LowPass,
    HighPass,
    BandPass,
}
