using System.Text;
using Blackline.Content.Levels;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;

namespace Blackline.Game.Tests.Content;

/// <summary>
/// Any bytes given to the level reader either load or are refused with a <see cref="LevelFormatException"/>: never
/// another exception, never a hang. Inputs are noise, and edits of a small sound level and of a shipped one (bytes
/// swapped, cut or inserted, numbers and values replaced by awkward ones). The committed corpus (Content/LevelCorpus,
/// each file one input and its first line the outcome) runs as regression tests.
/// </summary>
public sealed class LevelReaderFuzzTests : IDisposable
{
    private const int SecondsPerRead = 10;

    private const string Small = """
        {
          "name": "Fuzz yard",
          "environment": { "ambient": "#1A334D", "fogStart": 10, "fogEnd": 90 },
          "materials": { "stone": { "color": "#808080", "pattern": "noise", "surface": "concrete" } },
          "elements": [
            { "kind": "box", "name": "Ground", "center": [0, -0.5, 0], "size": [40, 1, 40], "material": "stone" },
            { "kind": "wall", "from": [-5, 0, 3], "to": [5, 0, 3], "height": 3, "material": "stone" },
            { "kind": "building", "center": [8, 0, 8], "size": [6, 3, 6], "material": "stone", "openings": [{ "side": "north", "offset": 0, "width": 1.4 }] },
            { "kind": "prop", "prop": "crate", "position": [2, 0, 2], "scale": 1, "move": { "range": 2, "speed": 1 } },
            { "kind": "light", "type": "point", "position": [0, 3, 0], "range": 8 },
            { "kind": "playerStart", "position": [0, 0, -5], "yaw": 90 }
          ]
        }
        """;

    private static readonly string CorpusFolder = Path.Combine(AppContext.BaseDirectory, "Content", "LevelCorpus");

    private static readonly string[] Tokens =
    [
        "null", "[]", "{}", "\"\"", "\"x\"", "true", "-1", "0", "-0", "1e39", "1e30", "-1e30", "1e-45", "NaN", "2147483648",
        "[0, 0]", "[1, 2, 3, 4]", "\"kind\": \"box\"", "\"kind\": \"wall\"", "\"kind\": \"playerStart\"", "{ \"kind\": \"prop\" }",
        ",", ":", "{", "}", "[", "]", "\"", "\\u0000", "\uFEFF", "/*", "//",
    ];

    private readonly string _path = Path.Combine(Path.GetTempPath(), $"blackline-level-fuzz-{Guid.NewGuid():N}.json");

    public static TheoryData<string> CorpusFiles()
    {
        var files = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(CorpusFolder).Order(StringComparer.Ordinal))
        {
            files.Add(Path.GetFileName(file));
        }

