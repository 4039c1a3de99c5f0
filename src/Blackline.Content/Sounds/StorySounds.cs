using Blackline.Engine.Audio.Synthesis;
using Blackline.Engine.Audio.Synthesis.Music;

namespace Blackline.Content.Sounds;

/// <summary>The story objectives' sounds: the bomb's beep, planting and defusing, the wire cut and the results.</summary>
internal static class StorySounds
{
    /// <summary>One beep a second: a sharp high blip and silence, so a looped source ticks like a timer.</summary>
    public static Signal Beep(uint seed)
    {
        var blip = new Signal(0.11f).Tone(Waveform.Square, 2350f, 0.4f).Tone(Waveform.Sine, 2350f).Decay(0.002f, 0.09f);
        return new Signal(1f).Mix(blip).LowPass(6000f).Normalize(0.55f);
    }

    /// <summary>Setting a charge down: tape pulled off, a few clicks of switches and the first arming beep.</summary>
    public static Signal Planting(uint seed)
    {
        var tape = new Signal(0.7f).Noise(NoiseColor.White, seed).BandPass(Sweep.Exponential(1800f, 3600f, 0.6f), 2f).Decay(0.05f, 0.6f);
        var planting = new Signal(2.6f).Mix(tape, 0.1f, 0.5f);
        for (var i = 0; i < 4; i++)
        {
            planting.Mix(WeaponSounds.Clack(seed + 1 + (uint)i, 3200f - (i * 300f), 2f, 0.03f), 1f + (i * 0.3f), 0.7f);
        }

        var arm = new Signal(0.2f).Tone(Waveform.Square, 1760f, 0.3f).Tone(Waveform.Sine, 1760f).Decay(0.002f, 0.18f);
        return planting.Mix(arm, 2.3f, 0.6f).Normalize(0.8f);
    }

    /// <summary>Working at the bomb: small tools clicking over a tense low hum.</summary>
    public static Signal Defusing(uint seed)
    {
        var hum = new Signal(1.8f).Tone(Waveform.Sine, 110f, 0.3f).Tone(Waveform.Sine, 165f, 0.15f).FadeIn(0.2f).FadeOut(0.4f);
        for (var i = 0; i < 6; i++)
        {
            hum.Mix(WeaponSounds.Clack(seed + (uint)i, 4000f + (i * 250f), 3f, 0.02f), 0.15f + (i * 0.26f), 0.5f);
        }

        return hum.Normalize(0.7f);
    }

    /// <summary>A wire snipped: a bright metallic snap.</summary>
    public static Signal WireCut(uint seed) =>
        new Signal(0.25f).Mix(WeaponSounds.Clack(seed, 5200f, 4f, 0.02f)).Mix(new Signal(0.08f).Noise(NoiseColor.White, seed + 1).HighPass(4000f).Decay(0.001f, 0.06f), 0f, 0.6f).Normalize(0.8f);

    /// <summary>Defused: the beeping stops on a falling two-note all-clear.</summary>
    public static Signal Defused() => TwoNotes("E6", "A5", 0.5f);

    /// <summary>Flag taken: a rising brass call.</summary>
    public static Signal FlagCaptured()
    {
        var call = new Signal(1.4f);
        string[] notes = ["C4", "G4", "C5"];
        for (var i = 0; i < notes.Length; i++)
        {
            call.Mix(Instruments.Brass(Pitch.Midi(notes[i]), i == notes.Length - 1 ? 0.8f : 0.2f), i * 0.18f, 0.6f);
        }

        return call.Reverb(0.5f, 0.4f, 0.25f).FadeOut(0.2f).Normalize(0.85f);
    }

    /// <summary>The hostage reached: a soft rising chime.</summary>
    public static Signal AreaCleared() => TwoNotes("C6", "G6", 0.7f);

    private static Signal TwoNotes(string first, string second, float seconds)
    {
        var chime = new Signal(seconds + 0.6f);
        chime.Mix(Instruments.Bell(Pitch.Midi(first)), 0f, 0.7f);
        chime.Mix(Instruments.Bell(Pitch.Midi(second)), seconds / 2f, 0.8f);
        return chime.Reverb(0.4f, 0.4f, 0.2f).FadeOut(0.2f).Normalize(0.8f);
    }
}
