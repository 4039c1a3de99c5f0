namespace Blackline.Engine.Audio.Synthesis.Music;

/// <summary>The band: drum hits and pitched voices, each rendered as one note with its own tail so it can be
/// placed on a loop. Gate is how long the note is held, in seconds.</summary>
public static class Instruments
{
    public static Signal Kick(int sampleRate = Signal.DefaultSampleRate)
    {
        var click = new Signal(0.012f, sampleRate).Noise(NoiseColor.White, 11).HighPass(2500f).Decay(0f, 0.012f);
        return new Signal(0.45f, sampleRate)
            .Tone(Waveform.Sine, Sweep.Exponential(160f, 46f, 0.1f))
            .Decay(0.002f, 0.42f)
            .Mix(click, 0f, 0.3f)
            .SoftClip(1.6f);
    }

    public static Signal Snare(int sampleRate = Signal.DefaultSampleRate)
    {
        var body = new Signal(0.14f, sampleRate).Tone(Waveform.Triangle, Sweep.Exponential(240f, 180f, 0.04f))
            .Decay(0.001f, 0.12f);
        return new Signal(0.3f, sampleRate)
            .Noise(NoiseColor.White, 23)
            .HighPass(1200f)
            .LowPass(9000f)
            .Decay(0.001f, 0.24f)
            .Gain(0.7f)
            .Mix(body, 0f, 0.6f)
            .SoftClip(1.2f);
    }

    public static Signal HiHat(bool open, int sampleRate = Signal.DefaultSampleRate)
    {
        var decay = open ? 0.3f : 0.05f;
        return new Signal(decay + 0.01f, sampleRate)
            .Noise(NoiseColor.White, open ? 37u : 31u)
            .HighPass(7000f, 0.9f)
            .BandPass(10500f, 0.8f)
            .Decay(0.0005f, decay)
            .Gain(1.6f);
    }

    /// <summary>Low tom or timpani-like hit tuned to <paramref name="midi"/>.</summary>
    public static Signal Tom(int midi, int sampleRate = Signal.DefaultSampleRate)
    {
        var f = Pitch.Hz(midi);
        return new Signal(0.8f, sampleRate)
            .Tone(Waveform.Sine, Sweep.Exponential(f * 1.6f, f, 0.08f))
            .Noise(NoiseColor.Pink, (uint)midi, 0.15f)
            .LowPass(f * 6f)
            .Decay(0.002f, 0.75f);
    }

    /// <summary>Saw with a sub sine under a closing filter: round, and it cuts through at low volume.</summary>
    public static Signal Bass(int midi, float gate, int sampleRate = Signal.DefaultSampleRate)
    {
        var f = Pitch.Hz(midi);
        var envelope = new Adsr(0.004f, 0.2f, 0.65f, 0.08f);
        return new Signal(envelope.Length(gate), sampleRate)
            .Tone(Waveform.Saw, f, 0.45f)
            .Tone(Waveform.Sine, f, 0.7f)
            .LowPass(Sweep.Exponential(2000f, 320f, 0.3f), 1.3f)
            .Envelope(envelope, gate);
    }

    /// <summary>One note of a warm chord bed: two detuned saws and a triangle an octave down, filtered dark.
    /// </summary>
    public static Signal Pad(int midi, float gate, int sampleRate = Signal.DefaultSampleRate, float brightness = 1400f)
    {
        var f = Pitch.Hz(midi);
        var envelope = new Adsr(0.35f, 0.6f, 0.7f, 1.0f);
        return new Signal(envelope.Length(gate), sampleRate)
            .Tone(Waveform.Saw, f * Pitch.Ratio(0.08f), 0.35f, phase: 0.13f * midi)
            .Tone(Waveform.Saw, f * Pitch.Ratio(-0.08f), 0.35f, phase: 0.29f * midi)
            .Tone(Waveform.Triangle, f * 0.5f, 0.42f)
            .LowPass(brightness, 0.8f)
            .Envelope(envelope, gate);
    }

