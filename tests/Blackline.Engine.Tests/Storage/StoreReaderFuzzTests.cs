using System.Text;
using Blackline.Engine.Storage;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;

namespace Blackline.Engine.Tests.Storage;

/// <summary>
/// Store files damaged at random (edits of the committed corpus in Storage/Corpus, and plain noise): reading never
/// throws, whatever was read writes back and reads again unchanged, and a store opened on the file saves. Every
/// corpus file, including the cases these found, is also run as a regression test.
/// </summary>
public class StoreReaderFuzzTests
{
    private static readonly string CorpusFolder = Path.Combine(AppContext.BaseDirectory, "Storage", "Corpus");

    private static readonly string[] Tokens =
    [
        "{", "}", "[", "]", ",", ":", "\"", "\\", "\\u", "\\uD800", "\\uDC00", "\\u0000", "1", "-0", "2.5", "1e40", "-1e400", "3000000000",
        "true", "null", "\"int\"", "\"float\"", "\"string\"", "\"format\"", "\"values\"", "\uFEFF", "\u00e9", "\U0001F600", " ",
    ];

    public static TheoryData<string> CorpusFiles()
    {
        var files = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(CorpusFolder).Order(StringComparer.Ordinal))
        {
            files.Add(Path.GetFileName(file));
        }

        return files;
    }

    [Theory]
    [MemberData(nameof(CorpusFiles))]
    public void EveryCorpusFileReadsWritesBackAndSaves(string name) =>
        Assert.True(ReadsAndSaves(File.ReadAllBytes(Path.Combine(CorpusFolder, name))));

    [Property(MaxTest = 300)]
    public Property AnEditedStoreFileNeverBreaksTheReader() =>
        Prop.ForAll(Arb.From(EditedFiles()), content => ReadsBack(content));

    [Property(MaxTest = 100)]
    public Property NoiseNeverBreaksTheReader() =>
        Prop.ForAll(Arb.From(Gen.ArrayOf(Gen.Choose(0, 255).Select(b => (byte)b))), content => ReadsBack(content));

    [Property(MaxTest = 60)]
    public Property AStoreOpenedOnAnEditedFileSaves() =>
        Prop.ForAll(Arb.From(EditedFiles()), content => ReadsAndSaves(content));

    /// <summary>Reading gives values that the writer takes, and that read again to the same values with nothing set aside.</summary>
    private static bool ReadsBack(byte[] content)
    {
        var first = PreferenceFile.Read(content);
        var written = PreferenceFile.Write(first.Values, first.Unknown);
        var again = PreferenceFile.Read(written);
        return again.Clean && StoreFiles.Describe(again.Values) == StoreFiles.Describe(first.Values);
    }

    private static bool ReadsAndSaves(byte[] content)
    {
        if (!ReadsBack(content))
        {
            return false;
        }

        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        File.WriteAllBytes(path, content);
        using var store = new JsonFilePreferenceStore(path, new ListLog());
        store.SetInt("haveCoins", store.GetInt("haveCoins") + 1);
        store.Save();
        // A newer file is never written over; anything else saves.
        return store.Status.Has(StoreTrouble.NewerVersion) ? store.Status.Unsaved : !store.Status.Unsaved;
    }

    private static Gen<byte[]> EditedFiles()
    {
        var seeds = Directory.GetFiles(CorpusFolder).Order(StringComparer.Ordinal).Select(File.ReadAllText).ToArray();
        var edit = Gen.OneOf(
            Gen.Elements(Tokens).Select(t => (Func<string, int, string>)((s, at) => s.Insert(at, t))),
            Gen.Choose(1, 8).Select(n => (Func<string, int, string>)((s, at) => s.Remove(at, Math.Min(n, s.Length - at)))),
            Gen.Elements(Tokens).Select(t => (Func<string, int, string>)((s, at) => s[..at] + t + s[Math.Min(s.Length, at + 1)..])));
        return Gen.Elements(seeds).SelectMany(seed => Gen.Choose(1, 4).SelectMany(count => Gen.ListOf(Gen.Zip(edit, Gen.Choose(0, int.MaxValue)), count).Select(list =>
        {
            var text = seed;
            foreach (var (apply, where) in list)
            {
                text = apply(text, text.Length == 0 ? 0 : where % (text.Length + 1));
            }

            return Encoding.UTF8.GetBytes(text);
        })));
    }
}
