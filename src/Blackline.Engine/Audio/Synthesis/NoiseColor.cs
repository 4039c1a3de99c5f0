namespace Blackline.Engine.Audio.Synthesis;

/// <summary>Spectral slope of a noise source: flat, -3 dB per octave, -6 dB per octave.</summary>
public enum NoiseColor
{
    White,
    Pink,
    Brown,
}
