/*
 * Tests the synthesis building blocks by measuring what they produce, from oscillators, filters,
 * noise and envelopes to echo, loop mixing, pitch names, chords and note grids. A typical test
 * creates a Signal, runs an operation that changes it in place, and reads the result back.
 * UpwardCrossings stands for frequency, Rms for loudness and Window for the strongest sample near
 * a moment. Because operations overwrite their signal, tests call Copy wherever they still need
 * the input. Each test builds its own signals, so none depends on another having run.
 */
using Blackline.Engine.Audio.Synthesis;
using Blackline.Engine.Audio.Synthesis.Music;

namespace Blackline.Engine.Tests.Audio;

public class SynthesisTests
{
    private const int Rate = Signal.DefaultSampleRate;

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void Oscillators_run_at_the_asked_frequency_within_full_scale(Waveform wave)
    {
        var tone = new Signal(1f).Tone(wave, 441f);

        // The tone lasts one second, so its upward crossings equal its frequency, give or take one
        // at the edges.
        Assert.InRange(UpwardCrossings(tone.Span), 440, 442);
        Assert.InRange(Shaping.Peak(tone.Span), 0.9f, 1.1f);
    }

    [Fact]
    public void A_pitch_sweep_lands_on_its_end_frequency_and_holds_it()
    {
        var sweep = Sweep.Exponential(200f, 800f, 0.5f);
        var tone = new Signal(1.5f).Tone(Waveform.Sine, sweep);

        Assert.InRange(UpwardCrossings(tone.Slice(0.5f, 1f)), 798, 802);
        // An exponential sweep passes the geometric mean halfway: the square root of 200 times 800
        // is 400, where a linear one would be at 500.
        Assert.Equal(400f, sweep.At(0.25f), 2);
        // Climbing from 200 to about 264 Hz in the first tenth of a second makes roughly 23
        // cycles; starting at the end frequency would make 80.
        Assert.True(UpwardCrossings(tone.Slice(0f, 0.1f)) < 25);
    }

    [Theory]
    [InlineData(FilterMode.LowPass, 0.7071f, 100f, 10000f)]
    [InlineData(FilterMode.HighPass, 0.7071f, 10000f, 100f)]
    [InlineData(FilterMode.BandPass, 4f, 1000f, 8000f)]
    [InlineData(FilterMode.BandPass, 4f, 1000f, 125f)]
    public void Filters_keep_their_band_and_cut_the_rest(FilterMode mode, float q, float kept, float cut)
    {
        // Skips the first 0.1 s, while the filter is still settling. An untouched full-scale sine
        // has an RMS of 0.7071, so the 0.07 limit below means about a tenth of the input, or 20 dB
        // down.
        float Through(float frequency) =>
            Rms(new Signal(0.5f).Tone(Waveform.Sine, frequency).Filter(mode, 1000f, q).Slice(0.1f));

        Assert.True(Through(kept) > 0.5f, $"kept band at {Through(kept)}");
        Assert.True(Through(cut) < 0.07f, $"cut band at {Through(cut)}");
    }

    [Fact]
    public void A_one_pole_low_pass_softens_highs_gently()
    {
        float Through(float frequency) =>
            Rms(new Signal(0.5f).Tone(Waveform.Sine, frequency).Soften(FilterMode.LowPass, 1000f).Slice(0.1f));

        Assert.InRange(Through(100f) / 0.7071f, 0.95f, 1.01f);
        // One pole at 1000 Hz passes about 1/sqrt(1 + 8²) = 0.12 of an 8000 Hz tone. A two-pole
        // filter would leave nearer 0.016 and fail the lower bound.
        Assert.InRange(Through(8000f) / 0.7071f, 0.08f, 0.2f);
    }

    [Fact]
    public void Noise_colours_tilt_from_bright_to_dark()
    {
        // Share of the loudness that lies below 300 Hz. Dividing by the unfiltered RMS cancels
        // level differences between colours, and the Copy keeps that unfiltered noise available.
        float LowShare(NoiseColor color)
        {
            var noise = new Signal(1f).Noise(color, 7);
            var low = noise.Copy().LowPass(300f);
            return Rms(low.Span) / Rms(noise.Span);
        }

        var white = LowShare(NoiseColor.White);
        var pink = LowShare(NoiseColor.Pink);
        var brown = LowShare(NoiseColor.Brown);
        Assert.True(white < pink && pink < brown, $"white {white}, pink {pink}, brown {brown}");
        Assert.True(brown > 0.8f);
    }

    [Fact]
    public void Noise_is_the_same_for_a_seed_and_differs_between_seeds()
    {
        var a = new Signal(0.2f).Noise(NoiseColor.Pink, 42).Span.ToArray();
        var b = new Signal(0.2f).Noise(NoiseColor.Pink, 42).Span.ToArray();
        var c = new Signal(0.2f).Noise(NoiseColor.Pink, 43).Span.ToArray();

        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
    }

