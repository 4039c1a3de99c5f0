using System.Collections.Concurrent;
using System.Collections.Frozen;
using System.Diagnostics.CodeAnalysis;
using Blackline.Engine.Audio.Synthesis.Recipes;

namespace Blackline.Engine.Audio;

/// <summary>Every clip the game plays, by name: synthesised once at start (in parallel, deterministically) plus
/// the spoken announcer lines loaded from WAV files. When a spoken line is missing a radio chirp stands in,
/// so the game runs without the files.</summary>
public sealed class SoundBank
{
    public const string AnnouncerPrefix = "vo_";

    private static readonly Lock SharedGate = new();
    private static SoundBank? _shared;

    private readonly FrozenDictionary<string, AudioClip> clips;

    private SoundBank(FrozenDictionary<string, AudioClip> clips) => this.clips = clips;

    /// <summary>The spoken lines, by clip name; tools/make-announcer.sh writes one file per name.</summary>
    public static IReadOnlyList<string> AnnouncerLines { get; } =
    [
        "vo_headshot", "vo_headshot_2", "vo_double_kill", "vo_triple_kill", "vo_multi_kill",
        "vo_enemy_down", "vo_enemy_down_2", "vo_enemy_down_3", "vo_mission_complete", "vo_mission_complete_2",
        "vo_victory", "vo_mission_failed", "vo_mission_failed_2", "vo_reloading", "vo_reloading_2",
        "vo_fire_in_the_hole", "vo_fire_in_the_hole_2", "vo_lets_go", "vo_lets_go_2", "vo_lets_go_3",
    ];

    /// <summary>Where the build copies the announcer files: assets/sounds/announcer beside the program.</summary>
    public static string DefaultAnnouncerDirectory =>
        Path.Combine(AppContext.BaseDirectory, "assets", "sounds", "announcer");

    /// <summary>The process-wide bank, built on first use from <see cref="DefaultAnnouncerDirectory"/> unless
    /// <see cref="Initialize"/> ran first. Clips never change, so sharing them between games is safe.</summary>
    public static SoundBank Shared
    {
        get
        {
            lock (SharedGate)
            {
                return _shared ??= Build(DefaultAnnouncerDirectory, null);
            }
        }
    }

    public IEnumerable<string> Names => clips.Keys;

    /// <summary>Builds the shared bank once; later calls return it unchanged.</summary>
    public static SoundBank Initialize(string? announcerDirectory, Action<string>? log)
    {
        lock (SharedGate)
        {
            return _shared ??= Build(announcerDirectory ?? DefaultAnnouncerDirectory, log);
        }
    }

    public static AudioClip Get(string name) => Shared.Clip(name);

    /// <summary>A fresh bank, independent of the shared one.</summary>
    public static SoundBank Build(string? announcerDirectory, Action<string>? log)
    {
        var recipes = SoundRecipes.All;
        var built = new AudioClip[recipes.Count + AnnouncerLines.Count];
        var problems = new string?[AnnouncerLines.Count];
        // One item at a time, in table order, so the long songs start first and never queue behind each other.
        var order = Partitioner.Create(Enumerable.Range(0, built.Length), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(order, i =>
        {
            if (i < recipes.Count)
            {
                var (name, recipe) = recipes[i];
                built[i] = recipe(SoundRecipes.Seed(name)).ToClip(name);
                return;
            }

            var line = i - recipes.Count;
            built[i] = LoadLine(AnnouncerLines[line], announcerDirectory, out problems[line]);
        });

        ReportMissingLines(announcerDirectory, problems, log);
        return new SoundBank(built.ToFrozenDictionary(clip => clip.Name, StringComparer.Ordinal));
    }

    /// <exception cref="KeyNotFoundException">No clip has that name.</exception>
    public AudioClip Clip(string name) =>
        clips.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"no sound named '{name}'");

    public bool TryGetClip(string name, [NotNullWhen(true)] out AudioClip? clip) => clips.TryGetValue(name, out clip);

    /// <summary>A clip and its numbered variants ("death_1", "death_2" for "death"; "vo_headshot" and
    /// "vo_headshot_2" for "vo_headshot"), in order, for random picks.</summary>
    public IReadOnlyList<AudioClip> Variants(string name) => clips.Values
        .Where(clip => clip.Name == name || IsNumberedVariant(clip.Name, name))
        .OrderBy(clip => clip.Name.Length)
        .ThenBy(clip => clip.Name, StringComparer.Ordinal)
        .ToArray();

    private static bool IsNumberedVariant(string candidate, string name) =>
        candidate.Length > name.Length + 1
        && candidate.StartsWith(name, StringComparison.Ordinal)
        && candidate[name.Length] == '_'
        && candidate.AsSpan(name.Length + 1).IndexOfAnyExceptInRange('0', '9') < 0;

    private static AudioClip LoadLine(string name, string? directory, out string? problem)
    {
        problem = null;
        var path = directory is null ? null : Path.Combine(directory, name + ".wav");
        try
        {
            if (path is not null && File.Exists(path))
            {
                return WavFile.Load(path, name);
            }

            problem = "missing";
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }

        return InterfaceSounds.RadioChirp(SoundRecipes.Seed(name)).ToClip(name);
    }

    // One line for the whole set: a missing folder is normal for a bare build and should not flood the log.
    private static void ReportMissingLines(string? directory, string?[] problems, Action<string>? log)
    {
        var failed = problems.Select((problem, i) => (problem, name: AnnouncerLines[i])).Where(p => p.problem is not null)
            .ToArray();
        if (failed.Length == 0 || log is null)
        {
            return;
        }

        var unreadable = failed.Where(f => f.problem != "missing").Select(f => $"{f.name}: {f.problem}").ToArray();
        var detail = unreadable.Length == 0 ? string.Empty : $" ({string.Join("; ", unreadable)})";
        log($"announcer: {failed.Length} of {problems.Length} lines not loaded from {directory ?? "(no folder)"}{detail}; "
            + "a radio chirp stands in");
    }
}
