/*
 * Seeds the preference store with starting settings, profile, progress, companions and weapons.
 * OnEnable reads the marker and, only when it is 0, runs WriteDefaults and then sets the marker to
 * 1. WriteDefaults overwrites its keys without reading them first, so values stored before the
 * marker is set are lost.
 */
using System.Globalization;
using Blackline.Engine;

namespace Blackline.Game.State;

/// <summary>
/// Writes the first-run defaults when it becomes enabled and finds no first-run marker. The marker is written last,
/// so a run cut short writes the whole set again next time.
/// </summary>
public sealed class PlayerPrefsManager : Component
{
    /// <summary>
    /// Bounds of the number drawn for the default player name, giving for example "Soldier45454".
    /// </summary>
    public const int PlayerNumberMin = 45454;
    public const int PlayerNumberMax = 84645;

    /// <summary>Kept for the scenes that set it; nothing reads it.</summary>
    public bool isCleared;

    protected override void OnEnable()
    {
        if (Prefs.GetInt(PrefKeys.FirstRunMarker) != 0)
        {
            return;
        }

        WriteDefaults();
        Prefs.SetInt(PrefKeys.FirstRunMarker, 1);
    }

    private static void WriteDefaults()
    {
        Prefs.SetFloat(PrefKeys.Sensitivity, 2.6f);
        Prefs.SetFloat(PrefKeys.ControllerSensitivity, 2.6f);
        Prefs.SetInt(PrefKeys.IsAutoFire, 1);
        Prefs.SetInt(PrefKeys.Mmt, 0);
        Prefs.SetInt(PrefKeys.IsSound, 1);
        Prefs.SetInt(PrefKeys.IsMusic, 1);
        Prefs.SetInt(PrefKeys.GameQuality, 0);
        Prefs.SetInt(PrefKeys.GrenadeCounter, 3);
        Prefs.SetInt(PrefKeys.EquipedWeaponID, 0);
        var number = Rng.RangeInclusive(PlayerNumberMin, PlayerNumberMax);
        Prefs.SetString(PrefKeys.PlayerName, "Soldier" + number.ToString(CultureInfo.InvariantCulture));
        Prefs.SetInt(PrefKeys.PrimaryWeaponID, 0);
        Prefs.SetInt(PrefKeys.HaveCoins, 0);
        // Progress 0 makes mission 0 the next to play; MissionProgress.Complete moves it to 1 once
        // that mission is finished.
        for (var n = 0; n < PrefKeys.EpisodeCount; n++)
        {
            Prefs.SetInt(PrefKeys.Episode(n), 0);
        }

        // The last episode starts locked: its key stays absent.
        for (var n = 0; n < PrefKeys.EpisodeCount - 1; n++)
        {
            // With EpisodeCount at 5, n runs from 0 to 3.
            Prefs.SetInt(PrefKeys.IsEpisode(n), 1);
        }

        Prefs.SetInt(PrefKeys.IsSelectedFemaleCompanion, 4);
        for (var n = 0; n < PrefKeys.FemaleCompanionCount; n++)
        {
            // Slot 4 stores 4, the same number as the selection above, and the other five store 0;
            // a different starting companion needs both changed together.
            Prefs.SetInt(PrefKeys.FemaleCompanion(n), n == 4 ? 4 : 0);
        }

        // The literal must match an entry of FirstRunWeapons exactly, case included, or every
        // weapon here starts at 0. Keys in RosterWeapons are not written.
        foreach (var weapon in PrefKeys.FirstRunWeapons)
        {
            Prefs.SetInt(weapon, weapon == "tommyrifle" ? 1 : 0);
        }

        Prefs.SetFloat(PrefKeys.MusicVolume, 0.6f);
        Prefs.SetFloat(PrefKeys.SoundVolume, 0.5f);
        Prefs.SetInt(PrefKeys.PlayerIconID, 3);
        Prefs.SetInt(PrefKeys.SelectedFlagID, 0);
        Prefs.SetInt(PrefKeys.PlayerKills, 0);
        Prefs.SetInt(PrefKeys.PlayerHeadshots, 0);
        Prefs.SetInt(PrefKeys.HaveGrenades, 0);
        Prefs.SetInt(PrefKeys.HaveHealthKit, 0);
        Prefs.SetInt(PrefKeys.IsTDMT, 0);
        Prefs.SetInt(PrefKeys.PlayerKillRank, 100);
        Prefs.SetInt(PrefKeys.PlayerHeadshotRank, 100);
        Prefs.SetInt(PrefKeys.IsTDMPlayed, 0);
        Prefs.SetInt(PrefKeys.IsChecked, 1);
    }
}
