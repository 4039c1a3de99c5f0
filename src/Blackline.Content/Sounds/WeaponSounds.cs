using Blackline.Engine.Audio.Synthesis;

namespace Blackline.Content.Sounds;

/// <summary>Gun shots per class and the mechanical sounds around them.</summary>
internal static class WeaponSounds
{
    public static readonly GunshotVoice Pistol = new(0.6f, 0.035f, 3200f, 190f, 70f, 0.12f, 0.18f, 6000f, 1.5f, 0.25f, 0f);
    public static readonly GunshotVoice Rifle = new(0.8f, 0.045f, 4200f, 150f, 55f, 0.14f, 0.26f, 7500f, 2f, 0.3f, 0f);
    public static readonly GunshotVoice Shotgun = new(1.0f, 0.05f, 2200f, 115f, 40f, 0.3f, 0.42f, 4200f, 3f, 0.35f, 0f);
    public static readonly GunshotVoice Sniper = new(1.7f, 0.06f, 5000f, 125f, 38f, 0.26f, 0.35f, 8000f, 2.5f, 0.2f, 0.31f);
    public static readonly GunshotVoice Minigun = new(0.2f, 0.02f, 3800f, 210f, 90f, 0.05f, 0.08f, 6500f, 1.8f, 0f, 0f);

    // The roster's own guns: sub-machine guns snap short and high, battle rifles boom lower, the heavy rifles
    // roll an echo back, the revolver barks with a long low blast.
    public static readonly GunshotVoice Vector = new(0.45f, 0.025f, 4600f, 240f, 110f, 0.07f, 0.12f, 7000f, 1.6f, 0.15f, 0f);
    public static readonly GunshotVoice Mp9 = new(0.4f, 0.022f, 5200f, 260f, 120f, 0.06f, 0.1f, 7500f, 1.4f, 0.12f, 0f);
    public static readonly GunshotVoice Spectre = new(0.5f, 0.03f, 3900f, 210f, 95f, 0.08f, 0.14f, 6200f, 1.7f, 0.18f, 0f);
    public static readonly GunshotVoice Mp5k = new(0.45f, 0.028f, 4300f, 225f, 100f, 0.075f, 0.13f, 6600f, 1.5f, 0.2f, 0f);
    public static readonly GunshotVoice Pdr = new(0.55f, 0.032f, 4800f, 200f, 85f, 0.09f, 0.16f, 7200f, 1.8f, 0.2f, 0f);
    public static readonly GunshotVoice Cq16 = new(0.75f, 0.04f, 4500f, 165f, 60f, 0.12f, 0.22f, 7800f, 2.1f, 0.28f, 0f);
    public static readonly GunshotVoice Carbino = new(0.85f, 0.05f, 3900f, 140f, 50f, 0.16f, 0.28f, 7000f, 2.2f, 0.32f, 0f);
    public static readonly GunshotVoice Qk = new(0.85f, 0.05f, 3500f, 130f, 48f, 0.17f, 0.3f, 6200f, 2.6f, 0.3f, 0f);
    public static readonly GunshotVoice Scar = new(0.95f, 0.055f, 4000f, 120f, 45f, 0.2f, 0.32f, 6800f, 2.4f, 0.35f, 0.2f);
    public static readonly GunshotVoice Barrett = new(2.0f, 0.07f, 3600f, 95f, 32f, 0.34f, 0.45f, 6000f, 3f, 0.25f, 0.38f);
    public static readonly GunshotVoice AmRifle = new(1.8f, 0.065f, 4200f, 105f, 35f, 0.3f, 0.4f, 6500f, 2.8f, 0.22f, 0.34f);
    public static readonly GunshotVoice Windrunner = new(2.1f, 0.075f, 3300f, 90f, 30f, 0.36f, 0.48f, 5600f, 3.2f, 0.28f, 0.42f);
    public static readonly GunshotVoice Revolver = new(0.9f, 0.04f, 2800f, 150f, 50f, 0.2f, 0.3f, 5000f, 2.4f, 0.35f, 0f);
    public static readonly GunshotVoice Glock = new(0.55f, 0.03f, 3600f, 205f, 80f, 0.1f, 0.16f, 6400f, 1.4f, 0.22f, 0f);
    public static readonly GunshotVoice Striker = new(0.9f, 0.045f, 2500f, 125f, 45f, 0.25f, 0.36f, 4600f, 2.6f, 0.3f, 0f);
    public static readonly GunshotVoice Thumper = new(1.1f, 0.02f, 1500f, 85f, 30f, 0.3f, 0.4f, 2600f, 2.2f, 0.4f, 0.3f);
    public static readonly GunshotVoice K3 = new(0.6f, 0.04f, 4100f, 160f, 60f, 0.11f, 0.2f, 7000f, 2.3f, 0.22f, 0f);

