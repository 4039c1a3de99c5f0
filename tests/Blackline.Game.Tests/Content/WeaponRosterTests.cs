/*
 * Checks the shipped firearm table and the reader that builds such a table from JSON. Three tests
 * read FirearmTable.All and hold it against other lists: the store keys below, the variant enum,
 * the sound recipes and the picture atlas. The last test skips the shipped data and passes small
 * JSON rosters to FirearmTable.Read, which must throw with a message that names the problem. The
 * tests only read shared data, so their order does not matter.
 */
using Blackline.Content.Art.Pictures;
using Blackline.Content.Sounds;
using Blackline.Content.Templates.Player;
using Blackline.Game.Player;
using Blackline.Game.State;

namespace Blackline.Game.Tests.Content;

public sealed class WeaponRosterTests
{
    /// <summary>
    /// The order counts, because the list is compared as a sequence with the roster from id 2 on:
    /// "ITHACA" is id 2 and "RPG", the 21st key, is id 22. A new gun needs its key at the place its
    /// id gives.
    /// </summary>
    private static readonly string[] StoreKeys =
    [
        "ITHACA", "VECTOR", "MP-9", "SPECTRE-M4", "MP5K", "PDR", "CQ-16", "CARBINO", "QK", "SCAR-RIFLE", "BARRETT-RIFLE",
        "CHARTER-ARM", "DOUBLE-GLOCK-PISTOL", "STRIKER", "THUMPER", "AM-RIFLE", "L96-SNIPER", "WINDRUNNER-M96",
        "DAEWOO-K3", "M134-MINIGUN", "RPG",
    ];

    [Fact]
    public void The_roster_holds_every_store_weapon_by_id_with_its_ownership_key()
    {
        var roster = FirearmTable.All;
        // Each id must equal its position, so a gap, a duplicate or two swapped entries fail here.
        // The index lookups further down rest on this.
        Assert.Equal(Enumerable.Range(0, WeaponSlots.LastFirearm + 1), roster.Select(w => w.Id));
        Assert.Equal(StoreKeys, roster.Skip(2).Select(w => w.Key));
        // The first two guns share one ownership key, the first of the first-run weapons, which is
        // why the key comparisons skip them.
        Assert.All(roster.Take(2), w => Assert.Equal(PrefKeys.FirstRunWeapons[0], w.Key));
        Assert.Equal(WeaponCategory.Primary, roster[0].Category);
        Assert.Equal(WeaponCategory.Secondary, roster[1].Category);
        Assert.All(roster.Skip(2), w => Assert.Contains(w.Key, PrefKeys.RosterWeapons));
    }

    [Fact]
    public void Every_gun_component_is_used_and_every_gun_has_a_sound_and_a_picture_that_exist()
    {
        var roster = FirearmTable.All;
        // Both sides are sorted and the roster's variants made distinct, so this compares sets: a
        // variant that no gun uses fails just as an undefined one would.
        Assert.Equal(Enum.GetValues<FirearmVariant>().Order(), roster.Select(w => w.Variant).Distinct().Order());
        var sounds = SoundRecipes.All.Select(r => r.Name).ToHashSet();
        Assert.All(roster, w => Assert.Contains(w.ShotSound, sounds));
        Assert.All(roster, w => Assert.Contains(w.ReloadSound, sounds));
        Assert.All(roster, w => Assert.Contains(w.ReadySound, sounds));
        var pictures = GamePictures.Catalogue().Atlas;
        Assert.All(roster, w => Assert.True(pictures.TryGet(w.Picture, out _), $"{w.Name} has no picture {w.Picture}"));
    }

    [Fact]
    public void No_two_guns_handle_alike()
    {
        // Rate, damage, spread, clip and reload together with the shot's sound tell every gun from every other.
        var feels = FirearmTable.All.Select(w => (w.FireClipLength / w.FireAnimSpeed, w.Damage * w.ProjectileCount, w.SpreadNormal, w.ClipSize, w.ReloadClipLength, w.ShotSound)).ToArray();
        // Tuples compare by value, so one differing part is enough. The first part is the time a
        // shot really takes: a 0.2 second clip at speed 2 equals a 0.1 second clip at speed 1.
        Assert.Equal(feels.Length, feels.Distinct().Count());
        // The shot sound must be unique by itself too, so a gun that borrows another's sound fails
        // even when its numbers differ.
        Assert.Equal(FirearmTable.All.Count, FirearmTable.All.Select(w => w.ShotSound).Distinct().Count());
    }

