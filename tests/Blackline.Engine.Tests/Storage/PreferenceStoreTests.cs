using Blackline.Engine.Scenes;
using Blackline.Engine.Storage;

namespace Blackline.Engine.Tests.Storage;

public class PreferenceStoreTests
{
    [Fact]
    public void AbsentKeysGiveTheirDefaultsAndKindsDoNotMix()
    {
        var store = new MemoryPreferenceStore();
        Assert.Equal(0, store.GetInt("Coins"));
        Assert.Equal(5, store.GetInt("Coins", 5));
        Assert.Equal("Guest", store.GetString("Name", "Guest"));
        Assert.False(store.HasKey("Coins"));
        store.SetFloat("Sens", 0.5f);
        Assert.Equal(0, store.GetInt("Sens"));
        Assert.Equal(0.5f, store.GetFloat("Sens"));
        store.SetInt("Sens", 3);
        Assert.Equal(0f, store.GetFloat("Sens"));
        Assert.Equal(3, store.GetInt("Sens"));
        store.DeleteKey("Sens");
        Assert.False(store.HasKey("Sens"));
    }

    [Fact]
    public void ValuesRoundTripThroughTheFile()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var log = new ListLog();
        var store = new JsonFilePreferenceStore(path, log);
        store.SetInt("Coins", 12345);
        store.SetFloat("Sensitivity", 0.3f);
        store.SetString("PlayerName", "Ünïcode \"quoted\"");
        store.FlushIfChanged(log);

        var again = new JsonFilePreferenceStore(path, log);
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
        var store = new JsonFilePreferenceStore(path, new ListLog());
        var world = new World(new WorldOptions { Prefs = store, Log = new ListLog() });
        world.Tick(0.016);
        Assert.False(File.Exists(path));
        using (world.Enter())
        {
            Prefs.SetInt("Coins", 7);
        }

        world.Tick(0.016);
        Assert.Equal(7, new JsonFilePreferenceStore(path, new ListLog()).GetInt("Coins"));
    }

    [Fact]
    public void ChangesWithinASecondOfPlayAreWrittenTogetherAndASceneChangeAPauseAndShutdownWriteAtOnce()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var store = new JsonFilePreferenceStore(path, new ListLog());
        var catalogue = new SceneCatalogue().Register("Other", _ => { });
        var world = new World(new WorldOptions { Prefs = store, Log = new ListLog(), Catalogue = catalogue });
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
        Frame(2);
        Frame(3);
        Frame(4);
        Assert.Equal(1, Stored());
        Frame(5);
        Assert.Equal(5, Stored());

        Frame(6);
        using (world.Enter())
        {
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
        var store = new JsonFilePreferenceStore(path, log);
        store.SetInt("Coins", 1);
        store.Save();
        var good = File.ReadAllBytes(path);

        // A folder where the temporary file should go makes the write fail before the rename.
        Directory.CreateDirectory(path + ".tmp");
        store.SetInt("Coins", 2);
        store.FlushIfChanged(log);

        Assert.Equal(good, File.ReadAllBytes(path));
        Assert.Single(log.Lines, l => l.StartsWith("Could not save preferences", StringComparison.Ordinal));
        Assert.Equal(1, new JsonFilePreferenceStore(path, new ListLog()).GetInt("Coins"));

        Directory.Delete(path + ".tmp");
        store.FlushIfChanged(log);
        Assert.Equal(2, new JsonFilePreferenceStore(path, new ListLog()).GetInt("Coins"));
    }

    [Theory]
    [InlineData("{\"format\":1,\"values\":{\"Coins\":{\"int\":")]
    [InlineData("not json at all")]
    [InlineData("{\"format\":9,\"values\":{}}")]
    [InlineData("{\"format\":1,\"values\":{\"Coins\":{\"int\":\"many\"}}}")]
    public void ADamagedFileIsKeptAsideAndTheLastGoodCopyRestored(string damage)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var store = new JsonFilePreferenceStore(path, new ListLog());
        store.SetInt("Coins", 10);
        store.Save();
        store.SetInt("Coins", 20);
        store.Save();
        File.WriteAllText(path, damage);

        var log = new ListLog();
        var recovered = new JsonFilePreferenceStore(path, log);

        Assert.Equal(10, recovered.GetInt("Coins"));
        Assert.Single(log.Lines);
        Assert.Contains("restored the last good copy", log.Lines[0], StringComparison.Ordinal);
        Assert.Equal(damage, File.ReadAllText(path + ".damaged-1"));
    }

    [Fact]
    public void ADamagedFileWithNoGoodCopyStartsFreshAndKeepsTheDamage()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        File.WriteAllText(path, "{{{");
        var log = new ListLog();
        var store = new JsonFilePreferenceStore(path, log);
        Assert.False(store.HasKey("Coins"));
        Assert.Single(log.Lines, l => l.Contains("started fresh", StringComparison.Ordinal));
        Assert.True(File.Exists(path + ".damaged-1"));
    }
}
