/*
 * Builds the scene object that holds the game's sound manager and fills its clip fields from a
 * sound bank. Create adds the manager and two audio sources, looks up single clips by id and
 * families of clips through Variants, and then has Mark sort music and speech into volume groups.
 * Marking comes last because it reads the fields filled before it.
 */
using Blackline.Engine;
using Blackline.Engine.Audio;
using Blackline.Game.AudioUi;

namespace Blackline.Content.Templates;

/// <summary>The sound manager's scene object: a music source, a one-shot source and the bank's clips by id.</summary>
public static class SoundManagerObject
{
    public const string Name = "SoundManager";

    /// <summary>Creates the object in the scene being built; only the first one in a run stays.</summary>
    public static SoundManagerScript Create(SoundBank bank)
    {
        var go = new GameObject(Name);
        var manager = go.AddComponent<SoundManagerScript>();
        manager.musicSource = Source(go);
        manager.soundSource = Source(go);
        manager.mainMenuMusic = bank.Clip("music_menu");
        manager.gameplayMusic = bank.Clip("music_gameplay");
        manager.gameplayCompletedMusic = bank.Clip("music_success");
        manager.gameplayFailedMusic = bank.Clip("music_failure");
        manager.deathSFX = Variants(bank, "death");
        manager.immortalSFX = [bank.Clip("stinger_0"), bank.Clip("stinger_1"), bank.Clip("stinger_2")];
        // No button sound has id 3.
        manager.btnClickSFX = [bank.Clip("button_0"), bank.Clip("button_1"), bank.Clip("button_2"), null, bank.Clip("button_4")];
        manager.coinsSFX = bank.Clip("coin_tick");
        manager.otherSFX = [bank.Clip("kill_accent")];
        manager.atStart = Variants(bank, "vo_lets_go");
        // The victory line joins the variants as one more entry at the end: three variants give an
        // array of four.
        manager.atMissionComlpete = [.. bank.Variants("vo_mission_complete"), bank.Clip("vo_victory")];
        manager.atMissionFailed = Variants(bank, "vo_mission_failed");
        manager.atEnemyKill = Variants(bank, "vo_enemy_down");
        manager.atReloading = Variants(bank, "vo_reloading");
        manager.atGrenade = Variants(bank, "vo_fire_in_the_hole");
        manager.atHeadshots = Variants(bank, "vo_headshot");
        manager.animalSFX = Variants(bank, "dog");

        // The player's music and voice volumes find these by their kind.
        Mark(AudioGroup.Music, manager.mainMenuMusic, manager.gameplayMusic, manager.gameplayCompletedMusic, manager.gameplayFailedMusic);
        // A new spoken family has to be listed here as well, or its clips keep the group they came
        // with. Effects such as deaths, buttons and coins are left out and keep theirs.
        Mark(AudioGroup.Voice, [.. manager.atStart, .. manager.atMissionComlpete, .. manager.atMissionFailed, .. manager.atEnemyKill,
            .. manager.atReloading, .. manager.atGrenade, .. manager.atHeadshots]);
        return manager;
    }

    private static AudioSource Source(GameObject go)
    {
        var source = go.AddComponent<AudioSource>();
        // Keeps the source from starting by itself when the scene begins.
        source.PlayOnAwake = false;
        return source;
    }

    /// <summary>
    /// The group is written on the clip object itself, so it holds wherever that same clip is
    /// played. Null entries are skipped.
    /// </summary>
    private static void Mark(AudioGroup group, params AudioClip?[] clips)
    {
        foreach (var clip in clips)
        {
            clip?.Group = group;
        }
    }

    private static AudioClip?[] Variants(SoundBank bank, string name) => [.. bank.Variants(name)];
}
