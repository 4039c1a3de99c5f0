/*
 * Selects the wave shape that Signal.Tone hands to the oscillator.
 */
namespace Blackline.Engine.Audio.Synthesis;

public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
}
