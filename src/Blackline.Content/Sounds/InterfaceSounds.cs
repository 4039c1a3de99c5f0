using Blackline.Engine.Audio.Synthesis;
using Blackline.Engine.Audio.Synthesis.Music;

namespace Blackline.Content.Sounds;

/// <summary>Menu clicks, the coin tick and the screen stingers.</summary>
internal static class InterfaceSounds
{
    /// <summary>Forward click: a short blip that rises.</summary>
    public static Signal ClickForward(uint seed) => Blip(seed, 1150f, 1650f);

    /// <summary>Back click: the same blip falling, so the two directions are told apart by ear.</summary>
    public static Signal ClickBack(uint seed) => Blip(seed, 950f, 620f);

    /// <summary>Weapon picked in the store: a gun-metal clack with a short bright chime.</summary>
    public static Signal ClickWeapon(uint seed)
    {
        var chime = Instruments.Bell(Pitch.Midi("E6"));
        return new Signal(0.45f)
            .Mix(WeaponSounds.Clack(seed, 2200f, 3f, 0.05f, 1400f))
            .Mix(WeaponSounds.Clack(seed + 1, 2900f, 3f, 0.05f, 1800f), 0.08f)
            .Mix(chime, 0.1f, 0.35f)
            .FadeOut(0.1f)
            .Normalize(0.8f);
    }

    /// <summary>Reward claimed: a quick rising major arpeggio of bells.</summary>
    public static Signal ClickReward()
    {
        var reward = new Signal(1.1f);
        string[] notes = ["C6", "E6", "G6", "C7"];
        for (var i = 0; i < notes.Length; i++)
        {
            reward.Mix(Instruments.Bell(Pitch.Midi(notes[i])), i * 0.06f, 0.7f);
        }

        return reward.Reverb(0.4f, 0.4f, 0.2f).FadeOut(0.3f).Normalize(0.8f);
    }

    /// <summary>Coin: two quick high notes a fourth apart.</summary>
    public static Signal Coin()
    {
        var first = new Signal(0.06f).Tone(Waveform.Square, Pitch.Hz("B5"), 0.3f).Tone(Waveform.Sine, Pitch.Hz("B5"))
            .Decay(0.001f, 0.2f);
        var second = new Signal(0.14f).Tone(Waveform.Square, Pitch.Hz("E6"), 0.3f).Tone(Waveform.Sine, Pitch.Hz("E6"))
            .Decay(0.001f, 0.14f);
        return new Signal(0.2f).Mix(first.FadeOut(0.005f)).Mix(second, 0.055f).LowPass(7000f).FadeOut(0.02f)
            .Normalize(0.6f);
    }

    /// <summary>Opening the endless-mode screen: a low hit under a dark brass chord.</summary>
    public static Signal StingerChallenge()
    {
        var hit = new Signal(2.2f).Mix(Instruments.Kick()).Mix(Instruments.Tom(Pitch.Midi("A1")), 0f, 0.8f);
        foreach (var note in (string[])["A2", "E3", "A3", "C4"])
        {
            hit.Mix(Instruments.Brass(Pitch.Midi(note), 1.1f), 0.02f, 0.35f);
        }

        return hit.Reverb(0.8f, 0.5f, 0.35f).FadeOut(0.3f).Normalize(0.9f);
    }

    /// <summary>Mission complete: a brass fanfare climbing to a held major chord.</summary>
    public static Signal StingerSuccess()
    {
        var fanfare = new Signal(2.6f);
        (string Note, float At, float Gate)[] line = [("G4", 0f, 0.12f), ("C5", 0.15f, 0.12f), ("E5", 0.3f, 0.12f),
            ("G5", 0.45f, 1.2f)];
        foreach (var (note, at, gate) in line)
        {
            fanfare.Mix(Instruments.Brass(Pitch.Midi(note), gate), at, 0.5f);
        }

        foreach (var note in (string[])["C4", "E4", "G4", "C5"])
        {
            fanfare.Mix(Instruments.Brass(Pitch.Midi(note), 1.1f), 0.45f, 0.22f);
        }

        fanfare.Mix(Instruments.Tom(Pitch.Midi("C2")), 0.45f, 0.6f).Mix(Instruments.HiHat(true), 0.45f, 0.3f);
        return fanfare.Reverb(0.7f, 0.4f, 0.3f).FadeOut(0.3f).Normalize(0.9f);
    }

    /// <summary>Mission failed: a slow falling minor line over a low drum.</summary>
    public static Signal StingerFailure()
    {
        var fall = new Signal(3f);
        (string Note, float At)[] line = [("E4", 0f), ("D4", 0.35f), ("C4", 0.7f), ("B3", 1.05f)];
        foreach (var (note, at) in line)
        {
            fall.Mix(Instruments.Brass(Pitch.Midi(note), note == "B3" ? 1.2f : 0.3f), at, 0.5f);
        }

        foreach (var note in (string[])["E3", "G3", "B3"])
        {
            fall.Mix(Instruments.Pad(Pitch.Midi(note), 1.6f), 1.05f, 0.4f);
        }

        fall.Mix(Instruments.Tom(Pitch.Midi("E1")), 1.05f, 0.8f);
        return fall.Reverb(0.75f, 0.5f, 0.3f).FadeOut(0.4f).Normalize(0.9f);
    }

    /// <summary>Stands in for a missing spoken line: a short radio chirp, so the cue is still heard.</summary>
    public static Signal RadioChirp(uint seed)
    {
        var chirp = new Signal(0.35f)
            .Noise(NoiseColor.White, seed, 0.25f)
            .Tone(Waveform.Square, Sweep.Exponential(900f, 1400f, 0.08f), 0.4f)
            .BandPass(1600f, 0.8f)
            .Envelope(new Adsr(0.005f, 0.05f, 0.5f, 0.08f), 0.12f);
        var second = new Signal(0.2f).Tone(Waveform.Square, 1200f, 0.4f).BandPass(1600f, 0.8f)
            .Envelope(new Adsr(0.005f, 0.03f, 0.5f, 0.05f), 0.06f);
        return chirp.Mix(second, 0.16f).Normalize(0.6f);
    }

    private static Signal Blip(uint seed, float from, float to)
    {
        var tick = new Signal(0.01f).Noise(NoiseColor.White, seed).HighPass(4000f).Decay(0f, 0.008f);
        return new Signal(0.09f)
            .Tone(Waveform.Sine, Sweep.Exponential(from, to, 0.03f), 0.8f)
            .Tone(Waveform.Triangle, Sweep.Exponential(from * 2f, to * 2f, 0.03f), 0.15f)
            .Decay(0.002f, 0.08f)
            .Mix(tick, 0f, 0.3f)
            .Normalize(0.6f);
    }
}
