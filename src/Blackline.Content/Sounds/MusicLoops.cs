using Blackline.Engine.Audio.Synthesis;
using Blackline.Engine.Audio.Synthesis.Music;

namespace Blackline.Content.Sounds;

/// <summary>The four pieces of music, each a seamless loop of whole bars: chords, bass, drums and a melody.</summary>
internal static class MusicLoops
{
    // Long enough for the shared room's tail to die away (-60 dB) before the loop's start.
    private const float RoomTail = 2f;

    /// <summary>Main menu: A minor at 100 bpm, half-time drums, plucked arpeggios under a singing lead.</summary>
    public static Signal Menu()
    {
        const string Chords = "Am F C G Am F Dm E";
        const string Melody =
            "A4 - - C5 E5 - D5 C5 | C5 - A4 - - - . . | G4 - C5 - E5 - G5 - | F5 - E5 D5 - - . . | " +
            "E5 - - - A5 - G5 E5 | F5 - E5 - C5 - A4 - | D5 - F5 - A5 - G5 F5 | E5 - D5 - B4 - G#4 -";
        var song = new LoopArrangement(100f, 8);
        var echo = song.BeatSeconds * 0.75f;
        var tracks = song.Render(
            drums =>
            {
                song.Hits(drums, "x.......x.x.....", Instruments.Kick(), 0.85f);
                song.Hits(drums, "....x.......x...", Instruments.Snare(), 0.4f);
                song.Hits(drums, "..x...x...x...x.", Instruments.HiHat(false), 0.3f);
                song.Hits(drums, "...............o", Instruments.HiHat(true), 0.3f);
            },
            bass => song.Riff(bass, Chords, "x.xx.xo.", 33, (n, g) => Instruments.Bass(n, g), 0.55f, 4f),
            pad => song.Chords(pad, Chords, 55, (n, g) => Instruments.Pad(n, g), 1f, 4f),
            arp =>
            {
                song.Arpeggio(arp, Chords, 64, (n, g) => Instruments.Pluck(n, g), 0.2f, 4f);
                arp.Looped(s => s.Echo(echo, 0.35f, 0.45f), Echo.TailSeconds(echo, 0.35f));
            },
            lead =>
            {
                song.Notes(lead, Melody, (n, g) => Instruments.Lead(n, g), 0.36f);
                lead.Looped(s => s.Echo(echo, 0.25f, 0.25f), Echo.TailSeconds(echo, 0.25f));
            });
        return Master(song, tracks, [0f, 0f, 0.4f, 0.5f, 0.6f]);
    }

    /// <summary>In a mission: E minor at 124 bpm, four on the floor, a driving bass and a staccato riff that
    /// opens into a line.</summary>
    public static Signal Gameplay()
    {
        const string Chords = "Em C G D Em C Am B";
        const string Melody =
            "E5 . E5 G5 . E5 D5 B4 | C5 . C5 E5 . G5 E5 C5 | B4 . B4 D5 . G5 F#5 D5 | A4 . A4 D5 . F#5 E5 D5 | " +
            "E5 - - G5 - - B5 - | C6 - B5 - G5 - E5 - | A5 - - C6 - B5 A5 - | F#5 - - D#5 - - B4 -";
        var song = new LoopArrangement(124f, 8);
        var echo = song.BeatSeconds * 0.75f;
        var tracks = song.Render(
            drums =>
            {
                song.Hits(drums, "x...x...x...x...x...x...x...x.x.", Instruments.Kick(), 0.9f);
                song.Hits(drums, "....X.......X.......X.......X.xo", Instruments.Snare(), 0.5f);
                song.Hits(drums, "oxoxoxoxoxoxoxox", Instruments.HiHat(false), 0.28f);
                song.Hits(drums, "..x...x...x...x.", Instruments.HiHat(true), 0.12f);
            },
            bass => song.Riff(bass, Chords, "xxoxxxox", 28, (n, g) => Instruments.Bass(n, g * 0.8f), 0.55f, 4f),
            pad => song.Chords(pad, Chords, 52, (n, g) => Instruments.Pad(n, g, brightness: 1000f), 0.7f, 4f),
            lead =>
            {
                song.Notes(lead, Melody, (n, g) => Instruments.Pluck(n, g), 0.4f);
                lead.Looped(s => s.Echo(echo, 0.3f, 0.3f), Echo.TailSeconds(echo, 0.3f));
            },
            shadow => song.Notes(shadow, Melody, (n, g) => Instruments.Lead(n - 12, g), 0.14f));
        return Master(song, tracks, [0f, 0f, 0.3f, 0.5f, 0f]);
    }

