/*
 * Selects whether a Sweep moves by equal differences or equal ratios.
 */
namespace Blackline.Engine.Audio.Synthesis;

public enum SweepCurve
{
    Linear,
    Exponential,
}
