/*
 * Tests the defaults that PlayerPrefsManager writes to the preference store when it is enabled.
 * Enable adds the component inside a test world, and the tests then read the store directly or,
 * through RecordingStore, the order of the writes. The key v1.0 marks a finished first run: while
 * it is absent the whole set is written, and once it is present enabling writes nothing. The
 * player name is the one default checked here that depends on the world's seed.
 */
using System.Text.RegularExpressions;
using Blackline.Engine;
using Blackline.Engine.Storage;
using Blackline.Game.State;

namespace Blackline.Game.Tests.State;

public class PlayerPrefsManagerTests
{
    /// <summary>
    /// The full first-run write sequence, compared element by element, so a new default must be
    /// added here at its exact place. The marker v1.0 has to stay last: written earlier, a run that
    /// stopped halfway would look finished and the remaining keys would never be filled in.
    /// </summary>
    private static readonly string[] ExpectedOrder =
    [
        "sensitivity", "ControllerSensitivity", "isAutoFire", "MMT", "isSound", "isMusic", "GameQuality",
        "GrenadeCounter", "EquipedWeaponID", "PlayerName", "PrimaryWeaponID", "haveCoins",
        "Episode_0", "Episode_1", "Episode_2", "Episode_3", "Episode_4",
        "IsEpisode_0", "IsEpisode_1", "IsEpisode_2", "IsEpisode_3", "isSelectedFemaleCompanion",
        "isFemaleCompanion_0", "isFemaleCompanion_1", "isFemaleCompanion_2", "isFemaleCompanion_3",
        "isFemaleCompanion_4", "isFemaleCompanion_5",
        "tommyrifle", "shotgun2", "smg3", "pdr", "doublepistol", "qkgun", "thumper", "sniper", "minigun", "rpg",
        "music", "sound", "playerIconID", "SelectedFlagID", "PlayerKills", "PlayerHeadshots", "haveGrenades",
        "haveHealthKit", "isTDMT", "PlayerKillRank", "PlayerHeadshotRank", "isTDMPlayed", "isChecked", "v1.0",
    ];

    private static PlayerPrefsManager Enable(TestWorld t)
    {
        using (t.Enter())
        {
            // No frame is stepped, so the defaults must be written while AddComponent runs. The
            // returned component can be switched off and on later, once the world is entered
            // again.
            return new GameObject("prefs").AddComponent<PlayerPrefsManager>();
        }
    }

    [Theory]
    [InlineData("isSound", 1)]
    [InlineData("isMusic", 1)]
    [InlineData("isAutoFire", 1)]
    [InlineData("GameQuality", 0)]
    [InlineData("isChecked", 1)]
    [InlineData("SelectedFlagID", 0)]
    [InlineData("playerIconID", 3)]
    [InlineData("MMT", 0)]
    [InlineData("haveCoins", 0)]
    [InlineData("haveGrenades", 0)]
    [InlineData("haveHealthKit", 0)]
    [InlineData("PrimaryWeaponID", 0)]
    [InlineData("tommyrifle", 1)]
    [InlineData("rpg", 0)]
    [InlineData("isSelectedFemaleCompanion", 4)]
    [InlineData("isFemaleCompanion_3", 0)]
    [InlineData("isFemaleCompanion_4", 4)]
    [InlineData("isFemaleCompanion_5", 0)]
    [InlineData("Episode_4", 0)]
    [InlineData("IsEpisode_0", 1)]
    [InlineData("IsEpisode_3", 1)]
    [InlineData("isTDMPlayed", 0)]
    [InlineData("PlayerKills", 0)]
    [InlineData("PlayerHeadshots", 0)]
    [InlineData("PlayerKillRank", 100)]
    [InlineData("PlayerHeadshotRank", 100)]
    [InlineData("GrenadeCounter", 3)]
    [InlineData("EquipedWeaponID", 0)]
    [InlineData("isTDMT", 0)]
    [InlineData("v1.0", 1)]
    public void FirstRunWritesIntDefaults(string key, int expected)
    {
        var t = new TestWorld();
        Enable(t);
        Assert.True(t.Prefs.HasKey(key));
        // The fallback of -1 is not among the expected values, so a missing key cannot pass for a
        // stored 0.
        Assert.Equal(expected, t.Prefs.GetInt(key, -1));
    }

    [Theory]
    [InlineData("ControllerSensitivity", 2.6f)]
    [InlineData("sensitivity", 2.6f)]
    [InlineData("music", 0.6f)]
    [InlineData("sound", 0.5f)]
    public void FirstRunWritesFloatDefaults(string key, float expected)
    {
        var t = new TestWorld();
        Enable(t);
        Assert.Equal(expected, t.Prefs.GetFloat(key, -1f));
    }

    [Fact]
    public void FirstRunWritesTheSetInOrderWithTheMarkerLastAndLeavesTheRestAbsent()
    {
        var store = new RecordingStore();
        Enable(new TestWorld(store));
        Assert.Equal(ExpectedOrder, store.Writes);
        // Key names are close here: Episode_4 is written but IsEpisode_4 must not be.
        foreach (var absent in new[] { "IsEpisode_4", "SecondaryWeaponID", "storymode", "1st_time", "LevelCount", "CQ16" })
        {
            Assert.False(store.HasKey(absent), absent);
        }
    }

    [Fact]
    public void LaterEnablesWriteNothingButAnUnmarkedStoreIsWrittenAgain()
    {
        var store = new RecordingStore();
        var t = new TestWorld(store);
        var manager = Enable(t);
        using (t.Enter())
        {
            Prefs.SetInt("haveCoins", 700);
            // Drops the first run's writes and the 700 just set, so anything recorded from here on
            // comes from the later enables.
            store.Writes.Clear();
            // Covers both ways a later enable can happen: the same component switched off and on,
            // and a second component in the same world.
            manager.Enabled = false;
            manager.Enabled = true;
            new GameObject("second prefs").AddComponent<PlayerPrefsManager>();
        }

        Assert.Empty(store.Writes);
        Assert.Equal(700, store.GetInt("haveCoins"));

        // A run cut short before the marker: everything is written again.
        var partial = new RecordingStore();
        ((IPreferenceStore)partial).SetInt("haveCoins", 700);
        partial.Writes.Clear();
        Enable(new TestWorld(partial));
        Assert.Equal(ExpectedOrder, partial.Writes);
        // The rewrite does not spare values already present: without the marker, the 700 is
        // replaced by the default 0.
        Assert.Equal(0, partial.GetInt("haveCoins"));
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(99UL)]
    public void PlayerNameIsSoldierWithADrawnFiveDigitNumber(ulong seed)
    {
        var t = new TestWorld(seed: seed);
        Enable(t);
        var name = t.Prefs.GetString("PlayerName");
        var match = Regex.Match(name, "^Soldier([0-9]{5})$");
        Assert.True(match.Success, name);
        // Both ends are allowed. The range lies wholly within five digits, so the number needs no
        // padding to match the pattern.
        Assert.InRange(int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), 45454, 84645);
    }

    [Fact]
    public void PlayerNameFollowsTheSeed()
    {
        string NameFor(ulong seed)
        {
            var t = new TestWorld(seed: seed);
            Enable(t);
            return t.Prefs.GetString("PlayerName");
        }

        // The same seed must give the same name in two separate worlds, which holds only if the
        // number is drawn from the world's seeded random source.
        Assert.Equal(NameFor(5), NameFor(5));
        Assert.NotEqual(NameFor(5), NameFor(6));
    }
}
