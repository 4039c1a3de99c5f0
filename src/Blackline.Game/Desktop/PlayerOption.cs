namespace Blackline.Game.Desktop;

/// <summary>
/// One option of the options page: its stored key and caption, its range and step, its default (the game as it
/// played before the option existed), and for a choice the names of its values. Whole-number options (switches,
/// choices) are stored as ints, the others as floats.
/// </summary>
/// <remarks>An option with <c>Rebinds</c> is read by the input into its binding table, which must be told of a change.</remarks>
public sealed record PlayerOption(
    string Key,
    string Caption,
    float Min,
    float Max,
    float Step,
    float Default,
    string[]? Names = null,
    bool Whole = false,
    bool Rebinds = false,
    string Format = "0.##")
{
    public static PlayerOption Switch(string key, string caption, bool on, bool rebinds = false) =>
        new(key, caption, 0, 1, 1, on ? 1 : 0, ["OFF", "ON"], Whole: true, Rebinds: rebinds);

    public static PlayerOption Choice(string key, string caption, int fallback, params string[] names) =>
        new(key, caption, 0, names.Length - 1, 1, fallback, names, Whole: true);

    public static PlayerOption Percent(string key, string caption) =>
        new(key, caption, 0, 1, 0.1f, 1, Format: "0%");
}
