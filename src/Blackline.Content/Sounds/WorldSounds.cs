/*
 * Synthesizes the level's sounds from tones and seeded noise: a warning beep, a blast, impacts on
 * four surfaces, a bark and a kill accent. Layered sounds build short Signals, mix them into a
 * longer one and finish with Normalize, so the final level is set after the mixing. Mix writes
 * into the signal it is called on, which the loops rely on when they drop its result. The methods
 * share no state; where one uses several noise layers, each takes its own offset from the seed so
 * that they do not repeat the same noise.
 */
using Blackline.Engine.Audio.Synthesis;

namespace Blackline.Content.Sounds;

/// <summary>Explosions, bullet impacts per surface, and the animals and effects of the levels.</summary>
internal static class WorldSounds
{
    /// <summary>An explosive's warning: a short, hard square beep, high enough to cut through gunfire.</summary>
    public static Signal WarningBeep() =>
        new Signal(0.11f)
            .Tone(Waveform.Square, 2350f, 0.35f)
            .Tone(Waveform.Sine, 2350f)
            .Decay(0.002f, 0.1f)
            .LowPass(6000f)
            .FadeOut(0.01f)
            .Normalize(0.5f);

    /// <summary>Blast: a sub-bass punch, a roar whose highs die first, and crackling debris.</summary>
    public static Signal Explosion(uint seed, float seconds, float size)
    {
        // Length, sweep and decay all scale with size, so a blast of size 1 drops from 85 to 28 Hz
        // in 0.5 s and one of size 2 takes 1 s.
        var punch = new Signal(0.8f * size)
            .Tone(Waveform.Sine, Sweep.Exponential(85f, 28f, 0.5f * size))
            .Decay(0.003f, 0.7f * size);
        var roar = new Signal(seconds)
            .Noise(NoiseColor.Brown, seed, 0.8f)
            .Noise(NoiseColor.Pink, seed + 1, 0.5f)
            .LowPass(Sweep.Exponential(4500f, 250f, seconds * 0.8f), 0.8f)
            .Decay(0.004f, seconds * 0.9f);
        var debris = new Signal(seconds * 0.7f);
        var noise = new NoiseGenerator(seed + 2);
        // The cast drops the fraction: size 1 gives 14 crackles, size 0.5 gives 7, and a size
        // below 1/14 gives none.
        var crackles = (int)(14 * size);
        for (var i = 0; i < crackles; i++)
        {
            // Crackle seeds start at seed + 10, clear of the three offsets used above, so each
            // crackle has its own noise.
            var crackle = new Signal(0.03f).Noise(NoiseColor.White, seed + 10 + (uint)i).HighPass(2500f).Decay(0f, 0.025f);
            // Start time is drawn before gain, and swapping the two would change the blast a seed
            // gives. With seconds at 2, starts fall between 0.05 and 1.2 s, inside the 1.4 s
            // debris signal.
            debris.Mix(crackle, noise.Range(0.05f, seconds * 0.6f), noise.Range(0.1f, 0.35f));
        }

        // Distortion follows the mix, so a layer's gain also changes how hard the whole blast is
        // driven, not just its balance.
        return new Signal(seconds)
            .Mix(roar, 0f, 1f)
            .Mix(punch, 0f, 1.1f)
            .Mix(debris, 0f, 0.6f)
            .Distort(2.5f)
            .Reverb(0.75f, 0.45f, 0.35f)
            .FadeOut(0.2f)
            .Normalize(0.97f);
    }

    public static Signal ImpactFlesh(uint seed)
    {
        var thump = new Signal(0.15f).Tone(Waveform.Sine, Sweep.Exponential(95f, 50f, 0.08f)).Decay(0.001f, 0.12f);
        var squelch = new Signal(0.18f).Noise(NoiseColor.Pink, seed).BandPass(Sweep.Exponential(700f, 300f, 0.1f), 3f)
            .Decay(0.002f, 0.14f);
        var slap = new Signal(0.05f).Noise(NoiseColor.White, seed + 1).LowPass(1800f).Decay(0.0005f, 0.04f);
        return new Signal(0.22f).Mix(thump).Mix(squelch, 0f, 1.2f).Mix(slap, 0f, 0.6f).Normalize(0.8f);
    }

