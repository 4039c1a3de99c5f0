/*
 * Writes preference files by hand, whole, oddly written or broken, and checks what
 * JsonFilePreferenceStore loads, keeps aside and reports on opening them. The table covers single
 * files: odd but readable values load quietly, an unreadable value is lost alone, and a file that
 * does not parse loads as empty. The remaining tests bring in the ".bak" copy, the rewriting of a
 * salvaged file and the refusal to write over a newer format. Each test works in its own temporary
 * folder, so no backup or damaged copy carries over to another.
 */
using Blackline.Engine.Storage;

namespace Blackline.Engine.Tests.Storage;

public class DamagedStoreTests
{
    /// <summary>
    /// Spelled as an escape because the character is invisible. File.WriteAllText adds no mark of
    /// its own by default, so the file starts with exactly this one.
    /// </summary>
    private const string Bom = "\uFEFF";

    /// <summary>File content → what loads, whether the original is kept aside, what the player is told.</summary>
    public static TheoryData<string, string, string, bool, string> Files => new()
    {
        { "whole file", """{"format":1,"values":{"haveCoins":{"int":5000},"isSound":{"int":1}}}""", "haveCoins=5000;isSound=1", false, "" },
        { "int written as text", """{"format":1,"values":{"haveCoins":{"int":"5000"},"isSound":{"int":1}}}""", "haveCoins=5000;isSound=1", false, "" },
        { "whole number written as 5000.0", """{"format":1,"values":{"haveCoins":{"int":5000.0}}}""", "haveCoins=5000", false, "" },
        { "coins stored as text", """{"format":1,"values":{"haveCoins":{"string":"5000"}}}""", "haveCoins=\"5000\"", false, "" },
        { "bool for a flag", """{"format":1,"values":{"isSound":{"int":true},"isMusic":{"int":false}}}""", "isMusic=0;isSound=1", false, "" },
        { "byte-order mark", Bom + """{"format":1,"values":{"haveCoins":{"int":5000}}}""", "haveCoins=5000", false, "" },
        { "format written as 1.0", """{"format":1.0,"values":{"haveCoins":{"int":5000}}}""", "haveCoins=5000", false, "" },
        { "bare values", """{"format":1,"values":{"haveCoins":5000,"sound":0.5,"PlayerName":"Soldier1"}}""", "PlayerName=\"Soldier1\";haveCoins=5000;sound=0.5f", false, "" },
        { "fraction for an int", """{"format":1,"values":{"haveCoins":{"int":2.5},"isSound":{"int":1}}}""", "isSound=1", true, "Damaged" },
        { "overflowing int", """{"format":1,"values":{"haveCoins":{"int":3000000000},"isSound":{"int":1}}}""", "isSound=1", true, "Damaged" },
        { "float beyond float range", """{"format":1,"values":{"sensitivity":{"float":1e40},"isSound":{"int":1}}}""", "isSound=1", true, "Damaged" },
        { "lone surrogate in text", """{"format":1,"values":{"PlayerName":{"string":"\uD800"},"isSound":{"int":1}}}""", "isSound=1", true, "Damaged" },
        { "two kinds for one key", """{"format":1,"values":{"haveCoins":{"int":1,"float":2},"isSound":{"int":1}}}""", "isSound=1", true, "Damaged" },
        { "unknown kind", """{"format":1,"values":{"haveCoins":{"long":5},"isSound":{"int":1}}}""", "isSound=1", true, "Damaged" },
        { "no format number", """{"values":{"haveCoins":{"int":5000}}}""", "haveCoins=5000", true, "Damaged" },
        { "newer version", """{"format":2,"values":{"haveCoins":{"int":5000},"skin":{"colour":[1,2,3]}},"quests":[1,2]}""", "haveCoins=5000", false, "NewerVersion" },
        { "cut short", """{"format":1,"values":{"haveCoins":{"int":""", "", true, "Restored" },
        { "not JSON", "\u0000\u0001garbage", "", true, "Restored" },
        { "empty file", "", "", true, "Restored" },
    };

    /// <summary>
    /// No row has a ".bak" beside it, so a value that does not read has nowhere else to come from:
    /// with haveCoins at 2.5, only isSound=1 is left.
    /// </summary>
    [Theory]
    [MemberData(nameof(Files))]
    public void EachDamageCostsOnlyWhatDoesNotRead(string what, string content, string loads, bool keptAside, string told)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        File.WriteAllText(path, content);
        var log = new ListLog();

        using var store = new JsonFilePreferenceStore(path, log);

        // Expected text lists keys in ordinal order, not file order, which is why PlayerName
        // precedes haveCoins and isMusic precedes isSound. Strings are quoted and floats end in f,
        // so a value loaded as the wrong kind fails too.
        Assert.True(loads == StoreFiles.Describe(store.Values), $"{what}: loaded {StoreFiles.Describe(store.Values)}");
        // Nothing has been set or saved yet, so the copy has to be made while the store opens.
        Assert.Equal(keptAside, File.Exists(path + ".damaged-1"));
        if (keptAside)
        {
            Assert.Equal(content, File.ReadAllText(path + ".damaged-1"));
        }

