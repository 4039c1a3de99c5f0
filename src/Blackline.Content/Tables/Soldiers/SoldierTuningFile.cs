/*
 * Turns the soldiers' JSON file into a checked SoldierTuning. Current triggers the one lazy Read
 * of the shipped file, Read loads the text, and Parse deserializes it and hands the result to
 * Checker, which tests the values and builds the tuning. Missing or unknown properties are caught
 * by the serializer, bad values by Checker. These failures, like an unreadable file, surface as a
 * FormatException. Checker keeps the raw text so that JsonLines can find the line of a bad value.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Blackline.Content.Templates.Soldiers;
using Blackline.Game.Soldiers;

namespace Blackline.Content.Tables.Soldiers;

/// <summary>
/// Reads assets/soldiers.json once: the difficulty table by mission, how soldiers fight together, and every kind's
/// and gun's numbers. A file that cannot be played is refused whole, with its name, the line and the reason.
/// </summary>
public static class SoldierTuningFile
{
    public const string FileName = "soldiers.json";

    /// <summary>
    /// Camel case maps "reactionTime" to ReactionTime, and Disallow makes a misspelled property an
    /// error instead of ignoring it. Comments and trailing commas are accepted here and in
    /// JsonLines.LineOf alike; the two must agree, because LineOf reads the same text again to find
    /// a line.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>
    /// Lazy also keeps an exception thrown by Read, so after a failed first use each later use of
    /// Current throws the same one, even if the file has changed since.
    /// </summary>
    private static readonly Lazy<SoldierTuning> Loaded = new(() => Read(FilePath));

    /// <summary>
    /// Built from the program's own directory, so the working directory it is started from does not
    /// matter.
    /// </summary>
    public static string FilePath => Path.Combine(AppContext.BaseDirectory, "assets", FileName);

    /// <summary>The shipped tuning, read on first use.</summary>
    public static SoldierTuning Current => Loaded.Value;

    /// <exception cref="FormatException">The file cannot be read or played: "name: line N: reason".</exception>
    public static SoldierTuning Read(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new FormatException($"{Path.GetFileName(path)}: {e.Message}", e);
        }

        return Parse(text, Path.GetFileName(path));
    }

    /// <exception cref="FormatException">The text cannot be read or played: "<paramref name="name"/>: line N: reason".</exception>
    public static SoldierTuning Parse(string json, string name)
    {
        SoldierTuningData? data;
        try
        {
            data = JsonSerializer.Deserialize<SoldierTuningData>(json, Options);
        }
        catch (JsonException e)
        {
            throw new FormatException($"{name}: line {(e.LineNumber ?? 0) + 1}: {Reason(e.Message)}", e);
        }

        // A file holding only the JSON literal null deserializes without an exception, so it has
        // to be refused here.
        if (data is null)
        {
            throw new FormatException($"{name}: line 1: the file holds no soldiers");
        }

        return new Checker(json, name).Build(data);
    }

    // The serializer's message without the location it adds, which the line already gives.
    private static string Reason(string message)
    {
        // With no " Path: " marker the index is -1 and the message is kept whole. Line endings
        // become spaces so that the refusal stays on one line.
        var at = message.IndexOf(" Path: ", StringComparison.Ordinal);
        return (at >= 0 ? message[..at] : message).ReplaceLineEndings(" ").Trim();
    }

    /// <summary>Checks every value against what the game can play, naming the line of the first that fails.</summary>
    private sealed class Checker(string json, string name)
    {
        /// <summary>
        /// Checks run in a fixed order: difficulty, tactics, last enemies, kinds, guns, team match.
        /// The first failure throws, so a file with several mistakes reports one at a time and no
        /// partly checked tuning gets out.
        /// </summary>
        public SoldierTuning Build(SoldierTuningData data)
        {
            var d = data.Difficulty;
            Require(d.MissionsPerRow > 0, "must be at least 1", "difficulty", "missionsPerRow");
            Require(d.Rows.Length > 0, "needs at least one row", "difficulty", "rows");
            var rows = new List<SoldierDifficulty>(d.Rows.Length);
            for (var i = 0; i < d.Rows.Length; i++)
            {
                var r = d.Rows[i];
                // The path prefix for this row, with a 0-based index as LineOf counts array items:
                // a negative spread in the third row reads "difficulty.rows.2.spread must be 0 or
                // more".
                var at = new[] { "difficulty", "rows", i.ToString(System.Globalization.CultureInfo.InvariantCulture) };
                Require(r.ReactionTime >= 0, "must be 0 or more", [.. at, "reactionTime"]);
                Require(r.Spread >= 0, "must be 0 or more", [.. at, "spread"]);
                Require(r.FireRateScale > 0, "must be above 0", [.. at, "fireRateScale"]);
                Require(r.HealthScale > 0, "must be above 0", [.. at, "healthScale"]);
                Require(r.DamageScale > 0, "must be above 0", [.. at, "damageScale"]);
                Require(r.CloseInAfter > 0, "must be above 0", [.. at, "closeInAfter"]);
                Require(r.CloseInDistance > 0, "must be above 0", [.. at, "closeInDistance"]);
                rows.Add(new SoldierDifficulty(r.ReactionTime, r.Spread, r.FireRateScale, r.HealthScale, r.DamageScale, r.CloseInAfter, r.CloseInDistance));
            }

            var t = data.Tactics;
            Require(t.CallRadius >= 0, "must be 0 or more", "tactics", "callRadius");
            Require(t.FlankChance is >= 0 and <= 1, "must be from 0 to 1", "tactics", "flankChance");
            Require(t.FlankDistance > 0, "must be above 0", "tactics", "flankDistance");
            Require(t.SuppressSeconds >= 0, "must be 0 or more", "tactics", "suppressSeconds");
            Require(t.MovingTargetSpread >= 0, "must be 0 or more", "tactics", "movingTargetSpread");
            Require(t.FlinchSpread >= 0, "must be 0 or more", "tactics", "flinchSpread");
            Require(t.FlinchSeconds >= 0, "must be 0 or more", "tactics", "flinchSeconds");
            Require(data.LastEnemies.Count >= 0, "must be 0 or more", "lastEnemies", "count");
            Require(data.LastEnemies.ComeAfter > 0, "must be above 0", "lastEnemies", "comeAfter");

            foreach (var (kind, stats) in data.Kinds)
            {
                // Names are compared with case, so "pistolero" does not pass for "Pistolero".
                Require(SoldierKind.All.Any(k => k.Name == kind), $"is no soldier kind (kinds: {string.Join(", ", SoldierKind.All.Select(k => k.Name))})", "kinds", kind);
                Require(stats.Health > 0, "must be above 0", "kinds", kind, "health");
                Require(stats.RunSpeed > 0, "must be above 0", "kinds", kind, "runSpeed");
            }

            // The loop above refuses unknown kinds and this one missing kinds, so the keys end up
            // matching SoldierKind.All exactly and SoldierTuning.Kind finds each of them.
            foreach (var kind in SoldierKind.All)
            {
                Require(data.Kinds.ContainsKey(kind.Name), $"has no entry for the kind {kind.Name}", "kinds");
            }

            var guns = new Dictionary<SoldierGunKind, SoldierGunStats>();
            foreach (var (gunName, g) in data.Guns)
            {
                // Enum.TryParse also accepts numbers, so the lower-case test is what refuses "1",
                // along with "Pistol". An empty name fails to parse first, so its first character
                // is never read.
                Require(Enum.TryParse<SoldierGunKind>(gunName, ignoreCase: true, out var kind) && char.IsLower(gunName[0]), $"is no gun (guns: {string.Join(", ", Enum.GetNames<SoldierGunKind>().Select(JsonNamingPolicy.CamelCase.ConvertName))})", "guns", gunName);
                Require(g.Damage > 0, "must be above 0", "guns", gunName, "damage");
                Require(g.FireRate > 0, "must be above 0", "guns", gunName, "fireRate");
                Require(g.BurstCount > 0, "must be at least 1", "guns", gunName, "burstCount");
                Require(g.BurstPause >= 0, "must be 0 or more", "guns", gunName, "burstPause");
                Require(g.Spread >= 0, "must be 0 or more", "guns", gunName, "spread");
                Require(g.Range > 0, "must be above 0", "guns", gunName, "range");
                Require(g.Pellets > 0, "must be at least 1", "guns", gunName, "pellets");
                Require(g.ClipSize > 0, "must be at least 1", "guns", gunName, "clipSize");
                Require(g.ReloadTime >= 0, "must be 0 or more", "guns", gunName, "reloadTime");
                Require(!string.IsNullOrWhiteSpace(g.Sound), "needs a sound name", "guns", gunName, "sound");
                // Parsing ignores case, so "shotgun" and "shotGun" are the same kind, and the
                // later entry replaces the earlier.
                guns[kind] = new SoldierGunStats(kind, g.Damage, g.FireRate, g.BurstCount, g.BurstPause, g.Spread, g.Range, g.Pellets, g.ClipSize, g.ReloadTime, g.Sound);
            }

            foreach (var kind in Enum.GetValues<SoldierGunKind>())
            {
                // SoldierTuning.Gun indexes this dictionary directly, so a new SoldierGunKind
                // member needs an entry in the file or the whole file is refused.
                Require(guns.ContainsKey(kind), $"has no entry for the gun {JsonNamingPolicy.CamelCase.ConvertName(kind.ToString())}", "guns");
            }

            var tactics = new SoldierTactics(t.CallRadius, t.FlankChance, t.FlankDistance, t.SuppressSeconds, t.MovingTargetSpread, t.FlinchSpread, t.FlinchSeconds);
            var (bots, companions) = Match(data.TeamMatch);
            return new SoldierTuning(new SoldierDifficultyTable(rows, d.MissionsPerRow), tactics, data.LastEnemies.Count, data.LastEnemies.ComeAfter, data.Kinds, guns, bots, companions);
        }

        private (MatchBotTuning Bots, CompanionTuning Companions) Match(TeamMatchData match)
        {
            var b = match.Bots;
            Require(b.Health > 0, "must be above 0", "teamMatch", "bots", "health");
            Require(b.ReactionTime >= 0, "must be 0 or more", "teamMatch", "bots", "reactionTime");
            Require(b.Spread >= 0, "must be 0 or more", "teamMatch", "bots", "spread");
            Require(b.FireRateScale > 0, "must be above 0", "teamMatch", "bots", "fireRateScale");
            Require(b.DamageScale > 0, "must be above 0", "teamMatch", "bots", "damageScale");
            var c = match.Companions;
            Require(c.FullHealth > 0, "must be above 0", "teamMatch", "companions", "fullHealth");
            var companions = new CompanionTuning(
                c.FullHealth,
                Range(c.ReactionTime, "reactionTime", least: 0f, above: false),
                Range(c.Spread, "spread", least: 0f, above: false),
                Range(c.FireRateScale, "fireRateScale", least: 0f, above: true),
                Range(c.DamageScale, "damageScale", least: 0f, above: true));
            return (new MatchBotTuning(b.Health, b.ReactionTime, b.Spread, b.FireRateScale, b.DamageScale), companions);
        }

        // A companion number as its value at a stat of 0 and at 1.
        private StatRange Range(float[] pair, string field, float least, bool above)
        {
            // The length is tested first because the next line reads both items.
            Require(pair.Length == 2, "needs two values: at a stat of 0 and at 1", "teamMatch", "companions", field);
            // With above set, [0, 1.2] is refused and [0.5, 1.2] passes; without it, [0, 0.3]
            // passes too. The pair may fall as well as rise, so a better stat can shorten a
            // reaction time from 0.8 to 0.2.
            Require(above ? pair[0] > least && pair[1] > least : pair[0] >= least && pair[1] >= least, above ? "must be above 0" : "must be 0 or more", "teamMatch", "companions", field);
            return new StatRange(pair[0], pair[1]);
        }

        /// <summary>
        /// The path serves twice, to find the line and to name the value, so it must use the file's
        /// own property names. The text is searched only on failure. When the path names a whole
        /// object, as for a missing kind, the line is the one where that object opens.
        /// </summary>
        private void Require(bool holds, string reason, params string[] path)
        {
            if (!holds)
            {
                throw new FormatException($"{name}: line {JsonLines.LineOf(json, path)}: {string.Join('.', path)} {reason}");
            }
        }
    }
}
