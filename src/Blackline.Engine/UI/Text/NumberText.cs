using System.Globalization;

namespace Blackline.Engine.UI;

/// <summary>
/// The strings of the numbers that labels show, made once per value and shared after that, so a counter, an ammo
/// readout or a combat number that changes every frame costs no new string once its values have been seen.
/// Counts up to <see cref="SmallLimit"/> have their strings made together the first time any number is asked for
/// (about 30 KB), so no count shown for the first time in play makes one; other numbers, and pairs, share fixed
/// tables in which a newer value takes over an older one's place. Each world has tables of its own, so games side
/// by side never take over each other's places; an entry is one immutable object.
/// </summary>
public static class NumberText
{
    /// <summary>Counts below this (and from zero) each keep their own string.</summary>
    public const int SmallLimit = 1024;

    private const int TableSize = 2048;

    private static readonly string[] Small = [.. Enumerable.Range(0, SmallLimit).Select(i => i.ToString(CultureInfo.InvariantCulture))];

    // For the rare text asked for outside any world (a tool, a test without one).
    private static readonly NumberTables Unowned = new();

    /// <summary>The number as invariant digits, such as "-12" or "1500".</summary>
    public static string Of(long value)
    {
        if (value is >= 0 and < SmallLimit)
        {
            return Small[value];
        }

        return Lookup(value, 0, null);
    }

    /// <summary>Two numbers with a separator between them, such as "3/8" for kills of the level's enemies.</summary>
    public static string Pair(long first, char separator, long second) => Lookup(first, second, separator);

    private static string Lookup(long first, long second, char? separator)
    {
        // The value itself picks the place (a pair mixes in its second number and separator), so values within a
        // table's width of each other never share one: a counter stepping through neighbouring values keeps them all.
        var mixed = (ulong)first + (separator is { } s ? ((ulong)second * 2654435761UL) + s : 0UL);
        var tables = World.CurrentOrNull?.GetSystem<NumberTables>() ?? Unowned;
        var table = separator is null ? tables.Numbers : tables.Pairs;
        var slot = (int)(mixed % TableSize);
        if (table[slot] is { } entry && entry.First == first && entry.Second == second && entry.Separator == separator)
        {
            return entry.Text;
        }

        var text = separator is { } between
            ? string.Create(CultureInfo.InvariantCulture, $"{first}{between}{second}")
            : first.ToString(CultureInfo.InvariantCulture);
        table[slot] = new Entry(first, second, separator, text);
        return text;
    }

    internal sealed record Entry(long First, long Second, char? Separator, string Text);

    /// <summary>One world's tables of number and pair texts.</summary>
    internal sealed class NumberTables : WorldSystem
    {
        public Entry?[] Numbers { get; } = new Entry?[TableSize];

        public Entry?[] Pairs { get; } = new Entry?[TableSize];
    }
}