    /// <summary>
    /// Apart from the empty list, each row takes a workable roster and spoils one thing, so the
    /// message can only come from that: id 1 at position 0, an empty clip, a fire clip of length 0,
    /// and so on. The last row has two guns with the same key and price.
    /// </summary>
    [Theory]
    [InlineData("[]", "no weapons")]
    [InlineData("[{ \"id\": 1, \"key\": \"a\", \"name\": \"A\", \"clipSize\": 5, \"reserve\": 5, \"damage\": 5, \"spreadNormal\": 0.1, \"spreadAim\": 0.1, \"fireClipLength\": 0.1, \"reloadClipLength\": 1, \"shotSound\": \"s\", \"look\": \"pistol\" }]", "position 0")]
    [InlineData("[{ \"id\": 0, \"key\": \"a\", \"name\": \"A\", \"clipSize\": 0, \"reserve\": 5, \"damage\": 5, \"spreadNormal\": 0.1, \"spreadAim\": 0.1, \"fireClipLength\": 0.1, \"reloadClipLength\": 1, \"shotSound\": \"s\", \"look\": \"pistol\" }]", "clip")]
    [InlineData("[{ \"id\": 0, \"key\": \"a\", \"name\": \"A\", \"clipSize\": 5, \"reserve\": 5, \"damage\": 5, \"spreadNormal\": 0.1, \"spreadAim\": 0.1, \"fireClipLength\": 0, \"reloadClipLength\": 1, \"shotSound\": \"s\", \"look\": \"pistol\" }]", "clips of some length")]
    [InlineData("[{ \"id\": 0, \"key\": \"a\", \"name\": \"A\", \"clipSize\": 5, \"reserve\": 5, \"damage\": 5, \"spreadNormal\": 0.1, \"spreadAim\": 0.1, \"fireClipLength\": 0.1, \"reloadClipLength\": 1, \"shotSound\": \"s\", \"look\": \"pistol\", \"power\": 2 }]", "store bar")]
    [InlineData("[{ \"id\": 0, \"key\": \"a\", \"name\": \"A\", \"clipSize\": 5, \"reserve\": 5, \"damage\": 5, \"spreadNormal\": 0.1, \"spreadAim\": 0.1, \"fireClipLength\": 0.1, \"reloadClipLength\": 1, \"shotSound\": \"s\", \"look\": \"laser\" }]", "weapons.json")]
    [InlineData("[{ \"id\": 0, \"key\": \"a\", \"name\": \"A\", \"clipSize\": 5, \"reserve\": 5, \"damage\": 5, \"spreadNormal\": 0.1, \"spreadAim\": 0.1, \"fireClipLength\": 0.1, \"reloadClipLength\": 1, \"shotSound\": \"s\", \"look\": \"pistol\", \"variant\": \"machinegun\" }]", "short reload")]
    [InlineData("[{ \"id\": 0, \"key\": \"a\", \"name\": \"A\", \"price\": 5, \"clipSize\": 5, \"reserve\": 5, \"damage\": 5, \"spreadNormal\": 0.1, \"spreadAim\": 0.1, \"fireClipLength\": 0.1, \"reloadClipLength\": 1, \"shotSound\": \"s\", \"look\": \"pistol\" }, { \"id\": 1, \"key\": \"a\", \"name\": \"B\", \"price\": 5, \"clipSize\": 5, \"reserve\": 5, \"damage\": 5, \"spreadNormal\": 0.1, \"spreadAim\": 0.1, \"fireClipLength\": 0.1, \"reloadClipLength\": 1, \"shotSound\": \"s\", \"look\": \"pistol\" }]", "share")]
    public void A_roster_that_cannot_work_is_refused_with_what_is_wrong(string json, string named)
    {
        // Assert.Throws wants exactly FormatException, so a JSON parser's own exception that
        // escaped from Read, say for the look "laser", would fail the test.
        var e = Assert.Throws<FormatException>(() => FirearmTable.Read(json));
        Assert.Contains(named, e.Message, StringComparison.Ordinal);
    }
}
