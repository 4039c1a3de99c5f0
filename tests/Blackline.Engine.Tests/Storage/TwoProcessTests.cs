/*
 * Checks that one store file has one writer at a time, both between processes and within one.
 * StoreWriterProcess children print whether they may write and hold the store until Finish closes
 * their input or Kill ends them. The tests read that line before going on, which fixes the order
 * in which the stores open.
 */
using Blackline.Engine.Storage;

namespace Blackline.Engine.Tests.Storage;

public class TwoProcessTests
{
    [Fact]
    public void ASecondGameOnOneStoreWritesNothingAndIsTold()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        using var first = new StoreWriterProcess("hold", path);
        Assert.Equal("writing", first.ReadLine());
        var ownerFile = File.ReadAllBytes(path);

        using (var second = new StoreWriterProcess("hold", path))
        {
            Assert.Equal("read-only", second.ReadLine());
            Assert.Equal(0, second.Finish());
        }

        Assert.Equal(ownerFile, File.ReadAllBytes(path));
        using (var inThisProcess = new JsonFilePreferenceStore(path, new ListLog()))
        {
            // A store that may not write still loads the values, here the process id the owner
            // saved.
            Assert.Equal(first.Id, inThisProcess.GetInt("owner"));
            Assert.Equal(StoreTrouble.InUse, Assert.Single(inThisProcess.Status.Notices).Trouble);
            Assert.False(inThisProcess.Status.Saving);
        }

        Assert.Equal(0, first.Finish());
        Assert.Equal(first.Id, StoreFiles.Load(path).GetInt("closedBy"));
    }

    [Fact]
    public void ADeadGamesLockFileBlocksNobody()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        using (var dead = new StoreWriterProcess("hold", path))
        {
            Assert.Equal("writing", dead.ReadLine());
            dead.Kill();
        }

        // The lock file outlives the killed process, so its presence alone must not count as the
        // store being in use.
        Assert.True(File.Exists(path + ".lock"));
        using var next = new StoreWriterProcess("hold", path);
        Assert.Equal("writing", next.ReadLine());
        Assert.Equal(0, next.Finish());
    }

    [Fact]
    public void TwoStoresInOneProcessShareTheRuleAndTheSecondNeverMovesTheFile()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        // The first store sets this damage aside as .damaged-1. A second one moving the file again
        // would leave the .damaged-2 checked for at the end.
        File.WriteAllText(path, "{ damaged");
        using var first = new JsonFilePreferenceStore(path, new ListLog());
        first.SetInt("haveCoins", 10);
        first.Save();

        using var second = new JsonFilePreferenceStore(path, new ListLog());
        second.SetInt("haveCoins", 99);
        second.Save();

        // The refused change still holds in memory for that session; only the disk keeps the first
        // store's 10.
        Assert.Equal(99, second.GetInt("haveCoins"));
        Assert.True(second.Status.Unsaved);
        first.Dispose();
        Assert.Equal(10, StoreFiles.Load(path).GetInt("haveCoins"));
        Assert.False(File.Exists(path + ".damaged-2"));
    }
}