    /// <summary>Mission complete: C major at 120 bpm, bells and a bright lead over light drums.</summary>
    public static Signal Success()
    {
        const string Chords = "C G Am F";
        const string Melody = "G4 - C5 - E5 - G5 - | D5 - G5 - B5 - A5 G5 | A5 - E5 - C5 - E5 - | F5 - A5 - G5 - - -";
        var song = new LoopArrangement(120f, 4);
        var tracks = song.Render(
            drums =>
            {
                song.Hits(drums, "x.......x.......", Instruments.Kick(), 0.75f);
                song.Hits(drums, "....x.......x...", Instruments.Snare(), 0.4f);
                song.Hits(drums, "x.x.x.x.x.x.x.x.", Instruments.HiHat(false), 0.25f);
            },
            bass => song.Riff(bass, Chords, "x.x.x.5.", 36, (n, g) => Instruments.Bass(n, g), 0.5f, 4f),
            pad => song.Chords(pad, Chords, 55, (n, g) => Instruments.Pad(n, g, brightness: 2000f), 0.8f, 4f),
            bells => song.Arpeggio(bells, Chords, 72, (n, _) => Instruments.Bell(n), 0.18f, 4f),
            lead => song.Notes(lead, Melody, (n, g) => Instruments.Lead(n, g), 0.38f));
        return Master(song, tracks, [0f, 0f, 0.4f, 0.6f, 0.5f]);
    }

    /// <summary>Mission failed: D minor at 72 bpm, slow pad, keys and a low drum, no rhythm section.</summary>
    public static Signal Failure()
    {
        const string Chords = "Dm Bb Gm A";
        const string Melody = "D5 - - - C5 - A4 - | Bb4 - - - F4 - - - | G4 - - - Bb4 - D5 - | C#5 - - - - - E5 -";
        var song = new LoopArrangement(72f, 4);
        var tracks = song.Render(
            drums =>
            {
                song.Hits(drums, "x.......", Instruments.Tom(Pitch.Midi("D2")), 0.6f, 0.5f);
                song.Hits(drums, "......o.", Instruments.Tom(Pitch.Midi("A1")), 0.5f, 0.5f);
            },
            bass => song.Riff(bass, Chords, "x---", 38, (n, g) => Instruments.Bass(n, g), 0.45f, 4f, 1f),
            pad => song.Chords(pad, Chords, 53, (n, g) => Instruments.Pad(n, g, brightness: 900f), 1f, 4f),
            keys =>
            {
                song.Notes(keys, Melody, (n, g) => Instruments.Keys(n, g), 0.45f);
                keys.Looped(s => s.Echo(song.BeatSeconds, 0.3f, 0.3f), Echo.TailSeconds(song.BeatSeconds, 0.3f));
            });
        return Master(song, tracks, [0.3f, 0f, 0.5f, 0.6f]);
    }

    // Sums the tracks, adds a shared room on a send so every part sits in the same space, and levels the loop.
    private static Signal Master(LoopArrangement song, Signal[] tracks, float[] sends)
    {
        var master = song.NewTrack();
        var room = song.NewTrack();
        for (var i = 0; i < tracks.Length; i++)
        {
            master.Mix(tracks[i]);
            if (sends[i] > 0f)
            {
                room.Mix(tracks[i], 0f, sends[i]);
            }
        }

        room.Looped(s => s.Reverb(0.7f, 0.5f, 1f, 0f), RoomTail);
        return master.Mix(room).Normalize(1.2f).SoftClip(1f).Normalize(0.9f);
    }
}
