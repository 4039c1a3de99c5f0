namespace Blackline.Engine.Storage;

/// <summary>What a store file held: the values that read, the keys that did not, and the parts this version does not know.</summary>
internal sealed class PreferenceFileContent
{
    public Dictionary<string, PreferenceValue> Values { get; } = new(StringComparer.Ordinal);

    /// <summary>Keys whose values could not be read; they stay in the copy kept aside.</summary>
    public List<string> SetAside { get; } = [];

    /// <summary>Top-level parts other than the format and the values, as raw JSON, written back unchanged.</summary>
    public Dictionary<string, string> Unknown { get; } = new(StringComparer.Ordinal);

    /// <summary>Why the file as a whole could not be read; null when it was (perhaps with keys set aside).</summary>
    public string? Unreadable { get; set; }

    /// <summary>Why the file's framing was off (no format, an odd format number) although its values read.</summary>
    public string? FramingDamage { get; set; }

    public int Format { get; set; }

    public bool Newer => Unreadable is null && Format > PreferenceFile.Format;

    public bool Clean => Unreadable is null && FramingDamage is null && SetAside.Count == 0;
}
