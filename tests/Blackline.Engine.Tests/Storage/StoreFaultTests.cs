/*
 * Puts JsonFilePreferenceStore through file system trouble: values out of range, read-only and
 * unreadable files, links, blocked temporary files and missing folders. Each test prepares the
 * folder, changes a value and saves with Save or repeated FlushIfChanged calls, then compares the
 * disk with Status, whose Unsaved flag and Notices are how a player would learn of the trouble.
 * Faults are made either with Unix file modes or by putting a folder where a temporary file
 * belongs, and removing the cause must let a later flush succeed.
 */
using Blackline.Engine.Storage;

namespace Blackline.Engine.Tests.Storage;

// File modes and links as a Linux player has them.
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public class StoreFaultTests
{
    [Fact]
    public void AFloatBeyondRangeOnDiskNeverReachesAWrite()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        // 1e40 is past the largest float, about 3.4e38, and would become infinity, which JSON
        // numbers cannot express. The entry is dropped on reading while its neighbour survives, so
        // the save below works.
        File.WriteAllText(path, """{"format":1,"values":{"sensitivity":{"float":1e40},"haveCoins":{"int":5000}}}""");
        var log = new ListLog();
        using var store = new JsonFilePreferenceStore(path, log);

        store.SetInt("haveCoins", 5100);
        store.Save();

        Assert.False(store.Status.Unsaved);
        Assert.Equal("haveCoins=5100", StoreFiles.Describe(StoreFiles.Load(path).Values));
    }

    [Fact]
    public void AReadOnlyFileIsKeptAndTheSessionRetriesUntilItMayWrite()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        using (var first = new JsonFilePreferenceStore(path, new ListLog()))
        {
            first.SetInt("haveCoins", 5000);
            first.Save();
        }

        var original = File.ReadAllBytes(path);
        // Only the file is read-only. Its folder stays writable, so a rename over the file would
        // succeed, and the store has to respect the mode by itself.
        File.SetUnixFileMode(path, UnixFileMode.UserRead);
        var log = new ListLog();
        using var store = new JsonFilePreferenceStore(path, log);
        Assert.Equal(StoreTrouble.ReadOnly, Assert.Single(store.Status.Notices).Trouble);

        store.SetInt("haveCoins", 8400);
        // Many flushes with the same failure must add no further log line or notice; both counts
        // are checked after the loop.
        for (var frame = 0; frame < 600; frame++)
        {
            store.FlushIfChanged(log);
        }

        Assert.Equal(original, File.ReadAllBytes(path));
        Assert.Equal(UnixFileMode.UserRead, File.GetUnixFileMode(path));
        Assert.True(store.Status.Unsaved);
        Assert.Single(log.Lines);
        Assert.Single(store.Status.Notices);

        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        // Retries are spaced out, so the first flush after the mode changes may not try at all.
        // The limit of 64 bounds how long the store may wait before it tries again.
        for (var frame = 0; frame < 64 && store.Status.Unsaved; frame++)
        {
            store.FlushIfChanged(log);
        }

        Assert.False(store.Status.Unsaved);
        Assert.Equal(8400, StoreFiles.Load(path).GetInt("haveCoins"));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        // The backup is a fresh file of its own, not a read-only copy that would block every later save.
        Assert.NotEqual(0, (int)(File.GetUnixFileMode(path + ".bak") & UnixFileMode.UserWrite));
    }

    [Fact]
    public void AnUnreadableFileIsLeftAloneAndNeverWrittenOver()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        File.WriteAllText(path, """{"format":1,"values":{"haveCoins":{"int":5000}}}""");
        // With no permissions the content cannot be judged, so it must be neither set aside as
        // damaged nor replaced. The test needs a user other than root, who could read the file
        // regardless of its mode.
        File.SetUnixFileMode(path, UnixFileMode.None);
        var log = new ListLog();
        using var store = new JsonFilePreferenceStore(path, log);

        store.SetInt("haveCoins", 100);
        store.Save();

        Assert.Equal(StoreTrouble.Unreadable, Assert.Single(store.Status.Notices).Trouble);
        Assert.True(store.Status.Unsaved);
        Assert.False(File.Exists(path + ".damaged-1"));
        // The mode is opened up again only so that the test can read the file and find the 5000
        // untouched.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(5000, StoreFiles.Load(path).GetInt("haveCoins"));
    }

    [Fact]
    public void AStoreThatIsALinkIsWrittenThroughTheLink()
    {
        using var folder = new TempFolder();
        var real = folder.File("real.json");
        var link = folder.File("prefs.json");
        File.WriteAllText(real, """{"format":1,"values":{"haveCoins":{"int":1}}}""");
        File.CreateSymbolicLink(link, real);
        using (var store = new JsonFilePreferenceStore(link, new ListLog()))
        {
            store.SetInt("haveCoins", 2);
            store.Save();
        }

        // LinkTarget is null for an ordinary file, so this fails if the save renamed its new file
        // over the link instead of over the link's target.
        Assert.NotNull(new FileInfo(link).LinkTarget);
        Assert.Equal(2, StoreFiles.Load(real).GetInt("haveCoins"));
    }

    [Fact]
    public void FailingSavesAreLoggedAndToldOnceAndRetriedLessOftenUntilTheyWork()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var log = new ListLog();
        using var store = new JsonFilePreferenceStore(path, log);
        store.SetInt("haveCoins", 0);
        store.Save();
        // The second save creates the .bak file, which must exist before the loop can set its time
        // stamp.
        store.SetInt("haveCoins", 1);
        store.Save();

        // A folder where the temporary file goes fails every write the same way. Each try refreshes the backup
        // first, so the backup's time stamp counts the tries.
        Directory.CreateDirectory(path + ".tmp");
        var attempts = 0;
        for (var frame = 0; frame < 1000; frame++)
        {
            // A new value in each round keeps a change pending. The last is 2 + 999 = 1001, and
            // that latest value, not one from an earlier failed try, must reach the disk at the
            // end.
            store.SetInt("haveCoins", 2 + frame);
            File.SetLastWriteTimeUtc(path + ".bak", DateTime.UnixEpoch);
            store.FlushIfChanged(log);
            if (File.GetLastWriteTimeUtc(path + ".bak") != DateTime.UnixEpoch)
            {
                attempts++;
            }
        }

        Assert.Single(log.Lines, l => l.StartsWith("Could not save preferences", StringComparison.Ordinal));
        Assert.Single(store.Status.Notices);
        // Trying on each flush would give 1000 attempts, and gaps that double without limit about
        // 10 (flushes 1, 2, 4 up to 512). The range asks for growing gaps with a ceiling.
        Assert.True(attempts is > 10 and < 50, $"{attempts} attempts in 1000 flushes");
        Assert.True(store.Status.Unsaved);

        Directory.Delete(path + ".tmp");
        for (var frame = 0; frame < 64 && store.Status.Unsaved; frame++)
        {
            store.FlushIfChanged(log);
        }

        Assert.False(store.Status.Unsaved);
        Assert.Equal(1001, StoreFiles.Load(path).GetInt("haveCoins"));
    }

    [Fact]
    public void ABackupThatCannotBeWrittenNeitherDamagesTheOldBackupNorBlocksTheSave()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var log = new ListLog();
        using var store = new JsonFilePreferenceStore(path, log);
        store.SetInt("haveCoins", 1);
        store.Save();
        store.SetInt("haveCoins", 2);
        store.Save();
        var backup = File.ReadAllBytes(path + ".bak");

        // The backup is also written through a temporary file, so blocking that name leaves the
        // old backup whole. The main save must go ahead, with one log line for the failed backup.
        Directory.CreateDirectory(path + ".bak.tmp");
        store.SetInt("haveCoins", 3);
        store.Save();

        Assert.False(store.Status.Unsaved);
        Assert.Equal(3, StoreFiles.Load(path).GetInt("haveCoins"));
        Assert.Equal(backup, File.ReadAllBytes(path + ".bak"));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void AMissingFolderIsMadeAndTheBackupIsTheStateBeforeTheLastSave()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "deeper", "blackline", "prefs.json");
        using var store = new JsonFilePreferenceStore(path, new ListLog());
        store.SetInt("haveCoins", 1);
        store.Save();
        // The first save finds no earlier file, so there is nothing to back up.
        Assert.False(File.Exists(path + ".bak"));
        store.SetInt("haveCoins", 2);
        store.Save();
        store.Dispose();

        Assert.Equal(1, StoreFiles.Load(path + ".bak").GetInt("haveCoins"));
        Assert.Equal(2, StoreFiles.Load(path).GetInt("haveCoins"));
        Assert.False(File.Exists(path + ".tmp"));
        Assert.False(File.Exists(path + ".bak.tmp"));
    }
}