    public static Signal Shot(GunshotVoice voice, uint seed)
    {
        var crack = new Signal(voice.CrackDecay, Signal.DefaultSampleRate)
            .Noise(NoiseColor.White, seed)
            .HighPass(voice.CrackTone * 0.4f)
            .BandPass(voice.CrackTone, 0.6f)
            .Decay(0.0003f, voice.CrackDecay);
        var boom = new Signal(voice.BoomDecay)
            .Tone(Waveform.Sine, Sweep.Exponential(voice.BoomFrom, voice.BoomTo, voice.BoomDecay * 0.6f))
            .Decay(0.0008f, voice.BoomDecay);
        var blast = new Signal(voice.BlastDecay)
            .Noise(NoiseColor.Pink, seed + 1)
            .LowPass(Sweep.Exponential(voice.BlastTone, 500f, voice.BlastDecay), 0.9f)
            .Decay(0.0005f, voice.BlastDecay);
        var shot = new Signal(voice.Length)
            .Mix(blast, 0f, 1f)
            .Mix(boom, 0f, 0.9f)
            .Mix(crack, 0f, 0.8f)
            .SoftClip(voice.Drive);
        if (voice.EchoDelay > 0f)
        {
            shot.Echo(voice.EchoDelay, 0.35f, 0.45f, 1800f);
        }

        if (voice.Room > 0f)
        {
            shot.Reverb(0.45f, 0.55f, voice.Room);
        }

        return shot.FadeOut(0.05f).Normalize(0.95f);
    }

    /// <summary>Launcher: a hollow thump and the rocket's rising whoosh.</summary>
    public static Signal Launcher(uint seed)
    {
        var thump = new Signal(0.35f)
            .Tone(Waveform.Sine, Sweep.Exponential(95f, 42f, 0.2f))
            .Noise(NoiseColor.Brown, seed, 0.4f)
            .Decay(0.002f, 0.35f);
        var whoosh = new Signal(0.75f)
            .Noise(NoiseColor.White, seed + 1)
            .BandPass(Sweep.Exponential(350f, 2600f, 0.6f), 1.4f)
            .Envelope(new Adsr(0.08f, 0.3f, 0.4f, 0.3f), 0.45f);
        return new Signal(0.9f)
            .Mix(thump, 0f, 1f)
            .Mix(whoosh, 0.02f, 0.7f)
            .SoftClip(2f)
            .Reverb(0.5f, 0.5f, 0.25f)
            .FadeOut(0.05f)
            .Normalize(0.95f);
    }

    /// <summary>Dry-fire: a small spring click with a thin metallic ring.</summary>
    public static Signal EmptyClick(uint seed)
    {
        var ring = new Signal(0.06f).Tone(Waveform.Sine, 2900f, 0.3f).Tone(Waveform.Sine, 4700f, 0.15f).Decay(0f, 0.05f);
        return new Signal(0.12f)
            .Mix(Clack(seed, 3500f, 2f, 0.012f))
            .Mix(ring, 0.002f)
            .Normalize(0.8f);
    }

    /// <summary>Magazine out, magazine in, charging handle back and forward.</summary>
    public static Signal Reload(uint seed) => Reload(seed, 1f, 1f);

