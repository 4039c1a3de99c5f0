namespace Blackline.Engine.Audio.Synthesis;

/// <summary>Periodic pitch wobble: <paramref name="Rate"/> Hz, up to <paramref name="Semitones"/> either way,
/// fading in over <paramref name="Delay"/> seconds as a player would.</summary>
public readonly record struct Vibrato(float Rate, float Semitones, float Delay = 0f);
