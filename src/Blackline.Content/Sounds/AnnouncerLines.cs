namespace Blackline.Content.Sounds;

/// <summary>The spoken lines, by clip name; tools/make-announcer.sh writes one WAV file per name.</summary>
internal static class AnnouncerLines
{
    public static IReadOnlyList<string> Names { get; } =
    [
        "vo_headshot", "vo_headshot_2", "vo_double_kill", "vo_triple_kill", "vo_multi_kill",
        "vo_enemy_down", "vo_enemy_down_2", "vo_enemy_down_3", "vo_mission_complete", "vo_mission_complete_2",
        "vo_victory", "vo_mission_failed", "vo_mission_failed_2", "vo_reloading", "vo_reloading_2",
        "vo_fire_in_the_hole", "vo_fire_in_the_hole_2", "vo_lets_go", "vo_lets_go_2", "vo_lets_go_3",
    ];

    /// <summary>Where the build copies the announcer files: assets/sounds/announcer beside the program.</summary>
    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "assets", "sounds", "announcer");
}