    /// <summary>
    /// The same hands on another gun: <paramref name="tone"/> raises the parts' ring for light guns and lowers it
    /// for heavy ones, <paramref name="pace"/> stretches the time between magazine and charging handle.
    /// </summary>
    public static Signal Reload(uint seed, float tone, float pace)
    {
        var slide = new Signal(0.09f * pace)
            .Noise(NoiseColor.White, seed + 9)
            .BandPass(Sweep.Linear(1800f * tone, 4200f * tone, 0.09f * pace), 2f)
            .Envelope(new Adsr(0.02f, 0.05f * pace, 0.3f, 0.02f), 0.07f * pace);
        var thump = new Signal(0.1f).Tone(Waveform.Sine, Sweep.Exponential(180f * tone, 110f * tone, 0.05f)).Decay(0.001f, 0.09f);
        return new Signal(1.05f * pace)
            .Mix(Clack(seed, 1900f * tone, 3f, 0.05f, 1250f * tone), 0.05f, 0.8f)
            .Mix(Clack(seed + 1, 900f * tone, 2.5f, 0.07f, 640f * tone), 0.46f * pace, 1f)
            .Mix(thump, 0.46f * pace, 0.6f)
            .Mix(Clack(seed + 2, 3000f * tone, 3f, 0.03f), 0.52f * pace, 0.5f)
            .Mix(slide, 0.74f * pace, 0.5f)
            .Mix(Clack(seed + 3, 2400f * tone, 3f, 0.05f, 1600f * tone), 0.84f * pace, 0.9f)
            .Reverb(0.2f, 0.6f, 0.12f)
            .Normalize(0.9f);
    }

    /// <summary>Weapon raised and cocked: two quick clacks.</summary>
    public static Signal Ready(uint seed) => Ready(seed, 1f, 1f);

    /// <summary>Weapon raised and cocked, in the tone and pace of its kind of gun.</summary>
    public static Signal Ready(uint seed, float tone, float pace) => new Signal(0.4f * pace)
        .Mix(Clack(seed, 2200f * tone, 3f, 0.04f, 1400f * tone), 0f, 0.8f)
        .Mix(Clack(seed + 1, 2800f * tone, 3f, 0.05f, 1800f * tone), 0.13f * pace, 1f)
        .Reverb(0.2f, 0.6f, 0.1f)
        .Normalize(0.85f);

    /// <summary>A brass casing hitting the floor and bouncing twice more, each time weaker.</summary>
    public static Signal Shell(uint seed)
    {
        var shell = new Signal(0.6f);
        (float At, float Gain)[] bounces = [(0f, 1f), (0.13f, 0.55f), (0.22f, 0.3f), (0.27f, 0.15f)];
        var noise = new NoiseGenerator(seed);
        foreach (var (at, gain) in bounces)
        {
            var ring = new Signal(0.25f);
            foreach (var partial in (float[])[3150f, 4720f, 6930f, 9100f])
            {
                var partialRing = new Signal(0.25f)
                    .Tone(Waveform.Sine, partial * noise.Range(0.98f, 1.02f), noise.Range(0.2f, 0.4f))
                    .Decay(0f, 0.06f + (0.1f * gain));
                ring.Mix(partialRing);
            }

            shell.Mix(ring.Mix(Clack(seed + (uint)(at * 100), 6000f, 1f, 0.006f), 0f, 0.5f), at, gain);
        }

        return shell.Normalize(0.7f);
    }

    /// <summary>Blade through air: a band of noise sweeping up in pitch and swelling.</summary>
    public static Signal KnifeSwing(uint seed) => new Signal(0.35f)
        .Noise(NoiseColor.White, seed)
        .BandPass(Sweep.Exponential(600f, 3200f, 0.22f), 2.2f)
        .Envelope(new Adsr(0.12f, 0.18f, 0f, 0.02f), 0.3f)
        .Normalize(0.8f);

