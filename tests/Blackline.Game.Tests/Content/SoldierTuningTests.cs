/*
 * Gives the soldiers' tuning file to its reader, first as shipped and then with a defect put in.
 * Broken variants are made in memory by replacing parts of the Shipped text and go to
 * SoldierTuningFile.Parse, whose FormatException must start with the file name it was given. The
 * search patterns follow the shipped file's wording and layout, so an edit to that file can call
 * for an edit here.
 */
using Blackline.Content.Tables.Soldiers;
using System.Text.RegularExpressions;
using Blackline.Content.Templates.Soldiers;

namespace Blackline.Game.Tests.Content;

/// <summary>The soldiers' data file: the shipped one plays; a broken one is refused with its name, line and reason.</summary>
public class SoldierTuningTests
{
    /// <summary>
    /// Kept as raw text because the broken variants are edits of it; strings are immutable, so no
    /// test can spoil it for another.
    /// </summary>
    private static readonly string Shipped = File.ReadAllText(SoldierTuningFile.FilePath);

    [Fact]
    public void The_shipped_file_gives_every_kind_and_gun_and_a_difficulty_that_rises()
    {
        var tuning = SoldierTuningFile.Read(SoldierTuningFile.FilePath);

        Assert.All(SoldierKind.All, kind => Assert.True(kind.Health > 0 && kind.RunSpeed > 0, kind.Name));
        Assert.All(Enum.GetValues<SoldierGunKind>(), gun => Assert.True(tuning.Gun(gun).Damage > 0, gun.ToString()));
        var first = tuning.Difficulty.ForMission(0);
        var last = tuning.Difficulty.ForMission(24);
        Assert.True(last.ReactionTime < first.ReactionTime && last.Spread < first.Spread, "the soldiers of the last missions must be quicker and surer");
        // Compares the products, so one scale may fall if the other makes up for it: damage 1.5
        // with fire rate 0.8 gives 1.2, which still passes against 1 times 1.
        Assert.True(last.DamageScale * last.FireRateScale >= first.DamageScale * first.FireRateScale, "the soldiers of the last missions must not hurt less");
    }

    /// <summary>A change to the shipped text (the first match of a pattern) → what the broken line holds and words of the reason.</summary>
    public static TheoryData<string, string, string, string> Breaks => new()
    {
        { "\"missionsPerRow\": \\d+", "\"missionsPerRow\": 0", "\"missionsPerRow\": 0", "difficulty.missionsPerRow must be at least 1" },
        { "(\"rows\"[^{]*\\{[^}]*\\},\\s*\\{[^}]*)\"spread\": [0-9.]+", "$1\"spread\": -1", "\"spread\": -1", "difficulty.rows.1.spread must be 0 or more" },
        { "\"flankChance\": [0-9.]+", "\"flankChance\": 7", "\"flankChance\": 7", "tactics.flankChance must be from 0 to 1" },
        { "\"closeInAfter\": [0-9.]+", "\"closeInAfter\": 0", "\"closeInAfter\": 0", "difficulty.rows.0.closeInAfter must be above 0" },
        { "\"Gunner\": \\{ \"health\": ", "\"Gunner\": { \"health\": -", "\"Gunner\"", "kinds.Gunner.health must be above 0" },
        { "\"Marksman\"", "\"Sharpshooter\"", "\"Sharpshooter\"", "kinds.Sharpshooter is no soldier kind" },
        { "(\"shotgun\"[^}]*)\"clipSize\": \\d+", "$1\"clipSize\": 0", "\"shotgun\"", "guns.shotgun.clipSize must be at least 1" },
        { "(\"rifle\"[^}]*)\"damage\": [0-9.]+", "$1\"damage\": \"lots\"", "\"lots\"", "could not be converted" },
        { "(\"rifle\"[^}]*)\"range\": ", "$1\"zoom\": 4, \"range\": ", "\"zoom\"", "zoom" },
        { "(\"minigun\"[^}]*\"reloadTime\": [0-9.]+),", "$1", "\"minigun\"", "" },
    };

    /// <summary>
    /// In the patterns, $1 puts back the text captured before the edited value, and [^}]* keeps the
    /// match inside one object. The spread pattern first steps over a whole row object, which is
    /// why its reason names rows.1. The Gunner entry puts a minus before the number, so health
    /// turns negative without the test knowing its value.
    /// </summary>
    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_broken_file_is_refused_with_its_name_the_line_and_the_reason(string find, string replace, string lineHolds, string reason)
    {
        var pattern = new Regex(find);
        // A pattern that matches nothing would leave the text sound, and the missing exception
        // would then be blamed on the reader.
        Assert.Matches(pattern, Shipped);
        // Replaces the first match alone, so closeInAfter breaks in rows.0 and the later rows stay
        // as shipped.
        var broken = pattern.Replace(Shipped, replace, 1);

        var e = Assert.Throws<FormatException>(() => SoldierTuningFile.Parse(broken, "soldiers.json"));

        var line = Lines(broken).FindIndex(l => l.Contains(lineHolds, StringComparison.Ordinal)) + 1;
        Assert.StartsWith($"soldiers.json: line {line}: ", e.Message, StringComparison.Ordinal);
        Assert.Contains(reason, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_without_a_kind_the_game_builds_names_the_kind()
    {
        // Ally is the last entry, so removing it leaves a comma after Warlord. The second
        // replacement drops that comma; otherwise the JSON syntax could be refused before the
        // missing kind is noticed.
        var broken = Shipped.Replace("    \"Ally\": { \"health\": 1500, \"runSpeed\": 4.2 }\n", string.Empty, StringComparison.Ordinal)
            .Replace("\"Warlord\": { \"health\": 6000, \"runSpeed\": 3.0 },", "\"Warlord\": { \"health\": 6000, \"runSpeed\": 3.0 }", StringComparison.Ordinal);

        var e = Assert.Throws<FormatException>(() => SoldierTuningFile.Parse(broken, "soldiers.json"));

        Assert.Contains("kinds has no entry for the kind Ally", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_file_is_refused_with_its_name()
    {
        // The folder is missing too, so that failure must also surface as a FormatException, with
        // the bare file name and not the full path in front.
        var e = Assert.Throws<FormatException>(() => SoldierTuningFile.Read(Path.Combine(Path.GetTempPath(), "no-such-folder-blackline", "soldiers.json")));
        Assert.StartsWith("soldiers.json: ", e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Splitting on the line feed may leave a carriage return at a line's end, which does not
    /// disturb the Contains search.
    /// </summary>
    private static List<string> Lines(string text) => [.. text.Split('\n')];
}
