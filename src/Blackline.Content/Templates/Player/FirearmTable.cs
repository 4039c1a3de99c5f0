/*
 * Loads the weapon list on first use of All and keeps that one list for the life of the process.
 * Read turns the JSON text into FirearmStats and runs Check on each entry, then compares ownership
 * keys across the list, so a list that gets through has ids equal to positions. ById searches that
 * list. Bad content surfaces as a FormatException at the first access to All or ById, not at
 * start-up.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Blackline.Content.Templates.Player;

/// <summary>The weapon roster, read once from assets/weapons.json, by store weapon id.</summary>
public static class FirearmTable
{
    /// <summary>
    /// A property name that FirearmStats lacks is refused rather than skipped, so a misspelt field
    /// stops the load instead of leaving a default value. Enums must be written as camel-case
    /// names: "machinegun" is read, 7 is not.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
    };

    /// <summary>
    /// Lazy runs the read once even when threads race for it. It also keeps an exception thrown by
    /// the read and throws it again on later access, so correcting the file takes effect only after
    /// a restart.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<FirearmStats>> Roster = new(() => Read(File.ReadAllText(FilePath)));

    public static string FilePath => Path.Combine(AppContext.BaseDirectory, "assets", "weapons.json");

    public static IReadOnlyList<FirearmStats> All => Roster.Value;

    /// <summary>
    /// An unknown id gives the first weapon instead of null. All[0] exists because Read refuses an
    /// empty list.
    /// </summary>
    public static FirearmStats ById(int id) => All.FirstOrDefault(f => f.Id == id) ?? All[0];

    /// <summary>A roster from its file's text: ids 0 up without gaps, each gun with a clip, a rate and a sound.</summary>
    /// <exception cref="FormatException">The text is no roster, or a weapon in it cannot work.</exception>
    public static IReadOnlyList<FirearmStats> Read(string json)
    {
        FirearmStats[]? weapons;
        try
        {
            weapons = JsonSerializer.Deserialize<FirearmStats[]>(json, Options);
        }
        catch (JsonException e)
        {
            throw new FormatException($"weapons.json: {e.Message}", e);
        }

        if (weapons is null || weapons.Length == 0)
        {
            throw new FormatException("weapons.json holds no weapons");
        }

        for (var i = 0; i < weapons.Length; i++)
        {
            Check(weapons[i], i);
        }

        // Buying one weapon must never hand over another; only the free starting weapons share their key.
        var sold = weapons.Where(w => w.Price > 0).ToArray();
        // Ordinal comparison makes keys differ by case. The first test finds a key repeated among
        // priced weapons, the second a priced weapon using the key of a free one. Two free weapons
        // with the same key pass.
        if (sold.Select(w => w.Key).Distinct(StringComparer.Ordinal).Count() != sold.Length || sold.Any(w => weapons.Any(o => o.Price == 0 && o.Key == w.Key)))
        {
            throw new FormatException("weapons.json: two weapons for sale share an ownership key");
        }

        return weapons;
    }

    /// <summary>
    /// Only the first fault found is reported, so a weapon with two faults needs two runs to show
    /// both. Limits that use "or more" or a range include their ends: a reserve of 0, a bar of 1
    /// and a length of 0.5 pass.
    /// </summary>
    private static void Check(FirearmStats w, int index)
    {
        string? fault = null;
        if (w.Id != index)
        {
            fault = $"is listed at position {index}";
        }
        else if (w.ClipSize <= 0 || w.Reserve < 0)
        {
            fault = "needs a clip of at least one round and a reserve of none or more";
        }
        else if (w.FireClipLength <= 0 || w.FireAnimSpeed <= 0 || w.ReloadClipLength <= 0 || w.ReadyClipLength <= 0)
        {
            fault = "needs fire, reload and ready clips of some length";
        }
        else if (w.Damage <= 0 || w.Range <= 0 || w.ProjectileCount <= 0)
        {
            fault = "needs damage, range and bullets per shot above zero";
        }
        else if (new[] { w.Power, w.DamageStat, w.RangeStat, w.Grip }.Any(v => v is < 0 or > 1))
        {
            fault = "has a store bar outside 0..1";
        }
        else if (w.Length is < 0.5f or > 1.5f)
        {
            fault = "is shortened or stretched past half or one and a half of its model";
        }
        else if (w.Variant == FirearmVariant.Machinegun && w.Reload2ClipLength <= 0)
        {
            fault = "is a machine gun without its short reload";
        }

        if (fault is not null)
        {
            throw new FormatException($"weapons.json: weapon {w.Id} ({w.Name}) {fault}");
        }
    }
}
