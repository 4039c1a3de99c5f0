/*
 * Supplies the fixed list of rival names for the rank board as one static array, with no logic of
 * its own. Position is the only thing that ties a name to anything else, so the order matters as
 * much as the spelling.
 */
namespace Blackline.Content.Tables;

/// <summary>The rivals of the device's rank board, in the order their records are drawn.</summary>
public static class RivalNames
{
    /// <summary>
    /// Append new names at the end: one inserted before "GreyRaven" (index 2) would move
    /// "maverickx" from index 3 to 4 and shift each later name, changing whatever is matched to
    /// them by position. Compare whole strings, since some entries differ only by a suffix, such as
    /// "GreyRaven" and "GreyRaven80", or "StormHunter" and "StormHunter39". The readonly modifier
    /// fixes the array reference, not its items, so callers share one array and should treat it as
    /// read-only.
    /// </summary>
    public static readonly string[] Names =
    [
        "NightRanger", "GhostOwl61", "GreyRaven", "maverickx", "AshWolf", "BlackReaper", "GreyHawk", "vortex007",
        "IronOtter75", "WildRaven", "NightLynx54", "RedOtter", "StoneKnight", "GreyOtter", "GrimHawk71",
        "GreyRaven80", "BraveBadger", "LoneSniper", "StormHunter39", "ColdBolt", "Outlaw_589", "ShadowShark",
        "StormLynx", "GhostHawk66", "LuckyScout", "ShadowReaper", "BraveWolf", "Paladin_809", "Zephyr_349",
        "CrimsonTiger75", "Outlaw_861", "DarkTiger", "GhostRaven94", "SwiftOtter88", "Onyx_734", "BraveHunter",
        "StormHunter", "RedTiger", "LuckyLynx", "WildRanger", "ViperTiger", "StormRanger", "WolfBlade56",
        "Tempest_724", "GrimKnight", "Warden_155", "NightFalcon", "SilentTiger76", "RapidFox", "BlackHunter",
        "LoneBlade89", "Spectre_671", "IronSniper88", "Drifter_408", "IronCobra9", "cipherz", "CrimsonRaven",
        "GreyBlade", "GrimMantis4", "SteelMantis", "SwiftBear", "spectre99", "RedCrow", "StormTiger", "GhostBlade",
        "LoneSpark", "StoneBolt", "SilentCobra", "juggernaut99", "BlackMamba", "RogueLynx", "sierrax", "DarkJackal47",
        "banditz", "LuckyJackal43", "CrimsonClaw98", "Bravo_246", "Tango_823", "RogueTiger", "SilentFox",
        "Harbinger_266", "CrimsonHunter", "HawkSpark", "banditx", "WildTiger", "SteelTiger", "WolfMantis1",
        "SwiftHunter", "Outlaw_855", "HawkRanger92", "Harbinger_911", "SlyRook", "SlySpark", "FrostSpark", "tangoz",
        "NightFox", "WolfSniper", "Phantom_627", "Harbinger_674", "phantom_pro", "SilentFox93", "RogueSpark18",
        "ViperCobra", "Maverick_29", "RapidJackal", "GreyScout", "AshOwl", "StormKnight", "WolfJackal54", "Kilo_514",
        "NightJackal", "ViperSniper24", "LuckyClaw20", "ShadowMantis", "BlackRaven42", "RogueBadger62", "Havoc_905",
        "WildCobra36", "RedJackal", "SilentFang", "Outlaw_454", "RogueMantis", "DustyBear58", "SlyTiger65",
        "zulu_pro", "Oscar_266", "kiloz", "Phantom_427", "StormScout", "WildReaper", "BraveLynx", "Kilo_796",
        "DustyRook", "NightBear18", "warden007", "drifter_tv", "BraveOwl", "DustyReaper", "drifter99", "GrimScout",
        "GrimFox", "StormSniper", "FrostScout67", "RogueWolf15", "bravoz", "havocx", "IronShark", "Tempest_774",
        "AshCrow", "delta99", "ShadowBolt42", "IronClaw", "AshShark10", "SilentRook", "DarkWolf", "WildWolf34",
        "Cipher_12", "tempest_pro", "RogueBolt", "RedViper", "ColdCobra", "vortex99", "SteelLynx58", "ColdBear45",
        "Tempest_38", "HollowJackal", "SteelJackal61", "StormHawk",
    ];
}
