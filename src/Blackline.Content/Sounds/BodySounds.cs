using Blackline.Engine.Audio.Synthesis;

namespace Blackline.Content.Sounds;

/// <summary>Footstep loops, jumps, landings and voices of soldiers getting hurt.</summary>
internal static class BodySounds
{
    /// <summary>A loop of two steps (left, right) at the given interval; played looped while moving.</summary>
    public static Signal Footsteps(uint seed, float interval, float weight, float brightness)
    {
        var loop = new Signal(interval * 2f);
        var noise = new NoiseGenerator(seed);
        for (var step = 0; step < 2; step++)
        {
            var heel = new Signal(0.12f)
                .Noise(NoiseColor.Brown, seed + (uint)step)
                .LowPass(500f + (300f * weight))
                .Decay(0.002f, 0.09f);
            var thud = new Signal(0.1f).Tone(Waveform.Sine, Sweep.Exponential(120f, 60f, 0.05f)).Decay(0.001f, 0.08f);
            var scuff = new Signal(0.08f)
                .Noise(NoiseColor.White, seed + 10 + (uint)step)
                .BandPass(brightness * noise.Range(0.85f, 1.15f), 1.2f)
                .Decay(0.004f, 0.06f);
            var sound = new Signal(0.14f)
                .Mix(heel, 0f, 1f)
                .Mix(thud, 0f, 0.5f * weight)
                .Mix(scuff, 0.025f, 0.35f);
            // A few milliseconds of wrap keeps the loop seamless even though steps start on the loop point.
            loop.MixWrapped(sound, loop.IndexOf((step * interval) - 0.005f), noise.Range(0.85f, 1f));
        }

        return loop.Normalize(0.7f);
    }

    /// <summary>Climbing a ladder: a metal rung clank per hand-over-hand step.</summary>
    public static Signal Climb(uint seed)
    {
        var loop = new Signal(0.9f);
        for (var step = 0; step < 2; step++)
        {
            var rung = WeaponSounds.Clack(seed + (uint)step, 1200f + (150f * step), 4f, 0.12f, 520f + (60f * step));
            var ring = new Signal(0.3f).Tone(Waveform.Sine, 1330f + (90f * step), 0.15f).Decay(0f, 0.25f);
            var boot = new Signal(0.1f).Noise(NoiseColor.Brown, seed + 5).LowPass(600f).Decay(0.002f, 0.08f);
            loop.MixWrapped(rung.Mix(ring).Mix(boot, 0f, 0.6f), loop.IndexOf(step * 0.45f));
        }

        return loop.Normalize(0.7f);
    }

    /// <summary>Push-off: a short cloth whoosh over a soft thump.</summary>
    public static Signal Jump(uint seed)
    {
        var whoosh = new Signal(0.3f)
            .Noise(NoiseColor.Pink, seed)
            .BandPass(Sweep.Exponential(500f, 1600f, 0.25f), 1.2f)
            .Envelope(new Adsr(0.05f, 0.2f, 0f, 0.02f), 0.25f);
        var push = new Signal(0.12f).Noise(NoiseColor.Brown, seed + 1).LowPass(450f).Decay(0.002f, 0.1f);
        return new Signal(0.3f).Mix(push).Mix(whoosh, 0.01f, 0.6f).Normalize(0.7f);
    }

    public static Signal Land(uint seed)
    {
        var thud = new Signal(0.3f).Tone(Waveform.Sine, Sweep.Exponential(110f, 45f, 0.12f)).Decay(0.001f, 0.22f);
        var body = new Signal(0.3f).Noise(NoiseColor.Brown, seed).LowPass(550f).Decay(0.002f, 0.2f);
        var grit = new Signal(0.15f).Noise(NoiseColor.White, seed + 1).BandPass(2200f, 1f).Decay(0.003f, 0.1f);
        return new Signal(0.35f).Mix(thud).Mix(body, 0f, 0.9f).Mix(grit, 0.01f, 0.25f).SoftClip(1.5f).Normalize(0.85f);
    }

    /// <summary>A voiced cry: a buzzing glottal source pitched along <paramref name="pitch"/>, shaped by two vowel
    /// formants, with breath noise. Used for pain grunts and death cries.</summary>
    public static Signal Cry(uint seed, float seconds, Sweep pitch, float formant1, float formant2, float breath)
    {
        var envelope = new Adsr(0.03f, seconds * 0.3f, 0.6f, seconds * 0.4f);
        var source = new Signal(seconds)
            .Tone(Waveform.Saw, pitch, 0.8f, new Vibrato(7f, 0.35f))
            .Noise(NoiseColor.Pink, seed, breath);
        var first = source.Copy().BandPass(formant1, 5f);
        var second = source.Copy().BandPass(formant2, 7f);
        var third = source.Copy().BandPass(2700f, 9f);
        return new Signal(seconds)
            .Mix(first, 0f, 1f)
            .Mix(second, 0f, 0.6f)
            .Mix(third, 0f, 0.25f)
            .Envelope(envelope, seconds * 0.6f)
            .SoftClip(2f)
            .Reverb(0.3f, 0.5f, 0.12f)
            .Normalize(0.8f);
    }

    /// <summary>A grunt with the thud of the hit; the variants differ in voice pitch and vowel so that a rotation of them is heard.</summary>
    public static Signal Hurt(uint seed, float fromPitch, float toPitch, float formant1, float formant2)
    {
        var hit = new Signal(0.12f).Noise(NoiseColor.Brown, seed + 3).LowPass(700f).Decay(0.001f, 0.1f);
        return Cry(seed, 0.4f, Sweep.Exponential(fromPitch, toPitch, 0.35f), formant1, formant2, 0.25f).Mix(hit, 0f, 0.5f).Normalize(0.85f);
    }
}
