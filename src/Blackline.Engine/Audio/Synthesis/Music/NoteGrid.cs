namespace Blackline.Engine.Audio.Synthesis.Music;

/// <summary>Tracker-style text for patterns, one token or character per step; '|' marks bars for the reader.
/// Melodies: a note name starts a note, '-' holds it, '.' is a rest ("A4 - C5 . | E5 - - -").
/// Hits: 'X' accented, 'x' normal, 'o' ghost, '.' silent ("x...x...X.x.").
/// Riffs over a chord: 'x' root, '5' fifth, 'o' octave, '-' hold, '.' rest ("x.xo x-5.").</summary>
public static class NoteGrid
{
    public static IReadOnlyList<NoteEvent> Melody(string grid, out int steps)
    {
        var events = new List<NoteEvent>();
        var step = 0;
        foreach (var token in grid.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (token)
            {
                case "|":
                    continue;
                case "-":
                    if (events.Count > 0 && events[^1].Step + events[^1].Steps == step)
                    {
                        events[^1] = events[^1] with { Steps = events[^1].Steps + 1 };
                    }

                    break;
                case ".":
                    break;
                default:
                    events.Add(new NoteEvent(step, 1, Pitch.Midi(token), 1f));
                    break;
            }

            step++;
        }

        steps = step;
        return events;
    }

    public static IReadOnlyList<NoteEvent> Hits(string pattern, out int steps)
    {
        var events = new List<NoteEvent>();
        var step = 0;
        foreach (var c in pattern)
        {
            float? velocity = c switch
            {
                'X' => 1f,
                'x' => 0.75f,
                'o' => 0.4f,
                '.' => 0f,
                _ => null,
            };
            if (velocity is not { } v)
            {
                continue;
            }

            if (v > 0f)
            {
                events.Add(new NoteEvent(step, 1, 0, v));
            }

            step++;
        }

        steps = step;
        return events;
    }

    /// <summary>Riff events carry semitones above the chord root in <see cref="NoteEvent.Midi"/>.</summary>
    public static IReadOnlyList<NoteEvent> Riff(string pattern, out int steps)
    {
        var events = new List<NoteEvent>();
        var step = 0;
        foreach (var c in pattern)
        {
            switch (c)
            {
                case 'x' or 'X':
                    events.Add(new NoteEvent(step, 1, 0, c == 'X' ? 1f : 0.8f));
                    break;
                case '5':
                    events.Add(new NoteEvent(step, 1, 7, 0.8f));
                    break;
                case 'o':
                    events.Add(new NoteEvent(step, 1, 12, 0.8f));
                    break;
                case '-':
                    if (events.Count > 0 && events[^1].Step + events[^1].Steps == step)
                    {
                        events[^1] = events[^1] with { Steps = events[^1].Steps + 1 };
                    }

                    break;
                case '.':
                    break;
                default:
                    continue;
            }

            step++;
        }

        steps = step;
        return events;
    }
}
