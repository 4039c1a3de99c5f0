namespace Blackline.Engine.Audio.Synthesis.Music;

/// <summary>Places notes on tracks of one loop of a whole number of bars. Anything that rings past the loop's
/// end wraps round to its start, so the loop repeats without a seam. Patterns shorter than the loop repeat.
/// </summary>
public sealed class LoopArrangement
{
    private const float LeadIn = 0.01f;

    public LoopArrangement(float tempo, int bars, int beatsPerBar = 4, int sampleRate = Signal.DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(tempo);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bars);
        Tempo = tempo;
        Bars = bars;
        BeatsPerBar = beatsPerBar;
        SampleRate = sampleRate;
        Length = (int)MathF.Round(Beats * BeatSeconds * sampleRate);
    }

    public float Tempo { get; }

    public int Bars { get; }

    public int BeatsPerBar { get; }

    public int SampleRate { get; }

    public float BeatSeconds => 60f / Tempo;

    public int Beats => Bars * BeatsPerBar;

    /// <summary>Loop length in samples.</summary>
    public int Length { get; }

    public Signal NewTrack() => new(Length, SampleRate);

    /// <summary>Writes each part into a track of its own, all parts at once, and returns the tracks in order.
    /// Parts must only touch their own track.</summary>
    public Signal[] Render(params Action<Signal>[] parts)
    {
        var tracks = parts.Select(_ => NewTrack()).ToArray();
        Parallel.For(0, parts.Length, i => parts[i](tracks[i]));
        return tracks;
    }

    /// <summary>Where a beat falls in the loop. Everything sits a few milliseconds late so that no attack lands
    /// on the loop point itself: the seam then only joins ringing sound to ringing sound.</summary>
    public int SampleAt(float beat) => (int)MathF.Round(((beat * BeatSeconds) + LeadIn) * SampleRate);

    public void Place(Signal track, Signal sound, float beat, float gain = 1f) =>
        track.MixWrapped(sound, SampleAt(beat), gain);

    /// <summary>Drum hits from a <see cref="NoteGrid.Hits"/> pattern, <paramref name="stepBeats"/> per step.</summary>
    public void Hits(Signal track, string pattern, Signal hit, float gain, float stepBeats = 0.25f)
    {
        var events = NoteGrid.Hits(pattern, out var steps);
        foreach (var start in Repeats(steps, stepBeats))
        {
            foreach (var e in events)
            {
                Place(track, hit, start + (e.Step * stepBeats), gain * e.Velocity);
            }
        }
    }

    /// <summary>A melody from a <see cref="NoteGrid.Melody"/> grid played by <paramref name="instrument"/>
    /// (note, gate seconds). Repeated notes are rendered once.</summary>
    public void Notes(Signal track, string grid, Func<int, float, Signal> instrument, float gain, float stepBeats = 0.5f)
    {
        var events = NoteGrid.Melody(grid, out var steps);
        var rendered = new Dictionary<(int Midi, int Steps), Signal>();
        foreach (var start in Repeats(steps, stepBeats))
        {
            foreach (var e in events)
            {
                var key = (e.Midi, e.Steps);
                if (!rendered.TryGetValue(key, out var note))
                {
                    note = instrument(e.Midi, e.Steps * stepBeats * BeatSeconds);
                    rendered[key] = note;
                }

                Place(track, note, start + (e.Step * stepBeats), gain * e.Velocity);
            }
        }
    }

    /// <summary>One chord per <paramref name="beatsPerChord"/> from space-separated symbols, voiced from
    /// <paramref name="lowest"/> up, each note played by <paramref name="instrument"/>; the list repeats to fill
    /// the loop. Notes shared between chords are rendered once.</summary>
    public void Chords(
        Signal track,
        string progression,
        int lowest,
        Func<int, float, Signal> instrument,
        float gain,
        float beatsPerChord)
    {
        var chords = Parse(progression);
        var rendered = new Dictionary<int, Signal>();
        var gate = beatsPerChord * BeatSeconds;
        foreach (var start in Repeats(chords.Length, beatsPerChord))
        {
            for (var i = 0; i < chords.Length; i++)
            {
                var voicing = chords[i].Voicing(lowest);
                foreach (var midi in voicing)
                {
                    if (!rendered.TryGetValue(midi, out var note))
                    {
                        note = instrument(midi, gate);
                        rendered[midi] = note;
                    }

                    Place(track, note, start + (i * beatsPerChord), gain / voicing.Length);
                }
            }
        }
    }

    /// <summary>A riff (<see cref="NoteGrid.Riff"/>) repeated through each chord of the progression, on the
    /// chord's root at or above <paramref name="lowest"/>.</summary>
    public void Riff(
        Signal track,
        string progression,
        string pattern,
        int lowest,
        Func<int, float, Signal> instrument,
        float gain,
        float beatsPerChord,
        float stepBeats = 0.5f)
    {
        var chords = Parse(progression);
        var events = NoteGrid.Riff(pattern, out var steps);
        var rendered = new Dictionary<(int Midi, int Steps), Signal>();
        var stepsPerChord = (int)MathF.Round(beatsPerChord / stepBeats);
        foreach (var start in Repeats(chords.Length, beatsPerChord))
        {
            for (var i = 0; i < chords.Length; i++)
            {
                var root = chords[i].Root(lowest);
                for (var offset = 0; offset < stepsPerChord; offset += steps)
                {
                    foreach (var e in events.Where(e => offset + e.Step < stepsPerChord))
                    {
                        var key = (Midi: root + e.Midi, Steps: Math.Min(e.Steps, stepsPerChord - offset - e.Step));
                        if (!rendered.TryGetValue(key, out var note))
                        {
                            note = instrument(key.Midi, key.Steps * stepBeats * BeatSeconds);
                            rendered[key] = note;
                        }

                        Place(track, note, start + (i * beatsPerChord) + ((offset + e.Step) * stepBeats), gain * e.Velocity);
                    }
                }
            }
        }
    }

    /// <summary>Chord tones played upwards and back, one per step, from <paramref name="lowest"/>.</summary>
    public void Arpeggio(
        Signal track,
        string progression,
        int lowest,
        Func<int, float, Signal> instrument,
        float gain,
        float beatsPerChord,
        float stepBeats = 0.5f)
    {
        var chords = Parse(progression);
        var rendered = new Dictionary<int, Signal>();
        var stepsPerChord = (int)MathF.Round(beatsPerChord / stepBeats);
        var gate = stepBeats * BeatSeconds;
        foreach (var start in Repeats(chords.Length, beatsPerChord))
        {
            for (var i = 0; i < chords.Length; i++)
            {
                var voicing = chords[i].Voicing(lowest);
                int[] cycle = [.. voicing, voicing[0] + 12, .. voicing.Skip(1).Reverse()];
                for (var step = 0; step < stepsPerChord; step++)
                {
                    var midi = cycle[step % cycle.Length];
                    if (!rendered.TryGetValue(midi, out var note))
                    {
                        note = instrument(midi, gate);
                        rendered[midi] = note;
                    }

                    Place(track, note, start + (i * beatsPerChord) + (step * stepBeats), gain);
                }
            }
        }
    }

    private static Chord[] Parse(string progression) =>
        progression.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(s => s != "|").Select(Chord.Parse).ToArray();

    // Start beats of each repetition of a pattern of the given steps that fits in the loop.
    private IEnumerable<float> Repeats(int steps, float stepBeats)
    {
        var patternBeats = steps * stepBeats;
        if (patternBeats <= 0f)
        {
            yield break;
        }

        for (var start = 0f; start < Beats - 1e-4f; start += patternBeats)
        {
            yield return start;
        }
    }
}
