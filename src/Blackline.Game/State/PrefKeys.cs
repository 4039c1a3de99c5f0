using System.Globalization;

namespace Blackline.Game.State;

/// <summary>
/// Every key the game keeps in the preference store. Keys are case-sensitive; the built ones join a fixed part with a
/// plain decimal number or another key.
/// </summary>
public static class PrefKeys
{
    /// <summary>First-run marker: set last, once every default has been written.</summary>
    public const string FirstRunMarker = "v1.0";

    // Settings.
    public const string IsSound = "isSound";
    public const string IsMusic = "isMusic";
    public const string ControllerSensitivity = "ControllerSensitivity";
    public const string IsAutoFire = "isAutoFire";
    public const string GameQuality = "GameQuality";
    public const string IsChecked = "isChecked";

    // Profile.
    public const string PlayerName = "PlayerName";
    public const string SelectedFlagID = "SelectedFlagID";
    public const string PlayerIconID = "playerIconID";
    public const string Mmt = "MMT";

    // Coins and consumables.
    public const string HaveCoins = "haveCoins";
    public const string HaveGrenades = "haveGrenades";
    public const string HaveHealthKit = "haveHealthKit";

    // Weapons.
    public const string PrimaryWeaponID = "PrimaryWeaponID";
    public const string SecondaryWeaponID = "SecondaryWeaponID";
    public const string Cq16Offer = "CQ16";
    public const string SpectreM4Offer = "spectreM4";

    // Companions.
    public const string IsSelectedFemaleCompanion = "isSelectedFemaleCompanion";

    // Progress.
    public const string StoryMode = "storymode";
    public const string LevelCount = "LevelCount";
    public const string LastEpisodeClick = "LastEpisodeClick";

    // Team deathmatch and rank board.
    public const string IsTDMPlayed = "isTDMPlayed";
    public const string PlayerKills = "PlayerKills";
    public const string PlayerHeadshots = "PlayerHeadshots";
    public const string PlayerKillRank = "PlayerKillRank";
    public const string PlayerHeadshotRank = "PlayerHeadshotRank";
    public const string InitializePlayerData = "InitializePlayerData";

    // The rank board's field of rivals on this device: the install's seed and the calendar day it was first drawn.
    public const string RankFieldSeed = "rankFieldSeed";
    public const string RankFieldFirstDay = "rankFieldFirstDay";

    // Tutorials and first-time hints.
    public const string MMTutorial = "MMTutorial";
    public const string FirstTime = "1st_time";
    public const string InsulinTutorial = "insulinTutorial";

    // Rewarded-video bookkeeping.
    public const string FreeCash = "FreeCash";
    public const string DoubleDailyReward = "DoubleDailyReward";
    public const string TotalEarning = "TotalEarning";

    // The daily reward's own cycle: the calendar day of the last claim (days since 1 January of year 1), and the
    // day of the seven-day cycle the next claim pays.
    public const string DailyRewardLastDay = "dailyRewardLastDay";
    public const string DailyRewardNextDay = "dailyRewardNextDay";

    // The calendar day whose claim a watched video last added its bonus to: once a claim.
    public const string DailyRewardVideoDay = "dailyRewardVideoDay";

    // Written and never read back by the game.
    public const string Sensitivity = "sensitivity";
    public const string MusicVolume = "music";
    public const string SoundVolume = "sound";
    public const string GrenadeCounter = "GrenadeCounter";
    public const string EquipedWeaponID = "EquipedWeaponID";
    public const string EquipWeapon = "EquipWeapon";
    public const string IsTDMT = "isTDMT";
    public const string IsFreeCash = "IsFreeCash";
    public const string MissionCompletDouble = "MissionCompletDouble";
    public const string GiveMCReward = "GiveMCReward";
    public const string GiveTrail = "GiveTrail";
    public const string SpawnFCompanion = "SpawnFCompanion";

    /// <summary>Weapon ownership keys written on the first run; "tommyrifle" starts owned.</summary>
    public static readonly string[] FirstRunWeapons =
    [
        "tommyrifle", "shotgun2", "smg3", "pdr", "doublepistol", "qkgun", "thumper", "sniper", "minigun", "rpg",
    ];

    /// <summary>Weapon ownership keys of the roster, written by purchases, trials and rewards.</summary>
    public static readonly string[] RosterWeapons =
    [
        "AM-RIFLE", "BARRETT-RIFLE", "CARBINO", "CHARTER-ARM", "CQ-16", "DAEWOO-K3", "DOUBLE-GLOCK-PISTOL", "ITHACA",
        "L96-SNIPER", "M134-MINIGUN", "MP-9", "MP5K", "PDR", "QK", "RPG", "SCAR-RIFLE", "SPECTRE-M4", "STRIKER",
        "THUMPER", "VECTOR", "WINDRUNNER-M96",
    ];

    /// <summary>Episodes 0 to 4 have progress keys.</summary>
    public const int EpisodeCount = 5;

    /// <summary>Companion slots 0 to 5 have first-run ownership keys.</summary>
    public const int FemaleCompanionCount = 6;

    /// <summary>Next mission to play in episode <paramref name="n"/>, also the number completed there.</summary>
    public static string Episode(int n) => "Episode_" + Decimal(n);

    /// <summary>Episode <paramref name="n"/> is unlocked.</summary>
    public static string IsEpisode(int n) => "IsEpisode_" + Decimal(n);

    /// <summary>Mission progress of environment <paramref name="n"/> in the environment-levels mode.</summary>
    public static string LevelCountEnv(int n) => "LevelCountEnv" + Decimal(n);

    /// <summary>Mission progress of solo environment <paramref name="n"/> (1 to 3).</summary>
    public static string Env(int n) => "Env_" + Decimal(n);

    /// <summary>Solo environment <paramref name="n"/> (4 to 7) is unlocked.</summary>
    public static string IsEnv(int n) => "isEnv_" + Decimal(n);

    /// <summary>First-run ownership key of companion slot <paramref name="n"/>.</summary>
    public static string FemaleCompanion(int n) => "isFemaleCompanion_" + Decimal(n);

    /// <summary>The trial of the weapon owned under <paramref name="weaponKey"/> has been earned.</summary>
    public static string Trial(string weaponKey) => weaponKey + "_trial";

    private static string Decimal(int n) => n.ToString(CultureInfo.InvariantCulture);
}