    /// <summary>Ricochet ping: inharmonic ringing partials of struck steel.</summary>
    public static Signal ImpactMetal(uint seed)
    {
        var ping = new Signal(0.6f);
        // Higher partials are quieter and die sooner: 1730 Hz lasts 0.5 s, 5930 Hz only 0.12 s.
        // The longest still fits in the 0.6 s signal.
        foreach (var (frequency, gain, decay) in ((float, float, float)[])[(1730f, 0.5f, 0.5f), (2650f, 0.35f, 0.35f),
                     (4110f, 0.25f, 0.22f), (5930f, 0.15f, 0.12f)])
        {
            ping.Mix(new Signal(decay).Tone(Waveform.Sine, frequency, gain).Decay(0.0005f, decay));
        }

        return ping.Mix(WeaponSounds.Clack(seed, 5000f, 1.2f, 0.01f), 0f, 0.6f).Normalize(0.75f);
    }

    public static Signal ImpactConcrete(uint seed)
    {
        var crack = new Signal(0.08f).Noise(NoiseColor.White, seed).BandPass(2300f, 1.4f).Decay(0.0005f, 0.06f);
        var grit = new Signal(0.3f).Noise(NoiseColor.Pink, seed + 1).HighPass(1500f).Decay(0.01f, 0.25f);
        var body = new Signal(0.1f).Noise(NoiseColor.Brown, seed + 2).LowPass(400f).Decay(0.001f, 0.08f);
        // The grit starts 10 ms late and ends at 0.31 s, just inside the 0.32 s signal, so
        // lengthening it means lengthening this too.
        return new Signal(0.32f).Mix(crack, 0f, 1.2f).Mix(grit, 0.01f, 0.35f).Mix(body, 0f, 0.6f).Normalize(0.8f);
    }

    public static Signal ImpactWood(uint seed)
    {
        var knock = new Signal(0.12f).Noise(NoiseColor.White, seed).BandPass(650f, 4f).Decay(0.0008f, 0.07f).Gain(2f);
        var tone = new Signal(0.15f).Tone(Waveform.Sine, 220f, 0.5f).Tone(Waveform.Sine, 487f, 0.3f).Decay(0.001f, 0.1f);
        var splinter = new Signal(0.06f).Noise(NoiseColor.White, seed + 1).HighPass(3000f).Decay(0.001f, 0.04f);
        return new Signal(0.3f).Mix(knock).Mix(tone).Mix(splinter, 0.003f, 0.3f).Normalize(0.8f);
    }

    /// <summary>Two barks: a voiced burst with a rough edge, the second a little lower.</summary>
    public static Signal Bark(uint seed, float pitch)
    {
        var bark = new Signal(0.75f);
        for (var i = 0; i < 2; i++)
        {
            // With a pitch of 400, the first bark sweeps from 500 to 320 Hz and the second, at
            // 360, from 450 to 288 Hz, starting 0.3 s later at 0.8 gain.
            var f = pitch * (i == 0 ? 1f : 0.9f);
            var one = BodySounds.Cry(seed + (uint)i, 0.16f, Sweep.Exponential(f * 1.25f, f * 0.8f, 0.14f), 900f, 1900f, 0.6f);
            bark.Mix(one, i * 0.3f, i == 0 ? 1f : 0.8f);
        }

        return bark.Normalize(0.8f);
    }

    /// <summary>Slow-motion kill accent: a falling sub drop under a swell of filtered noise.</summary>
    public static Signal KillAccent(uint seed)
    {
        var drop = new Signal(1.2f).Tone(Waveform.Sine, Sweep.Exponential(140f, 35f, 1f)).Decay(0.01f, 1.2f);
        var swell = new Signal(1.2f)
            .Noise(NoiseColor.Pink, seed)
            .LowPass(Sweep.Exponential(3000f, 200f, 1f), 2f)
            .Envelope(new Adsr(0.15f, 0.6f, 0.3f, 0.45f), 0.75f);
        return new Signal(1.2f).Mix(drop).Mix(swell, 0f, 0.5f).SoftClip(1.5f).Reverb(0.7f, 0.5f, 0.3f).FadeOut(0.1f)
            .Normalize(0.9f);
    }
}