    /// <summary>Singing lead: mostly triangle with some square for bite, and vibrato that arrives late.</summary>
    public static Signal Lead(int midi, float gate, int sampleRate = Signal.DefaultSampleRate)
    {
        var f = Pitch.Hz(midi);
        var envelope = new Adsr(0.012f, 0.25f, 0.6f, 0.2f);
        var vibrato = new Vibrato(5.5f, 0.22f, 0.3f);
        return new Signal(envelope.Length(gate), sampleRate)
            .Tone(Waveform.Triangle, f, 0.7f, vibrato)
            .Tone(Waveform.Square, f, 0.22f, vibrato)
            .LowPass(3800f)
            .Envelope(envelope, gate);
    }

    /// <summary>Short synth pluck: a bright attack whose filter closes fast, for arpeggios and riffs.</summary>
    public static Signal Pluck(int midi, float gate, int sampleRate = Signal.DefaultSampleRate)
    {
        var f = Pitch.Hz(midi);
        var envelope = new Adsr(0.003f, 0.3f, 0.25f, 0.15f);
        return new Signal(envelope.Length(gate), sampleRate)
            .Tone(Waveform.Saw, f, 0.5f)
            .Tone(Waveform.Square, f * Pitch.Ratio(0.05f), 0.25f)
            .LowPass(Sweep.Exponential(Math.Min(f * 12f, 12000f), f * 1.5f, 0.25f), 1.1f)
            .Envelope(envelope, gate);
    }

    /// <summary>Electric-piano-like keys: sine partials with a faster-fading bright one.</summary>
    public static Signal Keys(int midi, float gate, int sampleRate = Signal.DefaultSampleRate)
    {
        var f = Pitch.Hz(midi);
        var bright = new Signal(1.0f, sampleRate).Tone(Waveform.Sine, f * 2f, 0.3f).Tone(Waveform.Sine, f * 3f, 0.1f)
            .Decay(0.002f, 0.8f);
        var keys = new Signal(gate + 0.4f, sampleRate)
            .Tone(Waveform.Sine, f, 0.8f)
            .Tone(Waveform.Triangle, f, 0.15f)
            .Decay(0.004f, 2.6f)
            .Mix(bright);
        return keys.Envelope(new Adsr(0.001f, 0f, 1f, 0.4f), gate);
    }

    /// <summary>Struck bell with inharmonic partials that die faster the higher they are.</summary>
    public static Signal Bell(int midi, int sampleRate = Signal.DefaultSampleRate)
    {
        var f = Pitch.Hz(midi);
        var bell = new Signal(1.6f, sampleRate);
        (float Ratio, float Gain, float Decay)[] partials = [(1f, 0.6f, 1.5f), (2.76f, 0.25f, 0.7f), (5.4f, 0.12f, 0.3f)];
        foreach (var (ratio, gain, decay) in partials)
        {
            var partial = new Signal(decay, sampleRate).Tone(Waveform.Sine, f * ratio, gain).Decay(0.001f, decay);
            bell.Mix(partial);
        }

        return bell;
    }

    /// <summary>Brass-like swell: detuned saws with a filter that opens on the attack.</summary>
    public static Signal Brass(int midi, float gate, int sampleRate = Signal.DefaultSampleRate)
    {
        var f = Pitch.Hz(midi);
        var envelope = new Adsr(0.05f, 0.3f, 0.75f, 0.3f);
        var vibrato = new Vibrato(5f, 0.15f, 0.25f);
        return new Signal(envelope.Length(gate), sampleRate)
            .Tone(Waveform.Saw, f * Pitch.Ratio(0.06f), 0.4f, vibrato)
            .Tone(Waveform.Saw, f * Pitch.Ratio(-0.06f), 0.4f, vibrato, 0.5f)
            .LowPass(Sweep.Exponential(500f, Math.Min(f * 7f, 6000f), 0.12f), 1f)
            .Envelope(envelope, gate);
    }
}
