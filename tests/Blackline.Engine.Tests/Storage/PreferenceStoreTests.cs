/*
 * Checks preferences at three levels: MemoryPreferenceStore for the rules on kinds, defaults and
 * refused values, JsonFilePreferenceStore for saving and recovery, and a World for when a frame's
 * changes reach the disk. The file tests work in a TempFolder and prove a save by opening the path
 * again, directly or through StoreFiles.Load, so they see what a later run would read. A save
 * first refreshes the .bak copy from the present file, then fills .tmp and renames it over the
 * real one, and the failure and recovery tests lean on that order.
 */
using Blackline.Engine.Scenes;
using Blackline.Engine.Storage;

namespace Blackline.Engine.Tests.Storage;

public class PreferenceStoreTests
{
    [Fact]
    public void AbsentKeysGiveTheirDefaultsAndAValueOfAnotherKindGivesTheNumberItHolds()
    {
        var store = new MemoryPreferenceStore();
        Assert.Equal(0, store.GetInt("Coins"));
        Assert.Equal(5, store.GetInt("Coins", 5));
        Assert.Equal("Guest", store.GetString("Name", "Guest"));
        Assert.False(store.HasKey("Coins"));
        store.SetFloat("Sens", 0.5f);
        Assert.Equal(0, store.GetInt("Sens"));
        // A default of 7 tells falling back apart from truncating: 0.5 cut to an int would give 0,
        // just as the line above expects.
        Assert.Equal(7, store.GetInt("Sens", 7));
        Assert.Equal(0.5f, store.GetFloat("Sens"));
        // Setting a key again replaces its kind as well as its value, so the float 0.5 is gone and
        // both number getters now see 3.
        store.SetInt("Sens", 3);
        Assert.Equal(3f, store.GetFloat("Sens"));
        Assert.Equal(3, store.GetInt("Sens"));
        Assert.Equal("none", store.GetString("Sens", "none"));
        store.SetString("haveCoins", "5000");
        // Text that parses as a number is read as one by both number getters; "lots" below does
        // not parse and gives the default.
        Assert.Equal(5000, store.GetInt("haveCoins"));
        Assert.Equal(5000f, store.GetFloat("haveCoins"));
        store.SetString("haveCoins", "lots");
        Assert.Equal(4, store.GetInt("haveCoins", 4));
        // A float converts to an int when it has no fraction, so 12 is returned where 0.5 gave the
        // default.
        store.SetFloat("whole", 12f);
        Assert.Equal(12, store.GetInt("whole"));
        store.DeleteKey("Sens");
        Assert.False(store.HasKey("Sens"));
    }

    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void ANonFiniteFloatIsRefusedAndTheOldValueKept(float value)
    {
        var store = new MemoryPreferenceStore();
        store.SetFloat("Sens", 2.6f);
        // The check has to come before the stored value is touched, or the 2.6 asserted next would
        // be lost.
        Assert.Throws<ArgumentOutOfRangeException>(() => store.SetFloat("Sens", value));
        Assert.Equal(2.6f, store.GetFloat("Sens"));
    }

    [Fact]
    public void TextTheFileCouldNotHoldIsRefused()
    {
        var store = new MemoryPreferenceStore();
        // Half a surrogate pair has no valid UTF-8 form, so it is refused in values and, on the
        // next line, in keys. A whole pair, as in the emoji below, is accepted.
        Assert.Throws<ArgumentException>(() => store.SetString("PlayerName", "Soldier\uD800"));
        Assert.Throws<ArgumentException>(() => store.SetInt("\uDC00key", 1));
        store.SetString("PlayerName", "Soldier \uD83D\uDE00");
        Assert.Equal("Soldier \uD83D\uDE00", store.GetString("PlayerName"));
        // One entry, the accepted name, shows that the refused key left nothing behind.
        Assert.Single(store.Values);
    }

    [Fact]
    public void ValuesRoundTripThroughTheFile()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var log = new ListLog();
        using var store = new JsonFilePreferenceStore(path, log);
        store.SetInt("Coins", 12345);
        store.SetFloat("Sensitivity", 0.3f);
        store.SetString("PlayerName", "Ünïcode \"quoted\"");
        store.FlushIfChanged(log);