    /// <summary>A blade drawn from its sheath: a rising scrape that ends in a thin ring.</summary>
    public static Signal KnifeReady(uint seed)
    {
        var scrape = new Signal(0.3f)
            .Noise(NoiseColor.White, seed)
            .BandPass(Sweep.Exponential(1800f, 5200f, 0.25f), 3f)
            .Envelope(new Adsr(0.05f, 0.2f, 0f, 0.02f), 0.25f);
        var ring = new Signal(0.3f).Tone(Waveform.Sine, 6100f, 0.2f).Tone(Waveform.Sine, 8300f, 0.1f).Decay(0f, 0.15f);
        return new Signal(0.5f).Mix(scrape, 0f, 1f).Mix(ring, 0.22f, 0.6f).Normalize(0.7f);
    }

    /// <summary>The health kit's injector: a cap click and the hiss of the dose.</summary>
    public static Signal KitInject(uint seed)
    {
        var hiss = new Signal(0.3f)
            .Noise(NoiseColor.White, seed + 3)
            .HighPass(3000f)
            .Envelope(new Adsr(0.02f, 0.05f, 0.6f, 0.15f), 0.2f);
        return new Signal(0.45f)
            .Mix(Clack(seed, 3000f, 3f, 0.02f, 2100f), 0f, 1f)
            .Mix(hiss, 0.08f, 0.5f)
            .Normalize(0.7f);
    }

    /// <summary>A grenade's pin pulled, the lever springing off, and the throw's swish.</summary>
    public static Signal GrenadeThrow(uint seed)
    {
        var swish = new Signal(0.4f)
            .Noise(NoiseColor.White, seed + 5)
            .BandPass(Sweep.Exponential(400f, 1800f, 0.3f), 1.6f)
            .Envelope(new Adsr(0.15f, 0.15f, 0f, 0.05f), 0.3f);
        return new Signal(0.9f)
            .Mix(Clack(seed, 4200f, 4f, 0.015f, 3300f), 0f, 0.8f)
            .Mix(Clack(seed + 1, 2400f, 3f, 0.03f, 1500f), 0.2f, 0.9f)
            .Mix(swish, 0.45f, 0.7f)
            .Normalize(0.75f);
    }

    /// <summary>A grenade knocking on the ground: a dull metal clunk.</summary>
    public static Signal GrenadeBounce(uint seed) => new Signal(0.2f)
        .Mix(Clack(seed, 900f, 2f, 0.05f, 620f))
        .Normalize(0.6f);

    /// <summary>A shotgun shell pushed into the tube: a soft click and a slide.</summary>
    public static Signal ShellIn(uint seed) => new Signal(0.2f)
        .Mix(Clack(seed, 1800f, 2.5f, 0.03f, 900f), 0f, 1f)
        .Mix(Clack(seed + 1, 3200f, 3f, 0.015f), 0.06f, 0.5f)
        .Normalize(0.7f);

    /// <summary>The rotary gun's motor: a whine that the gun's pitch raises and lowers, made to loop.</summary>
    public static Signal Servo(uint seed) => new Signal(1f)
        .Tone(Waveform.Saw, 220f, 0.4f)
        .Tone(Waveform.Sine, 440f, 0.3f)
        .Noise(NoiseColor.Pink, seed, 0.15f)
        .LowPass(2400f, 0.7f)
        .Normalize(0.5f);

    /// <summary>A hard mechanical contact: a resonant band of noise and, optionally, the part ringing.</summary>
    internal static Signal Clack(uint seed, float centre, float q, float decay, float ring = 0f)
    {
        var clack = new Signal(decay * 1.5f)
            .Noise(NoiseColor.White, seed)
            .BandPass(centre, q)
            .Decay(0.0005f, decay)
            .Gain(2f);
        if (ring > 0f)
        {
            var tone = new Signal(decay * 1.5f).Tone(Waveform.Sine, ring, 0.35f).Decay(0f, decay * 1.2f);
            clack.Mix(tone);
        }

        return clack;
    }
}
