namespace Blackline.Engine.Audio.Synthesis.Music;

/// <summary>Equal-tempered pitch: MIDI note numbers (A4 = 69 = 440 Hz) and note names such as "C#5" or "Bb3".</summary>
public static class Pitch
{
    private static readonly int[] LetterOffsets = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G from C

    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public static float Hz(string name) => Hz(Midi(name));

    /// <summary>Semitones as a frequency ratio, for detuning by fractions of a semitone.</summary>
    public static float Ratio(float semitones) => MathF.Pow(2f, semitones / 12f);

    /// <exception cref="FormatException">Not a letter A-G, an optional # or b, then an octave number.</exception>
    public static int Midi(string name)
    {
        var index = 0;
        var pitchClass = PitchClass(name, ref index);
        if (index >= name.Length || !int.TryParse(name.AsSpan(index), out var octave))
        {
            throw new FormatException($"note '{name}' needs an octave number");
        }

        return ((octave + 1) * 12) + pitchClass;
    }

    /// <summary>Reads a letter and accidental at <paramref name="index"/>, returning 0..11 from C (B# wraps
    /// to 12 and Cb to -1, which keeps octave arithmetic right).</summary>
    internal static int PitchClass(string text, ref int index)
    {
        if (index >= text.Length || char.ToUpperInvariant(text[index]) is < 'A' or > 'G')
        {
            throw new FormatException($"'{text}' does not start with a note letter");
        }

        var value = LetterOffsets[char.ToUpperInvariant(text[index]) - 'A'];
        index++;
        if (index < text.Length && text[index] == '#')
        {
            value++;
            index++;
        }
        else if (index < text.Length && text[index] == 'b')
        {
            value--;
            index++;
        }

        return value;
    }
}