        // The first store must let go of the file before the path is opened again, because a store
        // opened beside a live one does not own the file. The using statement disposes it a second
        // time, which has to be harmless.
        store.Dispose();
        using var again = new JsonFilePreferenceStore(path, log);
        Assert.Equal(12345, again.GetInt("Coins"));
        Assert.Equal(0.3f, again.GetFloat("Sensitivity"));
        Assert.Equal("Ünïcode \"quoted\"", again.GetString("PlayerName"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void AWorldWritesTheStoreAfterAFrameThatChangedIt()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        using var store = new JsonFilePreferenceStore(path, new ListLog());
        var world = new World(new WorldOptions { Prefs = store, Log = new ListLog() });
        world.Tick(0.016);
        // A frame that changed no preference must not create the file.
        Assert.False(File.Exists(path));
        using (world.Enter())
        {
            Prefs.SetInt("Coins", 7);
        }

        world.Tick(0.016);
        Assert.Equal(7, StoreFiles.Load(path).GetInt("Coins"));
    }

    [Fact]
    public void ChangesWithinASecondOfPlayAreWrittenTogetherAndASceneChangeAPauseAndShutdownWriteAtOnce()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var store = new JsonFilePreferenceStore(path, new ListLog());
        var catalogue = new SceneCatalogue().Register("Other", _ => { });
        var world = new World(new WorldOptions { Prefs = store, Log = new ListLog(), Catalogue = catalogue });
        // Opens a second store beside the live one. It may not write, but it still reads what is
        // on disk, which is all that is needed here.
        int Stored() => new JsonFilePreferenceStore(path, new ListLog()).GetInt("Coins");
        void Frame(int coins)
        {
            using (world.Enter())
            {
                Prefs.SetInt("Coins", coins);
            }

            world.Tick(0.25);
        }

        // The first change is written with its frame; those of the next second wait for the second to be up.
        Frame(1);
        Assert.Equal(1, Stored());
        // Frames last 0.25 s and the first write came at 0.25. Coins 2 to 4 land at 0.5, 0.75 and
        // 1.0, less than a second later, so they wait; coin 5 lands at 1.25 and is written.
        Frame(2);
        Frame(3);
        Frame(4);
        Assert.Equal(1, Stored());
        Frame(5);
        Assert.Equal(5, Stored());

        Frame(6);
        using (world.Enter())
        {
            // Coin 6 came only 0.25 s after the last write, so without the scene change it would
            // still be waiting after the next tick.
            world.Scenes.LoadNow("Other");
        }

        world.Tick(0.25);
        Assert.Equal(6, Stored());

        using (world.Enter())
        {
            Prefs.SetInt("Coins", 7);
            world.Time.TimeScale = 0f;
        }

        world.Tick(0.25);
        Assert.Equal(7, Stored());

        // TimeScale is still 0 here, yet 8 is held back: going into the pause triggers a write,
        // being paused does not. Shutdown then writes what is pending.
        Frame(8);
        Assert.Equal(7, Stored());
        world.Shutdown();
        Assert.Equal(8, Stored());
    }

    [Fact]
    public void AWriteCutShortKeepsTheOldFile()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var log = new ListLog();
        using var store = new JsonFilePreferenceStore(path, log);
        store.SetInt("Coins", 1);
        store.Save();
        var good = File.ReadAllBytes(path);

        // A folder where the temporary file should go makes the write fail before the rename.
        Directory.CreateDirectory(path + ".tmp");
        store.SetInt("Coins", 2);
        store.FlushIfChanged(log);

        Assert.Equal(good, File.ReadAllBytes(path));
        Assert.Single(log.Lines, l => l.StartsWith("Could not save preferences", StringComparison.Ordinal));
        Assert.Equal(1, StoreFiles.Load(path).GetInt("Coins"));

        Directory.Delete(path + ".tmp");
        // Nothing is set again, so this passes only if the failed change stayed pending and the
        // next flush tries it once the way is clear.
        store.FlushIfChanged(log);
        Assert.Equal(2, StoreFiles.Load(path).GetInt("Coins"));
    }

    [Theory]
    [InlineData("{\"format\":1,\"values\":{\"Coins\":{\"int\":")]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"format\":1,\"values\":[]}")]
    public void ADamagedFileIsKeptAsideAndTheLastGoodCopyRestored(string damage)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        using (var store = new JsonFilePreferenceStore(path, new ListLog()))
        {
            // Two saves are needed to have a good copy: the second moves the state with 10 into
            // the backup before writing 20. That is why recovery below gives 10, not 20.
            store.SetInt("Coins", 10);
            store.Save();
            store.SetInt("Coins", 20);
            store.Save();
        }

        File.WriteAllText(path, damage);

        var log = new ListLog();
        using var recovered = new JsonFilePreferenceStore(path, log);

        Assert.Equal(10, recovered.GetInt("Coins"));
        Assert.Single(log.Lines);
        Assert.Contains("restored the last good copy", log.Lines[0], StringComparison.Ordinal);
        Assert.Equal(damage, File.ReadAllText(path + ".damaged-1"));
        Assert.Equal(StoreTrouble.Restored, Assert.Single(recovered.Status.Notices).Trouble);
    }

    [Fact]
    public void ADamagedFileWithNoGoodCopyStartsFreshAndKeepsTheDamage()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        // No save has run in this folder, so there is no backup to restore and the store must
        // start empty.
        File.WriteAllText(path, "{{{");
        var log = new ListLog();
        using var store = new JsonFilePreferenceStore(path, log);
        Assert.False(store.HasKey("Coins"));
        Assert.Single(log.Lines, l => l.Contains("started fresh", StringComparison.Ordinal));
        Assert.True(File.Exists(path + ".damaged-1"));
    }
}
