namespace Blackline.Engine.Audio.Synthesis.Music;

/// <summary>A chord from a lead-sheet symbol ("Am", "F#", "Bb", "G7", "Dm7", "Cmaj7", "Esus4", "Bdim").</summary>
public readonly record struct Chord(int RootClass, int[] Intervals)
{
    public static Chord Parse(string symbol)
    {
        var index = 0;
        var root = Pitch.PitchClass(symbol, ref index);
        int[] intervals = symbol[index..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "sus2" => [0, 2, 7],
            "sus4" => [0, 5, 7],
            "dim" => [0, 3, 6],
            var other => throw new FormatException($"unknown chord quality '{other}' in '{symbol}'"),
        };
        return new Chord(((root % 12) + 12) % 12, intervals);
    }

    /// <summary>The root in the octave starting at MIDI note <paramref name="lowest"/>.</summary>
    public int Root(int lowest) => lowest + ((RootClass - lowest) % 12 + 12) % 12;

    /// <summary>Every chord note folded into the octave from <paramref name="lowest"/> up, so a progression
    /// moves by small steps instead of jumping with each root.</summary>
    public int[] Voicing(int lowest)
    {
        var notes = new int[Intervals.Length];
        for (var i = 0; i < Intervals.Length; i++)
        {
            var pitchClass = (RootClass + Intervals[i]) % 12;
            notes[i] = lowest + ((pitchClass - lowest) % 12 + 12) % 12;
        }

        Array.Sort(notes);
        return notes;
    }
}
