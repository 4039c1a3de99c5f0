namespace Blackline.Engine.UI;

/// <summary>
/// The number a label shows, kept beside its <see cref="Text"/>: counts set or step this number and the text is
/// written from it, never read back. Counts running side by side on one label add up, and whatever else was
/// written on the text stops none of them.
/// </summary>
public sealed class NumberLabel : Component
{
    [NonSerialized]
    private Text? _text;

    public long Value { get; private set; }

    /// <summary>
    /// The number <paramref name="label"/> shows: the one it keeps, or a new one holding <paramref name="shown"/>,
    /// the number the caller knows the label to show. A new one writes nothing until it changes. None without a label.
    /// </summary>
    public static NumberLabel? Of(Text? label, long shown)
    {
        if (!Alive(label))
        {
            return null;
        }

        if (label!.GetComponent<NumberLabel>() is { } kept)
        {
            return kept;
        }

        var made = label.GameObject.AddComponent<NumberLabel>();
        made.Value = shown;
        return made;
    }

    /// <summary>Keeps <paramref name="value"/> and writes it on the label; a label gone since keeps only the number.</summary>
    public void Set(long value)
    {
        Value = value;
        if (!Alive(this))
        {
            return;
        }

        _text ??= GetComponent<Text>();
        if (Alive(_text))
        {
            _text!.Value = NumberText.Of(value);
        }
    }

    public void Add(long by) => Set(Value + by);
}
