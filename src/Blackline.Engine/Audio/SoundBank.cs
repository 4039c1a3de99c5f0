using System.Collections.Frozen;
using System.Diagnostics.CodeAnalysis;

namespace Blackline.Engine.Audio;

/// <summary>Built clips by name, as a <see cref="SoundCatalogue"/> made them; never changes, so worlds share it.</summary>
public sealed class SoundBank
{
    private readonly FrozenDictionary<string, AudioClip> _clips;

    internal SoundBank(FrozenDictionary<string, AudioClip> clips) => _clips = clips;

    public IEnumerable<string> Names => _clips.Keys;

    /// <exception cref="KeyNotFoundException">No clip has that name.</exception>
    public AudioClip Clip(string name) =>
        _clips.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"no sound named '{name}'");

    public bool TryGetClip(string name, [NotNullWhen(true)] out AudioClip? clip) => _clips.TryGetValue(name, out clip);

    /// <summary>A clip and its numbered variants ("death_1", "death_2" for "death"; "vo_headshot" and
    /// "vo_headshot_2" for "vo_headshot"), in order, for random picks.</summary>
    public IReadOnlyList<AudioClip> Variants(string name) => _clips.Values
        .Where(clip => clip.Name == name || IsNumberedVariant(clip.Name, name))
        .OrderBy(clip => clip.Name.Length)
        .ThenBy(clip => clip.Name, StringComparer.Ordinal)
        .ToArray();

    private static bool IsNumberedVariant(string candidate, string name) =>
        candidate.Length > name.Length + 1
        && candidate.StartsWith(name, StringComparison.Ordinal)
        && candidate[name.Length] == '_'
        && candidate.AsSpan(name.Length + 1).IndexOfAnyExceptInRange('0', '9') < 0;
}