        // Joining the notices checks kind and number at once: an empty string means none, and two
        // notices would show a comma.
        Assert.Equal(told, string.Join(",", store.Status.Notices.Select(n => n.Trouble)));
        // When a copy was kept, the notice has to name its path so the player can find it; the
        // other rows pass here without a check.
        Assert.True(store.Status.Notices.All(n => !keptAside || n.Text.Contains(path + ".damaged-1", StringComparison.Ordinal)), what);
        // Each trouble is one line in the log, never a stack.
        Assert.Equal(told == "" ? 0 : 1, log.Lines.Count);
    }

    [Fact]
    public void AMissingStoreComesBackFromItsLastGoodCopy()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        // Only the backup is written, so 4000 can come from nowhere else. A missing main file
        // beside a backup counts as a loss to report, not as a first start.
        File.WriteAllText(path + ".bak", """{"format":1,"values":{"haveCoins":{"int":4000}}}""");

        using var store = new JsonFilePreferenceStore(path, new ListLog());

        Assert.Equal(4000, store.GetInt("haveCoins"));
        Assert.Equal(StoreTrouble.Restored, Assert.Single(store.Status.Notices).Trouble);
    }

    [Fact]
    public void AValueThatDoesNotReadIsTakenFromTheLastGoodCopy()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        // Two saves are needed: the second leaves the 4000 state in ".bak" while the main file
        // moves on to 4500. The block closes this store before the file is damaged by hand.
        using (var first = new JsonFilePreferenceStore(path, new ListLog()))
        {
            first.SetInt("haveCoins", 4000);
            first.Save();
            first.SetInt("haveCoins", 4500);
            first.SetInt("isSound", 0);
            first.Save();
        }

        // Unlike "5000" in the table, "lots" cannot be read as a number, so just this one value is
        // damaged.
        File.WriteAllText(path, """{"format":1,"values":{"haveCoins":{"int":"lots"},"isSound":{"int":0}}}""");
        using var store = new JsonFilePreferenceStore(path, new ListLog());

        // 4000 rather than 4500, because the backup is one save behind. isSound is not in the
        // backup and still reads from the main file.
        Assert.Equal(4000, store.GetInt("haveCoins"));
        Assert.Equal(0, store.GetInt("isSound"));
        Assert.Contains("taken from the last good copy", Assert.Single(store.Status.Notices).Text, StringComparison.Ordinal);
    }

    [Fact]
    public void ASalvagedStoreIsWrittenCleanAndKeepsThePartsItDoesNotKnow()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        // A fraction does not read as an int, so "bad" is dropped, while "notes" is a top-level
        // part outside the values that must survive the rewrite.
        File.WriteAllText(path, """{"format":1,"values":{"haveCoins":{"int":5000},"bad":{"int":0.5}},"notes":{"by":"tool"}}""");
        using (var store = new JsonFilePreferenceStore(path, new ListLog()))
        {
            // No value is set before this call, so the salvage alone has to be enough reason to
            // write. Otherwise the second open would find "bad" again and raise a notice.
            store.FlushIfChanged(new ListLog());
        }

        var log = new ListLog();
        using var again = new JsonFilePreferenceStore(path, log);
        Assert.Equal("haveCoins=5000", StoreFiles.Describe(again.Values));
        Assert.Empty(again.Status.Notices);
        Assert.Empty(log.Lines);
        // Looked for in the raw text, since "notes" does not appear among the loaded values
        // checked above.
        Assert.Contains("\"notes\"", File.ReadAllText(path), StringComparison.Ordinal);
    }

    [Fact]
    public void ANewerStoreIsNeverWrittenOver()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        const string Newer = """{"format":2,"values":{"haveCoins":{"int":5000},"skin":{"colour":[1,2,3]}}}""";
        File.WriteAllText(path, Newer);
        using var store = new JsonFilePreferenceStore(path, new ListLog());

        // A real change is pending, and both ways of writing are then tried, so the file stays as
        // it was by refusal and not for lack of anything to save.
        store.SetInt("haveCoins", 9000);
        store.FlushIfChanged(new ListLog());
        store.Save();

        Assert.Equal(Newer, File.ReadAllText(path));
        // The change still holds in memory for this session; Saving and Unsaved are how a caller
        // learns that it will not reach the disk.
        Assert.Equal(9000, store.GetInt("haveCoins"));
        Assert.False(store.Status.Saving);
        Assert.True(store.Status.Unsaved);
        // The refusal must come before any backup step, so not even a copy appears beside the
        // newer file.
        Assert.False(File.Exists(path + ".bak"));
    }
}