        return files;
    }

    [Fact]
    public void The_fuzzers_seed_level_loads()
    {
        File.WriteAllText(_path, Small);
        Assert.Equal(6, LevelFile.Read(_path).Elements.Count);
    }

    /// <summary>Each file's first line says what it must do ("loads" or "refused: part of the reason"); the rest is the input.</summary>
    [Theory]
    [MemberData(nameof(CorpusFiles))]
    public void Every_corpus_input_loads_or_is_refused_as_its_first_line_says(string name)
    {
        var bytes = File.ReadAllBytes(Path.Combine(CorpusFolder, name));
        var newline = Array.IndexOf(bytes, (byte)'\n');
        var expected = Encoding.UTF8.GetString(bytes, 0, newline);
        var (loaded, error) = Outcome(bytes[(newline + 1)..]);
        if (expected == "loads")
        {
            Assert.True(loaded, error);
        }
        else
        {
            Assert.False(loaded, $"{name} loaded");
            Assert.True(error!.Contains(expected["refused: ".Length..], StringComparison.Ordinal), error);
        }
    }

    [Property(MaxTest = 1500)]
    public Property Noise_loads_or_is_refused() =>
        Prop.ForAll(Arb.From(ArbMap.Default.GeneratorFor<byte[]>()), bytes => Sound(bytes));

    [Property(MaxTest = 1500)]
    public Property Edited_levels_load_or_are_refused() =>
        Prop.ForAll(Arb.From(Edits()), bytes => Sound(bytes));

    /// <summary>What the reader lets through, the builder can build: an edit of the small level that loads never fails in the scene.</summary>
    [Property(MaxTest = 300)]
    public Property Edited_levels_that_load_also_build() =>
        Prop.ForAll(Arb.From(Edits(Small)), bytes =>
        {
            if (!Outcome(bytes).Loaded)
            {
                return true;
            }

            var t = new TestWorld();
            var level = LevelFile.Read(_path);
            t.Catalogue.Register("Level", _ => LevelBuilder.Build(level));
            using (t.Enter())
            {
                t.World.Scenes.LoadNow("Level");
            }

            return !t.Log.Lines.Any(l => l.Contains(" failed: ", StringComparison.Ordinal));
        });

    public void Dispose() => File.Delete(_path);

    /// <summary>A sound level edited one to four times: a byte changed, a run cut out, or a token put in or over a value.</summary>
    private static Gen<byte[]> Edits(params string[] seeds)
    {
        seeds = seeds.Length > 0 ? seeds : [Small, File.ReadAllText(Path.Combine(LevelFile.Folder, "episode_1.json"))];
        var edit = Gen.Choose(0, 3).SelectMany(kind => Gen.Choose(0, int.MaxValue).SelectMany(at => Gen.Choose(0, int.MaxValue).Select(pick => (kind, at, pick))));
        return Gen.Elements(seeds).SelectMany(seed => Gen.Choose(1, 4).SelectMany(n => Gen.ArrayOf(edit, n)).Select(edits => Apply(seed, edits)));
    }

    private static byte[] Apply(string seed, (int Kind, int At, int Pick)[] edits)
    {
        var text = new StringBuilder(seed);
        foreach (var (kind, at, pick) in edits)
        {
            var i = at % (text.Length + 1);
            var token = Tokens[pick % Tokens.Length];
            switch (kind)
            {
                case 0:
                    text.Insert(i, token);
                    break;
                case 1:
                    text.Remove(Math.Min(i, text.Length), Math.Min(pick % 40, text.Length - Math.Min(i, text.Length)));
                    break;
                case 2:
                    // Over the value that follows the next colon.
                    var colon = text.ToString().IndexOf(':', Math.Min(i, text.Length));
                    if (colon >= 0)
                    {
                        var end = colon + 1;
                        while (end < text.Length && text[end] is not (',' or '}' or ']'))
                        {
                            end++;
                        }

                        text.Remove(colon + 1, end - colon - 1).Insert(colon + 1, " " + token);
                    }

                    break;
                default:
                    if (i < text.Length)
                    {
                        text[i] = (char)(pick % 128);
                    }

                    break;
            }
        }

        return Encoding.UTF8.GetBytes(text.ToString());
    }

    private bool Sound(byte[] bytes)
    {
        Outcome(bytes);
        return true;
    }

    /// <summary>Reads the bytes as a level file: loaded, or refused with the reason; a read that throws anything else or takes too long fails.</summary>
    private (bool Loaded, string? Error) Outcome(byte[] bytes)
    {
        File.WriteAllBytes(_path, bytes);
        var read = Task.Run(() =>
        {
            try
            {
                LevelFile.Read(_path);
                return (true, (string?)null);
            }
            catch (LevelFormatException e)
            {
                return (false, e.Message);
            }
            catch (Exception e)
            {
                return (false, $"threw {e.GetType().Name}: {e.Message}");
            }
        });
        Assert.True(read.Wait(TimeSpan.FromSeconds(SecondsPerRead)), "the read did not finish");
        Assert.False(read.Result.Item2?.StartsWith("threw ", StringComparison.Ordinal) ?? false, read.Result.Item2);
        return read.Result;
    }
}