    /// <summary>
    /// Attack 0.1, decay 0.2, sustain 0.5 and release 0.2, with the note let go at 0.6. At 0.2 the
    /// decay is half done, giving 0.75; at 0.7 the release is half done, giving 0.25; by 0.85 it
    /// has ended.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 0.75f)]
    [InlineData(0.4f, 0.5f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(0.7f, 0.25f)]
    [InlineData(0.85f, 0f)]
    public void Adsr_rises_falls_holds_and_releases(float at, float level)
    {
        var envelope = new Adsr(0.1f, 0.2f, 0.5f, 0.2f);
        var signal = new Signal(1f);
        // A constant 1 makes each sample equal to the envelope's own level.
        signal.Span.Fill(1f);
        signal.Envelope(envelope, 0.6f);

        Assert.Equal(level, signal[signal.IndexOf(at)], 2);
        Assert.Equal(level, envelope.At(at, 0.6f), 2);
    }

    [Fact]
    public void A_short_note_releases_from_the_level_it_reached()
    {
        var envelope = new Adsr(0.2f, 0.1f, 0.5f, 0.1f);
        var signal = new Signal(0.5f);
        signal.Span.Fill(1f);
        signal.Envelope(envelope, 0.1f);

        // Let go halfway through a 0.2 s attack, the note has reached 0.5. The 0.1 s release falls
        // from there, so 0.25 is left at 0.15 and nothing after 0.2.
        Assert.Equal(0.5f, signal[signal.IndexOf(0.1f)], 2);
        Assert.Equal(0.25f, signal[signal.IndexOf(0.15f)], 2);
        Assert.Equal(0f, signal[signal.IndexOf(0.25f)]);
    }

    [Fact]
    public void Exponential_decay_reaches_minus_sixty_decibels_on_time()
    {
        var signal = new Signal(1f);
        signal.Span.Fill(1f);
        signal.Decay(0.01f, 0.5f);

        Assert.Equal(0.5f, signal[signal.IndexOf(0.005f)], 2);
        // Minus 60 dB is a factor of 0.001. The 0.5 s is counted from the end of the 0.01 s
        // attack, hence 0.51.
        Assert.Equal(0.001f, signal[signal.IndexOf(0.51f)], 4);
    }

    [Fact]
    public void Soft_clip_and_distortion_never_leave_full_scale()
    {
        // Eight times full scale, so the limits below are really put to work.
        var loud = new Signal(0.1f).Tone(Waveform.Saw, 200f, 8f);
        var distorted = loud.Copy().Distort(6f);
        var clipped = loud.Copy().SoftClip(3f);

        Assert.True(Shaping.Peak(distorted.Span) <= 1f);
        Assert.True(Shaping.Peak(clipped.Span) <= 1f);
        var quiet = new Signal(0.1f).Tone(Waveform.Sine, 200f, 0.01f);
        // A signal this small should pass almost unchanged, as the curve is close to a straight
        // line near zero.
        Assert.Equal(quiet[50], quiet.Copy().SoftClip()[50], 4);
    }

    [Fact]
    public void Echo_repeats_a_click_each_delay_ever_quieter_and_reverb_leaves_a_tail()
    {
        var click = new Signal(1f);
        click.Span[0] = 1f;
        // The high tone cutoff keeps filtering from dulling the click much, so the repeats stay
        // measurable.
        click.Echo(0.25f, 0.5f, 1f, toneCutoff: 20000f);

        var repeats = new[] { 0.25f, 0.5f, 0.75f }.Select(t => MathF.Abs(Window(click, t))).ToArray();
        Assert.True(repeats[0] > repeats[1] && repeats[1] > repeats[2] && repeats[2] > 0.05f);

        var room = new Signal(1f);
        room.Span[0] = 1f;
        room.Reverb(0.8f, 0.3f, 1f, 0f);
        Assert.True(Rms(room.Slice(0.3f, 0.2f)) > 1e-4f);
        Assert.True(Rms(room.Slice(0.3f, 0.2f)) > Rms(room.Slice(0.8f, 0.2f)));
    }

    [Fact]
    public void Mixing_wraps_round_the_end_of_a_loop()
    {
        var loop = new Signal(1000, 1000);
        var note = new Signal(100, 1000);
        note.Span.Fill(1f);

        // Samples 950 to 999 take the first half of the note and 0 to 49 the second. The asserts
        // check both ends of that range and the untouched neighbours.
        loop.MixWrapped(note, 950, 0.5f);

        Assert.Equal(0.5f, loop[999]);
        Assert.Equal(0.5f, loop[49]);
        Assert.Equal(0f, loop[50]);
        Assert.Equal(0f, loop[949]);
    }

    [Fact]
    public void A_looped_effect_reaches_the_start_as_if_the_loop_had_been_playing_forever()
    {
        var loop = new Signal(0.5f).Tone(Waveform.Saw, 110f).LowPass(Sweep.Exponential(4000f, 300f, 0.4f));
        var reference = new Signal(loop.Length * 4, loop.SampleRate);
        // Four dry passes end to end imitate a loop that has been playing for a while. They must
        // be mixed before Looped changes the loop itself.
        for (var i = 0; i < 4; i++)
        {
            reference.MixWrapped(loop, i * loop.Length);
        }

        reference.Echo(0.1f, 0.4f, 0.6f);
        loop.Looped(s => s.Echo(0.1f, 0.4f, 0.6f), 2f);

        // The fourth pass, where echoes of the three before it have already built up.
        var steady = reference.Span[(3 * loop.Length)..];
        for (var i = 0; i < loop.Length; i += 97)
        {
            Assert.Equal(steady[i], loop[i], 4);
        }
    }

    /// <summary>
    /// Middle C is C4 = 60 and each octave adds 12. Accidentals move by one, so Bb3 is B3 (59) less
    /// one.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("C#5", 73)]
    [InlineData("Bb3", 58)]
    [InlineData("E1", 28)]
    public void Note_names_map_to_midi_numbers(string name, int midi)
    {
        Assert.Equal(midi, Pitch.Midi(name));
    }

    [Fact]
    public void Pitch_of_a4_is_440_hz_and_an_octave_doubles_it()
    {
        Assert.Equal(440f, Pitch.Hz("A4"), 3);
        Assert.Equal(880f, Pitch.Hz(81), 3);
    }

    /// <summary>
    /// Each chord tone goes to its first place at or above the lowest note. For F from 55, F lands
    /// on 65, A on 57 and C on 60, which sorts to 57, 60, 65.
    /// </summary>
    [Theory]
    [InlineData("Am", 57, new[] { 57, 60, 64 })]
    [InlineData("F", 55, new[] { 57, 60, 65 })]
    [InlineData("G7", 55, new[] { 55, 59, 62, 65 })]
    [InlineData("Bb", 53, new[] { 53, 58, 62 })]
    [InlineData("F#m", 52, new[] { 54, 57, 61 })]
    public void Chords_are_voiced_within_an_octave_from_the_lowest_note(string symbol, int lowest, int[] notes)
    {
        Assert.Equal(notes, Chord.Parse(symbol).Voicing(lowest));
    }

    /// <summary>
    /// H is not a note letter here, x is not an octave, and a bare C lacks its octave number.
    /// </summary>
    [Theory]
    [InlineData("H")]
    [InlineData("Cx")]
    [InlineData("C")]
    [InlineData("")]
    public void Bad_notes_are_refused(string name)
    {
        Assert.Throws<FormatException>(() => Pitch.Midi(name));
    }

    [Fact]
    public void Note_grids_hold_rest_and_repeat()
    {
        // A dash holds the note, a dot rests, and the bar line takes no step. C5 starts at step 3
        // and is held across the bar for three steps.
        var notes = NoteGrid.Melody("A4 - . C5 | - - E5", out var steps);

        Assert.Equal(7, steps);
        Assert.Equal([new NoteEvent(0, 2, 69, 1f), new NoteEvent(3, 3, 72, 1f), new NoteEvent(6, 1, 76, 1f)], notes);
        // Letters set the strength: X is 1, x is 0.75 and o is 0.4. The space takes no step.
        var hits = NoteGrid.Hits("X.x. o...", out var hitSteps);
        Assert.Equal(8, hitSteps);
        Assert.Equal([0, 2, 4], hits.Select(h => h.Step));
        Assert.Equal([1f, 0.75f, 0.4f], hits.Select(h => h.Velocity));
    }

    [Fact]
    public void An_arrangement_is_whole_bars_long_and_places_notes_on_their_beats()
    {
        var song = new LoopArrangement(120f, 2, sampleRate: 1000);
        var track = song.NewTrack();
        var hit = new Signal(1, 1000);
        hit.Span[0] = 1f;

        song.Hits(track, "x.x.", hit, 1f, 1f);

        // At 120 beats a minute and 1000 samples a second a beat is 500 samples, so two bars of
        // four beats make 4000.
        Assert.Equal(4000, song.Length);
        var onsets = Enumerable.Range(0, track.Length).Where(i => track[i] != 0f);
        // The one-bar pattern repeats in the second bar. Each onset sits 10 samples, or 10 ms,
        // after its beat.
        Assert.Equal([10, 1010, 2010, 3010], onsets);
    }

    /// <summary>
    /// Counts a cycle where a negative sample is followed by one at or above zero, so -0.1, 0, 0.1
    /// counts once. A tone that starts at zero gets no count for its first sample.
    /// </summary>
    private static int UpwardCrossings(ReadOnlySpan<float> samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            if (samples[i - 1] < 0f && samples[i] >= 0f)
            {
                count++;
            }
        }

        return count;
    }

    private static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += s * s;
        }

        return (float)Math.Sqrt(sum / Math.Max(1, samples.Length));
    }

    /// <summary>
    /// Returns the sample of greatest magnitude with its sign, from 1 ms before the moment to 3 ms
    /// after, so a repeat that lands slightly off is still found.
    /// </summary>
    private static float Window(Signal signal, float at)
    {
        var slice = signal.Slice(at - 0.001f, 0.004f);
        var loudest = 0f;
        foreach (var s in slice)
        {
            loudest = MathF.Abs(s) > MathF.Abs(loudest) ? s : loudest;
        }

        return loudest;
    }
}
